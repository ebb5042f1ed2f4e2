namespace Hexfront.Battle;

/// <summary>The render layers by which the board's cameras choose what they draw.</summary>
public static class RenderLayers
{
    public const int Default = 0;
    public const int Water = 8;
    public const int Terrain = 11;
    public const int Shore = 12;
    public const int Reflection = 14;
    public const int Minimap = 16;
}
