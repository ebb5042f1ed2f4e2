namespace Hexfront.Model.Rules;

/// <summary>
/// The whole state of one match. Events change it; the rules and searches that read it are extension members, kept in
/// a file for each subject. One thread at a time may use a game, and games share nothing that changes.
/// </summary>
public sealed class HXGame : IJsonRecord<HXGame>
{
    readonly List<HXPlayer> players = [];
    readonly List<HXGameEvent> events;
    HXTileMap? tileMap;

    /// <summary>Makes a game without players or a map.</summary>
    public HXGame()
        : this(new HXPlayer(0, HXTeam.TeamN, "Neutral Player", HXPlayerColor.Neutral, HXPlayerType.Default), [], [])
    {
    }

    /// <summary>Sets up a new match, ready for its first turn.</summary>
    /// <param name="now">The local time, which names a local match.</param>
    /// <param name="missionGroup">The sector of a mission, which decides the colour of its enemy.</param>
    /// <exception cref="HXDataException">The config has no players, or two with one number.</exception>
    public HXGame(HXTileMap tileMap, HXGameConfig config, DateTime now, int missionGroup = 0)
        : this() => MatchSetup.Fill(this, tileMap, config, now, missionGroup);

    internal HXGame(HXPlayer neutralPlayer, List<HXPlayer> gamePlayers, List<HXGameEvent> gameEvents)
    {
        CurrentPlayer = NeutralPlayer = neutralPlayer;
        NeutralPlayer.Game = this;
        gamePlayers.ForEach(AddPlayer);
        events = gameEvents;
    }

    public string GameId { get; set; } = "";

    public HXGameType GameType { get; set; }

    public HXPlayMode PlayMode { get; set; }

    public HXGameState GameState { get; internal set; }

    public int Day { get; set; }

    /// <summary>The number of turns started so far.</summary>
    public int TurnNumber { get; internal set; }

    public bool FogOfWar { get; set; }

    /// <summary>Whether powers may be bought.</summary>
    public bool Powers { get; set; }

    /// <summary>Whether undo is offered.</summary>
    public bool UndoMove { get; set; }

    public int LastEventId { get; internal set; }

    public int LastMapObjectId { get; internal set; }

    /// <summary>The players in turn order, without the neutral one.</summary>
    public IReadOnlyList<HXPlayer> GamePlayers => players;

    public HXPlayer NeutralPlayer { get; }

    /// <summary>The player whose turn it is or is about to be; the first player until the match starts.</summary>
    public HXPlayer CurrentPlayer { get; internal set; }

    /// <summary>Every unit and structure, cargo included, in the order they were made.</summary>
    public IReadOnlyList<HXMapObject> MapObjects => Registry.All;

    /// <summary>Every executed event, in order.</summary>
    public IReadOnlyList<HXGameEvent> GameEvents => events;

    /// <summary>The map, which a game that was read back gets from <see cref="ConnectGameToPlayers"/>.</summary>
    public HXTileMap TileMap => tileMap ?? throw new InvalidOperationException("The game has no map yet.");

    internal MapObjectRegistry Registry { get; } = new();

    internal SearchSpace SearchSpace { get; } = new();

    public static HXGame Read(JsonMembers json) => SavedGame.Read(json);

    /// <summary>Reads a list of events, such as a reply of the server holds.</summary>
    public static List<HXGameEvent> GetGameEventsFromJSON(JsonMembers json, string key) =>
        [.. json.GetObjects(key).Select(HXGameEvent.Read).OfType<HXGameEvent>()];

    public void Write(JsonWriter json) => SavedGame.Write(this, json);

    /// <summary>
    /// Puts the game on its map: the tile under each structure takes that structure's terrain, and the players learn
    /// which units the fog hides from them.
    /// </summary>
    /// <exception cref="HXDataException">The game has no players or does not fit on the map.</exception>
    public void ConnectGameToPlayers(HXTileMap map)
    {
        HXDataException.ThrowUnless(players.Count > 0, "The game has no players.");
        HXDataException.ThrowUnless(FitsMap(map.MapSize), "The game does not fit its map.");

        tileMap = map;
        foreach (var tile in map.Tiles)
        {
            if (GetStructureAtTile(tile.TileCoordinate) is { } structure)
            {
                tile.TerrainType = HXRules.GetTerrainTypeForStructure(structure.StructureType);
            }
        }

        if (FogOfWar)
        {
            players.ForEach(player => player.GetHiddenUnits(Registry.Units));
        }
    }

    /// <summary>Whether every tile that the game names lies on a map of this size.</summary>
    /// <remarks>The server asks this of every state that it takes in, so it is written out in loops.</remarks>
    public bool FitsMap(HXTileCoordinate mapSize)
    {
        static bool Fits(HXTileCoordinate tile, HXTileCoordinate size) =>
            (uint)tile.X < (uint)size.X && (uint)tile.Y < (uint)size.Y;

        foreach (var mapObject in MapObjects)
        {
            if (!Fits(mapObject.TileCoordinate, mapSize))
            {
                return false;
            }
        }

        foreach (var player in players)
        {
            if (!Fits(player.LastTileCoordinate, mapSize))
            {
                return false;
            }

            foreach (var tile in player.VisionTileCoordinates)
            {
                if (!Fits(tile, mapSize))
                {
                    return false;
                }
            }
        }

        foreach (var gameEvent in events)
        {
            foreach (var tile in gameEvent.Coordinates)
            {
                if (!Fits(tile, mapSize))
                {
                    return false;
                }
            }
        }

        return true;
    }

    public bool IsGameActive() => GameState == HXGameState.GameInProgress;

    public HXUnit AddMapObject(HXUnitType type, HXTileCoordinate coordinate, HXPlayer player) =>
        Register(new HXUnit(type, coordinate, player));

    public HXStructure AddMapObject(HXStructureType type, HXTileCoordinate coordinate, HXPlayer player) =>
        Register(new HXStructure(type, coordinate, player));

    /// <summary>Takes a unit out of the match, and its cargo with it.</summary>
    public void DestroyUnit(HXUnit unit)
    {
        foreach (var cargo in unit.CargoUnits)
        {
            DestroyUnit(cargo);
        }

        unit.FlaggedForDestruction = true;
        Registry.Remove(unit);
    }

    public HXUnit? GetUnitWithId(int id) => Registry.WithId(id) as HXUnit;

    public HXStructure? GetStructureWithId(int id) => Registry.WithId(id) as HXStructure;

    public HXStructure? GetStructureAtTile(HXTileCoordinate coordinate) => Registry.StructureAt(coordinate);

    /// <summary>The first unit on a tile, whoever can see it.</summary>
    public HXUnit? GetUnitAtTile(HXTileCoordinate coordinate, bool includeCargoUnits = false)
    {
        foreach (var unit in Registry.UnitsAt(coordinate))
        {
            if (includeCargoUnits || !unit.InTransport)
            {
                return unit;
            }
        }

        return null;
    }

    /// <summary>The player with a number, where 0 is the neutral player.</summary>
    public HXPlayer? GetPlayer(int number)
    {
        foreach (var player in players)
        {
            if (player.Number == number)
            {
                return player;
            }
        }

        return number == 0 ? NeutralPlayer : null;
    }

    internal HXPlayer RequirePlayer(int number) =>
        GetPlayer(number) ?? throw new HXDataException($"The game has no player {number}.");

    internal void AddPlayer(HXPlayer player)
    {
        HXDataException.ThrowUnless(GetPlayer(player.Number) is null, "Two players have one number.");
        HXDataException.ThrowUnless(players.Count < (int)HXPlayerColor.Purple, "There are more players than colours.");
        player.Game = this;
        players.Add(player);
    }

    /// <summary>Puts a unit on a tile, and its cargo with it.</summary>
    internal void PlaceUnit(HXUnit unit, HXTileCoordinate coordinate)
    {
        Registry.Move(unit, coordinate);
        foreach (var cargo in unit.CargoUnits)
        {
            PlaceUnit(cargo, coordinate);
        }
    }

    internal void AddGameEvent(HXGameEvent gameEvent)
    {
        gameEvent.Id = ++LastEventId;
        events.Add(gameEvent);
    }

    T Register<T>(T mapObject)
        where T : HXMapObject
    {
        mapObject.Id = LastMapObjectId + 1;
        Registry.Add(mapObject);
        LastMapObjectId = mapObject.Id;
        return mapObject;
    }
}
