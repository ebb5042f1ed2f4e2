namespace Hexfront.Model.Board;

/// <summary>A value for each coordinate of any map. A saved game fills these before its map's size is known.</summary>
sealed class TileGrid<T>
    where T : class
{
    readonly T?[]?[] rows = new T?[HXTileMap.MaxSide][];

    public T? this[HXTileCoordinate coordinate]
    {
        get => Holds(coordinate) ? rows[coordinate.Y]?[coordinate.X] : null;
        set
        {
            HXDataException.ThrowUnless(Holds(coordinate), "A unit or structure stands off the map.");
            (rows[coordinate.Y] ??= new T?[HXTileMap.MaxSide])[coordinate.X] = value;
        }
    }

    static bool Holds(HXTileCoordinate coordinate) =>
        (uint)coordinate.X < HXTileMap.MaxSide && (uint)coordinate.Y < HXTileMap.MaxSide;
}
