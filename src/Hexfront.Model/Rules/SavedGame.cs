/*
 * Turns a match into JSON members and builds it again from them. Write and Read must agree on each
 * member's name. Reading goes in steps that depend on each other: players and counters first, then
 * the map objects that refer to them, then the cargo that links units to each other. The current
 * player is not stored but worked out from the players' turn states. Data that contradicts itself,
 * such as cargo that is no unit, ends in an HXDataException.
 */
namespace Hexfront.Model.Rules;

/// <summary>The JSON form of a match, which serves as saved game, undo snapshot and online match state.</summary>
static class SavedGame
{
    public static void Write(HXGame game, JsonWriter json)
    {
        json.Write("GameId", game.GameId);
        json.WriteEnum("GameType", game.GameType);
        json.WriteEnum("PlayMode", game.PlayMode);
        json.Write("Day", game.Day);
        json.Write("TurnNumber", game.TurnNumber);
        json.WriteEnum("GameState", game.GameState);
        json.WriteRecord("NeutralPlayer", game.NeutralPlayer);
        json.WriteRecords("GamePlayers", game.GamePlayers);
        json.WriteRecords("MapObjects", game.MapObjects);
        json.WriteRecords("GameEvents", game.GameEvents);
        json.Write("LastEventId", game.LastEventId);
        json.Write("LastMapObjectId", game.LastMapObjectId);
        json.Write("FogOfWar", game.FogOfWar);
        json.Write("Powers", game.Powers);
        json.Write("UndoMove", game.UndoMove);
    }

    /// <summary>
    /// With no player holding a turn, the first seat becomes the current player, and in a match
    /// without players the neutral one does.
    /// </summary>
    public static HXGame Read(JsonMembers json)
    {
        var neutral = json.GetRecord<HXPlayer>("NeutralPlayer");
        HXDataException.ThrowUnless(neutral.Number == 0, "The neutral player must have the number 0.");
        var game = new HXGame(
            neutral, json.GetRecords<HXPlayer>("GamePlayers"), HXGame.GetGameEventsFromJSON(json, "GameEvents"))
        {
            GameId = json.GetText("GameId"),
            GameType = json.GetEnum<HXGameType>("GameType"),
            PlayMode = json.GetEnum<HXPlayMode>("PlayMode"),
            Day = json.GetInt("Day"),
            TurnNumber = json.GetInt("TurnNumber"),
            GameState = json.GetEnum<HXGameState>("GameState"),
            LastEventId = json.GetInt("LastEventId"),
            LastMapObjectId = json.GetInt("LastMapObjectId"),
            FogOfWar = json.GetBool("FogOfWar"),
            Powers = json.GetBool("Powers"),
            UndoMove = json.GetBool("UndoMove"),
        };

        // The objects need the finished game, as each one looks up its owner there and has its id
        // checked against LastMapObjectId.
        var records = json.GetObjects("MapObjects");
        records.ForEach(record => game.Registry.Add(ReadMapObject(record, game)));
        ConnectCargo(game, records);
        // The player found is not used; the call is there to reject an event whose player the
        // match does not have.
        foreach (var gameEvent in game.GameEvents)
        {
            game.RequirePlayer(gameEvent.PlayerNumber);
        }

        // A player who has just been beaten in its own turn holds that turn until the event that ends it.
        game.CurrentPlayer = game.GetCurrentPlayer()
            ?? game.GamePlayers.FirstOrDefault(player => player.TurnState != HXPlayerTurnState.Closed)
            ?? (game.GamePlayers is [var first, ..] ? first : neutral);
        return game;
    }

    /// <summary>
    /// Cargo is left out here, since a transport may come before its cargo in the list.
    /// </summary>
    static HXMapObject ReadMapObject(JsonMembers json, HXGame game)
    {
        // The id must lie between 1 and the last one given out, so that an object added later
        // cannot get an id already in use.
        var id = json.GetInt("Id", 1, game.LastMapObjectId);
        var objectClass = json.GetEnum<HXMapObjectClass>("MapObjectClass");
        var type = HXTileMapSpawn.ReadType(json, objectClass);
        var coordinate = json.GetRecord<HXTileCoordinate>("TileCoordinate");
        var owner = game.RequirePlayer(json.GetInt("PlayerNumber"));
        if (objectClass == HXMapObjectClass.Unit)
        {
            var unit = new HXUnit((HXUnitType)type, coordinate, owner) { Id = id };
            unit.ReadState(json);
            return unit;
        }

        var structure = new HXStructure((HXStructureType)type, coordinate, owner) { Id = id };
        structure.ReadState(json);
        return structure;
    }

    static void ConnectCargo(HXGame game, List<JsonMembers> records)
    {
        // Pairing by position relies on the registry holding the objects in the order in which the
        // records were read.
        var units = game.MapObjects.Zip(records)
            .Where(pair => pair.First is HXUnit)
            .Select(pair => (Unit: (HXUnit)pair.First, Record: pair.Second))
            .ToList();
        foreach (var (transport, record) in units)
        {
            foreach (var id in record.GetInts("CargoUnitIds"))
            {
                transport.Load(game.GetUnitWithId(id) ?? throw new HXDataException($"The cargo {id} is no unit."));
            }
        }

        // Checked after all loading, and in both directions: a unit marked as carried that no
        // transport lists fails, and so does a listed one that is not marked.
        HXDataException.ThrowUnless(
            units.All(pair => pair.Unit.InTransport == pair.Record.GetBool("InTransport")),
            "A unit and the transports disagree on whether it is carried.");
    }
}
