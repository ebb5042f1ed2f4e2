/*
 * Pictures a terrain by laying out a small map around it and painting the cells that result.
 * Render fills the map through TerrainAround, has AutoTiler choose the cells, then draws those of
 * the middle tile and its neighbours. The class keeps nothing between calls.
 */
using System.Numerics;
using Hexfront.Model.Tiling;
using Hexfront.Ui;
using SkiaSharp;
using static Hexfront.Model.Board.HXTerrainType;

namespace Hexfront.Board;

/// <summary>Pictures one kind of terrain for the info panels, with the very cells that the board would show.</summary>
public static class TerrainPortrait
{
    /// <summary>A little more than a tile, to take in peaks, tree tops and the bank beside the water.</summary>
    const float TilesAcross = 1.3f;

    /// <summary>
    /// Two tiles lie on each side of the middle, so the neighbours that are drawn stay off the
    /// map's edge.
    /// </summary>
    static readonly HXTileCoordinate Middle = (2, 2), Setting = (5, 5);
    static readonly Vector2[] DetailSpots = [new(-0.24f, 0.26f), new(0.2f, 0.02f), new(-0.12f, -0.28f)];

    /// <summary>A square, opaque picture.</summary>
    public static SKImage Render(ArtLibrary art, HXTileSetType tileSetType, HXTerrainType terrain, int side)
    {
        var tileSet = new HXTileSet(art, tileSetType);
        var map = new HXTileMap(tileSetType, Setting, place => TerrainAround(terrain, place - Middle));
        AutoTiler.TileFromTerrain(map);
        // Neighbours are needed because the view reaches 0.65 tiles from the centre, past the
        // tile's own 0.5. Later cells cover earlier ones, hence the sorting.
        var cells = map.GetNeighborTiles(Middle).Append(map[Middle])
            .SelectMany(tile => TileCells.Of(map, tile), (tile, cell) => (tile.TileCoordinate, Cell: cell))
            .Where(entry => entry.Cell.Type == HXTileSpriteType.Default)
            .OrderBy(entry => CellOrder.Of(entry.Cell));
        var centre = HXTileMapView.TransformTileCoordinateToPosition(Middle);

        return Pictures.Draw(new SKSizeI(side, side), canvas =>
        {
            using var paint = new SKPaint();
            canvas.Clear(HXUtility.GetWaterColorForTileSetType(tileSet.TileSetType));
            canvas.Translate(side / 2f, side / 2f);
            // Offsets are in art units from here on. A side of 130 gives a tile 100 pixels.
            canvas.Scale(side / (TilesAcross * Sprite.UnitsPerTile));

            foreach (var (place, cell) in cells)
            {
                using var moved = MoveTo(canvas, cell.Position - centre);
                if (cell.IsAnimated)
                {
                    new Pose(art.Rig($"{cell.Id}")).Draw(canvas, tileSet.Atlas, paint);
                }
                else
                {
                    tileSet.GetSpriteWithTileSpriteId(cell.Id, place)?.Draw(canvas);
                }
            }

            // Open ground and open sea would be blank squares.
            if (terrain is not (Plains or Water))
            {
                return;
            }

            var details = tileSet[terrain == Water ? "Ripple" : "Detail"];
            // With two sprites, the three spots take 0, 1 and 0.
            foreach (var (index, spot) in DetailSpots.Index())
            {
                using var moved = MoveTo(canvas, spot);
                details[index % details.Count].Draw(canvas);
            }
        });
    }

    static SKAutoCanvasRestore MoveTo(SKCanvas canvas, Vector2 offset)
    {
        // Disposing this undoes the shift; without that, offsets would add up from cell to cell.
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(offset.X * Sprite.UnitsPerTile, -offset.Y * Sprite.UnitsPerTile);
        return restore;
    }

    /// <summary>
    /// The first match wins. For Bridge, (0, 0) is the bridge, (0, 1) water, (1, 0) road and (1, 1)
    /// plains. For Shore the middle itself is water, with plains above.
    /// </summary>
    static HXTerrainType TerrainAround(HXTerrainType terrain, HXTileCoordinate offset) => (terrain, offset) switch
    {
        (Cloud or Dirt or Forest or Mountain or Bridge, (0, 0)) => terrain,
        (Water or Cloud, _) or (Shore, (_, <= 0)) or (Bridge, (0, _)) => Water,
        (Road or Bridge, (_, 0)) => Road,
        _ => Plains,
    };
}
