using static Hexfront.Model.Board.HXTileSpriteId;

namespace Hexfront.Model.Tiling;

/// <summary>Deals out the pictures of dirt, forest, mountain and cloud in turn, so that neighbours differ.</summary>
sealed class TerrainVariants
{
    readonly Dictionary<HXTerrainType, Queue<HXTileSpriteId>> cycles = new()
    {
        [HXTerrainType.Dirt] = new([Dirt1, Dirt2, Dirt3, Dirt4]),
        [HXTerrainType.Forest] = new([Forest1, Forest2, Forest3, Forest4]),
        [HXTerrainType.Mountain] = new([Mountain1, Mountain2, Mountain3, Mountain4]),
        [HXTerrainType.Cloud] = new([Cloud1, Cloud2, Cloud3, Cloud4]),
    };

    /// <summary>The next picture of a terrain; none for a terrain that has no variants.</summary>
    public HXTileSpriteId? Next(HXTerrainType terrain)
    {
        if (!cycles.TryGetValue(terrain, out var cycle))
        {
            return null;
        }

        var next = cycle.Dequeue();
        cycle.Enqueue(next);
        return next;
    }
}
