using static Hexfront.Model.Board.HXTileSpriteId;

namespace Hexfront.Model.Tiling;

/// <summary>What kind of picture a sprite id stands for.</summary>
public static class SpriteIdClasses
{
    const int ShoreOffset = 100;

    extension(HXTileSpriteId id)
    {
        /// <summary>A strip of the neighbouring land, drawn on a tile of water.</summary>
        public bool IsLandEdge => id is (>= LandUpperLeftCurve and <= LandCornerTopRight)
            or (>= WaterRiverTop and <= LandEdgeRight)
            or (>= WaterRiverBottom and <= LandCornerBottomRight);

        /// <summary>The foam that goes with a land edge.</summary>
        public bool IsShore => (id - ShoreOffset).IsLandEdge || id == LandFlat1 + ShoreOffset;

        public bool IsSpecialTerrain => id.IsCloud || id.IsDirt || id.IsForest || id.IsMountain;

        public bool IsCloud => id is Cloud1 or Cloud2 or Cloud3 or Cloud4;

        public bool IsDirt => id is Dirt1 or Dirt2 or Dirt3 or Dirt4;

        public bool IsForest => id is >= Forest1 and <= Forest4;

        public bool IsMountain => id is >= Mountain1 and <= Mountain4;

        /// <summary>A piece of the slab's face, under the bottom row.</summary>
        public bool IsMapFooter => id is (>= WaterFooterSingle and <= WaterFooterCornerRightLand and not Blank79)
            or LandMapLeftCorner or LandMapRightCorner;

        /// <summary>A piece of the border along the left, right and top of the map.</summary>
        public bool IsMapEdge => id is (>= MapEdgeBottomRightCorner and <= MapTopLeftCornerTopLeft)
            or (>= MapEdgeBottomLeft and <= MapEdgeLeftBottomLeft);

        /// <summary>The shore overlay of this land edge.</summary>
        public HXTileSpriteId Shore => id + ShoreOffset;

        /// <summary>The land edge of this shore overlay.</summary>
        public HXTileSpriteId ShoreEdge => id - ShoreOffset;
    }
}
