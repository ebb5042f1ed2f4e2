using System.Numerics;

namespace Hexfront.Board;

/// <summary>What a tile shows beyond its stored cells, so that the board does not look stamped.</summary>
sealed class TileOrnaments(HXTileMap map, HXTile tile, HXTileSet tileSet)
{
    const float PatchShare = 0.42f;
    const float PatchReach = 0.12f;
    const float DetailShare = 0.66f;
    const float DetailReach = 0.26f;
    const float BuriedShare = 0.62f;
    const float BuriedReach = 0.25f;

    /// <summary>How many tiles below the map things lie buried, under land and under the sea.</summary>
    static readonly (float Top, float Bottom) Soil = (0.5f, 0.78f), SeaBed = (0.72f, 0.8f);

    /// <summary>The keel's rocks grow by this much a tile towards the middle of the slab, up to a limit.</summary>
    const float KeelGrowth = 0.3f;

    const float KeelLimit = 2.2f;

    /// <summary>How far in, in tiles, the strata below sea on a corner of the map round off.</summary>
    const float SeaCornerInset = 0.17f;

    readonly Vector2 centre = HXTileMapView.TransformTileCoordinateToPosition(tile.TileCoordinate);
    Scatter scatter = new(tile.TileCoordinate, salt: -1);

    public IEnumerable<Visual> Create() => tile.TileCoordinate.Y == 0 ? [.. OnTop(), .. Underneath()] : OnTop();

    IEnumerable<Visual> OnTop()
    {
        if (tile.TerrainType == HXTerrainType.Forest)
        {
            yield return Ornament("ForestFloor", centre, CellOrder.Patch);
        }
        else if (tile.TerrainType == HXTerrainType.Dirt)
        {
            yield return Ornament("DirtFringe", centre, CellOrder.Patch);
        }
        else if (tile.TerrainType == HXTerrainType.Plains)
        {
            if (scatter.Chance(PatchShare))
            {
                yield return Ornament("Patch", centre + scatter.Offset(PatchReach), CellOrder.Patch);
            }

            if (scatter.Chance(DetailShare))
            {
                yield return Ornament("Detail", centre + scatter.Offset(DetailReach), CellOrder.Detail);
            }
        }
        else if (HXRules.IsWaterVisibleForTile(tile) && !tileSet.IsBare)
        {
            yield return new WaterSparkle(tile.TileCoordinate, tileSet) { Position = centre };
        }
    }

    IEnumerable<Visual> Underneath()
    {
        if (tileSet.IsBare)
        {
            yield break;
        }

        if (scatter.Chance(BuriedShare))
        {
            var (top, bottom) = HXRules.IsTileLand(tile) ? Soil : SeaBed;
            var x = centre.X + scatter.Between(-BuriedReach, BuriedReach);
            yield return Ornament("Buried", new Vector2(x, -scatter.Between(top, bottom)), CellOrder.Detail);
        }

        // A rock is no wider than the slab above it.
        var toEnd = Math.Min(centre.X, map.MapSize.X - centre.X);
        var size = Math.Min(1 + (toEnd - 0.5f) * KeelGrowth, KeelLimit);
        var rock = Ornament("Keel", centre with { Y = -1 }, CellOrder.Keel - scatter.Pick([0, 1, 2]));
        rock.Scale = new Vector2(size, size * scatter.Between(0.55f, 1));

        // Sea on a corner has no overhang to hide the rock's end, so the rock keeps under the strata's curve.
        var column = tile.TileCoordinate.X;
        if (HXRules.IsWaterVisibleForTile(tile) && (column == 0 || column == map.MapSize.X - 1))
        {
            rock.Scale = rock.Scale with { X = size - SeaCornerInset };
            rock.Position += new Vector2(column == 0 ? SeaCornerInset / 2 : -SeaCornerInset / 2, 0);
        }

        yield return rock;
    }

    SpriteNode Ornament(string name, Vector2 position, int order) => new(scatter.Pick(tileSet[name]))
    {
        Position = position,
        Layer = RenderLayers.Terrain,
        SortingLayer = SortingLayers.Land,
        SortingOrder = order,
    };
}
