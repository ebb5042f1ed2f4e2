/*
 * Offers the ways into the editor: a new map, the list of maps, the main menu or the map already
 * open. The two kinds of choice go through the show callback, while resuming calls the editor
 * directly. Update compares nothing but whether the editor has a document, and swaps the buttons
 * at the foot to suit.
 */
using Hexfront.App;
using Hexfront.Frontend;
using Hexfront.Ui;

namespace Hexfront.Editor.Menus;

/// <summary>The first buttons of the editor. While a map is open, one more leads back to it.</summary>
sealed class IntroDrawer : Widget
{
    readonly MapEditorScene editor;
    readonly Button leave;
    readonly Button leaveBesideResume;
    readonly Button resume;

    public IntroDrawer(MapEditorScene editor, Action<MapEditorSettingsView> show)
    {
        // Shared by both buttons that leave, of which Update keeps one active at a time.
        const string LeaveName = "IntroBackButton";
        this.editor = editor;
        leave = new Button("MAIN MENU", BackToMainMenu, icon: "Icon_Back").Named(LeaveName);
        leaveBesideResume = new IconButton("Icon_Home", BackToMainMenu).Named(LeaveName);
        resume = new Button("RESUME", editor.ExitSettings, Theme.Highlight, "Icon_Brush").Named("IntroResumeButton");
        var choices = new ModeGroup
        {
            new ModeButton("NEW MAP", "Start from the open sea.", ModeColors.Moss, ModeArt.Editor(), ShowNewMap)
                .Named("IntroNewMapButton"),
            new ModeButton("LOAD MAP", "Go on with one of yours.", ModeColors.Plum, ModeArt.SavedMaps(), ShowList)
                .Named("IntroLoadMapButton"),
            new ModeButton("COMMUNITY", "What you have published.", ModeColors.Ocean, ModeArt.Online(), ShowList)
                .Named("IntroCommunityButton"),
        };
        // The last two start hidden, which is the right state for an editor with no map until
        // Update first runs.
        Add(new DrawerPage("", choices, leave, leaveBesideResume.Hidden(), resume.Hidden()));

        void ShowNewMap() => show(MapEditorSettingsView.NewMap);
        // LOAD MAP and COMMUNITY lead to the same page, since that list holds both stored and
        // published maps.
        void ShowList() => show(MapEditorSettingsView.LoadMaps);
    }

    protected override void Update(float deltaTime)
    {
        leave.Active = editor.Document is null;
        // Resuming needs a document, as ExitSettings does nothing without one.
        resume.Active = leaveBesideResume.Active = !leave.Active;
    }

    static void BackToMainMenu()
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_BACK);
        AppManager.Instance.LoadScene(SceneNames.MainMenu);
    }
}
