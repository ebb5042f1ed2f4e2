using Hexfront.App;
using Hexfront.Editor.Documents;
using Hexfront.Frontend;
using Hexfront.Ui;

namespace Hexfront.Editor.Menus;

/// <summary>
/// The editor's menu, which takes the map's place: the intro, and the pages that treat a map as a document.
/// </summary>
sealed class SettingsMenu : Node
{
    const int IntroIndex = 0;

    readonly MapEditorScene editor;
    readonly UniversalMenu menu;
    readonly DetailsPage details = new();
    readonly MapListPage list;
    readonly NewMapPage newMap;
    readonly ResizePage resize;
    readonly DocumentDrawer actions;

    public SettingsMenu(MapEditorScene editor)
    {
        this.editor = editor;
        (list, newMap, resize) = (new MapListPage(editor), new NewMapPage(editor), new ResizePage(editor));
        actions = new DocumentDrawer(editor, view => ShowSettingsView(view, animate: true), ShowIntro);
        var newMapDrawer =
            Advice("Every map starts as open sea. Paint some land, then give each army an HQ!", "NewMapBackButton");
        var loadDrawer =
            Advice("I keep your maps here. Signed in, you see your published ones too.", "LoadMapBackButton");

        menu = Add(UniversalMenu.Standard(
            new Widget { new IntroPage(), details, list, newMap, resize },
            new Widget { new IntroDrawer(editor, LeaveIntro), actions, newMapDrawer, loadDrawer }));
        (menu.BlocksPointer, menu.FramedContentWidth) = (true, TitledPage.FramedWidth);
        Add(StarBackground.WithPlanets());
    }

    enum Drawer
    {
        Intro,
        Document,
        NewMap,
        LoadMaps,
    }

    /// <summary>The page that was asked for last. Asked for again, it shows as it was left.</summary>
    MapEditorSettingsView CurrentSettingsView { get; set; }

    /// <summary>Returns to the intro, and drops any list that still shows the deleted map.</summary>
    public void ShowAfterDeletion()
    {
        CurrentSettingsView = MapEditorSettingsView.Default;
        ShowIntro();
    }

    public void ShowDocument(MapDocument document)
    {
        details.ConfigureCurrentMap(document);
        SwitchDrawer(Drawer.Document);
        ShowSettingsView(MapEditorSettingsView.Default, animate: false);
    }

    DrawerPage Advice(string text, string backName) => new(
        "",
        new Guide().With(guide => guide.Say(text)),
        new Button("BACK", BackToIntro, icon: "Icon_Back").Named(backName));

    void ShowIntro()
    {
        SwitchDrawer(Drawer.Intro);
        menu.SwitchContent(IntroIndex, animate: true);
    }

    void LeaveIntro(MapEditorSettingsView view)
    {
        SwitchDrawer(view == MapEditorSettingsView.NewMap ? Drawer.NewMap : Drawer.LoadMaps);
        ShowSettingsView(view, animate: true);
    }

    void BackToIntro()
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.UI_BACK);
        ShowIntro();
    }

    // Every way back to the intro makes its own sound: a back, an exit or a confirmed deletion.
    void SwitchDrawer(Drawer drawer) =>
        menu.SwitchMenu((int)drawer, inward: drawer != Drawer.Intro, sounds: drawer != Drawer.Intro);

    void ShowSettingsView(MapEditorSettingsView view, bool animate)
    {
        if (view != CurrentSettingsView)
        {
            Prepare(view);
        }

        CurrentSettingsView = view;
        actions.Highlight(view);
        menu.SwitchContent(IntroIndex + 1 + (int)view, animate);
    }

    void Prepare(MapEditorSettingsView view)
    {
        switch (view)
        {
            case MapEditorSettingsView.NewMap:
                newMap.SuggestName();
                break;
            case MapEditorSettingsView.LoadMaps:
                list.Reload();
                break;
            case MapEditorSettingsView.ResizeMap when editor.TileMap is { } tileMap:
                resize.Show(tileMap);
                break;
        }
    }
}
