namespace Hexfront.Engine.Audio;

/// <summary>One playing of a clip. The main thread writes it and the mixer's thread reads it.</summary>
public sealed class Playback
{
    volatile float volume;
    volatile bool isStopped;

    internal Playback(AudioClip clip, bool loops, float delay, double requestedAt) =>
        (Clip, Loops, Delay, StartTime) = (clip, loops, delay, requestedAt + delay);

    public AudioClip Clip { get; }

    public bool Loops { get; }

    public float Delay { get; }

    /// <summary>The host's time at which it begins to sound.</summary>
    public double StartTime { get; }

    public float Volume
    {
        get => volume;
        internal set => volume = value;
    }

    public bool IsStopped
    {
        get => isStopped;
        internal set => isStopped = value;
    }
}
