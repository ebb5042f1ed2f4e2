using System.Collections.Concurrent;

namespace Hexfront.Engine.Audio;

/// <summary>
/// Turns all that a host plays into one stereo signal whose true peak stays under the limiter's ceiling. One thread may
/// mix. It can mix far ahead of the device and still start a new sound at once: the sound is laid into what is mixed
/// already.
/// </summary>
public sealed class Mixer : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>The frames that are mixed ahead at a time.</summary>
    public const int BlockFrames = 256;

    const int BlockSamples = BlockFrames * Channels;

    readonly AudioSystem audio;
    readonly ConcurrentQueue<Playback> arrivals = [];

    // Those that have arrived but whose clips are still being decoded.
    readonly List<Playback> pending = [];
    readonly List<Voice> voices = [];
    readonly List<Block> ahead = [];
    readonly Stack<Block> spare = [];

    // The limiter as it stands after the last block ahead.
    readonly TruePeakLimiter limiter = new();
    readonly Splicing splicing = new();
    float[] scratch = [];
    float[] redone = [];

    // Of the first block ahead, the device has taken this many frames; and the blocks that it has taken whole.
    int playedInFront;
    long blocksPlayed;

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
            return splicing.Playbacks.Count > 0 || pending.Exists(playback => playback.Clip.IsReady);
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples, left and right in turn.</summary>
    public void Mix(Span<float> output)
    {
        TakeArrivals(onlyReady: false, voices);
        MixVoices(output, mayWait: true);
        limiter.Process(output, output, audio.OutputGain);
    }

    /// <summary>Mixes the next block after those ahead, and returns what the device is to get of it.</summary>
    public ReadOnlySpan<float> MixBlock()
    {
        // With more ahead, a sound that has just started is spliced in, not put behind the rest.
        if (ahead.Count <= 1)
        {
            voices.AddRange(splicing.Playbacks.Select(playback => new Voice(playback)));
            splicing.Playbacks.Clear();
            TakeArrivals(onlyReady: true, voices);
        }

        var block = Rent();
        limiter.CopyTo(block.LimiterBefore);
        MixVoices(block.Raw, mayWait: false);
        limiter.Process(block.Raw, block.Output, audio.OutputGain);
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
            blocksPlayed++;
        }
    }

    /// <summary>
    /// Lays the sounds that have started since into copies of the blocks ahead, from the first that the device has not
    /// begun and <paramref name="margin"/> more. Nothing that the device gets changes until <see cref="TryCommitSplice"/>.
    /// </summary>
    public void PrepareSplice(int margin)
    {
        splicing.Clear(spare);
        Drain();
        splicing.Playbacks.AddRange(pending.Where(playback => playback.Clip.IsReady));
        pending.RemoveAll(splicing.Playbacks.Contains);

        var first = Math.Min(ahead.Count, (playedInFront > 0 ? 1 : 0) + margin);
        splicing.FirstBlock = blocksPlayed + first;
        splicing.Voices.AddRange(splicing.Playbacks.Select(playback => new Voice(playback)));
        for (var index = first; index < ahead.Count; index++)
        {
            var (block, copy) = (ahead[index], Rent());
            block.Raw.CopyTo(copy.Raw);
            splicing.Blocks.Add(copy);
        }

        var lastLaid = -1;
        foreach (var voice in splicing.Voices)
        {
            var laid = 0;
            while (laid < splicing.Blocks.Count && Add(voice, splicing.Blocks[laid].Raw, mayWait: false))
            {
                laid++;
            }

            if (laid < splicing.Blocks.Count)
            {
                splicing.Ended.Add(voice);
            }

            lastLaid = Math.Max(lastLaid, Math.Min(laid, splicing.Blocks.Count - 1));
        }

        var state = first < ahead.Count ? ahead[first].LimiterBefore : limiter;
        state.CopyTo(splicing.Limiter);
        for (var index = 0; index < splicing.Blocks.Count; index++)
        {
            var block = splicing.Blocks[index];
            splicing.Limiter.CopyTo(block.LimiterBefore);
            splicing.Limiter.Process(block.Raw, block.Output, audio.OutputGain);

            // Once the new sounds are over and the limiter has forgotten them, what follows stays as it was.
            var next = first + index + 1;
            if (index >= lastLaid && next < ahead.Count && splicing.Limiter.Matches(ahead[next].LimiterBefore))
            {
                splicing.Blocks.Skip(index + 1).ToList().ForEach(spare.Push);
                splicing.Blocks.RemoveRange(index + 1, splicing.Blocks.Count - index - 1);
                splicing.KeepsLimiter = true;
                break;
            }
        }
    }

    /// <summary>
    /// Lays in what <see cref="PrepareSplice"/> mixed, unless the device has begun a block of it meanwhile: then the
    /// sounds would lose their start, and they wait to be prepared again.
    /// </summary>
    public bool TryCommitSplice()
    {
        var first = (int)(splicing.FirstBlock - blocksPlayed);
        if (first < 0 || (first == 0 && playedInFront > 0))
        {
            splicing.Clear(spare);
            return false;
        }

        foreach (var (index, copy) in splicing.Blocks.Index())
        {
            spare.Push(ahead[first + index]);
            ahead[first + index] = copy;
        }

        if (!splicing.KeepsLimiter)
        {
            splicing.Limiter.CopyTo(limiter);
        }

        voices.AddRange(splicing.Voices.Except(splicing.Ended));
        splicing.Ended.ForEach(voice => voice.Dispose());
        splicing.Forget();
        return true;
    }

    /// <summary>Everything ahead, from where the device is, as it is to get it.</summary>
    public ReadOnlySpan<float> Queued()
    {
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
        splicing.Clear(spare);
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
    void TakeArrivals(bool onlyReady, List<Voice> into)
    {
        Drain();
        var taken = pending.Where(playback => !onlyReady || playback.Clip.IsReady).ToList();
        pending.RemoveAll(taken.Contains);
        into.AddRange(taken.Select(playback => new Voice(playback)));
    }

    void MixVoices(Span<float> output, bool mayWait)
    {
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

    Block Rent() => spare.TryPop(out var reused) ? reused : new Block();

    /// <summary>One block ahead: the plain sum of its voices, and the limited samples that the device gets.</summary>
    sealed class Block
    {
        public float[] Raw { get; } = new float[BlockSamples];

        public float[] Output { get; } = new float[BlockSamples];

        /// <summary>The limiter as it stood before this block, from which the block can be limited again.</summary>
        public TruePeakLimiter LimiterBefore { get; } = new();
    }

    /// <summary>Sounds laid into copies of the blocks ahead, from a block on, which have yet to take their place.</summary>
    sealed class Splicing
    {
        public List<Playback> Playbacks { get; } = [];

        public List<Voice> Voices { get; } = [];

        /// <summary>Those that end within the copies.</summary>
        public List<Voice> Ended { get; } = [];

        public List<Block> Blocks { get; } = [];

        public TruePeakLimiter Limiter { get; } = new();

        public long FirstBlock { get; set; }

        /// <summary>Whether the copies end before the blocks ahead do, and the limiter goes on as it stands.</summary>
        public bool KeepsLimiter { get; set; }

        /// <summary>Drops what was mixed; the playbacks stay, to be laid in again from their start.</summary>
        public void Clear(Stack<Block> spare)
        {
            Voices.ForEach(voice => voice.Dispose());
            Voices.Clear();
            Ended.Clear();
            Blocks.ForEach(spare.Push);
            Blocks.Clear();
            KeepsLimiter = false;
        }

        /// <summary>After the copies and the voices have been taken over.</summary>
        public void Forget()
        {
            Playbacks.Clear();
            Voices.Clear();
            Ended.Clear();
            Blocks.Clear();
            KeepsLimiter = false;
        }
    }
}
