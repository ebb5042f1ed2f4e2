using System.Numerics;

namespace Hexfront.Frontend.Intro;

/// <summary>A glove that shows what to do. Its fingertip is in its middle.</summary>
sealed class PointingHand : Image
{
    const float PressedScale = 0.85f;
    const float PressSeconds = 0.3f;
    const float TravelSeconds = 1.3f;
    const float PauseSeconds = 0.6f;

    public PointingHand() => (Sprite, Anchor) = (Host.Art.Atlas(Motherboard.Atlas)["Hand"], Anchor.Center);

    public void Tap() => this.Tween()
        .Scale(this, PressedScale, PressSeconds, Ease.InQuad)
        .Scale(this, 1, PressSeconds, Ease.OutBack)
        .Delay(PauseSeconds)
        .Loop();

    /// <summary>Drags again and again from one widget to another, wherever they are at the time.</summary>
    public void Drag(Widget from, Widget to)
    {
        Opacity = 0;
        this.Tween()
            .Call(() => Offset = Place(from))
            .Fade(this, 1, PressSeconds)
            .Join().Scale(this, PressedScale, PressSeconds)
            .Over(TravelSeconds, share => Offset = Vector2.Lerp(Place(from), Place(to), share), Ease.InOutSine)
            .Fade(this, 0, PressSeconds)
            .Delay(PauseSeconds)
            .Loop();
    }

    Vector2 Place(Widget widget) =>
        Container!.FromScreen(Vector2.Transform(widget.Size / 2, widget.ToScreen)) - Container.Size / 2;
}
