/*
 * Gives the text and widget tests shared fonts and styles; static fields initialise in textual
 * order, so Body must precede Display and Plain, and Plain must precede Wrapping.
 */
using Hexfront.Engine.Text;
using SkiaSharp;

namespace Hexfront.Engine.Tests.Text;

static class TestFonts
{
    public static readonly Font Body = new(PathOf("Nunito-SemiBold"));
    public static readonly Font Display = new(PathOf("LilitaOne-Regular"), fallback: Body);
    public static readonly TextStyle Plain = new(Body, 40, SKColors.White) { LineHeight = 1.25f };
    public static readonly TextStyle Wrapping = Plain with { Wrap = true };

    static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "fonts", name + ".ttf");
}
