namespace Hexfront.Model.Rules;

/// <summary>Questions about units and structures. Lists are new, include cargo, and are in creation order.</summary>
public static class MapObjectQueries
{
    extension(HXGame game)
    {
        public List<HXUnit> GetUnits() => [.. game.Registry.Units];

        public List<HXUnit> GetUnitsForPlayer(HXPlayer player) =>
            game.Registry.Units.FindAll(unit => unit.Player == player);

        public List<HXUnit> GetUnitsForPlayer(HXPlayer player, HXUnitType unitType) =>
            game.Registry.Units.FindAll(unit => unit.Player == player && unit.UnitType == unitType);

        public List<HXUnit> GetUnitsForPlayer(HXPlayer player, HXUnitClass unitClass) =>
            game.Registry.Units.FindAll(unit => unit.Player == player && unit.UnitClass == unitClass);

        public List<HXUnit> GetFriendlyUnitsForPlayer(HXPlayer player) =>
            game.Registry.Units.FindAll(unit => unit.IsFriendlyOfPlayer(player));

        public List<HXUnit> GetEnemyUnitsForPlayer(HXPlayer player, bool includeNeutral) => game.Registry.Units.FindAll(
            unit => unit.IsEnemyOfPlayer(player) && (includeNeutral || unit.Player.Team != HXTeam.TeamN));

        /// <summary>
        /// The units that it could harm, wherever they stand and whether or not they are hidden.
        /// Offered; nothing in the game calls it.
        /// </summary>
        public List<HXUnit> GetValidEnemyUnitsForAttack(HXUnit unit) =>
            game.Registry.Units.FindAll(target => HXRules.CanUnitAttackUnit(unit, target));

        /// <summary>The friends above, below, left and right of a unit, in that order.</summary>
        public List<HXUnit> GetAdjacentFriendlyUnitsForUnit(HXUnit unit)
        {
            List<HXUnit> neighbours = [];
            foreach (var coordinate in HXTileMap.GetAdjacentTileCoordinates(unit.TileCoordinate))
            {
                neighbours.AddRange(game.Registry.UnitsAt(coordinate));
            }

            neighbours.RemoveAll(neighbour => neighbour.IsEnemyOfPlayer(unit.Player));
            return neighbours;
        }

        /// <summary>The number of other friendly units that stand along a path.</summary>
        public int GetAllyCountForPath(HXUnit unit, IEnumerable<HXTileCoordinate> path) => path.Count(
            step => game.GetUnitAtTile(step) is { } other && other != unit && other.IsFriendlyOfPlayer(unit.Player));

        /// <summary>The part of a path before the first enemy on it, hidden or not.</summary>
        public List<HXTileCoordinate> GetWalkablePath(HXPlayer player, IEnumerable<HXTileCoordinate> path) =>
            [.. path.TakeWhile(step => game.GetUnitAtTile(step)?.IsEnemyOfPlayer(player) != true)];

        public bool IsUnitCapturing(HXUnit unit) =>
            unit.UnitClass == HXUnitClass.Infantry
            && game.GetStructureAtTile(unit.TileCoordinate)?.CaptureInProgress() == true;

        public List<HXStructure> GetStructures() => [.. game.Registry.Structures];

        public List<HXStructure> GetStructuresForPlayer(HXPlayer player) =>
            game.Registry.Structures.FindAll(structure => structure.Player == player);

        public List<HXStructure> GetStructuresOfTypeForPlayer(HXStructureType type, HXPlayer player) =>
            game.Registry.Structures.FindAll(owned => owned.Player == player && owned.StructureType == type);

        /// <summary>The structure under a unit, if the unit's own player owns it.</summary>
        public HXStructure? GetOccupiedStructure(HXUnit unit) =>
            game.GetStructureAtTile(unit.TileCoordinate) is { } structure && structure.Player == unit.Player
                ? structure
                : null;

        public HXStructure? GetHQForPlayer(HXPlayer player) =>
            game.GetStructuresOfTypeForPlayer(HXStructureType.HQ, player).FirstOrDefault();

        /// <summary>The player's first HQ that no unit stands on.</summary>
        public HXStructure? GetOpenHQForPlayer(HXPlayer player) =>
            game.GetStructuresOfTypeForPlayer(HXStructureType.HQ, player)
                .Find(headquarters => game.GetUnitAtTile(headquarters.TileCoordinate) is null);
    }
}
