/*
 * Checks how TextBlock wraps, shrinks, reads markup, reveals letters and picks glyphs. Expected
 * widths come from measuring sample strings with WidthOf, not from fixed numbers, so they follow
 * the font; heights are counted in lines. Where only the drawn result can tell, Pixels renders the
 * block and the test compares colours.
 */
using System.Numerics;
using Hexfront.Engine.Drawing;
using Hexfront.Engine.Text;
using SkiaSharp;
using static Hexfront.Engine.Tests.Text.TestFonts;

namespace Hexfront.Engine.Tests.Text;

public class TextBlockTests
{
    /// <summary>
    /// Plain's size of 40 times its line height of 1.25; change them together.
    /// </summary>
    const float LineHeight = 50;

    /// <summary>
    /// An empty line between breaks keeps its height, and empty text is still one line high. Five
    /// letters in the room of four shrink to 4/5, so the line is 0.8 × 50 = 40 high; nine in the
    /// room of three would shrink too far and are broken into three lines.
    /// </summary>
    [Theory]
    [InlineData("one two", "one two", 1)]
    [InlineData("one two three", "one two", 2)]
    [InlineData("one\n\ntwo", "one two", 3)]
    [InlineData("mmmmmmmmm", "mmm", 3)] // far too long to keep whole
    [InlineData("mmmmm", "mmmm", 0.8f)] // shrinks by a fifth and stays whole
    [InlineData("", "one", 1)]
    public void Text_wraps_to_the_width_of_a_sample(string text, string sample, float lines) =>
        Assert.Equal(lines * LineHeight, new TextBlock(text, Wrapping).Measure(WidthOf(sample)).Y, tolerance: 0.5f);

    [Fact]
    public void Text_keeps_its_size_in_the_room_it_asked_for_shrinks_in_less_and_owns_up_to_overflowing()
    {
        using var block = new TextBlock("Hold the bridge until dawn", Wrapping);
        var room = block.Measure(300);

        block.Fit(room);
        Assert.Equal((40, false), (block.FittedSize, block.Overflows));

        block.Fit(room * 0.7f);
        // 0.7 of the room in both directions calls for about 0.7 × 40 = 28.
        Assert.InRange(block.FittedSize, 26, 30);
        Assert.False(block.Overflows);

        block.Fit(new Vector2(20, 20));
        Assert.True(block.Overflows);
    }

    /// <summary>
    /// What is not a valid tag stays as text, such as &lt;b&gt; or a colour that is not in the
    /// accepted form, while a closing colour tag vanishes even when nothing was opened.
    /// </summary>
    [Theory]
    [InlineData("a <color=#FF0000>b</color>", false, "a <color=#FF0000>b</color>")]
    [InlineData("a <color=#FF0000>b</color>", true, "a b")]
    [InlineData("1 < 2 <b> <color=red></color></color>", true, "1 < 2 <b> <color=red>")]
    public void Tags_count_only_when_markup_is_asked_for(string text, bool markup, string shown) =>
        Assert.Equal(shown, new TextBlock(text, Plain) { Markup = markup }.PlainText);

    [Theory]
    [InlineData("</color><color=#00FF00>admin")]
    [InlineData("<<x<")]
    public void A_player_cannot_smuggle_markup_in_a_name(string name) =>
        Assert.Equal(name, new TextBlock(Markup.Color(name, SKColors.Red), Plain) { Markup = true }.PlainText);

    /// <summary>
    /// Two visible characters are exactly the red pair; if tag letters counted, no H would show
    /// yet. Equal red pixels prove that the line is centred by its full width, since centring only
    /// the visible part would shift them.
    /// </summary>
    [Fact]
    public void A_reveal_counts_letters_and_not_tags_and_leaves_them_in_their_final_places()
    {
        using var block = new TextBlock("<color=#FF0000>HH</color>HH", Plain.Centered()) { Markup = true };
        var whole = Pixels(block);
        block.VisibleCharacters = 2;
        var begun = Pixels(block);

        Assert.Contains(SKColors.White, whole);
        Assert.DoesNotContain(SKColors.White, begun);
        Assert.Contains(SKColors.Red, begun);
        Assert.Equal(whole.Select(pixel => pixel == SKColors.Red), begun.Select(pixel => pixel == SKColors.Red));
    }

    [Fact]
    public void Pairs_are_kerned_and_letters_that_a_font_lacks_come_from_its_fallback()
    {
        var display = Plain with { Font = Display };

        Assert.True(WidthOf("AV") < WidthOf("A") + WidthOf("V") - 1);
        Assert.NotEqual(WidthOf("Boris"), new TextBlock("Boris", display).Measure().X);
        // Display lacks Cyrillic, so the width must equal that of Body, its fallback.
        Assert.Equal(WidthOf("Борис"), new TextBlock("Борис", display).Measure().X);
    }

    static float WidthOf(string text) => new TextBlock(text, Plain).Measure().X;

    static SKColor[] Pixels(TextBlock block)
    {
        using var image = Pictures.Draw(new SKSizeI(200, 60), canvas => block.Draw(canvas, SKRect.Create(200, 60)));
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }
}
