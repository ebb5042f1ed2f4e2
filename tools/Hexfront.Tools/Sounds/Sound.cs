namespace Hexfront.Tools.Sounds;

/// <summary>A stretch of mono audio. <c>+</c> mixes and <c>*</c> scales.</summary>
sealed record Sound(float[] Samples)
{
    public const int Rate = 44100;

    public static Sound operator +(Sound a, Sound b) => Generate(
        Math.Max(a.Samples.Length, b.Samples.Length),
        index => a.At(index) + b.At(index));

    public static Sound operator *(double gain, Sound sound) => sound.Shape(_ => gain);

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Asks for the samples in order, so the source may keep state.</summary>
    public static Sound Generate(int count, Func<int, double> sample) =>
        new([.. Enumerable.Range(0, count).Select(index => (float)sample(index))]);

    /// <summary>Several sounds, each starting a fixed time after the one before.</summary>
    public static Sound Series(double interval, IEnumerable<Sound> sounds) =>
        sounds.Select((sound, index) => sound.After(index * interval)).Aggregate((a, b) => a + b);

    public Sound After(double seconds) => new([.. new float[Count(seconds)], .. Samples]);

    /// <summary>
    /// A quick rise and a natural decay that ends in silence. A higher <paramref name="decay"/> is drier.
    /// </summary>
    public Sound Struck(double decay = 4, double attack = 0.003) => Shape(index =>
    {
        var share = (double)index / Samples.Length;
        return Math.Min(1, index / (attack * Rate)) * Math.Exp(-decay * share) * (1 - share * share);
    });

    /// <summary>Grows to its height at a share of its length, and dies away.</summary>
    public Sound Swelling(double peakAt = 0.5) => Shape(index =>
    {
        var share = (double)index / Samples.Length;
        var height = share < peakAt ? share / peakAt : (1 - share) / (1 - peakAt);
        return height * height * (3 - 2 * height);
    });

    public Sound Fluttering(double hertz, double depth = 0.6) =>
        Shape(index => 1 - depth * (0.5 + 0.5 * Math.Sin(Math.Tau * hertz * index / Rate)));

    /// <summary>Rounds off the peaks, which makes a blast denser.</summary>
    public Sound Driven(double drive) => Generate(Samples.Length, index => Math.Tanh(drive * Samples[index]));

    public Sound Echoing(double interval = 0.09, double feedback = 0.3) =>
        Series(interval, Enumerable.Range(0, 4).Select(repeat => Math.Pow(feedback, repeat) * this));

    /// <summary>
    /// Cuts to a length and lays what rang on beyond it over the start, so that it repeats without a click.
    /// </summary>
    public Sound Looped(double seconds) => new(Mastering.Fold(Samples, Count(seconds)));

    /// <summary>Turns an even, unending sound into a loop by cross-fading its two halves.</summary>
    public Sound Sustained() =>
        Shape(index => Math.Sin(Math.PI * index / Samples.Length)).Looped(Samples.Length / 2.0 / Rate);

    float At(int index) => index < Samples.Length ? Samples[index] : 0;

    Sound Shape(Func<int, double> gain) => Generate(Samples.Length, index => gain(index) * Samples[index]);
}
