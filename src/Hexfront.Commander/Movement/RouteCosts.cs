namespace Hexfront.Commander.Movement;

/// <summary>What the way to one target costs from many tiles, found by a single search back from the target.</summary>
static class RouteCosts
{
    extension(Army army)
    {
        /// <returns>The cost from each of the starts that has a route.</returns>
        public Dictionary<HXTile, int> GetRouteCosts(
            HXUnit unit, IEnumerable<HXTile> starts, HXTile target, bool avoidEnemies)
        {
            var traveller = new Traveller(army.Game, unit.UnitType, army.Player, avoidEnemies, avoidsHidden: false);
            var wanted = starts.ToHashSet();
            var costs = new Dictionary<HXTile, int>(wanted.Count);
            var flood = new CostFlood(army.Map);

            // A tile is queued with the cost of stepping onto it and going on, which is what its neighbours pay.
            void Visit(HXTile tile, int cost)
            {
                if (flood.Claim(tile) && traveller.CanEnter(tile))
                {
                    flood.Offer(tile, cost + traveller.CostOf(tile));
                    if (wanted.Contains(tile))
                    {
                        costs[tile] = cost;
                    }
                }
            }

            Visit(target, 0);
            while (costs.Count < wanted.Count && flood.TrySettle(int.MaxValue, out var next, out var cost))
            {
                foreach (var tile in next.AdjacentTiles)
                {
                    Visit(tile, cost);
                }
            }

            return costs;
        }
    }
}
