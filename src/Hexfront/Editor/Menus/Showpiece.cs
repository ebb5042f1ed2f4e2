using Hexfront.Battle;
using Hexfront.Battle.Map;
using Hexfront.Model.Maps;

namespace Hexfront.Editor.Menus;

/// <summary>
/// A small map that is painted stroke by stroke, with a camera of its own to show it in the interface.
/// </summary>
sealed class Showpiece : WorldNode
{
    const float SecondsPerTile = 0.02f;
    const float SecondsPerPiece = 0.1f;

    /// <summary>In tiles: the room for the frame beside the map, and for the slab below it.</summary>
    const float Surround = 0.5f, Underside = 2.4f;

    /// <summary>Far from any map that is being edited, so that neither camera sees the other's.</summary>
    static readonly Vector2 Aside = new(-500, 0);

    readonly WorldRect shown;
    readonly Camera camera;

    public Showpiece()
    {
        Position = Aside;
        var model = MapGrid.Read(nameof(Showpiece), BuiltInData.ReadText("Editor/Showpiece.grid"));
        var sea = new HXTileMap(model.TileSetType, HXTerrainType.Water, model.MapSize);
        var view = HXTileMapView.AddTileMapToScene(this, sea, HXTileMapRenderMode.Editor);
        shown = new WorldRect(new Vector2(0, -Underside), view.Bounds.Max).Grown(Surround);
        var layers = BoardCamera.VisibleLayers & ~Camera.MaskOf(RenderLayers.Stars);
        camera = Add(new Camera { Active = false, Position = shown.Center, CullingMask = layers });
        Run(Paint(view, model));
    }

    public void Draw(Painter painter, SKRect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        camera.Size = Math.Max(shown.Size.Y, shown.Size.X * rect.Height / rect.Width) / 2;
        camera.Draw(painter.Canvas, rect);
    }

    static IEnumerable<Wait> Paint(HXTileMapView view, HXTileMap model)
    {
        foreach (var tile in model.Tiles.Where(HXRules.IsTileLand))
        {
            view.DrawTile(tile.TileCoordinate, HXTerrainType.Plains);
            yield return Wait.Seconds(SecondsPerTile);
        }

        var covered = model.Tiles.Where(tile => tile.TerrainType is not (HXTerrainType.Plains or HXTerrainType.Water));
        foreach (var tile in covered)
        {
            var terrain = tile.TerrainType == HXTerrainType.Bridge ? HXTerrainType.Road : tile.TerrainType;
            view.DrawTile(tile.TileCoordinate, terrain);
            yield return Wait.Seconds(2 * SecondsPerTile);
        }

        foreach (var piece in model.SpawnObjects)
        {
            if (piece.UnitType is { } unit)
                view.DrawUnit(piece.TileCoordinate, unit, piece.PlayerColor);
            else if (piece.StructureType is { } structure)
                view.DrawStructure(piece.TileCoordinate, structure, piece.PlayerColor);

            yield return Wait.Seconds(SecondsPerPiece);
        }
    }
}
