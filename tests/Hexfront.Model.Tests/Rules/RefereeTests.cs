/*
 * Plays short matches and compares the events that the referee executes, in order, with an
 * expected story. A command given through TestMatch queues events, the referee runs them together
 * with the defeats and turn changes they bring about, and Story writes out what the latest command
 * executed. Several tests store the game as JSON and hand the copy back to the referee, since a
 * match must go on from a save just as it would have without one.
 */
namespace Hexfront.Model.Tests.Rules;

public class RefereeTests
{
    [Fact]
    public void Destroying_the_last_unit_ends_the_match_in_one_pass_with_room_for_dialogue()
    {
        var match = TestMatch.From("r b@1");
        // The handler runs while the queue is being worked off. A nested ExecuteQueue therefore
        // returns nothing, and the dialogue queued here is executed by the outer pass, ahead of
        // the defeat.
        match.Referee.PlayerBeaten += (condition, player) =>
        {
            Assert.Equal((HXGameDefeatCondition.ArmyDestroyed, match.Blue), (condition, player));
            match.Referee.Queue(new HXDialogEvent(DialogEntry.Line1));
            Assert.Empty(match.Referee.ExecuteQueue());
        };

        match.Attack((1, 0));

        Assert.Equal(
            "UnitAttack 1, DialogEvent 0, PlayerDefeated 2, PlayerLost 2, PlayerWon 1, GameOver 0", Story(match));
        // Seven events have run, counting the start of the turn, but only six are recorded:
        // dialogue is shown without being stored and takes no id.
        Assert.Equal([1, 2, 3, 4, 5, 6], match.Game.GameEvents.Select(recorded => recorded.Id));
        Assert.False(match.Referee.QueueEndTurn(match.Red) || match.Referee.QueueTurnStart());
    }

    [Fact]
    public void Taking_the_last_HQ_beats_its_owner_once()
    {
        // A full-strength unit takes 10 of the HQ's 20 points with each capture, so the second one
        // beats blue. Orange keeps the match open, so the later loss of blue's last unit could
        // show a second defeat if there were one.
        var match = TestMatch.From("rH2 b@1 o").Capture();
        Assert.Equal("UnitCapture 1", Story(match));

        Assert.Equal("UnitCapture 1, PlayerDefeated 2, PlayerLost 2", Story(match.Capture()));
        Assert.Equal("UnitAttack 1", Story(match.Attack((1, 0))));
    }

    [Theory]
    [InlineData(HXPlayMode.Local, "UnitAttack 1, PlayerDefeated 1, PlayerLost 1, End 1, Start 2")]
    [InlineData(HXPlayMode.Online, "UnitAttack 1, PlayerDefeated 1, PlayerLost 1, End 1")]
    public void A_player_beaten_in_its_own_turn_passes_it_on(HXPlayMode mode, string story)
    {
        // Red attacks with 1 health and falls to the answering fire. Online the story stops at the
        // end of its turn, although blue is already the current player; a local match starts
        // blue's turn at once.
        var match = TestMatch.From("r@1 b:Gunner o", config => config.PlayMode = mode).Attack((1, 0));

        Assert.Equal(story, Story(match));
        Assert.Same(match.Blue, match.Game.CurrentPlayer);
        Assert.False(match.Referee.QueueEndTurn(match.Red));
    }

    [Fact]
    public void A_defeated_player_whose_team_wins_never_loses()
    {
        // In this match type blue is player 4 and plays on red's side against players 2 and 3.
        // PlayerLost is held back until a whole team is beaten, so blue, defeated first, never
        // gets one.
        var match = TestMatch.From("r b o g", config => config.ChangeMatchType(HXAutoMatchType.TwoVersusTwo));

        Assert.Equal("PlayerDefeated 4", Story(match.Surrender(match.Blue)));
        Assert.Equal("PlayerDefeated 2", Story(match.Surrender(match.Orange)));
        Assert.Equal(
            "PlayerDefeated 3, PlayerLost 2, PlayerLost 3, PlayerWon 1, GameOver 0",
            Story(match.Surrender(match.Green)));
        Assert.Equal("DialogEvent 0", Story(match.Do(new HXDialogEvent(DialogEntry.Line1))));
    }

    [Fact]
    public void The_server_passes_a_quitters_turn_without_a_map()
    {
        var match = TestMatch.From("r b o", config => config.PlayMode = HXPlayMode.Online).EndTurn();
        match.Config.PlayerConfigs[1].Status = HXPlayerConfigStatus.Quit;
        // A game read from JSON has no map until it is connected to one, and here it is left
        // unconnected. Surrendering and passing the turn must work without it.
        match.Referee.Game = HXGame.FromJson(match.Game.ToJson());

        match.Referee.QueueSurrenders(match.Config);

        Assert.Equal("PlayerDefeated 2, PlayerLost 2, End 2", Story(match.Do()));
        Assert.Equal((match.Orange, HXPlayerTurnState.OnDeck), (match.Game.CurrentPlayer, match.Orange.TurnState));

        // The slot still says so at the next turn, but a player is beaten only once.
        match.Referee.QueueSurrenders(match.Config);
        Assert.Empty(match.Referee.Queued);
    }

    [Fact]
    public void A_skipped_player_gets_its_upkeep_while_the_turn_stays_put()
    {
        var match = TestMatch.From("r b oC3", config => config.PlayMode = HXPlayMode.Online).EndTurn();
        match.Orange.TurnState = HXPlayerTurnState.Skip;
        // This copy is taken before the turn starts, so that the three events below can be
        // replayed on it.
        var replay = HXGame.FromJson(match.Game.ToJson());

        // Orange's skipped turn runs ahead of blue's start and brings in its income of 1000, yet
        // neither the current player nor the day moves on.
        Assert.Equal("Start 3, End 3, Start 2", Story(match.StartTurn()));
        Assert.Equal((1000, match.Blue, 1), (match.Orange.Money, match.Game.CurrentPlayer, match.Game.Day));

        HXGame.FromJson(match.Game.ToJson()).GameEvents.TakeLast(3).ToList().ForEach(stored => stored.Execute(replay));
        Assert.Equal((2, 1), (replay.CurrentPlayer.Number, replay.Day));
    }

    [Fact]
    public void A_turn_ends_once_and_a_save_made_as_it_ends_resumes_with_the_next()
    {
        var match = TestMatch.From("r b");
        List<string> saves = [];
        // One save is kept after each event: the first after End 1, the second after Start 2. The
        // end of the turn is queued twice here, by hand and by EndTurn, and still runs once.
        match.Referee.EventExecuted += _ => saves.Add(match.Game.ToJson());
        match.Referee.QueueEndTurn(match.Red);
        Assert.Equal("End 1, Start 2", Story(match.EndTurn()));

        match.Referee.Game = HXGame.FromJson(saves[0]);

        // Going on from the first save must give the second one, character for character.
        Assert.Equal(saves[1], match.StartTurn().Game.ToJson());
    }

    [Fact]
    public void An_event_handed_in_twice_is_executed_once()
    {
        var match = TestMatch.From("r b").Power(HXPowerType.CashOut);

        // An event that has been executed is not run again, so the money is paid out only once.
        Assert.Empty(match.Do(match.Executed[0]).Executed);
        Assert.Equal(5000, match.Red.Money);
    }

    [Fact]
    public void Statistics_are_kept_for_the_turn_and_for_the_match()
    {
        // The units on the board at the start count as built but get no counter for their type.
        // Red's total of 3 is therefore two starting units and the Ranger, while its second turn
        // shows the Ranger alone.
        var match = TestMatch.From("r b:Probe@1 rV Y1 b").Attack((1, 0)).Select((2, 0)).Capture()
            .EndTurn().EndTurn().Build(HXUnitType.Ranger, (3, 0));

        Assert.Equal(
            "UnitsBuilt:3 IncomeEarned:3000 UnitsKilled:1 UnitsKilledProbe:1 EconomicDamage:3500 "
            + "StructuresCaptured:1 StructuresCapturedVillage:1 UnitsBuiltRanger:1",
            Counters(match.Red.PlayerStats));
        Assert.Equal("IncomeEarned:1500 UnitsBuilt:1 UnitsBuiltRanger:1", Counters(match.Red.TurnStats[1]));
        Assert.Equal("UnitsBuilt:2 UnitsLost:1 UnitsLostProbe:1 IncomeEarned:0", Counters(match.Blue.PlayerStats));

        static string Counters(Statistics statistics) => JsonMembers.Parse(
            statistics.ToJson(), json => string.Join(' ', json.GetAllLongs().Select(at => $"{at.Key}:{at.Value}")));
    }

    /// <summary>
    /// Turn events share one EventType, so they are told apart by their TurnEventType.
    /// </summary>
    static string Story(TestMatch match) => string.Join(", ", match.Executed.Select(step => step is HXTurnEvent turn
        ? $"{turn.TurnEventType} {turn.PlayerNumber}"
        : $"{step.EventType} {step.PlayerNumber}"));
}
