using System.Numerics;
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>A box to type a line into. It is named after its placeholder.</summary>
public sealed class TextField : TextInput
{
    public TextField(string placeholder = "") : base(Theme.Strong.Sized(30))
    {
        (Name, Placeholder, CaretColor) = (placeholder, placeholder, Theme.Violet);
        (Height, MinSize, Padding) = (Theme.FieldHeight, new Vector2(96, 0), (20, Theme.Outline, 20, 0));
    }

    public static TextField Password(string placeholder) => new(placeholder) { IsPassword = true };

    public static TextField Number(string placeholder, int maxDigits) =>
        new(placeholder) { Accepts = char.IsAsciiDigit, MaxLength = maxDigits };

    /// <summary>Draws the box of a field or a dropdown in the state of its control.</summary>
    internal static void DrawBox(Painter painter, Control control, bool isActive)
    {
        if (isActive)
        {
            painter.Frame(SKRect.Inflate(control.Rect, 5, 5), Theme.Lilac, 6, Theme.Radius + 5);
        }

        var edge = !control.Enabled ? Theme.Disabled.Edge : isActive || control.IsHovered ? Theme.Violet : Theme.Ink;
        painter.DrawWell(control.Rect, control.Enabled ? SKColors.White : Theme.Disabled.Face, edge, Theme.Radius);
        if (!control.Enabled)
        {
            painter.Fade(0.5f);
        }
    }

    protected override void Draw(Painter painter)
    {
        DrawBox(painter, this, IsFocused);
        base.Draw(painter);
    }
}
