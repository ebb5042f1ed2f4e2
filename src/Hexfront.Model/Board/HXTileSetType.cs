namespace Hexfront.Model.Board;

/// <summary>The set of pictures that a map or its minimap is drawn with.</summary>
public enum HXTileSetType
{
    General,
    General_Minimap,
    Woodland,
    Woodland_Minimap,
    Desert,
    Desert_Minimap,
    Savanna,
    Tundra,
    Glitch,
    Savanna_Minimap,
}
