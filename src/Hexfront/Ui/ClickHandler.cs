using System.Numerics;

namespace Hexfront.Ui;

/// <summary>
/// Reports clicks on an area of the world, as the main camera sees it. A widget uses a control instead.
/// </summary>
/// <param name="area">In this node's own coordinates.</param>
public sealed class ClickHandler(WorldRect area) : WorldNode
{
    /// <summary>A press that wanders further, as a share of the screen's height, is panning the camera.</summary>
    const float DragShare = 0.015f;

    Vector2? pressedAt;

    public Signal PointerClickEvent { get; } = new();

    protected override void Update(float deltaTime)
    {
        var (button, pointer) = (Host.Input.Primary, Host.Input.PointerPosition);
        if (button.WentDown)
        {
            pressedAt = IsUnder(pointer) ? pointer : null;
        }

        if (pressedAt is not { } start)
        {
            return;
        }

        var isDrag = Vector2.Distance(start, pointer) > DragShare * Host.ScreenSize.Height;
        if (isDrag || !button.IsHeld)
        {
            pressedAt = null;
        }

        if (!isDrag && button.WentUp)
        {
            PointerClickEvent.Raise();
        }
    }

    bool IsUnder(Vector2 pointer) => !Host.IsOverInterface(pointer)
        && Camera.Main is { } camera
        && area.Contains(WorldToLocal(camera.ScreenToWorld(pointer)));
}
