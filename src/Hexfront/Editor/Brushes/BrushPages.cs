/*
 * Shows the brushes as cells on two overlapping pages, one for ground and structures and one for
 * units. Clicking a cell only tells the brush; the brush's Changed signal then leads to Refresh,
 * which marks the chosen cell, redraws pieces in a new army colour and turns to the page that fits
 * the draw mode. Terrain pictures depend on the tile set instead, and are drawn only when
 * ShowTileSet is called.
 */
using System.Numerics;
using Hexfront.Board;
using Hexfront.Editor.Strokes;
using Hexfront.Ui;

namespace Hexfront.Editor.Brushes;

/// <summary>The palette's two pages, of which the brush in hand decides the one that shows.</summary>
sealed class BrushPages : Widget
{
    /// <summary>
    /// Both the ground and the structures have seven entries: rows of four and three in landscape,
    /// a single row in portrait.
    /// </summary>
    const int LandscapeColumns = 4;
    const int PortraitColumns = 7;
    const float CellGap = 10;
    const float UnavailableOpacity = 0.35f;
    const float SlideDistance = 40;
    const float SlideSeconds = 0.15f;

    static readonly HXTerrainType[] Terrains =
    [
        HXTerrainType.Plains, HXTerrainType.Water, HXTerrainType.Road, HXTerrainType.Forest,
        HXTerrainType.Mountain, HXTerrainType.Dirt, HXTerrainType.Cloud,
    ];

    static readonly HXStructureType[] Structures =
    [
        HXStructureType.HQ, HXStructureType.Factory, HXStructureType.Airport, HXStructureType.City,
        HXStructureType.Village, HXStructureType.Vault, HXStructureType.Wall,
    ];

    readonly EditorBrush brush;
    readonly BrushButton[] terrainButtons;
    readonly BrushButton[] pieceButtons;
    readonly Widget terrainPage;
    readonly Widget unitPage;
    HXTileSetType tileSet;
    /// <summary>
    /// Null until the first Refresh, so that the comparison there fails and the pieces get their
    /// first pictures.
    /// </summary>
    HXPlayerColor? drawnColor;
    Widget? shownPage;
    Tween? slide;

    public BrushPages(EditorBrush brush)
    {
        this.brush = brush;
        terrainButtons = [.. Terrains.Select(ButtonFor)];
        BrushButton[] structures = [.. Structures.Select(ButtonFor)];
        // False sorts before true and OrderBy is stable, so the eraser goes last and the other
        // units keep the order of their enum.
        BrushButton[] units =
            [.. Enum.GetValues<HXUnitType>().OrderBy(type => type == HXUnitType.Blank).Select(ButtonFor)];
        pieceButtons = [.. structures, .. units];

        terrainPage = Add(new Column(Theme.SmallGap)
        {
            new Divider("GROUND"),
            GridOf(terrainButtons),
            new Spacer(),
            new Divider("STRUCTURES"),
            GridOf(structures),
            new Spacer(),
        });
        unitPage = Add(GridOf(units));
        brush.Changed.Listen(this, Refresh);
        Refresh();
    }

    public void ShowTileSet(HXTileSetType tileSetType)
    {
        // Set before the redraw, because each terrain cell reads this field when it makes its
        // picture.
        tileSet = tileSetType;
        Array.ForEach(terrainButtons, button => button.Redraw());
    }

    static Grid GridOf(BrushButton[] buttons) =>
        new Grid(LandscapeColumns, CellGap) { AspectRatio = BrushButton.AspectRatio }
            .Holding(buttons)
            .Responsive((grid, landscape) => grid.Count = landscape ? LandscapeColumns : PortraitColumns);

    /// <summary>
    /// The lambdas read the brush and tile set when they run, not when the cell is made, so one
    /// cell serves through every change of colour or tile set.
    /// </summary>
    BrushButton ButtonFor(HXTerrainType type) =>
        new(type, $"{type}", () => brush.Choose(type), () => brush.Holds(type), () => new TerrainSwatch(tileSet, type));

    BrushButton ButtonFor(HXStructureType type) =>
        new(type, $"{type}", () => brush.Choose(type), () => brush.Holds(type), () => PictureOf(type));

    BrushButton ButtonFor(HXUnitType type) =>
        new(type, BrushTexts.CaptionOf(type), () => brush.Choose(type), () => brush.Holds(type), () => PictureOf(type));

    PiecePortrait PictureOf(HXStructureType type) => PiecePortrait.Of(type, brush.PlayerColor);

    /// <summary>
    /// The fading is settled when the picture is made, so it changes only when Refresh redraws the
    /// pieces for another army colour.
    /// </summary>
    Widget PictureOf(HXUnitType type) => type == HXUnitType.Blank
        ? new Icon("Icon_Eraser", 56, Theme.Violet)
        : PiecePortrait.Of(type, brush.PlayerColor)
            .With(portrait => portrait.Opacity = brush.LacksArmyFor(type) ? UnavailableOpacity : 1);

    void Refresh()
    {
        if (drawnColor != brush.PlayerColor)
        {
            Array.ForEach(pieceButtons, button => button.Redraw());
        }

        drawnColor = brush.PlayerColor;
        // Every cell is asked again, since the one that has just lost the choice must be cleared
        // as well.
        Array.ForEach(terrainButtons, button => button.ShowChoice(Theme.Gold));
        Array.ForEach(pieceButtons, button => button.ShowChoice(HXUtility.GetColorForPlayerColor(brush.PlayerColor)));
        if (brush.DrawMode == HXEditorDrawMode.Unit)
        {
            Turn(unitPage, terrainPage, SlideDistance);
        }
        else
        {
            // Structure mode lands here too, as structures share the page with the ground. The
            // page comes in from the left, and units from the right.
            Turn(terrainPage, unitPage, -SlideDistance);
        }
    }

    // The hidden page keeps its room, so that the palette does not change size under the player's hand.
    void Turn(Widget page, Widget other, float from)
    {
        // Refresh runs at each change of the brush, and without this check picking another cell on
        // the same page would replay the slide.
        if (page == shownPage)
        {
            return;
        }

        // A page left in the middle of its slide may keep an odd offset, which does no harm: it is
        // invisible, and its offset is set anew when it returns.
        slide?.Stop();
        (shownPage, other.Opacity, page.Opacity, page.Offset) = (page, 0, 1, new Vector2(from, 0));
        slide = this.Tween().Move(page, Vector2.Zero, SlideSeconds);
    }
}
