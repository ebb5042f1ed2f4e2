/*
 * Turns an AtlasSource into a SpriteAtlas for one skin. Bake measures the symbols, has ShelfPacker
 * place them and groups the placements by page. BakePage then builds one SVG document for a page,
 * fills in its palette values, rasterises it and lets Extrude repeat the sprites' rims. Keep turns
 * the bitmap into the image that the sprites of that page share.
 */
using System.Runtime.InteropServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Hexfront.Engine.Drawing.Baking;

/// <summary>Draws the symbols of an atlas onto pages of pixels.</summary>
static class AtlasBaker
{
    /// <summary>The pixels by which each sprite's rim is repeated outwards, so that filtering shows no seam.</summary>
    const int Padding = 4;

    static readonly XNamespace Svg = AtlasSource.Svg;
    static readonly SKPngEncoderOptions QuickestPng = new(SKPngEncoderFilterFlags.None, zLibLevel: 1);

    public static SpriteAtlas Bake(AtlasSource source, string? skin, float pixelsPerUnit, bool compress)
    {
        // Rounding up keeps a fraction of a pixel from being cut off: 10.2 units at 2 pixels per
        // unit are 20.4, which become 21.
        int Pixels(float units) => (int)MathF.Ceiling(units * pixelsPerUnit);

        var symbols = source.SymbolsOf(skin);
        var sizes = symbols.Select(symbol => new SKSizeI(Pixels(symbol.Bounds.Width), Pixels(symbol.Bounds.Height)));
        // Pack handles the tallest first but returns its places in the order of the sizes given,
        // which is what lets Zip pair them with the symbols.
        var placed = symbols
            .Zip(ShelfPacker.Pack([.. sizes], Padding), (symbol, place) => new Placed(symbol, place.Page, place.Cell))
            .ToArray();
        var pages = placed
            .GroupBy(item => item.Page)
            .ToDictionary(page => page.Key, page => Keep(BakePage(source, skin, symbols, [.. page]), compress));
        var sprites = placed
            .Select(item => new Sprite(item.Symbol.Name, pages[item.Page], item.Cell, item.Symbol.Bounds));
        return new SpriteAtlas(source.Name, skin, [.. sprites]);
    }

    static SKBitmap BakePage(AtlasSource source, string? skin, IReadOnlyList<SvgSymbol> symbols, Placed[] page)
    {
        // Cells already start a padding in from the left and top, so only the right and bottom
        // need it added for Extrude to have room.
        var size = new SKImageInfo(
            page.Max(item => item.Cell.Right) + Padding, page.Max(item => item.Cell.Bottom) + Padding);
        // Symbols placed on other pages go into the defs, where they are not drawn but can still
        // be referred to by id.
        var elsewhere = symbols.Except(page.Select(item => item.Symbol)).Select(symbol => symbol.ToGroup());
        var document = new XElement(
            Svg + "svg",
            new XAttribute("width", size.Width),
            new XAttribute("height", size.Height),
            new XElement(Svg + "defs", source.Definitions, elsewhere),
            page.Select(Viewport));

        using var svg = new SKSvg();
        var bitmap = new SKBitmap(size);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            var markup = source.Palette.Resolve(document.ToString(SaveOptions.DisableFormatting), skin);
            canvas.DrawPicture(svg.FromSvg(markup));
        }

        foreach (var item in page)
        {
            // Each pixel is read as one uint, so the stride is the width in pixels, not in bytes.
            Extrude(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), size.Width, item.Cell);
        }

        return bitmap;
    }

    /// <summary>
    /// Takes over the bitmap and disposes of it on either path.
    /// </summary>
    static SKImage Keep(SKBitmap baked, bool compress)
    {
        using var bitmap = baked;
        if (!compress)
        {
            // An immutable bitmap hands its pixels to the image without a copy.
            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }

        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(QuickestPng);
        return SKImage.FromEncodedData(png);
    }

    static XElement Viewport(Placed item)
    {
        var bounds = item.Symbol.Bounds;
        // The nested viewport maps the symbol's bounds onto its cell. Without "none" the art would
        // keep its proportions and could leave a gap where the cell was rounded up; 10.2 units now
        // fill all 21 pixels.
        return new XElement(
            Svg + "svg",
            new XAttribute("x", item.Cell.Left),
            new XAttribute("y", item.Cell.Top),
            new XAttribute("width", item.Cell.Width),
            new XAttribute("height", item.Cell.Height),
            new XAttribute("viewBox", $"{bounds.Left} {bounds.Top} {bounds.Width} {bounds.Height}"),
            new XAttribute("preserveAspectRatio", "none"),
            item.Symbol.ToGroup());
    }

    /// <summary>
    /// Needs a free padding on all four sides of the cell. With a cell from 4 to 14, columns 0 to 3
    /// repeat column 4, and columns 14 to 17 repeat column 13.
    /// </summary>
    static void Extrude(Span<uint> pixels, int stride, SKRectI cell)
    {
        for (var y = cell.Top; y < cell.Bottom; y++)
        {
            var row = pixels.Slice(y * stride, stride);
            row.Slice(cell.Left - Padding, Padding).Fill(row[cell.Left]);
            row.Slice(cell.Right, Padding).Fill(row[cell.Right - 1]);
        }

        // These rows include the side padding filled above, so copying them up and down fills the
        // corners too. The sides must therefore come first.
        var (left, width) = (cell.Left - Padding, cell.Width + 2 * Padding);
        var top = pixels.Slice(cell.Top * stride + left, width);
        var bottom = pixels.Slice((cell.Bottom - 1) * stride + left, width);
        for (var step = 0; step < Padding; step++)
        {
            top.CopyTo(pixels[((cell.Top - 1 - step) * stride + left)..]);
            bottom.CopyTo(pixels[((cell.Bottom + step) * stride + left)..]);
        }
    }

    sealed record Placed(SvgSymbol Symbol, int Page, SKRectI Cell);
}
