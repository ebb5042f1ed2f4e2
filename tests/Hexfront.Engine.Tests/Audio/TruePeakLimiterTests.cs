using Hexfront.Engine.Audio;

namespace Hexfront.Engine.Tests.Audio;

public sealed class TruePeakLimiterTests
{
    const int Rate = Mixer.SampleRate;
    const int Late = TruePeakLimiter.LatencyFrames;
    static readonly float Ceiling = MathF.Pow(10, (float)TruePeakLimiter.CeilingDb / 20);

    /// <summary>
    /// A sine's true peak is its height, wherever its samples fall. Four points in a sample catch it to within the
    /// spacing of those points, which is wider for the fastest waves.
    /// </summary>
    [Theory]
    [InlineData(997, 0.3, 0.02)]
    [InlineData(5_000, 1.1, 0.05)]
    [InlineData(11_025, Math.PI / 4, 0.05)]
    [InlineData(15_000, 0.7, 0.35)]
    public void The_meter_reads_the_peak_between_samples(double hertz, double phase, double toleranceDb)
    {
        var tone = Tone(hertz, phase, 0.5f, seconds: 0.2);
        var leftSamplePeak = tone.Where((_, index) => index % 2 == 0).Max(Math.Abs);
        var truePeak = TruePeakLimiter.TruePeak(tone);

        Assert.InRange(Db(truePeak / 0.5f), -toleranceDb, 0.01);
        if (hertz == 11_025)
        {
            // Its samples fall half-way up each side of the wave.
            Assert.InRange(Db(leftSamplePeak / 0.5f), -3.02, -3.0);
        }
    }

    [Fact]
    public void A_signal_under_the_ceiling_passes_untouched_only_later()
    {
        var music = Sum(Tone(220, 0, 0.3f, 1), Tone(3_300, 1, 0.2f, 1));
        var output = Limit(music, gain: 1.5f);

        Assert.All(Enumerable.Range(0, music.Length - 2 * Late), at =>
            Assert.Equal(1.5f * music[at], output[at + 2 * Late]));
    }

    /// <summary>The peaks of a loud blast, lifted far past full scale, between samples as well as at them.</summary>
    [Theory]
    [InlineData(11_025, 4f)]
    [InlineData(997, 10f)]
    [InlineData(14_000, 3f)]
    public void Loud_peaks_stay_under_the_ceiling_between_samples(double hertz, float gain)
    {
        var blast = Sum(Tone(hertz, Math.PI / 4, 0.5f, 0.5), Tone(hertz / 3.1, 0.2, 0.4f, 0.5));
        var output = Limit(blast, gain);

        Assert.InRange(ReferencePeak(output), 0.9f * Ceiling, Ceiling);
    }

    /// <summary>Music that goes on quietly under a blast is back at its own level soon after it, and stays there.</summary>
    [Fact]
    public void A_quiet_passage_after_a_blast_keeps_its_level()
    {
        var quiet = Tone(440, 0, 0.05f, 2);
        var blast = Tone(80, 0, 0.9f, 0.3);
        var mix = Sum(quiet, blast);
        var output = Limit(mix, gain: 2);

        // A second and a half on, the gain is back exactly where it was.
        Assert.All(Enumerable.Range(3 * Rate, Rate - 2 * Late), at => Assert.Equal(2 * mix[at], output[at + 2 * Late]));
        Assert.True(Rms(output.AsSpan(2 * Late, Rate / 10)) < 0.8 * 2 * Rms(mix.AsSpan(0, Rate / 10)));
    }

    /// <summary>A copy of its state carries on as the original does, so a stretch can be limited again.</summary>
    [Fact]
    public void A_copy_carries_on_exactly()
    {
        var blast = Tone(300, 0, 0.9f, 0.5);
        var (limiter, copy) = (new TruePeakLimiter(), new TruePeakLimiter());
        var first = new float[blast.Length];
        limiter.Process(blast.AsSpan(0, 2_000), first, 3);
        limiter.CopyTo(copy);

        var (rest, again) = (new float[blast.Length - 2_000], new float[blast.Length - 2_000]);
        limiter.Process(blast.AsSpan(2_000), rest, 3);
        copy.Process(blast.AsSpan(2_000), again, 3);
        Assert.Equal(rest, again);
    }

    static float[] Limit(float[] signal, float gain)
    {
        var output = new float[signal.Length + 2 * Late];
        new TruePeakLimiter().Process([.. signal, .. new float[2 * Late]], output, gain);
        return output;
    }

    /// <summary>
    /// A stereo tone whose right side lags its left by a little. It fades in and out, for a step from silence rings
    /// past the tone's height between samples.
    /// </summary>
    static float[] Tone(double hertz, double phase, float height, double seconds)
    {
        const int FadeFrames = Rate / 100;
        var frames = (int)(seconds * Rate);
        var samples = new float[2 * frames];
        for (var frame = 0; frame < frames; frame++)
        {
            var angle = Math.Tau * hertz * frame / Rate + phase;
            var fade = Math.Min(1, Math.Min(frame, frames - 1 - frame) / (double)FadeFrames);
            var level = height * (float)(fade * fade * (3 - 2 * fade));
            samples[2 * frame] = level * (float)Math.Sin(angle);
            samples[2 * frame + 1] = level * (float)Math.Sin(angle - 0.1);
        }

        return samples;
    }

    static float[] Sum(float[] a, float[] b)
    {
        var sum = new float[Math.Max(a.Length, b.Length)];
        a.CopyTo(sum, 0);
        for (var i = 0; i < b.Length; i++)
        {
            sum[i] += b[i];
        }

        return sum;
    }

    /// <summary>The wave between samples, read at sixteen points in each by a long windowed sinc.</summary>
    static float ReferencePeak(float[] samples)
    {
        const int Points = 16, Reach = 48;
        var peak = 0.0;
        var frames = samples.Length / 2;
        for (var channel = 0; channel < 2; channel++)
        {
            for (var frame = Reach; frame < frames - Reach; frame++)
            {
                for (var point = 0; point < Points; point++)
                {
                    var t = frame + (double)point / Points;
                    var sum = 0.0;
                    for (var k = frame - Reach + 1; k <= frame + Reach; k++)
                    {
                        var x = t - k;
                        var sinc = x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
                        sum += samples[2 * k + channel] * sinc * (0.5 + 0.5 * Math.Cos(Math.PI * x / (Reach + 1)));
                    }

                    peak = Math.Max(peak, Math.Abs(sum));
                }
            }
        }

        return (float)peak;
    }

    static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    static double Db(float ratio) => 20 * Math.Log10(ratio);
}
