namespace Hexfront.Model.Events;

/// <summary>A unit walks a route, and resupplies or is resupplied where it ends.</summary>
public sealed class HXUnitMove : HXGameEvent
{
    /// <param name="movementPath">The tiles to enter, of which there must be one at least.</param>
    public HXUnitMove(HXUnit unit, IEnumerable<HXTileCoordinate> movementPath)
        : base(unit.Player.Number)
    {
        (Unit, UnitId) = (unit, unit.Id);
        MovementPath = [.. movementPath];
        StartTileCoordinate = unit.TileCoordinate;
        EndTileCoordinate = MovementPath[^1];
    }

    internal HXUnitMove(JsonMembers json)
        : base(json)
    {
        UnitId = json.GetInt("UnitId");
        MovementPath = json.GetRecords<HXTileCoordinate>("MovementPath");
        EndTileCoordinate = json.GetRecord<HXTileCoordinate>("EndTileCoordinate");
        StartTileCoordinate = json.GetRecord<HXTileCoordinate>("StartTileCoordinate");
        EndsMove = json.GetBool("EndsMove");
    }

    public override HXGameEventType EventType => HXGameEventType.UnitMove;

    public int UnitId { get; }

    public HXUnit Unit { get => Known(field); private set; }

    /// <summary>The tiles entered, in order and without the start.</summary>
    public IReadOnlyList<HXTileCoordinate> MovementPath { get; }

    public HXTileCoordinate StartTileCoordinate { get; }

    public HXTileCoordinate EndTileCoordinate { get; }

    /// <summary>Whether no action follows the move in the same command.</summary>
    public bool EndsMove { get; set; }

    /// <summary>Whether a hidden enemy cut the command short. It is not stored.</summary>
    public bool IsPathObstructed { get; set; }

    public float MovementCost { get; private set; }

    /// <summary>The units that an APC resupplied when the move ended, and where they then stood.</summary>
    public IReadOnlyList<(HXUnit Unit, HXTileCoordinate Tile)> Supplied { get; private set; } = [];

    /// <summary>Where the resupplied units stood. Offered; nothing in the game reads it.</summary>
    public IEnumerable<HXTileCoordinate> SupplyTiles => Supplied.Select(supply => supply.Tile);

    internal override IEnumerable<HXTileCoordinate> Coordinates =>
        MovementPath.Append(StartTileCoordinate).Append(EndTileCoordinate);

    /// <summary>
    /// The move that a unit really makes when it is sent along a route. A hidden enemy on the route stops it on the
    /// last free tile before; such a move is obstructed, and whatever was to follow it must be dropped.
    /// </summary>
    /// <returns>Null when the unit cannot take a single step.</returns>
    public static HXUnitMove? Along(HXGame game, HXUnit unit, IReadOnlyList<HXTileCoordinate> route, bool endsMove)
    {
        var walkable = game.GetWalkablePath(unit.Player, route);
        var obstructed = walkable.Count < route.Count;
        if (obstructed)
        {
            walkable = walkable[..(walkable.FindLastIndex(step => (game.GetUnitAtTile(step) ?? unit) == unit) + 1)];
        }

        return walkable.Count == 0
            ? null
            : new HXUnitMove(unit, walkable) { IsPathObstructed = obstructed, EndsMove = endsMove || obstructed };
    }

    public override void Write(JsonWriter json)
    {
        base.Write(json);
        json.Write("UnitId", UnitId);
        json.WriteRecords("MovementPath", MovementPath);
        json.WriteRecord("EndTileCoordinate", EndTileCoordinate);
        json.WriteRecord("StartTileCoordinate", StartTileCoordinate);
        json.Write("EndsMove", EndsMove);
        json.Write("PlayerNumber", PlayerNumber);
    }

    public override string ToString() => $"Event: HXUnitMove EndTileCoordinate: {EndTileCoordinate}";

    private protected override void Apply(HXGame game, HXPlayer player)
    {
        Unit = StandingUnit(game, UnitId);
        game.PlaceUnit(Unit, EndTileCoordinate);
        MovementCost = MovementPath.Sum(
            step => HXRules.TerrainTypeMovementCostForUnit(game.TileMap[step].TerrainType, Unit.UnitType, Unit.Player));
        Unit.Gas = Math.Max(Unit.Gas - MovementCost, 0);

        // Infantry that walks away gives up its capture.
        if (Unit.UnitClass == HXUnitClass.Infantry
            && game.GetStructureAtTile(StartTileCoordinate) is { } left
            && left.IsEnemyOfPlayer(Unit.Player))
        {
            left.Heal();
        }

        Unit.BonusDamage = game.GetAllyCountForPath(Unit, MovementPath);
        Supplied = CheckForAPCSupplies(game);
        Unit.HasMove = false;
        game.ArriveAtNewTilePosition(Unit);
    }

    List<(HXUnit, HXTileCoordinate)> CheckForAPCSupplies(HXGame game)
    {
        List<(HXUnit, HXTileCoordinate)> supplied = [];
        foreach (var neighbour in game.GetAdjacentFriendlyUnitsForUnit(Unit))
        {
            if (Unit.IsSupplier)
            {
                Supply(neighbour);
            }

            if (neighbour.UnitType == HXUnitType.APC)
            {
                Supply(Unit);
                if (!Unit.IsSupplier)
                {
                    break;
                }
            }
        }

        return supplied;

        void Supply(HXUnit unit)
        {
            if (unit.GiveSuppliesIfNeeded())
            {
                supplied.Add((unit, unit.TileCoordinate));
            }
        }
    }
}
