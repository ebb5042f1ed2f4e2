namespace Hexfront.Model.Tiling;

/// <summary>Tints water by its distance from land.</summary>
static class WaterDepth
{
    /// <summary>How far from land the water is lighter than the open sea.</summary>
    public const int ShallowsReach = 2;

    /// <summary>The tint of a tile; none for land and for water right beside it.</summary>
    public static HXTileSpriteId? Of(HXTileMap map, HXTile tile)
    {
        if (!HXRules.IsWaterVisibleForTile(tile) || tile.AdjacentTiles.Any(HXRules.IsTileLand))
        {
            return null;
        }

        return map.TilesWithin(tile, ShallowsReach).Any(HXRules.IsTileLand)
            ? HXTileSpriteId.LightWater
            : HXTileSpriteId.DarkWater;
    }
}
