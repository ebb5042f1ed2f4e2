namespace Hexfront.Model.Searches;

/// <summary>Where a unit can go this turn, and where a transport can set one down.</summary>
public static class MovementSearch
{
    extension(HXGame game)
    {
        /// <summary>The tiles within reach, without the start, in the order that a flood first reaches them.</summary>
        /// <param name="canOccupyTiles">Leaves out the tiles that any unit stands on, hidden or not.</param>
        /// <param name="avoidInvisibleUnits">Lets enemies block the way even where the fog hides them.</param>
        public List<HXTile> GetValidMovementTiles(
            HXUnitType unitType,
            float movementRange,
            HXTileCoordinate tileCoordinate,
            HXPlayer player,
            bool canOccupyTiles,
            bool avoidInvisibleUnits)
        {
            var traveller = new Traveller(game, unitType, player, avoidsSeen: true, avoidInvisibleUnits);
            var space = game.SearchSpace.Begin(game.TileMap);
            var flood = space.Flood;
            flood.Add(game.TileMap[tileCoordinate]);
            space.Reach(flood[0]);

            List<HXTile> reached = [];
            for (var index = 0; index < flood.Count; index++)
            {
                ref var from = ref space[flood[index]];
                from.IsExpanded = true;
                foreach (var tile in flood[index].AdjacentTiles)
                {
                    ref var mark = ref space[tile];
                    var cost = from.Cost + traveller.CostOf(tile);
                    if (cost >= mark.Cost || cost > movementRange || (!mark.IsReached && !traveller.CanEnter(tile)))
                    {
                        continue;
                    }

                    if (!mark.IsReached && !(canOccupyTiles && game.GetUnitAtTile(tile.TileCoordinate) is not null))
                    {
                        reached.Add(tile);
                    }

                    // A tile that has become cheaper since it was expanded may now reach farther.
                    if (!mark.IsReached || mark.IsExpanded)
                    {
                        flood.Add(tile);
                    }

                    (mark.Cost, mark.IsExpanded) = (cost, false);
                }
            }

            return reached;
        }

        /// <summary>The tiles that a unit reaches this turn from where it stands.</summary>
        public List<HXTile> GetValidMovementTiles(HXUnit unit, bool canOccupyTiles, bool avoidInvisibleUnits = false) =>
            game.GetValidMovementTiles(
                unit.UnitType,
                unit.GetActualMovementRange(),
                unit.TileCoordinate,
                unit.Player,
                canOccupyTiles,
                avoidInvisibleUnits);

        /// <summary>The tiles beside a transport that suit its cargo and that the player believes to be free.</summary>
        public List<HXTileCoordinate> GetValidUnloadTileCoordinates(
            HXUnitType unitType, HXTileCoordinate tileCoordinate, HXPlayer player) =>
        [
            .. game.TileMap.GetAdjacentTiles(tileCoordinate)
                .Where(tile => HXRules.CanUnitTypeOccupyTerrainType(unitType, tile.TerrainType))
                .Select(tile => tile.TileCoordinate)
                .Where(coordinate => !game.UnitExistsAtTile(coordinate, player)),
        ];

        /// <summary>
        /// The tiles within a distance, whatever lies between, in flood order from the centre itself. The list is
        /// the search space's own, and lasts only until the next search.
        /// </summary>
        internal List<HXTile> FloodAround(HXTileCoordinate centre, int radius)
        {
            var space = game.SearchSpace.Begin(game.TileMap);
            var flood = space.Flood;
            flood.Add(game.TileMap[centre]);
            space.Reach(flood[0]);
            for (var index = 0; index < flood.Count; index++)
            {
                foreach (var tile in flood[index].AdjacentTiles)
                {
                    if (HXRules.GetTileDistance(centre, tile.TileCoordinate) <= radius && space.Reach(tile))
                    {
                        flood.Add(tile);
                    }
                }
            }

            return flood;
        }
    }
}
