/*
 * Numbers the board's drawing order: a higher layer covers a lower one, so Units at 8 stand over
 * World at 7 and under WorldAction at 9.
 */
namespace Hexfront.Battle;

/// <summary>The sorting layers of the board, from back to front.</summary>
public static class SortingLayers
{
    public const int Default = 0;
    public const int Water = 1;
    public const int Land = 2;
    public const int LandCornerTop = 3;
    public const int LandCornerBottom = 4;
    public const int Road = 5;
    public const int Shore = 6;
    public const int World = 7;
    public const int Units = 8;
    public const int WorldAction = 9;
    public const int WorldOver = 10;
    public const int UI_Game = 11;
}
