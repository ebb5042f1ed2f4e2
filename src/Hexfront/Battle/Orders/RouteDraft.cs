using Hexfront.Battle.Contracts;
using Hexfront.Battle.Viewer;
using Hexfront.Model.Searches;

namespace Hexfront.Battle.Orders;

/// <summary>How far the drawing of a route with the pointer has come.</summary>
public enum PathDrawState
{
    NoPath,

    /// <summary>The pointer is down on the unit.</summary>
    DrawStart,
    DrawInProgress,
    DrawFinished,

    /// <summary>The pointer has jumped or gone too far, so the cheapest route to it stands in.</summary>
    AutoPath,
}

/// <summary>The route of the selected unit: the cheapest to a tapped tile, or one that the player draws.</summary>
internal sealed class RouteDraft(IMatchContext match, UnitSelection selection)
{
    readonly List<HXTileCoordinate> tiles = [];

    /// <summary>The tiles to enter, without the unit's own.</summary>
    internal IReadOnlyList<HXTileCoordinate> Tiles => tiles;

    internal HXTileCoordinate? End => tiles is [.., var last] ? last : null;

    internal PathDrawState State { get; private set; }

    /// <summary>Whether the pointer draws the route, and so does not drag the map.</summary>
    internal bool IsUnderFinger => State is not (PathDrawState.NoPath or PathDrawState.DrawFinished);

    internal void PutFingerDown() => State = PathDrawState.DrawStart;

    /// <returns>Whether that ends the drawing of a route, as opposed to a plain press.</returns>
    internal bool LiftFinger()
    {
        var drew = State is PathDrawState.DrawInProgress or PathDrawState.AutoPath;
        if (IsUnderFinger)
        {
            State = drew ? PathDrawState.DrawFinished : PathDrawState.NoPath;
        }

        return drew;
    }

    internal void Clear()
    {
        tiles.Clear();
        State = PathDrawState.NoPath;
    }

    /// <summary>Takes the cheapest route to a tile, unless a drawn one stands.</summary>
    /// <returns>Whether the route now ends there.</returns>
    internal bool LeadTo(HXUnit unit, HXTileCoordinate goal, bool mustBeFree)
    {
        if (State != PathDrawState.DrawInProgress)
        {
            var range = unit.GetActualMovementRange();
            var path = new HXPath(unit.TileCoordinate, goal, unit.UnitType, range, match.Game, unit.Player)
                .AvoidEnemyUnitsInPathForPlayer(unit.Player, mustBeFree)
                .GeneratePath();
            tiles.Clear();
            tiles.AddRange(path.GetPathPrimitive());
        }

        return End == goal;
    }

    /// <summary>Follows the pointer to a tile.</summary>
    /// <returns>Whether the route is to end on that tile from now on.</returns>
    internal bool BuildCustomPath(HXUnit unit, HXTileCoordinate tile)
    {
        if (!selection.IsTileCoordinateInMovementTiles(tile))
        {
            return false;
        }

        if (State == PathDrawState.DrawStart)
        {
            if (!HXRules.IsTileCoordinateAdjacent(unit.TileCoordinate, tile))
            {
                return false;
            }

            tiles.Clear();
        }

        if (tile == End)
        {
            return false;
        }

        State = PathDrawState.DrawInProgress;
        if (tiles is [.., var previous, _] && previous == tile)
        {
            tiles.RemoveAt(tiles.Count - 1);
        }
        else if (CanGoOn(unit, tile))
        {
            tiles.Add(tile);
        }
        else
        {
            State = PathDrawState.AutoPath;
        }

        return true;
    }

    bool CanGoOn(HXUnit unit, HXTileCoordinate tile) =>
        HXRules.IsTileCoordinateAdjacent(End ?? unit.TileCoordinate, tile)
        && !tiles.Contains(tile)
        && tiles.Append(tile).Sum(step => CostOf(unit, step)) <= unit.GetActualMovementRange();

    int CostOf(HXUnit unit, HXTileCoordinate step) =>
        HXRules.TerrainTypeMovementCostForUnit(match.TileMap[step].TerrainType, unit.UnitType, unit.Player);
}
