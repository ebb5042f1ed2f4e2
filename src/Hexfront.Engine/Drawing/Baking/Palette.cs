/*
 * Reads custom properties from a folder's style sheet with regular expressions and puts them in
 * place of references in a text. The constructor fills the rules by selector. Resolve asks Find
 * for the skin's class and then for the root, and Find tries this palette before the inherited
 * one.
 */
using System.Text.RegularExpressions;

namespace Hexfront.Engine.Drawing.Baking;

/// <summary>The values behind <c>var(--name)</c>: a style sheet of custom properties, common and by skin.</summary>
sealed partial class Palette
{
    const string FileName = "palette.css";
    const string Root = ":root";

    /// <summary>
    /// Ordered, so that Skins lists the skins as they first appear in the file.
    /// </summary>
    readonly OrderedDictionary<string, Dictionary<string, string>> rules = [];
    readonly Palette? inherited;

    /// <summary>Reads a folder's palette, which is empty if the folder has none.</summary>
    public Palette(string folder, Palette? inherited = null)
    {
        this.inherited = inherited;
        var path = Path.Combine(folder, FileName);
        // Comments go first, since braces or semicolons inside them would upset the patterns
        // below.
        var text = File.Exists(path) ? Comment.Replace(File.ReadAllText(path), "") : "";
        foreach (Match rule in Rule.Matches(text))
        {
            foreach (var selector in rule.Groups["selectors"].Value.Split(',', StringSplitOptions.TrimEntries))
            {
                // A selector that appears again adds to its earlier properties, and a later value
                // replaces an earlier one of the same name.
                rules.TryAdd(selector, []);
                foreach (Match property in Property.Matches(rule.Groups["body"].Value))
                {
                    rules[selector][property.Groups["name"].Value] = property.Groups["value"].Value.Trim();
                }
            }
        }
    }

    /// <summary>
    /// Cuts off the leading dot, so ".winter" becomes "winter". Skins of the inherited palette are
    /// not listed.
    /// </summary>
    public IEnumerable<string> Skins => rules.Keys.Where(selector => selector != Root).Select(name => name[1..]);

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment { get; }

    [GeneratedRegex(@"(?<selectors>[^{}]+)\{(?<body>[^}]*)\}")]
    private static partial Regex Rule { get; }

    [GeneratedRegex(@"--(?<name>[\w-]+)\s*:(?<value>[^;]+)")]
    private static partial Regex Property { get; }

    [GeneratedRegex(@"var\(--(?<name>[\w-]+)\)")]
    private static partial Regex Reference { get; }

    /// <summary>Replaces every reference in a text with its value in a skin.</summary>
    public string Resolve(string text, string? skin) => Reference.Replace(text, reference =>
    {
        var name = reference.Groups["name"].Value;
        // Find climbs to the inherited palette for each selector, so an inherited value for the
        // skin wins over this folder's own root value.
        var value = Find($".{skin}", name) ?? Find(Root, name)
            ?? throw new InvalidDataException($"No palette defines --{name} for the skin '{skin}'.");
        // A value may itself hold references, which are resolved for the same skin.
        return Resolve(value, skin);
    });

    string? Find(string selector, string name) =>
        rules.GetValueOrDefault(selector)?.GetValueOrDefault(name) ?? inherited?.Find(selector, name);
}
