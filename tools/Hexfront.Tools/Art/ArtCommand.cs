/*
 * Draws art straight from an asset folder onto one contact sheet and saves it as a PNG. The
 * constructor registers the options and hands control to Run, which opens an ArtLibrary and an
 * empty ContactSheet. Run then takes one of two paths: the sprites of a named atlas, or rigs,
 * either at rest or as film strips of their clips. Both paths repeat for each wanted skin, and
 * nothing is written until the closing Save.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using Hexfront.Engine.Drawing;
using SkiaSharp;

namespace Hexfront.Tools.Art;

/// <summary><c>art</c>: previews sheets and rigs straight from their source files, with no build in between.</summary>
sealed class ArtCommand : Command
{
    readonly Argument<string> picture = new("png") { Description = "The picture to write." };
    readonly Option<string> assets = new("--assets") { DefaultValueFactory = _ => "assets" };
    readonly Option<string> atlas = new("--atlas") { Description = "Shows this atlas's sprites, in place of rigs." };
    readonly Option<string> only = Pattern("--only", "The sprites or rigs to show.");
    readonly Option<string> skins = Pattern("--skins", "The skins to show.");
    readonly Option<string> clips = new("--clips") { Description = "The clips to show as film strips (a pattern)." };
    readonly Option<int> frames = new("--frames") { DefaultValueFactory = _ => 8 };
    readonly Option<float> zoom = new("--zoom") { DefaultValueFactory = _ => 1 };
    readonly Option<string> background = new("--background") { DefaultValueFactory = _ => "#8fbf7a" };
    readonly Option<bool> silhouettes = new("--silhouettes");

    public ArtCommand() : base("art", "Draws a contact sheet of an atlas, or of rigs and their clips.")
    {
        Add(picture);
        foreach (var option in (Option[])[assets, atlas, only, skins, clips, frames, zoom, background, silhouettes])
        {
            Add(option);
        }

        SetAction(Run);
    }

    static Option<string> Pattern(string name, string description) =>
        new(name) { Description = description + " A regular expression.", DefaultValueFactory = _ => "" };

    void Run(ParseResult arguments)
    {
        // The search is case-sensitive and not anchored, so "tank" also picks "heavytank";
        // "^tank$" picks that name alone.
        bool Wanted(Option<string> pattern, string? name) => Regex.IsMatch(name ?? "", arguments.GetValue(pattern)!);

        // The library's scale never drops below 1, while the sheet keeps the zoom as given: 0.5
        // gives 1 here and 0.5 there, and 3 gives 3 in both.
        var library = new ArtLibrary(arguments.GetRequiredValue(assets), Math.Max(1, arguments.GetValue(zoom)));
        var sheet = new ContactSheet(arguments.GetValue(zoom), SKColor.Parse(arguments.GetRequiredValue(background)))
        {
            Silhouettes = arguments.GetValue(silhouettes),
        };

        // A null skin passes whatever the pattern says, so art without skins is not lost when
        // --skins is given.
        IEnumerable<SpriteAtlas> InWantedSkins(string name) => library.SkinsOf(name)
            .Where(skin => skin is null || Wanted(skins, skin))
            .Select(skin => library.Atlas(name, skin));

        if (arguments.GetValue(atlas) is { } atlasName)
        {
            foreach (var skinned in InWantedSkins(atlasName))
            {
                foreach (var sprite in skinned.Sprites.Where(sprite => Wanted(only, sprite.Name)))
                {
                    sheet.Add(sprite.Name, sprite);
                }

                sheet.BreakRow();
            }
        }
        else
        {
            // Names are filtered before library.Rig is called, so rigs that are not wanted are
            // never loaded.
            var rigs = library.RigNames.Where(name => Wanted(only, name)).Select(library.Rig);
            var figures = from rig in rigs from skinned in InWantedSkins(rig.Atlas) select (rig, skinned);
            foreach (var (rig, skinned) in figures)
            {
                // The --clips option has no default, so null means that it was left out, and each
                // skin gets a single picture at rest.
                if (arguments.GetValue(clips) is null)
                {
                    sheet.Add(Path.GetFileName(rig.Name), rig, skinned);
                    continue;
                }

                foreach (var clip in rig.Clips.Values.Where(clip => Wanted(clips, clip.Name)))
                {
                    sheet.Add(clip.Name, rig, skinned, clip, arguments.GetValue(frames));
                    // Breaking after each clip starts the next film strip on a row of its own.
                    sheet.BreakRow();
                }
            }
        }

        sheet.Save(arguments.GetRequiredValue(picture));
    }
}
