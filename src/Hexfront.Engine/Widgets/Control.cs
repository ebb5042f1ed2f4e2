using System.Numerics;

namespace Hexfront.Engine.Widgets;

/// <summary>A widget that answers the pointer, over itself and over its children. It has no looks of its own.</summary>
public class Control : Widget
{
    public Control(Action? clicked = null)
    {
        BlocksPointer = true;
        Clicked = clicked;
    }

    /// <summary>The pointer was pressed and released on the control without dragging anything.</summary>
    public event Action? Clicked;

    public event Action? DragStarted;

    /// <summary>The pointer moved by this much, in the parent's units. Listening makes the control draggable.</summary>
    public event Action<Vector2>? Dragged;

    /// <summary>A disabled control still blocks the pointer, but does nothing.</summary>
    public bool Enabled { get; set; } = true;

    public bool IsHovered { get; internal set; }

    /// <summary>Whether the pointer went down on the control and is still down and on it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>
    /// Whether the control is enabled, and neither it nor a group around it is off, faded out or inert.
    /// </summary>
    public bool IsUsable
    {
        get
        {
            for (Widget? widget = this; widget is not null; widget = widget.Container)
            {
                if (!widget.Interactive || widget.Opacity <= 0)
                {
                    return false;
                }
            }

            return Enabled && IsLive;
        }
    }

    /// <summary>The pointer went down at a point of this control.</summary>
    protected internal virtual void OnPress(Vector2 point) { }

    protected internal virtual void OnClick() => Clicked?.Invoke();

    /// <summary>
    /// Whether to take a drag that sets off this way. If not, the controls around this one are asked.
    /// </summary>
    protected internal virtual bool TakesDrag(Vector2 direction) => Dragged is not null;

    protected internal virtual void OnDragStart() => DragStarted?.Invoke();

    /// <summary>Runs in every frame of a drag, with the pointer's place on this control and its movement.</summary>
    protected internal virtual void OnDrag(Vector2 point, Vector2 movement) => Dragged?.Invoke(movement);

    protected internal virtual void OnDragEnd()
    {
    }

    /// <summary>Returns whether the turn was used. If not, the controls around this one are asked.</summary>
    protected internal virtual bool OnWheel(Vector2 notches) => false;
}
