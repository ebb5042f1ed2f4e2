/*
 * Plays the challenge screen in a headless game: its categories, mission cards, medals and the way
 * into a battle and back. Tests put results or missions into storage, load the scene with Open and
 * read the cards by mission id. The screen starts in the Skirmish category, with Player to its
 * left and Puzzle to its right, so tests for those turn the category first. New results are
 * revealed about a second after opening, which is why several checks depend on exact waits.
 */
using Hexfront.App;
using Hexfront.Board;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Widgets;
using Hexfront.Frontend.Challenges;
using Hexfront.Frontend.Maps;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Testing;
using Hexfront.Testing.Missions;
using Hexfront.Ui;

namespace Hexfront.Tests.Frontend;

public sealed class ChallengeTests : IDisposable
{
    const string First = "Skirmish-6-1";
    const string Second = "Skirmish-6-2";
    const string Puzzle = "Puzzle-8-1";

    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Cards are found by mission id, and exist for the category now on show.
    /// </summary>
    MissionCard Card(string mission) => game.Find<MissionCard>(mission);

    [Fact]
    public void The_categories_turn_round_and_each_starts_with_nothing_chosen()
    {
        Open().Click(First).Wait(0.05f);
        Assert.Equal(game.Mission(First).MissionName, Text("MissionTitle"));
        // The chosen card stands at 0.95 and the others at 0.9; choosing the second must set the
        // first back.
        Assert.Equal((0.95f, 0.9f), (Card(First).Scale, Card(Second).Scale));
        game.Click(Second).Wait(0.05f);
        Assert.Equal((0.9f, 0.95f), (Card(First).Scale, Card(Second).Scale));

        // Changing the category has to clear the choice made in Skirmish. The Player category has
        // no missions yet, so there are no cards either.
        game.Click("LeftCategoryButton").Step();
        Assert.Equal(
            ("Player", "Select A Mission", "000"),
            (Text("MapCategoryHeader"), Text("MissionTitle"), Text("MissionScoreTotal")));
        Assert.Equal(("00 00 00 00", 0), (game.MedalCounts(), game.Find<ProgressBar>().FillAmount));
        Assert.Empty(game.All<MissionCard>());

        Assert.Equal("Map selection required.", game.Click("ForwardButton").Alert);
        game.Click("SecondaryButton").Click("RightCategoryButton");
        Assert.Equal("Skirmish", Text("MapCategoryHeader"));
        game.Click("BackButton").WaitForScene(SceneNames.MainMenu);
    }

    [Fact]
    public void A_new_result_is_revealed_once_and_only_wins_are_counted()
    {
        // The lost mission has 290 points, which would be worth platinum if won; it must show a
        // skull and add nothing to the totals.
        game.Finish(First, 150).Finish(Second, 290, HXPlayerGameOutcome.Lost);

        // At 0.9 seconds the old picture still stands and at 1.1 the medal is there, so the reveal
        // falls between the two.
        Open().Wait(0.9f);
        Assert.Equal(["Medal_Unlocked", "Medal_Unlocked"], [Medal(First), Medal(Second)]);
        game.Wait(0.2f);
        Assert.Equal(["Medal_Silver", "Medal_Skull"], [Medal(First), Medal(Second)]);
        var score = game.Find<Label>($"{First}/Score");
        Assert.Equal(("150", MissionMedal.Silver.Color), (score.Text, score.Color));
        // One silver medal is worth 2 of the 32 points.
        Assert.Equal(("00 00 01 00", 2 / 32f), (game.MedalCounts(), game.Find<ProgressBar>().FillAmount));

        // On the second opening the medals are checked without any wait, as the result is no
        // longer new.
        Open();
        Assert.Equal(["Medal_Silver", "Medal_Skull"], [Medal(First), Medal(Second)]);
    }

    [Fact]
    public void A_puzzle_that_was_left_is_flagged_and_resumed_and_its_win_is_platinum()
    {
        ChoosePuzzle().Click("ForwardButton").WaitForScene(SceneNames.Game);
        var battle = new BattleDriver(game).WaitUntilIdle();

        // Loads the challenge screen while the battle is unfinished, which is how the puzzle is
        // left.
        ChoosePuzzle();
        Assert.Equal((true, "RESUME"), (game.IsShown($"{Puzzle}/FlagIcon"), game.Find<Button>("ForwardButton").Text));
        game.Click("ForwardButton").WaitForScene(SceneNames.Game);
        // False shows that the stored battle was taken up again and not started from the
        // beginning.
        Assert.False(game.Storage.GC.NewGame);

        battle.WaitUntilIdle().View.VictoryTest();
        game.WaitUntil(() => game.IsShown("EndGameConfirmButton")).Click("EndGameConfirmButton");
        // The screen opens in Skirmish again, so the category must be turned before the puzzle's
        // card can be read; 1.1 seconds is enough for the reveal.
        game.WaitForScene(SceneNames.ChallengeMap).Click("RightCategoryButton").Wait(1.1f);
        Assert.Equal(("Medal_Platinum", false), (Medal(Puzzle), game.IsShown($"{Puzzle}/FlagIcon")));

        HeadlessGame ChoosePuzzle() => Open().Click("RightCategoryButton").Click(Puzzle);
    }

    [Fact]
    public void A_player_s_own_mission_shows_its_stored_picture_and_a_broken_one_alerts()
    {
        // Drawn with a side of 64 pixels, so that the width checked below identifies the stored
        // picture.
        using var picture = Minimap.Render(game.Host.Art, new TestBoard("H1 . H2").Map, side: 64);
        game.Storage.SavePlayerMinimap("Mine", picture.ToPng());
        game.Storage.SaveMissionToList(Own(1, "Mine"));
        // No map is stored under this id, so the mission is listed but starting it must end in an
        // alert.
        game.Storage.SaveMissionToList(Own(2, "../Elsewhere"));

        // The captured frame is not examined and is disposed at once; the checks read the widgets
        // instead.
        Open().Click("LeftCategoryButton").Click("Player-0-2").Host.Capture().Dispose();
        Assert.Equal(64, game.Find<MinimapView>("Player-0-1/MinimapView").Picture?.Page.Width);
        Assert.Equal("The mission could not be started.", game.Click("ForwardButton").Alert);

        // The number becomes the last part of the mission id, as in Player-0-2.
        static HXMission Own(int number, string mapId) =>
            new("Mine", number, MapCategory.PlayerMade, MissionCategory.Player) { MapId = mapId };
    }

    HeadlessGame Open() => game.Load(SceneNames.ChallengeMap);

    string Text(string label) => game.Find<Label>(label).Text;

    string Medal(string card) => game.Find<Icon>($"{card}/MedalIcon").SpriteName!;
}
