using System.Numerics;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Frontend.Campaign;

/// <summary>The dotted way from mission to mission, gold and on the move as far as the player has come.</summary>
sealed class Trail : CanvasNode
{
    const float Spacing = 0.2f;
    const float DotRadius = 0.05f;
    const float OutlineRadius = 0.075f;
    const float StepsPerSecond = 1.2f;

    /// <summary>How far the way swings out between two islands, as a share of the distance.</summary>
    const float Swing = 0.32f;

    readonly IReadOnlyList<(Sector Sector, MissionView View)> stops;

    public Trail(IEnumerable<Sector> sectors)
    {
        stops = [.. sectors.SelectMany(sector => sector.MissionViews, (sector, view) => (sector, view))];
        SortingOrder = MapOrder.Trail;
    }

    /// <summary>The index of the mission at which the gold ends.</summary>
    public int Reached { get; set; }

    protected override WorldRect LocalBounds { get; } = WorldRect.Around(Vector2.Zero, new Vector2(20));

    protected override void Paint(SKCanvas canvas, SKPaint paint)
    {
        for (var leg = 1; leg < stops.Count; leg++)
        {
            var isTravelled = leg <= Reached;
            var shift = isTravelled ? (float)(Host.Time * StepsPerSecond % 1) : 0;
            foreach (var dot in Dots(stops[leg - 1], stops[leg], shift))
            {
                paint.Color = Theme.Ink.Faded(isTravelled ? 1 : 0.5f);
                canvas.DrawCircle(dot.X, dot.Y, isTravelled ? OutlineRadius : DotRadius, paint);
                paint.Color = isTravelled ? Theme.Gold : Theme.Lilac.Faded(0.7f);
                canvas.DrawCircle(dot.X, dot.Y, isTravelled ? DotRadius : DotRadius * 0.7f, paint);
            }
        }
    }

    static IEnumerable<Vector2> Dots(
        (Sector Sector, MissionView View) from, (Sector Sector, MissionView View) to, float shift)
    {
        var (start, end) = (from.View.WorldPosition, to.View.WorldPosition);
        var distance = Vector2.Distance(start, end);
        var third = (end - start) / 3;
        var (leave, arrive) = from.Sector == to.Sector
            ? (start + third, end - third)
            : (start + Sideways(from.Sector.Heading), end - Sideways(to.Sector.Heading));

        // Counting from where the islands rest keeps a dot from coming and going as they drift.
        var rest = Vector2.Distance(from.Sector.Home + from.View.Position, to.Sector.Home + to.View.Position);
        var count = (int)(rest / Spacing);
        return Enumerable.Range(0, count).Select(i => Bezier(start, leave, arrive, end, (i + shift) / count));

        Vector2 Sideways(int heading) => new(heading * distance * Swing, 0);
    }

    static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }
}
