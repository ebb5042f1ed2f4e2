using NVorbis;

namespace Hexfront.Engine.Audio;

/// <summary>An OGG file, mono or stereo at the mixer's rate. Nothing of it is decoded until it is heard.</summary>
public sealed class AudioClip
{
    /// <summary>Shorter clips are decoded once and kept; longer ones are decoded as they play.</summary>
    const float LongestKeptSeconds = 8;

    readonly string path;
    float[]? kept;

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

    internal ISampleReader Open() =>
        Length > LongestKeptSeconds ? new StreamedReader(path) : new KeptReader(kept ??= DecodeAll());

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
