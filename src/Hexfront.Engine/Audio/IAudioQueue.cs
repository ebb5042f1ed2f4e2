namespace Hexfront.Engine.Audio;

/// <summary>The samples queued for a sound device, which takes them from the front on a thread of its own.</summary>
public interface IAudioQueue
{
    /// <summary>The frames that the device has yet to take.</summary>
    int QueuedFrames { get; }

    /// <summary>Adds samples, left and right in turn, behind those queued.</summary>
    void Put(ReadOnlySpan<float> samples);

    /// <summary>Holds the device off until <see cref="Unlock"/>: what it has taken stays as it is meanwhile.</summary>
    void Lock();

    void Unlock();

    /// <summary>Drops all that is queued; only while locked.</summary>
    void Clear();
}
