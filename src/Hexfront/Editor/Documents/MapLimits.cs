using Hexfront.Backend.Contract;

namespace Hexfront.Editor.Documents;

/// <summary>The names and sizes that a player's map may have.</summary>
public static class MapLimits
{
    public const int ShortestSide = 5;
    public const int LongestSide = 30;
    public const int LongestName = Wire.LongestMapName;

    const int ShortestName = 3;

    /// <summary>Blanks stay in a name, but do not count towards its length.</summary>
    public static bool ValidMapName(string name) => name.Count(character => character != ' ') >= ShortestName;

    public static bool IsMapSizeValid(HXTileCoordinate size) =>
        size is { X: >= ShortestSide and <= LongestSide, Y: >= ShortestSide and <= LongestSide };
}
