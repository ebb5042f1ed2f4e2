/*
 * Checks what a player sees when a match is over, from the scores and charts to the way out. The
 * tests of the report itself fill in a bare TestMatch and put the screen up alone through Show.
 * The tests of what comes before and after it run a whole battle, end it with VictoryTest or a
 * queued defeat, and follow the buttons to the next scene. A match must be given its type, names
 * and records before Show is called, since the report is built from it there.
 */
using Hexfront.App;
using Hexfront.BattleHud.EndOfGame;
using Hexfront.Engine.Widgets;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing;
using Hexfront.Ui;
using static Hexfront.Model.Records.MissionMedal;

namespace Hexfront.Tests.BattleHud;

public sealed class EndOfGameTests
{
    const string Duel = "rH1 . . bH2";
    /// <summary>
    /// Long enough for the dials and bars to finish counting, so that tests read final values.
    /// </summary>
    const float CountSeconds = 4;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a test may change this match
    /// freely.
    /// </summary>
    readonly TestMatch match = TestMatch.From(Duel);

    /// <summary>
    /// The rows sit on the borders of the medals. For a single score 49 is bronze and 50 silver, 74
    /// silver and 75 gold, 91 gold and 92 platinum. For the total 149 is bronze and 150 silver, 274
    /// gold and 275 platinum. In the last row a skill of -60 counts as 0, so the total is 100 + 0 +
    /// 50 = 150; subtracting it would give 90.
    /// </summary>
    [Theory]
    [InlineData(49, 76, 92, Bronze, Gold, Platinum, 217, Silver)]
    [InlineData(50, 74, 25, Silver, Silver, Bronze, 149, Bronze)]
    [InlineData(91, 91, 92, Gold, Gold, Platinum, 274, Gold)]
    [InlineData(100, 100, 75, Platinum, Platinum, Gold, 275, Platinum)]
    [InlineData(100, -60, 50, Platinum, Bronze, Silver, 150, Silver)]
    public void The_scores_count_up_to_their_medals(
        int speed, int skill, int power,
        MissionMedal forSpeed, MissionMedal forSkill, MissionMedal forPower,
        int total, MissionMedal overall)
    {
        // MissionScore takes power, skill and speed, the reverse of the test's own parameters. All
        // are plain numbers, so a swap would compile.
        using var game = Show(new MissionScore(1, power, skill, speed)).Wait(CountSeconds);

        // Compared in the order of the dials on the screen: speed, skill, power, then the total.
        Assert.Equal(
            [(speed, forSpeed), (Math.Max(skill, 0), forSkill), (power, forPower), (total, overall)],
            game.All<ScoreDial>().Select(dial => (dial.Value, dial.Medal)));
        Assert.Contains($"{speed}%", game.Texts);
        // The number behind the overall medal doubles as the expected count of award sounds, so
        // renumbering MissionMedal would change this check.
        Assert.Equal((int)overall, game.TimesPlayed(SoundEffect.UI_Medal_Award));
    }

    /// <summary>
    /// The match is on day 20 against a mission day of 10. The campaign row loses speed for that,
    /// 66, while the puzzle scores full marks regardless. The last row leaves a puzzle behind as
    /// the last mission started, but plays a custom game: were the type not looked at, its power
    /// would be 100 instead of 0.
    /// </summary>
    [Theory]
    [InlineData(HXGameType.Mission, MissionCategory.Puzzle, 100, 100)]
    [InlineData(HXGameType.Mission, MissionCategory.Campaign, 66, 0)]
    [InlineData(HXGameType.Custom, MissionCategory.Puzzle, 100, 0)]
    public void Only_a_mission_is_scored_by_the_last_mission_started(
        HXGameType type, MissionCategory category, int speed, int power)
    {
        (match.Game.GameType, match.Game.Day) = (type, 20);
        var last = new HXMission { MissionCategory = category, Day = 10 };

        var score = MatchReport.Of(match.Game, match.Red, "", last).Score;

        Assert.Equal((speed, power), (score.SpeedScore, score.PowerScore));
    }

    /// <summary>
    /// There are three pages, beginning at UNITS KILLED. Three steps forward come back to it, and
    /// one step back from there must wrap round to UNITS BUILT.
    /// </summary>
    [Theory]
    [InlineData(HXGameType.Mission, "DAILY INCOME")]
    [InlineData(HXGameType.Custom, "UNITS LOST")]
    public void The_pages_turn_round_in_both_directions(HXGameType type, string second)
    {
        match.Game.GameType = type;
        using var game = Show();
        string Turn(string way) => game.Click($"{way}VisualButton").Find<Label>("StatTitle").Text;

        // The presses happen while the list is being built, left to right, so each title depends
        // on the ones before it.
        Assert.Equal(
            [second, "UNITS BUILT", "UNITS KILLED", "UNITS BUILT"],
            [Turn("Next"), Turn("Next"), Turn("Next"), Turn("Previous")]);
    }

    [Fact]
    public void Bars_and_lines_are_scaled_to_the_largest_value()
    {
        match.Game.GameType = HXGameType.Mission;
        // The largest values come from different players: red has the most kills and the highest
        // income, 4000, but blue has the longer record, three days against two. The bars become
        // 8/8 = 1 and 2/8 = 0.25, and the axes must take one end from each player.
        match.Red.Record(killed: 8, built: 0, lost: 0, 1000, 4000);
        match.Blue.Record(killed: 2, built: 0, lost: 0, 500, 2000, 3000);
        using var game = Show().Wait(CountSeconds);
        Assert.Equal([1, 0.25f], game.All<ProgressBar>().Select(bar => bar.FillAmount));

        game.Click("NextVisualButton");
        Assert.Equal(("DAY 3", "¢ 4000"), (game.Find<Label>("XAxisLabel").Text, game.Find<Label>("YAxisLabel").Text));
    }

    [Fact]
    public void Charts_of_nothing_are_drawn_empty()
    {
        match.Game.GameType = HXGameType.Mission;
        // With nothing above zero, dividing by the largest value would be 0/0. The NaN from that
        // would fail both the comparison of the bars and the range check on the line, which has to
        // lie in the lower half of the chart, as Y grows downwards.
        match.Red.Record(killed: 0, built: 0, lost: 0, 0, 0);
        match.Blue.Record(killed: 0, built: 0, lost: 0);
        using var game = Show().Wait(CountSeconds);
        Assert.Equal([0, 0], game.All<ProgressBar>().Select(bar => bar.FillAmount));

        var chart = game.Click("NextVisualButton").Step().Find<LineChart>();
        Assert.InRange(chart.PointOf(1, 0).Y, chart.Size.Y / 2, chart.Size.Y);
    }

    [Fact]
    public void Names_are_plain_text()
    {
        // The player's name opens a colour tag and the map's name closes one, so either would
        // vanish from the text if a label read it as markup. Both the capitalised and the
        // unchanged form are looked for.
        match.Red.Name = "<color=#FF0000>Al";
        using var game = Show(mapName: "</color>Bay").Wait(1);

        Assert.All(
            ["<COLOR=#FF0000>AL", "<color=#FF0000>Al", "</COLOR>BAY DAY: 1"],
            name => Assert.Contains(name, game.Texts));
    }

    [Fact]
    public void After_a_local_win_the_screen_gives_way_to_the_finished_match()
    {
        using var battle = BattleDriver.On(Duel).Settle();
        battle.View.VictoryTest();
        battle.App.WaitUntil(() => battle.Shows("EndGameConfirmButton")).Wait(1);
        // While the screen is up the banner of the battle is hidden; it has to be back once the
        // screen is confirmed, in the same scene.
        Assert.Equal(("RED", false), (battle.Reads("EndGamePlayerNameText"), battle.Shows("PlayerBannerName")));

        battle.Click("EndGameConfirmButton").Settle();
        Assert.Empty(battle.App.All<EndGameScreen>());
        Assert.Equal((SceneNames.Game, true), (battle.App.SceneName, battle.Shows("PlayerBannerName")));
        Assert.Equal("Red won", battle.Reads("PlayerBannerName"));
    }

    [Fact]
    public void After_a_mission_outside_the_campaign_the_screen_leads_back_to_the_challenges()
    {
        // Starts from the main menu and not from a drawn board, because the way back depends on
        // how the mission was opened.
        using var battle = new BattleDriver(HeadlessGame.AtMainMenu());
        battle.App.Storage.LoadGameSceneWithMission(
            new HXMission("Drill", 1, MapCategory.Classic, MissionCategory.Player) { MapId = "DefaultMap" });
        battle.App.WaitForScene(SceneNames.Game);
        battle.WaitUntilIdle().View.VictoryTest();
        battle.App.WaitUntil(() => battle.Shows("EndGameConfirmButton")).Wait(1);

        battle.Click("EndGameConfirmButton").App.WaitForScene(SceneNames.ChallengeMap);
    }

    /// <summary>
    /// Repeats the journey of the test above with the stored config swapped in mid-battle for a
    /// campaign one. The result must still be the challenge map, so the destination has to come
    /// from what the battle itself was opened with.
    /// </summary>
    [Fact]
    public void The_way_back_from_a_mission_follows_the_battles_own_opening()
    {
        using var battle = new BattleDriver(HeadlessGame.AtMainMenu());
        battle.App.Storage.LoadGameSceneWithMission(
            new HXMission("Drill", 1, MapCategory.Classic, MissionCategory.Player) { MapId = "DefaultMap" });
        battle.App.WaitForScene(SceneNames.Game);

        // The menus' config is no longer the one that the battle opened with.
        battle.App.Storage.GC = new HXGameConfig { MissionCategory = MissionCategory.Campaign };
        battle.WaitUntilIdle().View.VictoryTest();
        battle.App.WaitUntil(() => battle.Shows("EndGameConfirmButton")).Wait(1);

        battle.Click("EndGameConfirmButton").App.WaitForScene(SceneNames.ChallengeMap);
    }

    [Fact]
    public void A_loser_who_reopens_a_finished_match_is_not_congratulated_and_can_leave()
    {
        using var battle = BattleDriver.On(Duel, BattleDriver.AgainstComputer, lost =>
        {
            // The defeat is queued and carried out on the match while it is being arranged, so the
            // battle opens on a result already reached, as it would for someone coming back to it.
            lost.Referee.QueueDefeat(lost.Red);
            lost.Referee.ExecuteQueue();
        }).Wait(1.5f);

        Assert.Equal(HXPlayerGameOutcome.Won, battle.Game.GamePlayers[1].GameOutcome);
        Assert.Empty(battle.App.All<EndGameScreen>());
        Assert.Contains("IS DEFEATED", battle.App.Texts);
        // Pressed through App.Click, which does not settle, because the last press leaves the
        // battle for another scene.
        battle.App.Click("BoxMenuButton").Click("MainMenuButton").WaitForScene(SceneNames.MainMenu);
    }

    /// <summary>
    /// The callback for closing does nothing, since here there is no battle to return to. With the
    /// default score the tests of charts and names need not supply one.
    /// </summary>
    HeadlessGame Show(MissionScore score = default, string mapName = "Pond") => HeadlessGame.Showing(
        () => new EndGameScreen(new MatchReport(match.Game, match.Red, mapName, score), () => { }));
}
