using System.Numerics;
using Hexfront.Board;
using Hexfront.Model.Maps;
using SkiaSharp;

namespace Hexfront.Frontend;

/// <summary>A living map that decorates a menu. It is seen only through the widget that it makes.</summary>
sealed class SceneryMap : Node
{
    // In tiles: what stands on the top row, the slab's border, and its underside.
    const float Above = 0.4f, Beside = 0.3f, Below = 2.6f;

    readonly Camera camera;
    readonly WorldRect extent;

    public SceneryMap(HXTileMap map)
    {
        Board = HXTileMapView.AddTileMapToScene(this, map, HXTileMapRenderMode.Editor);
        extent = new WorldRect(new(-Beside, -Below), Board.Bounds.Max + new Vector2(Beside, Above));
        camera = Add(new Camera
        {
            Active = false,
            Position = extent.Center,
            Size = extent.Size.Y / 2,
            CullingMask = BoardCamera.VisibleLayers & ~Camera.MaskOf(RenderLayers.Stars),
        });
    }

    public HXTileMapView Board { get; }

    /// <summary>In art units.</summary>
    public Vector2 ArtSize => extent.Size * Sprite.UnitsPerTile;

    /// <summary>Reads one of the grids that are kept for this purpose.</summary>
    public static HXTileMap Read(string name) =>
        MapGrid.Read(name, BuiltInData.ReadText($"Scenery/{name}.grid"));

    public Widget CreateView() => new View(this);

    sealed class View(SceneryMap scenery) : Figure
    {
        protected override Vector2 ArtSize => scenery.ArtSize;

        protected override void DrawArt(Painter painter, SKRect rect, SKPaint paint)
        {
            // A camera knows nothing of a fading menu.
            if (painter.Opacity < 1)
            {
                painter.Canvas.SaveLayer(rect, paint);
            }

            scenery.camera.Draw(painter.Canvas, rect);
            if (painter.Opacity < 1)
            {
                painter.Canvas.Restore();
            }
        }
    }
}
