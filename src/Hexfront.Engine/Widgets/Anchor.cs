using System.Numerics;

namespace Hexfront.Engine.Widgets;

/// <summary>How something sits in the room it is given, along one direction.</summary>
public enum Align
{
    /// <summary>Takes all the room, and is centred if its size is limited.</summary>
    Stretch,
    Start,
    Center,
    End,
}

/// <summary>How a widget sits in the room that its parent gives it.</summary>
public readonly record struct Anchor(Align X, Align Y)
{
    public static Anchor Fill => default;

    public static Anchor TopLeft => new(Align.Start, Align.Start);

    public static Anchor Top => new(Align.Center, Align.Start);

    public static Anchor TopRight => new(Align.End, Align.Start);

    public static Anchor Left => new(Align.Start, Align.Center);

    public static Anchor Center => new(Align.Center, Align.Center);

    public static Anchor Right => new(Align.End, Align.Center);

    public static Anchor BottomLeft => new(Align.Start, Align.End);

    public static Anchor Bottom => new(Align.Center, Align.End);

    public static Anchor BottomRight => new(Align.End, Align.End);

    public static Anchor TopEdge => new(Align.Stretch, Align.Start);

    public static Anchor BottomEdge => new(Align.Stretch, Align.End);

    public static Anchor LeftEdge => new(Align.Start, Align.Stretch);

    /// <summary>From side to side, halfway down.</summary>
    public static Anchor Across => new(Align.Stretch, Align.Center);

    /// <summary>From top to bottom, halfway across.</summary>
    public static Anchor Upright => new(Align.Center, Align.Stretch);

    /// <summary>How much of the spare room lies before the widget.</summary>
    internal Vector2 Share => new(ShareOf(X), ShareOf(Y));

    static float ShareOf(Align align) => align switch
    {
        Align.Start => 0,
        Align.End => 1,
        _ => 0.5f,
    };
}
