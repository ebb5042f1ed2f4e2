namespace Hexfront.Engine.Animation;

/// <summary>Plays a rig's clips one after another. A listener may play or queue clips from any notification.</summary>
public sealed class ClipPlayer(Rig rig)
{
    /// <summary>Stops listeners that keep restarting a clip of no length from holding up the frame.</summary>
    const int MaxStepsPerAdvance = 64;

    readonly Pose pose = new(rig);
    readonly Queue<ClipRun> queue = new();
    (ClipRun? Run, float Moment, double Age) posed;
    double age;

    /// <summary>A run has become the current one.</summary>
    public event Action<ClipRun>? Started;

    /// <summary>A run has reached its clip's last moment; a loop does so each time round.</summary>
    public event Action<ClipRun>? Completed;

    /// <summary>A run has given way to another.</summary>
    public event Action<ClipRun>? Ended;

    public Rig Rig => rig;

    /// <summary>A run that does not loop stays current, holding its last pose, until another follows.</summary>
    public ClipRun? Current { get; private set; }

    /// <summary>The figure now. It is worked out on request, so one that is not drawn costs almost nothing.</summary>
    public Pose Pose
    {
        get
        {
            var now = (Current, Current?.Moment ?? 0, age);
            if (posed != now)
            {
                posed = now;
                pose.Apply(Current?.Clip, posed.Moment, age);
            }

            return pose;
        }
    }

    /// <summary>Replaces the current run and everything queued.</summary>
    public ClipRun Play(string clip, bool loop = false, float speed = 1)
    {
        var run = new ClipRun(rig.Clip(clip), loop, delay: 0) { Speed = speed };
        while (queue.TryDequeue(out var dropped))
        {
            dropped.HasEnded = true;
        }

        SwitchTo(run);
        return run;
    }

    /// <summary>
    /// Appends a run. It starts once the run before it has played for <paramref name="delay"/> of its own seconds, or,
    /// with no delay, when that run next completes.
    /// </summary>
    public ClipRun Queue(string clip, bool loop = false, float delay = 0, float speed = 1)
    {
        var run = new ClipRun(rig.Clip(clip), loop, delay) { Speed = speed };
        if (Current is null)
        {
            SwitchTo(run);
        }
        else
        {
            queue.Enqueue(run);
        }

        return run;
    }

    /// <summary>Moves time on, raising in order every notification that falls within the step.</summary>
    public void Advance(float seconds)
    {
        age += rig.Always is null ? 0 : seconds;
        for (var step = 0; step < MaxStepsPerAdvance && Current is { Speed: > 0 } run; step++)
        {
            var completion = NextCompletion(run);
            var handOver = HandOver(run);
            var stop = Math.Min(completion, handOver);
            var needed = Math.Max(0, stop - run.Time) / run.Speed;
            if (needed > seconds)
            {
                run.Time += seconds * run.Speed;
                return;
            }

            seconds -= needed;
            run.Time = Math.Max(run.Time, stop);
            if (completion <= handOver)
            {
                run.HasCompleted = true;
                Completed?.Invoke(run);
            }

            var isDue = handOver <= completion || queue.TryPeek(out var next) && next.Delay <= 0;
            if (Current == run && isDue)
            {
                SwitchTo(queue.Dequeue());
            }
        }
    }

    static float NextCompletion(ClipRun run)
    {
        var duration = run.Clip.Duration;
        if (!run.Repeats)
        {
            return run.HasCompleted ? float.PositiveInfinity : duration;
        }

        // Rounding can leave the time a hair short of the loop's end that it has just reached.
        var laps = MathF.Floor(run.Time / duration) + 1;
        return laps * duration > run.Time ? laps * duration : (laps + 1) * duration;
    }

    /// <summary>The run's time at which the next one is due, other than by a completion still to come.</summary>
    float HandOver(ClipRun run) => queue.TryPeek(out var next) switch
    {
        true when next.Delay > 0 => next.Delay,
        true when run is { Repeats: false, HasCompleted: true } => run.Time,
        _ => float.PositiveInfinity,
    };

    void SwitchTo(ClipRun run)
    {
        var previous = Current;
        Current = run;
        if (previous is not null)
        {
            previous.HasEnded = true;
            Ended?.Invoke(previous);
        }

        if (Current == run)
        {
            Started?.Invoke(run);
        }
    }
}
