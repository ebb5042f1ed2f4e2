/*
 * Builds a small star from two crossed rays and a white core, and animates it in an endless
 * coroutine that starts with the node. Each round first pulses the whole star, then stretches the
 * discs while the star turns. The loop counts are read as each phase begins, so new ones take
 * effect from the next phase.
 */
using System.Numerics;
using Hexfront.Board;
using SkiaSharp;

namespace Hexfront.Frontend;

/// <summary>What a <see cref="Star"/> is doing.</summary>
public enum StarState
{
    /// <summary>
    /// The zero value, so a star reports it until its coroutine first runs.
    /// </summary>
    Paused,
    Idle,
    Twinkle,
}

/// <summary>A star of three discs, which pulses for a while and then twinkles with a half turn, for ever.</summary>
public sealed class Star : WorldNode
{
    const float DefaultScale = 0.1f;
    const float PulseSeconds = 3;
    const float TwinkleDuration = 2.8f;
    const float TwirlDuration = 4;
    const float HalfTurn = 180;
    const float RayRadius = 1.5f;
    const float CoreRadius = 0.45f;
    const float RayWidth = 0.28f;

    static readonly Vector2 RayAtRest = new(0.3f);
    static readonly Vector2 CoreAtRest = new(0.5f);

    /// <summary>
    /// The flared scale squeezes a disc into a ray: a radius of 1.5 becomes 0.42 by 1.5, against an
    /// even 0.45 at rest.
    /// </summary>
    readonly (ShapeNode Disc, Vector2 Flared, Vector2 AtRest)[] discs;
    int idleLoops = 2;
    int twinkleLoops = 2;

    public Star(SKColor color)
    {
        Scale = new Vector2(DefaultScale);
        discs =
        [
            AddDisc(RayRadius, color, new(RayWidth, 1), RayAtRest),
            AddDisc(RayRadius, color, new(1, RayWidth), RayAtRest),
            AddDisc(CoreRadius, SKColors.White, Vector2.One, CoreAtRest),
        ];
    }

    public StarState State { get; private set; }

    /// <summary>Sets how often the next pulses and twinkles repeat.</summary>
    public void SetLoops(int idleAmount, int twinkleAmount) => (idleLoops, twinkleLoops) = (idleAmount, twinkleAmount);

    protected override void OnStart() => Run(Shine());

    (ShapeNode, Vector2, Vector2) AddDisc(float radius, SKColor color, Vector2 flared, Vector2 atRest)
    {
        var disc = Add(ShapeNode.Disc(radius, color));
        (disc.Scale, disc.Layer) = (atRest, RenderLayers.Stars);
        return (disc, flared, atRest);
    }

    IEnumerable<Wait> Shine()
    {
        while (true)
        {
            State = StarState.Idle;
            yield return this.Tween()
                .Scale(this, new Vector2(DefaultScale / 2), PulseSeconds, Ease.InBack)
                .Scale(this, new Vector2(DefaultScale), PulseSeconds, Ease.OutBack)
                .Loop(idleLoops);

            State = StarState.Twinkle;
            foreach (var (disc, flared, atRest) in discs)
            {
                // Not yielded, so the three discs move together while the turn below holds the
                // loop.
                this.Tween()
                    .Scale(disc, flared, TwinkleDuration)
                    .Scale(disc, atRest, TwinkleDuration)
                    .Loop(twinkleLoops);
            }

            // Delay and turn together last as long as the twinkles: two loops take 2 * 2.8 * 2 =
            // 11.2 seconds, which is 7.2 of delay and 4 of turning.
            yield return this.Tween()
                .Rotate(this, HalfTurn, TwirlDuration, Ease.InOutBack)
                .Delay(2 * TwinkleDuration * twinkleLoops - TwirlDuration);
            // The shape looks the same after a half turn, so the jump back is unseen, and the next
            // turn again has 180 degrees to cover.
            Rotation = 0;
        }
    }
}
