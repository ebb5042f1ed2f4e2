using NVorbis;

namespace Hexfront.Engine.Audio;

/// <summary>An OGG file, mono or stereo at the mixer's rate. Nothing of it is decoded until it is heard.</summary>
public sealed class AudioClip
{
    /// <summary>Shorter clips are decoded once and kept; longer ones are decoded as they play.</summary>
    const float LongestKeptSeconds = 8;

    readonly string path;
    readonly Lock gate = new();
    Task<float[]>? decoding;

    internal AudioClip(string path)
    {
        this.path = path;
        using var file = File.OpenRead(path);
        using var reader = new VorbisReader(file);
        if (reader is not { SampleRate: Mixer.SampleRate, Channels: 1 or 2, TotalSamples: > 0 })
        {
            throw new InvalidDataException($"A clip must hold one or two channels at {Mixer.SampleRate} Hz.");
        }

        (Channels, Length) = (reader.Channels, (float)reader.TotalTime.TotalSeconds);
    }

    public string Name => Path.GetFileNameWithoutExtension(path);

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal int Channels { get; }

    /// <summary>Whether it can be heard without waiting: long clips are decoded as they play.</summary>
    internal bool IsReady => !IsKept || decoding is { IsCompleted: true };

    bool IsKept => Length <= LongestKeptSeconds;

    /// <summary>
    /// Begins to decode a short clip, away from the mixer, which must never wait. It gets a thread of its own: while
    /// the game loads, the shared ones are all busy baking art.
    /// </summary>
    /// <returns>Done when the clip can be heard.</returns>
    public Task Prepare()
    {
        if (!IsKept)
        {
            return Task.CompletedTask;
        }

        // The main thread prepares a clip as it starts it, and the mixer's thread as it opens it.
        lock (gate)
        {
            return decoding ??= Task.Factory.StartNew(
                DecodeAll, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
    }

    /// <param name="wait">Whether to wait for a short clip's samples.</param>
    /// <returns>Null while a short clip is still being decoded and is not waited for.</returns>
    internal ISampleReader? Open(bool wait = true)
    {
        if (!IsKept)
        {
            return new StreamedReader(path);
        }

        _ = Prepare();

        // A clip that could not be decoded throws here as it would have when decoded in place.
        return wait || decoding!.IsCompleted ? new KeptReader(decoding!.GetAwaiter().GetResult()) : null;
    }

    float[] DecodeAll()
    {
        using var reader = new VorbisReader(path);
        var samples = new float[reader.TotalSamples * Channels];
        return samples[..reader.ReadSamples(samples)];
    }

    sealed class StreamedReader(string path) : ISampleReader
    {
        readonly VorbisReader reader = new(path);

        public int Read(Span<float> samples) => reader.ReadSamples(samples);

        public void Dispose() => reader.Dispose();
    }

    sealed class KeptReader(float[] all) : ISampleReader
    {
        int position;

        public int Read(Span<float> samples)
        {
            var count = Math.Min(samples.Length, all.Length - position);
            all.AsSpan(position, count).CopyTo(samples);
            position += count;
            return count;
        }

        public void Dispose() { }
    }
}
