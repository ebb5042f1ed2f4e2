namespace Hexfront.Engine.Audio;

/// <summary>
/// Keeps a device's queue filled from a mixer, far enough ahead to ride out a long pause of the runtime's collector,
/// and lays a sound that starts into what is queued at once. One thread feeds.
/// </summary>
/// <remarks>
/// A sound is mixed into the queued blocks while the device goes on taking them, and put in their place only while
/// the device is held off, if it has not reached them by then: otherwise it is mixed again further ahead. The device
/// is thus never held off for the mixing, and every sound starts with its first sample.
/// </remarks>
public sealed class AudioFeed(Mixer mixer, IAudioQueue queue)
{
    /// <summary>
    /// About 500 ms: while the game loads, the runtime's collector has been seen to stop every thread for 250 ms, and
    /// for longer on a busy machine. It is also how late a stop or a change of volume is heard.
    /// </summary>
    public const int LeadFrames = 86 * Mixer.BlockFrames;

    /// <summary>Lays in the sounds that have started, and tops the queue up.</summary>
    public void Step()
    {
        CountPlayed();
        if (mixer.HasArrivals)
        {
            Splice();
        }

        while (mixer.FramesAhead < LeadFrames && !mixer.HasArrivals)
        {
            queue.Put(mixer.MixBlock());
        }
    }

    void Splice()
    {
        var margin = 0;
        while (true)
        {
            var before = mixer.FramesAhead;
            mixer.PrepareSplice(margin);
            queue.Lock();
            try
            {
                CountPlayed();
                if (mixer.TryCommitSplice())
                {
                    queue.Clear();
                    queue.Put(mixer.Queued());
                    return;
                }
            }
            finally
            {
                queue.Unlock();
            }

            // The device was quicker than the mixing: try again as far ahead again as it got meanwhile.
            margin += (before - mixer.FramesAhead) / Mixer.BlockFrames + 1;
        }
    }

    /// <summary>Tells the mixer what the device has taken since it was last asked.</summary>
    void CountPlayed() => mixer.Played(Math.Max(0, mixer.FramesAhead - queue.QueuedFrames));
}
