using System.Collections.Concurrent;

namespace Hexfront.Engine.Audio;

/// <summary>
/// Turns all that a host plays into one stereo signal which never clips. One thread may mix. It can mix far ahead of
/// the device and still start a new sound at once: the sound is laid into what is mixed already.
/// </summary>
public sealed class Mixer : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>The frames that are mixed ahead at a time.</summary>
    public const int BlockFrames = 256;

    const int BlockSamples = BlockFrames * Channels;
    const float Ceiling = 0.98f;

    /// <summary>Lets the limiter recover over about a fifth of a second.</summary>
    const float Release = 1 - 5f / SampleRate;

    readonly AudioSystem audio;
    readonly ConcurrentQueue<Playback> arrivals = [];

    // Those that have arrived but whose clips are still being decoded.
    readonly List<Playback> pending = [];
    readonly List<Voice> voices = [];
    readonly List<Block> ahead = [];
    readonly Stack<Block> spare = [];
    float[] scratch = [];
    float[] redone = [];
    float envelope;

    // Of the first block ahead, the device has taken this many frames.
    int playedInFront;

    public Mixer(AudioSystem audio)
    {
        this.audio = audio;
        audio.IsMixed = true;
        audio.Started += Arrive;
    }

    /// <summary>Raised on the main thread when a sound starts, so that a waiting mixer can lay it in.</summary>
    public event Action? Arrived;

    /// <summary>The frames mixed ahead that the device has yet to take.</summary>
    public int FramesAhead => ahead.Count * BlockFrames - playedInFront;

    /// <summary>Whether a sound has started that can be laid in now.</summary>
    public bool HasArrivals
    {
        get
        {
            Drain();
            return pending.Exists(playback => playback.Clip.IsReady);
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples, left and right in turn.</summary>
    public void Mix(Span<float> output)
    {
        TakeArrivals(onlyReady: false);
        MixVoices(output, mayWait: true);
        Limit(output, output, ref envelope);
    }

    /// <summary>Mixes the next block after those ahead, and returns what the device is to get of it.</summary>
    public ReadOnlySpan<float> MixBlock()
    {
        // With more ahead, a sound that has just started is spliced in, not put behind the rest.
        if (ahead.Count <= 1)
        {
            TakeArrivals(onlyReady: true);
        }

        var block = spare.TryPop(out var reused) ? reused : new Block();
        block.EnvelopeBefore = envelope;
        MixVoices(block.Raw, mayWait: false);
        Limit(block.Raw, block.Output, ref envelope);
        ahead.Add(block);
        return block.Output;
    }

    /// <summary>Notes that the device has taken frames from the front of those ahead.</summary>
    public void Played(int frames)
    {
        playedInFront += Math.Min(frames, FramesAhead);
        while (playedInFront >= BlockFrames)
        {
            spare.Push(ahead[0]);
            ahead.RemoveAt(0);
            playedInFront -= BlockFrames;
        }
    }

    /// <summary>
    /// Lays the sounds that have started since into all that is ahead, but for the block that the device has begun.
    /// </summary>
    /// <returns>Everything ahead, as the device is now to get it in place of what it has.</returns>
    public ReadOnlySpan<float> Splice()
    {
        var arrived = TakeArrivals(onlyReady: true);
        if (ahead.Count > 1)
        {
            foreach (var voice in arrived)
            {
                var index = 1;
                while (index < ahead.Count && Add(voice, ahead[index].Raw, mayWait: false))
                {
                    index++;
                }

                if (index < ahead.Count)
                {
                    voice.Dispose();
                    voices.Remove(voice);
                }
            }

            envelope = ahead[1].EnvelopeBefore;
            foreach (var block in ahead.Skip(1))
            {
                block.EnvelopeBefore = envelope;
                Limit(block.Raw, block.Output, ref envelope);
            }
        }

        var samples = FramesAhead * Channels;
        if (redone.Length < samples)
        {
            redone = new float[ahead.Count * BlockSamples];
        }

        var at = 0;
        foreach (var (index, block) in ahead.Index())
        {
            var from = index == 0 ? playedInFront * Channels : 0;
            block.Output.AsSpan(from).CopyTo(redone.AsSpan(at));
            at += BlockSamples - from;
        }

        return redone.AsSpan(0, samples);
    }

    public void Dispose()
    {
        audio.Started -= Arrive;
        voices.ForEach(voice => voice.Dispose());
    }

    void Arrive(Playback playback)
    {
        _ = playback.Clip.Prepare();
        arrivals.Enqueue(playback);
        Arrived?.Invoke();
    }

    void Drain()
    {
        while (arrivals.TryDequeue(out var playback))
        {
            pending.Add(playback);
        }
    }

    /// <param name="onlyReady">Whether a sound whose clip is still being decoded waits, to be laid in later.</param>
    List<Voice> TakeArrivals(bool onlyReady)
    {
        Drain();
        var taken = pending.Where(playback => !onlyReady || playback.Clip.IsReady).ToList();
        pending.RemoveAll(taken.Contains);
        List<Voice> arrived = [.. taken.Select(playback => new Voice(playback))];
        voices.AddRange(arrived);
        return arrived;
    }

    void MixVoices(Span<float> output, bool mayWait)
    {
        if (scratch.Length < output.Length)
        {
            scratch = new float[output.Length];
        }

        output.Clear();
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!Add(voices[i], output, mayWait))
            {
                voices[i].Dispose();
                voices.RemoveAt(i);
            }
        }
    }

    bool Add(Voice voice, Span<float> output, bool mayWait)
    {
        if (scratch.Length < output.Length)
        {
            scratch = new float[output.Length];
        }

        try
        {
            return voice.AddTo(output, scratch, mayWait);
        }
        catch (Exception e) when (AudioSystem.IsClipFault(e))
        {
            audio.Log.Warning($"The sound {voice.Name} broke off. {e.Message}");
            return false;
        }
    }

    void Limit(ReadOnlySpan<float> mix, Span<float> output, ref float level)
    {
        var gain = audio.OutputGain;
        for (var i = 0; i < mix.Length; i += Channels)
        {
            var peak = gain * Math.Max(Math.Abs(mix[i]), Math.Abs(mix[i + 1]));
            level = Math.Max(Math.Max(peak, Ceiling), level * Release);
            var limited = gain * Ceiling / level;
            output[i] = mix[i] * limited;
            output[i + 1] = mix[i + 1] * limited;
        }
    }

    /// <summary>One block ahead: the plain sum of its voices, and the limited samples that the device gets.</summary>
    sealed class Block
    {
        public float[] Raw { get; } = new float[BlockSamples];

        public float[] Output { get; } = new float[BlockSamples];

        public float EnvelopeBefore { get; set; }
    }
}
