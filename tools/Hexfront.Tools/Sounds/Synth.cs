namespace Hexfront.Tools.Sounds;

/// <summary>The oscillators and small instruments that the effects are made of. Times are in seconds.</summary>
static class Synth
{
    // Timbres, as the strengths of their harmonics. A few harmonics each keep every tone soft.
    public static readonly double[] Pure = [1];
    public static readonly double[] Round = [1, 0.1, 0.12];
    public static readonly double[] Hollow = [1, 0, 0.33, 0, 0.16, 0, 0.07];
    public static readonly double[] Buzzy = [1, 0.5, 0.33, 0.25, 0.18, 0.13, 0.09, 0.05];
    public static readonly double[] Nasal = [0.5, 1, 0.8, 0.2, 0.3, 0.1];

    /// <summary>An even tone that glides from one frequency to another.</summary>
    public static Sound Glide(double[] timbre, double from, double to, double seconds)
    {
        var phase = 0.0;
        return Sound.Generate(Sound.Count(seconds), index =>
        {
            phase += Math.Tau * Between(from, to, index / (seconds * Sound.Rate)) / Sound.Rate;
            return timbre.Select((strength, harmonic) => strength * Math.Sin(phase * (harmonic + 1))).Sum();
        });
    }

    /// <summary>
    /// Even noise in a band whose centre sweeps. A <paramref name="width"/> near 0 whistles; 1.5 is broad.
    /// </summary>
    public static Sound Noise(double from, double to, double seconds, double width = 1)
    {
        var random = new Random((int)(from + to));
        double low = 0, band = 0;
        var noise = Sound.Generate(Sound.Count(seconds), index =>
        {
            var step = 2 * Math.Sin(Math.PI * Between(from, to, index / (seconds * Sound.Rate)) / Sound.Rate);
            low += step * band;
            band += step * (random.NextDouble() * 2 - 1 - low - width * band);
            return band + 0.5 * low;
        });
        return 0.4 / Mastering.Rms(noise.Samples) * noise;
    }

    public static Sound Blip(string note, double seconds = 0.1, double[]? timbre = null) =>
        Glide(timbre ?? Round, Pitch.Hertz(note), Pitch.Hertz(note), seconds).Struck(3);

    /// <summary>A struck metal bar, whose overtones fade before its note does.</summary>
    public static Sound Chime(string note, double seconds = 0.45)
    {
        Sound Partial(double ratio, double share) =>
            Glide(Pure, ratio * Pitch.Hertz(note), ratio * Pitch.Hertz(note), seconds * share).Struck();

        return Partial(1, 1) + 0.25 * Partial(2, 0.6) + 0.15 * Partial(4.02, 0.25);
    }

    public static Sound Chimes(string notes, double interval, double seconds = 0.45) =>
        Sound.Series(interval, notes.Split(' ').Select(note => Chime(note, seconds)));

    public static Sound Blips(string notes, double interval, double[]? timbre = null) =>
        Sound.Series(interval, notes.Split(' ').Select(note => Blip(note, interval * 1.8, timbre)));

    /// <summary>A hard little knock of plastic.</summary>
    public static Sound Tick(double hertz) =>
        Glide(Pure, hertz * 1.3, hertz, 0.045).Struck(6, 0.001)
        + 0.3 * Noise(hertz * 3, hertz * 2, 0.015).Struck(5, 0.001);

    public static Sound Thump(double hertz, double seconds) =>
        Glide(Round, hertz * 2.2, hertz * 0.6, seconds).Struck(4.5);

    public static Sound Clank(double hertz) =>
        Tick(hertz) + 0.5 * Thump(hertz / 4, 0.12) + 0.3 * Glide(Pure, hertz * 2.76, hertz * 2.7, 0.14).Struck(6);

    public static Sound Whoosh(double from, double to, double seconds) => Noise(from, to, seconds, 0.6).Swelling(0.4);

    /// <summary>A shot or an explosion: the lower and longer, the heavier.</summary>
    public static Sound Blast(double hertz, double seconds) =>
        (Thump(hertz, seconds * 0.7) + 1.3 * Noise(hertz * 24, hertz * 2, seconds, 1.4).Struck(5)).Driven(1.5);

    public static Sound Thrice(double interval, Func<double, Sound> atPitch) =>
        Sound.Series(interval, [atPitch(1), atPitch(1.07), atPitch(0.94)]);

    static double Between(double from, double to, double share) => from * Math.Pow(to / from, share);
}
