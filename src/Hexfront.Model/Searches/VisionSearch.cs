namespace Hexfront.Model.Searches;

/// <summary>What units and players see under fog of war.</summary>
public static class VisionSearch
{
    const int MountainVisionBonus = 2;

    extension(HXGame game)
    {
        /// <summary>Whether a unit is neither cargo nor hidden from the player by fog.</summary>
        public bool IsUnitVisibleForPlayer(HXUnit unit, HXPlayer player) =>
            !unit.InTransport && !(game.FogOfWar && player.HiddenUnits.Contains(unit));

        /// <summary>Whether the player sees the first unit that stands on a tile.</summary>
        public bool IsVisibleUnitAtTile(HXTileCoordinate coordinate, HXPlayer player) =>
            game.GetUnitAtTile(coordinate) is { } unit && game.IsUnitVisibleForPlayer(unit, player);

        /// <summary>The first unit on a tile that the player sees.</summary>
        public HXUnit? GetVisibleUnitAtTile(HXTileCoordinate coordinate, HXPlayer player)
        {
            foreach (var unit in game.Registry.UnitsAt(coordinate))
            {
                if (game.IsUnitVisibleForPlayer(unit, player))
                {
                    return unit;
                }
            }

            return null;
        }

        /// <summary>Whether the player sees any unit on a tile.</summary>
        public bool UnitExistsAtTile(HXTileCoordinate coordinate, HXPlayer player) =>
            game.GetVisibleUnitAtTile(coordinate, player) is not null;

        /// <summary>What a unit sees: over forest and cloud, but into them only from beside.</summary>
        public List<HXTileCoordinate> GetVisionTileCoordinatesForUnit(HXUnit unit)
        {
            var centre = unit.TileCoordinate;
            var onPeak = unit.UnitClass == HXUnitClass.Infantry
                && game.TileMap[centre].TerrainType == HXTerrainType.Mountain;
            return
            [
                .. game.FloodAround(centre, unit.Vision + (onPeak ? MountainVisionBonus : 0))
                    .Where(tile => tile.TerrainType is not (HXTerrainType.Forest or HXTerrainType.Cloud)
                        || HXRules.GetTileDistance(centre, tile.TileCoordinate) <= 1)
                    .Select(tile => tile.TileCoordinate),
            ];
        }

        /// <summary>Works out anew what the player's team sees, and so which units are hidden from it.</summary>
        public void GetVisionForPlayer(HXPlayer player)
        {
            if (!game.FogOfWar)
            {
                return;
            }

            player.ClearVision();
            foreach (var unit in game.GetFriendlyUnitsForPlayer(player))
            {
                game.GetVisionTileCoordinatesForUnit(unit).ForEach(player.See);
            }

            foreach (var structure in game.Registry.Structures.Where(structure => structure.IsFriendlyOfPlayer(player)))
            {
                player.See(structure.TileCoordinate);
            }

            player.GetHiddenUnits(game.Registry.Units);
        }

        public void GetStartingVisionForPlayers()
        {
            foreach (var player in game.GamePlayers)
            {
                game.GetVisionForPlayer(player);
            }
        }

        public void GetVisionForTeamPlayers(HXPlayer player) =>
            game.GetTeammatesForPlayer(player).ForEach(game.GetVisionForPlayer);

        /// <summary>Adds what a unit sees to the vision of its whole team, and returns it.</summary>
        public List<HXTileCoordinate> AddPlayerVisionForUnit(HXUnit unit)
        {
            var seen = game.GetVisionTileCoordinatesForUnit(unit);
            foreach (var teammate in game.GetTeammatesForPlayer(unit.Player))
            {
                seen.ForEach(teammate.See);
            }

            return seen;
        }

        /// <summary>Lifts the fog around a unit that has arrived, and shows its owner who hid there.</summary>
        public void ArriveAtNewTilePosition(HXUnit unit)
        {
            if (game.FogOfWar)
            {
                unit.Player.RemoveHiddenUnits(game.AddPlayerVisionForUnit(unit));
            }
        }
    }
}
