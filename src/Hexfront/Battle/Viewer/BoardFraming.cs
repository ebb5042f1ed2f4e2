using System.Numerics;

namespace Hexfront.Battle.Viewer;

/// <summary>Works out where a camera shows the most of a map, with one tile of it in plain view.</summary>
/// <param name="Map">The tiles' extent.</param>
/// <param name="ViewSize">The tiles that the screen spans.</param>
/// <param name="Covers">What lies over the map, in tiles from the middle of the screen.</param>
public sealed record BoardFraming(WorldRect Map, Vector2 ViewSize, IReadOnlyList<WorldRect> Covers)
{
    /// <summary>From a tile's middle to the nearest cover or edge of the screen: half of it, and some air.</summary>
    const float Reach = 0.7f;

    /// <summary>The sky that is left beside the map where the view stops at its side.</summary>
    const float SideRoom = 0.75f;

    /// <summary>A map fits when this much is left for its rim and for what stands on its top row.</summary>
    const float RimRoom = 1;

    /// <summary>Centres a map that fits, and otherwise a point of it, as far as the map's edges allow.</summary>
    public Vector2 Frame(Vector2 point)
    {
        var half = ViewSize / 2;
        var floor = Covers.Where(cover => cover.Center.Y < 0).Max(cover => (float?)cover.Max.Y) ?? -half.Y;
        var ceiling = Covers.Where(cover => cover.Center.Y > 0).Min(cover => (float?)cover.Min.Y) ?? half.Y;
        var lowest = Map.Min - new Vector2(SideRoom - half.X, floor);
        var highest = Map.Max - new Vector2(half.X - SideRoom, ceiling);

        var (centred, stopped) = ((lowest + highest) / 2, Vector2.Clamp(point, lowest, highest));
        var spare = ViewSize - Map.Size;
        return new Vector2(spare.X >= RimRoom ? centred.X : stopped.X, spare.Y >= RimRoom ? centred.Y : stopped.Y);
    }

    /// <summary>The place nearest to a camera's from which a tile is on the screen and under no cover.</summary>
    public Vector2 Uncover(Vector2 tileCenter, Vector2 camera)
    {
        var screen = WorldRect.Around(Vector2.Zero, ViewSize).Grown(-Reach);
        var barred = Covers.Select(cover => cover.Grown(Reach)).ToList();
        var spot = Vector2.Clamp(tileCenter - camera, screen.Min, screen.Max);

        // The nearest free spot shares each of its coordinates with the present one or with the edge of a cover.
        var marks = barred.SelectMany(cover => new[] { cover.Min, cover.Max }).Append(spot).ToList();
        var free = marks.SelectMany(_ => marks, (across, up) => new Vector2(across.X, up.Y))
            .Where(place => screen.Contains(place) && !barred.Exists(cover => cover.Overlaps(new(place, place))));
        return tileCenter - free.DefaultIfEmpty(spot).MinBy(place => Vector2.DistanceSquared(place, spot));
    }
}
