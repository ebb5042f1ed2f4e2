namespace Hexfront.Engine.Animation;

/// <summary>One playing, or one queued playing, of a clip.</summary>
public sealed class ClipRun(Clip clip, bool loop, float delay)
{
    public Clip Clip => clip;

    public bool Loop => loop;

    /// <summary>The clip's seconds that pass in one second.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The clip's seconds played so far, counting on through loops. Set it to start part-way.</summary>
    public float Time { get; set; }

    /// <summary>The clip has reached its last moment at least once.</summary>
    public bool HasCompleted { get; internal set; }

    /// <summary>Another run has taken its place, or it was dropped from the queue.</summary>
    public bool HasEnded { get; internal set; }

    /// <summary>Nothing is left to wait for.</summary>
    public bool IsOver => HasCompleted || HasEnded;

    internal float Delay => delay;

    internal bool Repeats => loop && clip.Duration > 0;

    internal float Moment => Repeats ? Time % clip.Duration : Math.Min(Time, clip.Duration);
}
