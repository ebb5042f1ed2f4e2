using Hexfront.Engine.Audio;

namespace Hexfront.Tools.Listening;

/// <summary>
/// The loudness of a stereo signal, as broadcasters measure it: K-weighted, integrated over 400 ms blocks that overlap
/// by three quarters, gated absolutely at −70 LUFS and then 10 LU below the loudness of what passed; short-term over
/// 3 s, every 100 ms; and its range, between the 10th and the 95th hundredth of the short-term levels that pass a gate
/// 20 LU below their own loudness.
/// </summary>
static class LoudnessMeter
{
    const double AbsoluteGate = -70;
    const double RelativeGate = -10;
    const double RangeGate = -20;
    const double BlockSeconds = 0.4;
    const int StepsPerBlock = 4;
    const double ShortTermSeconds = 3;
    const double ShortTermStepSeconds = 0.1;
    const double RangeLow = 0.10, RangeHigh = 0.95;

    /// <summary>Zero loudness units lie this far from the mean square of the weighted signal, in decibels.</summary>
    const double Offset = -0.691;

    /// <param name="samples">Left and right in turn.</param>
    /// <returns>In LUFS; negative infinity for silence or less than a block.</returns>
    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        var squares = WeightedSquares(samples, sampleRate);
        var step = (int)Math.Round(BlockSeconds * sampleRate / StepsPerBlock);
        var steps = squares.Length / step;

        // Each step's sum of squares; a block is four steps in a row.
        var sums = new double[steps];
        for (var i = 0; i < steps * step; i++)
        {
            sums[i / step] += squares[i];
        }

        var blocks = new List<double>();
        for (var first = 0; first + StepsPerBlock <= steps; first++)
        {
            blocks.Add(sums.AsSpan(first, StepsPerBlock).ToArray().Sum() / (StepsPerBlock * step));
        }

        var loud = blocks.Where(power => Lufs(power) > AbsoluteGate).ToArray();
        if (loud.Length == 0)
        {
            return double.NegativeInfinity;
        }

        var threshold = Lufs(loud.Average()) + RelativeGate;
        var kept = loud.Where(power => Lufs(power) > threshold).ToArray();
        return Lufs(kept.Average());
    }

    /// <summary>The short-term loudness every 100 ms, each over the 3 s before; silence before the signal counts.</summary>
    public static double[] ShortTerm(ReadOnlySpan<float> samples, int sampleRate)
    {
        var squares = WeightedSquares(samples, sampleRate);
        var (window, step) = ((int)(ShortTermSeconds * sampleRate), (int)(ShortTermStepSeconds * sampleRate));
        var levels = new List<double>();
        var sum = 0.0;
        for (var frame = 0; frame < squares.Length; frame++)
        {
            sum += squares[frame] - (frame >= window ? squares[frame - window] : 0);
            if ((frame + 1) % step == 0)
            {
                levels.Add(Lufs(Math.Max(0, sum) / window));
            }
        }

        return [.. levels];
    }

    /// <summary>How far the loudness moves, in LU, from the quieter to the louder stretches.</summary>
    public static double Range(ReadOnlySpan<float> samples, int sampleRate)
    {
        var passed = ShortTerm(samples, sampleRate)
            .Skip((int)(ShortTermSeconds / ShortTermStepSeconds) - 1)
            .Where(level => level > AbsoluteGate)
            .ToArray();
        if (passed.Length == 0)
        {
            return 0;
        }

        var gate = Lufs(passed.Average(level => Math.Pow(10, (level - Offset) / 10))) + RangeGate;
        var kept = passed.Where(level => level > gate).Order().ToArray();
        return Percentile(kept, RangeHigh) - Percentile(kept, RangeLow);
    }

    /// <returns>The true peak, read at four points in each sample, in decibels of full scale.</returns>
    public static double TruePeak(ReadOnlySpan<float> samples) => 20 * Math.Log10(TruePeakLimiter.TruePeak(samples));

    /// <returns>The largest sample, in decibels of full scale.</returns>
    public static double SamplePeak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return 20 * Math.Log10(peak);
    }

    static double Lufs(double power) => Offset + 10 * Math.Log10(power);

    static double Percentile(double[] sorted, double share) =>
        sorted[(int)Math.Round(share * (sorted.Length - 1))];

    /// <summary>For each frame, the sum over both channels of the square of the K-weighted sample.</summary>
    static double[] WeightedSquares(ReadOnlySpan<float> samples, int sampleRate)
    {
        var frames = samples.Length / 2;
        var squares = new double[frames];
        for (var channel = 0; channel < 2; channel++)
        {
            var (shelf, highPass) = (Biquad.Shelf(sampleRate), Biquad.HighPass(sampleRate));
            for (var frame = 0; frame < frames; frame++)
            {
                var weighted = highPass.Next(shelf.Next(samples[2 * frame + channel]));
                squares[frame] += weighted * weighted;
            }
        }

        return squares;
    }

    /// <summary>One second-order section, in direct form I, with its coefficients normalised by a0.</summary>
    sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        double x1, x2, y1, y2;

        /// <summary>The first stage: the head's effect, a shelf of about +4 dB above 1.5 kHz.</summary>
        public static Biquad Shelf(int sampleRate)
        {
            const double Frequency = 1681.974450955533, GainDb = 3.999843853973347, Q = 0.7071752369554196;
            var k = Math.Tan(Math.PI * Frequency / sampleRate);
            var high = Math.Pow(10, GainDb / 20);
            var band = Math.Pow(high, 0.4996667741545416);
            var a0 = 1 + k / Q + k * k;
            return new Biquad(
                (high + band * k / Q + k * k) / a0,
                2 * (k * k - high) / a0,
                (high - band * k / Q + k * k) / a0,
                2 * (k * k - 1) / a0,
                (1 - k / Q + k * k) / a0);
        }

        /// <summary>The second stage: a high pass that discounts the lowest bass.</summary>
        public static Biquad HighPass(int sampleRate)
        {
            const double Frequency = 38.13547087602444, Q = 0.5003270373238773;
            var k = Math.Tan(Math.PI * Frequency / sampleRate);
            var a0 = 1 + k / Q + k * k;
            return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / Q + k * k) / a0);
        }

        public double Next(double x)
        {
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
