namespace Hexfront.Server.Tests;

public sealed class DepartureTests : ServerTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_quitters_turn_is_passed_on_without_disturbing_the_mover(bool fog)
    {
        var players = await Server.RegisterFriendsAsync("Ann", "Bob", "Cat", "Dan");
        var (ann, bob, cat) = (players[0], players[1], players[2]);
        var key = await ann.InviteAsync(await ann.PublishAsync(FourCorners), players, config => config.FogOfWar = fog);
        var turn = await ann.BeginTurnAsync(key);

        await bob.RunAsync(Scripts.SurrenderMatch, key);
        await turn.EndAsync();

        var loaded = await cat.LoadAsync(key);
        var quitter = loaded.Match.Summary.GetPlayerConfig(bob.Id)!;
        Assert.Equal((HXPlayerConfigStatus.Quit, HXPlayerGameOutcome.Lost), (quitter.Status, quitter.GameOutcome));
        Assert.Equal((cat.Id, 2ul), (loaded.Match.CurrentPlayer, loaded.Match.Version));
        ReplayTests.AssertReplayArrives(loaded);
        await cat.PlayTurnAsync(key);
    }

    [Fact]
    public async Task When_the_last_opponent_has_quit_the_match_ends_with_the_movers_turn()
    {
        var (ann, bob, key) = await StartDuelAsync();
        var turn = await ann.BeginTurnAsync(key);

        await bob.RunAsync(Scripts.SurrenderMatch, key);
        await turn.EndAsync();

        Assert.True((await ann.RunAsync(Scripts.CheckForReplay, key)).ReplayAvailable);
        var over = await ann.PeekAsync(key);
        Assert.Equal((MatchStatus.Complete, HXGameState.GameOver), (over.Status, over.Game!.GameState));
        Assert.Equal(HXPlayerGameOutcome.Won, over.Summary.GetPlayerConfig(ann.Id)!.GameOutcome);
    }

    [Fact]
    public async Task The_first_seat_may_decline_before_the_game_has_begun()
    {
        var players = await Server.RegisterFriendsAsync("Ann", "Bob", "Cat", "Dan");
        var (ann, bob) = (players[0], players[1]);
        var key = await ann.InviteAsync(await ann.PublishAsync(FourCorners), [bob, ann, players[2], players[3]]);

        await bob.RunAsync(Scripts.GameInviteResponse, new InviteResponse(key.OwnerId, key.MatchId, Accept: false));

        Assert.Empty(await bob.ListMatchesAsync());
        Assert.Equal(HXPlayerConfigStatus.Quit, (await ann.PeekAsync(key)).Summary.PlayerConfigs[0].Status);
        var game = await ann.PlayTurnAsync(key);
        Assert.Equal((1, 3), (game.Day, game.CurrentPlayer.Number));
    }

    [Fact]
    public async Task Only_an_open_invitation_can_be_declined()
    {
        var (ann, bob, key) = await StartDuelAsync();
        var decline = new InviteResponse(key.OwnerId, key.MatchId, Accept: false);
        await ann.PlayTurnAsync(key);
        await bob.PlayTurnAsync(key);

        await AssertRefused(ReasonCode.Conflict, () => ann.RunAsync(Scripts.GameInviteResponse, decline));
        await AssertRefused(ReasonCode.Conflict, () => bob.RunAsync(Scripts.GameInviteResponse, decline));
    }
}
