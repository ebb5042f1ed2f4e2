using System.Diagnostics.CodeAnalysis;

namespace Hexfront.Commander.Movement;

/// <summary>The frontier of a cheapest-first search, in which each tile is queued at most once.</summary>
sealed class CostFlood(HXTileMap map)
{
    readonly bool[] claimed = new bool[map.Tiles.Length];
    readonly PriorityQueue<HXTile, int> open = new();

    public bool IsExhausted => open.Count == 0;

    public void Clear()
    {
        Array.Clear(claimed);
        open.Clear();
    }

    /// <summary>True the first time that a search meets the tile.</summary>
    public bool Claim(HXTile tile) => !claimed[tile.Index] && (claimed[tile.Index] = true);

    public void Offer(HXTile tile, int cost) => open.Enqueue(tile, cost);

    /// <summary>Takes the cheapest queued tile, if it costs no more than the limit.</summary>
    public bool TrySettle(int limit, [MaybeNullWhen(false)] out HXTile tile, out int cost) =>
        open.TryPeek(out tile, out cost) && cost <= limit && open.TryDequeue(out tile, out cost);
}
