using System.Numerics;

namespace Hexfront.Model.Tiling;

/// <summary>One picture that a tile shows, and where.</summary>
/// <param name="Order">Within a layer, a higher order is drawn in front.</param>
/// <param name="Position">Its centre, in tiles from the bottom left corner of the map.</param>
/// <param name="IsAnimated">Whether it is a forest or a cloud, which sways and rustles.</param>
public readonly record struct TileCell(
    HXTileSpriteId Id,
    HXTileSpriteType Type,
    TileLayer Layer,
    int Order,
    Vector2 Position,
    bool IsAnimated = false);
