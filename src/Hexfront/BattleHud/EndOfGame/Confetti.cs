/*
 * Draws a fixed set of paper slips whose fall, sway and spin follow from one running clock. The
 * constructor gives each slip its random traits once, and Update only advances the time. Draw
 * works out each place afresh from these, so no slip has a position to keep up to date.
 */
using System.Numerics;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.EndOfGame;

/// <summary>Slips of paper in an army's colours that flutter down the whole widget without end.</summary>
sealed class Confetti : Widget
{
    const int Slips = 170;
    const float Sway = 36;
    const float Overhang = 40;

    static readonly SKRect Shape = SKRect.Create(-11, -6, 22, 12);

    readonly Slip[] slips;
    float time;

    public Confetti(HXPlayerColor army)
    {
        var color = HXUtility.GetColorForPlayerColor(army);
        // The army's colour stands twice, so it goes to two slips in five, or 68 of the 170.
        SKColor[] colors = [color, color, color.MixedWith(SKColors.White, 0.45f), Theme.Paper, Theme.Gold];
        float Between(float low, float high) => float.Lerp(low, high, Host.Random.NextSingle());
        slips =
        [
            .. Enumerable.Range(0, Slips).Select(i => new Slip(
                new Vector2(Between(0, 1), Between(-0.4f, 0.6f)),
                Speed: Between(0.1f, 0.24f),
                Spin: Between(2, 6),
                Size: Between(0.7f, 1.3f),
                colors[i % colors.Length])),
        ];
        Name = $"{army}Confetti";
    }

    protected override void Update(float deltaTime) => time += deltaTime;

    protected override void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        foreach (var slip in slips)
        {
            var fallen = slip.Start.Y + slip.Speed * time;
            // A start above the top delays a slip: from -0.4 at a speed of 0.1 it first shows
            // after 4 seconds.
            if (fallen < 0)
            {
                continue;
            }

            // The starting place shifts the clock, so that slips with a like spin do not turn in
            // step.
            var turn = slip.Spin * (time + Slips * slip.Start.X);
            canvas.Save();
            canvas.Translate(
                slip.Start.X * Size.X + Sway * MathF.Sin(turn / 3), fallen % 1 * (Size.Y + 2 * Overhang) - Overhang);
            canvas.RotateRadians(turn / 2);
            canvas.Scale(slip.Size, slip.Size * MathF.Cos(turn));
            painter.Box(Shape, slip.Color, radius: 3);
            canvas.Restore();
        }
    }

    /// <summary>Its start and speed are in shares of the widget.</summary>
    readonly record struct Slip(Vector2 Start, float Speed, float Spin, float Size, SKColor Color);
}
