/*
 * Plays Ann's turns on a headless screen against a test server, while other players mostly move on
 * the wire, and checks when a turn is saved, when commands are taken and how quitting is settled.
 * SetUp comes first because it sets Match, which Open, Plays and OnServer read; the test that
 * creates its match through the screen sets Match itself. The probe's held replies keep a save in
 * flight for as long as a test needs it. AssertInStep closes several tests by comparing the
 * server's state with the battle's as JSON.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Battle.Keeping;
using Hexfront.Frontend.MainMenu;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Testing;
using Hexfront.Tests.BattleHud;

namespace Hexfront.Tests.Online;

public sealed class OnlineTurnTests : OnlineBattleTest
{
    /// <summary>
    /// Four seats let the match go on after one or two players drop out; on Duel a single surrender
    /// would already decide it.
    /// </summary>
    const string FourSeats = """
        rH1 . . bH2
        oH3 . . gH4
        """;

    [Fact]
    public void An_open_turn_is_saved_now_and_then_and_on_leaving_and_goes_on_where_it_was_left()
    {
        SetUp(Duel, [Ann, Bob]);
        Open().Command((0, 0), (1, 0)).AwaitSaved();
        // Counted after AwaitSaved, so the save of the move is already in the number and an
        // increase could come only from a further, needless save.
        var saves = Count("SubmitTurn");
        Battle.Wait(10);
        // A full round trip, so that a SubmitTurn sent at the end of the wait would have been
        // counted before the comparison.
        Settle();
        Assert.Equal(saves, Count("SubmitTurn"));
        Assert.False(Battle.View.UndoAvailable);

        // This second move is not awaited: leaving has to send it. The unit found at (1, 1) after
        // reopening shows that it did.
        Battle.Order((0, 1), (1, 1)).View.LeaveToMainMenu();
        Game.WaitForScene(SceneNames.MainMenu).OpenMatch(Match);

        Assert.True(Battle.View.AcceptsCommands);
        Assert.NotNull(Battle.Game.GetUnitAtTile((1, 1)));
        AssertInStep();
    }

    [Fact]
    public void Who_waits_after_the_end_of_a_round_sees_the_day_on_which_the_other_moves()
    {
        SetUp(Duel, [Bob, Ann]);
        Plays(Bob);
        // Bob has moved before Ann opens the match, so the replay question has to be answered
        // before her turn can be ended.
        Open().AnswerReplay(watch: false).ClickEndTurn().AwaitSaved().WaitUntilIdle();

        // The stored state has not yet begun Bob's turn, and so not the second day either.
        Assert.Equal(1, OnServer.Day);
        Assert.StartsWith("DAY 2", Battle.Reads("DayMoneyText"));
        Assert.Equal($"{Bob.Name}'s turn", Battle.Reads("PlayerBannerName"));
        // The summary in the list is ahead of the stored state: it says 2 where the state above
        // still says 1.
        Assert.Equal(2, Blocking.On(() => Ann.ListMatchesAsync()).Single().Summary.Day);
    }

    /// <summary>
    /// A row holds a name for the failure message, a board, the command and the tile whose unit the
    /// command changes. For the move that is (1, 0), empty before and occupied after; for the
    /// attack it is the target's tile, (2, 0).
    /// </summary>
    public static TheoryData<string, string, Action<BattleDriver>, HXTileCoordinate> FoggyCommands => new()
    {
        { "a move", Duel, battle => battle.Order((0, 0), (1, 0)), (1, 0) },
        { "an attack", "rH1 r b bH2", battle => battle.Order((1, 0), (2, 0)), (2, 0) },
        {
            "a purchase", "rH1 Y1 . bH2",
            battle => battle.Tap(1, 0).App.Click("LightInfantry").Click("LightInfantry"), (1, 0)
        },
    };

    /// <summary>
    /// The rows hold delegates, which xUnit cannot serialise, so they are read when the test runs
    /// and not at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(FoggyCommands), DisableDiscoveryEnumeration = true)]
    public void Under_fog_a_move_an_attack_or_a_purchase_is_saved_at_once(
        string what, string board, Action<BattleDriver> command, HXTileCoordinate changed)
    {
        SetUp(board, [Ann, Bob], BattleDriver.InFog);
        var battle = Open().AwaitSaved();
        var before = OnServer.GetUnitAtTile(changed)?.ToString();
        var startedAt = Game.Host.Time;

        command(battle);

        // Too few frames pass for the timer to have sent it.
        Assert.InRange(Game.Host.Time - startedAt, 0, 0.5);
        // Polls the server without asking the game for more frames, so the command itself must
        // have started the sending. A missing unit reads as null, which lets a unit that appears
        // or vanishes count as a change too.
        Assert.True(
            SpinWait.SpinUntil(() => OnServer.GetUnitAtTile(changed)?.ToString() != before, TestServer.Patience),
            $"The server has not heard of {what}.");
    }

    [Fact]
    public void No_command_is_taken_while_the_end_of_the_turn_travels_or_a_replay_plays()
    {
        SetUp(Duel, [Ann, Bob]);
        Open().AwaitSaved();
        // Set after the opening save is through, or the hold would catch that one and not the end
        // of the turn.
        var release = Server.Probe.HoldNext("SubmitTurn");
        Battle.ClickEndTurn().WaitUntilIdle().Order((0, 0), (1, 0)).Wait(1);
        Assert.Null(Battle.Game.GetUnitAtTile((1, 0)));

        release();
        Battle.AwaitSaved();
        Plays(Bob, turn => turn.Move((3, 0), (2, 0)));
        // Starts the replay by hand, so that the next order falls while it plays. It is the same
        // order that was ignored above, and it must be ignored again.
        Game.AwaitWidget("ReplayAlert").Wait(1).Click("ReplayAlert/RightButton");
        Battle.Order((0, 0), (1, 0)).WaitUntilIdle();

        Assert.Null(Battle.Game.GetUnitAtTile((1, 0)));
        Assert.True(Battle.View.AcceptsCommands);
        AssertInStep();
    }

    [Fact]
    public void A_menu_that_was_opened_during_a_save_offers_the_end_of_the_turn_once_that_is_done()
    {
        SetUp(Duel, [Ann, Bob]);
        // Set before the match is opened, so that the first save of the turn is the one held back
        // and is still pending when the menu opens.
        var release = Server.Probe.HoldNext("SubmitTurn");
        Open().Wait(4).Tap(1, 0).App.Click("BoxMenuButton");
        Assert.DoesNotContain("END TURN", Game.Texts);

        release();

        // The menu is not opened again: the one already on the screen has to change by itself.
        Game.AwaitText("END TURN");
    }

    [Fact]
    public void An_inviter_in_the_second_seat_waits_and_a_decline_wins_the_match()
    {
        Game.Load(SceneNames.MainMenu).SignIn(Ann).ToOnlineTeamPicker("KnifeFight")
            .Click("Blue/AddButton").Click("Red/AddButton").AwaitWidget("Bob").Click("Bob")
            .Click("PlayButton").WaitForScene(SceneNames.Game).WaitInRealTime(() => Online.MatchLoaded);
        // No SetUp ran here, so the key of the match made through the screen is handed to the
        // helpers that read Match.
        Match = Online.CurrentMatch;
        // Ann took Blue and gave Red to Bob, who moves first, so her own screen must not accept
        // commands yet.
        Assert.Equal((HXPlayerColor.Blue, false), (Battle.View.ActivePlayer.Color, Battle.View.AcceptsCommands));

        // Bob gets a second headless game on the same server, since declining is done here through
        // his screens.
        using var bob = HeadlessGame.AtMainMenu(Server.ForGame()).SignIn(Bob);
        bob.Click(bob.AwaitListed(GameGroup.YourTurn).MatchId).WaitForScene(SceneNames.TeamPicker)
            .Click("BackButton").Click("PrimaryButton").AwaitScene(SceneNames.MainMenu).AwaitReplies();
        Assert.Empty(bob.All<GameButton>());

        Battle.AnswerReplay(watch: true);
        Assert.Equal(HXPlayerGameOutcome.Won, Battle.View.ActivePlayer.GameOutcome);
        AssertInStep();
    }

    [Fact]
    public void A_surrender_out_of_turn_takes_effect_when_the_next_turn_opens()
    {
        var (cy, dee) = Befriended("Cyd", "Dee");
        SetUp(FourSeats, [Bob, cy, dee, Ann]);
        // Bob's turn is begun before Ann surrenders and ended after it, so her surrender arrives
        // in the middle of another player's turn.
        var bobsTurn = Blocking.On(() => Bob.BeginTurnAsync(Match));

        Open().Tap(1, 0).App.Click("BoxMenuButton").Click("OptionsButton").Click("QuitMatchButton")
            .Click("PrimaryButton").AwaitText(OnlineKeeper.SurrenderedMessage).Click("SecondaryButton");
        Blocking.On(bobsTurn.EndAsync);
        Plays(cy);
        Plays(dee);

        // Ann sits after Dee, yet the turn is Bob's again: she has been passed over.
        Assert.Equal(Bob.Name, OnServer.CurrentPlayer.Name);
        // A replay may end before the newest event, so replays are answered until the battle's
        // last event id has caught up with the server's.
        do
        {
            Battle.AnswerReplay(watch: true);
        }
        while (Battle.Game.LastEventId < OnServer.LastEventId);
        Assert.Equal(HXPlayerGameOutcome.Lost, Battle.View.ActivePlayer.GameOutcome);
        Assert.True(Battle.View.IsActiveGame);
        AssertInStep();
    }

    [Fact]
    public void Opening_a_turn_defeats_whoever_has_quit_and_a_surrender_in_it_passes_it_on()
    {
        var (cy, dee) = Befriended("Cyd", "Dee");
        SetUp(FourSeats, [Ann, Bob, cy, dee]);
        Blocking.On(() => Bob.RunAsync(Scripts.SurrenderMatch, Match));

        Open().View.SurrenderPlayer();

        AssertInStep();
        // Bob is out by quitting and Ann by surrendering, so the turn goes past the second seat to
        // Cyd in the third.
        Assert.Equal([false, false, true, true], OnServer.GamePlayers.Select(player => player.IsActive));
        Assert.Equal(cy.Name, OnServer.CurrentPlayer.Name);
    }

    (TestPlayer, TestPlayer) Befriended(string first, string second) => Blocking.On(async () =>
    {
        // Must run before SetUp, in which Ann invites these players. Task.WhenAll keeps the order
        // of its tasks, so the first name stays first in the pair.
        var players = await Task.WhenAll(Server.RegisterAsync(first), Server.RegisterAsync(second));
        await Task.WhenAll(players.Select(Ann.BefriendAsync));
        return (players[0], players[1]);
    });
}
