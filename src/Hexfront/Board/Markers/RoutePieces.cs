using static Hexfront.Board.HXUnitDirection;

namespace Hexfront.Board.Markers;

/// <summary>Picks the sprites that join up into the drawing of a route.</summary>
public static class RoutePieces
{
    /// <summary>The sprite for each tile of a route, which does not hold <paramref name="start"/> itself.</summary>
    public static IEnumerable<(HXTileCoordinate Tile, string Sprite)> Of(
        HXTileCoordinate start, IReadOnlyList<HXTileCoordinate> route)
    {
        foreach (var (index, tile) in route.Index())
        {
            var isFirst = index == 0;
            var entry = Heading(isFirst ? start : route[index - 1], tile);
            var exit = index + 1 < route.Count ? Heading(tile, route[index + 1]) : NotMoving;
            if (PieceFor(isFirst, entry, exit) is { } piece)
            {
                yield return (tile, piece);
            }
        }
    }

    static HXUnitDirection Heading(HXTileCoordinate from, HXTileCoordinate to) =>
        UnitDirections.GetUnitDirection(PiecePlacement.CenterOf(from), PiecePlacement.CenterOf(to));

    /// <summary>Null where the route doubles back on itself.</summary>
    static string? PieceFor(bool isFirst, HXUnitDirection entry, HXUnitDirection exit) => (entry, exit) switch
    {
        (_, NotMoving) => isFirst ? $"Pathing_EndSingle_{entry}" : $"Pathing_End_{entry}",
        (Left, Right) or (Right, Left) or (Up, Down) or (Down, Up) => null,
        _ when isFirst => $"Pathing_Start_{entry}{exit}",
        (Right, Up) or (Down, Left) => "Pathing_Turn_DownLeft",
        (Down, Right) or (Left, Up) => "Pathing_Turn_DownRight",
        (Up, Left) or (Right, Down) => "Pathing_Turn_UpLeft",
        (Left, Down) or (Up, Right) => "Pathing_Turn_UpRight",
        (Left or Right, _) => "Pathing_Straight_LeftRight",
        _ => "Pathing_Straight_UpDown",
    };
}
