using System.Text.RegularExpressions;
using Hexfront.Engine.Drawing;

namespace Hexfront.Tests.Content;

/// <summary>
/// Reads the game's and the tools' sources as a lint pass would, and finds every sprite, icon and clip that they name
/// in the art. A misspelt name otherwise shows nothing at all, and only where a player happens to look.
/// </summary>
public sealed partial class SpriteNameTests
{
    static readonly ArtLibrary Art = new(Path.Combine(AppContext.BaseDirectory, "assets"), pixelsPerUnit: 0.25f);

    static readonly string[] Sources = ["src/Hexfront", "tools/Hexfront.Tools"];

    [Fact]
    public async Task Every_sprite_that_the_code_names_is_drawn()
    {
        await Art.BakeAllAsync();
        HashSet<string> drawn =
        [
            .. from atlas in Art.AtlasNames
               from skin in Art.SkinsOf(atlas)
               from sprite in Art.Atlas(atlas, skin).Sprites
               select sprite.Name,
            .. from rig in Art.RigNames.Select(Art.Rig)
               from name in rig.Clips.Keys.Concat(rig.SpriteNames)
               select name,
        ];

        var named = NamedSprites().ToList();

        // A pattern that stopped matching would let every name through.
        Assert.True(named.Count > 150, $"Only {named.Count} names were found in the sources.");
        var missing = named.Where(name => !drawn.Contains(name.Sprite)).Select(name => $"{name.Place}: {name.Sprite}");
        Assert.True(!missing.Any(), string.Join("\n", missing));
    }

    static IEnumerable<(string Place, string Sprite)> NamedSprites() =>
        from folder in Sources
        from file in SourceTree.Files(folder)
        from line in file.Text.Split('\n').Select((text, index) => (Text: text, Number: index + 1))
        where !line.Text.TrimStart().StartsWith("//", StringComparison.Ordinal)
        from match in SpriteNames().Matches(line.Text)
        select ($"{file.Path}:{line.Number}", match.Groups["name"].Value);

    /// <summary>
    /// A plain literal that is spelt as sprites are (Icon_Play, Medal_Gold), unless it names a node, or one that stands
    /// where a sprite goes: an icon, an atlas's index, a badge's picture.
    /// </summary>
    [GeneratedRegex("""
        (?<![$@\w])(?<!name:\ |base\()"(?<name>[A-Z][A-Za-z0-9]*[a-z][A-Za-z0-9]*_[A-Za-z0-9_]+)"
        | (?:new\ Icon|IconButton|HudSprite)\("(?<name>\w+)"
        | Atlas\([^()]*\)\["(?<name>\w+)"\]
        | \.Show\([^(),]+,\ "(?<name>\w+)"\)
        """, RegexOptions.IgnorePatternWhitespace | RegexOptions.ExplicitCapture)]
    private static partial Regex SpriteNames();
}
