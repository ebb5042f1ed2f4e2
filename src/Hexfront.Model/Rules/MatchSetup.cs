/*
 * Turns a configuration and a map into the opening position of a match, by changing the game that
 * it is given. Fill sets the options, seats the players, puts down the map's objects and then adds
 * any extra infantry. The order counts: an object needs its owner already seated, and the extra
 * infantry needs both sides' factories already placed.
 */
namespace Hexfront.Model.Rules;

/// <summary>Seats the players of a new match and places their armies.</summary>
static class MatchSetup
{
    public static void Fill(HXGame game, HXTileMap map, HXGameConfig config, DateTime now, int missionGroup)
    {
        game.GameType = config.GameType;
        game.PlayMode = config.PlayMode;
        // The arms are tried in order, so an online mission gets the empty id too, and only a
        // local one keeps its configured id.
        game.GameId = config switch
        {
            { PlayMode: HXPlayMode.Online } => "",
            { GameType: HXGameType.Mission } => config.GameId,
            _ => now.ToString("yyyyMMddHHmmss"),
        };
        game.Day = 1;
        game.FogOfWar = config.FogOfWar;
        game.Powers = config.Powers;
        game.UndoMove = config.UndoMove;
        foreach (var slot in config.PlayerConfigs.Where(slot => slot.IsValidPlayer()))
        {
            game.AddPlayer(new HXPlayer(slot.Number, slot.Team, slot.Name ?? "", slot.Color, slot.PlayerType));
        }

        AddSpawnObjects(game, map, missionGroup);
        AddFirstTurnAdvantageUnits(game, map);
        game.ConnectGameToPlayers(map);
        // The first seated player opens the match, so at least one slot must have been valid.
        game.CurrentPlayer = game.GamePlayers[0];
    }

    static void AddSpawnObjects(HXGame game, HXTileMap map, int missionGroup)
    {
        // A mission's map draws its enemy in blue, but each of the later sectors has an enemy of its own colour.
        var blueStandsFor =
            game.GameType == HXGameType.Mission ? HXMission.GetEnemyColor(missionGroup) : HXPlayerColor.Blue;
        foreach (var spawn in map.SpawnObjects)
        {
            var color = spawn.PlayerColor == HXPlayerColor.Blue ? blueStandsFor : spawn.PlayerColor;
            // An object whose colour nobody plays is left out; neutral objects go to the neutral
            // player.
            if (game.GetPlayerFromColor(color) is not { } owner)
            {
                continue;
            }

            if (spawn.UnitType is { } unitType)
            {
                game.AddMapObject(unitType, spawn.TileCoordinate, owner);
            }
            else if (spawn.StructureType is { } structureType)
            {
                game.AddMapObject(structureType, spawn.TileCoordinate, owner);
            }
        }
    }

    /// <summary>In a duel without armies, makes up for moving second with infantry on half the factories.</summary>
    static void AddFirstTurnAdvantageUnits(HXGame game, HXTileMap map)
    {
        // Batteries do not count as an army, so a map with only those still gets the infantry.
        if (game.GameType == HXGameType.Mission
            || game.GamePlayers.Count != 2
            || map.SpawnObjects.Any(spawn => spawn.UnitType is { } type && HXRules.IsUnitTypePlayerControlled(type))
            || game.GetPlayer(1) is not { } first
            || game.GetPlayer(2) is not { } second
            || first.Team == second.Team)
        {
            return;
        }

        // The first player's factories set the number, rounded down, and the second's empty ones
        // give the places: 5 against 3 empty gives 2, and 1 gives none.
        var factories = game.GetStructuresOfTypeForPlayer(HXStructureType.Factory, second)
            .Where(factory => game.GetUnitAtTile(factory.TileCoordinate) is null)
            .Take(game.GetStructuresOfTypeForPlayer(HXStructureType.Factory, first).Count / 2);
        foreach (var factory in factories)
        {
            game.AddMapObject(HXUnitType.LightInfantry, factory.TileCoordinate, second);
        }
    }
}
