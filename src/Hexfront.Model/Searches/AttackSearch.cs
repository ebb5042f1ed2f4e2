namespace Hexfront.Model.Searches;

/// <summary>Whom a unit can attack this turn, from where, and which tiles it threatens.</summary>
public static class AttackSearch
{
    extension(HXGame game)
    {
        /// <summary>
        /// The free tile beside the target that is nearest to the attacker, among the given ones and its own;
        /// null when there is none.
        /// </summary>
        public HXTileCoordinate? GetAttackFromTileForUnit(
            HXUnit actingUnit, HXUnit targetUnit, IReadOnlyCollection<HXTile> movementTiles) =>
            game.TileMap.GetAdjacentTiles(targetUnit.TileCoordinate)
                .Where(tile => game.GetVisibleUnitAtTile(tile.TileCoordinate, actingUnit.Player) is not { } occupant
                    || occupant == actingUnit)
                .Where(tile => tile.TileCoordinate == actingUnit.TileCoordinate || movementTiles.Contains(tile))
                .MinBy(tile => HXRules.GetTileDistance(tile.TileCoordinate, actingUnit.TileCoordinate))
                ?.TileCoordinate;

        /// <summary>
        /// The enemies, hidden or not, that a direct unit can strike from its own tile or a free one of those given,
        /// or that a ranged unit can from where it stands.
        /// </summary>
        public List<HXUnit> GetEnemyUnitsInAttackRangeOfUnit(HXUnit unit, IEnumerable<HXTile> movementTiles)
        {
            if (unit.CombatType != HXCombatType.Direct)
            {
                return game.Registry.Units.FindAll(target => HXRules.CanUnitAttackUnit(unit, target)
                    && HXRules.IsTileCoordinateInAttackRangeOfUnit(unit, target.TileCoordinate, unit.TileCoordinate));
            }

            var standing = movementTiles
                .Where(tile => !game.IsVisibleUnitAtTile(tile.TileCoordinate, unit.Player))
                .Append(game.TileMap[unit.TileCoordinate])
                .ToList();
            var space = game.SearchSpace.Begin(game.TileMap);
            foreach (var tile in standing)
            {
                foreach (var neighbour in tile.AdjacentTiles)
                {
                    space.Reach(neighbour);
                }
            }

            return game.Registry.Units.FindAll(target =>
                space[game.TileMap[target.TileCoordinate]].IsReached && HXRules.CanUnitAttackUnit(unit, target));
        }

        /// <summary>The tiles that a unit could fire on from a coordinate, nearest first.</summary>
        public List<HXTile> GetValidRangedAttackTiles(HXUnit unit, HXTileCoordinate origin)
        {
            var nearest = Math.Max(unit.RangeMin, 1);
            return game.FloodAround(origin, unit.GetActualAttackRangeMax())
                .FindAll(tile => HXRules.GetTileDistance(origin, tile.TileCoordinate) >= nearest);
        }

        /// <summary>The tiles that a unit threatens this turn.</summary>
        public List<HXTileCoordinate> GetAttackRangeTilesForUnit(HXUnit unit)
        {
            var tiles = unit.CombatType switch
            {
                HXCombatType.Direct => game.GetDirectAttackTiles(unit),
                HXCombatType.Ranged => game.GetValidRangedAttackTiles(unit, unit.TileCoordinate),
                _ => [],
            };
            return tiles.ConvertAll(tile => tile.TileCoordinate);
        }

        List<HXTile> GetDirectAttackTiles(HXUnit unit)
        {
            var tiles = game.GetValidMovementTiles(unit, canOccupyTiles: true);
            tiles.Add(game.TileMap[unit.TileCoordinate]);
            var space = game.SearchSpace.Begin(game.TileMap);
            tiles.ForEach(tile => space.Reach(tile));
            for (int index = 0, standing = tiles.Count; index < standing; index++)
            {
                foreach (var neighbour in tiles[index].AdjacentTiles)
                {
                    if (space.Reach(neighbour))
                    {
                        tiles.Add(neighbour);
                    }
                }
            }

            return tiles;
        }
    }
}
