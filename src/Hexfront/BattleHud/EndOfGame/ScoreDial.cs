using System.Numerics;
using Hexfront.Model.Records;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.EndOfGame;

/// <summary>One score: a ring that fills around a medal, which improves at each of three marks.</summary>
public sealed class ScoreDial : Column
{
    const float RingWidth = 14;
    const float RingStart = 120;
    const float RingSweep = 300;
    const float BumpScale = 1.15f;

    readonly IReadOnlyList<int> marks;
    readonly int best;
    readonly string unit;
    readonly Icon medalIcon;
    readonly Label figure;
    Tween? bump;

    /// <param name="caption">What is scored; also the dial's name.</param>
    /// <param name="marks">The values that earn silver, gold and platinum.</param>
    /// <param name="best">The value that fills the ring.</param>
    /// <param name="unit">Follows the number.</param>
    /// <param name="side">The ring's.</param>
    public ScoreDial(string caption, IReadOnlyList<int> marks, int best, string unit, float side)
    {
        (Name, Justify, this.marks, this.best, this.unit) = (caption, Align.Center, marks, best, unit);
        medalIcon = new Icon(Medal.SpriteName, side * 0.76f) { Offset = new Vector2(0, side * 0.06f) };
        figure = new Label($"0{unit}", Theme.Title.Sized(56));
        this.Holding(
            new Label(caption, Theme.Subheading.Centered().In(Theme.Lilac)),
            new Painting(DrawRing) { medalIcon }.Sized(side),
            figure);
    }

    public int Value { get; private set; }

    public MissionMedal Medal { get; private set; }

    /// <summary>Counts one more, and returns whether that earned a medal.</summary>
    public bool Increment()
    {
        figure.Text = $"{++Value}{unit}";
        if (!marks.Contains(Value))
        {
            return false;
        }

        Medal++;
        (medalIcon.SpriteName, figure.Color) = (Medal.SpriteName, Medal.Color);
        bump?.Stop();
        bump = this.Tween().Scale(medalIcon, BumpScale, 0.4f, Ease.InBack).Scale(medalIcon, 1, 0.3f, Ease.OutBack);
        return true;
    }

    void DrawRing(Painter painter, SKRect rect)
    {
        rect.Inflate(-RingWidth / 2, -RingWidth / 2);
        painter.Canvas.DrawArc(rect, RingStart, RingSweep, false, painter.Brush(Theme.Space, RingWidth));
        painter.Canvas.DrawArc(rect, RingStart, RingSweep * Value / best, false, painter.Brush(Medal.Color, RingWidth));
        foreach (var mark in marks)
        {
            var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(RingStart + RingSweep * mark / best));
            var place = new Vector2(rect.MidX, rect.MidY) + new Vector2(cosine, sine) * rect.Width / 2;
            painter.Disc(place, RingWidth / 3.5f, Value >= mark ? SKColors.White : Theme.Lilac);
        }
    }
}
