/*
 * Wraps a TagCard in a clickable card. The Responsive callback sets the panel's height and the
 * card's print sizes together, and Update starts the art's flourish when the pointer arrives.
 */
using Hexfront.App;
using Hexfront.Ui;

namespace Hexfront.Online.Tags;

/// <summary>The button that opens a tag's hub. It is named after the tag's type.</summary>
sealed class TagMatchPanel : CardButton
{
    const float LowHeight = 160;
    const float TallHeight = 250;

    readonly TagCard face;
    bool wasHovered;

    public TagMatchPanel(MatchTag tag, Action clicked) : base(clicked)
    {
        (Name, Padding) = ($"{tag.Type}", TagCard.CardEdge);
        face = Add(new TagCard(tag));
        var isDesktop = AppManager.Instance.IsDesktopPlatform;
        Add(new Icon("Icon_Right", 48, Theme.Violet) { Active = isDesktop }).At(Anchor.Right, Theme.Gap);
        this.Responsive((_, landscape) =>
        {
            // Only a desktop outside landscape gets the height of 250; other platforms stay at 160
            // either way.
            var isTall = isDesktop && !landscape;
            Height = isTall ? TallHeight : LowHeight;
            face.Fit(isTall);
        });
    }

    protected override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        // The comparison with the last frame lets the flourish start once per visit, and not on
        // each frame.
        if (IsHovered && !wasHovered)
        {
            face.Art.Flourish();
        }

        wasHovered = IsHovered;
    }
}
