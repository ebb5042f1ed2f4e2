/*
 * Stacks two tabs, the brush pages and the row of armies in one card. The tabs do not turn the
 * pages themselves: they hand the brush a type, and BrushPages follows the brush's Changed signal.
 * Sizes depend on the platform once, at construction, and on the orientation whenever that
 * changes.
 */
using Hexfront.App;
using Hexfront.Editor.Strokes;
using Hexfront.Ui;

namespace Hexfront.Editor.Brushes;

/// <summary>The palette: a column beside the map in landscape, and a tray under it in portrait.</summary>
sealed class PaletteCard : Card
{
    const float DesktopWidth = 584;
    const float PhoneWidth = 424;

    readonly BrushPages pages;

    public PaletteCard(EditorBrush brush)
    {
        var isDesktop = AppManager.Instance.IsDesktopPlatform;
        var edge = isDesktop ? 24 : Theme.Gap;
        Padding = (edge, edge, edge, edge + Slab.Depth);

        var showsUnits = new Choice<bool>(false, units => Turn(brush, units));
        pages = new BrushPages(brush);
        Content = new Column(isDesktop ? Theme.Gap : 12)
        {
            new Row(Theme.SmallGap)
            {
                showsUnits.Option(false, Tab("TERRAIN", "Icon_Terrain").Named("TerrainDrawModeToggle")),
                showsUnits.Option(true, Tab("UNITS", "Icon_Attack").Named("UnitDrawModeToggle")),
            },
            pages,
            new Column(Theme.SmallGap) { new Divider("ARMY") { Active = isDesktop }, new ArmyPicker(brush) },
        };
        this.Responsive((_, landscape) =>
        {
            // Portrait sets no width, as the Fill anchor stretches the card there.
            Width = !landscape ? null : isDesktop ? DesktopWidth : PhoneWidth;
            Anchor = landscape ? Anchor.Center : Anchor.Fill;
        });
    }

    public void ShowTileSet(HXTileSetType tileSet) => pages.ShowTileSet(tileSet);

    static Button Tab(string text, string icon) => new(text, icon: icon)
    {
        Form = ButtonForm.Small with { SidePadding = Theme.SmallGap },
        Sound = SoundEffect.UI_CONFIRM,
        Grow = 1,
    };

    /// <summary>
    /// Choosing the type that the brush already remembers changes its mode and brings back the last
    /// unit or terrain. The terrain tab never returns to a structure, even if one was in hand
    /// before.
    /// </summary>
    static void Turn(EditorBrush brush, bool toUnits)
    {
        if (toUnits)
        {
            brush.Choose(brush.UnitType);
        }
        else
        {
            brush.Choose(brush.TerrainType);
        }
    }
}
