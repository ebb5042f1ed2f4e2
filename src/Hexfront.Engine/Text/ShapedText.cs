using SkiaSharp;

namespace Hexfront.Engine.Text;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>, and their width in ems.</summary>
readonly record struct Line(int Start, int End, float Width);

/// <summary>A text shaped once, in ems, so that wrapping and shrinking it are only arithmetic.</summary>
sealed class ShapedText
{
    public ShapedText(string source, Font font, bool markup)
    {
        (Text, Colors) = markup ? Markup.Parse(source) : (source, null);
        Font = font.For(Text);
        Glyphs = Font.Shape(Text);

        var word = 0f;
        foreach (var glyph in Glyphs)
        {
            word = Text[glyph.Index] is ' ' or '\n' ? 0 : word + glyph.Advance;
            WidestWord = Math.Max(WidestWord, word);
        }
    }

    /// <summary>The characters shown, without markup.</summary>
    public string Text { get; }

    public SKColor?[]? Colors { get; }

    public Font Font { get; }

    public Glyph[] Glyphs { get; }

    public float WidestWord { get; }

    /// <summary>Breaks the text into lines and returns the widest. A word is split only if alone too wide.</summary>
    public float Break(float maxWidth, List<Line> lines)
    {
        lines.Clear();
        var widest = 0f;
        var start = 0;
        do
        {
            var line = TakeLine(start, maxWidth, out start);
            lines.Add(line);
            widest = Math.Max(widest, line.Width);
        }
        while (start <= Glyphs.Length);

        return widest;
    }

    Line TakeLine(int start, float maxWidth, out int next)
    {
        var width = 0f;
        Line? upToSpace = null;
        for (var i = start; i < Glyphs.Length; i++)
        {
            var character = Text[Glyphs[i].Index];
            if (character == '\n')
            {
                next = i + 1;
                return new Line(start, i, width);
            }

            if (character == ' ')
            {
                upToSpace = new Line(start, i, width);
            }
            else if (i > start && width + Glyphs[i].Advance > maxWidth)
            {
                next = upToSpace?.End + 1 ?? i;
                return upToSpace ?? new Line(start, i, width);
            }

            width += Glyphs[i].Advance;
        }

        next = Glyphs.Length + 1;
        return new Line(start, Glyphs.Length, width);
    }
}
