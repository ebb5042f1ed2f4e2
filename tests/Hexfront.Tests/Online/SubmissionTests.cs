/*
 * Checks how turns, final states and new matches get from the online service to a test server when
 * replies are late, lost or refused, or the server is down. A test starts a match with Begin or
 * StartCreating, which put the local game in the match field; Save and End then submit that game
 * and WaitFor blocks until the service reports the wanted state. Stored reads the server's copy
 * through Bob, so its JSON can be compared with the local game. The probe has to be armed before
 * the call whose request it holds or whose reply it drops.
 */
using Hexfront.Backend.Contract;
using Hexfront.Model.Json;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Online.Service;
using Hexfront.Testing;

namespace Hexfront.Tests.Online;

public sealed class SubmissionTests : OnlineTest
{
    const string Create = "CreateMatchWithInitialTurn";
    const string Submit = "SubmitTurn";

    readonly HXMap map;
    /// <summary>
    /// Null until StartCreating has run, and replaced by a second call, so comparisons made
    /// afterwards are with the newer match.
    /// </summary>
    TestMatch match = null!;

    public SubmissionTests()
    {
        map = Blocking.On(() => Ann.PublishAsync(Duel));
        Game.SignIn(Ann);
    }

    [Fact]
    public void Overlapping_submissions_go_one_at_a_time_and_the_turns_end_is_not_lost_among_them()
    {
        var key = Begin();
        // While the first submission is held, three more calls pile up behind it. They reach the
        // server as one request, so the count below is 2 and not 4.
        var release = Server.Probe.HoldNext(Submit);
        Save();
        match.Move((0, 0), (1, 0));
        Save();
        End();
        // Taken before the local game moves on, because this is the state the server must end up
        // with.
        var sent = match.Game.ToJson();
        Save();

        // What the device does afterwards must not be taken for what it sent.
        match.StartTurn().EndTurn();
        Assert.Equal(HXEndTurnState.Saving, Online.EndTurnState);
        release();

        WaitFor(HXEndTurnState.Success);
        Assert.Equal((2, sent), (Count(Submit), Stored(key)));
        // Creation gives version 1 and the two accepted submissions raise it to 3.
        Assert.Equal(
            (3ul, 2, Bob.Id), (Online.CurrentMatchVersion, Online.CurrentPlayerNumber, Online.CurrentPlayerId));
        // The StartTurn and EndTurn made after the last submission added two events that were not
        // sent, so the saved id must lag by two.
        Assert.Equal(match.Game.LastEventId - 2, Online.SavedLastEventId);
    }

    [Fact]
    public void A_save_whose_reply_was_lost_does_not_make_the_next_one_stale()
    {
        var key = Begin();
        // The server takes the save but the device doesn't hear of it. Version 3 at the end shows
        // that the save counted once: 1 for the creation, 2 for the save, 3 for the turn's end.
        Server.Probe.LoseNextReply(Submit);

        Save();
        End();

        WaitFor(HXEndTurnState.Success);
        Assert.Equal((3ul, match.Game.ToJson()), (Online.CurrentMatchVersion, Stored(key)));
    }

    [Theory]
    [InlineData(false, MatchStatus.Pending)]
    [InlineData(true, MatchStatus.Complete)]
    public void A_turns_end_or_final_state_is_sent_until_the_server_is_back(bool surrenders, MatchStatus expected)
    {
        var key = Begin();
        Server.Stop();
        if (surrenders)
        {
            Online.SubmitFinalMatchData(match.Surrender(match.Red).Game);
        }
        else
        {
            End();
        }

        // Failure has to be seen while the server is still down; otherwise Success could come from
        // a first attempt and would prove no retry.
        WaitFor(HXEndTurnState.Failure);

        Server.Start();

        WaitFor(HXEndTurnState.Success);
        Assert.Equal((expected, match.Game.ToJson()), (Blocking.On(() => Bob.PeekAsync(key)).Status, Stored(key)));
    }

    [Fact]
    public void A_turn_that_is_left_unsent_still_arrives_before_its_match_is_read_again()
    {
        var key = Begin();
        var release = Server.Probe.HoldNext(Submit);
        End();
        Online.LeaveMatch();

        var loaded = Game.Await<LoadedMatch>(read =>
        {
            Online.ReadMatchCloud(key.OwnerId, key.MatchId, read, null);
            // Gives a read that fails to wait the time to overtake the held submission. It would
            // then find Ann as the current player instead of Bob.
            Settle();
            release();
        });

        Assert.Equal(Bob.Id, loaded.Match.CurrentPlayer);
        Assert.True(Online is { MatchLoaded: false, CurrentMatchId: "", SavedLastEventId: 0 });
        Assert.Equal(HXEndTurnState.Default, Online.EndTurnState);
    }

    [Fact]
    public void A_refusal_is_reported_and_not_retried()
    {
        var key = Begin();
        // Ann's turn is played on the server behind the device's back, so the device still holds
        // version 1 and its own submission is refused as outdated.
        Blocking.On(() => Ann.PlayTurnAsync(key));

        match.Move((0, 0), (1, 0));
        End();

        WaitFor(HXEndTurnState.Failure);
        Assert.Equal(
            (true, 1ul, 1), (Online.SubmissionRefused, Online.CurrentMatchVersion, Online.CurrentPlayerNumber));
    }

    [Fact]
    public void A_failed_creation_gets_an_alert_and_its_turn_waits_for_the_one_new_match()
    {
        var earlier = Begin();
        var untouched = Stored(earlier);
        Server.Probe.LoseNextReply(Create);

        // Doesn't wait for the match to load, so End runs while the creation is unanswered. A turn
        // sent too early would land in the earlier match and change its stored JSON.
        StartCreating(Bob);
        End();

        WaitFor(HXEndTurnState.Success);
        Assert.Equal(["The match could not be created yet. Trying again..."], Alerts);
        Assert.Equal((untouched, match.Game.ToJson()), (Stored(earlier), Stored(Online.CurrentMatch)));
        // The earlier match and the new one: repeating the creation after its lost reply must not
        // add a third.
        Assert.Equal(2, Blocking.On(Bob.ListMatchesAsync).Count);
    }

    [Fact]
    public void After_a_refused_creation_nothing_is_submitted_anywhere()
    {
        // Leaves a loaded match behind, to which a turn could wrongly go once the next creation is
        // refused.
        Begin();

        StartCreating(Blocking.On(() => Server.RegisterAsync("Eve")));
        Game.WaitInRealTime(() => Alerts.Any());
        End();

        WaitFor(HXEndTurnState.Failure);
        Assert.Equal(["The match could not be created. Only friends can be invited."], Alerts);
        Assert.Equal((0, false), (Count(Submit), Online.MatchLoaded));
    }

    [Fact]
    public void A_spectator_neither_submits_nor_surrenders()
    {
        var key = Begin();
        Online.LoadHXMatch(new PostedTurn(Blocking.On(() => Ann.LoadAsync(key)), Bob.Id, 0, LastEventIdViewed: 0));

        End();
        Online.SubmitFinalMatchData(match.Game);
        Online.SurrenderMatch();
        // A request sent late would escape the zero counts below without this pause.
        Settle();

        Assert.Equal((true, 2), (Online.SpectatorMode, Online.ActivePlayerNumber));
        Assert.Equal((0, 0, HXEndTurnState.Default), (Count(Submit), Count("SurrenderMatch"), Online.EndTurnState));
    }

    /// <summary>Does what the battle does with a new online match.</summary>
    void StartCreating(TestPlayer opponent)
    {
        var config = TestPlayer.SetUp(map, Ann, opponent);
        match = new TestMatch(new(new TestBoard(Duel).Map, config, DateTime.UnixEpoch), config);
        match.Game.DayOneGameSetup();
        Online.SetDefaultCurrentPlayer(1);
        Online.CreateInitialMatch(config, match.Game);
        match.StartTurn();
    }

    /// <summary>
    /// Waits for the server's answer, which StartCreating does not, so the returned key belongs to
    /// the new match.
    /// </summary>
    MatchKey Begin()
    {
        StartCreating(Bob);
        Game.WaitInRealTime(() => Online.MatchLoaded);
        return Online.CurrentMatch;
    }

    void Save() => Online.SubmitTurnCloud(match.Game, updateMatchState: true, endTurn: false, gameCompleted: false);

    /// <summary>
    /// Ends the turn in the local game before submitting it, so unlike Save it changes match.
    /// </summary>
    void End() =>
        Online.SubmitTurnCloud(match.EndTurn().Game, updateMatchState: false, endTurn: true, gameCompleted: false);

    void WaitFor(HXEndTurnState state) => Game.WaitInRealTime(() => Online.EndTurnState == state);

    string Stored(MatchKey key) => Blocking.On(() => Bob.PeekAsync(key)).Game!.ToJson();
}
