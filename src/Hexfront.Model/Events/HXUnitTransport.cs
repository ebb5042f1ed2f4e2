/*
 * Moves a unit into or out of a transport, with one class serving both directions. The constructor
 * chosen, or the flag passed by HXGameEvent.Read, fixes the direction, which then decides both
 * EventType and the branch taken in Apply. Events store ids, and Apply turns them into the units
 * of the game it is given.
 */
namespace Hexfront.Model.Events;

/// <summary>A unit boards a transport or is set down from one.</summary>
public sealed class HXUnitTransport : HXGameEvent
{
    /// <summary>
    /// Not written as a member of its own: EventType carries it, and Read turns that back into the
    /// flag.
    /// </summary>
    readonly bool unloads;

    /// <summary>Makes a load. The move before it has brought the cargo to the transport's tile.</summary>
    public HXUnitTransport(HXUnit transportUnit, HXUnit cargoUnit)
        : base(transportUnit.Player.Number)
    {
        (TransportUnit, TransportUnitId) = (transportUnit, transportUnit.Id);
        (CargoUnit, CargoUnitId) = (cargoUnit, cargoUnit.Id);
    }

    /// <summary>Makes an unload.</summary>
    public HXUnitTransport(HXUnit transportUnit, HXUnit cargoUnit, HXTileCoordinate unloadTileCoordinate)
        : this(transportUnit, cargoUnit) => (unloads, UnloadTileCoordinate) = (true, unloadTileCoordinate);

    internal HXUnitTransport(JsonMembers json, bool unloads)
        : base(json)
    {
        this.unloads = unloads;
        TransportUnitId = json.GetInt("TransportUnitId");
        CargoUnitId = json.GetInt("CargoUnitId");
        UnloadTileCoordinate = json.GetRecord<HXTileCoordinate>("UnloadTileCoordinate");
    }

    public override HXGameEventType EventType =>
        unloads ? HXGameEventType.UnitTransportUnload : HXGameEventType.UnitTransportLoad;

    public int TransportUnitId { get; }

    public int CargoUnitId { get; }

    /// <summary>Where the cargo is set down; (0,0) for a load.</summary>
    public HXTileCoordinate UnloadTileCoordinate { get; }

    public HXUnit TransportUnit { get => Known(field); private set; }

    public HXUnit CargoUnit { get => Known(field); private set; }

    /// <summary>
    /// A load yields its (0,0) here as well, so Execute checks that tile too, though a load never
    /// uses it.
    /// </summary>
    internal override IEnumerable<HXTileCoordinate> Coordinates => [UnloadTileCoordinate];

    public override void Write(JsonWriter json)
    {
        base.Write(json);
        json.Write("TransportUnitId", TransportUnitId);
        json.Write("CargoUnitId", CargoUnitId);
        // Written for a load as well, because the reading constructor asks for it in either
        // direction.
        json.WriteRecord("UnloadTileCoordinate", UnloadTileCoordinate);
        json.Write("PlayerNumber", PlayerNumber);
    }

    private protected override void Apply(HXGame game, HXPlayer player)
    {
        TransportUnit = StandingUnit(game, TransportUnitId);
        // StandingUnit would not do here, since it rejects a unit in transport, which is what the
        // cargo of an unload is. Both units are found before either branch changes anything, so an
        // unknown id leaves the game as it was.
        CargoUnit = game.GetUnitWithId(CargoUnitId)
            ?? throw new HXDataException($"An event names cargo {CargoUnitId}, which is not in the match.");
        if (unloads)
        {
            TransportUnit.Unload(CargoUnit);
            game.PlaceUnit(CargoUnit, UnloadTileCoordinate);
            game.ArriveAtNewTilePosition(CargoUnit);
        }
        else
        {
            TransportUnit.Load(CargoUnit);
        }
    }
}
