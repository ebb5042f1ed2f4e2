using Hexfront.App;
using Hexfront.App.Startup;
using Hexfront.Backend.Contract;
using Hexfront.Battle;
using Hexfront.Engine.Scenes;
using Hexfront.Frontend.Maps;
using Hexfront.Model.Pieces;
using Hexfront.Online.Service;
using Hexfront.Online.Tags;
using Hexfront.Storage;
using Hexfront.Testing;
using Hexfront.Testing.Missions;

namespace Hexfront.Tools.Robustness;

/// <summary>A signed-in game that goes round all its scenes, and remembers the nodes that it has left behind.</summary>
sealed class SceneTour : IDisposable
{
    const string MapId = "DefaultMap";
    const float StaySeconds = 0.5f;

    static readonly MatchTag Tag = MatchTag.All[0];

    // In a process of its own, the server's memory is not taken for the game's.
    readonly TestServer server = new(new TestServerOptions { InOwnProcess = true, AlwaysSqlite = true });
    readonly HeadlessGame game;
    readonly MatchKey match;
    readonly List<WeakReference<Node>> visited = [];

    public SceneTour()
    {
        var players = Blocking.On(() => server.RegisterFriendsAsync("Tourist", "Guide"));
        Blocking.On(() => SampleCommunity.PlayTagMatchAsync(Tag.Type, players[0], players[1], HXUnitType.APC));
        match = Blocking.On(() => players[0].InviteAsync(HXManager.GetOfficialMap(MapId), players));
        game = HeadlessGame.AtMainMenu(server.ForGame(new HeadlessOptions { Size = new(480, 270) })).SignIn(players[0]);
        game.Host.Settings.SetInt(LoadingScene.CartInstallCompleteKey, 1);
    }

    public int SceneChanges { get; private set; }

    /// <summary>The nodes that outlive scenes.</summary>
    public int PersistentNodes => game.Host.Persistent.Descendants().Count();

    /// <summary>The types of the nodes that are destroyed and still held. To be asked after a collection.</summary>
    public IReadOnlyList<string> Ghosts =>
    [
        .. visited.Select(reference => reference.TryGetTarget(out var node) ? node : null)
            .OfType<Node>()
            .Where(node => node.IsDestroyed)
            .Select(node => node.GetType().Name),
    ];

    /// <summary>Visits every scene, and the battle as a local match, a mission and an online match.</summary>
    public void Lap()
    {
        Visit(SceneNames.Loading);
        Visit(SceneNames.CartInstall);
        Visit(SceneNames.Sandbox);
        Visit(SceneNames.Campaign);
        Visit(SceneNames.ChallengeMap);
        Visit(SceneNames.MapPicker, () => MapChoice.PrepareLocalGame(MapId));
        Visit(SceneNames.TeamPicker);
        Visit(SceneNames.Game, () => GameScene.PreparePractice(MapId), ForgetLocalGame);
        Visit(SceneNames.Game, () => game.Storage.PrepareMission(game.Mission("Campaign-1-1")));
        Visit(SceneNames.Game, OpenOnlineMatch);
        Visit(SceneNames.TagMatchScreen);
        Visit(SceneNames.TagMatchHub, Tag.Choose, () => game.AwaitMinimaps());
        Visit(SceneNames.MapEditor, stay: () => game.CreateMap("Tour").OpenMenu());
        Visit(SceneNames.MainMenu, stay: () => game.Click("ProfileButton"));
        visited.RemoveAll(reference => !reference.TryGetTarget(out _));
        visited.TrimExcess();
    }

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    /// <summary>Or the main menu's list of games would grow with every lap.</summary>
    void ForgetLocalGame() => game.Storage.RemoveLocalGame(new BattleDriver(game).Game);

    void OpenOnlineMatch() => game.Online.LoadHXMatch(
        game.Await<LoadedMatch>(loaded => game.Online.ReadMatchCloud(match.OwnerId, match.MatchId, loaded, null)));

    void Visit(string scene, Action? prepare = null, Action? stay = null)
    {
        prepare?.Invoke();
        game.Load(scene).Wait(StaySeconds);
        if (scene != SceneNames.Loading)
        {
            game.AwaitReplies();
        }

        stay?.Invoke();
        game.Host.Capture().Dispose();
        if (game.SceneName != scene)
        {
            throw new InvalidOperationException($"{scene} did not open: {game.Alert}");
        }

        var current = game.Host.Scenes.Current!;
        visited.AddRange(current.Descendants().Prepend(current).Select(node => new WeakReference<Node>(node)));
        SceneChanges++;
    }
}
