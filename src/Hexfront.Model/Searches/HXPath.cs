namespace Hexfront.Model.Searches;

/// <summary>One request for the cheapest route between two tiles, however many turns it takes.</summary>
public sealed class HXPath(
    HXTileCoordinate start,
    HXTileCoordinate end,
    HXUnitType unitType,
    float movementRange,
    HXGame game,
    HXPlayer player)
{
    readonly List<HXTileCoordinate> route = [];

    /// <summary>The tile to start on; null when it is off the map, and then nothing is reachable.</summary>
    public HXTile? StartTile { get; } = game.TileMap.GetTileAtTileCoordinate(start);

    /// <summary>The tile to reach; null when it is off the map.</summary>
    public HXTile? EndTile { get; } = game.TileMap.GetTileAtTileCoordinate(end);

    /// <summary>The player whose power prices the steps and whose eyes find the enemies.</summary>
    public HXPlayer Player { get; private set; } = player;

    /// <summary>Whether the enemies that the player sees block the way.</summary>
    public bool AvoidUnitsInPath { get; set; }

    /// <summary>Whether the end must be free of any unit that the player sees.</summary>
    public bool AvoidUnitsAtEndTile { get; set; }

    public bool IsReachable { get; private set; }

    public float TotalPathCost { get; private set; }

    /// <summary>The turns that the route takes; 0 for a unit that cannot move.</summary>
    public int RequiredMoves { get; private set; }

    public HXPath AvoidEnemyUnitsInPathForPlayer(HXPlayer viewer, bool avoidUnitsAtEndTile)
    {
        (Player, AvoidUnitsInPath, AvoidUnitsAtEndTile) = (viewer, true, avoidUnitsAtEndTile);
        return this;
    }

    /// <summary>Runs an A* search. Of equally promising tiles, the one opened last is tried first.</summary>
    public HXPath GeneratePath()
    {
        if (StartTile is null
            || EndTile is null
            || !HXRules.CanUnitTypeOccupyTile(unitType, EndTile)
            || (AvoidUnitsAtEndTile && game.UnitExistsAtTile(EndTile.TileCoordinate, Player)))
        {
            return this;
        }

        var traveller = new Traveller(game, unitType, Player, AvoidUnitsInPath, avoidsHidden: false);
        var space = game.SearchSpace.Begin(game.TileMap);
        var opened = 0;
        space.Reach(StartTile);
        space.Open.Enqueue(StartTile, 0);
        while (space.Open.TryDequeue(out var current, out _) && current != EndTile)
        {
            ref var from = ref space[current];
            if (from.IsExpanded)
            {
                continue;
            }

            from.IsExpanded = true;
            foreach (var tile in current.AdjacentTiles)
            {
                ref var mark = ref space[tile];
                var cost = from.Cost + traveller.CostOf(tile);
                if (cost < mark.Cost && traveller.CanEnter(tile))
                {
                    (mark.Cost, mark.Parent) = (cost, current.Index);
                    long estimate = cost + HXRules.GetTileDistance(tile.TileCoordinate, EndTile.TileCoordinate);
                    space.Open.Enqueue(tile, (estimate << 32) - opened++);
                }
            }
        }

        IsReachable = space[EndTile].IsReached;
        if (IsReachable)
        {
            TraceBack(space, EndTile);
        }

        return this;
    }

    /// <summary>The route without its start; empty when the end is not reachable.</summary>
    public List<HXTileCoordinate> GetPathPrimitive() => [.. route];

    public override string ToString() =>
        $"HXPath UnitType:{unitType} StartTile:{StartTile} EndTile:{EndTile} IsReachable:{IsReachable}";

    void TraceBack(SearchSpace space, HXTile last)
    {
        route.Clear();
        for (var tile = last; tile != StartTile; tile = game.TileMap.Tiles[space[tile].Parent])
        {
            route.Add(tile.TileCoordinate);
        }

        route.Reverse();
        TotalPathCost = space[last].Cost;
        var wholeMoves = movementRange >= 1 ? (int)TotalPathCost / (int)movementRange : 0;
        RequiredMoves = wholeMoves + (movementRange > 0 && TotalPathCost % movementRange > 0 ? 1 : 0);
    }
}
