using System.Numerics;
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Board;
using Hexfront.Board.Effects;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Battle.Viewer;

/// <summary>The battle's camera: its size on each screen, its glides, and the player's dragging and zooming.</summary>
internal sealed class CameraRig : Node
{
    /// <summary>How many tiles beyond the map's edge the middle of the view can be dragged.</summary>
    const float PanMargin = 3;

    /// <summary>An upright screen is this share as many tiles wide as a wide one is high.</summary>
    const float PortraitShare = 0.8f;

    readonly IBattleHud hud;
    WorldRect map;
    Vector2 grabbed;
    Tween? glide;
    Vector2 glideTarget;

    /// <summary>The tile that it last went to. None before the first move, so that the first always goes.</summary>
    HXTileCoordinate? shownTile;

    /// <summary>Where it was before it moved out of the way of a panel, if it has.</summary>
    Vector2? home;

    internal CameraRig(IBattleHud hud)
    {
        this.hud = hud;
        Shake = Add(new ScreenShake());
        Camera = Shake.Add(new BoardCamera());
        Add(new PanZoom(Camera));
        FitScreen();
        AppManager.Instance.OnResolutionChange.Listen(this, FitScreen);
    }

    internal BoardCamera Camera { get; }

    internal ScreenShake Shake { get; }

    /// <summary>Looks at the middle of a map, and keeps dragging near it.</summary>
    internal void Frame(WorldRect bounds)
    {
        map = bounds;
        Camera.Position = Framing().Frame(map.Center);
    }

    /// <summary>Glides to put a tile in the middle of the screen.</summary>
    /// <param name="tile">What to show.</param>
    /// <param name="force">Otherwise it stays put for a tile beside the one that it last went to.</param>
    /// <param name="padY">How far above the tile the camera looks; negative puts the tile above the middle.</param>
    /// <param name="seconds">The length of the glide.</param>
    internal void MoveTo(HXTileCoordinate tile, bool force, float padY, float seconds)
    {
        if (!force && shownTile is { } last && HXRules.GetTileDistance(last, tile) <= 1)
        {
            return;
        }

        (shownTile, home) = (tile, null);
        GlideTo(CenterOf(tile) + new Vector2(0, padY), seconds);
    }

    /// <summary>Glides just far enough to bring a tile out from under a panel, which is given in pixels.</summary>
    internal void MakeWayFor(SKRect panel, HXTileCoordinate tile, float seconds)
    {
        var bound = glide is { IsRunning: true } ? glideTarget : Camera.Position;
        home ??= bound;
        GlideTo(Framing(panel).Uncover(CenterOf(tile), bound), seconds);
    }

    /// <summary>Glides just far enough to bring an area of the map wholly onto the screen.</summary>
    internal void Reveal(WorldRect area, float seconds)
    {
        var bound = glide is { IsRunning: true } ? glideTarget : Camera.Position;
        var view = WorldRect.Around(bound, Camera.View.Size);
        var shift = Vector2.Max(area.Max - view.Max, Vector2.Zero) + Vector2.Min(area.Min - view.Min, Vector2.Zero);
        if (shift != Vector2.Zero)
        {
            GlideTo(bound + shift, seconds);
        }
    }

    /// <summary>Goes back to where it was before a panel pushed it aside, if one had.</summary>
    internal void MoveBack(float seconds)
    {
        if (home is { } place)
        {
            home = null;
            GlideTo(place, seconds);
        }
    }

    /// <summary>Takes hold of the point of the map under a pixel.</summary>
    internal void Grab(Vector2 pixel) => grabbed = Camera.ScreenToWorld(pixel);

    /// <summary>Brings the grabbed point under a pixel, as far as the limits allow.</summary>
    /// <returns>The tiles by which the camera was asked to move.</returns>
    internal Vector2 DragTo(Vector2 pixel)
    {
        glide?.Stop();
        var pull = grabbed - Camera.ScreenToWorld(pixel);
        var limits = map.Grown(PanMargin);
        (Camera.Position, home) = (Vector2.Clamp(Camera.Position + pull, limits.Min, limits.Max), null);
        return pull;
    }

    static Vector2 CenterOf(HXTileCoordinate tile) => HXTileMapView.TransformTileCoordinateToPosition(tile);

    BoardFraming Framing(params SKRect[] panels)
    {
        var screen = SKRect.Create(Camera.PixelSize);
        Vector2 InTiles(float x, float y) => new Vector2(x - screen.MidX, screen.MidY - y) / Camera.PixelsPerTile;
        var covers = hud.Covers.Concat(panels)
            .Select(pixels => new WorldRect(InTiles(pixels.Left, pixels.Bottom), InTiles(pixels.Right, pixels.Top)));
        return new BoardFraming(map, Camera.View.Size, [.. covers]);
    }

    void GlideTo(Vector2 target, float seconds)
    {
        glide?.Stop();
        (glide, glideTarget) = (this.Tween().Move(Camera, target, seconds), target);
    }

    void FitScreen()
    {
        var app = AppManager.Instance;
        Camera.Size = app.CameraSizeLandscape * (app.IsLandscape ? 1 : PortraitShare / Camera.Aspect);
    }
}
