/*
 * Serves both as a position and as an offset between positions, compared by value. Negative or
 * off-map values are legal here; HXTileMap checks the bounds when a tile is looked up. The
 * operators calculate in int and pass through the constructor, which narrows the result.
 */
namespace Hexfront.Model.Board;

/// <summary>A place on the map: columns count from the left, rows from the bottom. Each wraps at 16 bits.</summary>
public readonly record struct HXTileCoordinate : IJsonRecord<HXTileCoordinate>
{
    readonly short x;
    readonly short y;

    /// <summary>
    /// The casts keep the low 16 bits without an error, so 32768 becomes -32768.
    /// </summary>
    public HXTileCoordinate(int x, int y) => (this.x, this.y) = ((short)x, (short)y);

    public static HXTileCoordinate Zero => default;

    public static HXTileCoordinate One => new(1, 1);

    public static HXTileCoordinate Up => new(0, 1);

    public static HXTileCoordinate Down => new(0, -1);

    public static HXTileCoordinate Right => new(1, 0);

    public static HXTileCoordinate Left => new(-1, 0);

    public int X => x;

    public int Y => y;

    public static implicit operator HXTileCoordinate((int X, int Y) pair) => new(pair.X, pair.Y);

    public static HXTileCoordinate operator +(HXTileCoordinate a, HXTileCoordinate b) => new(a.x + b.x, a.y + b.y);

    public static HXTileCoordinate operator -(HXTileCoordinate a, HXTileCoordinate b) => new(a.x - b.x, a.y - b.y);

    /// <summary>
    /// The bounds are those of short, so a number within them passes the constructor's casts
    /// unchanged.
    /// </summary>
    public static HXTileCoordinate Read(JsonMembers json) => new(
        json.GetInt("x", short.MinValue, short.MaxValue),
        json.GetInt("y", short.MinValue, short.MaxValue));

    public void Write(JsonWriter json)
    {
        json.Write("x", x);
        json.Write("y", y);
    }

    public void Deconstruct(out int x, out int y) => (x, y) = (X, Y);

    public override string ToString() => $"({x},{y})";
}
