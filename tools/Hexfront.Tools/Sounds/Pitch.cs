namespace Hexfront.Tools.Sounds;

/// <summary>Note names such as <c>c4</c>, <c>f#5</c> and <c>bb2</c>.</summary>
static class Pitch
{
    public const int Octave = 12;

    /// <summary>The MIDI key of a note name; <c>c4</c> is 60.</summary>
    public static int Key(string note) => Class(note[..^1]) + Octave * (int.Parse(note[^1..]) + 1);

    public static double Hertz(string note) => 440 * Math.Pow(2, (Key(note) - Key("a4")) / (double)Octave);

    /// <summary>The semitones above C of a letter with an optional sharp or flat.</summary>
    public static int Class(string name)
    {
        var natural = "c d ef g a b".IndexOf(char.ToLower(name[0]));
        return (natural, name[1..]) switch
        {
            ( >= 0, "") => natural,
            ( >= 0, "#") => natural + 1,
            ( >= 0, "b") => natural - 1,
            _ => throw new FormatException($"'{name}' is not a note."),
        };
    }
}
