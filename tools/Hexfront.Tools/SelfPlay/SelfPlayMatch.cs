using System.Security.Cryptography;
using System.Text;
using Hexfront.Model.Board;
using Hexfront.Model.Events;
using Hexfront.Model.Json;
using Hexfront.Model.Maps;
using Hexfront.Model.Rules;
using Hexfront.Testing;
using Hexfront.Testing.Matches;

namespace Hexfront.Tools.SelfPlay;

/// <summary>One computer-only match, played out. Its seed decides its map and its options.</summary>
sealed class SelfPlayMatch
{
    const int LastDay = 60;

    readonly string mapFile;
    readonly string firstState;

    /// <param name="seed">Even seeds take the official games in turn; odd ones make a map.</param>
    /// <param name="firstSeed">
    /// The seed of the run's first match. Once a run has played every official game, even seeds make maps too.
    /// </param>
    /// <param name="givenMapFile">The text of a map to play on whatever the seed, with its set-ups in turn.</param>
    public SelfPlayMatch(int seed, int firstSeed, string? givenMapFile)
    {
        // A seeded Random goes by the seed's size alone, which would give -1 and 1 one map.
        var random = new Random(seed & int.MaxValue);
        Seed = seed;
        IsOfficial = givenMapFile is null && seed % 2 == 0 && (long)seed - firstSeed < 2L * OfficialGames.Count;
        Replay = givenMapFile is not null || seed % 2 != 0 || IsOfficial
            ? $"--matches 1 --seed {seed}"
            : $"The last match of --matches {(long)seed - firstSeed + 1} --seed {firstSeed}";
        (mapFile, Options) = givenMapFile is not null ? GivenGame(givenMapFile, seed)
            : IsOfficial ? OfficialGame(seed)
            : RandomGame(random);

        var game = new TestMatch(HXTileMap.FromJson(mapFile), Options.Apply).Game;
        firstState = game.ToJson();
        Match = new CheckedMatch(game).PlayThrough(LastDay);
        ReplaysExactly = WithoutMoves(Replays.From(firstState, game)) == WithoutMoves(game);
        EventsHash = HashOf(game.GameEvents);
    }

    public int Seed { get; }

    public bool IsOfficial { get; }

    /// <summary>The options of <c>selfplay</c> that play this match again.</summary>
    public string Replay { get; }

    public MatchOptions Options { get; }

    public CheckedMatch Match { get; }

    public bool ReplaysExactly { get; }

    /// <summary>A hash of every event of the match, which two matches share only if they are one game.</summary>
    public string EventsHash { get; }

    public void Save(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, $"{Seed}.hxmap"), mapFile);
        File.WriteAllText(Path.Combine(folder, $"{Seed}-first.hxgame"), firstState);
        File.WriteAllText(Path.Combine(folder, $"{Seed}-last.hxgame"), Match.Game.ToJson());
    }

    static (string, MatchOptions) GivenGame(string mapFile, int seed)
    {
        var setUps = MatchOptions.All(HXTileMap.FromJson(mapFile).GetPlayerCountFromHQs());
        return (mapFile, setUps[OfficialGames.FloorMod(seed, setUps.Count)]);
    }

    static (string, MatchOptions) OfficialGame(int seed)
    {
        var (mapId, options) = OfficialGames.For(seed);
        return (BuiltInMaps.Official.MapFileText(mapId), options);
    }

    static (string, MatchOptions) RandomGame(Random random)
    {
        var map = new RandomMaps(random)
            .Make((random.Next(9, 25), random.Next(9, 21)), armies: random.Next(2, 5), unitsPerArmy: random.Next(8));
        return (map.ToJson(), MatchOptions.Draw(random, map.GetPlayerCountFromHQs()));
    }

    static string HashOf(IEnumerable<HXGameEvent> events)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var gameEvent in events)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(gameEvent.ToJson() + "\n"));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>A commander gives up a unit's move without an event, so a replay cannot know of it.</summary>
    static string WithoutMoves(HXGame game) => game.ToJson().Replace("\"HasMove\":true", "\"HasMove\":false");
}
