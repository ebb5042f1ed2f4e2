using System.Numerics;
using Hexfront.Model.Tiling;

namespace Hexfront.Board;

/// <summary>All that one tile shows. Its children are placed in the map's coordinates.</summary>
public sealed class TileView(HXTileMap map, HXTile tile, HXTileSet tileSet) : WorldNode($"Tile{tile.TileCoordinate}")
{
    const string IdleClip = "Idle";
    const string RustleClip = "Movement";

    /// <summary>The soft tints of deep water are baked small.</summary>
    const float WaterBlurScale = 4;

    /// <summary>How far below a tile's bottom edge the sea mirrors what stands on it.</summary>
    internal const float MirrorDrop = 0.07f;

    internal const float ReflectionAlpha = 0.3f;

    /// <summary>The seconds by which the breeze reaches each column later than the one before it.</summary>
    const float BreezeLag = 0.35f;

    RigNode? foliage;

    /// <summary>Whether the sea shows on the tile, as it was last drawn.</summary>
    public bool IsWater { get; private set; }

    HXTileCoordinate Place => tile.TileCoordinate;

    public void Redraw()
    {
        DestroyChildren();
        foliage = null;
        IsWater = tile.TileSpritesIds.Contains(HXTileSpriteId.BlankTile);
        foreach (var cell in TileCells.Of(map, tile))
        {
            if (Create(cell) is { } visual)
            {
                Add(Arranged(visual, cell));
                AddReflection(cell);
            }
        }

        foreach (var ornament in new TileOrnaments(map, tile, tileSet).Create())
        {
            Add(ornament);
        }
    }

    /// <summary>Shakes the tile's trees or cloud, if it has any.</summary>
    public void Rustle()
    {
        foliage?.Player.Play(RustleClip);
        foliage?.Player.Queue(IdleClip, loop: true);
    }

    Visual? Create(TileCell cell)
    {
        if (cell.IsAnimated)
        {
            foliage = new RigNode($"{cell.Id}", tileSet.Name);

            // By the clock, so that the trees beside a stroke do not jump when they are drawn again.
            var sway = foliage.Player.Play(IdleClip, loop: true);
            var moment = Host.Time + (map.MapSize.X - Place.X) * BreezeLag + new Scatter(Place).Next();
            foliage.Player.Advance((float)(moment % sway.Clip.Duration));
            return foliage;
        }

        var isTopCorner = Place.Y == map.MapSize.Y - 1 && (Place.X == 0 || Place.X == map.MapSize.X - 1);
        return SpriteOf(cell) switch
        {
            null => null,
            var sprite when cell.Id == HXTileSpriteId.BlankTile && tileSet.IsBare && isTopCorner =>
                new CornerWater(sprite, isLeft: Place.X == 0),
            var sprite when cell.Id.IsShore => new Surf(sprite),
            var sprite => new SpriteNode(sprite),
        };
    }

    /// <summary>
    /// Beside sea on a bottom corner the overhang ends round and flat: the slab's side there is the sea's own strata.
    /// </summary>
    Sprite? SpriteOf(TileCell cell) => cell.Id switch
    {
        HXTileSpriteId.MapEdgeLeftBottomLeft when Place.Y == 1 => tileSet["OverhangEndLeft"][0],
        HXTileSpriteId.MapEdgeRightBottomRight when Place.Y == 1 => tileSet["OverhangEndRight"][0],
        _ => tileSet.GetSpriteWithTileSpriteId(cell.Id, Place),
    };

    Visual Arranged(Visual visual, TileCell cell)
    {
        visual.Position = cell.Position;
        (visual.SortingLayer, visual.SortingOrder) = CellOrder.Of(cell);
        visual.Layer = cell.Layer switch
        {
            TileLayer.Water when !tileSet.IsBare => RenderLayers.Water,
            TileLayer.Shore => RenderLayers.Shore,
            _ => RenderLayers.Terrain,
        };
        if (cell.Type == HXTileSpriteType.WaterBlur)
        {
            visual.Scale = new Vector2(WaterBlurScale);
        }

        return visual;
    }

    void AddReflection(TileCell cell)
    {
        var standsByTheSea = (cell.Id.IsForest || cell.Id.IsMountain)
            && map.GetTileAtTileCoordinate(Place + HXTileCoordinate.Down) is { } below
            && HXRules.IsWaterVisibleForTile(below);
        if (!standsByTheSea || tileSet.IsBare)
        {
            return;
        }

        Visual copy = cell.IsAnimated
            ? new RigNode($"{cell.Id}", tileSet.Name)
            : new SpriteNode(tileSet.GetSpriteWithTileSpriteId(cell.Id));
        copy.Position = cell.Position with { Y = 2 * (Place.Y - MirrorDrop) - cell.Position.Y };
        (copy.Scale, copy.Alpha) = (new Vector2(1, -1), ReflectionAlpha);
        (copy.Layer, copy.SortingLayer) = (RenderLayers.Reflection, SortingLayers.World);
        Add(copy);
    }
}
