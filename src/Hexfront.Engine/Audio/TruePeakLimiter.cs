namespace Hexfront.Engine.Audio;

/// <summary>
/// Holds a stereo signal's true peak, the peak of the wave between its samples as well as at them, under a ceiling.
/// It looks a little ahead, so that the gain has come down before a peak arrives and comes back up slowly after it:
/// a signal that stays under the ceiling passes untouched, only later by <see cref="LatencyFrames"/>.
/// </summary>
/// <remarks>
/// The wave between samples is read at four points in each sample, by a windowed sinc filter: a later conversion, a
/// device's resampler or an encoder, brings out peaks there that the samples alone do not show. All its state can be
/// copied, so that a stretch can be limited again from where it began.
/// </remarks>
public sealed class TruePeakLimiter
{
    public const double CeilingDb = -1;

    /// <summary>The detector reads the fastest waves a few hundredths of a decibel low: the limit lies below that.</summary>
    const double MarginDb = 0.1;

    const int Oversampling = 4;

    /// <summary>The samples on each side of a point between them that the interpolation weighs.</summary>
    const int Reach = 6;

    const int Taps = 2 * Reach + 1;

    /// <summary>About 1.5 ms, over which the gain falls to meet a peak: fast enough not to be heard as a fade.</summary>
    const int AttackFrames = 64;

    /// <summary>The gain stays down this long around a peak, for the interpolation weighs the samples beside it too.</summary>
    const int HoldFrames = AttackFrames + 2 * Reach;

    /// <summary>Comes back over about a tenth of a second: slow enough not to flutter, fast enough not to duck.</summary>
    const double ReleaseSeconds = 0.1;

    public const int LatencyFrames = AttackFrames - 1 + 2 * Reach;

    const int Channels = Mixer.Channels;

    static readonly float Ceiling = (float)Math.Pow(10, (CeilingDb - MarginDb) / 20);
    static readonly double ReleaseStep = 1 - Math.Exp(-1 / (ReleaseSeconds * Mixer.SampleRate));

    /// <summary>For each point between samples, the weight of each of the last <see cref="Taps"/> samples.</summary>
    static readonly float[][] Phases = [.. Enumerable.Range(0, Oversampling).Select(Phase)];

    // The last samples, for the interpolation (twice over, so that the taps lie in a row) and for the delay. The rings
    // are indexed by the count of frames.
    readonly float[] recent = new float[2 * Taps * Channels];
    readonly float[] delayed = new float[LatencyFrames * Channels];

    // The gain that each of the last frames asks for, and the frames that may yet ask for the least gain of the hold.
    readonly float[] asked = new float[HoldFrames];
    readonly long[] least = new long[HoldFrames];
    int leastStart, leastCount;

    // The smoothed gains of the last frames, whose mean is applied, and their sum.
    readonly float[] held = new float[AttackFrames];
    double heldSum = AttackFrames;
    float released = 1;
    long frame;

    public TruePeakLimiter() => Array.Fill(held, 1f);

    /// <summary>The highest true peak of the wave of <paramref name="samples"/>, as a plain factor of full scale.</summary>
    public static float TruePeak(ReadOnlySpan<float> samples)
    {
        var meter = new TruePeakLimiter();
        var peak = 0f;
        for (var at = 0; at < samples.Length; at += Channels)
        {
            peak = Math.Max(peak, meter.Detect(samples[at], samples[at + 1]));
            meter.frame++;
        }

        // The filter's tail: the last samples' neighbours are silence.
        for (var tail = 0; tail < Reach; tail++, meter.frame++)
        {
            peak = Math.Max(peak, meter.Detect(0, 0));
        }

        return peak;
    }

    /// <summary>Limits <paramref name="input"/> times <paramref name="gain"/>; the two may be the same span.</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> output, float gain)
    {
        for (var at = 0; at < input.Length; at += Channels, frame++)
        {
            var (left, right) = (gain * input[at], gain * input[at + 1]);
            var peak = Detect(left, right);
            Hold(peak > Ceiling ? Ceiling / peak : 1);

            var slot = (int)(frame % LatencyFrames) * Channels;
            var applied = (float)Math.Min(1, heldSum / AttackFrames);
            output[at] = delayed[slot] * applied;
            output[at + 1] = delayed[slot + 1] * applied;
            (delayed[slot], delayed[slot + 1]) = (left, right);
        }
    }

    /// <summary>Makes <paramref name="other"/> carry on exactly as this one would.</summary>
    public void CopyTo(TruePeakLimiter other)
    {
        recent.CopyTo(other.recent);
        delayed.CopyTo(other.delayed);
        asked.CopyTo(other.asked);
        least.CopyTo(other.least);
        held.CopyTo(other.held);
        (other.leastStart, other.leastCount, other.heldSum, other.released, other.frame) =
            (leastStart, leastCount, heldSum, released, frame);
    }

    /// <summary>Takes in a frame and returns the peak of the wave around the frame <see cref="Reach"/> before it.</summary>
    float Detect(float left, float right)
    {
        var slot = (int)(frame % Taps);
        (recent[slot * Channels], recent[slot * Channels + 1]) = (left, right);
        (recent[(slot + Taps) * Channels], recent[(slot + Taps) * Channels + 1]) = (left, right);
        var peak = 0f;
        foreach (var weights in Phases)
        {
            float sumLeft = 0, sumRight = 0;
            for (var tap = 0; tap < Taps; tap++)
            {
                // The newest sample meets the first weight.
                var from = (slot + Taps - tap) * Channels;
                sumLeft += weights[tap] * recent[from];
                sumRight += weights[tap] * recent[from + 1];
            }

            peak = Math.Max(peak, Math.Max(Math.Abs(sumLeft), Math.Abs(sumRight)));
        }

        return peak;
    }

    /// <summary>
    /// Notes the gain that a frame asks for. The gain that will be applied falls at once to the least that any frame
    /// of the hold asks for, rises slowly after it, and is averaged over the attack: every frame around a peak then
    /// gets at most the gain that the peak asked for.
    /// </summary>
    void Hold(float gain)
    {
        if (leastCount > 0 && least[leastStart] <= frame - HoldFrames)
        {
            leastStart = (leastStart + 1) % HoldFrames;
            leastCount--;
        }

        asked[frame % HoldFrames] = gain;
        while (leastCount > 0 && asked[least[(leastStart + leastCount - 1) % HoldFrames] % HoldFrames] >= gain)
        {
            leastCount--;
        }

        least[(leastStart + leastCount++) % HoldFrames] = frame;
        var lowest = asked[least[leastStart] % HoldFrames];
        released = lowest < released ? lowest : (float)(released + (lowest - released) * ReleaseStep);

        var averaged = (int)(frame % AttackFrames);
        heldSum += released - held[averaged];
        held[averaged] = released;
    }

    /// <summary>The weights that read the wave a share of a sample after the middle of the taps.</summary>
    static float[] Phase(int phase)
    {
        var offset = (double)phase / Oversampling;
        var weights = new double[Taps];
        for (var tap = 0; tap < Taps; tap++)
        {
            // The newest sample lies Reach samples after the middle.
            var distance = Reach - tap - offset;
            weights[tap] = Sinc(distance) * Window(distance / (Reach + 1));
        }

        // A steady signal keeps its level at every point.
        var sum = weights.Sum();
        return [.. weights.Select(weight => (float)(weight / sum))];
    }

    static double Sinc(double x) => x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);

    /// <summary>A Blackman window over −1 to 1.</summary>
    static double Window(double x) => 0.42 + 0.5 * Math.Cos(Math.PI * x) + 0.08 * Math.Cos(2 * Math.PI * x);
}
