/*
 * Posts raw JSON text and reads replies as plain JSON, so that a renamed key or a changed status
 * shows up even when client and server types change together. Refusals are compared as status and
 * numeric reason code, for missing or wrong tokens, malformed bodies and plain HTTP. The last test
 * first builds up matches, friend requests and maps, and then looks up in each script's reply the
 * paths that a client reads. PostAsync, inherited, sends the requests, while Refusal and
 * AssertHolds turn the replies into something to compare.
 */
using System.Text.Json;

namespace Hexfront.Server.Tests;

/// <summary>The protocol as text, without the typed records that both ends otherwise share.</summary>
public sealed class ProtocolTests : ServerTest
{
    /// <summary>
    /// Names the loopback address as a proxy, which the forwarded headers in the plain HTTP test
    /// depend on: the test's own requests come from there.
    /// </summary>
    public ProtocolTests()
        : base("--Proxies:0=127.0.0.1")
    {
    }

    /// <summary>
    /// Reflection over the public fields brings a newly added script or operation under the token
    /// test without an edit here. Path is read through dynamic, so the operations need no common
    /// type. Signing in is left out because it has to work without a token; the realtime path and a
    /// minimap file are added by hand.
    /// </summary>
    static IEnumerable<string> GuardedPaths =>
        typeof(Scripts).GetFields().Select(script => $"api/scripts/{script.Name}")
            .Concat(typeof(Operations).GetFields().Select(member => (string)((dynamic)member.GetValue(null)!).Path))
            .Except([Operations.SignInWithEmail.Path])
            .Concat([Wire.RealtimePath, "api/files/minimaps/x-1.png"]);

    [Fact]
    public async Task Every_operation_is_served_and_opens_only_to_a_session_token()
    {
        var ann = await Server.RegisterAsync("Ann");
        // Null sends no Authorization header at all. The others are real values that belong to
        // this player or application, but none of them is a session token.
        string?[] notTokens = [null, ann.Id, ann.Client.Settings.ApplicationId, ann.Client.Settings.WebHookToken];

        foreach (var path in GuardedPaths)
        {
            foreach (var notToken in notTokens)
            {
                // The path is part of both tuples so that a failure names the endpoint that
                // answered differently.
                Assert.Equal((path, 401, 40208), Refusal(path, await PostAsync(path, notToken, "{}")));
            }
        }
    }

    [Fact]
    public async Task A_malformed_or_oversized_request_gets_a_status_and_a_reason_code()
    {
        var token = await TokenOfAsync(await Server.RegisterAsync("Ann"));
        foreach (var (script, body, status, reason) in new[]
        {
            ("LoadMatch", "{\"ownerId\": ", 400, 40001),
            ("LoadMatch", "null", 400, 40001),
            ("LoadMatch", """{"ownerId": "a"}""", 400, 40001),
            ("LoadMatch", """{"ownerId": "a", "matchId": null}""", 400, 40001),
            ("LoadMatch", """{"ownerId": "a", "matchId": "\u0000"}""", 400, 40001),
            ("LoadMatch", """{"ownerId": "a", "matchId": "\ud800"}""", 400, 40001),
            ("LoadMatch", """{"ownerId": "", "matchId": ""}""", 404, 40400),
            ("GetHubData", """{"matchType": "Brawl"}""", 400, 40001),
            ("GetHubData", """{"matchType": "6"}""", 400, 40001),
            ("GetHubData", """{"matchType": 6.5}""", 400, 40001),
            ("LoadMatch", """{"ownerId": 7, "matchId": "a"}""", 400, 40001),
            ("LoadMatch", """{"ownerId": ["a"], "matchId": "a"}""", 400, 40001),
            ("AddMapToList", """{"mapId": "a", "listType": 1, "addMap": "true"}""", 400, 40001),
            ("GetTurnReplay", """{"ownerId": "a", "matchId": "a", "turnNumber": "1"}""", 400, 40001),
            ("CreateMatchWithInitialTurn",
                """{"jsonOpponentIds": "[null", "jsonMatchState": "", "nextPlayer": "", "jsonSummary": "{}"}""",
                400, 40001),
            ("SubmitTurn", new string(' ', 9 << 20), 413, 40002),
            ("DropTables", "{}", 404, 40004),
            ("SteamAuthenticateUserTicket", """{"ticket": "t", "enableSteamNotifications": true}""", 501, 50100),
        })
        {
            Assert.Equal(
                (script, status, reason), Refusal(script, await PostAsync($"api/scripts/{script}", token, body)));
        }
    }

    [Theory]
    [InlineData("http", 40003)]
    [InlineData("https", 40208)]
    public async Task Plain_http_is_refused_when_it_comes_from_another_machine(string scheme, int reason)
    {
        // These defaults go out with each later Browser request, so the server takes the caller to
        // be at another address that used the given scheme.
        Browser.DefaultRequestHeaders.Add("X-Forwarded-For", "203.0.113.9");
        Browser.DefaultRequestHeaders.Add("X-Forwarded-Proto", scheme);

        // No token is sent. Over https the request therefore gets as far as the missing-token
        // refusal, 40208, which shows that the scheme was accepted; over http it stops earlier
        // with 40003.
        var (_, body) = await PostAsync(Operations.ResumeSession.Path, null, "");

        Assert.Equal(reason, body.GetProperty("reasonCode").GetInt32());
    }

    [Fact]
    public async Task Replies_hold_every_key_that_a_client_reads()
    {
        // The set-up gives each list in the replies something to hold: a friendship, Eve's pending
        // request, one match still open and one finished.
        var (ann, bob, friendly) = await StartDuelAsync();
        var eve = await Server.RegisterAsync("Eve");
        await eve.RunAsync(Scripts.SendFriendRequest, new FriendRequest(ann.Id, eve.Id));
        var map = await ann.PublishAsync(ShortDuel);
        await ann.JoinTagAsync(HXAutoMatchType.Brawl, map);
        await bob.JoinTagAsync(HXAutoMatchType.Brawl);
        // Ann is now in two matches, and the one that is not the friendly duel is the one that
        // tagging made.
        var tagged = (await ann.ListMatchesAsync()).Single(match => match.Key != friendly).Key;
        // Destroys Blue's only unit, which finishes the match. The rows below that expect status
        // COMPLETE and a leaderboard score of 1 rest on this.
        await ann.PlayTurnAsync(tagged, match => match.Select((1, 0)).Attack((2, 0)));
        var token = await TokenOfAsync(ann);
        var key = $$"""{"ownerId": "{{ann.Id}}", "matchId": "{{friendly.MatchId}}"}""";
        const string Replay = "turnReplayFound matchData playerId turnScore tileMap replayAvailable "
            + "lastViewedMatchState lastEventIdViewed";

        // Each row holds a script, its argument and the expected paths, parted by spaces. An
        // expected value therefore cannot contain a space itself.
        foreach (var (script, argument, keys) in new[]
        {
            ("GetPlayerProfile", "{}", "playerState/data/playerName=Ann playerState/data/profileId "
                + "globalState/data/RequiredMultiplayerVersion/value=41"),
            ("SearchForFriends", """{"searchText": "eve"}""",
                "searchResult/0/profileId searchResult/0/profileName searchResult/0/pictureUrl"),
            ("GetFriendsList", $$"""{"profileId": "{{ann.Id}}"}""",
                "friendRequestProfiles/0/data/profileName friendRequestProfiles/0/data/outgoing=False "
                + "verifiedFriends/friends/0/name verifiedFriends/friends/0/playerId "
                + "verifiedFriends/friends/0/pictureUrl"),
            ("GetPlayerMatches", "{}",
                "matches/0/ownerId matches/0/matchId matches/0/updatedAt matches/0/summary/State=1 "
                + "matches/0/status/status=PENDING matches/0/status/currentPlayer matches/1/status/status=COMPLETE"),
            ("LoadMatch", key, "matchData/version=1 matchData/matchState/LastEventId tileMap/Tiles "
                + "replayAvailable=False lastViewedMatchState"),
            ("CheckForReplay", key, "ReplayAvailable LastEventId OwnerId MatchId"),
            ("GetGameEventsForMatch", key, "version currentPlayer gameEvents"),
            ("RequestAutoMatch", """
                {"mapId": null, "mapName": null, "matchType": 0, "playerCount": 2, "fogOfWar": false, "powers": false,
                 "mapCategory": 0, "initialCheck": true}
                """, "scriptResult=MATCH_NOT_FOUND"),
            ("GetHubData", """{"matchType": 6}""", "mapConfigs/0/MinimapUrl globalFeedPosts/1/data/PostType=2 "
                + "globalFeedPosts/1/data/TurnNumber=1 socialFeedPosts/0/data/Content socialFeedPosts/0/data/OwnerId "
                + "socialFeedPosts/0/data/MatchId socialFeedPosts/0/data/Players/0/pictureUrl "
                + "socialLeaderboards/0/social_leaderboard/0/playerName globalLeaderboards/0/leaderboardTitle "
                + "globalLeaderboards/0/leaderboard/0/name globalLeaderboards/0/leaderboard/0/score=1"),
            ("GetTurnOfTheDay", """{"matchType": 6}""", Replay),
            ("GetTurnOfTheDay", """{"matchType": 0}""", Replay),
            ("GetPlayerMaps", """
                {"myMaps": true, "summaryFormat": true, "playerCount": 0, "mapType": 1,
                 "searchText": null, "sortBy": "NAME"}
                """, "mapConfigs/0/MapCategory=Community mapConfigs/0/IsFavorite=False"),
            ("GetFavoriteMaps", "", "mapConfigs"),
            ("LoadMap", $$"""{"entityId": "{{map.TileMapId}}"}""", "tileMap/MapSize"),
            ("GetMap", $$"""{"TileMapId": "{{map.TileMapId}}"}""", "map/Players=2"),
        })
        {
            var (_, reply) = await PostAsync($"api/scripts/{script}", token, argument);
            Assert.All(keys.Split(' '), expected => AssertHolds(reply, $"data/response/{expected}"));
        }
    }

    /// <summary>
    /// A reply without a reasonCode makes GetProperty throw, so a refusal that gives no reason
    /// fails the test too.
    /// </summary>
    static (string What, int Status, int Reason) Refusal(string what, (int Status, JsonElement Body) reply) =>
        (what, reply.Status, reply.Body.GetProperty("reasonCode").GetInt32());

    /// <summary>Follows a path such as "list/0/key", and compares the value if "=value" follows.</summary>
    static void AssertHolds(JsonElement reply, string expected)
    {
        var parts = expected.Split('=');
        // A step that parses as a number indexes an array, and any other names a property.
        // "matches/0/ownerId" thus takes the first match and then its owner. A missing key or
        // index throws, but a key that is present with a null value passes.
        var found = parts[0].Split('/')
            .Aggregate(
                reply, (inner, step) => int.TryParse(step, out var index) ? inner[index] : inner.GetProperty(step));
        if (parts is [_, var value])
        {
            // JsonElement writes booleans as "True" and "False", which is why the expected values
            // are capitalised.
            Assert.Equal(value, $"{found}");
        }
    }
}
