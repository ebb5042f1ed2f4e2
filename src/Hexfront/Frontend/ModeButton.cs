namespace Hexfront.Frontend;

/// <summary>
/// A way to play, as a coloured key with an illustration: beside its title in landscape, above it in portrait.
/// </summary>
public sealed class ModeButton : CardButton
{
    const float RayScale = 1.1f;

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
        var heading = new Label(title, Theme.Title);
        var sentence = new Label(blurb, Theme.Caption);
        var words = new Column(4) { heading, sentence };
        Add(new Stack(Axis.Horizontal) { words, art }).Responsive((stack, landscape) =>
        {
            var isNarrow = !landscape && AppManager.Instance.IsMobilePlatform;
            var align = landscape ? TextAlign.Left : TextAlign.Center;
            (stack.Axis, stack.Reversed) = (landscape ? Axis.Horizontal : Axis.Vertical, !landscape);
            (words.Grow, art.Grow) = landscape ? (1.2f, 1) : (0, 1);
            words.At(Anchor.Across, landscape ? (20, 0, 0, 0) : (8, 0, 8, 12));
            heading.Style = Theme.Title.Sized(isNarrow ? 28 : landscape ? 38 : 32)
                with
            { Align = align, Wrap = true, LineHeight = 1.05f };
            sentence.Style = Theme.Caption.Sized(Theme.SmallestText).In(SKColors.White)
                with
            { Align = align, LineHeight = 1.15f };
            sentence.Active = blurb.Length > 0 && !isNarrow;
        });
    }

    protected override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (IsHovered && !wasHovered)
            (art as Tableau)?.Flourish();
        wasHovered = IsHovered;
    }

    protected override void Draw(Painter painter)
    {
        base.Draw(painter);
        painter.Clip(Padding.Inside(Rect), Radius);
        painter.DrawRays(Host, art.Position + art.Size / 2, RayScale);
    }
}
