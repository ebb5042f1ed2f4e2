/*
 * Checks how SVG symbols and CSS palettes become sprites, by reading single pixels of the baked
 * page. A folder of sources is opened as a library, an atlas is asked for by name and skin, and a
 * sprite is picked from it by symbol id. The sprite's source rectangle then tells PixelOf where on
 * the page to look. Tests may add sheets to the shared folder before they open it.
 */
using Hexfront.Engine.Drawing;
using SkiaSharp;

namespace Hexfront.Engine.Tests.Drawing;

public sealed class BakingTests : IDisposable
{
    /// <summary>
    /// The flags palette builds on the one above it. Red is empty there, so its army colour and the
    /// blue trim come from the outer file; Green points its trim at its own army colour, #00ff00.
    /// Pole.Green stands in for Pole in the Green skin alone, hence white there and black in Red.
    /// </summary>
    readonly ArtFolder folder = new ArtFolder()
        .With("art/palette.css", ":root { --trim: #0000ff; } .Red { --army: #ff0000; }")
        .With("art/flags/palette.css", ".Red {} .Green { --army: #00ff00; --trim: var(--army); }")
        .WithSheet("art/flags/flags.svg", """
            <symbol id="Cloth" viewBox="-5 -10 10 10"><circle r="100" fill="var(--army)"/></symbol>
            <symbol id="Trim" viewBox="0 0 10 10"><circle r="100" fill="var(--trim)"/></symbol>
            <symbol id="Pole" viewBox="0 0 10 10"><circle r="100" fill="#000"/></symbol>
            <symbol id="Pole.Green" viewBox="0 0 10 10"><circle r="100" fill="#fff"/></symbol>
            """);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("Red", "Cloth", "#ff0000")]
    [InlineData("Red", "Trim", "#0000ff")]
    [InlineData("Red", "Pole", "#000000")]
    [InlineData("Green", "Trim", "#00ff00")]
    [InlineData("Green", "Pole", "#ffffff")]
    public void A_sprite_wears_its_skin_up_to_and_beyond_its_rim(string skin, string name, string color)
    {
        // Ten units at 1.5 pixels each give 15 pixels, numbered 0 to 14. The points at -2 and 16
        // therefore lie outside the sprite, where the oversized circles must still have been
        // painted.
        var sprite = folder.Open(pixelsPerUnit: 1.5f).Atlas("flags", skin)[name];

        Assert.Equal(new SKSize(15, 15), sprite.Source.Size);
        Assert.Equal(SKColor.Parse(color), PixelOf(sprite, -2, -2));
        Assert.Equal(SKColor.Parse(color), PixelOf(sprite, 7, 7));
        Assert.Equal(SKColor.Parse(color), PixelOf(sprite, 16, 16));
    }

    /// <summary>
    /// The cases are a variable that no palette defines, a symbol without a size, and one id on two
    /// elements.
    /// </summary>
    [Theory]
    [InlineData("""<symbol id="A" viewBox="0 0 8 8"><circle r="4" fill="var(--missing)"/></symbol>""", "--missing")]
    [InlineData("""<symbol id="A"/>""", "viewBox")]
    [InlineData("""<defs><g id="A"/></defs><symbol id="A" viewBox="0 0 8 8"/>""", "twice")]
    public void A_faulty_sheet_is_refused_with_the_reason(string symbols, string reason)
    {
        var library = folder.WithSheet("art/faulty/sheet.svg", symbols).Open();

        // Opening the library succeeds; the fault comes out when the atlas is asked for.
        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => library.Atlas("faulty")).Message);
    }

    [Fact]
    public void A_compressed_page_shows_the_same_colours_even_through_glass()
    {
        folder.WithSheet(
            "art/glass/pane.svg",
            """<symbol id="Pane" viewBox="0 0 8 8"><circle r="99" fill="#c84" opacity=".4"/></symbol>""");

        Assert.Equal(
            PixelOf(folder.Open().Atlas("glass")["Pane"], 4, 4),
            PixelOf(folder.Open(compressed: true).Atlas("glass")["Pane"], 4, 4));
    }

    /// <summary>
    /// Counts from the sprite's top left corner, so negative values reach into the page around it.
    /// </summary>
    static SKColor PixelOf(Sprite sprite, int x, int y)
    {
        using var pixels = SKBitmap.FromImage(sprite.Page);
        return pixels.GetPixel((int)sprite.Source.Left + x, (int)sprite.Source.Top + y);
    }
}
