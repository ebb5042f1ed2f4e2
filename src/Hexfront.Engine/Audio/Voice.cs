namespace Hexfront.Engine.Audio;

/// <summary>The mixer's side of a playback: how far it has come and how loud it last was.</summary>
sealed class Voice(Playback playback) : IDisposable
{
    ISampleReader? reader;
    int silentFrames = (int)(Math.Max(0, playback.Delay) * Mixer.SampleRate);
    float level = playback.Volume;

    public string Name => playback.Clip.Name;

    /// <summary>Adds the next block to a stereo mix. Returns false once there is nothing more to come.</summary>
    public bool AddTo(Span<float> mix, Span<float> scratch)
    {
        var stopped = playback.IsStopped;
        if (stopped && reader is null)
        {
            return false;
        }

        var skipped = Math.Min(silentFrames, mix.Length / Mixer.Channels);
        silentFrames -= skipped;
        mix = mix[(skipped * Mixer.Channels)..];

        var channels = playback.Clip.Channels;
        var frames = mix.Length / Mixer.Channels;
        var read = Read(scratch[..(frames * channels)]) / channels;

        // A change of volume, and a stop, are spread over the block: a jump would click.
        var target = stopped ? 0 : playback.Volume;
        for (var frame = 0; frame < read; frame++)
        {
            var gain = float.Lerp(level, target, (float)frame / frames);
            mix[frame * Mixer.Channels] += gain * scratch[frame * channels];
            mix[frame * Mixer.Channels + 1] += gain * scratch[frame * channels + channels - 1];
        }
        level = target;
        return !stopped && read == frames;
    }

    public void Dispose() => reader?.Dispose();

    int Read(Span<float> samples)
    {
        var filled = 0;
        while (filled < samples.Length)
        {
            var count = reader?.Read(samples[filled..]) ?? 0;
            if (count == 0 && (reader is null || playback.Loops))
            {
                reader?.Dispose();
                reader = playback.Clip.Open();
                count = reader.Read(samples[filled..]);
            }
            if (count == 0)
            {
                break;
            }

            filled += count;
        }
        return filled;
    }
}
