/*
 * Picks the sprite ids for a road or bridge tile from the neighbours that continue it. `Of`
 * collects those neighbours as direction sets, then passes them to `Road`, which gives one piece,
 * or to `Bridge`, which may add caps and leaves straight pieces to `Span`. Nothing is remembered
 * between calls, so changing one tile's terrain can change the pieces of the tiles beside it.
 */
using static Hexfront.Model.Board.HXTileSpriteId;
using static Hexfront.Model.Tiling.Neighbours;

namespace Hexfront.Model.Tiling;

/// <summary>Chooses the pieces of a road or bridge from the roads and bridges that it joins.</summary>
static class RoadPieces
{
    public static HXTileSpriteId[] Of(HXTileMap map, HXTile tile)
    {
        if (!HXRules.IsRoadOrBridge(tile.TerrainType))
        {
            return [];
        }

        // `Around` reports diagonals too. The switches below match exact sets, so without the mask
        // a road above and one at the upper left would give `Up | LeftUp` and fall through to the
        // four-way piece.
        var joins = map.Around(tile, other => HXRules.IsRoadOrBridge(other.TerrainType)) & Sides;
        // Matters just for a piece that joins nothing: with land above or below it runs
        // vertically, otherwise horizontally.
        var banksAboveOrBelow = map.LandAround(tile).HasAny(Up | Down);
        if (tile.TerrainType == HXTerrainType.Road)
        {
            return [Road(joins, banksAboveOrBelow)];
        }

        // A subset of `joins`, which sets the shape and the caps, while this set decides how a
        // straight span ends. With a road on the left and a bridge on the right, `joins` is `Left
        // | Right` but `bridges` is `Right`, which gives `BridgeEndLeft`.
        var bridges = map.Around(tile, other => other.TerrainType == HXTerrainType.Bridge) & Sides;
        return Bridge(joins, bridges, banksAboveOrBelow);
    }

    static HXTileSpriteId Road(Neighbours joins, bool banksAboveOrBelow) => joins switch
    {
        None => banksAboveOrBelow ? RoadSingleVertical : RoadSingleHorizontal,
        Up => RoadEndBottom,
        Down => RoadEndTop,
        Left => RoadEndRight,
        Right => RoadEndLeft,
        Up | Left => RoadLeftToTop,
        Up | Right => RoadRightToTop,
        Down | Left => RoadBottomToLeft,
        Down | Right => RoadBottomToRight,
        Left | Right => RoadHorizontal,
        Up | Down => RoadVertical,
        Left | Right | Up => RoadTopToLeftAndRight,
        Left | Right | Down => RoadBottomToLeftAndRight,
        Up | Down | Left => RoadLeftToBottomAndTop,
        Up | Down | Right => RoadRightToBottomAndTop,
        _ => RoadFourWay,
    };

    // A straight bridge gets a cap, drawn on the next tile, at each end that meets no road.
    static HXTileSpriteId[] Bridge(Neighbours joins, Neighbours bridges, bool banksAboveOrBelow) => joins switch
    {
        None when banksAboveOrBelow => [BridgeSingleVertical, BridgeCapTop, BridgeCapBottom],
        None => [BridgeSingleHorizontal, BridgeCapLeft, BridgeCapRight],
        Up => [BridgeCapBottom, Span(bridges, BridgeSingleVertical)],
        Down => [BridgeCapTop, Span(bridges, BridgeSingleVertical)],
        Left => [BridgeCapRight, Span(bridges, BridgeSingleHorizontal)],
        Right => [BridgeCapLeft, Span(bridges, BridgeSingleHorizontal)],
        Up | Down => [Span(bridges, BridgeSingleVertical)],
        Left | Right => [Span(bridges, BridgeSingleHorizontal)],
        Up | Left => [BridgeLeftToTop],
        Up | Right => [BridgeRightToTop],
        Down | Left => [BridgeBottomToLeft],
        Down | Right => [BridgeBottomToRight],
        Left | Right | Up => [BridgeTopToLeftAndRight],
        Left | Right | Down => [BridgeBottomToLeftAndRight],
        Up | Down | Left => [BridgeLeftToBottomAndTop],
        Up | Down | Right => [BridgeRightToBottomAndTop],
        _ => [BridgeFourWay],
    };

    /// <summary>
    /// The default covers a straight bridge with no bridge next to it, such as one tile between two
    /// roads; `alone` carries the direction that an empty set can't tell.
    /// </summary>
    static HXTileSpriteId Span(Neighbours bridges, HXTileSpriteId alone) => bridges switch
    {
        Up | Down => BridgeVertical,
        Down => BridgeEndTop,
        Up => BridgeEndBottom,
        Left | Right => BridgeHorizontal,
        Left => BridgeEndRight,
        Right => BridgeEndLeft,
        _ => alone,
    };
}
