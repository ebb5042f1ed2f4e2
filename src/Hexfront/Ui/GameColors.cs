/*
 * Translates the game's enums into fixed colours through switches, added to HXUtility as static
 * extension members, so callers write HXUtility.GetGameColor and the like. The SKColor values are
 * written as alpha, red, green and blue, and all are opaque. Each switch ends in a default arm, so
 * an unlisted value gets a colour and not an exception.
 */
using SkiaSharp;

namespace Hexfront.Ui;

/// <summary>The named colours of the interface.</summary>
public enum GameColor
{
    Black,
    White,
    Purple,
    Grey,
    LightGrey,
    Red,
    Green,
    Water1,
    Water2,
    Water3,
    Bronze,
    Silver,
    Gold,
    Platinum,
}

/// <summary>The colours of <see cref="HXUtility"/>, which the model has no type for.</summary>
public static class GameColors
{
    extension(HXUtility)
    {
        // An unlisted colour gives white. GetHexColor differs: its green is darker, and Purple and
        // Neutral give black.
        public static SKColor GetColorForPlayerColor(HXPlayerColor color) => color switch
        {
            HXPlayerColor.Red => 0xFFEF4D26,
            HXPlayerColor.Blue => 0xFF26AAFF,
            HXPlayerColor.Orange => 0xFFF09F02,
            HXPlayerColor.Green => 0xFF95C11F,
            HXPlayerColor.Purple => 0xFFB22396,
            HXPlayerColor.Neutral => 0xFF969696,
            _ => 0xFFFFFFFF,
        };

        /// <summary>
        /// A player's colour as markup, for text on a light ground.
        /// Offered; nothing in the game calls it.
        /// </summary>
        public static string GetHexColor(HXPlayerColor color) => color switch
        {
            HXPlayerColor.Red => "#EF4D26",
            HXPlayerColor.Blue => "#26AAFF",
            HXPlayerColor.Orange => "#F09F02",
            HXPlayerColor.Green => "#89B31B",
            _ => "#000000",
        };

        // Black, Water1, Water2 and Water3 have no arm of their own and come out black.
        public static SKColor GetGameColor(GameColor color) => color switch
        {
            GameColor.White => 0xFFFFFFFF,
            GameColor.Purple => 0xFFF200FF,
            GameColor.Grey => 0xFF5D5D5D,
            GameColor.LightGrey => 0xFFB8B8B8,
            GameColor.Red => 0xFFDD422E,
            GameColor.Green => 0xFF95C11F,
            GameColor.Bronze => 0xFFC66F34,
            GameColor.Silver => 0xFFC1C1C1,
            GameColor.Gold => 0xFFEFB527,
            GameColor.Platinum => 0xFF4DC0FF,
            _ => 0xFF000000,
        };

        // Tile sets other than these three share the last colour.
        public static SKColor GetWaterColorForTileSetType(HXTileSetType tileSet) => tileSet switch
        {
            HXTileSetType.Woodland => 0xFF00DDA1,
            HXTileSetType.Tundra => 0xFF0E575B,
            HXTileSetType.Savanna => 0xFF54DB4D,
            _ => 0xFF38D997,
        };
    }
}
