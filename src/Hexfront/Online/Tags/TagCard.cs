/*
 * Draws a tag's face: its diorama on the tag's colour, then the title, description and rule chips.
 * The constructor builds the widgets, but the owner has to call Fit to set the print sizes and the
 * width of the words, and may call it again when the layout changes. Draw paints the backdrop and
 * takes its width from the size of the art. CardEdge is meant for the enclosing card, which uses
 * it as its padding.
 */
using Hexfront.App;
using Hexfront.Frontend;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Online.Tags;

/// <summary>A tag's illustration on its colour, beside its name and rules. It fills the top of a card.</summary>
sealed class TagCard : Row
{
    /// <summary>The padding that lets a card's content reach its outline.</summary>
    public static readonly Insets CardEdge = (Theme.Outline, Theme.Outline, Theme.Outline, Theme.Outline + Slab.Depth);

    readonly MatchTag tag;
    readonly Label title;
    readonly Label description;
    readonly Column words;

    public TagCard(MatchTag tag) : base(Theme.Gap)
    {
        this.tag = tag;
        Art = TagArt.Of(tag.Type);
        (title, description) = (new Label(tag.Title, Theme.Subheading), new Label(tag.Description, Theme.Caption));
        var rules = new Row(Theme.SmallGap)
        {
            Rule(tag.PlayersIcon, $"{tag.PlayerCount} PLAYERS").Named("Players"),
            Rule("Icon_Bolt", "POWERS").Named("PowerIcon"),
            Rule("Icon_Fog", "FOG").Named("FogIcon").With(fog => fog.Active = tag.HasFog),
        };
        words = new Column(2)
        {
            new Row(12) { title, new Label(tag.DisplayName, Theme.Subheading.Sized(28).In(Theme.Violet)) },
            description,
            rules.Margined((0, 6, 0, 0)),
        };
        this.Holding(Art.Growing(), words.At(Anchor.Across, (Theme.SmallGap, 0, Theme.Gap, 0)));
    }

    public Diorama Art { get; }

    /// <summary>Sizes the print for a tall card or a low one.</summary>
    public void Fit(bool isTall)
    {
        title.Style = title.Style.Sized(isTall ? 60 : 40);
        description.Style = description.Style.Sized(isTall ? 28 : 24);
        // The width follows the platform and not isTall, so tall and low cards on a desktop both
        // get 520.
        words.Width = AppManager.Instance.IsMobilePlatform ? 424 : 520;
    }

    protected override void Draw(Painter painter)
    {
        var stage = SKRect.Create(Art.Size.X, Size.Y);
        painter.Clip(Rect, Theme.Radius);
        // Save and Restore enclose the clip to the stage. Without them the dividing line, which
        // starts at the stage's right edge, would be clipped away.
        painter.Canvas.Save();
        painter.Clip(stage);
        painter.Box(stage, tag.Color);
        LightRays.Paint(painter, Art.Size / 2, scale: 1.5f);
        painter.Canvas.Restore();
        painter.Box(SKRect.Create(stage.Right, 0, Theme.Outline, Size.Y), Theme.Ink);
    }

    /// <summary>
    /// Chips do not block the pointer, for the card around them may be a button.
    /// </summary>
    static Box Rule(string? icon, string text) => new Box(Theme.PaperShade, radius: 12)
    {
        new Row(6)
        {
            // A tag without a players icon, such as Brawl, gets an inactive icon, which leaves the
            // chip with its text.
            new Icon(icon, 32, Theme.Ink) { Active = icon is not null },
            new Label(text, Theme.Subheading.Sized(Theme.SmallestText)),
        },
    }.Padded((10, 0)).Tall(40).With(chip => chip.BlocksPointer = false);
}
