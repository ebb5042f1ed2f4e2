using Hexfront.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Hexfront.Engine.Platform.Sdl;

/// <summary>
/// Feeds a host's mix to the default sound device from a thread of its own. It keeps enough queued for the device to
/// ride out a long pause of the runtime's collector, and lays a sound that starts into the queue at once.
/// </summary>
sealed unsafe class SdlSpeaker : IDisposable
{
    /// <summary>About 6 ms: the device asks for little at a time, so a new sound is heard soon.</summary>
    const string DeviceFrames = "256";

    /// <summary>
    /// About 500 ms: while the game loads, the runtime's collector has been seen to stop every thread for 250 ms, and
    /// for longer on a busy machine. It is also how late a stop or a change of volume is heard.
    /// </summary>
    const int LeadFrames = 86 * Mixer.BlockFrames;

    const int FrameBytes = Mixer.Channels * sizeof(float);

    static readonly TimeSpan Rest = TimeSpan.FromMilliseconds(2);

    readonly SDL_AudioStream* stream;
    readonly Mixer mixer;
    readonly Thread feeder;
    readonly AutoResetEvent arrival = new(false);
    volatile bool isClosing;

    SdlSpeaker(SDL_AudioStream* stream, AudioSystem audio)
    {
        this.stream = stream;
        mixer = new Mixer(audio);
        mixer.Arrived += WakeUp;
        feeder = new Thread(Feed) { Name = "Mixer", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        feeder.Start();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public static SdlSpeaker? TryOpen(AudioSystem audio, Log log)
    {
        if (string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES)))
        {
            SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames);
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null)
        {
            return new SdlSpeaker(stream, audio);
        }

        log.Info($"There is no sound device, so the game is silent. {SDL_GetError()}");
        return null;
    }

    public void Dispose()
    {
        isClosing = true;
        WakeUp();
        feeder.Join();
        mixer.Arrived -= WakeUp;
        mixer.Dispose();
        arrival.Dispose();
        SDL_DestroyAudioStream(stream);
    }

    void WakeUp() => arrival.Set();

    void Feed()
    {
        while (!isClosing)
        {
            CountPlayed();
            if (mixer.HasArrivals)
            {
                Splice();
            }

            while (mixer.FramesAhead < LeadFrames && !mixer.HasArrivals)
            {
                Put(mixer.MixBlock());
            }

            arrival.WaitOne(Rest);
        }
    }

    /// <summary>Tells the mixer what the device has taken since it was last asked.</summary>
    void CountPlayed()
    {
        var queued = SDL_GetAudioStreamQueued(stream);
        if (queued >= 0)
        {
            mixer.Played(Math.Max(0, mixer.FramesAhead - queued / FrameBytes));
        }
    }

    /// <summary>
    /// Replaces the queue with one into which the new sounds are laid. The mixing is done before the stream is locked,
    /// so that a pause of the collector is unlikely to hold the device up.
    /// </summary>
    void Splice()
    {
        var redone = mixer.Splice();
        SDL_LockAudioStream(stream);
        var before = mixer.FramesAhead;
        CountPlayed();
        var taken = (before - mixer.FramesAhead) * Mixer.Channels;
        SDL_ClearAudioStream(stream);
        Put(redone[taken..]);
        SDL_UnlockAudioStream(stream);
    }

    void Put(ReadOnlySpan<float> samples)
    {
        fixed (float* start = samples)
        {
            SDL_PutAudioStreamData(stream, (nint)start, samples.Length * sizeof(float));
        }
    }
}
