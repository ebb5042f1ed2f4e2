using System.Numerics;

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

    /// <summary>
    /// The four points in a sample can miss the top of the fastest waves by a little, and other meters read between
    /// samples otherwise: the limit lies a little below the ceiling.
    /// </summary>
    const double MarginDb = 0.2;

    const int Oversampling = 4;

    /// <summary>The samples on each side of a point between them that the interpolation weighs.</summary>
    const int Reach = 12;

    const int Taps = 2 * Reach + 1;

    /// <summary>The taps rounded up to whole vectors; the weights beyond them are nought.</summary>
    static readonly int Window = (Taps + Vector<float>.Count - 1) / Vector<float>.Count * Vector<float>.Count;

    /// <summary>About 1.5 ms, over which the gain falls to meet a peak: fast enough not to be heard as a fade.</summary>
    const int AttackFrames = 64;

    /// <summary>The gain stays down this long around a peak, for the interpolation weighs the samples beside it too.</summary>
    const int HoldFrames = AttackFrames + 2 * Reach;

    /// <summary>Comes back over about a tenth of a second: slow enough not to flutter, fast enough not to duck.</summary>
    const double ReleaseSeconds = 0.1;

    public const int LatencyFrames = AttackFrames - 1 + 2 * Reach;

    const int Channels = Mixer.Channels;

    static readonly float Ceiling = (float)Math.Pow(10, (CeilingDb - MarginDb) / 20);
    /// <summary>
    /// So near the gain that is asked for, the gain takes it: else it would only ever come nearer, and the limiter
    /// would never quite let a signal through as it is.
    /// </summary>
    const double Arrived = 1e-5;

    static readonly double ReleaseStep = 1 - Math.Exp(-1 / (ReleaseSeconds * Mixer.SampleRate));

    /// <summary>
    /// For each point between samples but the sample itself, the weight of each of the last samples, the oldest first.
    /// </summary>
    static readonly float[][] Phases = [.. Enumerable.Range(1, Oversampling - 1).Select(Phase)];

    // The last samples of each side, twice over so that the window lies in a row, for the interpolation; and of both,
    // for the delay. The rings are indexed by the count of frames.
    readonly float[] recentLeft = new float[2 * Window];
    readonly float[] recentRight = new float[2 * Window];
    readonly float[] delayed = new float[LatencyFrames * Channels];

    // The gain that each of the last frames asks for, and the frames that may yet ask for the least gain of the hold.
    readonly float[] asked = new float[HoldFrames];
    readonly long[] least = new long[HoldFrames];
    int leastStart, leastCount;

    // The smoothed gains of the last frames, whose mean is applied, and their sum.
    readonly double[] held = new double[AttackFrames];
    double heldSum = AttackFrames;
    double released = 1;
    long frame;

    public TruePeakLimiter() => Array.Fill(held, 1.0);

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
        recentLeft.CopyTo(other.recentLeft);
        recentRight.CopyTo(other.recentRight);
        delayed.CopyTo(other.delayed);
        asked.CopyTo(other.asked);
        least.CopyTo(other.least);
        held.CopyTo(other.held);
        (other.leastStart, other.leastCount, other.heldSum, other.released, other.frame) =
            (leastStart, leastCount, heldSum, released, frame);
    }

    /// <summary>
    /// Whether this one, given the same samples as <paramref name="other"/> from now on, gives the same output: all
    /// that it remembers is the same, but for the rounding of the sum of its gains.
    /// </summary>
    public bool Matches(TruePeakLimiter other) =>
        frame == other.frame && released == other.released && leastCount == other.leastCount
        && recentLeft.AsSpan().SequenceEqual(other.recentLeft) && recentRight.AsSpan().SequenceEqual(other.recentRight)
        && delayed.AsSpan().SequenceEqual(other.delayed) && asked.AsSpan().SequenceEqual(other.asked)
        && held.AsSpan().SequenceEqual(other.held)
        && Enumerable.Range(0, leastCount).All(index =>
            least[(leastStart + index) % HoldFrames] == other.least[(other.leastStart + index) % HoldFrames]);

    /// <summary>Takes in a frame and returns the peak of the wave around the frame <see cref="Reach"/> before it.</summary>
    float Detect(float left, float right)
    {
        var slot = (int)(frame % Window);
        (recentLeft[slot], recentLeft[slot + Window]) = (left, left);
        (recentRight[slot], recentRight[slot + Window]) = (right, right);

        // The window ends with the newest sample; the one Reach before it is read as it is.
        var lefts = recentLeft.AsSpan(slot + 1, Window);
        var rights = recentRight.AsSpan(slot + 1, Window);
        var peak = Math.Max(Math.Abs(lefts[Window - 1 - Reach]), Math.Abs(rights[Window - 1 - Reach]));
        foreach (var weights in Phases)
        {
            var (sumLeft, sumRight) = (Vector<float>.Zero, Vector<float>.Zero);
            for (var at = 0; at < Window; at += Vector<float>.Count)
            {
                var weight = new Vector<float>(weights, at);
                sumLeft += weight * new Vector<float>(lefts[at..]);
                sumRight += weight * new Vector<float>(rights[at..]);
            }

            peak = Math.Max(peak, Math.Max(Math.Abs(Vector.Sum(sumLeft)), Math.Abs(Vector.Sum(sumRight))));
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
        released = lowest - released < Arrived ? lowest : released + (lowest - released) * ReleaseStep;

        var averaged = (int)(frame % AttackFrames);
        heldSum += released - held[averaged];
        held[averaged] = released;
    }

    /// <summary>The weights that read the wave a share of a sample after the middle of the taps, oldest first.</summary>
    static float[] Phase(int phase)
    {
        var offset = (double)phase / Oversampling;
        var weights = new double[Window];
        for (var tap = 0; tap < Taps; tap++)
        {
            // The newest sample, last in the window, lies Reach samples after the middle.
            var distance = Reach - tap - offset;
            weights[Window - 1 - tap] = Sinc(distance) * Kaiser(distance / (Reach + 1));
        }

        // A steady signal keeps its level at every point.
        var sum = weights.Sum();
        return [.. weights.Select(weight => (float)(weight / sum))];
    }

    static double Sinc(double x) => x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);

    /// <summary>A Kaiser window over −1 to 1, which keeps the interpolation flat to within 0.05 dB up to 19 kHz.</summary>
    static double Kaiser(double x)
    {
        const double Shape = 6;
        return BesselI0(Shape * Math.Sqrt(Math.Max(0, 1 - x * x))) / BesselI0(Shape);
    }

    static double BesselI0(double x)
    {
        var (sum, term) = (1.0, 1.0);
        for (var k = 1; k < 30; k++)
        {
            term *= x / (2 * k) * (x / (2 * k));
            sum += term;
        }

        return sum;
    }
}
