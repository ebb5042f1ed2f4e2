using Hexfront.Battle.Effects;
using Hexfront.Battle.Map;

namespace Hexfront.Battle;

/// <summary>The battle's camera: its size on each screen, its glides, and the player's dragging and zooming.</summary>
public sealed class CameraRig : Node
{
    /// <summary>How many tiles beyond the map's edge the middle of the view can be dragged.</summary>
    const float PanMargin = 3;

    /// <summary>An upright screen is this share as many tiles wide as a wide one is high.</summary>
    const float PortraitShare = 0.8f;

    /// <summary>How far the player can zoom in and out from the usual size.</summary>
    const float NearestZoom = 0.6f;
    const float FarthestZoom = 2;

    readonly PanZoom zoom;
    WorldRect limits;
    HXTileCoordinate lastTile;
    Vector2 grabbed;
    Tween? glide;

    public CameraRig()
    {
        Shake = Add(new ScreenShake());
        Camera = Shake.Add(new BoardCamera());
        zoom = Add(new PanZoom(Camera));
        FitScreen();
        AppManager.Instance.OnResolutionChange.Listen(this, FitScreen);
    }

    public BoardCamera Camera { get; }

    public ScreenShake Shake { get; }

    /// <summary>Looks at the middle of a map, and keeps dragging near it.</summary>
    public void Frame(WorldRect map) => (limits, Camera.Position) = (map.Grown(PanMargin), map.Center);

    /// <summary>Glides to a tile. Unless forced, it stays put for a tile beside the one that it last went to.</summary>
    public void MoveTo(HXTileCoordinate tile, bool force, float padY, float seconds)
    {
        if (!force && HXRules.GetTileDistance(lastTile, tile) <= 1)
            return;

        lastTile = tile;
        glide?.Stop();
        var target = HXTileMapView.TransformTileCoordinateToPosition(tile) + new Vector2(0, padY);
        glide = this.Tween().Move(Camera, target, seconds);
    }

    /// <summary>Takes hold of the point of the map under a pixel.</summary>
    public void Grab(Vector2 pixel) => grabbed = Camera.ScreenToWorld(pixel);

    /// <summary>Brings the grabbed point under a pixel, as far as the limits allow.</summary>
    /// <returns>The tiles by which the camera was asked to move.</returns>
    public Vector2 DragTo(Vector2 pixel)
    {
        glide?.Stop();
        var pull = grabbed - Camera.ScreenToWorld(pixel);
        Camera.Position = Vector2.Clamp(Camera.Position + pull, limits.Min, limits.Max);
        return pull;
    }

    void FitScreen()
    {
        var app = AppManager.Instance;
        Camera.Size = app.CameraSizeLandscape * (app.IsLandscape ? 1 : PortraitShare / Camera.Aspect);
        (zoom.ZoomOutMin, zoom.ZoomOutMax) = (Camera.Size * NearestZoom, Camera.Size * FarthestZoom);
    }
}
