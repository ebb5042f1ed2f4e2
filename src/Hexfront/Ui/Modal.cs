using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>
/// Darkens and blocks the whole screen, and pops its content up in the middle. Destroy it to close it.
/// </summary>
public class Modal : Canvas
{
    const float BackdropOpacity = 0.85f;
    const float OpeningSeconds = 0.2f;

    public Modal(Widget content, int order = Layers.Popup) : base(order)
    {
        var backdrop = Add(new Box(SKColors.Black.WithAlpha(0)));
        Add(content).At(Anchor.Center, Theme.LargeGap).Scale = 0.8f;
        Overlay.Focus = null;
        this.Tween()
            .Over(OpeningSeconds, t => backdrop.Color = SKColors.Black.Faded(t * BackdropOpacity))
            .Join().Scale(content, 1, OpeningSeconds, Ease.OutBack);
    }
}
