namespace Hexfront.Server.Tests;

public sealed class FriendTests : ServerTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_request_waits_for_the_other_players_answer(bool accept)
    {
        var (ann, bob) = (await Server.RegisterAsync("Ann"), await Server.RegisterAsync("Bob"));
        await ann.RunAsync(Scripts.SendFriendRequest, new FriendRequest(bob.Id, ann.Id));
        Assert.Equal("asked Bob", await DescribeAsync(ann));
        Assert.Equal("asked by Ann", await DescribeAsync(bob));

        await bob.RunAsync(Scripts.RespondToFriendRequest, new FriendResponse(bob.Id, ann.Id, accept));

        Assert.Equal(accept ? "friend Bob" : "", await DescribeAsync(ann));
        Assert.Equal(accept ? "friend Ann" : "", await DescribeAsync(bob));
    }

    [Fact]
    public async Task Requests_that_cross_make_friends_and_further_ones_change_nothing()
    {
        var (ann, bob) = (await Server.RegisterAsync("Ann"), await Server.RegisterAsync("Bob"));

        await Task.WhenAll(
            ann.Client.CallAsync(Operations.AddFriends, new ProfileIdList([bob.Id])),
            bob.RunAsync(Scripts.SendFriendRequest, new FriendRequest(ann.Id, bob.Id)));
        await ann.RunAsync(Scripts.SendFriendRequest, new FriendRequest(bob.Id, ann.Id));

        Assert.Equal("friend Bob", await DescribeAsync(ann));
        Assert.Equal(
            ann.Id, (await bob.Client.CallAsync(Operations.ListFriends, Empty.Value)).Friends.Single().PlayerId);
    }

    [Fact]
    public async Task Nobody_can_speak_for_another_player()
    {
        var (ann, eve) = (await Server.RegisterAsync("Ann"), await Server.RegisterAsync("Eve"));
        await eve.RunAsync(Scripts.SendFriendRequest, new FriendRequest(ann.Id, eve.Id));

        await AssertRefused(ReasonCode.NotAllowed, () => eve.RunAsync(Scripts.SendFriendRequest, new(eve.Id, ann.Id)));
        await AssertRefused(ReasonCode.NotAllowed, () => eve.RunAsync(Scripts.GetFriendsList, new(ann.Id)));
        await AssertRefused(
            ReasonCode.NotAllowed, () => eve.RunAsync(Scripts.RespondToFriendRequest, new(ann.Id, eve.Id, true)));
        await AssertRefused(
            ReasonCode.NotFound, () => eve.RunAsync(Scripts.RespondToFriendRequest, new(eve.Id, ann.Id, true)));
        Assert.Equal("asked by Eve", await DescribeAsync(ann));
    }

    [Fact]
    public async Task A_search_finds_others_by_a_part_of_their_name_taken_literally()
    {
        var players = await Task.WhenAll(new[] { "Marta", "Martha", "Smart_1", "Émile" }.Select(Server.RegisterAsync));

        foreach (var (text, expected) in new[]
        {
            ("MART", "Martha Smart_1"), ("éMI", "Émile"), ("rt_", "Smart_1"),
            ("%%%", ""), ("' OR 1=1 --", ""), ("ma", ""),
        })
        {
            var found = await players[0].RunAsync(Scripts.SearchForFriends, new PlayerSearch(text));
            Assert.Equal(expected, string.Join(' ', found.SearchResult.Select(player => player.ProfileName)));
        }
    }

    static async Task<string> DescribeAsync(TestPlayer player)
    {
        var overview = await player.RunAsync(Scripts.GetFriendsList, new ProfileKey(player.Id));
        return string.Join(", ", overview.FriendRequestProfiles
            .Select(open => $"{(open.Data.Outgoing ? "asked" : "asked by")} {open.Data.ProfileName}")
            .Concat(overview.VerifiedFriends.Friends.Select(friend => $"friend {friend.Name}")));
    }
}
