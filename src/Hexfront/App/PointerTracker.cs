/*
 * Turns the polled state of the mouse or the fingers into HXTouch events for the callback given at
 * construction. Update runs the steps in order: time, press, hold, then release. A primary press
 * that starts over the interface leaves isPressing false, so neither its moves nor its end are
 * reported.
 */
using System.Numerics;
using Hexfront.Engine.Input;

namespace Hexfront.App;

/// <summary>Follows presses of the mouse and the fingers, and reports those that belong to the world.</summary>
sealed class PointerTracker(Host host, Action<HXTouch> send)
{
    readonly InputState input = host.Input;
    bool isPressing;
    float touchTime;
    DoubleTouchStatus status;

    bool IsOverInterface => host.IsOverInterface(input.PointerPosition);

    bool IsSinglePointer => !input.IsTouch || input.Touches.Count == 1;

    public void Update(float deltaTime)
    {
        // Time is added before Press can run, so a new press starts from zero rather than from
        // this frame's delta.
        if (isPressing)
        {
            touchTime += deltaTime;
        }

        if (input.Primary.WentDown)
        {
            Press();
        }

        if (isPressing && input.Primary.IsHeld)
        {
            Hold();
        }

        if (input.Primary.WentUp)
        {
            Release();
        }
        else if (input.Secondary.WentUp)
        {
            ReleaseSecondary();
        }
    }

    /// <summary>Forgets the press that is under way: its moves and its end are not reported.</summary>
    public void Reset() => (isPressing, touchTime, status) = (false, 0, DoubleTouchStatus.Inactive);

    void Press()
    {
        Reset();
        isPressing = !IsOverInterface;
        if (isPressing)
        {
            Send(HXInputType.TouchBegin, input.PointerPosition);
        }
        else if (input.IsTouch)
        {
            host.Log.Info("Over UI, return");
        }
    }

    /// <summary>
    /// A held mouse reports a move on each update, even when still, while touch reports only when
    /// the first finger in the list has moved.
    /// </summary>
    void Hold()
    {
        if (!input.IsTouch)
        {
            Send(HXInputType.TouchMoving, input.PointerPosition);
        }
        else if (input.Touches is [{ Phase: TouchPhase.Moved }, ..])
        {
            MoveFingers();
        }
    }

    void MoveFingers()
    {
        if (input.Touches is [var first, var second, ..])
        {
            if (status is DoubleTouchStatus.Inactive or DoubleTouchStatus.OneTouchInProgress)
            {
                status = DoubleTouchStatus.Started;
            }

            // Two fingers count as one pointer at their midpoint: (100, 40) and (300, 80) give
            // (200, 60).
            Send(HXInputType.DoubleTouchMoving, (first.Position + second.Position) / 2);
        }
        else
        {
            if (status == DoubleTouchStatus.InProgress)
            {
                status = DoubleTouchStatus.OneTouchLeft;
            }

            Send(HXInputType.TouchMoving, input.PointerPosition);
        }
    }

    void Release()
    {
        if (isPressing && IsSinglePointer && !IsOverInterface)
        {
            Send(HXInputType.TouchEnd, input.PointerPosition, touchTime);
        }

        // Runs even when no end was sent, so that nothing carries over into the next press.
        Reset();
    }

    void ReleaseSecondary()
    {
        host.Log.Info("Right mouse button!");
        if (IsOverInterface)
        {
            return;
        }

        Send(HXInputType.TouchEndSecondary, input.PointerPosition, touchTime);
        touchTime = 0;
    }

    /// <summary>
    /// Sends the status first and advances it afterwards, so Started and OneTouchLeft each mark a
    /// single event. A pinch that loses a finger reads Started, InProgress, OneTouchLeft,
    /// OneTouchInProgress.
    /// </summary>
    void Send(HXInputType type, Vector2 position, float time = 0)
    {
        send(new HXTouch(type, position, status, time));
        status = status switch
        {
            DoubleTouchStatus.Started => DoubleTouchStatus.InProgress,
            DoubleTouchStatus.OneTouchLeft => DoubleTouchStatus.OneTouchInProgress,
            _ => status,
        };
    }
}
