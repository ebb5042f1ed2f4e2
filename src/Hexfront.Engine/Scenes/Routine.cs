namespace Hexfront.Engine.Scenes;

/// <summary>A timed sequence of steps, written as an iterator that yields what it waits for.</summary>
public sealed class Routine : Activity
{
    /// <summary>Keeps rounding from stretching a wait of a whole number of frames by one more.</summary>
    internal const double TimeTolerance = 1e-5;

    readonly Stack<IEnumerator<Wait>> stack = [];
    Func<bool>? condition;
    double remaining;

    Routine(Node owner, IEnumerable<Wait> steps) : base(owner) => stack.Push(steps.GetEnumerator());

    internal static Routine Start(Node owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        try
        {
            routine.Resume(lateBy: 0);
        }
        catch
        {
            routine.Stop();
            throw;
        }
        return routine;
    }

    internal override void Advance(float deltaTime)
    {
        if (condition is not null)
        {
            return;
        }

        // What one wait overshoots is taken off the next, so a run of waits lasts as long at any frame rate.
        var wasTimed = remaining > 0;
        remaining -= deltaTime;
        if (remaining <= TimeTolerance)
        {
            Resume(lateBy: wasTimed ? -remaining : 0);
        }
    }

    internal override void React()
    {
        if (condition?.Invoke() == true)
        {
            Resume(lateBy: 0);
        }
    }

    internal override void Release()
    {
        while (stack.TryPop(out var steps))
        {
            steps.Dispose();
        }
    }

    void Resume(double lateBy)
    {
        while (IsRunning && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                stack.Pop().Dispose();
                continue;
            }

            var wait = steps.Current;
            if (wait.Steps is { } inner)
            {
                stack.Push(inner.GetEnumerator());
            }
            else if (wait.Condition?.Invoke() != true)
            {
                condition = wait.Condition;
                remaining = wait.Duration - lateBy;
                return;
            }
        }
        Stop();
    }
}
