namespace Hexfront.Board;

/// <summary>The sorting layers of the board, from back to front.</summary>
public static class SortingLayers
{
    public const int Sky = -1;
    public const int Default = 0;
    public const int Water = 1;

    /// <summary>Foam, which shows from under the land's edges.</summary>
    public const int Shore = 2;

    public const int Land = 3;
    public const int LandCornerTop = 4;
    public const int LandCornerBottom = 5;
    public const int Road = 6;

    /// <summary>Whatever stands on the board, ordered by its row.</summary>
    public const int World = 7;

    public const int Fog = 8;
    public const int Units = 9;
    public const int WorldAction = 10;
    public const int WorldOver = 11;
    public const int UI_Game = 12;
}
