/*
 * Drives the sandbox scene through a headless game and checks the damage figures it reports. The
 * first test clicks the trial buttons against a data folder of its own and reads the results from
 * the log and from files. The second runs the trials that need a server, after preparing a map and
 * a match there and naming them in the developer settings. The remaining tests call the damage
 * table directly, without a game.
 */
using System.Text.Json;
using Hexfront.App;
using Hexfront.BattleHud.PowerOverlay;
using Hexfront.DevTools;
using Hexfront.Engine.Widgets;
using Hexfront.Model.Pieces;
using Hexfront.Online.Service;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.DevTools;

public sealed class SandboxTests
{
    [Fact]
    public void Every_trial_runs_from_its_button_and_spares_the_players_games()
    {
        using var game = HeadlessGame.At(SceneNames.Sandbox);
        var gamesList = Path.Combine(game.DataFolder, "Config", "LocalGames.json");
        var before = File.ReadAllText(gamesList);

        game.Click("TestPowerAnimation").WaitUntil(() => game.All<PowerAnimation>().Any());
        game.WaitUntil(() => !game.All<PowerAnimation>().Any());
        // The first button is left out, since the power animation has just had its own run. The
        // array fixes the list before the first click, so a trial that changes the widgets cannot
        // disturb the loop.
        foreach (var button in game.Find<ScrollView>("Trials").Descendants().OfType<Button>().Skip(1).ToArray())
        {
            game.Click(button).Step();
            Assert.DoesNotContain(game.Host.Log.Lines, line => line.StartsWith("error", StringComparison.Ordinal));
            Assert.Contains($"> {button.Name}", game.Host.Log.Lines);
        }

        // Six more seconds and a drawn frame follow the last click, so trials that go on for a
        // while can write their results before they are read.
        game.Wait(6).Host.Capture().Dispose();
        Assert.Equal(SceneNames.Sandbox, game.SceneName);
        Assert.Equal(before, File.ReadAllText(gamesList));
        string[] written =
            ["UnitDamage.json", "UnitConfig.json", "Config/CampaignTriggers.json", "Config/SampleGames.json"];
        Assert.All(written, file => Assert.NotEmpty(File.ReadAllText(Path.Combine(game.DataFolder, file))));
        Assert.Contains("""Stats 2: [{"UnitsBuilt":3}]""", game.Host.Log.Lines);
        Assert.Contains("bonusCaptureAmount: 3", game.Host.Log.Lines);
        Assert.Contains(
            """{"entityId":"Sample","version":1,"fieldsJson":{"minimapUrl":"minimaps/Sample-2.png"}}""",
            game.Host.Log.Lines);
    }

    [Fact]
    public async Task The_server_trials_log_what_the_developer_settings_name()
    {
        using var server = new TestServer();
        var players = await server.RegisterFriendsAsync("Ann", "Bob");
        var map = await players[0].PublishAsync("rH1 . bH2", "Proving Ground");
        var match = await players[0].InviteAsync(map, players);
        var subjects =
            new DeveloperSettings { TileMapId = map.TileMapId!, OwnerId = match.OwnerId, MatchId = match.MatchId };
        var app = new AppOptions { Online = OnlineSettings.Load(server.Address) with { Developer = subjects } };
        using var game = HeadlessGame.At(SceneNames.Sandbox, new HeadlessOptions { App = app }).SignIn(players[0]);

        game.Click("GetMap").Click("GetCloudMaps").Click("CheckForReplayInterval").Wait(5.1f);
        string[] expected = ["tileMap: Proving Ground", "map: Proving Ground", "replayAvailable: False"];
        // The replies may be logged in any order: the set difference is empty once the three lines
        // are there. The wait runs in real time because the server does not follow the game's
        // clock.
        game.WaitInRealTime(() => !expected.Except(game.Host.Log.Lines).Any());
        const string ReplyLine = "GetCloudMaps: ";
        var reply = Assert.Single(game.Host.Log.Lines, line => line.StartsWith(ReplyLine, StringComparison.Ordinal))
            [ReplyLine.Length..];
        Assert.Contains($"Success | {reply}", game.Host.Log.Lines);
        using var document = JsonDocument.Parse(reply);
        var listed = document.RootElement.GetProperty("data").GetProperty("response").GetProperty("mapConfigs")[0];
        Assert.Equal("Proving Ground", listed.GetProperty("Name").GetString());
        Assert.False(listed.GetProperty("IsFavorite").GetBoolean());
    }

    /// <summary>
    /// Each point takes 5 percent: 55 with one point gives 52.25, cut to 52. For 180 with seven
    /// points exact arithmetic gives 117, but single precision ends just below it and the cast cuts
    /// to 116. Changing to double or rounding would break that row.
    /// </summary>
    [Theory]
    [InlineData(55, 1, 52)]
    [InlineData(55, 0, 55)]
    [InlineData(180, 7, 116)]
    public void Armour_takes_a_twentieth_a_point_in_single_precision(int baseDamage, int armor, int expected) =>
        Assert.Equal(expected, (int)UnitDamageTable.Damage(baseDamage, armor));

    [Fact]
    public void The_damage_table_has_every_pair_and_a_type_without_data_counts_as_nothing()
    {
        var json = UnitDamageTable.ToJson(new());
        var table = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, int>>>(json)!;

        // Sequences are compared in order, so rows and columns must follow the order of the enum
        // as well as cover it.
        Assert.Equal(Enum.GetNames<HXUnitType>(), table.Keys);
        Assert.All(table.Values, row => Assert.Equal(table.Keys.Select(name => $"DamageVs{name}"), row.Keys));
        Assert.All(table.Values, row => Assert.Equal(0, row["DamageVsBlank"]));
        Assert.All(table["Blank"].Values, damage => Assert.Equal(0, damage));
        Assert.InRange(table["HeavyMech"]["DamageVsLightInfantry"], 1, 200);
    }
}
