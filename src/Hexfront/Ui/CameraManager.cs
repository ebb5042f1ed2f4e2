using System.Numerics;

namespace Hexfront.Ui;

/// <summary>The campaign map's camera input: drag to pan within bounds, pinch and wheel to zoom.</summary>
public sealed class CameraManager : PanZoom
{
    static readonly Vector2 Reach = new(6);

    Vector2? grabbed;

    public CameraManager(Camera camera) : base(camera) => (ZoomOutMin, ZoomOutMax) = (1, 8);

    public bool DisableInput { get; set; }

    protected override bool CanZoom => !DisableInput;

    protected override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        ZoomCamera(0);

        // Grabbing anew after a pinch or a pause keeps the map from jumping to where the finger has been meanwhile.
        var input = Host.Input;
        if (DisableInput || IsPinching || !input.Primary.IsHeld)
        {
            grabbed = null;
            return;
        }

        var under = Camera.ScreenToWorld(input.PointerPosition);
        grabbed ??= under;
        Camera.Position = Vector2.Clamp(Camera.Position + grabbed.Value - under, -Reach, Reach);
    }
}
