/*
 * Shows the editor's title above a board on which a stored scene appears step by step. The
 * constructor reads the scene as a model, makes a sea of the same size and tile set, and runs
 * Paint on the sea's board. Paint only reads the model.
 */
using Hexfront.App;
using Hexfront.Board;
using Hexfront.Frontend;
using Hexfront.Ui;
using static Hexfront.Model.Board.HXTerrainType;

namespace Hexfront.Editor.Menus;

/// <summary>The editor's title, over an island that paints itself.</summary>
sealed class IntroPage : Column
{
    const float SecondsPerTile = 0.03f;
    const float SecondsPerPiece = 0.1f;

    public IntroPage() : base(Theme.SmallGap)
    {
        var model = SceneryMap.Read("MapEditor");
        var sea = Add(new SceneryMap(new HXTileMap(model.TileSetType, Water, model.MapSize)));
        Padding = (Theme.Gap, AppManager.Instance.IsDesktopPlatform ? 88 : Theme.LargeGap);
        Add(new Label("MAP EDITOR", Theme.Title.Sized(96)));
        Add(new Label("Paint a battlefield, play on it, and share it.", Theme.Caption.Sized(32).Centered().OnDark()));
        Add(sea.CreateView().Growing());
        Run(Paint(sea.Board, model));
    }

    static IEnumerable<Wait> Paint(HXTileMapView board, HXTileMap model)
    {
        var land = model.Tiles.Where(HXRules.IsTileLand).Select(tile => (tile, Plains));
        // Plains and water need no second pass. A forest tile that counts as land is drawn twice,
        // first as plains and then as forest, and a bridge is drawn as a road.
        var cover = model.Tiles
            .Where(tile => tile.TerrainType is not (Plains or Water))
            .Select(tile => (tile, tile.TerrainType == Bridge ? Road : tile.TerrainType));
        // All land comes before any cover. At 0.03 seconds a step, 100 steps take about three
        // seconds.
        foreach (var (tile, terrain) in land.Concat(cover))
        {
            board.DrawTile(tile.TileCoordinate, terrain);
            yield return Wait.Seconds(SecondsPerTile);
        }

        foreach (var piece in model.SpawnObjects)
        {
            // A unit type wins over a structure type. A piece with neither draws nothing but still
            // takes its 0.1 seconds.
            if (piece.UnitType is { } unit)
            {
                board.DrawUnit(piece.TileCoordinate, unit, piece.PlayerColor);
            }
            else if (piece.StructureType is { } structure)
            {
                board.DrawStructure(piece.TileCoordinate, structure, piece.PlayerColor);
            }

            yield return Wait.Seconds(SecondsPerPiece);
        }
    }
}
