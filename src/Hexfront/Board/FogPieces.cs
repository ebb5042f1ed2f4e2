namespace Hexfront.Board;

/// <summary>The parts of a tile's fog: a round blob, and the four corners that make it square.</summary>
[Flags]
public enum FogPieces
{
    None = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomLeft = 4,
    BottomRight = 8,
    Round = 16,
    All = TopLeft | TopRight | BottomLeft | BottomRight | Round,
}
