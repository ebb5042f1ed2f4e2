using SkiaSharp;

namespace Hexfront.Engine.Text;

/// <summary>Where the lines of a text sit between the sides of its box.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>How a text looks. Make variations with <c>with</c> or the shorthands.</summary>
public sealed record TextStyle(Font Font, float Size, SKColor Color)
{
    public TextAlign Align { get; init; }

    /// <summary>Whether long lines break at spaces. Text that still does not fit its box shrinks.</summary>
    public bool Wrap { get; init; }

    /// <summary>The distance between baselines, in ems.</summary>
    public float LineHeight { get; init; } = 1.25f;

    public SKColor OutlineColor { get; init; }

    /// <summary>How far the outline reaches beyond the letters, in ems.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How far a copy in the outline's colour drops below the letters, in ems.</summary>
    public float Drop { get; init; }

    public TextStyle Left() => this with { Align = TextAlign.Left };

    public TextStyle Centered() => this with { Align = TextAlign.Center };

    public TextStyle Right() => this with { Align = TextAlign.Right };

    public TextStyle In(SKColor color) => this with { Color = color };

    public TextStyle Sized(float size) => this with { Size = size };
}
