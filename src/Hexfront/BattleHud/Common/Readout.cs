using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.Common;

/// <summary>A figure behind the icon that says what it counts.</summary>
public sealed class Readout : Row
{
    public static readonly SKColor HealthColor = Theme.Red;
    public static readonly SKColor GasColor = 0xFF1F7FD1;
    public static readonly SKColor AmmoColor = 0xFFC27A0E;

    /// <summary>Stands for a figure that is secret, or that does not apply.</summary>
    public const string None = "X";

    public Readout(string icon, float size, SKColor tint, string text = "") : base(size / 8)
    {
        Icon = Add(new Icon(icon, size, tint));
        Label = Add(new Label(text, Theme.Subheading.Sized(size)));
    }

    public Icon Icon { get; }

    public Label Label { get; }

    public string Text { get => Label.Text; set => Label.Text = value; }

    /// <summary>Gives the figure another colour than ink.</summary>
    public Readout In(SKColor color)
    {
        Label.Color = color;
        return this;
    }
}
