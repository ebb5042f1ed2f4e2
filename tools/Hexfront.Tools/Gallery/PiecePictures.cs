using Hexfront.Battle.Pieces;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Platform;
using Hexfront.Model.Pieces;
using Hexfront.Tools.Art;
using SkiaSharp;

namespace Hexfront.Tools.Gallery;

/// <summary>Contact sheets of the units and structures: every skin, their silhouettes, and every clip.</summary>
sealed class PiecePictures : IGalleryArea
{
    const float SmallestTile = 48;
    const int FilmFrames = 10;

    static readonly SKColor Grass = 0xFF97D174;
    static readonly HXUnitType[] Units = [.. Enum.GetValues<HXUnitType>().Except([HXUnitType.Blank])];
    static readonly HXStructureType[] Structures = [.. Enum.GetValues<HXStructureType>().Except([HXStructureType.Blank])];

    readonly ArtLibrary art = new(new HostOptions().AssetFolder, pixelsPerUnit: 2);

    public IEnumerable<Exhibit> Exhibits =>
    [
        new Sheet("pieces-units", path => Skins(Units.Select(PieceArt.RigOf), zoom: 1.5f).Save(path)),
        new Sheet("pieces-structures", path => Skins(Structures.Select(PieceArt.RigOf), zoom: 1).Save(path)),
        new Sheet("pieces-silhouettes", path => Silhouettes().Save(path)),
        new Sheet("pieces-clips-structures", path => Films(Structures.Select(PieceArt.RigOf)).Save(path)),
        .. Units.Select(type => new Sheet($"pieces-clips-{type}", path => Films([PieceArt.RigOf(type)]).Save(path))),
    ];

    ContactSheet Skins(IEnumerable<string> rigs, float zoom)
    {
        var sheet = new ContactSheet(zoom, Grass);
        foreach (var rig in rigs.Select(art.Rig))
        {
            foreach (var skin in art.SkinsOf(rig.Atlas))
                sheet.Add(Path.GetFileName(rig.Name), rig, art.Atlas(rig.Atlas, skin));
            sheet.BreakRow();
        }

        return sheet;
    }

    ContactSheet Silhouettes()
    {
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
            var atlas = art.Atlas(rig.Atlas, art.SkinsOf(rig.Atlas).FirstOrDefault(skin => skin == nameof(HXPlayerColor.Red)));
            foreach (var clip in rig.Clips.Values)
            {
                sheet.Add(clip.Name, rig, atlas, clip, FilmFrames);
                sheet.BreakRow();
            }
        }

        return sheet;
    }
}
