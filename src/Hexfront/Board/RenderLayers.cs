namespace Hexfront.Board;

/// <summary>The render layers by which the board's cameras choose what they draw.</summary>
public static class RenderLayers
{
    public const int Default = 0;

    /// <summary>The sea's bed, which is seen only through its surface.</summary>
    public const int Water = 8;

    public const int Terrain = 11;
    public const int Shore = 12;

    /// <summary>Mirrored copies of what stands by the sea, which are seen only in its surface.</summary>
    public const int Reflection = 14;

    /// <summary>The menus' night sky, which has a camera of its own.</summary>
    public const int Stars = 15;
}
