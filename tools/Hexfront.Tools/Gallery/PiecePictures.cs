/*
 * Pictures units and structures in two ways: a Shot shows a scene in a headless game, while a
 * Sheet draws rigs straight onto a contact sheet and saves it. Exhibits only pairs names with
 * functions, so nothing is drawn until one of them is called. The sheets share one art library,
 * and look up a rig first because its atlas name leads to the skins and the atlas.
 */
using Hexfront.Board;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Widgets;
using Hexfront.Model.Pieces;
using Hexfront.Testing;
using Hexfront.Tools.Art;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Tools.Gallery;

/// <summary>The units and structures: on a board, as portraits, in every skin, as silhouettes, in motion.</summary>
sealed class PiecePictures : IGalleryArea
{
    const float SmallestTile = 48;
    const int FilmFrames = 10;
    const int PortraitColumns = 6;
    const int PortraitSide = 150;

    static readonly SKColor Grass = 0xFF97D174;
    /// <summary>
    /// Blank is left out so that no rig or portrait is asked for it. Except also drops repeats, so
    /// two enum names with one value would give one entry.
    /// </summary>
    static readonly HXUnitType[] Units = [.. Enum.GetValues<HXUnitType>().Except([HXUnitType.Blank])];
    static readonly HXStructureType[] Structures =
        [.. Enum.GetValues<HXStructureType>().Except([HXStructureType.Blank])];

    readonly ArtLibrary art = new(new HostOptions().AssetFolder, pixelsPerUnit: 2);

    public IEnumerable<Exhibit> Exhibits =>
    [
        new Shot("pieces-parade", format => HeadlessGame.Showing(() => new PieceParade(), format).Wait(1.5f)),
        new Shot("pieces-portraits", format => HeadlessGame.Showing(Portraits, format)),
        new Sheet("pieces-units", path => Skins(Units.Select(PieceArt.RigOf), zoom: 1.5f).Save(path)),
        new Sheet("pieces-structures", path => Skins(Structures.Select(PieceArt.RigOf), zoom: 1).Save(path)),
        new Sheet("pieces-silhouettes", path => Silhouettes().Save(path)),
        new Sheet("pieces-clips-structures", path => Films(Structures.Select(PieceArt.RigOf)).Save(path)),
        .. Units.Select(type => new Sheet($"pieces-clips-{type}", path => Films([PieceArt.RigOf(type)]).Save(path))),
    ];

    static Widget Portraits()
    {
        // The only portrait made from a unit instead of a type, which lets it show damage and a
        // spent move; it comes last in the grid.
        var hurt = TestMatch.From("r:Ranger@3 b").UnitAt(0, 0);
        hurt.HasMove = false;
        var grid = new Grid(PortraitColumns, Theme.Gap) { Anchor = Anchor.Center };
        PiecePortrait[] portraits =
        [
            .. Units.Select(type => PiecePortrait.Of(type, HXPlayerColor.Blue)),
            .. Structures.Select(type => PiecePortrait.Of(type, HXPlayerColor.Orange)),
            PiecePortrait.Of(hurt),
        ];
        foreach (var portrait in portraits)
        {
            (portrait.Width, portrait.Height) = (PortraitSide, PortraitSide);
            grid.Add(new Box(Theme.Paper)).Add(portrait);
        }

        return grid;
    }

    /// <summary>
    /// Gives each rig a row with one cell per skin, so a rig with four skins fills four cells
    /// before the row is broken.
    /// </summary>
    ContactSheet Skins(IEnumerable<string> rigs, float zoom)
    {
        var sheet = new ContactSheet(zoom, Grass);
        foreach (var rig in rigs.Select(art.Rig))
        {
            foreach (var skin in art.SkinsOf(rig.Atlas))
            {
                sheet.Add(Path.GetFileName(rig.Name), rig, art.Atlas(rig.Atlas, skin));
            }

            sheet.BreakRow();
        }

        return sheet;
    }

    ContactSheet Silhouettes()
    {
        // The zoom is the wanted side of a tile over its side in sprite units, so a tile comes out
        // SmallestTile wide whatever UnitsPerTile is.
        var sheet = new ContactSheet(SmallestTile / Sprite.UnitsPerTile, SKColors.White) { Silhouettes = true };
        foreach (var type in Units)
        {
            var rig = art.Rig(PieceArt.RigOf(type));
            sheet.Add($"{type}", rig, art.Atlas(rig.Atlas));
        }

        return sheet;
    }

    ContactSheet Films(IEnumerable<string> rigs)
    {
        var sheet = new ContactSheet(zoom: 0.9f, Grass);
        foreach (var rig in rigs.Select(art.Rig))
        {
            // A rig without the red skin gets the default value here, which is passed on as it is,
            // so its clips are still filmed.
            var red = art.SkinsOf(rig.Atlas).FirstOrDefault(skin => skin == PieceArt.SkinOf(HXPlayerColor.Red));
            var atlas = art.Atlas(rig.Atlas, red);
            foreach (var clip in rig.Clips.Values)
            {
                sheet.Add(clip.Name, rig, atlas, clip, FilmFrames);
                sheet.BreakRow();
            }
        }

        return sheet;
    }
}
