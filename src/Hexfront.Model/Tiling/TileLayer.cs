namespace Hexfront.Model.Tiling;

/// <summary>The layers of a map's terrain.</summary>
public enum TileLayer
{
    Water,
    Land,
    LandCornerTop,
    LandCornerBottom,
    Shore,
    Road,
    World,
}
