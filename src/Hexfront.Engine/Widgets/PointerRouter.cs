/*
 * Turns each input state into calls on the control under the pointer. A press is remembered until
 * it is released or becomes a drag; starting a drag clears the pressed control, so one gesture
 * cannot both drag and click. Handle works in a fixed order: press or drag start, drag, hover,
 * release, wheel. Widgets that are not controls stand for their nearest enclosing control.
 */
using System.Numerics;
using Hexfront.Engine.Input;

namespace Hexfront.Engine.Widgets;

/// <summary>Turns the pointer's movements into the hovers, clicks, drags and wheel turns of controls.</summary>
sealed class PointerRouter(WidgetOverlay overlay)
{
    /// <summary>How far, in canvas units, a press may wander and still be a click.</summary>
    const float DragThreshold = 12;

    Control? hovered;
    Control? pressed;
    Control? dragged;
    /// <summary>
    /// Stays at the press point until a drag starts, so slow movements add up towards the threshold
    /// and the first OnDrag covers the whole distance.
    /// </summary>
    Vector2 lastPosition;

    public void Handle(InputState input)
    {
        var position = input.PointerPosition;
        var under = ControlAround(overlay.WidgetAt(position));

        if (input.Primary.WentDown)
        {
            Press(under, position);
        }
        else if (pressed is not null)
        {
            StartDrag(pressed, position);
        }

        Drag(position);

        // A finger that has lifted hovers nowhere, and neither does a pointer that is busy elsewhere.
        var hovers = dragged is null && (input.Primary.IsHeld ? under == pressed : !input.IsTouch);
        Hover(hovers && under is { Enabled: true } ? under : null);
        // Sliding off the pressed control lifts it, and sliding back presses it again.
        pressed?.IsPressed = pressed == hovered;

        if (input.Primary.WentUp)
        {
            Release(under);
        }

        if (input.Wheel != Vector2.Zero)
        {
            TurnWheel(under, input.Wheel);
        }
    }

    static Control? ControlAround(Widget? widget) =>
        widget is null or Control ? (Control?)widget : ControlAround(widget.Container);

    static void TurnWheel(Control? control, Vector2 notches)
    {
        // Disabled controls and those whose OnWheel returns false are passed over, so a ScrollView
        // with nothing to scroll leaves the wheel to whatever encloses it.
        while (control is not null && !(control.Enabled && control.OnWheel(notches)))
        {
            control = ControlAround(control.Container);
        }
    }

    void Hover(Control? control)
    {
        hovered?.IsHovered = false;
        hovered = control;
        hovered?.IsHovered = true;
    }

    void Press(Control? control, Vector2 position)
    {
        if (overlay.Focus != control)
        {
            overlay.Focus = null;
        }

        pressed?.IsPressed = false;
        (pressed, dragged, lastPosition) = (control, null, position);
        if (control is { Enabled: true })
        {
            control.OnPress(control.FromScreen(position));
        }
    }

    void StartDrag(Control from, Vector2 position)
    {
        var movement = position - lastPosition;
        if (movement.Length() < DragThreshold * overlay.PixelsPerUnit)
        {
            return;
        }

        dragged = from;
        // The search goes outwards from the pressed control to the first usable one that accepts
        // the direction. If none does, the press lives on and the next call tries again.
        while (dragged is not null && !(dragged.IsUsable && dragged.TakesDrag(movement)))
        {
            dragged = ControlAround(dragged.Container);
        }

        if (dragged is null)
        {
            return;
        }

        from.IsPressed = false;
        pressed = null;
        dragged.OnDragStart();
    }

    void Drag(Vector2 position)
    {
        if (dragged is not { IsUsable: true })
        {
            return;
        }

        // The parent is the frame of reference, because the drag may well be moving the control itself.
        var frame = dragged.Container ?? dragged;
        var movement = frame.FromScreen(position) - frame.FromScreen(lastPosition);
        lastPosition = position;
        dragged.OnDrag(dragged.FromScreen(position), movement);
    }

    void Release(Control? under)
    {
        // The fields are emptied before any handler runs. A click also needs the release to land
        // on the control that was pressed.
        var (wasPressed, wasDragged) = (pressed, dragged);
        (pressed, dragged) = (null, null);
        wasPressed?.IsPressed = false;
        if (wasDragged is { IsDestroyed: false })
        {
            wasDragged.OnDragEnd();
        }
        else if (wasPressed is { IsUsable: true } && wasPressed == under)
        {
            wasPressed.OnClick();
        }
    }
}
