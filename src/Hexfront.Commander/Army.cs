namespace Hexfront.Commander;

/// <summary>One player's side of a match during one turn, with the plans that the modules share.</summary>
sealed class Army(HXGame game, HXPlayer player)
{
    public HXGame Game => game;

    public HXPlayer Player => player;

    public HXTileMap Map => game.TileMap;

    /// <summary>The units, cargo included, in the order they were made.</summary>
    public List<HXUnit> Units => game.GetUnitsForPlayer(player);

    /// <summary>The units on the board that may still act.</summary>
    public IEnumerable<HXUnit> ReadyUnits => Units.Where(unit => unit is { HasMove: true, InTransport: false });

    /// <summary>Where each unit is headed.</summary>
    public Dictionary<HXUnit, HXIntelTile> Waypoints { get; } = [];

    /// <summary>The structures at which a capture has been ordered in this turn.</summary>
    public HashSet<HXStructure> Captures { get; } = [];

    public DamageMap DamageMap { get; } = new(game, player);

    public HXIntelTile? TargetWaypoint(HXUnit unit) => Waypoints.GetValueOrDefault(unit);

    public HXUnit GetTransportCarryingUnit(HXUnit cargo) => Units.First(unit => unit.CargoUnits.Contains(cargo));

    public List<HXStructure> GetCaptureCandidates() => game.GetStructures()
        .FindAll(structure => structure.IsEnemyOfPlayer(player) && structure.StructureType != HXStructureType.Wall);

    public IEnumerable<HXStructure> GetBuyStructures() => game.GetStructuresForPlayer(player)
        .Where(structure => structure.StructureType is HXStructureType.Factory or HXStructureType.Airport);

    /// <summary>The tiles on which a unit can end its move, with no hidden enemy on the way.</summary>
    public List<HXTile> GetSafeMovementTiles(HXUnit unit) =>
        game.GetValidMovementTiles(unit, canOccupyTiles: true, avoidInvisibleUnits: true);

    /// <summary>A route as if the board were empty, counted in the unit's full moves.</summary>
    public HXPath RouteThroughEnemies(HXUnit unit, HXTileCoordinate from, HXTileCoordinate to) =>
        NewPath(unit, from, to).GeneratePath();

    /// <summary>A route around the enemies in sight, counted in the unit's full moves.</summary>
    public HXPath Route(HXUnit unit, HXTileCoordinate from, HXTileCoordinate to, bool toFreeTile = false) =>
        NewPath(unit, from, to).AvoidEnemyUnitsInPathForPlayer(player, toFreeTile).GeneratePath();

    HXPath NewPath(HXUnit unit, HXTileCoordinate from, HXTileCoordinate to) =>
        new(from, to, unit.UnitType, unit.MovementRange, game, player);
}
