/*
 * Drives two players from registration to a shared match, once by way of a friend request and once
 * by matchmaking, and checks that both devices and the server agree on the game. The constructor
 * registers Ann and Bob on the same server. PlayTurn returns only when the turn is saved, which
 * lets the other side carry on with it. Stored fetches the server's copy, the yardstick for both
 * local games.
 */
using Hexfront.App;
using Hexfront.Backend.Contract;
using Hexfront.BattleHud.EndOfGame;
using Hexfront.Frontend.MainMenu;
using Hexfront.Model.Json;
using Hexfront.Model.Pieces;
using Hexfront.Model.Records;
using Hexfront.Online.Service;
using Hexfront.Testing;
using Hexfront.Tests.Battle;

namespace Hexfront.Tests.Online;

/// <summary>Two whole games, each with its own data folder, that meet on one server and are played by clicks.</summary>
public sealed class TwoPlayerTests : IDisposable
{
    const string MapId = "KnifeFight";

    readonly TestServer server = new();
    readonly HeadlessGame ann;
    readonly HeadlessGame bob;

    public TwoPlayerTests()
    {
        ann = HeadlessGame.AtMainMenu(server.ForGame()).Register("Ann");
        // Bob's game is asked to run in portrait, so his clicks go through that layout.
        bob = HeadlessGame.AtMainMenu(server.ForGame(HeadlessOptions.Portrait)).Register("Bob");
    }

    [Fact]
    public void Two_strangers_become_friends_and_play_a_match_to_its_end()
    {
        // The search is typed in lower case and must still find Bob. Waiting for SENT makes sure
        // that the request is out before Bob opens his friends tab.
        ann.Click("FriendsTab").AwaitReplies().Type("SearchField", "bob").Click("SearchButton")
            .AwaitWidget("Bob").Click("Bob/AddButton").AwaitText("SENT");
        // The REQUESTS heading goes away once the request is accepted; Ann needs that before she
        // can pick Bob as an opponent.
        bob.Click("FriendsTab").AwaitWidget("Ann").Click("Ann/AcceptButton")
            .WaitInRealTime(() => !bob.Texts.Contains("REQUESTS")).Click("CloseAccountButton");

        ann.Click("CloseAccountButton").ToOnlineTeamPicker(MapId).Click("Red/AddButton").Click("Blue/AddButton")
            .AwaitWidget("Bob").Click("Bob").Click("PlayButton").WaitForScene(SceneNames.Game);
        var red = new BattleDriver(ann).WaitUntilIdle();
        PlayTurn(red);

        // Also yields the key by which the stored match is read at the end.
        var match = bob.AwaitListed(GameGroup.YourTurn);
        var blue = bob.OpenMatch(match).AnswerReplay(watch: true);
        Assert.Empty(blue.View.Mismatches());
        PlayTurn(blue);

        // From now on Bob only passes, and watches nothing but the last turn.
        PlayTurn(red.AnswerReplay(watch: false));
        // Checked right after a turn of red's, so the loop stops with the turn that ends the game.
        // Blue has not seen that turn yet and gets to watch it below.
        while (red.View.IsActiveGame)
        {
            blue.AnswerReplay(watch: false).ClickEndTurn().AwaitSaved();
            PlayTurn(red.AnswerReplay(watch: false));
        }

        blue.AnswerReplay(watch: true);

        Assert.Single(ann.All<EndGameScreen>());
        Assert.Empty(bob.All<EndGameScreen>());
        var stored = Stored(ann, match);
        Assert.Equal(MatchStatus.Complete, stored.Status);
        Assert.Equal(HXPlayerGameOutcome.Won, red.View.ActivePlayer.GameOutcome);
        Assert.Equal(HXPlayerGameOutcome.Lost, blue.View.ActivePlayer.GameOutcome);
        // Blue learned of the last turn only through its replay, so equal JSON on both sides also
        // shows that replaying leads to the state the server holds.
        Assert.All([red, blue], side => Assert.Equal(stored.Game!.ToJson(), side.Game.ToJson()));
        Assert.All([ann, bob], game => Assert.Null(game.Alert));
    }

    [Fact]
    public void Matchmaking_pairs_two_players_of_a_tag_whose_fog_is_its_own()
    {
        // The visit to the foggy hub must leave nothing behind.
        ann.Click("CloseAccountButton").ToTagScreen().EnterHub(HXAutoMatchType.FogOneVersusOne).Click("ForwardButton");
        Assert.Equal("Start matchmaking for #Fog1vs1?", ann.Alert);
        // Declines the matchmaking, so that only the visit itself could have left fog behind for
        // the Brawl match.
        ann.Click("SecondaryButton").Click("BackButton").WaitForScene(SceneNames.TagMatchScreen);
        ann.EnterHub(HXAutoMatchType.Brawl).Click("ForwardButton").Click("PrimaryButton")
            .AwaitScene(SceneNames.MapPicker);
        Assert.False(ann.Storage.GC.FogOfWar);
        ann.AwaitWidget(MapId).PickMap(MapId).Click("PlayButton").AwaitScene(SceneNames.MainMenu);
        // The match is listed as matching while its second seat is empty; the key is kept for Bob,
        // who takes that seat next.
        var match = ann.AwaitListed(GameGroup.Matching);

        bob.Click("CloseAccountButton").ToTagScreen().EnterHub(HXAutoMatchType.Brawl)
            .Click("ForwardButton").Click("PrimaryButton").AwaitText("Matching complete.")
            .Click("SecondaryButton").Load(SceneNames.MainMenu);

        // The second seat may come before the first has built the game.
        var blue = bob.OpenMatch(match);
        // Bob has nothing to command until Ann has opened the match and played her first turn.
        Assert.False(blue.View.AcceptsCommands);
        var red = ann.OpenMatch(ann.AwaitListed(GameGroup.YourTurn)).WaitUntilIdle();
        PlayTurn(red);
        // The same battle that was opened too early must pick up Ann's turn, without being opened
        // again.
        blue.AnswerReplay(watch: true).AwaitSaved();

        Assert.True(blue.View.AcceptsCommands);
        Assert.Equal(Stored(bob, match).Game!.ToJson(), blue.Game.ToJson());
    }

    public void Dispose()
    {
        // The games go first, since they talk to the server until they are closed.
        ann.Dispose();
        bob.Dispose();
        server.Dispose();
    }

    static void PlayTurn(BattleDriver battle)
    {
        battle.View.TimeScale = 2;
        new ClickingPlayer(battle).PlayTurn();
        // Without this wait the other player could look for the turn before the server has it.
        battle.AwaitSaved();
    }

    /// <summary>
    /// ReadMatchCloud answers through a callback, which Await turns into a return value.
    /// </summary>
    static OnlineMatch Stored(HeadlessGame game, MatchKey key) =>
        game.Await<LoadedMatch>(done => game.Online.ReadMatchCloud(key.OwnerId, key.MatchId, done, null)).Match;
}
