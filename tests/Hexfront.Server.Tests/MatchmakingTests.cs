/*
 * Covers how players who ask for a tag are brought together in matches, and what happens when they
 * leave. JoinTagAsync without a map looks for a waiting match, and with a map it can also open
 * one. The answers tell the stages apart: nothing found, seated and waiting, or match full. Each
 * test then reads the players' lists to confirm that the server's state agrees with the answer.
 */
using Hexfront.Model.Maps;
using static Hexfront.Backend.Contract.AutoMatchResult;
using static Hexfront.Model.Records.HXAutoMatchType;

namespace Hexfront.Server.Tests;

public sealed class MatchmakingTests : ServerTest
{
    /// <summary>
    /// Throws if no official map has this number of players, so callers must ask for a size the
    /// catalogue holds.
    /// </summary>
    static HXMap OfficialMap(int players) =>
        BuiltInMaps.Official.Catalogue().Values.Last(map => map.Players == players);

    [Fact]
    public async Task The_first_check_creates_nothing_and_a_full_match_is_built_at_once()
    {
        var (ann, bob) = (await Server.RegisterAsync("Ann"), await Server.RegisterAsync("Bob"));
        Assert.Equal(MatchNotFound, await ann.JoinTagAsync(FogOneVersusOne));
        Assert.Empty(await ann.ListMatchesAsync());

        // The answer says found although Ann sits alone: her map opened the match, which waits for
        // a second player.
        Assert.Equal(MatchFound, await ann.JoinTagAsync(FogOneVersusOne, OfficialMap(2)));
        Assert.Equal(MatchStatus.Matching, Assert.Single(await ann.ListMatchesAsync()).Status);
        Assert.Equal(AlreadyMatching, await ann.JoinTagAsync(FogOneVersusOne));
        Assert.Equal(MatchNotFound, await bob.JoinTagAsync(OneVersusOne));
        Assert.Equal(MatchReady, await bob.JoinTagAsync(FogOneVersusOne));

        var full = Assert.Single(await bob.ListMatchesAsync());
        // Ann is the current player before either of them has loaded the match, so filling the
        // last seat was enough to build it.
        Assert.Equal((MatchStatus.Pending, ann.Id), (full.Status, full.CurrentPlayer));
        Assert.True(full.Summary is { State: HXGameConfigState.InProgress, NewGame: false, FogOfWar: true, Day: 1 });
        Assert.Equal(full.Summary.State, Assert.Single(await ann.ListMatchesAsync()).Summary.State);

        await ann.PlayTurnAsync(full.Key);
        Assert.False(Assert.Single(await bob.ListMatchesAsync()).IsInvitationFor(bob.Id));
        Assert.Equal(0, (await bob.LoadAsync(full.Key)).Replay!.LastEventId);
        await bob.PlayTurnAsync(full.Key);
    }

    [Theory]
    [InlineData(TwoVersusTwo, "Red TeamA, Orange TeamB, Green TeamB, Blue TeamA")]
    [InlineData(FFA, "Red TeamA, Blue TeamB, Orange TeamC, Green TeamD")]
    public async Task Eight_players_who_ask_at_once_fill_exactly_two_matches(HXAutoMatchType tag, string seating)
    {
        var players = await Task.WhenAll(Enumerable.Range(1, 8).Select(number => Server.RegisterAsync($"No{number}")));

        // Everyone brings a map and asks at once, so each request could open a match of its own.
        // The seats must still come out as two full matches.
        await Task.WhenAll(players.Select(player => player.JoinTagAsync(tag, OfficialMap(4))));

        var matches =
            await Task.WhenAll(players.Select(async player => Assert.Single(await player.ListMatchesAsync())));
        // Each of the eight lists holds one match. Grouped by key, they give two keys counted four
        // times each.
        Assert.Equal([4, 4], matches.CountBy(match => match.Key).Select(count => count.Value));
        Assert.Equal(seating, string.Join(", ", matches[0].Summary.PlayerConfigs.Select(s => $"{s.Color} {s.Team}")));
    }

    [Fact]
    public async Task A_request_for_an_unknown_tag_or_an_unsuitable_map_is_refused()
    {
        var ann = await Server.RegisterAsync("Ann");

        await AssertRefused(ReasonCode.NotFound, () => ann.JoinTagAsync(None));
        await AssertRefused(ReasonCode.NotFound, () => ann.JoinTagAsync(Brawl, new HXMap { Id = "../Map" }));
        // Brawl seats two, so a valid official map for four is still refused.
        await AssertRefused(ReasonCode.InvalidMap, () => ann.JoinTagAsync(Brawl, OfficialMap(4)));
        Assert.Empty(await ann.ListMatchesAsync());
    }

    [Fact]
    public async Task Leaving_frees_a_waiting_seat_and_forfeits_a_full_match_that_nobody_has_built()
    {
        var (ann, bob) = (await Server.RegisterAsync("Ann"), await Server.RegisterAsync("Bob"));
        await ann.JoinTagAsync(FFA, OfficialMap(4));
        await bob.JoinTagAsync(FFA);
        var waiting = Assert.Single(await bob.ListMatchesAsync()).Key;
        await bob.RunAsync(Scripts.SurrenderMatch, waiting);
        // Bob gets a seat again, and with two of four taken the match is still waiting.
        Assert.Equal(MatchFound, await bob.JoinTagAsync(FFA));
        // Ann opened this match, and when she leaves it disappears from Bob's list too, although
        // he has just sat down again.
        await ann.RunAsync(Scripts.SurrenderMatch, waiting);
        Assert.Empty(await bob.ListMatchesAsync());

        await ann.JoinTagAsync(Brawl, OfficialMap(2));
        await bob.JoinTagAsync(Brawl);
        var full = Assert.Single(await bob.ListMatchesAsync()).Key;
        await ann.Client.CallAsync(Operations.AbandonMatch, full);
        // Bob joined second and so is player 2. He wins without a turn having been played.
        Assert.Equal(HXPlayerGameOutcome.Won, (await bob.PeekAsync(full)).Game!.GetPlayer(2)!.GameOutcome);
    }
}
