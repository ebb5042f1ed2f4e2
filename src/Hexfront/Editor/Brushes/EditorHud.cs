/*
 * Lays the palette beside a column that holds the map's name, the menu button, an open stage and
 * the hint. The hint follows the brush through its Changed signal, whereas the map's name and tile
 * set arrive through ShowMap. The stage is an otherwise empty widget that takes the space left
 * over, and its bounds tell callers where the map can be seen.
 */
using Hexfront.App;
using Hexfront.Editor.Strokes;
using Hexfront.Model.Records;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Editor.Brushes;

/// <summary>
/// What lies over the map while the player paints: the palette, the map's name, a hint and the menu's key.
/// </summary>
sealed class EditorHud : Canvas
{
    const float NoticeSeconds = 2;
    const float PopSeconds = 0.25f;

    readonly Label name = new("", Theme.Title.Sized(44) with { Align = TextAlign.Left });
    readonly Label manual = new("", Theme.Caption.OnDark().Outlined());
    readonly Label hint = new("", Theme.Strong.Sized(26).OnDark().Centered() with { Wrap = true }) { Markup = true };
    readonly Badge notice = new Badge("", Theme.Green) { Opacity = 0, Anchor = Anchor.Top, Margin = Theme.LargeGap };
    readonly PaletteCard palette;
    readonly Widget stage;
    readonly Stack layout;
    /// <summary>
    /// Null before the first map, so that the first ShowMap always has the terrain pictures drawn.
    /// </summary>
    HXTileSetType? shownTileSet;
    Tween? noticing;

    public EditorHud(EditorBrush brush, Action openSettings) : base(Layers.Menu - 1)
    {
        var app = AppManager.Instance;
        palette = new PaletteCard(brush);
        stage = new Widget { notice }.Growing();
        var menuKey = new Button("MENU", openSettings, Theme.Primary, "Icon_Settings").Named("SettingsButton");
        var hintPill = new Pill { hint };
        var beside = new Column(Theme.SmallGap)
        {
            new Row(Theme.Gap) { new Column { name, manual }.Growing(), menuKey.AtLeast(width: 208) },
            stage,
            hintPill,
        };
        layout = Add(new Row(Theme.Gap) { palette, beside.Growing() })
            .Padded(app.IsDesktopPlatform ? 24 : 12)
            .TurningInPortrait()
            .Responsive((row, landscape) => row.Reversed = !landscape);

        manual.Text = app.IsDesktopPlatform
            ? "Drag to paint  ·  Right-drag to move  ·  Scroll to zoom"
            : "One finger paints  ·  Two move and zoom";
        brush.Changed.Listen(this, () => ShowHint(brush));
        // The signal reports only later changes, so the first hint is written here.
        ShowHint(brush);
    }

    /// <summary>The pixels of the screen that nothing covers.</summary>
    public SKRect Stage
    {
        get
        {
            // Bounds are known only after a layout, and a caller may ask before the next one is
            // due.
            Overlay.LayOut();
            return stage.ScreenBounds;
        }
    }

    public void ShowMap(HXMap record)
    {
        name.Text = record.Name ?? "";
        if (record.TileSetType != shownTileSet)
        {
            palette.ShowTileSet(record.TileSetType);
        }

        shownTileSet = record.TileSetType;
    }

    /// <summary>Says for a moment that something has been done.</summary>
    public void Announce(string text)
    {
        // Otherwise the fade of an earlier notice would go on and hide the new text too soon.
        noticing?.Stop();
        (notice.Label.Text, notice.Opacity, notice.Scale) = (text, 1, 0.5f);
        // The badge pops from half size to 1.5, stays for two seconds and fades, about 2.5 seconds
        // in all.
        noticing = this.Tween()
            .Scale(notice, 1.5f, PopSeconds, Ease.OutBack)
            .Delay(NoticeSeconds)
            .Fade(notice, 0, PopSeconds);
    }

    /// <summary>
    /// Set anew each frame, so the layout follows the safe insets when they change, as when a phone
    /// is turned.
    /// </summary>
    protected override void LateUpdate(float deltaTime) => layout.Margin = Overlay.SafeInsets;

    void ShowHint(EditorBrush brush) =>
        hint.Text = $"{Markup.Color(BrushTexts.NameOf(brush), Theme.Gold)}   {BrushTexts.HintFor(brush)}";
}
