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

    /// <summary>The median of a few rounds over the states, after one to warm up.</summary>
    public static double MillisecondsPerState(IEnumerable<RawJson> states)
    {
        var chosen = states.ToArray();
        var output = new ArrayBufferWriter<byte>();
        var rounds = Enumerable.Range(0, Rounds + 1).Select(_ =>
        {
            var clock = Stopwatch.StartNew();
            foreach (var state in chosen)
            {
                output.ResetWrittenCount();
                using var document = JsonDocument.Parse(state.Utf8);
                using var writer = new Utf8JsonWriter(output);
                document.WriteTo(writer);
            }

            return clock.Elapsed.TotalMilliseconds / chosen.Length;
        }).Skip(1);
        return Figures.Median(rounds);
    }
}
