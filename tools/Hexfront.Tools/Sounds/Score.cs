/*
 * Turns the text of a score into a flat list of timed notes, with the instruments that play them.
 * The constructor reads line by line: voices and drums are declared first, sections store their
 * pattern lines as text, and a loop or play line expands the named sections through Append and
 * AppendVoice. Names must therefore be defined above the lines that use them. Bars is both the
 * length so far and the point where the next section starts.
 */
namespace Hexfront.Tools.Sounds;

/// <summary>A voice of a score: a General MIDI program on a channel of its own, or one key of the drum kit.</summary>
sealed record Instrument(int Channel, int Program, int Key, int Level, int Pan)
{
    /// <summary>
    /// Channels count from 0 here, so this is the tenth, which General MIDI keeps for percussion.
    /// </summary>
    public const int DrumChannel = 9;

    public bool IsDrum => Channel == DrumChannel;
}

/// <summary>A note; its start and length are in bars.</summary>
sealed record Note(Instrument Instrument, int Key, double Start, double Length, int Velocity);

/// <summary>A piece of music in four-four time, read from the notation that docs/sound.md describes.</summary>
sealed class Score
{
    public const int BeatsPerBar = 4;

    const string ChordsLine = "chords";

    readonly Dictionary<string, Instrument> instruments = [];
    readonly Dictionary<string, Dictionary<string, string>> sections = [];
    /// <summary>
    /// Ordered by section and then by voice, not by time; MidiFile sorts its events itself.
    /// </summary>
    readonly List<Note> notes = [];

    public Score(IEnumerable<string> lines)
    {
        Dictionary<string, string> section = [];
        foreach (var line in lines.Select(line => line.Split("//")[0].Trim()).Where(line => line != ""))
        {
            switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                case ["tempo", var tempo]:
                    Tempo = int.Parse(tempo);
                    break;
                case ["voice", var name, "program", var program, "from", var low, "level", var level, "pan", var pan]:
                    var voices = instruments.Values.Count(instrument => !instrument.IsDrum);
                    // Steps over the drum channel: the first nine voices get 0 to 8 and the tenth
                    // gets 10.
                    var channel = voices < Instrument.DrumChannel ? voices : voices + 1;
                    instruments[name] =
                        new(channel, int.Parse(program), Pitch.Key(low), int.Parse(level), int.Parse(pan));
                    break;
                case ["drum", var name, "key", var key, "level", var level]:
                    instruments[name] = new(Instrument.DrumChannel, 0, int.Parse(key), int.Parse(level), 0);
                    break;
                case ["section", var name]:
                    section = sections[name] = [];
                    break;
                case ["section", var name, "like", var model]:
                    // A copy, so the lines that follow replace the model's patterns here without
                    // altering the model.
                    section = sections[name] = new(sections[model]);
                    break;
                case [var verb and ("loop" or "play"), .. var order]:
                    Loops = verb == "loop";
                    // Sections are expanded as they stand at this line, and a name may recur:
                    // "loop a b a" plays a twice.
                    Array.ForEach(order, name => Append(sections[name]));
                    break;
                case [var name, .. var steps] when name == ChordsLine || instruments.ContainsKey(name):
                    // Joining with single spaces means that splitting a bar into steps later
                    // yields no empty ones.
                    section[name] = string.Join(' ', steps);
                    break;
                default:
                    throw new FormatException($"This line means nothing in a score: {line}");
            }
        }
    }

    public int Tempo { get; }

    public bool Loops { get; }

    public int Bars { get; private set; }

    /// <summary>
    /// Eight bars at tempo 120 last 60 * 4 * 8 / 120 = 16 seconds.
    /// </summary>
    public double Seconds => 60.0 * BeatsPerBar * Bars / Tempo;

    public IEnumerable<Instrument> Instruments => instruments.Values;

    public IReadOnlyList<Note> Notes => notes;

    static string[] BarsOf(string line) => line.Split('|', StringSplitOptions.TrimEntries);

    /// <summary>A bar with no spaces and no note name in it has one step for each character.</summary>
    static string[] StepsOf(string bar) =>
        bar.Contains(' ') || bar[0] is >= 'a' and <= 'g' ? bar.Split(' ') : [.. bar.Select(step => $"{step}")];

    /// <summary>
    /// The order matters: "x" and "o" are single characters too and must be caught before the arm
    /// for chord degrees. Note names have at least two characters, so they fall to the last arm.
    /// </summary>
    static IEnumerable<int> KeysOf(string step, Instrument instrument, Chord chord) => step switch
    {
        "." => [],
        "x" or "o" => instrument.IsDrum ? [instrument.Key] : chord.Voicing(instrument.Key),
        [var degree] => [chord.Degree(degree, instrument.Key)],
        _ => [Pitch.Key(step)],
    };

    /// <summary>Leans on the beats, as a player would; "o" is a ghost note.</summary>
    static int VelocityOf(string step, double position) =>
        step == "o" ? 55 : position * BeatsPerBar % 1 == 0 ? 104 : 90;

    void Append(Dictionary<string, string> section)
    {
        var chords = BarsOf(section[ChordsLine]).Select(bar => bar.Split(' ').Select(Chord.Parse).ToArray()).ToArray();
        foreach (var (name, line) in section.Where(entry => entry.Key != ChordsLine))
        {
            AppendVoice(instruments[name], BarsOf(line), chords);
        }

        // Moves on only after all voices are written, since each of them starts from the same
        // Bars. The chords line alone sets a section's length.
        Bars += chords.Length;
    }

    /// <summary>
    /// A pattern shorter than the chords repeats, so two bars under eight play four times; a longer
    /// one is cut off.
    /// </summary>
    void AppendVoice(Instrument instrument, string[] pattern, Chord[][] chords)
    {
        var sounding = notes.Count;
        foreach (var (bar, harmony) in chords.Index())
        {
            var steps = StepsOf(pattern[bar % pattern.Length]);
            var length = 1.0 / steps.Length;
            foreach (var (index, step) in steps.Index())
            {
                if (step == "-")
                {
                    // Lengthens all notes of the last step, which may be a whole chord. In "c4 - .
                    // -" the first hold takes c4 from 0.25 to 0.5 bars; the second does nothing,
                    // as the rest left the range empty. A hold can cross a bar line but not the
                    // start of a section.
                    for (var held = sounding; held < notes.Count; held++)
                    {
                        notes[held] = notes[held] with { Length = notes[held].Length + length };
                    }

                    continue;
                }

                sounding = notes.Count;
                var position = (double)index / steps.Length;
                var velocity = VelocityOf(step, position);
                // Chords share the bar equally: with two of them, position 0.375 gives index 0 and
                // 0.5 gives 1. Position stays below 1, so the index stays in range.
                notes.AddRange(KeysOf(step, instrument, harmony[(int)(position * harmony.Length)])
                    .Select(key => new Note(instrument, key, Bars + bar + position, length, velocity)));
            }
        }
    }
}
