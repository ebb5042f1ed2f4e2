/*
 * Turns the change in distance between two touches, and the movement of the wheel, into changes of
 * a camera's size, which ZoomCamera holds between ZoomOutMin and ZoomOutMax and leaves alone while
 * CanZoom is false.
 */
using System.Numerics;

namespace Hexfront.Ui;

/// <summary>Zooms a camera by pinch and wheel, except while the pointer is over the interface.</summary>
public class PanZoom(Camera camera) : Node
{
    const float SizePerPinchPixel = 0.01f;
    const float SizePerNotch = 0.5f;

    /// <summary>
    /// Null unless the last update saw exactly two touches, so the first update of a pinch
    /// subtracts to null and only records the starting distance.
    /// </summary>
    float? lastSpread;

    /// <summary>
    /// Must not exceed ZoomOutMax, or Math.Clamp throws on the next zoom.
    /// </summary>
    public float ZoomOutMin { get; set; } = 4;

    public float ZoomOutMax { get; set; } = 12;

    protected Camera Camera => camera;

    protected bool IsPinching => Host.Input.Touches.Count == 2;

    protected virtual bool CanZoom => !Host.IsOverInterface(Host.Input.PointerPosition);

    /// <summary>Zooms in by taking from the camera's size.</summary>
    public void ZoomCamera(float increment)
    {
        if (CanZoom)
        {
            camera.Size = Math.Clamp(camera.Size - increment, ZoomOutMin, ZoomOutMax);
        }
    }

    protected override void Update(float deltaTime)
    {
        var input = Host.Input;
        float? spread = IsPinching ? Vector2.Distance(input.Touches[0].Position, input.Touches[1].Position) : null;
        if (spread - lastSpread is { } spreading)
        {
            ZoomCamera(spreading * SizePerPinchPixel);
        }

        lastSpread = spread;

        if (input.Wheel.Y != 0)
        {
            ZoomCamera(input.Wheel.Y * SizePerNotch);
        }
    }
}
