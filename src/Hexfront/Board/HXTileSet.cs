using Hexfront.Model.Tiling;
using static Hexfront.Model.Board.HXTileSpriteId;

namespace Hexfront.Board;

/// <summary>Finds the pictures of one tile set: a skin of the terrain atlas.</summary>
public sealed class HXTileSet
{
    const string AtlasName = "terrain";

    readonly Dictionary<string, Sprite[]> variants;

    /// <summary>A type that has no pictures of its own is drawn as Woodland.</summary>
    public HXTileSet(ArtLibrary art, HXTileSetType type)
    {
        TileSetType = DrawnAs(art, type);
        Atlas = art.Atlas(AtlasName, Name);

        // "Detail", "Detail_2" and so on are variants of one picture.
        variants = Atlas.Sprites
            .GroupBy(sprite => sprite.Name is [.. var stem, '_', >= '2' and <= '9'] ? stem : sprite.Name)
            .ToDictionary(group => group.Key, group => group.ToArray());
    }

    public HXTileSetType TileSetType { get; }

    public SpriteAtlas Atlas { get; }

    public string Name => TileSetType.ToString();

    /// <summary>The Glitch set is the world with its finery off: no moving sea, no sparkles, no rock below.</summary>
    public bool IsBare => TileSetType == HXTileSetType.Glitch;

    /// <summary>The variants of a picture that no sprite id names.</summary>
    public IReadOnlyList<Sprite> this[string name] => variants[name];

    public static HXTileSetType DrawnAs(ArtLibrary art, HXTileSetType type) =>
        art.SkinsOf(AtlasName).Contains(type.ToString()) ? type : HXTileSetType.Woodland;

    /// <summary>The cell of an id, in the variant that falls to a place. An id may have none.</summary>
    public Sprite? GetSpriteWithTileSpriteId(HXTileSpriteId id, HXTileCoordinate place = default)
    {
        // An edge and its shore must agree on the variant, so both draw the edge's lot.
        var (name, lot) = id.IsShore ? ($"Shore_{id.ShoreEdge}", id.ShoreEdge) : ($"{LookAlike(id)}", id);
        return variants.TryGetValue(name, out var found) ? new Scatter(place, (int)lot).Pick(found) : null;
    }

    static HXTileSpriteId LookAlike(HXTileSpriteId id) => id switch
    {
        >= LandMapTopLeftCorner and <= LandMapBottomRightCorner => LandFlat1,
        LandMapLeftCorner or LandMapRightCorner => GroundFooterMiddle,
        MapEdgeBottomLeftCorner or MapEdgeLeftBottomLeft => GroundFooterLeft,
        MapEdgeBottomRightCorner or MapEdgeRightBottomRight => GroundFooterRight,
        MapEdgeBottomLeft or MapTopLeftCornerLeft => MapEdgeLeft,
        MapEdgeBottomRight or MapTopRightCornerRight => MapEdgeRight,
        MapTopLeftCornerTop or MapTopRightCornerTop => MapEdgeTop,
        MapEdgeLeftTopLeft or MapEdgeTopTopLeft => MapTopLeftCornerTopLeft,
        MapEdgeRightTopRight or MapEdgeTopTopRight => MapTopRightCornerTopRight,
        _ => id,
    };
}
