namespace Hexfront.Model.Tiling;

/// <summary>The part that a sprite plays in the drawing of a map.</summary>
public enum HXTileSpriteType
{
    Default,
    MapEdge,
    WaterBlur,
}
