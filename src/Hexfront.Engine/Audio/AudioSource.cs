namespace Hexfront.Engine.Audio;

/// <summary>A channel that plays one clip at a time, by the host's clock, so alike without a device.</summary>
public sealed class AudioSource(AudioSystem audio)
{
    Playback? playback;

    /// <summary>The clip that it plays or last played.</summary>
    public AudioClip? Clip => playback?.Clip;

    public float Volume
    {
        get;
        set
        {
            field = Math.Max(0, value);
            if (IsPlaying)
            {
                playback!.Volume = field;
            }
        }
    } = 1;

    /// <summary>Also true while a delayed start is waiting.</summary>
    public bool IsPlaying => playback is { IsStopped: false }
        && (playback.Loops || audio.Time < playback.StartTime + playback.Clip.Length);

    /// <summary>Plays a clip in place of whatever was playing.</summary>
    public void Play(AudioClip clip, bool loop = false, float delay = 0)
    {
        Stop();
        playback = new Playback(clip, loop, delay, audio.Time) { Volume = Volume };
        audio.Start(playback);
    }

    public void Stop()
    {
        // The device runs a little behind the clock: a clip that is over by the clock is left to ring out.
        if (IsPlaying)
        {
            playback!.IsStopped = true;
        }
    }
}
