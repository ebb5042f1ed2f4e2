/*
 * Maps a share of elapsed time to progress along the curve that an Ease value names. At settles
 * both ends itself, so no formula has to hit 0 or 1 exactly. Most families have a formula for
 * their In curve alone; Out and InOut derive the rest by calling At again with that In member.
 */
namespace Hexfront.Engine.Animation;

/// <summary>The standard easing functions.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;
    /// <summary>
    /// InOutBack halves its curve, so it needs the larger constant to dip as far: both reach about
    /// -0.1.
    /// </summary>
    const float InOutOvershoot = Overshoot * 1.525f;

    /// <summary>The progress at a share <paramref name="t"/> of the time: exactly 0 first and 1 last.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Linear => t,
        Ease.Step => 0,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InQuint => t * t * t * t * t,
        Ease.OutQuint => Out(Ease.InQuint, t),
        Ease.InOutQuint => InOut(Ease.InQuint, t),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.OutExpo => Out(Ease.InExpo, t),
        Ease.InOutExpo => InOut(Ease.InExpo, t),
        Ease.InBack => Back(t, Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutBack => t < 0.5f ? Back(2 * t, InOutOvershoot) / 2 : 1 - Back(2 - 2 * t, InOutOvershoot) / 2,
        Ease.OutElastic => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * MathF.Tau / 3),
        Ease.InBounce => 1 - Bounce(1 - t),
        Ease.OutBounce => Bounce(t),
        _ => throw new ArgumentOutOfRangeException(nameof(ease)),
    };

    /// <summary>
    /// The In curve turned half round: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    static float Out(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    /// <summary>
    /// InOutQuad at 0.75 is 1 - 0.25 / 2 = 0.875.
    /// </summary>
    static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;

    static float Back(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    // A fall and three rebounds, each a parabola a quarter as high as the one before.
    static float Bounce(float t)
    {
        var x = t * 2.75f;
        // Each height is the square of half its arc's width, so neighbouring arcs meet at progress
        // 1. For t = 0.5, x is 1.375 and the result 0.766.
        var (apex, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (x - apex) * (x - apex);
    }
}
