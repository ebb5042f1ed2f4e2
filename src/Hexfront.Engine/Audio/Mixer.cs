using System.Collections.Concurrent;

namespace Hexfront.Engine.Audio;

/// <summary>Turns all that a host plays into one stereo signal which never clips. One thread may mix.</summary>
public sealed class Mixer : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    const float Ceiling = 0.98f;

    /// <summary>Lets the limiter recover over about a fifth of a second.</summary>
    const float Release = 1 - 5f / SampleRate;

    readonly AudioSystem audio;
    readonly ConcurrentQueue<Playback> arrivals = [];
    readonly List<Voice> voices = [];
    float[] scratch = [];
    float envelope;

    public Mixer(AudioSystem audio)
    {
        this.audio = audio;
        audio.Started += arrivals.Enqueue;
    }

    /// <summary>Fills <paramref name="output"/> with the next samples, left and right in turn.</summary>
    public void Mix(Span<float> output)
    {
        while (arrivals.TryDequeue(out var playback))
        {
            voices.Add(new Voice(playback));
        }

        if (scratch.Length < output.Length)
        {
            scratch = new float[output.Length];
        }

        output.Clear();
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (Add(voices[i], output))
            {
                continue;
            }

            voices[i].Dispose();
            voices.RemoveAt(i);
        }
        Limit(output, audio.OutputGain);
    }

    public void Dispose()
    {
        audio.Started -= arrivals.Enqueue;
        voices.ForEach(voice => voice.Dispose());
    }

    bool Add(Voice voice, Span<float> output)
    {
        try
        {
            return voice.AddTo(output, scratch);
        }
        catch (Exception e) when (AudioSystem.IsClipFault(e))
        {
            audio.Log.Warning($"The sound {voice.Name} broke off. {e.Message}");
            return false;
        }
    }

    void Limit(Span<float> output, float gain)
    {
        for (var i = 0; i < output.Length; i += Channels)
        {
            var peak = gain * Math.Max(Math.Abs(output[i]), Math.Abs(output[i + 1]));
            envelope = Math.Max(Math.Max(peak, Ceiling), envelope * Release);
            var limited = gain * Ceiling / envelope;
            output[i] *= limited;
            output[i + 1] *= limited;
        }
    }
}
