namespace Hexfront.Model.Tiling;

/// <summary>A set of the eight tiles around a tile.</summary>
[Flags]
enum Neighbours
{
    None = 0,
    Up = 1 << 0,
    Down = 1 << 1,
    Left = 1 << 2,
    Right = 1 << 3,
    LeftUp = 1 << 4,
    RightUp = 1 << 5,
    LeftDown = 1 << 6,
    RightDown = 1 << 7,
    Sides = Up | Down | Left | Right,
}
