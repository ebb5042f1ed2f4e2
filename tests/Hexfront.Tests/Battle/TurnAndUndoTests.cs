/*
 * Guards the rules around undo, ending a turn, surrender and buying a power. Most tests start from
 * the Ranks board, act through taps and buttons or call the view directly, and then compare the
 * model, often as JSON, with an earlier state. Several act while the playback is still running:
 * Order returns at once, while Command and WaitUntilIdle let it finish. That difference decides
 * what a test covers.
 */
using Hexfront.Model.Events;
using Hexfront.Model.Json;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing;
using Hexfront.Ui;

namespace Hexfront.Tests.Battle;

public class TurnAndUndoTests
{
    /// <summary>
    /// Red's units stand at (0, 1) to (0, 4), with its factory at (0, 0). Rows are written from the
    /// top down.
    /// </summary>
    const string Ranks = """
        r  . . . . . . b
        r  . . . . . . .
        r  . . . . . . .
        r  . . . . . . .
        Y1 . . . . . . H2
        """;

    [Fact]
    public void Undo_takes_back_the_last_three_commands_of_a_turn()
    {
        using var battle = BattleDriver.On(Ranks);
        var afterFirst = battle.Command((0, 1), (1, 1)).Game.ToJson();
        // With the first command this makes four, one more than undo can take back.
        battle.Command((0, 2), (1, 2)).Command((0, 3), (1, 3)).Command((0, 4), (1, 4));

        // Executing nothing must not push a snapshot out.
        battle.View.ExecuteGameEventQueue();
        // Three presses use up the snapshots and the fourth must change nothing, which leaves the
        // state after the first command.
        for (var press = 0; press < 4; press++)
        {
            battle.App.Click("UndoButton").Wait(0.6f);
        }

        Assert.Equal(afterFirst, battle.Game.ToJson());
        Assert.Empty(battle.View.Mismatches());
    }

    [Fact]
    public void Undo_waits_for_the_playback_and_never_crosses_a_turn_or_lifts_fog()
    {
        using var battle = BattleDriver.On(Ranks);
        // Order has only started the move, so undo is refused until the pieces have come to rest.
        Assert.False(battle.Order((0, 1), (1, 1)).View.UndoAvailable);
        Assert.True(battle.WaitUntilIdle().View.UndoAvailable);
        Assert.False(battle.EndTurn().View.UndoAvailable);

        using var foggy = BattleDriver.On(Ranks, BattleDriver.InFog);
        Assert.False(foggy.Command((0, 1), (1, 1)).View.UndoAvailable);
    }

    [Fact]
    public void Live_turns_that_an_online_match_left_in_the_set_up_do_not_reach_a_local_one()
    {
        using var battle = BattleDriver.On(Ranks, config => config.TurnMode = HXTurnMode.Live).Wait(1);

        // With live turns the panels would stay up between two turns.
        Assert.False(battle.PressEndTurn().Wait(1).App.IsShown("FlagBanner"));
        Assert.True(battle.WaitUntilIdle().View.AcceptsCommands);
    }

    [Fact]
    public void Undo_drops_the_selection_and_its_proposal()
    {
        using var battle = BattleDriver.On(Ranks);
        var start = battle.Game.ToJson();

        // The second unit is left with a proposed move to (1, 2). If undo kept it, the next tap on
        // that tile would confirm it and the state would differ from the start.
        battle.Command((0, 1), (1, 1)).Tap(0, 2).Tap(1, 2).View.UndoGameState();
        battle.Tap(1, 2).WaitUntilIdle();

        Assert.Equal(start, battle.Game.ToJson());
    }

    /// <summary>
    /// In the first row the weak target dies from the strike; in the second it survives to strike
    /// back. Either is still pending when the game is loaded.
    /// </summary>
    [Theory]
    [InlineData("r b@2 b")]
    [InlineData("r b b")]
    public void Loading_a_game_cuts_off_a_death_or_a_strike_back_that_is_to_come(string row)
    {
        using var battle = BattleDriver.On(row);
        var start = battle.Game.ToJson();
        battle.Order((0, 0), (1, 0)).Wait(0.1f);

        battle.View.LoadGame(HXGame.FromJson(start));
        // Counted after the load, so that a sound from the abandoned attack would raise the number
        // during the three seconds that follow.
        var sounds = battle.App.Host.PlayedSounds.Count;
        Assert.True(battle.View.IsIdle);

        Assert.Empty(battle.Wait(3).View.Mismatches());
        Assert.Equal(sounds, battle.App.Host.PlayedSounds.Count);
    }

    [Fact]
    public void A_turn_that_is_ending_takes_no_more_commands_and_ends_once()
    {
        // The money makes sure that the later purchase for 1000 is refused because the turn is
        // ending and not for lack of funds.
        using var battle = BattleDriver.On(Ranks, arrange: match => match.Red.Money = 9000);
        var (view, red, before) = (battle.View, battle.Game.CurrentPlayer, battle.Game.GameEvents.Count);
        // The first move is still playing while a second one is merely proposed, so the turn end
        // has to wait for the one and drop the other.
        battle.Order((0, 1), (3, 1)).Tap(0, 2).Tap(1, 2);

        for (var press = 0; press < 2; press++)
        {
            view.ReceiveButtonPress(HXButtonType.BoxMenuButton);
        }

        Assert.Null(view.Probe.Selection.Unit);
        // These calls go past the buttons, so the refusal has to come from the view's own rules as
        // well.
        view.EndTurnForPlayerEvent(red);
        view.BuyUnit(HXUnitType.LightInfantry, (0, 0), 1000);
        Assert.Null(battle.Order((0, 3), (1, 3)).Tap(0, 0).View.State.Structure.Value);

        // One ending accounts for both TurnEvent entries. A second ending would have added more
        // and handed the turn on from Blue.
        Assert.Equal(
            [HXGameEventType.UnitMove, HXGameEventType.TurnEvent, HXGameEventType.TurnEvent],
            battle.WaitUntilIdle().Game.GameEvents.Skip(before).Select(executed => executed.EventType));
        Assert.Equal(HXPlayerColor.Blue, view.ActivePlayer.Color);
    }

    [Fact]
    public void Ending_the_turn_closes_the_buy_menu()
    {
        using var battle = BattleDriver.On(Ranks);

        // The tap on the factory opens the menu, and the turn is then ended without closing it.
        battle.Tap(0, 0).View.Probe.Turns.EndTurnForActivePlayer();

        Assert.Null(battle.View.State.Structure.Value);
    }

    [Fact]
    public void Nobody_can_give_orders_for_a_computer()
    {
        using var battle = BattleDriver.On(
            Ranks, config => config.PlayerConfigs.ForEach(slot => slot.PlayerType = HXPlayerType.CPU));

        battle.Tap(0, 4);
        Assert.Null(battle.View.Probe.Selection.Unit);

        // Red is a computer too, so the request is dropped: nothing is held for later and the turn
        // does not move.
        battle.View.Probe.Turns.EndTurnForActivePlayer();
        Assert.False(battle.View.Probe.Queue.Referee.HoldsTurnEnd);
        Assert.Equal(HXPlayerColor.Red, battle.Game.CurrentPlayer.Color);
    }

    [Fact]
    public void A_person_beaten_in_the_computer_s_turn_stays_the_viewer_and_hears_of_defeat()
    {
        // Red is the computer and moves first, destroying Blue's only unit. The viewer must remain
        // the beaten person and not switch to the winner.
        using var battle = BattleDriver.On(
            "r:HeavyMech b@1", config => config.PlayerConfigs[0].PlayerType = HXPlayerType.CPU);

        battle.WaitUntilIdle();

        Assert.Equal(HXPlayerGameOutcome.Lost, battle.View.ActivePlayer.GameOutcome);
        var heard = battle.App.Host.PlayedSounds.Select(sound => sound.Clip.Name).ToList();
        Assert.Contains("Defeat", heard);
        Assert.DoesNotContain("Victory", heard);
    }

    [Fact]
    public void A_surrender_among_three_passes_the_turn_on()
    {
        using var battle = BattleDriver.On("r . b . o");

        // With two opponents left the match goes on, so the surrender must also clear the selected
        // unit and give Blue the turn.
        battle.Tap(0, 0).View.SurrenderPlayer();
        battle.WaitUntilIdle();

        Assert.Null(battle.View.Probe.Selection.Unit);
        Assert.Equal(HXPlayerColor.Blue, battle.View.ActivePlayer.Color);
        Assert.True(battle.View.AcceptsCommands);
    }

    [Fact]
    public void A_power_is_bought_at_the_headquarters_once_a_turn()
    {
        using var battle = BattleDriver.On("H1 r . b", arrange: match => match.Red.Charges = 30);
        var red = battle.Game.CurrentPlayer;

        battle.Tap(0, 0).App.Click("PowerMenu/InfantryBooster").Click("PowerMenu/InfantryBooster");
        // Asks for a second power directly, without the menu. It must be turned down, so the
        // booster stays equipped.
        battle.WaitUntilIdle().View.BuyPower(new HXPower(HXPowerType.Chaos), red);

        Assert.Equal(HXPowerType.InfantryBooster, red.GetEquippedPower());
        Assert.True(battle.View.Probe.Pieces[battle.UnitAt(1, 0)].SparkleActive);
    }
}
