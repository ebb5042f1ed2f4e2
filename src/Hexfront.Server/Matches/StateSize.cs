namespace Hexfront.Server.Matches;

/// <summary>
/// How long the text of a state can be on its map: each record as long as the game writes the largest of its kind, for
/// as many as the rules allow there. A state a few times longer than that is refused before it is read, as reading it
/// into the model's game is what costs the server most.
/// </summary>
static class StateSize
{
    public const int Slack = 4;

    // The longest that the game writes each record, indentation included, with room to spare.
    const int GameHead = 1024;

    /// <summary>A player with the longest name escaped, its power's description and a whole match's statistics.</summary>
    const int Player = 8192;

    const int SeenTile = 64;
    const int MapObject = 512;

    /// <summary>A structure and a carrier with two APCs aboard, each with a passenger.</summary>
    const int MapObjectsPerTile = 6;

    /// <summary>An event, with a share of the statistics of the turn that it is in.</summary>
    const int Event = 2048;

    /// <summary>Every unit moves, acts and unloads, and every structure builds, with room for the turn's own events.</summary>
    const int EventsPerTileInATurn = 8;
    const int TurnEvents = 16;

    /// <summary>The longest text that a state may have, in bytes.</summary>
    /// <param name="mapSize">The match's map, in tiles.</param>
    /// <param name="seats">The match's players.</param>
    /// <param name="storedEvents">The events that the stored state has, to which a turn adds.</param>
    public static long Most(HXTileCoordinate mapSize, int seats, int storedEvents)
    {
        long tiles = mapSize.X * mapSize.Y;
        var events = storedEvents + (tiles * EventsPerTileInATurn) + TurnEvents;
        var largest = GameHead
            + ((seats + 1) * (Player + (tiles * SeenTile)))
            + (tiles * MapObjectsPerTile * MapObject)
            + (events * Event);
        return Slack * largest;
    }

    /// <summary>Refuses a state that is too long for the match, unread.</summary>
    public static void MustFit(RawJson document, HXTileCoordinate mapSize, int seats, int storedEvents) => Refuse.Unless(
        document.Utf8.Length <= Most(mapSize, seats, storedEvents),
        ReasonCode.TooLarge,
        "The state is far longer than any that the match's map allows.");
}
