/*
 * Breaks the link between Ann's battle and the server, or has the server refuse her, and checks
 * that a turn either arrives exactly once or gives way to the server's match. A probe acts on a
 * named request, so earlier saves are awaited before it is set. The sprite of the save mark tells
 * the tests how a save went. After a refusal the battle is replaced, so those tests keep the old
 * view and wait for its destruction.
 */
using Hexfront.App;
using Hexfront.Backend.Client;
using Hexfront.Battle.Keeping;
using Hexfront.Model.Events;
using Hexfront.Testing;

namespace Hexfront.Tests.Online;

public sealed class OutageTests : OnlineBattleTest
{
    [Fact]
    public void A_turn_outlasts_a_server_that_stops_in_the_middle_of_it()
    {
        SetUp(Duel, [Ann, Bob]);
        Open().Command((0, 0), (1, 0)).AwaitSaved();

        // The first move is saved before the server stops; the second move and the end of the turn
        // are made without it. After the restart no further input is given, so the game must send
        // them again itself.
        Server.Stop();
        Battle.Command((0, 1), (1, 1)).ClickEndTurn().Await(() => SaveMark == "Save_Error");
        Server.Start();
        Battle.Await(() => SaveMark == "Save_Check");

        AssertInStep();
        // One move from before the outage and one from during it: fewer would mean a loss, more a
        // repetition.
        Assert.Equal(2, OnServer.GameEvents.OfType<HXUnitMove>().Count());
        Plays(Bob, turn => turn.Move((3, 0), (2, 0)));
        Assert.True(Battle.AnswerReplay(watch: true).View.AcceptsCommands);
        AssertInStep();
    }

    [Fact]
    public void A_turn_whose_reply_is_lost_is_played_once()
    {
        SetUp(Duel, [Ann, Bob]);
        Open().AwaitSaved();
        // The server takes the turn but Ann does not hear of it, so her game sends it again.
        Server.Probe.LoseNextReply("SubmitTurn");

        Battle.ClickEndTurn().Await(() => SaveMark == "Save_Check");

        // Had the repeated sending been played as well, there would be more than two events or
        // another player on turn.
        Assert.Equal((2, Bob.Name), (OnServer.GameEvents.Count, OnServer.CurrentPlayer.Name));
        AssertInStep();
    }

    [Fact]
    public void The_mark_is_not_ticked_by_a_save_from_before_the_end_of_the_turn()
    {
        SetUp(Duel, [Ann, Bob]);
        Open().AwaitSaved();

        // A slow move keeps the end of the turn waiting, while the regular save goes out and comes back.
        Battle.View.TimeScale = 0.001f;
        // AwaitSaved is satisfied by the regular save, which carries nothing of the end of the
        // turn: the server still has Ann to move, and the mark must keep spinning.
        Battle.Order((0, 0), (1, 0)).ClickEndTurn().AwaitSaved();

        Assert.Equal(Ann.Name, OnServer.CurrentPlayer.Name);
        Assert.Equal("Save_Spinner", SaveMark);

        // Leaving must send the end of the turn although the slowed move has not finished.
        Game.Click("MainMenuButton").WaitInRealTime(() => OnServer.CurrentPlayer.Name == Bob.Name);
    }

    [Fact]
    public void With_the_socket_cut_the_regular_check_brings_the_next_turn()
    {
        Action? cut = null;
        // Set before Open signs Ann in, so that her realtime connection passes through here and
        // leaves behind the means to abort it.
        Server.Probe.MeddleOnce("realtime", (context, server) =>
        {
            cut = context.Abort;
            return server(context);
        });
        SetUp(Duel, [Bob, Ann]);
        Open();
        // Comes before the cut, so that attempts to reconnect fail too. The null-forgiving call
        // below relies on Open having made the connection.
        Server.Probe.CutEvery("realtime");
        cut!();
        Battle.Await(() => Online.GetRealtimeStatus() != RealtimeStatus.Connected);

        Plays(Bob, turn => turn.Move((0, 0), (1, 0)));

        Assert.True(Battle.AnswerReplay(watch: true).View.AcceptsCommands);
        Assert.NotEqual(RealtimeStatus.Connected, Online.GetRealtimeStatus());
        AssertInStep();
    }

    [Fact]
    public void A_turn_that_was_played_on_another_device_meanwhile_is_taken_from_the_server()
    {
        SetUp(Duel, [Ann, Bob]);
        Open().AwaitSaved();
        // Ann's own turn goes on over the wire, as if on another device, which leaves the state on
        // her screen out of date.
        Plays(Ann, turn => turn.Move((0, 1), (1, 1)));
        // Battle looks the view up anew at each use, so the old one has to be kept in order to see
        // it destroyed.
        var stale = Battle.View;

        Battle.Order((0, 0), (1, 0)).Await(() => stale.IsDestroyed);

        Assert.Equal(OnlineKeeper.RefusedMessage, Game.Alert);
        Assert.Null(Battle.Game.GetUnitAtTile((1, 0)));
        AssertInStep();
    }

    [Fact]
    public void A_turn_that_the_server_does_not_accept_gives_way_to_the_match_that_the_server_has()
    {
        SetUp(Duel, [Ann, Bob]);
        Open().AwaitSaved();
        var (stale, money) = (Battle.View, Battle.Game.CurrentPlayer.Money);
        // Gives the local state money that the server knows nothing of, so that the turn is
        // refused.
        Battle.Game.CurrentPlayer.Money += 999_000;

        Battle.Command((0, 1), (1, 1)).ClickEndTurn().Await(() => SaveMark == "Save_Error");
        Battle.Await(() => stale.IsDestroyed);

        Assert.Equal(OnlineKeeper.RefusedMessage, Game.Alert);
        // The whole turn is given up: the money is back to its old amount, the move is undone and
        // Ann, as player 1, is still to move.
        Assert.Equal((money, 1), (Battle.Game.CurrentPlayer.Money, Battle.Game.CurrentPlayer.Number));
        Assert.Null(Battle.Game.GetUnitAtTile((1, 1)));
        AssertInStep();
    }

    [Fact]
    public void A_match_that_the_server_will_not_create_is_left()
    {
        // The alert must carry the server's own error text after the game's sentence.
        const string Refusal = """{"status":403,"reasonCode":40300,"error":"Only friends can be invited."}""";
        Server.Probe.AnswerNext("CreateMatchWithInitialTurn", 403, Refusal);

        Game.Load(SceneNames.MainMenu).SignIn(Ann).ToOnlineTeamPicker("KnifeFight")
            .Click("Blue/AddButton").Click("Red/AddButton").AwaitWidget("Bob").Click("Bob")
            .Click("PlayButton").AwaitScene(SceneNames.MainMenu);

        Assert.Equal("The match could not be created. Only friends can be invited.", Game.Alert);
    }
}
