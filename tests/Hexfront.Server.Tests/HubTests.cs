/*
 * Plays short matches through the test server and checks what other players then see on the hub:
 * maps, posts, leaderboards, the turn of the day and the replay of a posted turn. Most tests start
 * with PairAsync, which seats Ann and Bob in one match, then play turns and read the result back
 * through HubAsync and TurnOfTheDayAsync. The server and its clock come from the base class, and
 * posts and wins age as the clock advances, so the order of plays, checks and advances matters.
 */
using static Hexfront.Model.Records.HXAutoMatchType;

namespace Hexfront.Server.Tests;

public sealed class HubTests : ServerTest
{
    [Fact]
    public async Task A_fresh_server_has_maps_for_every_tag_and_nothing_else_to_show()
    {
        var ann = await Server.RegisterAsync("Ann");
        foreach (var tag in new[] { OneVersusOne, TwoVersusTwo, FFA, FogOneVersusOne, Brawl })
        {
            var hub = await HubAsync(ann, tag);
            Assert.NotEmpty(hub.Maps);
            // The pattern takes in both tags before the conditional applies: TwoVersusTwo and FFA
            // need four seats, the other three tags two.
            Assert.All(hub.Maps, map => Assert.Equal(tag is TwoVersusTwo or FFA ? 4 : 2, map.Players));
            Assert.All(hub.Maps, map => Assert.StartsWith(Server.Address.AbsoluteUri, map.MinimapUrl));
            Assert.Empty(hub.Global.Posts);
            Assert.Null(await TurnOfTheDayAsync(ann, tag));
        }
    }

    [Fact]
    public async Task A_destructive_turn_is_posted_and_anyone_can_watch_it_as_it_ended()
    {
        var (ann, bob, key) = await PairAsync(OneVersusOne);
        var eve = await Server.RegisterAsync("Eve");
        var played = await ann.PlayTurnAsync(key, match => match.Select((1, 1)).Attack((1, 0)));
        // Two more turns move the match on, so the replay checked below cannot simply be the
        // match's current state.
        await bob.PlayTurnAsync(key);
        await ann.PlayTurnAsync(key);

        var post = Assert.Single((await HubAsync(eve, OneVersusOne)).Global.Posts);
        var cost = HXUnitData.For(HXUnitType.LightInfantry).Cost;
        Assert.Equal($"Ann destroyed ¢{cost} in one turn on Test Range.", post.Content);

        var watched = PostedTurn.Read(
            await eve.RunAsync(
                Scripts.GetTurnReplay, new TurnKey(post.OwnerId, post.MatchId, post.TurnNumber!.Value)))!;
        // Bob is already the current player because the posted state is taken after Ann's turn has
        // handed over.
        Assert.Equal((ann.Id, cost, bob.Id), (watched.PlayerId, watched.TurnScore, watched.Loaded.Match.CurrentPlayer));
        Assert.Equal(played.ToJson(), watched.Loaded.Match.Game!.ToJson());
        ReplayTests.AssertReplayArrives(watched.Loaded);
        // Being played does not make a turn watchable: the match holds a single post, and this
        // number is not the posted one.
        await AssertRefused(
            ReasonCode.NotFound, () => eve.RunAsync(Scripts.GetTurnReplay, new(key.OwnerId, key.MatchId, 2)));

        Assert.Equal(cost, (await TurnOfTheDayAsync(eve, OneVersusOne))!.TurnScore);
        Assert.Null(await TurnOfTheDayAsync(eve, Brawl));
        // The turn still stood before the advance, so its absence now comes from the 25 hours that
        // have passed.
        Clock.Advance(TimeSpan.FromHours(25));
        Assert.Null(await TurnOfTheDayAsync(eve, OneVersusOne));
    }

    [Fact]
    public async Task A_player_cannot_put_names_of_their_own_choosing_on_the_hub()
    {
        var (ann, _, key) = await PairAsync(OneVersusOne);
        var end = (await ann.BeginTurnAsync(key)).End();
        // Changes the quoted name in the state's text and leaves the rest of the turn, its version
        // included, as Ann's client made it. The refusal therefore comes from the name alone.
        var forged = end with { MatchState = new RawJson($"{end.MatchState}".Replace("\"Ann\"", "\"The Admin\"")) };

        await AssertRefused(ReasonCode.InvalidState, () => ann.RunAsync(Scripts.SubmitTurn, forged));
    }

    [Fact]
    public async Task Nothing_of_a_fog_match_is_shown_until_it_is_over()
    {
        var (ann, bob, key) = await PairAsync(FogOneVersusOne);
        await ann.PlayTurnAsync(key, match => match.Select((1, 1)).Attack((1, 0)));

        // Bob plays in this match himself and still sees nothing of it on the hub.
        var hub = await HubAsync(bob, FogOneVersusOne);
        Assert.Empty(hub.Global.Posts);
        Assert.All(hub.Global.Leaderboards, board => Assert.Empty(board.Leaderboard));
        Assert.Null(await TurnOfTheDayAsync(bob, FogOneVersusOne));
        await AssertRefused(
            ReasonCode.NotFound, () => bob.RunAsync(Scripts.GetTurnReplay, new(key.OwnerId, key.MatchId, 1)));

        // With two players, one surrender ends the match, and what was held back appears.
        await bob.RunAsync(Scripts.SurrenderMatch, key);
        Assert.Equal(2, (await HubAsync(bob, FogOneVersusOne)).Global.Posts.Count);
        Assert.NotNull(await TurnOfTheDayAsync(bob, FogOneVersusOne));
    }

    [Fact]
    public async Task Wins_in_tag_matches_are_ranked_for_everyone_and_among_friends()
    {
        var players = await Server.RegisterFriendsAsync("Ann", "Bob");
        // Cat is registered apart from the two friends, so Cat's wins count globally but not on
        // Ann's social boards.
        var (ann, bob, cat) = (players[0], players[1], await Server.RegisterAsync("Cat"));
        var map = await ann.PublishAsync(ShortDuel);
        await WinAsync(cat, ann);
        await WinAsync(cat, bob);
        // Eight days push Cat's two wins out of the weekly board, while Bob's win comes after the
        // advance and stays in it.
        Clock.Advance(TimeSpan.FromDays(8));
        await WinAsync(bob, cat);
        // Ann makes the same strike in a match begun by invitation. She appears on no board below,
        // since that match was not joined through a tag.
        await ann.PlayTurnAsync(await ann.InviteAsync(map, players), Strike);

        var hub = await HubAsync(ann, Brawl);
        Assert.Equal(
            ["MostWins: Cat 2, Bob 1", "WinsThisWeek: Bob 1"], hub.Global.Leaderboards.Take(2).Select(Describe));
        Assert.Equal("MostWins: Bob 1", Describe(hub.Social.Leaderboards[0]));
        Assert.Equal("Bob defeated Cat on Test Range.", hub.Global.Posts[0].Content);
        // Each of the three tag wins leaves two posts, which makes 6. Ann's friend Bob has one of
        // those wins, which makes 2.
        Assert.Equal((6, 2), (hub.Global.Posts.Count, hub.Social.Posts.Count));
        var around =
            await bob.Client.CallAsync(Operations.ViewLeaderboard, new LeaderboardWindow("Brawl.MostWins", 0, 4));
        Assert.Equal("MostWins: Bob 1", Describe(around));

        // The winner joins first and so has the opening turn, and one strike on this map decides
        // the match. The new match is expected at the head of the winner's list, ahead of finished
        // ones.
        async Task WinAsync(TestPlayer winner, TestPlayer loser)
        {
            await winner.JoinTagAsync(Brawl, map);
            await loser.JoinTagAsync(Brawl);
            await winner.PlayTurnAsync((await winner.ListMatchesAsync())[0].Key, Strike);
        }

        static void Strike(TestMatch match) => match.Select((1, 0)).Attack((2, 0));

        static string Describe(GlobalLeaderboard board) =>
            $"{board.LeaderboardTitle}: " + string.Join(", ", board.Leaderboard.Select(r => $"{r.Name} {r.Score}"));
    }

    static async Task<HubContent> HubAsync(TestPlayer player, HXAutoMatchType tag) =>
        HubContent.Read(await player.RunAsync(Scripts.GetHubData, new TagKey((int)tag)));

    static async Task<PostedTurn?> TurnOfTheDayAsync(TestPlayer player, HXAutoMatchType tag) =>
        PostedTurn.Read(await player.RunAsync(Scripts.GetTurnOfTheDay, new TagKey((int)tag)));

    /// <summary>
    /// Ann joins first and brings the map, which opens the match and gives her the first turn;
    /// Bob's join fills it. The key can be read from the head of her list because she has no other
    /// match.
    /// </summary>
    async Task<(TestPlayer Ann, TestPlayer Bob, MatchKey Key)> PairAsync(HXAutoMatchType tag)
    {
        var (ann, bob) = (await Server.RegisterAsync("Ann"), await Server.RegisterAsync("Bob"));
        await ann.JoinTagAsync(tag, await ann.PublishAsync(Duel));
        await bob.JoinTagAsync(tag);
        return (ann, bob, (await ann.ListMatchesAsync())[0].Key);
    }
}
