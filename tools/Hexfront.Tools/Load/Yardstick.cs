using System.Buffers;
using System.Diagnostics;
using System.Text.Json;
using Hexfront.Backend.Contract;

namespace Hexfront.Tools.Load;

/// <summary>
/// The least that a server could do with a turn: read its state with System.Text.Json and write it back.
/// </summary>
static class Yardstick
{
    const int Rounds = 5;

    // Enough for each round to take many ticks of the processor clock.
    const int Repeats = 4;

    /// <summary>
    /// The median of a few rounds over the states, after one to warm up, in processor time as the server's figure is:
    /// on a busy machine the time on the clock would count the waits for a processor too.
    /// </summary>
    public static double MillisecondsPerState(IEnumerable<RawJson> states)
    {
        var chosen = states.ToArray();
        var output = new ArrayBufferWriter<byte>();
        using var self = Process.GetCurrentProcess();
        var rounds = Enumerable.Range(0, Rounds + 1).Select(_ =>
        {
            self.Refresh();
            var started = self.TotalProcessorTime;
            foreach (var state in Enumerable.Repeat(chosen, Repeats).SelectMany(all => all))
            {
                output.ResetWrittenCount();
                using var document = JsonDocument.Parse(state.Utf8);
                using var writer = new Utf8JsonWriter(output);
                document.WriteTo(writer);
            }

            self.Refresh();
            return (self.TotalProcessorTime - started).TotalMilliseconds / (chosen.Length * Repeats);
        }).Skip(1);
        return Figures.Median(rounds);
    }
}
