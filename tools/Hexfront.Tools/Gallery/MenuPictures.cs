/*
 * Opens the main menu, the map picker or the team picker, plays a few clicks and lets the screen
 * settle before its picture. Menu, Maps and Teams only choose the scene and hand over to At, which
 * does the work. The local games picture goes its own way, since it must start its games first.
 * Every path moves the pointer away before the last wait.
 */
using Hexfront.App;
using Hexfront.Testing;

namespace Hexfront.Tools.Gallery;

/// <summary>The main menu and the two pickers, as a player without an account sees them.</summary>
sealed class MenuPictures : IGalleryArea
{
    /// <summary>The seconds by which all has popped into place.</summary>
    public const float Settled = 1.6f;

    public IEnumerable<Exhibit> Exhibits =>
    [
        Menu("menu-empty", game => game),
        Menu("menu-single-player", game => game.Click("SinglePlayerButton")),
        Menu("menu-versus", game => game.Click("VersusModeButton")),
        Menu("menu-options", game => game.Click("OptionsButton")),
        Menu("menu-credits", game => game.Click("OptionsButton").Click("CreditsButton").Wait(16)),
        new Shot("menu-local-games", format => new HeadlessGame(format)
            .StartLocalGames("Redwood", "Coldsnap")
            .MovePointerAway()
            .Wait(Settled)),
        Maps("menu-maps", game => game),
        Maps("menu-maps-chosen", game => game.Click("DefaultMap")),
        Maps("menu-maps-empty", game => game.Click("RightCategoryButton")),
        Teams("menu-teams-empty", mapId: null, game => game),
        Teams("menu-teams-duel", "DefaultMap", game => game.Click("Blue/PlayerTypeToggle")),
        Teams("menu-teams-three", "Transistor", game => game),
        Teams("menu-teams-2v2", "Typhoon", game => game),
        Teams("menu-teams-ffa", "Typhoon", game => game.Click("TeamModeToggle").Click("FogOfWarToggle")),
    ];

    static Shot Menu(string name, Func<HeadlessGame, HeadlessGame> play) => At(name, SceneNames.MainMenu, null, play);

    static Shot Maps(string name, Func<HeadlessGame, HeadlessGame> play) => At(name, SceneNames.MapPicker, null, play);

    /// <summary>
    /// The map id is handed to the scene as it opens; null opens the picker with no map chosen.
    /// </summary>
    static Shot Teams(string name, string? mapId, Func<HeadlessGame, HeadlessGame> play) =>
        At(name, SceneNames.TeamPicker, mapId, play);

    /// <summary>
    /// The settling time comes on top of any wait in the steps, so the credits are pictured after
    /// 16 + 1.6 seconds.
    /// </summary>
    static Shot At(string name, string scene, string? mapId, Func<HeadlessGame, HeadlessGame> play) =>
        new(name, format => play(HeadlessGame.At(scene, format, mapId)).MovePointerAway().Wait(Settled));
}
