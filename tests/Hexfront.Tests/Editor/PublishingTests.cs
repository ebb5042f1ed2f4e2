/*
 * Exercises publishing, updating, withdrawing and downloading maps, with headless editors talking
 * to a test server. InitializeAsync registers Ann and Bob before a test runs, and most tests then
 * call Drawn to get an editor with an unsaved map called Duel. The server's Probe replaces or
 * holds back the next reply to a named script; a held reply is let go by calling the delegate that
 * HoldNext returned. As replies arrive outside game time, tests wait in real time for a visible
 * effect before they assert.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Model.Board;
using Hexfront.Model.Records;
using Hexfront.Online.Service;
using Hexfront.Testing;

namespace Hexfront.Tests.Editor;

public sealed class PublishingTests : IAsyncLifetime, IDisposable
{
    readonly TestServer server = new();
    /// <summary>
    /// Null until InitializeAsync has run, which xUnit awaits before it starts the test.
    /// </summary>
    TestPlayer ann = null!, bob = null!;

    public async Task InitializeAsync() =>
        (ann, bob) = (await server.RegisterAsync("Ann"), await server.RegisterAsync("Bob"));

    /// <summary>
    /// Nothing to do here: the server is closed by Dispose, which xUnit calls as well.
    /// </summary>
    public Task DisposeAsync() => Task.CompletedTask;

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The number alone does not decide: Red with Orange makes two armies and is refused, whereas
    /// the Red and Blue that Drawn uses by default can be published.
    /// </summary>
    [Theory]
    [InlineData("Red")]
    [InlineData("Red", "Orange")]
    [InlineData("Blue", "Orange", "Green")]
    public void Armies_that_a_match_cannot_seat_are_refused_before_any_question(params string[] armies)
    {
        using var game = Drawn(ann, armies).OpenMenu().Click("SettingsPublishButton");
        Assert.Equal("Invalid number of players.", game.Alert);
    }

    [Fact]
    public void Signed_out_the_player_is_told_that_nothing_is_published_or_withdrawn()
    {
        // The map has to be published while signed in, so that there is something left on the
        // server to warn about after the logout.
        using var game = Drawn(ann).Publish();
        game.Await<bool>(done => game.Online.Logout(() => done(true)));
        game.Online.SetLoggedOutState();

        game.OpenMenu().Click("SettingsPublishButton");
        Assert.Equal("Sign in to publish maps.", game.Alert);
        // The first click closes the alert, and the last one confirms the deletion. The warning
        // must then name the map that could not be withdrawn.
        game.Click("SecondaryButton").Click("SettingsDeleteButton").Click("PrimaryButton");
        Assert.Equal("Duel is still published. Sign in to delete it from the server.", game.Alert);
    }

    /// <summary>
    /// The replies fail in different ways: an unknown response code, a missing tileMapId, or status
    /// 500. The space at the start of the raw strings is needed, as a quote there would count as
    /// part of the opening delimiter.
    /// </summary>
    [Theory]
    [InlineData(200, """ "responseCode":"WHO_KNOWS","entityId":"a","tileMapId":"b","version":1,"PublishedVersion":1""")]
    [InlineData(200, """ "responseCode":"MAP_SAVED","entityId":"a","version":1,"PublishedVersion":1""")]
    [InlineData(200, """ "responseCode":"MAP_SAVED","entityId":"","tileMapId":"","version":1,"PublishedVersion":1""")]
    [InlineData(500, "")]
    public void Only_a_whole_reply_of_success_counts_and_the_next_try_works(int status, string response)
    {
        using var game = Drawn(ann);
        // The case's text becomes the inner response object. The replacement serves one call, so
        // the second attempt below reaches the real server code.
        server.Probe.AnswerNext("SaveMap", status, """{"status":200,"data":{"response":{""" + response + "}}}");
        game.Publish();

        Assert.StartsWith("Publish failed.", game.Alert);
        Assert.False(game.Editor.Document!.IsPublished);
        // A failed publish must not leave a stored copy that looks like a player's published map.
        Assert.Empty(game.Storage.GetPlayerMaps());

        game.Click("SecondaryButton").Click("SettingsExitButton").Publish();
        Assert.True(game.Editor.Document!.IsPublished);
    }

    [Fact]
    public void Another_players_map_cannot_be_updated()
    {
        // Bob signs in to the game in which Ann's map is still open, so his attempt is an update
        // of her entry.
        using var game = Drawn(ann).Publish().SignIn(bob).Publish();
        Assert.Equal("Not authorized to update.", game.Alert);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_reply_goes_to_the_published_map_and_not_to_the_open_one(bool leavesTheEditor)
    {
        using var game = Drawn(ann);
        // Remembered now, because Document refers to another map by the time the reply arrives.
        var sent = game.Editor.Document!.Id;
        var release = server.Probe.HoldNext("SaveMap");
        game.OpenMenu().Click("SettingsPublishButton").Click("PrimaryButton");
        // In one case the editor scene is loaded afresh while the request is pending; in the other
        // the same editor goes on to a new map.
        if (leavesTheEditor)
        {
            game.Load(SceneNames.MapEditor);
        }

        game.CreateMap("Another");
        release();
        // The map was not saved before, so it may be absent from storage until the reply is
        // handled; GetValueOrDefault gives null meanwhile and the wait goes on.
        game.WaitInRealTime(() => game.Storage.GetPlayerMaps().GetValueOrDefault(sent)?.Version == 2);

        Assert.Equal(sent, Assert.Single(game.Storage.GetPlayerMaps()).Key);
        Assert.False(game.Editor.Document!.IsPublished);
    }

    [Fact]
    public void A_late_reply_does_not_undo_what_was_saved_meanwhile()
    {
        using var game = Drawn(ann).SaveMap();
        var sent = game.Editor.Document!.Id;
        var release = server.Probe.HoldNext("SaveMap");
        // While the reply is held, the same map is loaded, changed at (5, 5) and saved again.
        // Drawn lays land in row 0, so Plains at (5, 5) can come from this later save and nowhere
        // else.
        game.OpenMenu().Click("SettingsPublishButton").Click("PrimaryButton")
            .LoadMap(sent).Dab("Plains", (5, 5)).SaveMap().OpenMenu().CreateMap("Another");
        release();
        // Here the indexer is fine, because the map was saved before it was sent. Version 2 is the
        // sign that the late reply has been handled.
        game.WaitInRealTime(() => game.Storage.GetPlayerMaps()[sent].Version == 2);

        Assert.Equal(HXTerrainType.Plains, game.Storage.LoadPlayerMap(sent)[(5, 5)].TerrainType);
    }

    [Theory]
    [InlineData(MapVisibility.Public, 1)]
    [InlineData(MapVisibility.Unlisted, 0)]
    public async Task Only_a_public_map_is_listed_for_others(MapVisibility visibility, int listed)
    {
        using (var game = Drawn(ann))
        {
            // The dropdown entries are clicked by the name of the enum value, so renaming a
            // MapVisibility member affects this test.
            game.OpenMenu().Click("MapVisibilityDropdown").Click($"{visibility}").Click("SettingsExitButton").Publish();
        }

        // Shows that publishing succeeded in both cases; without it, a count of 0 for Bob could
        // just as well mean a failed upload.
        Assert.Single(await ListedFor(ann, own: true));
        Assert.Equal(listed, (await ListedFor(bob, own: false)).Count);
    }

    [Fact]
    public async Task An_unlisted_map_stays_unlisted_when_another_device_publishes_it_again()
    {
        // Published straight through the server's player, without a game, so the editor below has
        // no local copy and must learn the visibility from the download.
        var map = await ann.PublishAsync("rH1 . bH2", "Secret", (int)MapVisibility.Unlisted);
        using (var away = HeadlessGame.AtEditor(server.ForGame()).SignIn(ann).Click("IntroCommunityButton"))
        {
            away.AwaitText("SECRET (Cloud)").Click(map.Id!).Click("OPEN");
            // Opening from the community list downloads the map, so Document stays null for a
            // while. Publishing again must raise the version from 1 to 2 and keep the map
            // unlisted.
            away.WaitInRealTime(() => away.Editor.Document is not null).Publish();
            Assert.True(away.Editor.CurrentMap is { MapVisibility: MapVisibility.Unlisted, PublishedVersion: 2 });
        }

        Assert.Empty(await ListedFor(bob, own: false));
    }

    [Fact]
    public void A_map_published_elsewhere_is_listed_once_and_becomes_a_players_map_when_saved()
    {
        using var home = Drawn(ann).Publish();
        // Held as a reference to the first device's map, whose PublishedVersion is read again at
        // the end of the test.
        var published = home.Editor.CurrentMap!;
        using var away = HeadlessGame.AtEditor(server.ForGame()).SignIn(ann).Click("IntroCommunityButton");
        away.AwaitText("DUEL (Cloud)").Click(published.Id!).Click("OPEN");
        away.WaitInRealTime(() => away.Editor.Document is not null).SaveMap();

        // Saving the downloaded map files it as the player's own but keeps its EntityId, so a
        // later publish updates the same entry.
        var saved = away.Storage.GetPlayerMaps()[published.Id!];
        Assert.Equal((MapCategory.PlayerMade, published.EntityId), (saved.MapCategory, saved.EntityId));
        away.OpenMenu().Click("SettingsLoadButton").Step().AwaitReplies();
        // The local copy appears without the Cloud suffix; an entry for the server's copy beside
        // it would make a second text starting with DUEL.
        Assert.Equal(["DUEL"], away.Texts.Where(text => text.StartsWith("DUEL", StringComparison.Ordinal)));

        // The first device is now behind: it is told so once, and may then replace the newer edition.
        away.Click("SettingsExitButton").Publish();
        Assert.Equal("Publish failed.", home.Publish().Alert);
        home.Click("SecondaryButton").Click("SettingsExitButton").Publish();
        // Version 1 came from the first device, 2 from the second and 3 from the repeated attempt.
        // The refused one in between did not count.
        Assert.Equal(3, published.PublishedVersion);
    }

    [Fact]
    public async Task A_download_that_the_player_has_stopped_waiting_for_replaces_nothing()
    {
        var map = await ann.PublishAsync("rH1 . bH2");
        using var game = HeadlessGame.AtEditor(server.ForGame()).SignIn(ann);
        var release = server.Probe.HoldNext("LoadMap");
        // The player leaves the load dialogue and starts a new map while the download is still
        // held.
        game.LoadMap(map.Id!).Click("LoadMapBackButton").CreateMap("Fresh");
        release();
        // A second download is awaited after the release, which gives the first reply time to come
        // in. The game then runs for another second before the open map is checked.
        game.Await<HXTileMap>(done => game.Online.LoadMap(map.TileMapId!, done));

        Assert.Equal("Fresh", game.Wait(1).Editor.CurrentMap!.Name);
    }

    [Fact]
    public void A_map_cannot_be_deleted_until_the_server_has_answered_for_it()
    {
        using var game = Drawn(ann);
        var release = server.Probe.HoldNext("SaveMap");
        // DeleteMap is called directly on the editor while the upload is pending, and one step
        // later no question may have appeared.
        game.OpenMenu().Click("SettingsPublishButton").Click("PrimaryButton").Editor.DeleteMap();
        Assert.Null(game.Step().Alert);

        release();
        // Once IsPublishing is false the same wish is granted as usual, which the question shows.
        game.WaitInRealTime(() => !game.Editor.IsPublishing).OpenMenu().Click("SettingsDeleteButton");
        Assert.Equal("Delete Duel?", game.Alert);
    }

    [Fact]
    public void A_failed_withdrawal_is_reported()
    {
        using var game = Drawn(ann).Publish();
        // Fails the next delete request with status 500, so the map stays on the server and the
        // player has to be told.
        server.Probe.AnswerNext("DeleteMap", 500);
        game.OpenMenu().Click("SettingsDeleteButton").Click("PrimaryButton");
        game.WaitInRealTime(() => game.Alert is not null);

        Assert.Equal("Delete failed. Duel is still published.", game.Alert);
    }

    [Fact]
    public async Task A_map_deleted_on_the_server_is_published_again_as_a_new_entry()
    {
        using var game = Drawn(ann).Publish();
        // Noted before the withdrawal, so that the new entry can be shown to have a different id.
        var withdrawn = game.Editor.CurrentMap!.EntityId;
        game.OpenMenu().Click("SettingsDeleteButton").Click("PrimaryButton");
        game.WaitInRealTime(() => !game.Editor.Document!.IsPublished);
        Assert.Empty(await ListedFor(ann, own: true));

        // After the deletion the map can still be resumed from the intro. Publishing it must
        // create a new entry instead of failing on the one that is gone, and the stored copy must
        // take over the new id.
        game.Click("IntroResumeButton").Publish();
        Assert.Null(game.Alert);
        var republished = Assert.Single(await ListedFor(ann, own: true)).Map;
        Assert.NotEqual(withdrawn, republished.EntityId);
        Assert.Equal(republished.EntityId, game.Storage.GetPlayerMaps()[game.Editor.Document!.Id].EntityId);
    }

    /// <summary>
    /// Asks the server as the given player, bypassing the games, so it reports what the server
    /// holds and not what an editor believes.
    /// </summary>
    static async Task<IReadOnlyList<ListedMap>> ListedFor(TestPlayer player, bool own) => ListedMap.Read(
        await player.RunAsync(
            Scripts.GetPlayerMaps, new MapQuery(own, true, 0, MapSource.Published, null, MapOrder.Name)));

    /// <summary>A signed-in player's unsaved map, with an HQ for each army.</summary>
    HeadlessGame Drawn(TestPlayer player, string[]? armies = null)
    {
        // Lays a row of land from (0, 0) to (9, 0) to carry the headquarters.
        var game = HeadlessGame.AtEditor(server.ForGame()).SignIn(player).CreateMap("Duel").Sweep((0, 0), (9, 0));
        // Headquarters stand three tiles apart: Red at (0, 0) and Blue at (3, 0) by default. The
        // row has room for four, the last at (9, 0).
        foreach (var (index, army) in (armies ?? ["Red", "Blue"]).Index())
        {
            game.Click(army).Dab("HQ", (index * 3, 0));
        }

        return game;
    }
}
