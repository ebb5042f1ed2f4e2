using System.Numerics;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.BattleHud.EndOfGame;

/// <summary>Series of numbers on one scale, drawn from left to right a step at a time.</summary>
public sealed class LineChart : Widget
{
    const float StepSeconds = 0.2f;

    /// <summary>A very long match is drawn faster, so that its end is still seen.</summary>
    const float LongestSeconds = 8;

    const float LineWidth = 7;
    const float DotRadius = 8;
    const int GridLines = 4;
    const int MostDots = 30;

    readonly List<(IReadOnlyList<long> Values, SKColor Color)> dataSets = [];
    float time;

    public LineChart() => Padding = 24;

    /// <summary>The length of the longest series.</summary>
    public int MaxDataWidth { get; private set; }

    /// <summary>The largest value of any series.</summary>
    public long MaxDataHeight { get; private set; }

    public void AddDataSet(IReadOnlyList<long> values, HXPlayerColor color)
    {
        dataSets.Add((values, HXUtility.GetColorForPlayerColor(color)));
        MaxDataWidth = Math.Max(MaxDataWidth, values.Count);
        MaxDataHeight = values.Append(MaxDataHeight).Max();
    }

    /// <summary>Where a value lies on the chart. When all are 0, they lie along the bottom.</summary>
    public Vector2 PointOf(int index, long value)
    {
        var area = Padding.Inside(Rect);
        return new Vector2(
            area.Left + area.Width * (index + 0.5f) / Math.Max(MaxDataWidth, 1),
            area.Bottom - area.Height * value / Math.Max(MaxDataHeight, 1));
    }

    protected override void Update(float deltaTime) => time += deltaTime;

    protected override void Draw(Painter painter)
    {
        painter.DrawWell(Rect, SKColors.White, Theme.Ink, Theme.Radius);
        var area = Padding.Inside(Rect);
        for (var line = 0; line <= GridLines; line++)
        {
            var y = float.Lerp(area.Top, area.Bottom, (float)line / GridLines);
            painter.Line(new Vector2(area.Left, y), new Vector2(area.Right, y), Theme.PaperShade, width: 3);
        }

        // Later series are thinner, so that players who earn the same are all still seen.
        var steps = time / Math.Min(StepSeconds, LongestSeconds / Math.Max(MaxDataWidth, 1));
        foreach (var (index, (values, color)) in dataSets.Index())
        {
            DrawLine(painter, values, color, steps, weight: index == 0 ? 1.6f : 1);
        }
    }

    void DrawLine(Painter painter, IReadOnlyList<long> values, SKColor color, float steps, float weight)
    {
        for (var i = 0; i < values.Count && i < steps; i++)
        {
            var before = Math.Max(i - 1, 0);
            var from = PointOf(before, values[before]);
            var to = Vector2.Lerp(from, PointOf(i, values[i]), Math.Min(steps - i, 1));
            painter.Line(from, to, color, LineWidth * weight);
            if (MaxDataWidth <= MostDots)
            {
                painter.Disc(to, DotRadius * MathF.Sqrt(weight), color);
            }
        }
    }
}
