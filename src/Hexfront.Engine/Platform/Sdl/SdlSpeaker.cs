using Hexfront.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Hexfront.Engine.Platform.Sdl;

/// <summary>Feeds a host's mix to the default sound device, from a thread of its own.</summary>
sealed unsafe class SdlSpeaker : IDisposable
{
    const int BlockFrames = 256;

    /// <summary>About 45 ms: enough to ride out a collection, too little for a click to sound late.</summary>
    const int QueuedBytes = 8 * BlockFrames * Mixer.Channels * sizeof(float);

    static readonly TimeSpan Rest = TimeSpan.FromMilliseconds(4);

    readonly SDL_AudioStream* stream;
    readonly Mixer mixer;
    readonly Thread feeder;
    volatile bool isClosing;

    SdlSpeaker(SDL_AudioStream* stream, AudioSystem audio)
    {
        this.stream = stream;
        mixer = new Mixer(audio);
        feeder = new Thread(Feed) { Name = "Mixer", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        feeder.Start();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public static SdlSpeaker? TryOpen(AudioSystem audio, Log log)
    {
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
        feeder.Join();
        mixer.Dispose();
        SDL_DestroyAudioStream(stream);
    }

    void Feed()
    {
        const int Samples = BlockFrames * Mixer.Channels;
        var block = stackalloc float[Samples];
        while (!isClosing)
        {
            if (SDL_GetAudioStreamQueued(stream) is < 0 or >= QueuedBytes)
            {
                Thread.Sleep(Rest);
                continue;
            }
            mixer.Mix(new Span<float>(block, Samples));
            SDL_PutAudioStreamData(stream, (nint)block, Samples * sizeof(float));
        }
    }
}
