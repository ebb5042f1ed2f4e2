namespace Hexfront.Engine.Audio;

/// <summary>The mixer's side of a playback: how far it has come and how loud it last was.</summary>
sealed class Voice(Playback playback) : IDisposable
{
    ISampleReader? reader;
    int silentFrames = (int)(Math.Max(0, playback.Delay) * Mixer.SampleRate);
    float level = playback.Volume;

    public string Name => playback.Clip.Name;

    /// <summary>Adds the next block to a stereo mix. Returns false once there is nothing more to come.</summary>
    /// <param name="mayWait">Whether the mix may wait for the clip's samples to be decoded.</param>
    public bool AddTo(Span<float> mix, Span<float> scratch, bool mayWait)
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
        if (reader is null && !stopped && (reader = playback.Clip.Open(mayWait)) is null)
        {
            // Its samples are not ready yet: it starts a little late rather than hold the mix up.
            return true;
        }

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
            if (count == 0 && playback.Loops && playback.Clip.Open() is { } again)
            {
                reader?.Dispose();
                reader = again;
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
