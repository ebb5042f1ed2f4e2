/*
 * Lays out sprites and animation clips on contact sheets, and shows the marked sample board once
 * for each tile set. Sprites takes whole atlases, while Clips takes the rigs whose names start
 * with a folder and films each of their clips. The sheets draw on one art library, which is loaded
 * from the host's default asset folder when the area is created, even if the name filter then
 * leaves its pictures out.
 */
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Platform;
using Hexfront.Testing;
using Hexfront.Tools.Art;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Tools.Gallery;

/// <summary>The icons, the logo, the speakers' moods, and the battle's markers and effects.</summary>
sealed class IconPictures : IGalleryArea
{
    /// <summary>
    /// Frames drawn of each effect and marker clip; the speakers' moods get a single one.
    /// </summary>
    const int FilmFrames = 9;

    static readonly SKColor Ground = 0xFF8FBF72;

    readonly ArtLibrary art = new(new HostOptions().AssetFolder, pixelsPerUnit: 1.5f);

    public IEnumerable<Exhibit> Exhibits =>
    [
        new Sheet("icons-interface", path => Sprites(Theme.Slate, "logo", "ui").Save(path)),
        new Sheet("icons-battle", path => Sprites(Ground, "effects", "markers").Save(path)),
        new Sheet("icons-speakers", path => Clips("portraits/", new(zoom: 0.6f, Theme.Slate), frames: 1).Save(path)),
        new Sheet("effects-clips", path => Clips("effects/", new(zoom: 0.6f, Ground), FilmFrames).Save(path)),
        new Sheet("markers-clips", path => Clips("markers/", new(zoom: 0.6f, Ground), FilmFrames).Save(path)),
        .. SampleBoard.TileSets.Select(set => new Shot(
            $"markers-{set}".ToLowerInvariant(),
            format => HeadlessGame.Showing(() => MarkedBoard.On(set), format).Wait(MarkedBoard.BestMoment))),
    ];

    ContactSheet Sprites(SKColor background, params string[] atlases)
    {
        var sheet = new ContactSheet(zoom: 1.25f, background);
        foreach (var sprite in atlases.SelectMany(name => art.Atlas(name).Sprites))
        {
            sheet.Add(sprite.Name, sprite);
        }

        return sheet;
    }

    /// <summary>
    /// Fills the sheet it is given and returns that same sheet, so the caller sets the zoom and
    /// background.
    /// </summary>
    ContactSheet Clips(string folder, ContactSheet sheet, int frames)
    {
        var names = art.RigNames.Where(name => name.StartsWith(folder, StringComparison.Ordinal));
        foreach (var rig in names.Select(art.Rig))
        {
            foreach (var clip in rig.Clips.Values)
            {
                // The label drops the folder: a rig effects/smoke with a clip burst would read
                // "smoke burst".
                sheet.Add($"{Path.GetFileName(rig.Name)} {clip.Name}", rig, art.Atlas(rig.Atlas), clip, frames);
            }

            // Starts a new row after each rig, so that the clips of two rigs never share one.
            sheet.BreakRow();
        }

        return sheet;
    }
}
