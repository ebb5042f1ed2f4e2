namespace Hexfront.Engine.Scenes;

/// <summary>What a routine waits for before it goes on. A routine or a tween can be yielded as it is.</summary>
public readonly struct Wait
{
    Wait(float duration = 0, Func<bool>? condition = null, IEnumerable<Wait>? steps = null) =>
        (Duration, Condition, Steps) = (duration, condition, steps);

    public static Wait NextFrame => default;

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    internal IEnumerable<Wait>? Steps { get; }

    /// <summary>Waits this long, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(duration: seconds);

    /// <summary>Waits for a condition; not at all when it already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(condition: condition);

    /// <summary>Waits until the activity has finished or was stopped.</summary>
    public static Wait For(Activity activity) => Until(() => !activity.IsRunning);

    /// <summary>Waits until the task has completed, in whichever way.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    /// <summary>Runs other steps as part of this routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(steps: steps);

    public static implicit operator Wait(Activity activity) => For(activity);
}
