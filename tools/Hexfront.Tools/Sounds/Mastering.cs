namespace Hexfront.Tools.Sounds;

/// <summary>Brings finished audio to its stored level and length.</summary>
static class Mastering
{
    const float MusicLoudness = 0.16f;

    /// <summary>Leaves room for the overshoot that lossy encoding adds.</summary>
    const float MusicCeiling = 0.85f;

    /// <summary>
    /// The loudest that an effect may be over 3 s as stored, in LUFS, with both sides of the mixer playing it. The
    /// mixer plays effects at twice the level of the music, and in a battle attacks, blasts and steps follow each other
    /// closely: at this level a battle in active play is about as loud as the menus, and its effects stay a few LU over
    /// the music under them. Quieter effects, the interface's among them, keep their own peaks.
    /// </summary>
    const double LoudestEffect = -25.5;

    const double ShortTermSeconds = 3;

    public static double Rms(float[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample));

    public static float[] ToPeak(float[] samples, float peak)
    {
        var gain = peak / samples.Max(Math.Abs);
        return [.. samples.Select(sample => sample * gain)];
    }

    /// <summary>
    /// Brings an effect to its peak, and down from there if it is louder than any effect may be. A loop is heard over
    /// and over, so its loudness is that of its repeats.
    /// </summary>
    public static float[] ToEffectLevel(float[] samples, float peak, bool loops)
    {
        var stored = ToPeak(samples, peak);
        var heard = loops ? Repeated(stored, Sound.Count(ShortTermSeconds)) : stored;
        var bothSides = heard.SelectMany(sample => (float[])[sample, sample]).ToArray();
        var loudest = Listening.LoudnessMeter.ShortTerm(bothSides, Sound.Rate).Append(double.NegativeInfinity).Max();
        var gain = (float)Math.Min(1, Math.Pow(10, (LoudestEffect - loudest) / 20));
        return [.. stored.Select(sample => sample * gain)];
    }

    /// <summary>Makes every piece of music equally loud, easing the rare peaks under the ceiling.</summary>
    public static float[] ToMusicLevel(float[] samples)
    {
        var gain = (float)(MusicLoudness / Rms(samples));
        return [.. samples.Select(sample => MusicCeiling * MathF.Tanh(sample * gain / MusicCeiling))];
    }

    static float[] Repeated(float[] samples, int length) =>
        [.. Enumerable.Range(0, Math.Max(length, samples.Length)).Select(index => samples[index % samples.Length])];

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
