using Hexfront.App;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend;

/// <summary>
/// A way to play, as a coloured key with an illustration: beside its title in landscape, above it in portrait.
/// </summary>
public sealed class ModeButton : CardButton
{
    const float RayScale = 1.1f;
    const float WordsShare = 1.25f;
    const float PlateHeight = 80;

    readonly Widget art;
    bool wasHovered;

    /// <param name="title">A word or two, after which the button is named.</param>
    /// <param name="blurb">A short sentence under the title, or none.</param>
    /// <param name="color">Dark enough for white print.</param>
    /// <param name="art">Cut off at the key's edges. A <see cref="Tableau"/> shows off under the pointer.</param>
    /// <param name="clicked">What the key does.</param>
    public ModeButton(string title, string blurb, SKColor color, Widget art, Action clicked) : base(clicked)
    {
        (Name, Color, this.art) = (title, color, art);
        Padding = (Theme.Outline, Theme.Outline, Theme.Outline, Theme.Outline + Slab.Depth);
        var heading = new Label(title, Theme.Title with { Wrap = blurb.Length == 0, LineHeight = 1.05f });
        var smallPrint = Theme.Caption.Sized(Theme.SmallestText).In(SKColors.White) with { LineHeight = 1.15f };
        var sentence = new Label(blurb, smallPrint);
        var words = new Column(4) { heading, sentence }.At(Anchor.Across);
        var plate = new Box(default) { BlocksPointer = false }.Holding(words);
        Add(new Stack(Axis.Horizontal) { art, plate }).Responsive((stack, landscape) =>
        {
            var isNarrow = !landscape && AppManager.Instance.IsMobilePlatform;
            var align = landscape ? TextAlign.Left : TextAlign.Center;
            (stack.Axis, stack.Reversed) = (landscape ? Axis.Horizontal : Axis.Vertical, landscape);
            (art.Grow, art.Margin) = (1, landscape ? (0, 0, 8, 0) : (8, 8, 8, 0));
            plate.Grow = landscape ? WordsShare : 0;
            plate.Height = landscape ? null : PlateHeight;
            plate.Padding = landscape ? (20, 0, 0, 0) : (8, 0);
            plate.Color = landscape ? SKColors.Transparent : color.MixedWith(Theme.Ink, 0.25f);
            heading.Style = heading.Style.Sized(isNarrow ? 28 : landscape ? 38 : 32) with { Align = align };
            sentence.Style = sentence.Style with { Align = align };
            sentence.Active = blurb.Length > 0 && !isNarrow;
        });
    }

    protected override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (IsHovered && !wasHovered)
        {
            (art as Tableau)?.Flourish();
        }

        wasHovered = IsHovered;
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        painter.Clip(Padding.Inside(Rect), Radius);
        LightRays.Paint(painter, art.Position + art.Size / 2, RayScale);
    }
}
