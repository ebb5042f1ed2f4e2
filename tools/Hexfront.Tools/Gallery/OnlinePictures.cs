/*
 * Pictures the account pages, friends, tag hubs and online battles against a new test server for
 * each shot. SignedOut opens the account view of a player without a session. SignedIn registers
 * the named players, runs a history such as InCompany, Among or Invited to fill the server, and
 * only then signs in the first player and plays the steps. Both finish in Settle, which waits for
 * outstanding replies, and the server is disposed when the shot returns. The histories refer to
 * players by their place in Names, so its order matters.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.Frontend.MainMenu;
using Hexfront.Model.Maps;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Testing;

namespace Hexfront.Tools.Gallery;

/// <summary>The account view, the friend chooser, the tags and online battles, each with its own server.</summary>
sealed class OnlinePictures : IGalleryArea
{
    const string MapId = "KnifeFight";

    /// <summary>
    /// The first is the signed-in player. The fifth, of 24 wide letters, strains the layout. The
    /// last is the one that the search for "mart" finds, and no history gives him a friendship, a
    /// request or a match.
    /// </summary>
    static readonly string[] Names =
        ["Sprocket", "Tin Tamara", "Captain Gasket", "Rivet", "WWWWWWWWWWWWWWWWWWWWWWWW", "Tin Whistle", "Martin"];

    public IEnumerable<Exhibit> Exhibits =>
    [
        SignedOut("welcome", game => game),
        SignedOut("sign-in", game => game.Click("SignInButton")),
        SignedOut("sign-in-refused", game => game.Click("SignInButton")
            .Type("SignInPage/Email", "sprocket@example.test").Type("SignInPage/Password", "rusty nail")
            .Click("SignInButton").AwaitText("Invalid login.")),
        SignedOut("register", game => game.Click("RegisterButton")),
        SignedOut("register-refused", game => game.Click("RegisterButton")
            .FillInRegistration("Sprocket", "sprocket", TestPlayer.Password).Click("RegisterButton").AwaitReplies()),
        SignedOut("forgot-password", game => game.Click("SignInButton").Click("ForgotPasswordButton")),
        SignedIn("profile", Alone, game => game.Click("ProfileButton")),
        SignedIn("friends-empty", Alone, ToFriends),
        SignedIn("friends", InCompany, game => ToFriends(game).Type("SearchField", "mart").Click("SearchButton")),
        SignedIn("chooser-empty", Alone, ToChooser),
        SignedIn("chooser", InCompany, ToChooser),
        SignedIn("tags", Alone, game => game.ToTagScreen()),
        SignedIn("hub-empty", Alone, game => ToHub(game, HXAutoMatchType.FFA)),
        SignedIn("hub-empty-end", Alone, game => ToHub(game, HXAutoMatchType.Brawl).Click("LeaderboardButton")),
        SignedIn("hub", Among(HXAutoMatchType.OneVersusOne), game => ToHub(game, HXAutoMatchType.OneVersusOne)),
        SignedIn("hub-feed", Among(HXAutoMatchType.Brawl), game =>
            ToHub(game, HXAutoMatchType.Brawl).Click("FeedButton")),
        SignedIn("hub-ranks", Among(HXAutoMatchType.Brawl), game =>
            ToHub(game, HXAutoMatchType.Brawl).Click("LeaderboardButton")),
        SignedIn("hub-fog", Among(HXAutoMatchType.FogOneVersusOne), game =>
            ToHub(game, HXAutoMatchType.FogOneVersusOne)),
        SignedIn("hub-watch", Among(HXAutoMatchType.OneVersusOne), game =>
            new BattleDriver(ToHub(game, HXAutoMatchType.OneVersusOne).Click("TurnOfTheDay")
                .AwaitScene(SceneNames.Game)).AnswerReplay(watch: true).TapOpenGround().App.Click("BoxMenuButton")),
        SignedIn("matchmaking", Alone, game => ToHub(game, HXAutoMatchType.Brawl).Click("ForwardButton")),
        SignedIn("games-list", Invited, game => game),
        SignedIn("invitation", Invited, game =>
            game.Click(game.AwaitListed(GameGroup.YourTurn).MatchId).AwaitScene(SceneNames.TeamPicker)),
        SignedIn("replay-question", Invited, game => ToBattle(game).App),
        SignedIn("turn-saved", Invited, game =>
        {
            var battle = ToBattle(game).AnswerReplay(watch: false).ClickEndTurn().AwaitSaved();
            battle.View.Camera.Position = battle.View.Probe.Board.Bounds.Center;
            return game;
        }),
    ];

    static Shot SignedOut(string name, Func<HeadlessGame, HeadlessGame> play) => new($"online-{name}", format =>
    {
        using var server = new TestServer();
        // The server is disposed only after Settle has run, so replies still on their way can
        // arrive.
        return Settle(play(HeadlessGame.AtMainMenu(server.ForGame(format)).Click("ProfileButton")));
    });

    /// <summary>
    /// The history is a function and not finished data, because every shot has to repeat it on its
    /// own server.
    /// </summary>
    static Shot SignedIn(string name, Func<TestPlayer[], Task> history, Func<HeadlessGame, HeadlessGame> play) =>
        new($"online-{name}", format =>
        {
            using var server = new TestServer();
            // Registers all at once; Task.WhenAll still returns the players in the order of Names,
            // whichever finishes first.
            var players = Blocking.On(() => Task.WhenAll(Names.Select(server.RegisterAsync)));
            // Runs to its end before the sign-in, so that the first lists the game fetches already
            // hold it.
            Blocking.On(() => history(players));
            return Settle(play(HeadlessGame.AtMainMenu(server.ForGame(format)).SignIn(players[0])));
        });

    /// <summary>
    /// The step gives the game a frame to act on the last input before the replies are awaited. The
    /// pointer leaves before the final wait, so that it marks no button.
    /// </summary>
    static HeadlessGame Settle(HeadlessGame game) => game.Step().AwaitReplies().MovePointerAway().Wait(1.5f);

    static Task Alone(TestPlayer[] players) => Task.CompletedTask;

    static async Task InCompany(TestPlayer[] players)
    {
        var me = players[0];
        // The end of the range is exclusive, so this befriends players 2, 3 and 4.
        foreach (var friend in players[2..5])
        {
            await me.BefriendAsync(friend);
        }

        // One request comes in, from player 1, and the next goes out, to player 5, so that the
        // friends page shows both kinds.
        await players[1].RunAsync(Scripts.SendFriendRequest, new FriendRequest(me.Id, players[1].Id));
        await me.RunAsync(Scripts.SendFriendRequest, new FriendRequest(players[5].Id, me.Id));
    }

    /// <summary>
    /// Returns a history for one tag. The numbers are places in Names: (4, 1) lets the player with
    /// the longest name beat Tin Tamara. Player 1 ends with two wins and a loss, and the signed-in
    /// player with one of each.
    /// </summary>
    static Func<TestPlayer[], Task> Among(HXAutoMatchType tag) => async players =>
    {
        (int Winner, int Loser, HXUnitType Victim, string Map)[] results =
        [
            (4, 1, HXUnitType.LightInfantry, "Copper Canyon"), (3, 0, HXUnitType.Gunner, "Solder Flats"),
            (0, 5, HXUnitType.Artillery, "Copper Canyon"), (1, 3, HXUnitType.LightMech, "Loose Screw Pass"),
            (1, 2, HXUnitType.Ranger, "Solder Flats"),
        ];
        foreach (var (winner, loser, victim, map) in results)
        {
            // Awaited one by one, so that the matches enter the feed in the order of the table.
            await SampleCommunity.PlayTagMatchAsync(tag, players[winner], players[loser], victim, map);
        }
    };

    /// <summary>
    /// Leaves three games in different states: one where player 2 has moved and it is the signed-in
    /// player's turn, one where that player has moved and waits for player 3, and one joined
    /// through a tag. The friendships come first.
    /// </summary>
    static async Task Invited(TestPlayer[] players)
    {
        await InCompany(players);
        var (me, map) = (players[0], BuiltInMaps.Official.Record(MapId));
        await players[2].PlayTurnAsync(await players[2].InviteAsync(map, [players[2], me]));
        await me.PlayTurnAsync(await me.InviteAsync(map, [me, players[3]]));
        await me.JoinTagAsync(HXAutoMatchType.Brawl, map);
    }

    /// <summary>
    /// Waits for the replies here, so that steps which follow, such as a search, start from a
    /// loaded page.
    /// </summary>
    static HeadlessGame ToFriends(HeadlessGame game) =>
        game.Click("ProfileButton").Click("FriendsTab").Step().AwaitReplies();

    static HeadlessGame ToChooser(HeadlessGame game) =>
        game.ToOnlineTeamPicker(MapId).Click("Red/AddButton").Click("Blue/AddButton");

    /// <summary>
    /// Needs the Invited history, which leaves a game on the player's turn; without one there is
    /// nothing to wait for.
    /// </summary>
    static BattleDriver ToBattle(HeadlessGame game) => game.OpenMatch(game.AwaitListed(GameGroup.YourTurn));

    /// <summary>
    /// Waits for the minimaps as well, so that further clicks and the picture find the hub
    /// complete.
    /// </summary>
    static HeadlessGame ToHub(HeadlessGame game, HXAutoMatchType tag) =>
        game.ToTagScreen().EnterHub(tag).AwaitMinimaps();
}
