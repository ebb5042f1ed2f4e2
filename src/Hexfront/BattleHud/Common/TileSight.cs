using System.Numerics;
using Hexfront.Battle.Contracts;
using Hexfront.Board;
using SkiaSharp;

namespace Hexfront.BattleHud.Common;

/// <summary>Keeps a panel from hiding the tile that it is about.</summary>
public static class TileSight
{
    extension(IBattleRequests view)
    {
        /// <summary>The pixels that a tile covers.</summary>
        public SKRect ScreenBoundsOf(HXTileCoordinate tile)
        {
            var (center, half) = (HXTileMapView.TransformTileCoordinateToPosition(tile), new Vector2(-0.5f, 0.5f));
            var (from, to) = (view.Camera.WorldToScreen(center + half), view.Camera.WorldToScreen(center - half));
            return new SKRect(from.X, from.Y, to.X, to.Y);
        }

        /// <summary>Moves the camera if the panel, once it has slid into its place, would cover the tile.</summary>
        public void KeepInSight(HXTileCoordinate tile, Widget panel)
        {
            var cover = RestingBounds(panel);
            if (cover.IntersectsWith(view.ScreenBoundsOf(tile)))
            {
                view.MakeWayFor(cover, tile);
            }
        }
    }

    static SKRect RestingBounds(Widget panel)
    {
        var overlay = WidgetOverlay.Of(panel.Host);
        overlay.LayOut();
        var corner = Vector2.Zero;
        for (var widget = panel; widget is not null; widget = widget.Container)
        {
            corner += widget.Position;
        }

        var (from, size) = (corner * overlay.PixelsPerUnit, panel.Size * overlay.PixelsPerUnit);
        return SKRect.Create(from.X, from.Y, size.X, size.Y);
    }
}
