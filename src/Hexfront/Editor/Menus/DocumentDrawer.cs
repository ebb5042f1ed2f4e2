/*
 * Lays out the tiles that act on an open map, and the button back to painting. Four tiles are
 * options of one Choice, which hands the picked view to the show callback, while the others call
 * the editor or the intro callback directly. Update keeps asking the editor whether the open map
 * is being published, and sets the publish and delete tiles to match.
 */
using Hexfront.App;
using Hexfront.Ui;

namespace Hexfront.Editor.Menus;

/// <summary>The buttons of an open map: those that turn to a page, and those that act at once.</summary>
sealed class DocumentDrawer : Column
{
    static readonly ButtonForm TileForm = ButtonForm.Tile with { Height = 132, IconSize = 52, TextSize = 28 };

    readonly MapEditorScene editor;
    readonly Choice<MapEditorSettingsView> pages;
    readonly Button publish;
    readonly Button delete;
    /// <summary>
    /// Lies on the publish tile and stays hidden until Update finds an upload running.
    /// </summary>
    readonly Spinner publishing = new Spinner(side: 52).At(Anchor.Top, (0, 14)).Hidden();

    public DocumentDrawer(MapEditorScene editor, Action<MapEditorSettingsView> show, Action showIntro) : base(Theme.Gap)
    {
        this.editor = editor;
        (Padding, Justify) = (24, Align.Center);
        pages = new Choice<MapEditorSettingsView>(MapEditorSettingsView.Default, show);
        publish = Tile("PUBLISH", "Icon_Publish", editor.PublishMap, Theme.Highlight).Named("SettingsPublishButton");
        publish.Add(publishing);
        delete = Tile("DELETE", "Icon_Delete", editor.DeleteMap, Theme.Danger).Named("SettingsDeleteButton");
        var tiles = new Grid(2, 12)
        {
            Page(MapEditorSettingsView.Default, "DETAILS", "Icon_Edit").Named("SettingsEditButton"),
            Page(MapEditorSettingsView.ResizeMap, "RESIZE", "Icon_Resize").Named("SettingsResizeButton"),
            Page(MapEditorSettingsView.NewMap, "NEW", "Icon_New").Named("SettingsNewButton"),
            Page(MapEditorSettingsView.LoadMaps, "LOAD", "Icon_Load").Named("SettingsLoadButton"),
            Tile("SAVE", "Icon_Save", editor.SaveMap, Theme.Confirm).Named("SettingsSaveButton"),
            publish,
            delete,
            Tile("EXIT", "Icon_Exit", showIntro, Theme.Dark).Named("MainMenuButton")
                .With(button => button.Sound = SoundEffect.UI_CONFIRM),
        };
        // Eight tiles divide evenly by both counts, 2 in landscape and 4 otherwise. Adding or
        // removing one leaves the last line uneven.
        Add(tiles.Responsive((grid, landscape) => grid.Count = landscape ? 2 : 4));
        Add(new Button("BACK TO MAP", editor.ExitSettings, icon: "Icon_Brush").Named("SettingsExitButton"));
    }

    /// <summary>
    /// Lets the owner mark the right tile when a page opens by some way other than a click here.
    /// </summary>
    public void Highlight(MapEditorSettingsView view) => pages.Value = view;

    protected override void Update(float deltaTime)
    {
        publishing.Active = editor.IsPublishing;
        // Publishing and deleting wait for the upload to end; the editor's DeleteMap would do
        // nothing until then anyway. With no open map IsPublishing is false, so both stay enabled.
        publish.Enabled = delete.Enabled = !editor.IsPublishing;
        // The icon turns clear while the spinner runs in its place.
        publish.Icon.Opacity = editor.IsPublishing ? 0 : 1;
    }

    static Button Tile(string text, string icon, Action? clicked = null, ButtonStyle? style = null) =>
        new(text, clicked, style, icon) { Form = TileForm };

    /// <summary>
    /// The tile is made without a click action of its own, because the Choice it joins reports the
    /// view.
    /// </summary>
    Button Page(MapEditorSettingsView view, string text, string icon) =>
        pages.Option(view, Tile(text, icon).With(button => button.Sound = SoundEffect.UI_NORMAL));
}
