/*
 * Picks the frame pieces for tiles on the rim of the map, judging by which of their sides lie on
 * the rim and where water or land adjoins them. Footer serves tiles whose rim includes Down, and
 * AutoTiler stores its result among the tile's ids; Border serves land tiles on the other sides
 * and the corners. Both only read the map, and both use Where to add an end piece for each listed
 * side that has water.
 */
using static Hexfront.Model.Board.HXTileSpriteId;
using static Hexfront.Model.Tiling.Neighbours;

namespace Hexfront.Model.Tiling;

/// <summary>Chooses the pieces around the map: the footer below it and the border on its other sides.</summary>
static class MapFrame
{
    public static IEnumerable<HXTileSpriteId> Footer(HXTileMap map, HXTile tile)
    {
        var rim = map.RimOf(tile);
        if (!rim.HasFlag(Down))
        {
            return [];
        }

        if (HXRules.IsTileLand(tile))
        {
            // Left is tested first, so a tile on both the left and right rim gets the left corner.
            var face = rim.HasFlag(Left) ? LandMapLeftCorner
                : rim.HasFlag(Right) ? LandMapRightCorner
                : GroundFooterMiddle;
            return [face, .. Where(map.WaterAround(tile), (Left, GroundFooterLeft), (Right, GroundFooterRight))];
        }

        return HXRules.IsWaterVisibleForTile(tile) ? [WaterFooter(rim, map.LandAround(tile) & (Left | Right))] : [];
    }

    /// <summary>The border of a land tile, with a rounded end wherever water follows it along the rim.</summary>
    public static IEnumerable<HXTileSpriteId> Border(HXTileMap map, HXTile tile)
    {
        if (!HXRules.IsTileLand(tile))
        {
            return [];
        }

        var water = map.WaterAround(tile);
        var alongLeft = Where(water, (Up, MapEdgeLeftTopLeft), (Down, MapEdgeLeftBottomLeft));
        var alongRight = Where(water, (Up, MapEdgeRightTopRight), (Down, MapEdgeRightBottomRight));
        var alongTop = Where(water, (Left, MapEdgeTopTopLeft), (Right, MapEdgeTopTopRight));
        // The arms match exact sets: Down alone gives no border, and neither does a rim of three
        // sides. The two top corners lie on two borders and so take the ends of both.
        return map.RimOf(tile) switch
        {
            Left | Down => [MapEdgeBottomLeft, MapEdgeBottomLeftCorner, .. alongLeft],
            Left | Up =>
                [MapTopLeftCornerLeft, MapTopLeftCornerTopLeft, MapTopLeftCornerTop, .. alongLeft, .. alongTop],
            Left => [MapEdgeLeft, .. alongLeft],
            Right | Down => [MapEdgeBottomRight, MapEdgeBottomRightCorner, .. alongRight],
            Right | Up =>
                [MapTopRightCornerTop, MapTopRightCornerRight, MapTopRightCornerTopRight, .. alongRight, .. alongTop],
            Right => [MapEdgeRight, .. alongRight],
            Up => [MapEdgeTop, .. alongTop],
            _ => [],
        };
    }

    /// <summary>
    /// On the left or right rim, land on either side selects the Land variant. Elsewhere the exact
    /// sides count, and the last arm is reached only with land both left and right.
    /// </summary>
    static HXTileSpriteId WaterFooter(Neighbours rim, Neighbours land) => land switch
    {
        _ when rim.HasFlag(Left) => land == None ? WaterFooterCornerLeft : WaterFooterCornerLeftLand,
        _ when rim.HasFlag(Right) => land == None ? WaterFooterCornerRight : WaterFooterCornerRightLand,
        None => WaterFooterMiddle,
        Left => WaterFooterLeft,
        Right => WaterFooterRight,
        _ => WaterFooterSingle,
    };

    static IEnumerable<HXTileSpriteId> Where(Neighbours water, params (Neighbours Side, HXTileSpriteId Piece)[] ends) =>
        ends.Where(end => water.HasFlag(end.Side)).Select(end => end.Piece);
}
