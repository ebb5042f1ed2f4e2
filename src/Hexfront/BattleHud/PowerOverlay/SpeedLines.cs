/*
 * Paints a darkened ground and 56 streaks whose places, speeds and colours are fixed at
 * construction. Update only adds up time, and Draw derives every position from that sum, so no
 * streak carries state of its own.
 */
using System.Numerics;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.PowerOverlay;

/// <summary>A field of one colour with streaks rushing across it.</summary>
sealed class SpeedLines : Widget
{
    const int Count = 56;
    const float Climb = 0.052f;

    readonly SKColor ground;
    readonly Streak[] streaks;
    float time;

    public SpeedLines(SKColor color)
    {
        ground = color.MixedWith(Theme.Ink, 0.6f);
        SKColor[] colors = [color, color.Faded(0.5f), color.MixedWith(SKColors.White, 0.6f), Theme.Ink.Faded(0.25f)];
        streaks =
        [
            .. Enumerable.Range(0, Count).Select(i => new Streak(
                new Vector2(Host.Random.NextSingle(), (float)i / Count),
                Nearness: Host.Random.NextSingle(),
                colors[i % colors.Length])),
        ];
    }

    protected override void Update(float deltaTime) => time += deltaTime;

    protected override void Draw(Painter painter)
    {
        painter.Box(Rect, ground);
        foreach (var (start, nearness, color) in streaks)
        {
            var length = float.Lerp(120, 520, nearness);
            // The share wraps at 1, and the span includes the streak's own length, so the jump
            // back happens out of view. On a width of 1000 with length 120, the head runs from 0
            // to 1120 while the tail runs from -120 to 1000.
            var x = (start.X + time * float.Lerp(0.5f, 1.6f, nearness)) % 1 * (Size.X + length);
            Vector2 At(float along) => new(along, start.Y * Size.Y - (along - Rect.MidX) * Climb);
            painter.Line(At(x - length), At(x), color, float.Lerp(4, 18, nearness));
        }
    }

    /// <summary>Its start is in shares of the widget. The nearer it is, the longer, thicker and faster.</summary>
    readonly record struct Streak(Vector2 Start, float Nearness, SKColor Color);
}
