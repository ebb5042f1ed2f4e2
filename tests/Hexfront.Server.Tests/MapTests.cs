/*
 * Publishes, changes, lists, marks and deletes maps through the server, and uploads minimaps for
 * them. SaveAsync sends a map's description and its board as separate parts, so a test can make
 * the two disagree, and QueryAsync reads back what a given player sees. Versions tie the steps
 * together: a published map starts at 1, each accepted change adds one, and a save that starts
 * from an older version fails. The minimap tests follow the same path, from upload to the update
 * that attaches the address, and then fetch the picture as a browser would.
 */
using System.Text;
using SkiaSharp;

namespace Hexfront.Server.Tests;

public sealed class MapTests : ServerTest
{
    [Fact]
    public async Task A_published_map_is_a_community_map_described_by_its_tiles_and_its_owner()
    {
        var ann = await Server.RegisterAsync("Ann");
        // Size, city count, designer and picture address are all false, to show that the server
        // works them out or drops them instead of believing them.
        var boast = new HXMap("Ridge", 99, 99, HXTileSetType.Desert, "Someone Famous")
        {
            Cities = 50,
            MinimapUrl = "https://evil.example/track.png",
        };

        // The board is three tiles wide with one city and two headquarters, hence Width 3, Cities
        // 1 and Players 2 below.
        var saved = await SaveAsync(ann, boast, "rH1 C bH2", newMap: true);

        var record = Assert.Single(await QueryAsync(ann, mine: true)).Map;
        Assert.Equal(new(PublishCode.MapSaved, record.EntityId!, record.TileMapId!, 1, 1), saved);
        Assert.True(record is { Designer: "Ann", Width: 3, Cities: 1, Players: 2, MinimapUrl: null });
        Assert.Equal(MapCategory.Community, record.MapCategory);
        Assert.Equal(MapCategory.Community, (await ann.FetchMapAsync(saved.TileMapId)).MapCategory);
    }

    /// <summary>
    /// The first board has a single headquarters, and the second has numbers 1 and 3 with no 2. The
    /// third board is playable, so its refusal comes from the id, which climbs out of its folder.
    /// </summary>
    [Theory]
    [InlineData("Map-1", "rH1 . .")]
    [InlineData("Map-1", "rH1 . oH3")]
    [InlineData("../../x", "rH1 . bH2")]
    public async Task An_unplayable_map_or_an_unsafe_id_is_refused(string id, string board)
    {
        var ann = await Server.RegisterAsync("Ann");
        await AssertRefused(
            ReasonCode.InvalidMap, () => SaveAsync(ann, new HXMap { Id = id, Name = "X" }, board, true));
    }

    [Fact]
    public async Task Only_its_owner_changes_a_map_and_a_match_keeps_the_edition_that_it_began_on()
    {
        var players = await Server.RegisterFriendsAsync("Ann", "Bob");
        var (ann, bob) = (players[0], players[1]);
        var map = await ann.PublishAsync(Duel);
        // The deletion key is made while the map is at version 1, and it is still accepted further
        // down, when the map has reached 2.
        var (key, deletion) = (await ann.InviteAsync(map, players), new MapKey(map.EntityId!, map.Version));

        // A refused save comes back as a response code, while a refused deletion is raised as a
        // failure, so the two are checked differently.
        Assert.Equal(PublishCode.NotAuthorized, (await SaveAsync(bob, map, FourCorners)).ResponseCode);
        await AssertRefused(ReasonCode.NotAllowed, () => bob.RunAsync(Scripts.DeleteMap, deletion));
        Assert.True(await SaveAsync(ann, map, FourCorners) is { Version: 2, PublishedVersion: 2 });
        // The map object in hand is still version 1 while the server is at 2, so this save starts
        // from an old edition. It fails and reports the version that stands.
        Assert.True(await SaveAsync(ann, map, ShortDuel) is { ResponseCode: PublishCode.MapUpdateFailed, Version: 2 });
        Assert.Equal(4, Assert.Single(await QueryAsync(bob)).Map.Players);

        await ann.RunAsync(Scripts.DeleteMap, deletion);
        Assert.Empty(await QueryAsync(bob));
        Assert.Equal(PublishCode.MapUpdateFailed, (await SaveAsync(ann, map, Duel)).ResponseCode);
        // The map had grown to four players before it was deleted, yet the running match still
        // loads the two-player board it began on.
        Assert.Equal(2, (await bob.LoadAsync(key)).TileMap!.GetPlayerCountFromHQs());
        // The first edition's tile map id also goes on answering with the map as first published,
        // so editions outlive the deletion.
        Assert.Equal(map, HXMap.FromJson($"{(await bob.RunAsync(Scripts.GetMap, new(map.TileMapId!))).Map}"));
    }

    [Fact]
    public async Task A_player_publishes_as_many_maps_as_the_server_keeps_and_deleting_one_makes_room()
    {
        // The limit is a start-up setting, so this test needs a server of its own. The static
        // helpers work with it because they act through the player they are given.
        using var server = new TestServer(new() { Settings = ["--PublishedMapsPerAccount=2"] });
        var (ann, bob) = (await server.RegisterAsync("Ann"), await server.RegisterAsync("Bob"));
        var first = await ann.PublishAsync(Duel, "First");
        await ann.PublishAsync(Duel, "Second");

        var refusal = await Assert.ThrowsAsync<BackendException>(() => ann.PublishAsync(Duel, "Third"));
        Assert.Equal(ReasonCode.Conflict, refusal.Failure.ReasonCode);
        Assert.Contains("Delete one", refusal.Failure.Error);
        // Changing a map that is already counted is allowed at the limit. It raises the version,
        // which is why the deletion below adds one.
        Assert.Equal(PublishCode.MapSaved, (await SaveAsync(ann, first, FourCorners)).ResponseCode);
        // Bob can still publish while Ann is full, so the limit is counted per account.
        await bob.PublishAsync(Duel, "Elsewhere");

        await ann.RunAsync(Scripts.DeleteMap, new MapKey(first.EntityId!, first.Version + 1));
        await ann.PublishAsync(Duel, "Third");
        Assert.Equal(2, (await QueryAsync(ann, mine: true)).Count);
    }

    [Fact]
    public async Task Lists_filter_and_sort_and_show_an_unlisted_map_to_its_owner_alone()
    {
        var (ann, bob) = (await Server.RegisterAsync("Ann"), await Server.RegisterAsync("Bob"));
        foreach (var (name, board, visibility) in new[]
        {
            ("alps", Duel, 0), ("Secret Bay", Duel, 1), ("Bay", FourCorners, 0),
        })
        {
            await ann.PublishAsync(board, name, visibility);
            // Puts a minute between publications so that sorting by date has a definite answer.
            Clock.Advance(TimeSpan.FromMinutes(1));
        }

        // Case is ignored in the order: a plain comparison of character codes would put "Bay"
        // before "alps".
        Assert.Equal("alps, Bay, Secret Bay", Names(await QueryAsync(ann, mine: true)));
        Assert.Equal("", Names(await QueryAsync(bob, mine: true)));
        // The newest comes first, and Ann's unlisted map is missing even for her unless she asks
        // for her own maps.
        Assert.Equal("Bay, alps", Names(await QueryAsync(ann, order: MapOrder.Date)));
        // "Secret Bay" contains the text too, but it is unlisted and so stays hidden from Bob.
        Assert.Equal("Bay", Names(await QueryAsync(bob, text: "bAY")));
        Assert.Equal("alps", Names(await QueryAsync(bob, players: 2)));
        // Comparing the distinct counts with a one-element list also fails when no map comes back,
        // so an empty answer cannot pass.
        Assert.Equal(
            [4], (await QueryAsync(bob, MapSource.Featured, players: 4)).Select(e => e.Map.Players).Distinct());
    }

    [Fact]
    public async Task Published_and_featured_maps_can_be_favourites()
    {
        var (ann, bob) = (await Server.RegisterAsync("Ann"), await Server.RegisterAsync("Bob"));
        var published = await ann.PublishAsync(Duel, "Zenith");
        var featured = (await QueryAsync(bob, MapSource.Featured))[0].Map;
        Task MarkAsync(HXMap map, bool add) => bob.RunAsync(Scripts.AddMapToList, new(map.EntityId!, 1, add));
        async Task<string> FavoritesAsync() =>
            Names(ListedMap.Read(await bob.RunAsync(Scripts.GetFavoriteMaps, null!)));

        await MarkAsync(published, add: true);
        await MarkAsync(featured, add: true);
        Assert.Equal($"{featured.Name}, Zenith", await FavoritesAsync());
        // The mark belongs to the player who asks: the same map is a favourite for Bob and not for
        // Ann.
        Assert.Equal((true, false), ((await QueryAsync(bob))[0].IsFavorite, (await QueryAsync(ann))[0].IsFavorite));

        await MarkAsync(featured, add: false);
        // One favourite goes by being unmarked and the other because its owner deletes the map, so
        // both ways of leaving the list are covered.
        await ann.RunAsync(Scripts.DeleteMap, new MapKey(published.EntityId!, published.Version));
        Assert.Equal("", await FavoritesAsync());
    }

    [Fact]
    public async Task A_minimap_is_a_small_png_under_its_own_name_for_ones_own_map()
    {
        var (ann, eve) = (await Server.RegisterAsync("Ann"), await Server.RegisterAsync("Eve"));
        var id = (await ann.PublishAsync(Duel)).EntityId!;
        // The name carries version 2 because the map is at 1 and attaching the picture makes the
        // next edition.
        var (name, png) = ($"{id}-2.png", TestPictures.Png(8, 8));

        await AssertRefused(ReasonCode.NotAllowed, () => eve.Client.UploadMinimapAsync(name, png));
        // Posted by hand to read the raw reason code. The body is twice the size limit, is not a
        // picture and comes from someone who does not own the map, so the code shows which check
        // answers first.
        var huge = await PostAsync(
            Wire.UploadPath + Wire.MinimapFolder + name, await TokenOfAsync(eve), new('x', 2 * Wire.MaxMinimapBytes));
        Assert.Equal(40300, huge.Body.GetProperty("reasonCode").GetInt32());
        await AssertRefused(ReasonCode.Conflict, () => ann.Client.UploadMinimapAsync($"{id}-2.html", png));
        await AssertRefused(ReasonCode.NotFound, () => ann.Client.UploadMinimapAsync("../hexfront.db", png));
        await AssertRefused(ReasonCode.InvalidPicture, () => ann.Client.UploadMinimapAsync(name, [.. "<html>"u8]));
        // One row of 1025 pixels is small in bytes, so it is refused for its width and not for its
        // weight.
        await AssertRefused(
            ReasonCode.InvalidPicture, () => ann.Client.UploadMinimapAsync(name, TestPictures.Png(1025, 1)));
        // It starts as a valid picture, and the padding alone fills the limit, so the total
        // exceeds it by the picture's length.
        await AssertRefused(
            ReasonCode.TooLarge,
            () => ann.Client.UploadMinimapAsync(name, [.. png, .. new byte[Wire.MaxMinimapBytes]]));

        var url = (await ann.Client.UploadMinimapAsync(name, png)).FileDetails.DownloadUrl;
        MapUpdate Update(string address, int version = 2) => new(id, 1, new MapFields(address, version));
        await AssertRefused(ReasonCode.NotAllowed, () => eve.RunAsync(Scripts.UpdateMap, Update(url)));
        // The caller owns the map and the file name is right, so the foreign host alone causes the
        // refusal.
        await AssertRefused(
            ReasonCode.NotAllowed, () => ann.RunAsync(Scripts.UpdateMap, Update("https://evil.example/" + name)));
        await AssertRefused(ReasonCode.Conflict, () => ann.RunAsync(Scripts.UpdateMap, Update(url, version: 99)));
        // Sent as raw text in order to add a designer field beside the two permitted ones. The
        // whole request is refused, not just the extra field.
        var (status, _) = await PostAsync("api/scripts/UpdateMap", await TokenOfAsync(ann), $$$"""
            {"entityId": "{{{id}}}", "version": 1,
             "fieldsJson": {"mapConfig.MinimapUrl": "{{{url}}}", "mapConfig.Version": 2, "mapConfig.Designer": "Eve"}}
            """);
        Assert.Equal(400, status);

        // Reaching exactly 2 also shows that none of the refused updates above changed the map.
        Assert.Equal(2, (await ann.RunAsync(Scripts.UpdateMap, Update(url))).Version);
        Assert.Equal(png, await Browser.GetByteArrayAsync(Assert.Single(await QueryAsync(eve)).Map.MinimapUrl));
    }

    [Fact]
    public async Task A_minimap_is_decoded_whole_and_only_what_the_server_writes_again_is_served()
    {
        var ann = await Server.RegisterAsync("Ann");
        var id = (await ann.PublishAsync(Duel)).EntityId!;
        var (name, png) = ($"{id}-2.png", TestPictures.Png(8, 8));
        var chunks = TestPictures.Chunks(png);
        var pixels = chunks.FindIndex(chunk => chunk.Type == "IDAT");
        // Swaps one chunk for any number of others; given none, it removes the chunk.
        byte[] Replaced(int index, params (string, byte[])[] by) =>
            TestPictures.Join([.. chunks[..index], .. by, .. chunks[(index + 1)..]]);

        // In order: the 8-byte signature and 25-byte header followed by text; a whole picture with
        // bytes after its end; one without its 12-byte end chunk; pixel data of the right length
        // but meaningless; pixel data without its last four bytes, where the zlib checksum lies;
        // and no pixel data at all.
        foreach (var notPicture in new[]
        {
            [.. png[..33], .. "and anything else"u8],
            [.. png, .. "<html>"u8],
            png[..^12],
            Replaced(pixels, ("IDAT", [.. Enumerable.Repeat((byte)0xA5, chunks[pixels].Data.Length)])),
            Replaced(pixels, ("IDAT", chunks[pixels].Data[..^4])),
            Replaced(pixels),
        })
        {
            await AssertRefused(ReasonCode.InvalidPicture, () => ann.Client.UploadMinimapAsync(name, notPicture));
        }

        const string Hidden = "<script>alert(1)</script>";
        byte[] comment = [.. "Comment\0"u8, .. Encoding.UTF8.GetBytes(Hidden)];
        // The comment goes in before the end chunk, which is put back after it. The file is
        // therefore a valid PNG and is accepted, unlike the ones above.
        var carrier = Replaced(chunks.Count - 1, ("tEXt", comment), chunks[^1]);
        var served = await Browser.GetByteArrayAsync(
            (await ann.Client.UploadMinimapAsync(name, carrier)).FileDetails.DownloadUrl);

        // Latin-1 maps every byte to one character, so binary data can be searched as text without
        // loss.
        Assert.DoesNotContain(Hidden, Encoding.Latin1.GetString(served));
        using var picture = SKBitmap.Decode(served);
        // The last pixel is read to show that the picture survived the rewriting to its far
        // corner.
        Assert.Equal((8, 8, SKColors.Teal), (picture.Width, picture.Height, picture.GetPixel(7, 7)));
    }

    static string Names(IEnumerable<ListedMap> list) => string.Join(", ", list.Select(entry => entry.Map.Name));

    /// <summary>
    /// The map's own version goes along as the edition being changed, so passing an older map
    /// object is how a test makes a stale save.
    /// </summary>
    static Task<PublishResult> SaveAsync(TestPlayer player, HXMap map, string board, bool newMap = false) =>
        player.RunAsync(Scripts.SaveMap, new MapSubmission(
            newMap, map.EntityId, map.Version, new(map.ToJson()), new(new TestBoard(board).Map.ToJson())));

    /// <summary>
    /// By default this lists the published maps of all players by name; zero players and a null
    /// text leave those filters off.
    /// </summary>
    static async Task<IReadOnlyList<ListedMap>> QueryAsync(
        TestPlayer player,
        MapSource source = MapSource.Published,
        bool mine = false,
        int players = 0,
        string? text = null,
        MapOrder order = MapOrder.Name) =>
        ListedMap.Read(
            await player.RunAsync(Scripts.GetPlayerMaps, new MapQuery(mine, true, players, source, text, order)));
}
