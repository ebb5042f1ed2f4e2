using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Text;

/// <summary>
/// A text that wraps and shrinks into a box and draws itself, on the interface or in the world. Its glyphs are kept
/// until the text, the style or the size of the box changes.
/// </summary>
public sealed class TextBlock(string text, TextStyle style) : IDisposable
{
    const float SmallestShare = 0.4f;
    const float SmallestShareToKeepAWord = 0.7f;
    const float ShrinkStep = 0.96f;

    // Sizes pass through sums and differences during layout; a hair's breadth must not wrap a line.
    const float Tolerance = 0.05f;

    readonly List<Line> lines = [];
    readonly GlyphRuns runs = new();
    ShapedText? shaped;
    Vector2? fittedBox;

    public string Text
    {
        get;
        set => Change(ref field, value, reshape: true);
    } = text;

    public TextStyle Style
    {
        get;
        set => Change(ref field, value, reshape: value.Font != field.Font);
    } = style;

    /// <summary>Whether <see cref="Text"/> is read as <see cref="Engine.Text.Markup"/>.</summary>
    public bool Markup
    {
        get;
        set => Change(ref field, value, reshape: true);
    }

    /// <summary>How many characters show. The hidden rest keeps its place, so nothing moves as it appears.</summary>
    public int VisibleCharacters
    {
        get;
        set => Change(ref field, value, reshape: false);
    } = int.MaxValue;

    /// <summary>The characters shown, without markup.</summary>
    public string PlainText => Shaped.Text;

    /// <summary>The size to which the text shrank in the last box.</summary>
    public float FittedSize { get; private set; }

    /// <summary>Whether the text spilled out of the last box even at its smallest.</summary>
    public bool Overflows { get; private set; }

    ShapedText Shaped => shaped ??= new ShapedText(Text, Style.Font, Markup);

    /// <summary>The room that the text takes when its lines may be this wide.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        fittedBox = null;
        return BreakLines(SizeForWholeWords(maxWidth), maxWidth);
    }

    /// <summary>Wraps and shrinks the text into a box.</summary>
    public void Fit(Vector2 box)
    {
        if (fittedBox == box)
        {
            return;
        }

        var smallest = Style.Size * SmallestShare;
        FittedSize = SizeForWholeWords(box.X);
        while ((Overflows = !Fits(FittedSize, box)) && FittedSize > smallest)
        {
            FittedSize *= ShrinkStep;
        }

        fittedBox = box;
        runs.Clear();
    }

    /// <summary>Draws the text into a box, centred from top to bottom.</summary>
    public void Draw(SKCanvas canvas, SKRect box, float opacity = 1)
    {
        var size = new Vector2(box.Width, box.Height);
        Fit(size);
        if (runs.IsEmpty)
        {
            runs.Build(Shaped, lines, Style with { Size = FittedSize }, size, VisibleCharacters);
        }

        runs.Draw(canvas, box.Location, opacity);
    }

    /// <summary>Draws the text at full size around a point.</summary>
    public void Draw(SKCanvas canvas, Vector2 center, float opacity = 1)
    {
        var size = fittedBox ?? Measure();
        canvas.Save();
        canvas.Translate(center.X - size.X / 2, center.Y - size.Y / 2);
        Draw(canvas, SKRect.Create(size.X, size.Y), opacity);
        canvas.Restore();
    }

    /// <summary>How far from the start of a one-line text at full size the character at an index begins.</summary>
    public float OffsetOf(int index)
    {
        var offset = 0f;
        foreach (var glyph in Shaped.Glyphs)
        {
            if (glyph.Index < index)
            {
                offset += glyph.Advance;
            }
        }

        return offset * Style.Size;
    }

    /// <summary>
    /// The gap between characters that is nearest to an offset; the reverse of <see cref="OffsetOf"/>.
    /// </summary>
    public int IndexAt(float offset)
    {
        var remaining = offset / Style.Size;
        foreach (var glyph in Shaped.Glyphs)
        {
            if (remaining < glyph.Advance / 2)
            {
                return glyph.Index;
            }

            remaining -= glyph.Advance;
        }

        return PlainText.Length;
    }

    public void Dispose() => runs.Dispose();

    /// <summary>A wrapping text shrinks a little sooner than split a word.</summary>
    float SizeForWholeWords(float maxWidth)
    {
        var size = maxWidth / Shaped.WidestWord;
        var isTooWide = Shaped.WidestWord * Style.Size > maxWidth + Tolerance;
        return Style.Wrap && isTooWide && size >= Style.Size * SmallestShareToKeepAWord ? size : Style.Size;
    }

    bool Fits(float size, Vector2 box)
    {
        var needed = BreakLines(size, box.X);
        return needed.X <= box.X + Tolerance && needed.Y <= box.Y + Tolerance;
    }

    Vector2 BreakLines(float size, float maxWidth)
    {
        var widest = Shaped.Break(Style.Wrap ? (maxWidth + Tolerance) / size : float.PositiveInfinity, lines);
        return new Vector2(widest, lines.Count * Style.LineHeight) * size;
    }

    void Change<T>(ref T stored, T value, bool reshape)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
        {
            return;
        }

        stored = value;
        fittedBox = null;
        if (reshape)
        {
            shaped = null;
        }
    }
}
