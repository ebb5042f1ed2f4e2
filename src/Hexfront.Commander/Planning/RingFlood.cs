namespace Hexfront.Commander.Planning;

/// <summary>
/// Spreads from a tile one turn's movement, a ring, at a time. Every enemy blocks it, hidden or not. One flood serves
/// all the searches of a turn, one after another.
/// </summary>
sealed class RingFlood(HXGame game, HXPlayer player)
{
    readonly CostFlood flood = new(game.TileMap);
    readonly int[] ringOfTile = new int[game.TileMap.Tiles.Length];

    /// <summary>The number of the ring that has just been flooded, from 1.</summary>
    public int Ring { get; private set; }

    /// <summary>Whether a unit could stop on the tile in the ring that has just been flooded.</summary>
    public bool InRing(HXTile tile) => ringOfTile[tile.Index] == Ring;

    /// <summary>Floods a further ring for each element taken, until the unit can get no farther.</summary>
    public IEnumerable<int> Rings(HXTile start, HXUnitType unitType, int range, bool ignoreUnits)
    {
        var traveller = new Traveller(game, unitType, player, avoidsSeen: true, avoidsHidden: true);
        Array.Clear(ringOfTile);
        flood.Clear();
        flood.Claim(start);
        flood.Offer(start, 0);
        for (Ring = 1; range > 0 && !flood.IsExhausted; Ring++)
        {
            while (flood.TrySettle(Ring * range, out var tile, out var cost))
            {
                // Who stands on a ring's first tiles will have moved by the time the unit comes.
                var opensRing = cost - traveller.CostOf(tile) <= (Ring - 1) * range && Ring > 1;
                if (ignoreUnits || opensRing || tile == start || game.GetUnitAtTile(tile.TileCoordinate) is null)
                {
                    ringOfTile[tile.Index] = Ring;
                }

                // A tile costs the same from every side, so the first offer is the cheapest.
                foreach (var next in tile.AdjacentTiles)
                {
                    if (flood.Claim(next) && traveller.CanEnter(next))
                    {
                        flood.Offer(next, cost + traveller.CostOf(next));
                    }
                }
            }

            yield return Ring;
        }
    }
}
