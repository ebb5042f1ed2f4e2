namespace Hexfront.Tools.Sounds;

/// <summary>Brings finished audio to its stored level and length.</summary>
static class Mastering
{
    const float MusicLoudness = 0.16f;

    /// <summary>Leaves room for the overshoot that lossy encoding adds.</summary>
    const float MusicCeiling = 0.85f;

    public static double Rms(float[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample));

    public static float[] ToPeak(float[] samples, float peak)
    {
        var gain = peak / samples.Max(Math.Abs);
        return [.. samples.Select(sample => sample * gain)];
    }

    /// <summary>Makes every piece of music equally loud, easing the rare peaks under the ceiling.</summary>
    public static float[] ToMusicLevel(float[] samples)
    {
        var gain = (float)(MusicLoudness / Rms(samples));
        return [.. samples.Select(sample => MusicCeiling * MathF.Tanh(sample * gain / MusicCeiling))];
    }

    /// <summary>Wraps the samples around a loop of the given length.</summary>
    public static float[] Fold(float[] samples, int length)
    {
        var loop = new float[length];
        for (var index = 0; index < samples.Length; index++)
        {
            loop[index % length] += samples[index];
        }

        return loop;
    }
}
