/*
 * Fills the list of sprite ids on each tile, one class of ids at a time. TileFromTerrain clears a
 * tile and then runs ground, land edges, special terrain, road and footer over it; MapPainter
 * calls the same steps singly after a stroke. Each Redo step hands Replace a test for the old ids
 * and the new pieces, so it can be repeated, while AddGround only appends and needs a cleared
 * list.
 */
using static Hexfront.Model.Board.HXTileSpriteId;

namespace Hexfront.Model.Tiling;

/// <summary>
/// Works out the sprite ids that tiles keep in the map file. Each operation replaces one class of ids on one tile.
/// </summary>
public sealed class AutoTiler
{
    readonly HXTileMap map;
    readonly TerrainVariants variants = new();

    internal AutoTiler(HXTileMap map) => this.map = map;

    /// <summary>Replaces the ids of every tile by those that the terrain calls for.</summary>
    public static void TileFromTerrain(HXTileMap map)
    {
        var tiler = new AutoTiler(map);
        foreach (var tile in map.Tiles)
        {
            tile.TileSpritesIds.Clear();
            tiler.AddGround(tile);
            tiler.RedoLandEdges(tile);
            tiler.RedoSpecialTerrain(tile);
            tiler.RedoRoad(tile);
            tiler.RedoFooter(tile);
        }
    }

    internal void AddGround(HXTile tile) => tile.TileSpritesIds.Add(Ground(tile));

    internal void RedoLandEdges(HXTile tile) =>
        Replace(tile, id => id.IsLandEdge || id.IsShore, LandEdges.Of(map, tile));

    /// <summary>
    /// Terrain for which no variant comes back just loses its old special id.
    /// </summary>
    internal void RedoSpecialTerrain(HXTile tile) =>
        Replace(tile, id => id.IsSpecialTerrain, variants.Next(tile.TerrainType) is { } variant ? [variant] : []);

    internal void RedoRoad(HXTile tile) => Replace(tile, HXRules.IsTileSpriteIdRoad, RoadPieces.Of(map, tile));

    internal void RedoFooter(HXTile tile) => Replace(tile, id => id.IsMapFooter, MapFrame.Footer(map, tile));

    static void Replace(HXTile tile, Predicate<HXTileSpriteId> isOld, IEnumerable<HXTileSpriteId> pieces)
    {
        // New pieces go to the end of the list, behind the classes left in place.
        tile.TileSpritesIds.RemoveAll(isOld);
        tile.TileSpritesIds.AddRange(pieces);
    }

    /// <summary>
    /// The corner arms match exact sets, so a rim of Left, Up and Down (4 + 1 + 2 = 7) falls
    /// through to LandFlat1.
    /// </summary>
    HXTileSpriteId Ground(HXTile tile) => map.RimOf(tile) switch
    {
        _ when HXRules.IsWaterVisibleForTile(tile) => BlankTile,
        _ when !HXRules.IsTileLand(tile) => Blank18,
        Neighbours.Left | Neighbours.Up => LandMapTopLeftCorner,
        Neighbours.Right | Neighbours.Up => LandMapTopRightCorner,
        Neighbours.Left | Neighbours.Down => LandMapBottomLeftCorner,
        Neighbours.Right | Neighbours.Down => LandMapBottomRightCorner,
        _ => LandFlat1,
    };
}
