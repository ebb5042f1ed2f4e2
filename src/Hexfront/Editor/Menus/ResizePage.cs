using Hexfront.App;
using Hexfront.Editor.Documents;
using Hexfront.Ui;

namespace Hexfront.Editor.Menus;

/// <summary>The form that gives the open map another size, and shows beforehand what that would do to it.</summary>
sealed class ResizePage : FormPage
{
    readonly SizePicker size =
        new("ResizeMap", (MapLimits.ShortestSide, MapLimits.ShortestSide), planSide: IsRoomy ? 450 : 340);

    public ResizePage(MapEditorScene editor) => Build(
        "RESIZE MAP",
        new Column(Theme.Gap)
        {
            size,
            new Label("The top and right edges move. New tiles are water, and what falls outside is lost.", Theme.Body),
        },
        new Button("RESIZE AND SAVE", () => editor.ResizeMap(size.Value), Theme.Confirm, "Icon_Resize")
        {
            Name = "ResizeMapButton",
            Sound = SoundEffect.UI_CONFIRM,
        });

    public void Show(HXTileMap tileMap) => size.Show(tileMap);
}
