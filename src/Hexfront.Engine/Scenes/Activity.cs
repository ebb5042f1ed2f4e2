namespace Hexfront.Engine.Scenes;

/// <summary>Something that runs over several frames until it finishes, is stopped or loses its owner.</summary>
public abstract class Activity
{
    bool stopped;

    private protected Activity(Node owner)
    {
        Owner = owner;
        StartFrame = owner.Host.FrameCount;
        owner.Host.Scheduler.Add(this);
    }

    public bool IsRunning => !stopped && !Owner.IsDestroyed;

    internal Node Owner { get; }

    internal long StartFrame { get; }

    /// <summary>Ends the activity where it stands; nothing more of it runs.</summary>
    public void Stop() => stopped = true;

    internal abstract void Advance(float deltaTime);

    /// <summary>Runs after every activity has advanced, so that one may react to another in the same frame.</summary>
    internal virtual void React() { }

    /// <summary>Runs once, some time after the activity has ended, when none of its code is on the stack.</summary>
    internal virtual void Release() { }
}
