/*
 * TryOpen opens the device's stream, or logs the reason and returns null. The constructor then
 * ties a mixer and this queue together in an AudioFeed and starts the thread that steps it. That
 * thread runs until Dispose, waking when the mixer reports an arrival or a short rest is over.
 */
using Hexfront.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Hexfront.Engine.Platform.Sdl;

/// <summary>Feeds a host's mix to the default sound device from a thread of its own, through SDL's audio stream.</summary>
sealed unsafe class SdlSpeaker : IAudioQueue, IDisposable
{
    /// <summary>About 6 ms: the device asks for little at a time, so a new sound is heard soon.</summary>
    const string DeviceFrames = "256";

    const int FrameBytes = Mixer.Channels * sizeof(float);

    /// <summary>
    /// The longest wait between two steps, so the queue is topped up even when nothing new arrives.
    /// </summary>
    static readonly TimeSpan Rest = TimeSpan.FromMilliseconds(2);

    readonly SDL_AudioStream* stream;
    readonly Mixer mixer;
    readonly AudioFeed feed;
    readonly Thread feeder;
    readonly AutoResetEvent arrival = new(false);
    volatile bool isClosing;

    SdlSpeaker(SDL_AudioStream* stream, AudioSystem audio)
    {
        this.stream = stream;
        mixer = new Mixer(audio);
        mixer.Arrived += WakeUp;
        feed = new AudioFeed(mixer, this);
        feeder = new Thread(Feed) { Name = "Mixer", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        feeder.Start();
        // SDL opens the device paused, so nothing is heard before this call.
        SDL_ResumeAudioStreamDevice(stream);
    }

    public static SdlSpeaker? TryOpen(AudioSystem audio, Log log)
    {
        // A buffer size that is already set, for instance through SDL's environment variable, wins
        // over the default.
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
        // The flag is set before the wake-up, so the feeder sees it as soon as it stops waiting.
        // Only after Join may the mixer, the event and the stream go, since the feeder uses them
        // until then.
        isClosing = true;
        WakeUp();
        feeder.Join();
        mixer.Arrived -= WakeUp;
        mixer.Dispose();
        arrival.Dispose();
        SDL_DestroyAudioStream(stream);
    }

    /// <summary>
    /// SDL returns -1 on failure, which counts as an empty queue. Bytes become whole frames, one
    /// sample for each channel.
    /// </summary>
    public int QueuedFrames => Math.Max(0, SDL_GetAudioStreamQueued(stream)) / FrameBytes;

    public void Put(ReadOnlySpan<float> samples)
    {
        fixed (float* start = samples)
        {
            SDL_PutAudioStreamData(stream, (nint)start, samples.Length * sizeof(float));
        }
    }

    public void Lock() => SDL_LockAudioStream(stream);

    public void Unlock() => SDL_UnlockAudioStream(stream);

    public void Clear() => SDL_ClearAudioStream(stream);

    void WakeUp() => arrival.Set();

    void Feed()
    {
        while (!isClosing)
        {
            feed.Step();
            // A wake-up that comes during the step stays set, so this wait then returns at once.
            arrival.WaitOne(Rest);
        }
    }
}
