/*
 * Fills a match cache past one of its two limits, first the bytes and then the number of matches,
 * and checks that the oldest entries are dropped.
 */
using Hexfront.Server.Database;
using Hexfront.Server.Matches;

namespace Hexfront.Server.Tests;

public class MatchCacheTests
{
    const int StateBytes = 100_000;

    [Theory]
    [InlineData(1000, 1_000_000)] // the bytes run out first
    [InlineData(4, 100_000_000)] // the matches run out first
    public void The_cache_of_matches_in_play_forgets_those_that_waited_longest_once_it_holds_too_much(
        int mostMatches, long mostBytes)
    {
        var cache = new MatchCache(mostMatches, mostBytes);
        // Thirty states of over 100,000 characters far exceed the first row's million bytes but
        // not the second row's hundred million.
        var states = Enumerable.Range(0, 30).Select(index => Stored.Pack(Text(index))).ToList();

        var texts = states.Select((packed, index) => cache.Unpack($"match {index}", packed)).ToList();

        Assert.InRange(cache.Bytes, StateBytes, mostBytes);
        // The same object means the entry was kept; a new one means it was unpacked again.
        Assert.Same(texts[^1], cache.Unpack($"match {states.Count - 1}", states[^1]));
        Assert.NotSame(texts[0], cache.Unpack("match 0", states[0]));
    }

    /// <summary>A state's text, which the cache need not understand.</summary>
    static RawJson Text(int index) => new($"{{\"Match\": {index}, \"Padding\": \"{new string('x', StateBytes)}\"}}");
}
