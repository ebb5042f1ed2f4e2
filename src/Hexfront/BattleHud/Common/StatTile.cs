/*
 * Stacks a small muted caption over any widget in a shaded box, with a Grow of 1 so that it takes
 * a share of a row's spare room. The constructor with an icon wraps its figure in a Readout and
 * hands that to the other one.
 */
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.Common;

/// <summary>A shaded tile with a caption over a value.</summary>
public sealed class StatTile : Box
{
    public const float Corner = 12;

    public static readonly TextStyle CaptionStyle =
        Theme.Subheading.Sized(Theme.SmallestText).In(Theme.MutedInk).Centered();

    public StatTile(string caption, Widget value) : base(Theme.PaperShade, Corner)
    {
        (Name, Grow, Padding) = (caption, 1, (0, 4));
        Add(new Column { new Label(caption, CaptionStyle), value.At(Anchor.Center) }.At(Anchor.Across));
    }

    public StatTile(string caption, string icon, string value, SKColor tint)
        : this(caption, new Readout(icon, 30, tint, value)) { }
}
