using System.Numerics;
using Hexfront.Board;
using Hexfront.Editor.Documents;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Editor.Menus;

/// <summary>A grid of sea in the shape of a map, on which an existing map may lie.</summary>
sealed class MapPlan : Widget
{
    const float Border = 12;
    const float DroppedOpacity = 0.3f;

    /// <summary>At 0 all maps have one scale, and at 1 each fills the plan.</summary>
    const float Magnification = 0.7f;

    /// <summary>How quickly the grid follows a new size, as a rate of decay per second.</summary>
    const float Briskness = 18;

    static readonly SKColor Sea = 0xFF26A5D8;

    SKImage? picture;
    HXTileCoordinate pictured;
    Vector2 shownSize;

    public HXTileCoordinate MapSize { get; set; }

    public void Show(HXTileMap tileMap)
    {
        picture?.Dispose();
        (picture, pictured) = (Minimap.Render(Host.Art, tileMap), tileMap.MapSize);
    }

    protected override void Update(float deltaTime) =>
        shownSize = Vector2.Lerp(new Vector2(MapSize.X, MapSize.Y), shownSize, MathF.Exp(-Briskness * deltaTime));

    protected override void OnDestroy() => picture?.Dispose();

    protected override void Draw(Painter painter)
    {
        painter.DrawWell(Rect, Theme.SpaceLight, Theme.Ink, Theme.Radius);
        var tiles = Vector2.Max(shownSize, new Vector2(pictured.X, pictured.Y));
        var span = float.Lerp(MapLimits.LongestSide, Math.Max(tiles.X, tiles.Y), Magnification);
        var tile = (Size.X - 2 * Border) / span;
        var extent = tiles * tile;

        // A map grows from its bottom left corner.
        var origin = new Vector2(Size.X - extent.X, Size.Y + extent.Y) / 2;
        SKRect Area(float width, float height) =>
            SKRect.Create(origin.X, origin.Y - height * tile, width * tile, height * tile);

        var (kept, old) = (Area(shownSize.X, shownSize.Y), Area(pictured.X, pictured.Y));
        DrawPicture(painter, old, DroppedOpacity);
        painter.Canvas.Save();
        painter.Clip(kept);
        painter.Box(kept, Sea);
        DrawPicture(painter, old, 1);
        var line = SKColors.White.Faded(0.25f);
        for (var x = kept.Left + tile; x < kept.Right; x += tile)
        {
            painter.Line(new(x, kept.Top), new(x, kept.Bottom), line, 1);
        }

        for (var y = kept.Bottom - tile; y > kept.Top; y -= tile)
        {
            painter.Line(new(kept.Left, y), new(kept.Right, y), line, 1);
        }

        painter.Canvas.Restore();
        painter.Frame(SKRect.Inflate(kept, 3, 3), Theme.Paper, 3, radius: 4);
    }

    // The picture is square, with clear bands beside the map's shorter side.
    void DrawPicture(Painter painter, SKRect area, float opacity)
    {
        if (picture is null)
        {
            return;
        }

        var side = Math.Max(area.Width, area.Height);
        var square = SKRect.Inflate(area, (side - area.Width) / 2, (side - area.Height) / 2);
        painter.Canvas.DrawImage(picture, square, Sprite.Sampling, painter.Brush(SKColors.White.Faded(opacity)));
    }
}
