using System.Numerics;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Scenes;
using SkiaSharp;

namespace Hexfront.Engine.Animation;

/// <summary>A sequence of eased changes, pauses and calls. It plays from the frame after it is made.</summary>
public sealed class Tween : Activity
{
    public const Ease DefaultEase = Ease.OutQuad;
    public const int Forever = int.MaxValue;

    readonly List<Step> steps = [];
    float previousStart;
    float? nextStart;
    int lapsLeft = 1;
    double time;

    internal Tween(Node owner) : base(owner) { }

    /// <summary>The seconds of one lap.</summary>
    public float Duration { get; private set; }

    /// <summary>Moves a value from wherever it stands when the step first begins.</summary>
    public Tween To(Func<float> get, Action<float> set, float target, float seconds, Ease ease = DefaultEase) =>
        Change(get, (from, t) => set(float.Lerp(from, target, t)), seconds, ease);

    public Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 target, float seconds, Ease ease = DefaultEase) =>
        Change(get, (from, t) => set(Vector2.Lerp(from, target, t)), seconds, ease);

    public Tween To(Func<SKColor> get, Action<SKColor> set, SKColor target, float seconds, Ease ease = DefaultEase) =>
        Change(get, (from, t) => set(from.MixedWith(target, t)), seconds, ease);

    /// <summary>Reports eased progress from 0 to 1.</summary>
    public Tween Over(float seconds, Action<float> apply, Ease ease = DefaultEase) =>
        Add(seconds, t => apply(ease.At(t)), rewinds: true);

    public Tween Delay(float seconds) => Add(seconds, _ => { }, rewinds: false);

    public Tween Call(Action action) => Add(0, _ => action(), rewinds: false);

    /// <summary>Makes the next step start together with the one before it.</summary>
    public Tween Join() => At(previousStart);

    /// <summary>Makes the next step start this many seconds into the sequence.</summary>
    public Tween At(float seconds)
    {
        nextStart = seconds;
        return this;
    }

    /// <summary>Plays the whole sequence this many times, each time from the same start values.</summary>
    public Tween Loop(int laps = Forever)
    {
        lapsLeft = laps;
        return this;
    }

    /// <summary>Jumps to the end of the current lap, making the calls on the way, and stops.</summary>
    public void Complete()
    {
        PlayTo(Duration);
        Stop();
    }

    internal override void Advance(float deltaTime)
    {
        time += deltaTime;
        while (IsRunning)
        {
            PlayTo(time);
            if (!IsRunning || !HasReached(time, Duration))
            {
                return;
            }

            if (lapsLeft != Forever && --lapsLeft <= 0)
            {
                Stop();
                return;
            }

            Rewind();
            if (Duration <= 0)
            {
                return;
            }

            time -= Duration;
        }
    }

    static bool HasReached(double time, float moment) => time >= moment - Routine.TimeTolerance;

    Tween Change<T>(Func<T> get, Action<T, float> apply, float seconds, Ease ease) where T : struct
    {
        T? from = null;
        return Over(seconds, t => apply(from ??= get(), t), ease);
    }

    Tween Add(float seconds, Action<float> apply, bool rewinds)
    {
        var step = new Step(nextStart ?? Duration, Math.Max(0, seconds), apply, rewinds);
        steps.Insert(steps.FindLastIndex(other => other.Start <= step.Start) + 1, step);
        (previousStart, nextStart) = (step.Start, null);
        Duration = Math.Max(Duration, step.End);
        return this;
    }

    void PlayTo(double moment)
    {
        for (var i = 0; i < steps.Count && IsRunning && HasReached(moment, steps[i].Start); i++)
        {
            var step = steps[i];
            if (step.IsDone)
            {
                continue;
            }

            step.IsDone = HasReached(moment, step.End);
            step.Apply(step.IsDone ? 1 : (float)Math.Max(0, (moment - step.Start) / step.Length));
        }
    }

    // Backwards, so that a value which several steps change ends at the first one's start.
    void Rewind()
    {
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            steps[i].IsDone = false;
            if (steps[i].Rewinds)
            {
                steps[i].Apply(0);
            }
        }
    }

    sealed record Step(float Start, float Length, Action<float> Apply, bool Rewinds)
    {
        public float End => Start + Length;

        public bool IsDone { get; set; }
    }
}
