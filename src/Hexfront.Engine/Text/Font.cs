using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Hexfront.Engine.Text;

/// <summary>One shaped glyph, measured in ems, and the index of the character that it came from.</summary>
readonly record struct Glyph(ushort Id, float Advance, float OffsetX, float OffsetY, int Index);

/// <summary>A typeface that shapes text with kerning. It never changes, so every host may share one.</summary>
public sealed class Font : IDisposable
{
    // One glyph for each letter keeps carets and letter-by-letter reveals exact.
    static readonly Feature[] NoLigatures = [Feature.Parse("-liga"), Feature.Parse("-clig")];

    readonly HarfBuzzSharp.Font shaper;
    readonly float unitsPerEm;
    readonly Font? fallback;

    /// <param name="path">A TrueType file.</param>
    /// <param name="fallback">Sets any text that has a character which this font lacks.</param>
    public Font(string path, Font? fallback = null)
    {
        this.fallback = fallback;
        Typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("The font is unreadable.", path);
        unitsPerEm = Typeface.UnitsPerEm;

        using var blob = Typeface.OpenStream().ToHarfBuzzBlob();
        using var face = new Face(blob, 0) { UnitsPerEm = Typeface.UnitsPerEm };
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(Typeface.UnitsPerEm, Typeface.UnitsPerEm);
        shaper.SetFunctionsOpenType();

        shaper.TryGetGlyph('H', out var capital);
        shaper.TryGetGlyphExtents(capital, out var extents);
        CapHeight = extents.YBearing / unitsPerEm;
    }

    internal SKTypeface Typeface { get; }

    /// <summary>The height of a capital in ems. Lines are centred on it, which is how the eye centres them.</summary>
    internal float CapHeight { get; }

    public void Dispose()
    {
        shaper.Dispose();
        Typeface.Dispose();
    }

    internal Font For(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (fallback is not null && rune.Value != '\n' && !shaper.TryGetGlyph(rune.Value, out _))
            {
                return fallback.For(text);
            }
        }

        return this;
    }

    internal Glyph[] Shape(string text)
    {
        if (text.Length == 0)
        {
            return [];
        }

        using var buffer = new HarfBuzzSharp.Buffer { ClusterLevel = ClusterLevel.MonotoneCharacters };
        buffer.AddUtf16(text);
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer, NoLigatures);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = new Glyph[infos.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = new Glyph(
                (ushort)infos[i].Codepoint,
                positions[i].XAdvance / unitsPerEm,
                positions[i].XOffset / unitsPerEm,
                -positions[i].YOffset / unitsPerEm,
                (int)infos[i].Cluster);
        }

        return glyphs;
    }
}
