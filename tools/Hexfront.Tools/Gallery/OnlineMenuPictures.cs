/*
 * Signs a player in to a test server that already holds friends, invitations and published maps,
 * then walks through the menus. SignedIn starts the server, opens the main menu, fills the server
 * through PopulateAsync and waits for the games list before the picture's own steps run. Some
 * steps rely on that data, such as the invitation to RingRoad. WithPictures draws one frame and
 * throws it away, because minimaps are fetched only when drawn, and then waits in real time until
 * each one has its picture.
 */
using Hexfront.App;
using Hexfront.Board;
using Hexfront.Engine.Drawing;
using Hexfront.Frontend.MainMenu;
using Hexfront.Frontend.Maps;
using Hexfront.Model.Maps;
using Hexfront.Model.Records;
using Hexfront.Storage;
using Hexfront.Testing;

namespace Hexfront.Tools.Gallery;

/// <summary>The main menu and the two pickers, as a player with friends on a busy server sees them.</summary>
sealed class OnlineMenuPictures : IGalleryArea
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        SignedIn("menu-online-games", game => game.StartLocalGames("Mirage").WaitForGames()),
        SignedIn("menu-online-featured", game => game.ToOnlineMapPicker().Click(game.All<FavoriteToggle>().First())),
        SignedIn("menu-online-recent", game => WithPictures(game.ToOnlineMapPicker().NextMapGroup().NextMapGroup())),
        SignedIn("menu-online-favorites", game => game.ToOnlineMapPicker().Click("LeftCategoryButton").WaitForMaps()),
        SignedIn("menu-online-seats", game =>
            game.ToOnlineMapPicker().NextMapGroup().PickMap("Token").Click("Red/AddButton")),
        SignedIn("menu-online-tag", game =>
            game.ToTagMapPicker(HXAutoMatchType.FFA, 4).NextMapGroup().PickMap("Flury")),
        SignedIn("menu-online-invite", game => game
            .Click(game.All<GameButton>().First(button => button.Entry.Config.MapId == "RingRoad"))
            .WaitForScene(SceneNames.TeamPicker)),
    ];

    static Shot SignedIn(string name, Func<HeadlessGame, HeadlessGame> play) => new(name, format =>
    {
        var server = new TestServer();
        var game = new HeadlessGame(server.ForGame(format));
        // Hands the server to the game, which outlives this method and may still call on it until
        // its picture is taken.
        game.Host.Persistent.Own(server);
        var art = game.Host.Art;
        // Filling the server needs the art of the loaded game, to render the pictures of published
        // maps. The lambda gives back the player to sign in.
        game.Load(SceneNames.MainMenu).SignIn(Blocking.On(() => PopulateAsync(server, art))).WaitForGames();
        return play(game).MovePointerAway().Wait(MenuPictures.Settled);
    });

    /// <summary>Pictures are fetched when they are first drawn.</summary>
    static HeadlessGame WithPictures(HeadlessGame game) => game
        .Wait(MenuPictures.Settled)
        .Do(host => host.Capture().Dispose())
        .WaitInRealTime(() => game.All<MinimapView>().All(view => view.Picture is not null));

    /// <summary>
    /// Returns the player whose menus are shown. The games are created one after another, so their
    /// order on the server is the same in each run.
    /// </summary>
    static async Task<TestPlayer> PopulateAsync(TestServer server, ArtLibrary art)
    {
        var players = await server.RegisterFriendsAsync("Sprocket", "Marzipan", "Captain Widget", "Juno");
        // The positions follow the names registered above, with the signed-in player first.
        var (me, marzipan, widget, juno) = (players[0], players[1], players[2], players[3]);
        await marzipan.BefriendAsync(widget);
        await marzipan.BefriendAsync(juno);
        await me.JoinTagAsync(HXAutoMatchType.OneVersusOne, HXManager.GetOfficialMap("CoinFlip"));
        await me.InviteAsync(HXManager.GetOfficialMap("Coldsnap"), [me, juno]);
        await me.InviteAsync(HXManager.GetOfficialMap("Transistor"), [widget, me, juno]);
        // This is the game that the invitation picture looks for by its map id.
        await marzipan.InviteAsync(HXManager.GetOfficialMap("RingRoad"), [me, marzipan, widget, juno]);
        foreach (var (player, id, name) in new[] { (juno, "Slice", "Pie Fight"), (widget, "Token", "Three's a Crowd") })
        {
            var tiles = BuiltInMaps.Official.Load(id);
            using var picture = Minimap.Render(art, tiles);
            // The map is published first, because the picture is attached to what publishing
            // returns.
            await player.AttachPictureAsync(await player.PublishAsync(tiles, name), picture.ToPng());
        }

        return me;
    }
}
