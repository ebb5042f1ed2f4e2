using System.Numerics;
using Hexfront.App;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Editor.Strokes;

/// <summary>
/// Pans a camera by the right button or two fingers and zooms it, but never lets the map out of sight.
/// </summary>
public sealed class EditorCamera(Camera camera) : PanZoom(camera)
{
    /// <summary>The closest that a small map is framed, as half the shorter side of the screen in tiles.</summary>
    const float ClosestFraming = 4;
    const float ClosestZoom = 2.5f;

    /// <summary>How far beyond the whole map the player may zoom out.</summary>
    const float ZoomOutShare = 1.5f;

    /// <summary>In tiles: the frame around the map, and the part of the slab's side that is shown below it.</summary>
    const float Surround = 0.6f, Underside = 0.7f;

    /// <summary>How much of the way from the middle of the screen to its edge the map's nearest part may go.</summary>
    const float Leash = 0.5f;

    WorldRect? map;
    Vector2 touchStart;
    Vector2? mouseStart;

    /// <summary>Shows a whole map within a part of the screen, which is given in pixels.</summary>
    public void Frame(WorldRect bounds, SKRect stage)
    {
        map = bounds;
        var shown = new WorldRect(bounds.Min - new Vector2(0, Underside), bounds.Max).Grown(Surround);
        var screen = Host.ScreenSize;
        var pixelsPerTile = Math.Clamp(
            Math.Min(stage.Width / shown.Size.X, stage.Height / shown.Size.Y),
            1,
            Math.Max(Math.Min(screen.Width, screen.Height) / (2 * ClosestFraming), 1));
        Camera.Size = screen.Height / (2 * pixelsPerTile);
        (ZoomOutMin, ZoomOutMax) = (ClosestZoom, Math.Max(Camera.Size * ZoomOutShare, ClosestZoom));
        Bring(shown.Center, new Vector2(stage.MidX, stage.MidY));
    }

    public void Receive(HXTouch touch)
    {
        // Taking hold anew when a finger comes or goes keeps the map from jumping.
        if (touch.Type is HXInputType.TouchBegin or HXInputType.DoubleTouchBegin
            || touch.Status is DoubleTouchStatus.Started or DoubleTouchStatus.OneTouchLeft)
        {
            touchStart = Camera.ScreenToWorld(touch.Position);
        }

        if (touch.Type == HXInputType.DoubleTouchMoving)
        {
            Bring(touchStart, touch.Position);
        }
    }

    protected override void Update(float deltaTime)
    {
        var (input, pointer) = (Host.Input, Host.Input.PointerPosition);
        var underPointer = Camera.ScreenToWorld(pointer);
        base.Update(deltaTime);
        if (input.Wheel.Y != 0)
        {
            Bring(underPointer, pointer);
        }

        if (input.Secondary.WentDown && !Host.IsOverInterface(pointer))
        {
            mouseStart = underPointer;
        }
        else if (!input.Secondary.IsHeld)
        {
            mouseStart = null;
        }

        if (mouseStart is { } grabbed)
        {
            Bring(grabbed, pointer);
        }
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (map is not { } bounds)
        {
            return;
        }

        var slack = Camera.View.Size / 2 * Leash;
        Camera.Position = Vector2.Clamp(Camera.Position, bounds.Min - slack, bounds.Max + slack);
    }

    /// <summary>Moves the camera so that a point of the world lies under a pixel.</summary>
    void Bring(Vector2 point, Vector2 pixel) => Camera.Position += point - Camera.ScreenToWorld(pixel);
}
