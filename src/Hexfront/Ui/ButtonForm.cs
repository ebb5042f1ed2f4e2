namespace Hexfront.Ui;

/// <summary>
/// The proportions of a <see cref="Button"/>; its icon and caption follow one another along the axis.
/// </summary>
public readonly record struct ButtonForm(float Height, float TextSize, float IconSize, float SidePadding, Axis Axis)
{
    public static ButtonForm Regular => new(Theme.ButtonHeight, 36, 44, 24, Axis.Horizontal);

    public static ButtonForm Small => new(Theme.FieldHeight, 28, 36, 20, Axis.Horizontal);

    public static ButtonForm Large => new(120, 44, 60, 32, Axis.Horizontal);

    /// <summary>The icon above the caption, for buttons that stand side by side.</summary>
    public static ButtonForm Tile => new(176, 30, 64, 12, Axis.Vertical);
}
