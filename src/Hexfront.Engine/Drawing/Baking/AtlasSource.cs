/*
 * Loads the SVG sheets of one atlas folder and sorts their top-level elements into shared
 * definitions and symbols. The constructor does all the reading, sets up a palette that falls back
 * on the art folder's, and rejects repeated ids. SymbolsOf then only selects from the parsed
 * symbols.
 */
using System.Xml.Linq;

namespace Hexfront.Engine.Drawing.Baking;

/// <summary>The sheets and the palette of one atlas folder, parsed but not yet drawn.</summary>
sealed class AtlasSource
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    readonly SvgSymbol[] symbols;

    public AtlasSource(string artFolder, string name)
    {
        var folder = Path.Combine(artFolder, name);
        var elements = Directory.GetFiles(folder, "*.svg")
            .Order()
            .SelectMany(sheet => XElement.Load(sheet).Elements())
            .ToLookup(element => element.Name.LocalName);

        Name = name;
        Palette = new Palette(folder, inherited: new Palette(artFolder));
        // A palette without skins yields a single null, so null is a valid skin only for such an
        // atlas.
        Skins = [.. Palette.Skins.DefaultIfEmpty()];
        Definitions = [.. elements["defs"].Elements()];
        symbols = [.. elements["symbol"].Select(SvgSymbol.From)];

        // Ids are compared across sheets and at every depth, because the sheets' contents end up
        // in one document. With no repeat, FirstOrDefault gives a default pair, whose null key
        // fails the pattern.
        var ids = elements.SelectMany(group => group).DescendantsAndSelf().Attributes("id").Select(id => id.Value);
        if (ids.CountBy(id => id).FirstOrDefault(count => count.Value > 1).Key is { } repeated)
        {
            throw new InvalidDataException($"The atlas '{name}' uses the id '{repeated}' twice.");
        }
    }

    public string Name { get; }

    public Palette Palette { get; }

    public IReadOnlyList<string?> Skins { get; }

    public IReadOnlyList<XElement> Definitions { get; }

    /// <summary>One symbol for each sprite of a skin: the skin's own where it has one, else the common one.</summary>
    public IReadOnlyList<SvgSymbol> SymbolsOf(string? skin)
    {
        if (!Skins.Contains(skin))
        {
            throw new KeyNotFoundException($"The atlas '{Name}' has no skin '{skin}'.");
        }

        // Given "tree" and "tree.winter", the skin "winter" gets the second and any other skin the
        // first.
        return
        [
            .. symbols
                .Where(symbol => symbol.Skin is null || symbol.Skin == skin)
                .GroupBy(symbol => symbol.Name)
                .Select(versions => versions.FirstOrDefault(symbol => symbol.Skin is not null) ?? versions.First()),
        ];
    }
}
