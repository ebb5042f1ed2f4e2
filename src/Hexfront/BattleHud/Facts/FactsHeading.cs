using Hexfront.Ui;

namespace Hexfront.BattleHud.Facts;

/// <summary>A picture beside a name, a mark and a few sentences.</summary>
public sealed class FactsHeading : Row
{
    public const float PictureSide = 152;

    public FactsHeading(Widget picture, string name, Widget mark, string description, float textSize = 24)
        : base(Theme.Gap)
    {
        // A menu's list must not move when a longer description replaces a shorter one.
        Height = PictureSide + Theme.SmallGap;
        var title = new Label(name, Theme.Subheading.Sized(38)).Named("Name");
        Add(picture.At(Anchor.Top));
        Add(new Column
        {
            new Row(Theme.SmallGap) { title.Growing(), mark }.Tall(46),
            new Label(description, Theme.Body.Sized(textSize) with { LineHeight = 1.18f }).Named("Description"),
        }.Growing());
    }
}
