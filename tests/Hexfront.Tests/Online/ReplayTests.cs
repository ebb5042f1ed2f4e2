/*
 * Checks what Ann sees of turns that others have played, whether she comes back to the match or
 * stays in it. For the ordinary mode Bob moves on the wire, Ann opens the match, and the replay is
 * watched or declined; both ways must lead to the same fog, banner and end screen. In live mode
 * events arrive while she looks on, and her turn opens without a question. The storage's live game
 * is the state in which a replay has to end.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Battle.Contracts;
using Hexfront.BattleHud.EndOfGame;
using Hexfront.Model.Events;
using Hexfront.Testing;
using Hexfront.Tests.BattleHud;

namespace Hexfront.Tests.Online;

public sealed class ReplayTests : OnlineBattleTest
{
    [Theory]
    [InlineData("viewed counter")]
    [InlineData("short record")]
    [InlineData("missing unit")]
    [InlineData("cut short")]
    public void Whatever_befalls_a_replay_it_ends_in_the_live_match(string mishap)
    {
        SetUp(Duel, [Bob, Ann]);
        Plays(Bob, turn => turn.Move((0, 0), (1, 0)).Move((0, 1), (1, 1)));
        Open();
        // Kept as a reference, so that Assert.Same can tell whether the replay ended in this very
        // object and not in a reloaded copy.
        var live = Game.Storage.GameLive!;
        switch (mishap)
        {
            case "viewed counter":
                // Claims that the newest event has been seen while the replay is still to come.
                Online.MarkViewedUpTo(live.LastEventId);
                break;
            // Drops the records of the last two ids: with a last id of 10, those of 9 and 10 go,
            // though the state already contains their effects.
            case "short record":
                ((List<HXGameEvent>)live.GameEvents).RemoveAll(recorded => recorded.Id > live.LastEventId - 2);
                break;
            case "missing unit":
                // Before the replay starts, the battle still shows the past state. The unit
                // removed at (0, 1) is the one that Bob's second recorded move needs.
                Battle.Game.DestroyUnit(Battle.UnitAt(0, 1));
                break;
        }

        Game.Wait(1).Click("ReplayAlert/RightButton");
        // This mishap has no case in the switch because it can only happen once the replay is
        // running.
        if (mishap == "cut short")
        {
            Game.Click("SkipReplayButton");
        }

        Battle.WaitUntilIdle();

        Assert.Same(live, Battle.Game);
        Assert.True(Battle.View.AcceptsCommands);
        Assert.False(Game.IsShown("SkipReplayButton"));
        AssertInStep();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fog_is_the_viewer_s_own_after_a_replay(bool watch)
    {
        SetUp("rH1:Gunner . . . . . . . . bH2", [Bob, Ann], BattleDriver.InFog);
        Plays(Bob);
        Open().AnswerReplay(watch).ClickEndTurn().AwaitSaved();
        // Bob's unit stops five tiles short of Ann's end at (9, 0). She must see her neighbour
        // tile (8, 0) but not (4, 0), which Bob's own view would include.
        Plays(Bob, turn => turn.Move((0, 0), (4, 0)));
        Battle.AnswerReplay(watch);

        Assert.True(Battle.View.Probe.Sight.Sees((8, 0)));
        Assert.False(Battle.View.Probe.Sight.Sees((4, 0)));
        AssertInStep();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_village_lost_meanwhile_is_out_of_sight_though_another_player_moves_next(bool watch)
    {
        var cyd = Blocking.On(async () =>
        {
            var player = await Server.RegisterAsync("Cyd");
            await Ann.BefriendAsync(player);
            return player;
        });
        // Ann's village is at (6, 0), next to Bob's unit at (7, 0), which takes it. Cyd moves
        // next, so the fog has to be right although no turn of Ann's opens.
        SetUp("rH1 . . . . . V1 b . . . . bH2 . . . . oH3", [Ann, Bob, cyd], BattleDriver.InFog);
        Plays(Ann);
        Plays(Bob, turn => turn.Move((7, 0), (6, 0)).Capture());

        Open().AnswerReplay(watch).WaitUntilIdle();

        Assert.False(Battle.View.Probe.Sight.Sees((6, 0)));
        Assert.True(Battle.View.Probe.Sight.Sees((1, 0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_win_that_came_about_meanwhile_is_celebrated_once_whether_it_is_watched_or_not(bool watch)
    {
        SetUp(Duel, [Bob, Ann]);
        Blocking.On(() => Bob.RunAsync(Scripts.SurrenderMatch, Match));

        Open().AnswerReplay(watch).Wait(1);

        // A replay and the live state could each bring up the screen, so the count matters and not
        // just its presence.
        Assert.Single(Game.All<EndGameScreen>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_match_lost_meanwhile_says_who_won_and_is_nobody_s_turn_whether_it_is_watched_or_not(bool watch)
    {
        // Ann has a single unit, at (2, 0), with a HeavyMech on either side. Bob's two attacks
        // destroy it, which ends the match.
        SetUp("H1 b:HeavyMech r b:HeavyMech bH2", [Ann, Bob]);
        Open().ClickEndTurn().AwaitSaved();
        Plays(Bob, turn => turn.Select((1, 0)).Attack((2, 0)).Select((3, 0)).Attack((2, 0)));

        Game.Load(SceneNames.MainMenu).OpenMatch(Match).AnswerReplay(watch).Wait(1);
        Assert.Equal("Bob won", Battle.Reads("PlayerBannerName"));

        // On the second visit no replay is left to answer, so the banner has to come from the
        // loaded state alone.
        Game.Load(SceneNames.MainMenu).OpenMatch(Match).WaitUntilIdle().Wait(1);
        Assert.Equal("Bob won", Battle.Reads("PlayerBannerName"));
    }

    [Fact]
    public void Live_turns_are_seen_as_they_are_saved_and_the_turn_comes_back_without_a_question()
    {
        SetUp(Duel, [Ann, Bob], LiveTurns);
        Open().ClickEndTurn().AwaitSaved();
        var bobsTurn = Blocking.On(() => Bob.BeginTurnAsync(Match));
        bobsTurn.Match.Move((3, 0), (2, 0));
        // Sends the move without ending the turn, so Ann has something to see while Bob is still
        // playing.
        Blocking.On(bobsTurn.SaveAsync);

        // By now the regular look has fetched the same events again.
        Battle.Await(() => Battle.Game.GetUnitAtTile((2, 0)) is not null).Wait(6);
        Settle();
        Assert.Equal((HXGameViewMode.Replay, false), (Battle.View.ViewMode, Battle.View.AcceptsCommands));
        // Events fetched twice must be applied once, or the last event id would run ahead of
        // Bob's.
        Assert.Equal(bobsTurn.Match.Game.LastEventId, Battle.Game.LastEventId);

        // The next load fails, so the turn has to come back in spite of one bad answer.
        Server.Probe.AnswerNext("LoadMatch", 503);
        Blocking.On(bobsTurn.EndAsync);
        Battle.Await(() => Battle.View.AcceptsCommands);

        Assert.False(Game.IsShown("ReplayAlert"));
        AssertInStep();
    }

    [Fact]
    public void A_second_live_turn_in_one_battle_shows_its_saving_as_the_first_did()
    {
        SetUp(Duel, [Ann, Bob], LiveTurns);
        Open().ClickEndTurn().Await(() => SaveMark == "Save_Check");
        Plays(Bob);
        Battle.Await(() => Battle.View.AcceptsCommands);

        // The state hears of the sending at once, or an answer like the last one would change nothing.
        Battle.ClickEndTurn();
        // No waiting between the click and this check: the mark must leave the tick of the first
        // turn at once.
        Assert.Equal(("Save_Spinner", TurnSave.Saving), (SaveMark, Battle.View.State.Save.Value));
        Battle.Await(() => SaveMark == "Save_Check");
    }

    [Fact]
    public void A_live_turn_that_arrives_without_an_event_still_opens()
    {
        SetUp(Duel, [Bob, Ann], LiveTurns);
        Open();
        Plays(Bob);

        // Another of Ann's devices opens the match first, after which the server has no events for her.
        Blocking.On(() => Ann.LoadAsync(Match));

        // With no event to play, the change of turn itself has to open the battle for commands.
        Battle.Await(() => Battle.View.AcceptsCommands);
        AssertInStep();
    }

    [Fact]
    public void A_reload_that_is_answered_after_leaving_does_not_pull_the_player_back()
    {
        SetUp(Duel, [Bob, Ann]);
        Open();
        Plays(Bob);
        var release = Server.Probe.HoldNext("LoadMatch");
        // Counted before the wait, so that leaving begins only once the reload has reached the
        // probe and is being held there.
        var loads = Count("LoadMatch");
        Battle.Await(() => Count("LoadMatch") > loads);

        Battle.Tap(1, 0).App.Click("BoxMenuButton").Click("BoxMenuButton");
        release();
        // Lets the released reply come in while the player is on the way out; it must neither load
        // the match again nor change the scene.
        Settle();

        Game.WaitForScene(SceneNames.MainMenu).Wait(1);
        Assert.Equal((SceneNames.MainMenu, false), (Game.SceneName, Online.MatchLoaded));
    }
}
