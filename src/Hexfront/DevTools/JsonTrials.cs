/*
 * Offers small actions that serialize sample objects or work out a value and write the result to
 * the log they were given. Most build their sample on the spot and pass it to Show, which puts a
 * prefix before the JSON. No state is kept between them, so they can run in any order and be
 * repeated.
 */
using Hexfront.DevTools.Specimens;
using Hexfront.Model.Json;
using Hexfront.Model.Records;

namespace Hexfront.DevTools;

/// <summary>Trials that only write to the log, most of them a sample document.</summary>
sealed class JsonTrials(Log log)
{
    public IEnumerable<Action> Trials =>
    [
        GameLoadTest, GameConfigTest, TestConfig, MatchRecord, PlayerStats, FloatMath, UpdateMapJson, TestJson,
        JsonWork, JsonWork2, JsonWork3, LeftButton, RightButton,
    ];

    /// <summary>
    /// Returns object because an anonymous type has no name to declare, which makes the callers'
    /// arrays object arrays.
    /// </summary>
    static object Invited(string id) => new { platform = "BC", id };

    void GameLoadTest() => log.Info($"game: {new HXGame().ToJson()}");

    void GameConfigTest() => Show("match json: ", new { mysummary = new HXGameConfig() });

    void TestConfig() => Show(
        "gameConfig: ",
        new HXGameConfig { PlayerConfigs = [new() { Team = HXTeam.TeamA }, new() { Team = HXTeam.TeamB }] });

    void MatchRecord() => Show("match: ", new HXMatch());

    void PlayerStats()
    {
        // One empty dictionary in a list, so stats[0] exists from the start. Both increments
        // change that same dictionary, so each Show must follow its own: the first logs 1, the
        // second 3.
        List<Dictionary<string, int>> stats = [[]];
        IncrementKey("UnitsBuilt", 1, stats[0]);
        Show("Stats 1: ", stats);
        IncrementKey("UnitsBuilt", 2, stats[0]);
        Show("Stats 2: ", stats);
    }

    void IncrementKey(string key, int amount, Dictionary<string, int> counters)
    {
        // Must run before the write below, after which the key would exist in either case.
        log.Info(counters.ContainsKey(key) ? $"Exists, adding: {amount}" : $"Doesn't exist, setting: {amount}");
        // A missing key counts as 0, so the first amount is stored as it is.
        counters[key] = counters.GetValueOrDefault(key) + amount;
    }

    void FloatMath()
    {
        const float BonusShare = 0.3f;
        // Floor drops any fraction of the share, so 4.5 would be logged as 4.
        log.Info($"bonusCaptureAmount: {MathF.Floor(HXUnit.FullHealth * BonusShare)}");
    }

    void UpdateMapJson() => Show(
        "", new { entityId = "Sample", version = 1, fieldsJson = new { minimapUrl = "minimaps/Sample-2.png" } });

    void TestJson()
    {
        string[] mylist = ["item1", "item2"];
        Show("jsonString: ", new { operation = "CONNECT", data = new { appId = 123, sessionId = "abc", mylist } });
    }

    void JsonWork() => Show("players: ", new[] { Invited("id1") });

    void JsonWork2() => Show("players: ", new[] { Invited("id1"), Invited("id2") });

    void JsonWork3()
    {
        var players = new[] { new { playerNumber = 1, id = "id1" }, new { playerNumber = 2, id = "id2" } };
        // PlayerCount comes from the array, here 2, so it stays in step with the players listed.
        var setUp = JsonMapper.ToJson(
            new { NewGame = true, MapId = "SampleMap", PlayerCount = players.Length, Gameplayers = players });
        log.Info($"setup: {setUp}");
        // Reads the flag back out of the text just written, which checks the round trip as well as
        // the output.
        log.Info(JsonMembers.Parse(setUp, json => json.GetBool("NewGame")) ? "newGame true!" : "newGame false!");
    }

    void LeftButton() => log.Info("left button!");

    void RightButton() => log.Info("right button!");

    void Show<T>(string prefix, T document) => log.Info(prefix + JsonMapper.ToJson(document));
}
