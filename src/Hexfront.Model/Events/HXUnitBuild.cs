/*
 * Puts a new unit on the map for the acting player and charges the cost that the event recorded.
 * Execute checks the tile through Coordinates, then Apply creates the unit, sets whether it may
 * act, takes the money and reports its arrival. Unit exists only after that, while Player is known
 * from the start unless the event was read from storage.
 */
namespace Hexfront.Model.Events;

/// <summary>A player buys a unit.</summary>
public sealed class HXUnitBuild : HXGameEvent
{
    public HXUnitBuild(HXUnitType unitType, HXTileCoordinate tileCoordinate, int cost, HXPlayer player)
        : base(player.Number) => (UnitType, TileCoordinate, Cost, Player) = (unitType, tileCoordinate, cost, player);

    internal HXUnitBuild(JsonMembers json)
        : base(json)
    {
        UnitType = json.GetEnum<HXUnitType>("UnitType");
        Cost = json.GetInt("Cost");
        TileCoordinate = json.GetRecord<HXTileCoordinate>("TileCoordinate");
        // Rejected on reading, so a bad file fails before any of the match is replayed.
        HXDataException.ThrowUnless(UnitType != HXUnitType.Blank, "An event builds a unit of no type.");
    }

    public override HXGameEventType EventType => HXGameEventType.UnitBuild;

    public HXUnitType UnitType { get; }

    public int Cost { get; }

    public HXTileCoordinate TileCoordinate { get; }

    public HXPlayer Player { get => Known(field); private set; }

    /// <summary>The unit that execution made.</summary>
    public HXUnit Unit { get => Known(field); private set; }

    internal override IEnumerable<HXTileCoordinate> Coordinates => [TileCoordinate];

    public override void Write(JsonWriter json)
    {
        base.Write(json);
        json.WriteEnum("UnitType", UnitType);
        json.Write("Cost", Cost);
        json.Write("PlayerNumber", PlayerNumber);
        json.WriteRecord("TileCoordinate", TileCoordinate);
    }

    public override string ToString() => $"Event: HXUnitBuild TileCoordinate: {TileCoordinate}";

    private protected override void Apply(HXGame game, HXPlayer player)
    {
        Player = player;
        Unit = game.AddMapObject(UnitType, TileCoordinate, player);
        // A new unit normally waits for a later turn; a usable ShipIt power lets it act at once.
        Unit.HasMove = player.GetUsablePower() == HXPowerType.ShipIt;
        // The recorded cost is charged, not one looked up now, so a replay takes the same sum.
        player.Money -= Cost;
        game.ArriveAtNewTilePosition(Unit);
    }
}
