using Hexfront.Model.Tiling;
using static Hexfront.Model.Board.HXTileSpriteId;

namespace Hexfront.Board;

/// <summary>Where the terrain's pictures lie in the drawing order.</summary>
static class CellOrder
{
    // Within the Land layer, from back to front. The ground and its edges are 0.
    public const int Keel = -4;
    public const int SlabSide = -3;
    public const int SlabFace = -1;
    public const int Patch = 1;
    public const int Detail = 2;

    /// <summary>Within the Water layer, the surface covers every tint of depth.</summary>
    public const int Surface = 10;

    public const int Glint = 11;

    public static (int Layer, int Order) Of(TileCell cell) => cell switch
    {
        { Id: DarkWater } => (SortingLayers.Water, cell.Order + 1),

        // These hang a whole tile down the slab's side, behind whatever border follows below them.
        { Id: MapEdgeLeftBottomLeft or MapEdgeRightBottomRight } => (SortingLayers.Land, SlabSide),

        // A bridge's cap may lie on either of these.
        { Id.IsMapFooter: true } => (SortingLayers.Land, SlabFace + cell.Order),
        { Id.IsDirt: true } => (SortingLayers.Land, Detail),
        _ => (SortingLayerOf(cell.Layer), cell.Order),
    };

    static int SortingLayerOf(TileLayer layer) => layer switch
    {
        TileLayer.Water => SortingLayers.Water,
        TileLayer.Land => SortingLayers.Land,
        TileLayer.LandCornerTop => SortingLayers.LandCornerTop,
        TileLayer.LandCornerBottom => SortingLayers.LandCornerBottom,
        TileLayer.Shore => SortingLayers.Shore,
        TileLayer.Road => SortingLayers.Road,
        _ => SortingLayers.World,
    };
}
