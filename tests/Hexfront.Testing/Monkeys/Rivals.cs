/*
 * Plays the other accounts on the test server, straight through its scripts and not through a game
 * on screen. GatherAsync must run first: it registers the accounts, makes the friendships and
 * publishes the arena that InviteAsync later needs. After that, ActAsync lets each rival answer
 * their matches, and InviteAsync starts a match with the guest. The caller blocks until each visit
 * is done, and the awaits run one after another, so the shared Random is never drawn from by two
 * at once.
 */
using Hexfront.Backend.Contract;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Model.Tiling;
using Hexfront.Online.Tags;

namespace Hexfront.Testing.Monkeys;

/// <summary>The other people on a monkey's server, who befriend, invite and play whoever turns up.</summary>
sealed class Rivals(TestPlayer[] players, HXMap arena, Random random)
{
    /// <summary>So small that aimless play decides a match.</summary>
    const string ArenaBoard = """
        Y1  r:HeavyMech F b:LightMech C
        rH1 r:APC       . r           H2
        A1  r:Artillery M b           Y2
        """;

    /// <summary>
    /// Builds a new map on each call, so a caller may change or store its own. The tiler works on
    /// the map in place, after the terrain has been read from the text.
    /// </summary>
    public static HXTileMap NewArena()
    {
        var tiles = new TestBoard(ArenaBoard).Map;
        AutoTiler.TileFromTerrain(tiles);
        return tiles;
    }

    /// <summary>Registers an account for the monkey and three friends of it, and gives the hub some history.</summary>
    public static async Task<(TestPlayer Account, Rivals Rivals)> GatherAsync(TestServer server, Random random)
    {
        var account = await server.RegisterAsync("Monkey");
        List<TestPlayer> players = [];
        foreach (var name in (string[])["Ada", "Bert", "Cleo"])
        {
            players.Add(await server.RegisterAsync(name));
            await account.BefriendAsync(players[^1]);
        }

        await SampleCommunity.PlayTagMatchAsync(HXAutoMatchType.OneVersusOne, players[0], players[1], HXUnitType.APC);
        return (account, new Rivals([.. players], await players[0].PublishAsync(NewArena(), "Arena"), random));
    }

    /// <summary>Each rival answers what is waiting for them, and one may start something new.</summary>
    public async Task ActAsync()
    {
        // Each rival lists their matches only when their own visit comes, so in a match between
        // two of them the later one can answer a turn that the earlier one has just played.
        foreach (var rival in players)
        {
            await PlayAsync(rival);
        }

        var starter = random.Among(players);
        var friends = await starter.RunAsync(Scripts.GetFriendsList, new ProfileKey(starter.Id));
        // Outgoing requests are for the other side to answer, so only incoming ones get a
        // response, and three in four are accepted.
        foreach (var request in friends.FriendRequestProfiles.Where(open => !open.Data.Outgoing))
        {
            var answer = new FriendResponse(starter.Id, request.Data.ProfileId, Accept: !random.OneIn(4));
            await starter.RunAsync(Scripts.RespondToFriendRequest, answer);
        }

        if (random.OneIn(4))
        {
            await starter.JoinTagAsync(random.Among(MatchTag.All).Type);
        }
    }

    public async Task InviteAsync(TestPlayer guest)
    {
        var host = random.Among(players);
        // The order of the two players is drawn as well, so the guest comes first in about half of
        // the invitations.
        await host.InviteAsync(arena, random.OneIn(2) ? [host, guest] : [guest, host], config =>
        {
            config.FogOfWar = random.OneIn(3);
            config.TurnMode = random.OneIn(3) ? HXTurnMode.Live : HXTurnMode.Standard;
        });
    }

    async Task PlayAsync(TestPlayer rival)
    {
        var open = (await rival.ListMatchesAsync())
            .Where(match => match.Status == MatchStatus.Pending)
            .OrderBy(match => match.UpdatedAt);
        foreach (var match in open)
        {
            // This is drawn before asking whose turn it is, so a rival may also give up while the
            // other player is to move.
            if (random.OneIn(40))
            {
                await rival.RunAsync(Scripts.SurrenderMatch, match.Key);
            }
            else if (match.CurrentPlayer == rival.Id)
            {
                await rival.PlayTurnAsync(match.Key, turn => PlayTurn(turn, rival));
            }
        }
    }

    void PlayTurn(TestMatch match, TestPlayer rival)
    {
        // The rival must have a seat in the match. The random player gets its seed from the shared
        // Random, so its orders follow from the monkey's own seed.
        var (orders, seat) = (new RandomPlayer(match, random.Next()), match.Config.GetPlayerConfig(rival.Id)!.Number);
        // A command may end the turn or the whole match, so both are asked again before each one.
        while (match.Game.IsGameActive() && match.Game.CurrentPlayer.Number == seat)
        {
            orders.PlayOneCommand();
        }
    }
}
