using System.Numerics;

namespace Hexfront.BattleHud.Common;

/// <summary>Holds a panel that slides in over an edge of the screen, and is not drawn while it is out.</summary>
public class Slider : Widget
{
    public const float InSeconds = 0.35f;
    public const float OutSeconds = 0.3f;

    Tween? slide;

    /// <summary>0 in its place, 1 out of sight.</summary>
    float away = 1;

    /// <param name="exit">The direction in which it leaves.</param>
    public Slider(Vector2 exit) => (Exit, Active) = (exit, false);

    public Vector2 Exit { get; set; }

    /// <summary>Whether it is in its place or on the way there.</summary>
    public bool IsIn { get; private set; }

    public void SlideIn(float seconds = InSeconds, Ease ease = Ease.InOutExpo)
    {
        if (IsIn)
        {
            return;
        }

        (IsIn, Active, Interactive) = (true, true, true);
        SlideTo(0, seconds, ease);
    }

    public void SlideOut(float seconds = OutSeconds, Ease ease = Tween.DefaultEase)
    {
        if (!IsIn)
        {
            return;
        }

        (IsIn, Interactive) = (false, false);
        SlideTo(1, seconds, ease).Call(() => Active = false);
    }

    /// <summary>Leaves at once.</summary>
    public void Vanish()
    {
        slide?.Stop();
        (IsIn, Active, away) = (false, false, 1);
    }

    // The way out is measured in each frame, because the screen may turn or the content change while it slides.
    protected override void LateUpdate(float deltaTime)
    {
        if (away > 0)
        {
            Overlay.LayOut();
        }

        Offset = Exit * away * (Size + Margin.Total + Overlay.SafeInsets.Total);
    }

    Tween SlideTo(float target, float seconds, Ease ease)
    {
        slide?.Stop();
        return slide = this.Tween().To(() => away, value => away = value, target, seconds, ease);
    }
}
