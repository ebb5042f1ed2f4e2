/*
 * Turns a tile into the list of pictures to draw for it, each with a layer, an order and a
 * position. `Of` gathers them from three sources: the ids stored on the tile, placed by `Stored`
 * and `Offset`; the border from `MapFrame`, placed by `BorderOffset`; and the tint from
 * `WaterDepth`. `LayerOf` derives the layer of the first two from the id alone. Positions are in
 * tiles, with y growing upwards.
 */
using System.Numerics;
using static Hexfront.Model.Board.HXTileSpriteId;

namespace Hexfront.Model.Tiling;

/// <summary>
/// Says what a tile shows. The answer depends on the map alone, so redrawing the tiles of a <see cref="Stroke"/>
/// gives the same picture as drawing the saved map afresh.
/// </summary>
public static class TileCells
{
    /// <summary>
    /// Shares the water layer with `BlankTile`, whose order is at most 0, so the tint is drawn over
    /// it.
    /// </summary>
    const int WaterBlurOrder = 5;
    const int WaterFooterOrder = -1;
    const float UprightLift = 0.15f;
    const float WaterFooterDrop = 0.912f;
    const float WaterFooterCornerDrop = 0.72f;

    /// <summary>The tile's stored ids in order, then its border pieces, then its depth tint.</summary>
    public static IReadOnlyList<TileCell> Of(HXTileMap map, HXTile tile)
    {
        // Coordinates name a tile's bottom left corner: tile (3, 2) has its centre at (3.5, 2.5).
        var centre = new Vector2(tile.TileCoordinate.X + 0.5f, tile.TileCoordinate.Y + 0.5f);
        List<TileCell> cells =
        [
            .. tile.TileSpritesIds.Select(id => Stored(map, tile, id, centre)),
            .. MapFrame.Border(map, tile)
                .Select(id => new TileCell(id, HXTileSpriteType.MapEdge, LayerOf(id), 0, centre + BorderOffset(id))),
        ];
        if (WaterDepth.Of(map, tile) is { } tint)
        {
            cells.Add(new TileCell(tint, HXTileSpriteType.WaterBlur, TileLayer.Water, WaterBlurOrder, centre));
        }

        return cells;
    }

    /// <summary>
    /// The order of the arms matters. The ranges of `IsLandEdge` end in `LandCornerTopRight` and
    /// `LandCornerBottomRight`, so testing it first would put those corners in the plain land
    /// layer.
    /// </summary>
    public static TileLayer LayerOf(HXTileSpriteId id) => id switch
    {
        BlankTile => TileLayer.Water,
        LandCornerTopLeft or LandCornerTopRight => TileLayer.LandCornerTop,
        LandCornerBottomLeft or LandCornerBottomRight => TileLayer.LandCornerBottom,
        LandFlat1 or (>= LandMapTopLeftCorner and <= LandMapBottomRightCorner) => TileLayer.Land,
        _ when id.IsLandEdge || id.IsMapEdge => TileLayer.Land,
        _ when id.IsShore => TileLayer.Shore,
        _ when HXRules.IsTileSpriteIdRoad(id) => TileLayer.Road,
        _ => TileLayer.World,
    };

    static TileCell Stored(HXTileMap map, HXTile tile, HXTileSpriteId id, Vector2 centre)
    {
        // Dirt lies flat, so it takes the ordinary path below, without lift or row order.
        if (id.IsSpecialTerrain && !id.IsDirt)
        {
            // What stands upright reaches into the row above, and must cover it.
            var row = HXRules.GetSortingOrderForObjectOnTileCoordinate(tile.TileCoordinate, map);
            // On tile (3, 2) the picture's centre rises from y 2.5 to 2.65.
            var lifted = centre + new Vector2(0, UprightLift);
            return new(id, HXTileSpriteType.Default, LayerOf(id), row, lifted, IsAnimated: !id.IsMountain);
        }

        // Order -1 lets a cell of order 0 in the same layer cover a water footer where the two
        // overlap.
        var behindGround = id is (>= WaterFooterSingle and <= WaterFooterCornerRight)
            or WaterFooterCornerLeftLand or WaterFooterCornerRightLand;
        return new(id, HXTileSpriteType.Default, LayerOf(id), behindGround ? WaterFooterOrder : 0, centre + Offset(id));
    }

    /// <summary>
    /// Some pieces belong to this tile but are drawn beyond it. A bridge cap moves a whole tile,
    /// while a water footer below row 0 has its centre at 0.5 - 0.912 = -0.412.
    /// </summary>
    static Vector2 Offset(HXTileSpriteId id) => id switch
    {
        BridgeCapBottom or GroundFooterMiddle or LandMapLeftCorner or LandMapRightCorner => new(0, -1),
        BridgeCapTop => new(0, 1),
        BridgeCapLeft => new(-1, 0),
        BridgeCapRight => new(1, 0),
        >= WaterFooterSingle and <= WaterFooterRight => new(0, -WaterFooterDrop),
        WaterFooterCornerLeft or WaterFooterCornerRight or WaterFooterCornerLeftLand or WaterFooterCornerRightLand =>
            new(0, -WaterFooterCornerDrop),
        GroundFooterLeft => new(-1, -1),
        GroundFooterRight => new(1, -1),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// Border pieces form a ring one tile outside the map: for tile (0, 0),
    /// `MapEdgeBottomLeftCorner` is centred at (-0.5, -0.5).
    /// </summary>
    static Vector2 BorderOffset(HXTileSpriteId id) => id switch
    {
        MapEdgeBottomRightCorner or MapEdgeRightBottomRight => new(1, -1),
        MapEdgeBottomRight or MapTopRightCornerRight or MapEdgeRight => new(1, 0),
        MapTopRightCornerTopRight or MapEdgeRightTopRight or MapEdgeTopTopRight => new(1, 1),
        MapTopRightCornerTop or MapTopLeftCornerTop or MapEdgeTop => new(0, 1),
        MapTopLeftCornerTopLeft or MapEdgeLeftTopLeft or MapEdgeTopTopLeft => new(-1, 1),
        MapEdgeBottomLeft or MapEdgeLeft or MapTopLeftCornerLeft => new(-1, 0),
        MapEdgeBottomLeftCorner or MapEdgeLeftBottomLeft => new(-1, -1),
        _ => Vector2.Zero,
    };
}
