/*
 * Turns the land around a tile of visible water into coast sprite ids; other tiles get none.
 * Pieces reads the set of land neighbours and yields the matching corners, then at most one piece
 * for the four sides, and Of puts the shore overlay of each right behind it.
 */
using System.Collections.Immutable;
using static Hexfront.Model.Board.HXTileSpriteId;
using static Hexfront.Model.Tiling.Neighbours;

namespace Hexfront.Model.Tiling;

/// <summary>Chooses the coast pieces of a tile of water. Each is named after the part of land it shows.</summary>
static class LandEdges
{
    static readonly ImmutableArray<(Neighbours Diagonal, Neighbours Flanks, HXTileSpriteId Piece)> Corners =
    [
        (LeftUp, Left | Up, LandCornerBottomRight),
        (RightUp, Right | Up, LandCornerBottomLeft),
        (LeftDown, Left | Down, LandCornerTopRight),
        (RightDown, Right | Down, LandCornerTopLeft),
    ];

    /// <summary>The corners, then the piece along the sides, each followed by its shore overlay.</summary>
    public static IEnumerable<HXTileSpriteId> Of(HXTileMap map, HXTile tile) => HXRules.IsWaterVisibleForTile(tile)
        ? Pieces(map.LandAround(tile)).SelectMany(piece => new[] { piece, piece.Shore })
        : [];

    static IEnumerable<HXTileSpriteId> Pieces(Neighbours land)
    {
        foreach (var (diagonal, flanks, piece) in Corners)
        {
            // A corner shows only where land touches the tile by the diagonal alone. LeftUp by
            // itself gives LandCornerBottomRight; LeftUp with Up gives no corner, only
            // LandEdgeBottom from the sides.
            if (land.HasFlag(diagonal) && !land.HasAny(flanks))
            {
                yield return piece;
            }
        }

        if (land.HasAny(Sides))
        {
            // Along compares whole sets, so the diagonals must be masked off: Up with LeftUp (1 +
            // 16 = 17) would otherwise end as WaterHole.
            yield return Along(land & Sides);
        }
    }

    /// <summary>
    /// The caller rules out an empty set, so the last arm stands for land on all four sides.
    /// </summary>
    static HXTileSpriteId Along(Neighbours land) => land switch
    {
        Up => LandEdgeBottom,
        Down => LandEdgeTop,
        Left => LandEdgeRight,
        Right => LandEdgeLeft,
        Up | Left => LandUpperLeftCurve,
        Up | Right => LandUpperRightCurve,
        Down | Left => LandLowerLeftCurve,
        Down | Right => LandLowerRightCurve,
        Left | Right => WaterRiverVertical,
        Up | Down => WaterRiverHorizontal,
        Left | Right | Up => WaterRiverTop,
        Left | Right | Down => WaterRiverBottom,
        Up | Down | Left => WaterRiverLeft,
        Up | Down | Right => WaterRiverRight,
        _ => WaterHole,
    };
}
