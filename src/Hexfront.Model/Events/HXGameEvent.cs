namespace Hexfront.Model.Events;

/// <summary>
/// One change to a match. An event stores what was ordered, by id, and works out the results whenever it is executed,
/// so a list of events replays its match exactly. Whoever makes an event checks the rules first.
/// </summary>
public abstract class HXGameEvent : IJsonWritable
{
    private protected HXGameEvent(int playerNumber) =>
        (PlayerNumber, Status) = (playerNumber, HXGameEventStatus.Pending);

    private protected HXGameEvent(JsonMembers json)
    {
        Id = json.GetInt("Id");
        PlayerNumber = json.GetInt("PlayerNumber");

        // The member is required, but whatever it says, an event that was read has not been executed here.
        json.GetEnum<HXGameEventStatus>("Status");
    }

    public abstract HXGameEventType EventType { get; }

    public HXGameEventStatus Status { get; private protected set; }

    /// <summary>Its number within the match, given when it is executed.</summary>
    public int Id { get; internal set; }

    /// <summary>The player who acts.</summary>
    public int PlayerNumber { get; }

    /// <summary>The tiles that it names, all of which must lie on the map.</summary>
    internal virtual IEnumerable<HXTileCoordinate> Coordinates => [];

    /// <summary>Changes the game and joins its list of events.</summary>
    /// <exception cref="HXDataException">The event names what the game does not have. Nothing was changed.</exception>
    public virtual void Execute(HXGame game)
    {
        HXDataException.ThrowUnless(
            Coordinates.All(coordinate => game.TileMap.IsTileCoordinateInMapBounds(coordinate)),
            "An event names a tile off the map.");
        Apply(game, game.RequirePlayer(PlayerNumber));
        game.AddGameEvent(this);
        Status = HXGameEventStatus.Executed;
    }

    public virtual void Write(JsonWriter json)
    {
        json.Write("Id", Id);
        json.WriteEnum("EventType", EventType);
        json.WriteEnum("Status", HXGameEventStatus.Stored);
    }

    /// <returns>Null for the types of event that are never recorded.</returns>
    internal static HXGameEvent? Read(JsonMembers json) => json.GetEnum<HXGameEventType>("EventType") switch
    {
        HXGameEventType.UnitMove => new HXUnitMove(json),
        HXGameEventType.UnitCapture => new HXUnitCapture(json),
        HXGameEventType.UnitAttack => new HXUnitAttack(json),
        HXGameEventType.UnitJoin => new HXUnitJoin(json),
        HXGameEventType.UnitBuild => new HXUnitBuild(json),
        HXGameEventType.UnitTransportLoad => new HXUnitTransport(json, unloads: false),
        HXGameEventType.UnitTransportUnload => new HXUnitTransport(json, unloads: true),
        HXGameEventType.TurnEvent => new HXTurnEvent(json),
        HXGameEventType.PowerEvent => new HXPowerEvent(json),
        _ => null,
    };

    /// <summary>Finds everything that the event names, and only then changes the game.</summary>
    private protected virtual void Apply(HXGame game, HXPlayer player)
    {
    }

    /// <summary>The unit with an id, which must stand on the map and not be cargo.</summary>
    private protected static HXUnit StandingUnit(HXGame game, int id) =>
        game.GetUnitWithId(id) is { InTransport: false } unit
            ? unit
            : throw new HXDataException($"An event names unit {id}, which does not stand on the map.");

    private protected static (HXUnit, HXUnit) TwoStandingUnits(HXGame game, int firstId, int secondId)
    {
        HXDataException.ThrowUnless(firstId != secondId, "An event sets a unit on itself.");
        return (StandingUnit(game, firstId), StandingUnit(game, secondId));
    }

    private protected static T Known<T>(T? reference)
        where T : class => reference ?? throw new InvalidOperationException("The event has not been executed yet.");
}
