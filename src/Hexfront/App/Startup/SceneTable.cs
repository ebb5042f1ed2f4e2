/*
 * Ties each scene name to the function that builds the scene and, for some, to a step that
 * prepares it when it is opened first. Names feeds the command line's check, and Open registers
 * the entries with the host, loads the first scene and prepares it.
 */
using Hexfront.Battle;
using Hexfront.BattleHud;
using Hexfront.DevTools;
using Hexfront.Editor;
using Hexfront.Frontend.Campaign;
using Hexfront.Frontend.Challenges;
using Hexfront.Frontend.Intro;
using Hexfront.Frontend.MainMenu;
using Hexfront.Frontend.Maps;
using Hexfront.Frontend.Teams;
using Hexfront.Online.Tags;
using Hexfront.Storage;

namespace Hexfront.App.Startup;

/// <summary>Every scene of the game.</summary>
public static class SceneTable
{
    /// <summary>
    /// The functions look up HXManager.Instance only when they are called. The table can therefore
    /// be read before a host exists, as GameCommand does for its list of names.
    /// </summary>
    static readonly Entry[] Entries =
    [
        new(SceneNames.Loading, () => new LoadingScene()),
        new(SceneNames.CartInstall, () => new CartInstallScene()),
        new(SceneNames.MainMenu, () => new MainMenuScene()),
        new(SceneNames.MapPicker, () => new MapPickerScene(HXManager.Instance.GC), MapChoice.PrepareLocalGame),
        new(SceneNames.TeamPicker, () => new TeamPickerScene(HXManager.Instance.GC), MapChoice.PrepareLocalGame),
        new(SceneNames.Campaign, () => new CampaignScene()),
        new(SceneNames.ChallengeMap, () => new ChallengeMapScene()),
        new(
            SceneNames.Game,
            () => new GameScene(new HXGamePlayerView(), HXManager.Instance.Opening),
            GameScene.PreparePractice),
        new(SceneNames.TagMatchScreen, () => new TagMatchScreenScene()),
        new(SceneNames.TagMatchHub, () => new TagMatchHubScene(), _ => MatchTag.All[0].Choose()),
        new(SceneNames.MapEditor, () => new MapEditorScene()),
        new(SceneNames.Sandbox, () => new Sandbox()),
    ];

    public static IEnumerable<string> Names => Entries.Select(entry => entry.Name);

    /// <summary>Registers the scenes and loads the first.</summary>
    internal static void Open(Host host, AppOptions options)
    {
        foreach (var entry in Entries)
        {
            host.Scenes.Register(entry.Name, entry.Create);
        }

        // Without a chosen scene the game begins at the loading scene, which has no Prepare step.
        var first = options.Scene ?? SceneNames.Loading;
        host.Scenes.Load(first);
        // Names must be unique, since Single throws on a duplicate as well as on an unknown name.
        // Opening GameScene with map "m1" calls PreparePractice("m1"); the tag hub ignores the id
        // and chooses the first tag.
        Entries.Single(entry => entry.Name == first).Prepare?.Invoke(options.MapId);
    }

    /// <param name="Name">What it is loaded by.</param>
    /// <param name="Create">Builds it anew for each visit.</param>
    /// <param name="Prepare">Does what the menus would have done for a scene opened first, given a map id.</param>
    sealed record Entry(string Name, Func<Scene> Create, Action<string?>? Prepare = null);
}
