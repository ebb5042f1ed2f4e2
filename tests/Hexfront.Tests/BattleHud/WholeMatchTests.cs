/*
 * Plays one short match through the user interface, from the first turn banner over buying,
 * moving, undoing and capturing to the score screen and the main menu. The steps form one story:
 * each day relies on the unit, the money and the position that the day before left behind, so they
 * cannot be reordered.
 */
using Hexfront.App;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Testing;

namespace Hexfront.Tests.BattleHud;

public sealed class WholeMatchTests
{
    /// <summary>The computer's soldier is stranded, so that nothing it decides can spoil the story.</summary>
    const string Board = """
        .  .  . .  ~ ~
        H1 Y1 . H2 ~ b
        """;

    /// <summary>
    /// The board's rows are written from the top, so y 0 is its last line and the open ground at
    /// (0, 1) lies above the headquarters.
    /// </summary>
    static readonly HXTileCoordinate HQ = (0, 0), Factory = (1, 0), EnemyHQ = (3, 0), OpenGround = (0, 1);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_match_is_played_from_the_first_banner_to_the_score_screen_by_the_pointer_alone(bool uprightPhone)
    {
        using var battle = BattleDriver.NewGame(
            new TestBoard(Board).Map, BattleDriver.AgainstComputer, uprightPhone ? HeadlessOptions.UprightPhone : null);
        void EndTurn() => battle.OpenMenu(OpenGround).Click("BoxMenuButton").WaitUntilIdle().Settle();

        Assert.Equal("RED|DAY 1", battle.Settle().Reads("TurnBanner"));
        battle.WaitUntilIdle().Tap(Factory).Click("LightInfantry", "LightInfantry").WaitUntilIdle();
        battle.OpenMenu(OpenGround).Click("OptionsButton", "GameSpeedButton", "OptionsBackButton", "IntelButton");
        Assert.EndsWith("UNITS|1", battle.Reads("IntelRow1"));
        battle.Click("IntelBackButton");
        EndTurn();

        Assert.StartsWith("DAY 2", battle.Reads("DayMoneyText"));
        battle.Tap(HQ).Click("Chaos", "Chaos");
        Assert.False(battle.Shows("FlagBanner"));
        // The first move is undone to give the soldier its turn back; the second puts it on the
        // enemy's headquarters, ready to capture there on day 3.
        battle.WaitUntilIdle().Command(Factory, (2, 1)).Click("UndoButton", "NextButton").Command(Factory, EnemyHQ);
        EndTurn();

        battle.Tap(EnemyHQ).Click("CaptureButton").WaitUntilIdle();
        Assert.Equal((HXPlayerGameOutcome.Won, 3), (battle.View.ActivePlayer.GameOutcome, battle.Game.Day));
        Assert.True(battle.Shows("ScorePanel") && !battle.Shows("InfoBox"));

        battle.Click("EndGameConfirmButton", "BoxMenuButton");
        battle.App.Click("BoxMenuButton").WaitForScene(SceneNames.MainMenu);
        Assert.Empty(battle.App.Storage.GetLocalGamesList());
    }
}
