using Hexfront.Model.Board;
using Hexfront.Model.Json;
using Hexfront.Model.Maps;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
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

    /// <param name="seed">Even seeds take the official maps in turn; odd ones make a map.</param>
    /// <param name="givenMapFile">The text of a map to play on whatever the seed.</param>
    public SelfPlayMatch(int seed, string? givenMapFile)
    {
        var random = new Random(seed);
        Seed = seed;
        IsOfficial = givenMapFile is null && seed % 2 == 0;
        mapFile = givenMapFile ?? (IsOfficial ? OfficialMap(seed / 2) : RandomMap(random));

        var game = new TestMatch(HXTileMap.FromJson(mapFile), config => ChooseOptions(config, random)).Game;
        firstState = game.ToJson();
        Match = new CheckedMatch(game).PlayThrough(LastDay);
        ReplaysExactly = WithoutMoves(Replays.From(firstState, game)) == WithoutMoves(game);
    }

    public int Seed { get; }

    public bool IsOfficial { get; }

    public CheckedMatch Match { get; }

    public bool ReplaysExactly { get; }

    public void Save(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, $"{Seed}.hxmap"), mapFile);
        File.WriteAllText(Path.Combine(folder, $"{Seed}-first.hxgame"), firstState);
        File.WriteAllText(Path.Combine(folder, $"{Seed}-last.hxgame"), Match.Game.ToJson());
    }

    static string OfficialMap(int turn) =>
        BuiltInMaps.Official.MapFileText(BuiltInMaps.Official.Ids[Math.Abs(turn % BuiltInMaps.Official.Ids.Count)]);

    static string RandomMap(Random random) => new RandomMaps(random)
        .Make((random.Next(9, 25), random.Next(9, 21)), armies: random.Next(2, 5), unitsPerArmy: random.Next(8))
        .ToJson();

    static void ChooseOptions(HXGameConfig config, Random random)
    {
        config.FogOfWar = random.Next(2) == 0;
        config.Powers = random.Next(4) != 0;
        config.PlayerConfigs.ForEach(slot => slot.PlayerType = HXPlayerType.CPU);
        if (random.Next(2) == 0)
        {
            config.ChangeMatchType(HXAutoMatchType.TwoVersusTwo);
        }
    }

    /// <summary>A commander gives up a unit's move without an event, so a replay cannot know of it.</summary>
    static string WithoutMoves(HXGame game) => game.ToJson().Replace("\"HasMove\":true", "\"HasMove\":false");
}
