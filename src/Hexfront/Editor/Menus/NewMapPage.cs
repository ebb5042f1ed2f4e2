/*
 * Collects a name, a size and a tile set, and hands them to the editor when CREATE is pressed.
 * SuggestName puts a random name in the field's placeholder, and Create falls back on it when
 * nothing is typed. The editor checks name and size itself, and answers a bad one with an alert
 * while the form keeps its values.
 */
using Hexfront.App;
using Hexfront.Editor.Brushes;
using Hexfront.Editor.Documents;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Editor.Menus;

/// <summary>The form for a new map: its name, its size and its tile set.</summary>
sealed class NewMapPage : FormPage
{
    static readonly HXTileCoordinate UsualSize = (15, 10);

    /// <summary>
    /// Sets which tile sets can be chosen, and the order of their buttons.
    /// </summary>
    static readonly HXTileSetType[] TileSets =
        [HXTileSetType.Woodland, HXTileSetType.Desert, HXTileSetType.Savanna, HXTileSetType.Tundra];

    readonly TextField name = new() { Name = "MapNameInput", MaxLength = MapLimits.LongestName };
    /// <summary>
    /// The starting value should be one of TileSets, or no button would stand for it.
    /// </summary>
    readonly Choice<HXTileSetType> tileSet = new(HXTileSetType.Woodland);

    public NewMapPage(MapEditorScene editor)
    {
        var size = new SizePicker("Map", UsualSize, planSide: IsRoomy ? 320 : 240);
        // Rolling the dice also discards a typed name, because SuggestName empties the field.
        var dice = new IconButton("Icon_Dice", SuggestName, side: Theme.FieldHeight);
        dice.Sound = SoundEffect.UI_CLICK_SMALL;
        var create = new Button("CREATE", Create, Theme.Confirm, "Icon_Check") { Sound = SoundEffect.UI_CONFIRM };
        Build(
            "NEW MAP",
            new Column(IsRoomy ? 24 : 12)
            {
                new Row(Theme.SmallGap) { name.Growing(), dice },
                size,
                new Row(Theme.Gap).Holding(TileSets.Select(TileSetButton)),
            },
            create.Named("CreateMapButton"));

        // Reads the controls at the moment of the click. The constructor suggests no name, so
        // SuggestName has to run before an empty field can stand for one.
        void Create() =>
            editor.CreateNewMap(name.Text.Length > 0 ? name.Text : name.Placeholder, size.Value, tileSet.Value);
    }

    /// <summary>Offers a fresh name, which the player takes by leaving the field empty.</summary>
    public void SuggestName() => (name.Text, name.Placeholder) = ("", MapNames.RandomMapName(Host.Random));

    /// <summary>
    /// All these buttons are options of the one tileSet choice, so picking one replaces the last.
    /// The extra padding below makes up for the slab's depth.
    /// </summary>
    CardButton TileSetButton(HXTileSetType type) => tileSet.Option(type, new CardButton
    {
        new Column(4)
        {
            new TerrainSwatch(type, HXTerrainType.Forest).Sized(IsRoomy ? 112 : 56),
            new Label($"{type}", Theme.Subheading.Sized(26).Centered()),
        },
    }.Padded((Theme.SmallGap, 12, Theme.SmallGap, Theme.SmallGap + Slab.Depth)).Growing().With(button =>
        (button.Name, button.Color, button.Sound) = ($"{type}Toggle", SKColors.White, SoundEffect.UI_CLICK_SMALL)));
}
