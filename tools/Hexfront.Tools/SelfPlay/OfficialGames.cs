using Hexfront.Model.Maps;

namespace Hexfront.Tools.SelfPlay;

/// <summary>
/// Each official map with each of its set-ups, once. The list goes round the maps, so that any stretch of it
/// spreads over all of them, and each map starts its set-ups at a different one.
/// </summary>
static class OfficialGames
{
    static readonly Lazy<IReadOnlyList<(string MapId, MatchOptions Options)>> Games = new(List);

    public static int Count => Games.Value.Count;

    /// <summary>The game of an even seed. Any <see cref="Count"/> even seeds in a row have games of their own.</summary>
    public static (string MapId, MatchOptions Options) For(int seed) => Games.Value[FloorMod(seed >> 1, Count)];

    static IReadOnlyList<(string, MatchOptions)> List()
    {
        var setUps = BuiltInMaps.Official.Ids
            .Select(id => MatchOptions.All(BuiltInMaps.Official.Record(id).Players))
            .ToList();
        return
        [
            .. from round in Enumerable.Range(0, setUps.Max(options => options.Count))
               from map in setUps.Index()
               where round < map.Item.Count
               select (BuiltInMaps.Official.Ids[map.Index], map.Item[(round + map.Index) % map.Item.Count]),
        ];
    }

    public static int FloorMod(int value, int divisor) => ((value % divisor) + divisor) % divisor;
}
