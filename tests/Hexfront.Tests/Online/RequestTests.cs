/*
 * Checks requests that a signed-in client makes outside a battle, from publishing a map with its
 * picture to the developer routines. Game.Await turns a callback into a returned value. Routines
 * called without a callback are checked by asking the server again until the effect shows, so a
 * request that never arrives appears as a wait that runs out.
 */
using Hexfront.Backend.Contract;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Online.Service;
using Hexfront.Testing;
using SkiaSharp;

namespace Hexfront.Tests.Online;

public sealed class RequestTests : OnlineTest
{
    public RequestTests() => Game.SignIn(Ann);

    [Fact]
    public void A_published_map_gets_its_picture_and_anyone_can_download_it()
    {
        // The map record repeats the size of this board, 4 by 2.
        var tiles = new TestBoard(Duel).Map;
        var map = new HXMap("Ridge", 4, 2, tiles.TileSetType, null) { MapVisibility = MapVisibility.Unlisted };
        // The id and version in the reply are copied to the record afterwards, because the upload
        // and the later update are made with that same record.
        var saved = Game.Await<PublishResult>(reply => Online.PublishMap(newMap: true, map, tiles, reply));
        (map.EntityId, map.Version) = (saved.EntityId, saved.Version);
        var path = Path.Combine(Game.DataFolder, "picture.png");

        // Nothing has been written to the path yet, so the failure callback must report an
        // unreadable file.
        var missing = Game.Await<BackendFailure>(failure => Online.UploadFile(path, map, _ => { }, failure));
        Assert.Equal(ReasonCode.UnreadableFile, missing.ReasonCode);
        File.WriteAllBytes(path, TestPictures.Png(12, 6));
        Assert.Equal(2, Game.Await<int>(version => Online.UploadFile(path, map, version)));

        // The map is unlisted: it is missing from the general list and appears in its owner's. The
        // picture's address carries version 2, which the upload returned.
        Assert.Empty(List(mine: false));
        var url = Assert.Single(List(mine: true)).Map.MinimapUrl!;
        Assert.EndsWith($"minimaps/{map.EntityId}-2.png", url);
        using var picture = Game.Await<SKImage>(image => Online.DownloadMinimap(url, image));
        Assert.Equal((12, 6), (picture.Width, picture.Height));

        // The record here has missed the picture's version, as it would after a lost reply.
        var update = Game.Await<PublishResult>(reply => Online.PublishMap(newMap: false, map, tiles, reply));
        Assert.True(update is { ResponseCode: PublishCode.MapSaved, Version: 3, PublishedVersion: 2 });
    }

    [Fact]
    public void The_developer_routines_reach_the_server()
    {
        var key = Blocking.On(async () => await Ann.InviteAsync(await Ann.PublishAsync(Duel), [Ann, Bob]));
        var turn = Blocking.On(() => Ann.BeginTurnAsync(key));
        // SubmitTurn and AbandonCurrentMatch take no key and act on the current match, so it has
        // to be loaded first.
        Online.LoadHXMatch(Blocking.On(() => Ann.LoadAsync(key)));
        MatchRecord Read() => Game.Await<MatchRecord>(read => Online.ReadMatch(key.OwnerId, key.MatchId, read));

        Online.SubmitTurn(turn.Match.EndTurn().Game);
        Game.WaitInRealTime(() => Read().Status.CurrentPlayer == Bob.Id);
        Online.AbandonCurrentMatch();
        // Ann was invited in the first seat, so index 0 is hers. By now the turn is Bob's, so she
        // quits out of turn.
        Game.WaitInRealTime(
            () => OnlineMatch.Read(Read()).Summary.PlayerConfigs[0].Status == HXPlayerConfigStatus.Quit);
        Online.UpdatePlayerName("Annabel");
        Game.WaitInRealTime(() => Game.Await<PlayerData>(Online.GetPlayerProfile).PlayerName == "Annabel");
        Online.SaveMissionResult(new HXMission("Press Start", 1, MapCategory.Classic, MissionCategory.Campaign)
        {
            MissionGroup = 1,
            GameOutcome = HXPlayerGameOutcome.Won,
            Score = new MissionScore(Days: 5, PowerScore: 100, SkillScore: 90, SpeedScore: 100),
        });
        Game.WaitInRealTime(() => Game.Await<UserStatus>(Online.CheckUserStatus).MissionResults == 1);

        Assert.Single(Game.Await<MatchList>(Online.FindMatches).Matches);
        // The lower-case text finds "Bob", so the search does not depend on case.
        Assert.Single(Game.Await<PlayerSearchResult>(found => Online.FindPlayersByString("bob", found)).SearchResult);
    }

    /// <summary>
    /// A player count of 0 does not filter out the two-player map, which the test above finds with
    /// it.
    /// </summary>
    IReadOnlyList<ListedMap> List(bool mine) => Game.Await<IReadOnlyList<ListedMap>>(
        reply => Online.GetCloudMaps(reply, null, playerCount: 0, MapSource.Published, MapOrder.Name, mine));
}
