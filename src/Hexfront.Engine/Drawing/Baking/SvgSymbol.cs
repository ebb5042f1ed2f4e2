using System.Xml.Linq;
using SkiaSharp;

namespace Hexfront.Engine.Drawing.Baking;

/// <summary>The drawing of one sprite. <paramref name="Skin"/> is set if it serves that skin alone.</summary>
sealed record SvgSymbol(string Name, string? Skin, SKRect Bounds, XElement Element)
{
    public static SvgSymbol From(XElement element)
    {
        var id = (string?)element.Attribute("id") ?? throw new InvalidDataException("A symbol has no id.");
        var box = ((string?)element.Attribute("viewBox") ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(float.Parse)
            .ToArray();
        if (box is not [var x, var y, > 0 and var width, > 0 and var height])
        {
            throw new InvalidDataException($"The symbol '{id}' needs a viewBox with a width and a height.");
        }

        var names = id.Split('.', 2);
        return new(names[0], names.ElementAtOrDefault(1), SKRect.Create(x, y, width, height), element);
    }

    /// <summary>The symbol as a plain group around its pivot, with its own and its sheet's attributes.</summary>
    public XElement ToGroup() => new(
        AtlasSource.Svg + "g",
        new XAttribute("id", Name),
        Element.AncestorsAndSelf().Attributes()
            .Where(attribute => !attribute.IsNamespaceDeclaration)
            .Where(attribute => attribute.Name.LocalName is not ("id" or "viewBox"))
            .DistinctBy(attribute => attribute.Name),
        Element.Elements());
}
