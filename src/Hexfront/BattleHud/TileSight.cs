using Hexfront.Battle;
using Hexfront.Battle.Map;

namespace Hexfront.BattleHud;

/// <summary>Keeps a panel from hiding the tile that it is about.</summary>
public static class TileSight
{
    /// <summary>How far down the strip above a panel a tile is put, so that the flag banner misses it too.</summary>
    const float BelowFlagBanner = 0.68f;

    extension(HXGameView view)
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
            var (cover, place) = (RestingBounds(panel), view.ScreenBoundsOf(tile));
            if (!cover.IntersectsWith(place))
                return;

            // The middle of the screen will do unless the panel reaches it; then the strip that the panel leaves.
            var screen = SKRect.Create(view.Host.ScreenSize);
            var clearY = cover.MidY > screen.MidY ? cover.Top * BelowFlagBanner : (cover.Bottom + screen.Bottom) / 2;
            var reachesMiddle = SKRect.Inflate(cover, place.Width, place.Height).Contains(screen.MidX, screen.MidY);
            var padY = reachesMiddle && cover.Width > screen.Width / 2 ? (clearY - screen.MidY) / place.Height : 0;
            view.MoveCameraToTileCoordinate(tile, force: true, padY);
        }
    }

    static SKRect RestingBounds(Widget panel)
    {
        var overlay = WidgetOverlay.Of(panel.Host);
        overlay.LayOut();
        var corner = Vector2.Zero;
        for (var widget = panel; widget is not null; widget = widget.Container)
            corner += widget.Position;
        var (from, size) = (corner * overlay.PixelsPerUnit, panel.Size * overlay.PixelsPerUnit);
        return SKRect.Create(from.X, from.Y, size.X, size.Y);
    }
}
