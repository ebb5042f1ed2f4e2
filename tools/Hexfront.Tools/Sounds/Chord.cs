namespace Hexfront.Tools.Sounds;

/// <summary>A chord symbol such as <c>F</c>, <c>Gm7</c> or <c>Bbmaj7</c>.</summary>
sealed record Chord(int Root, int[] Intervals)
{
    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus"] = [0, 5, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    public static Chord Parse(string symbol)
    {
        var rootLength = symbol is [_, '#' or 'b', ..] ? 2 : 1;
        return new Chord(Pitch.Class(symbol[..rootLength]), Qualities[symbol[rootLength..]]);
    }

    /// <summary>
    /// The whole chord, inverted to lie within the octave above a key, so that its voices move little.
    /// </summary>
    public IEnumerable<int> Voicing(int lowest) => Intervals.Select(interval => Above(lowest, Root + interval));

    /// <summary>The root (1), third (3), fifth (5), seventh or else octave (7), octave (8) or tenth (9).</summary>
    public int Degree(char degree, int lowest) => Above(lowest, Root) + degree switch
    {
        '1' => 0,
        '3' => Intervals[1],
        '5' => Intervals[2],
        '7' when Intervals is [_, _, _, var seventh] => seventh,
        '7' or '8' => Pitch.Octave,
        '9' => Pitch.Octave + Intervals[1],
        _ => throw new FormatException($"'{degree}' is not a degree of a chord."),
    };

    static int Above(int lowest, int pitchClass) =>
        lowest + ((pitchClass - lowest) % Pitch.Octave + Pitch.Octave) % Pitch.Octave;
}
