namespace Hexfront.Editor.Menus;

/// <summary>The first buttons of the editor. While a map is open, one more leads back to it.</summary>
sealed class IntroDrawer : Widget
{
    readonly MapEditorScene editor;
    readonly Button resume;

    public IntroDrawer(MapEditorScene editor, Action<MapEditorSettingsView> show)
    {
        this.editor = editor;
        resume = new Button("RESUME", editor.ExitSettings, Theme.Highlight, "Icon_Brush").Hidden();
        var choices = new ButtonGroup(
            landscape: ButtonForm.Large with { Height = 112, TextSize = 40, SidePadding = 16 },
            portrait: ButtonForm.Tile with { TextSize = 26, SidePadding = 6 })
        {
            resume.Named("IntroResumeButton"),
            new Button("NEW MAP", () => show(MapEditorSettingsView.NewMap), Theme.Confirm, "Icon_New")
                .Named("IntroNewMapButton"),
            new Button("LOAD MAP", () => show(MapEditorSettingsView.LoadMaps), Theme.Primary, "Icon_Load")
                .Named("IntroLoadMapButton"),
            new Button("COMMUNITY", () => show(MapEditorSettingsView.LoadMaps), Theme.Dark, "Icon_Community")
                .Named("IntroCommunityButton"),
        };
        var back = new Button("MAIN MENU", BackToMainMenu, icon: "Icon_Back").Named("IntroBackButton");
        Add(new ChildMenu(choices, back));
    }

    protected override void Update(float deltaTime) => resume.Active = editor.Document is not null;

    static void BackToMainMenu()
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_BACK);
        AppManager.Instance.LoadScene(SceneNames.MainMenu);
    }
}
