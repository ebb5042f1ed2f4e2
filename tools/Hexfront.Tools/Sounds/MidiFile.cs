namespace Hexfront.Tools.Sounds;

/// <summary>Writes a score as a standard MIDI file with one track.</summary>
static class MidiFile
{
    const int TicksPerBeat = 480;
    const int TicksPerBar = TicksPerBeat * Score.BeatsPerBar;

    /// <summary>Each note lets go a little early, so that a repeated one is struck anew.</summary>
    const int Breath = 24;

    const int NoteOff = 0x80, NoteOn = 0x90, Control = 0xB0, ProgramChange = 0xC0;
    const int Volume = 7, Pan = 10, Reverb = 91, Centre = 64, Full = 127;

    /// <param name="score">What to play.</param>
    /// <param name="tailBars">Silent bars at the end, in which the last notes ring out.</param>
    public static byte[] From(Score score, int tailBars)
    {
        var microsecondsPerBeat = BigEndian(60_000_000 / score.Tempo, 3);
        List<(int Tick, int[] Bytes)> events = [(0, [0xFF, 0x51, 3, .. microsecondsPerBeat])];
        foreach (var instrument in score.Instruments.DistinctBy(instrument => instrument.Channel))
        {
            events.Add((0, [ProgramChange | instrument.Channel, instrument.Program]));
            events.Add((0, [Control | instrument.Channel, Volume, instrument.IsDrum ? Full : instrument.Level]));
            events.Add((0, [Control | instrument.Channel, Pan, Centre + instrument.Pan]));
            events.Add((0, [Control | instrument.Channel, Reverb, instrument.IsDrum ? 24 : 52]));
        }

        foreach (var (instrument, key, start, length, velocity) in score.Notes)
        {
            // The drums share a channel, so their levels go into their velocities.
            var force = instrument.IsDrum ? velocity * instrument.Level / Full : velocity;
            events.Add((Tick(start), [NoteOn | instrument.Channel, key, force]));
            events.Add((Tick(start + length) - Breath, [NoteOff | instrument.Channel, key, 0]));
        }

        events.Add((Tick(score.Bars + tailBars), [0xFF, 0x2F, 0]));

        List<int> track = [];
        var now = 0;
        foreach (var (tick, bytes) in events.OrderBy(entry => entry.Tick))
        {
            track.AddRange([.. VariableLength(tick - now), .. bytes]);
            now = tick;
        }

        int[] file =
        [
            .. "MThd", .. BigEndian(6, 4), .. BigEndian(0, 2), .. BigEndian(1, 2), .. BigEndian(TicksPerBeat, 2),
            .. "MTrk", .. BigEndian(track.Count, 4), .. track,
        ];
        return [.. file.Select(value => (byte)value)];
    }

    static int Tick(double bars) => (int)Math.Round(bars * TicksPerBar);

    static IEnumerable<int> BigEndian(int value, int bytes) =>
        Enumerable.Range(1, bytes).Select(index => value >> 8 * (bytes - index) & 0xFF);

    static int[] VariableLength(int value, int continued = 0) =>
        value < 0x80 ? [value | continued] : [.. VariableLength(value >> 7, 0x80), value & 0x7F | continued];
}
