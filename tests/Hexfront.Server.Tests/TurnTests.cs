/*
 * Plays matches through registered clients against a running server and checks what it stores,
 * lists and refuses. A match starts at version 1 and each accepted new save or end of turn raises
 * the version by one, so the tests read versions to tell whether something was stored.
 * BeginTurnAsync gives a turn whose Save and End build submissions without sending them, which
 * lets a test alter, repeat or race them through Scripts.SubmitTurn.
 */
using System.Text.Json.Nodes;

namespace Hexfront.Server.Tests;

public sealed class TurnTests : ServerTest
{
    [Fact]
    public async Task Two_friends_play_from_the_invitation_to_the_end()
    {
        var (ann, bob, key) = await StartDuelAsync();
        Assert.Equal(1ul, (await ann.PeekAsync(key)).Version);

        await ann.PlayTurnAsync(key, match => match.Select((1, 1)).Attack((1, 0)));
        // Loading the match does not accept the invitation; it stays one until Bob plays his first
        // turn.
        await bob.LoadAsync(key);
        Assert.True(Assert.Single(await bob.ListMatchesAsync()).IsInvitationFor(bob.Id));

        await bob.PlayTurnAsync(key);
        Clock.Advance(TimeSpan.FromHours(1));
        await ann.PlayTurnAsync(key);
        var listed = Assert.Single(await bob.ListMatchesAsync());
        Assert.False(listed.IsInvitationFor(bob.Id));
        // Version 4 is the initial 1 and one more for each of the three turns played.
        Assert.Equal((MatchStatus.Pending, bob.Id, 4ul), (listed.Status, listed.CurrentPlayer, listed.Version));
        // The clock stands still after Ann's turn, so the time of the update can be compared
        // exactly.
        Assert.Equal((2, false, Clock.GetUtcNow()), (listed.Summary.Day, listed.Summary.NewGame, listed.UpdatedAt));
        // In seat order: Ann last moved from version 3, which Bob's turn made, and Bob from
        // version 2, which Ann's made.
        Assert.Equal([3, 2], listed.Summary.PlayerConfigs.Select(seat => seat.LastTurnSaveViewed));

        var final = await bob.PlayTurnAsync(key, match => match.Surrender(match.Blue));
        var over = await ann.PeekAsync(key);
        Assert.Equal((MatchStatus.Complete, HXGameConfigState.Completed), (over.Status, over.Summary.State));
        Assert.Equal(
            [HXPlayerGameOutcome.Won, HXPlayerGameOutcome.Lost],
            over.Summary.PlayerConfigs.Select(seat => seat.GameOutcome));
        Assert.Equal(final.ToJson(), over.Game!.ToJson());
    }

    [Fact]
    public async Task Four_seats_take_turns_in_order_past_those_who_are_out()
    {
        var players = await Server.RegisterFriendsAsync("Ann", "Bob", "Cat", "Dan");
        var (ann, bob, cat, dan) = (players[0], players[1], players[2], players[3]);
        // The order of this list is the order of play, so Bob moves first although Ann invites.
        var key = await ann.InviteAsync(await ann.PublishAsync(FourCorners), [bob, ann, cat, dan]);

        // Ann gives up in the first round, so when Bob gives up in the second the turn must pass
        // over her to Cat. Dan then gives up and Cat is the last one left.
        foreach (var (mover, givesUp) in new[]
        {
            (bob, false), (ann, true), (cat, false), (dan, false), (bob, true), (cat, false), (dan, true),
        })
        {
            // Checked before every move, so a seat wrongly skipped or wrongly given the turn fails
            // at once.
            Assert.Equal(mover.Id, (await ann.PeekAsync(key)).CurrentPlayer);
            await mover.PlayTurnAsync(key, givesUp ? match => match.Surrender(match.Game.CurrentPlayer) : null);
        }

        var over = await ann.PeekAsync(key);
        Assert.Equal(MatchStatus.Complete, over.Status);
        Assert.Equal(HXPlayerGameOutcome.Won, over.Summary.GetPlayerConfig(cat.Id)!.GameOutcome);
    }

    [Fact]
    public async Task A_stale_version_is_refused_but_a_repeat_succeeds_even_after_the_match_has_moved_on()
    {
        var (ann, bob, key) = await StartDuelAsync();
        var turn = await ann.BeginTurnAsync(key);
        // Built before the save below is sent and from the same state, so sending it afterwards is
        // a repeat. It succeeds and the version stays at 2.
        var early = turn.Save();
        await turn.SaveAsync();
        Assert.Equal(new(SubmitCode.SubmitSuccess, 2), await ann.RunAsync(Scripts.SubmitTurn, early));

        var end = turn.End();
        // The content is sound but claims to follow version 1, while the save has made it 2. The
        // answer carries the current version.
        Assert.Equal(new(SubmitCode.StaleVersion, 2), await ann.RunAsync(Scripts.SubmitTurn, end with { Version = 1 }));
        Assert.Equal(new(SubmitCode.SubmitSuccess, 3), await ann.RunAsync(Scripts.SubmitTurn, end));
        var bobs = await bob.PlayTurnAsync(key);

        // Bob's turn has made version 4 by now, yet the repeat is answered with 3, the version
        // that it made the first time, and Bob's state stays as it is.
        Assert.Equal(new(SubmitCode.SubmitSuccess, 3), await ann.RunAsync(Scripts.SubmitTurn, end));
        Assert.Equal(bobs.ToJson(), (await ann.PeekAsync(key)).Game!.ToJson());
    }

    [Fact]
    public async Task Of_two_racing_submissions_one_wins()
    {
        var (ann, _, key) = await StartDuelAsync();
        // Both turns start from version 1, and the attack makes their states differ, so the stored
        // state shows which one won.
        var (quiet, bold) = (await ann.BeginTurnAsync(key), await ann.BeginTurnAsync(key));
        bold.Match.Select((1, 1)).Attack((1, 0));
        TurnSubmission[] rivals = [quiet.End(), bold.End()];

        var results = await Task.WhenAll(rivals.Select(rival => ann.RunAsync(Scripts.SubmitTurn, rival)));

        // Either rival may win; the test only asks that exactly one succeeds and that the stored
        // state is that one's, at version 2.
        var (winner, _) =
            Assert.Single(rivals.Zip(results), race => race.Second.ResponseCode == SubmitCode.SubmitSuccess);
        var stored = await ann.PeekAsync(key);
        Assert.Equal(($"{winner.MatchState}", 2ul), (stored.Game!.ToJson(), stored.Version));
    }

    [Fact]
    public async Task Only_the_mover_submits_and_only_those_seated_may_look()
    {
        var (ann, bob, key) = await StartDuelAsync();
        var eve = await Server.RegisterAsync("Eve");
        var end = (await ann.BeginTurnAsync(key)).End();

        // Bob is seated, so he gets an ordinary answer with a code. Eve is not, and for her the
        // match is reported as not found.
        Assert.Equal(SubmitCode.NotYourTurn, (await bob.RunAsync(Scripts.SubmitTurn, end)).ResponseCode);
        Func<Task>[] intrusions =
        [
            () => eve.RunAsync(Scripts.SubmitTurn, end),
            () => eve.RunAsync(Scripts.LoadMatch, key),
            () => eve.RunAsync(Scripts.CheckForReplay, key),
            () => eve.RunAsync(Scripts.GetGameEventsForMatch, key),
            () => eve.RunAsync(Scripts.SurrenderMatch, key),
            () => eve.RunAsync(Scripts.GameInviteResponse, new(key.OwnerId, key.MatchId, false)),
            () => eve.RunAsync(Scripts.Sandbox, key),
            () => eve.RunAsync(Scripts.GameCompleted, key),
            () => eve.RunAsync(Scripts.GetTurnReplay, new(key.OwnerId, key.MatchId, 1)),
        ];
        foreach (var intrusion in intrusions)
        {
            await AssertRefused(ReasonCode.NotFound, intrusion);
        }

        Assert.Empty(await eve.ListMatchesAsync());
        // Still the first version: neither Bob's attempt nor any of Eve's, surrender included, has
        // changed the match.
        Assert.Equal(1ul, (await ann.PeekAsync(key)).Version);
    }

    [Fact]
    public async Task A_state_that_cannot_continue_the_match_is_refused_and_changes_nothing()
    {
        var (ann, _, key) = await StartDuelAsync();
        var initial = (await ann.PeekAsync(key)).Game!.ToJson();
        var turn = await ann.BeginTurnAsync(key);
        await turn.SaveAsync();
        var (save, end) = (turn.Save(), turn.End());
        // Edits the text of a sound state. If the text to replace no longer occurred there, the
        // state would stay sound and be accepted, so the case would fail instead of passing idly.
        TurnSubmission Edited(string from, string to) =>
            end with { MatchState = new RawJson($"{end.MatchState}".Replace(from, to)) };

        // The first six spoil the state itself. The others contradict the stored match or their
        // own flags: a save sets UpdateMatchState and an end does not, and GameCompleted may not
        // be claimed for a match still being played.
        TurnSubmission[] unsound =
        [
            end with { MatchState = new RawJson("[]") },
            Edited("\"GameInProgress\"", "\"Nonsense\""),
            Edited("\"x\":3", "\"x\":4"),
            Edited("\"TeamB\"", "\"TeamA\""),
            Edited("\"FogOfWar\":false", "\"FogOfWar\":true"),
            Edited("\"Type\":\"Default\"", "\"Type\":\"CPU\""), // a person's seat is not the computer's to play
            save with { MatchState = new RawJson(initial) },
            save with { UpdateMatchState = false },
            save with { GameCompleted = true },
            end with { UpdateMatchState = true },
        ];
        foreach (var submission in unsound)
        {
            await AssertRefused(ReasonCode.InvalidState, () => ann.RunAsync(Scripts.SubmitTurn, submission));
        }

        // The save made version 2, and this end makes 3 only if none of the refused submissions
        // was stored.
        Assert.Equal(new(SubmitCode.SubmitSuccess, 3), await ann.RunAsync(Scripts.SubmitTurn, end));
    }

    [Fact]
    public async Task A_state_that_goes_back_on_the_stored_one_or_passes_the_turn_unseen_is_refused()
    {
        var (ann, _, key) = await StartDuelAsync();
        var turn = await ann.BeginTurnAsync(key);
        await turn.SaveAsync();
        // Taken before the attack, so it holds a state that the stored match has since left
        // behind.
        var before = turn.Save();
        turn.Match.Select((1, 1)).Attack((1, 0));
        await turn.SaveAsync();
        var stored = turn.Save();
        // Starts from the stored state and keeps its version, so that a refusal is due to the edit
        // and not to staleness.
        TurnSubmission Forged(Action<JsonNode> edit, bool endsTurn = false)
        {
            var state = JsonNode.Parse($"{stored.MatchState}")!;
            edit(state);
            return stored with { MatchState = new RawJson(state.ToJsonString()), UpdateMatchState = !endsTurn };
        }

        TurnSubmission[] unsound =
        [
            before with { Version = stored.Version }, // the attack taken back
            Forged(state => state["TurnNumber"] = (int)state["TurnNumber"]! - 1),
            Forged(
                state => (state["GamePlayers"]![0]!["TurnState"], state["GamePlayers"]![1]!["TurnState"]) =
                    ("Closed", "OnDeck"),
                endsTurn: true), // the turn handed on with no end to it
        ];
        foreach (var submission in unsound)
        {
            await AssertRefused(ReasonCode.InvalidState, () => ann.RunAsync(Scripts.SubmitTurn, submission));
        }

        // The same submission without an edit is accepted, which shows that the edits caused the
        // refusals.
        Assert.Equal(SubmitCode.SubmitSuccess, (await ann.RunAsync(Scripts.SubmitTurn, stored)).ResponseCode);
    }

    [Fact]
    public async Task A_match_is_created_only_among_friends_on_a_map_that_suits_it()
    {
        var (ann, bob, _) = await StartDuelAsync();
        var eve = await Server.RegisterAsync("Eve");
        var map = await ann.PublishAsync(Duel);

        // Eve is nobody's friend here, so she may neither invite Ann nor seat two others without
        // herself.
        await AssertRefused(ReasonCode.NotAllowed, () => eve.InviteAsync(map, [eve, ann]));
        await AssertRefused(ReasonCode.NotAllowed, () => eve.InviteAsync(map, [ann, bob]));
        await AssertRefused(ReasonCode.Malformed, () => ann.InviteAsync(map, [ann, ann]));
        await AssertRefused(
            ReasonCode.Malformed,
            () => ann.InviteAsync(map, [ann, bob], config => config.GameType = HXGameType.AutoMatch));
        // The map has four seats and only two players are invited.
        await AssertRefused(
            ReasonCode.InvalidMap, async () => await ann.InviteAsync(await ann.PublishAsync(FourCorners), [ann, bob]));
        // The one match is that of StartDuelAsync; the refused invitations have left nothing on
        // Bob's list.
        Assert.Single(await bob.ListMatchesAsync());

        // The players' names are those of their accounts, in the state as in the summary.
        await AssertRefused(
            ReasonCode.InvalidState,
            () => ann.InviteAsync(map, [ann, bob], config => config.PlayerConfigs[0].Name = "The Admin"));
        var key = await ann.InviteAsync(map, [ann, bob]);
        Assert.Equal("Ann", (await bob.PeekAsync(key)).Summary.PlayerConfigs[0].Name);
    }
}
