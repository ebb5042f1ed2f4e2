using SkiaSharp;

namespace Hexfront.Engine.Drawing.Baking;

/// <summary>Lays rectangles out on pages in rows, tallest first.</summary>
static class ShelfPacker
{
    const int MaxPageSide = 4096;

    /// <summary>The page and the place of each size, with <paramref name="padding"/> kept free all around it.</summary>
    public static (int Page, SKRectI Cell)[] Pack(IReadOnlyList<SKSizeI> sizes, int padding)
    {
        // Cells start on multiples of the padding, so that the smaller mipmaps do not mix neighbours.
        int Padded(int side) => (side + 3 * padding - 1) / padding * padding;

        var area = sizes.Sum(size => (long)Padded(size.Width) * Padded(size.Height));
        var widest = sizes.Select(size => Padded(size.Width)).DefaultIfEmpty().Max();
        var pageWidth = Math.Max(widest, Math.Min(MaxPageSide, (int)Math.Sqrt(area)));

        var places = new (int, SKRectI)[sizes.Count];
        int page = 0, x = 0, y = 0, shelfHeight = 0;
        foreach (var (index, size) in sizes.Index().OrderByDescending(entry => entry.Item.Height))
        {
            if (x + Padded(size.Width) > pageWidth)
            {
                (x, y, shelfHeight) = (0, y + shelfHeight, 0);
            }

            if (x == 0 && y > 0 && y + Padded(size.Height) > MaxPageSide)
            {
                (page, y) = (page + 1, 0);
            }

            places[index] = (page, SKRectI.Create(new SKPointI(x + padding, y + padding), size));
            x += Padded(size.Width);
            shelfHeight = Math.Max(shelfHeight, Padded(size.Height));
        }

        return places;
    }
}
