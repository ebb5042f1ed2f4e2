/*
 * Turns shaped, line-broken glyphs into positioned text blobs and paints them in up to three
 * layers. Build walks the lines, placing each glyph in pixels relative to the box's corner, and
 * starts a new blob wherever the colour changes; Draw then only offsets those blobs by an origin.
 * Build adds to the list without emptying it, so Clear has to come first whenever text, style or
 * box changes. The stored style supplies the outline and drop, and also marks whether anything has
 * been built.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Hexfront.Engine.Drawing;
using SkiaSharp;

namespace Hexfront.Engine.Text;

/// <summary>The placed glyphs of a text, one blob for each stretch of a colour, ready to draw.</summary>
sealed class GlyphRuns : IDisposable
{
    readonly List<(SKTextBlob Blob, SKColor Color)> runs = [];
    SKPaint? paint;
    TextStyle? style;

    /// <summary>
    /// Tests the style, not the list, so a text with no visible glyphs counts as built and isn't
    /// rebuilt on each draw.
    /// </summary>
    public bool IsEmpty => style is null;

    public void Clear()
    {
        foreach (var run in runs)
        {
            run.Blob.Dispose();
        }

        runs.Clear();
        style = null;
    }

    public void Build(ShapedText text, List<Line> lines, TextStyle fitted, Vector2 box, int visibleCharacters)
    {
        style = fitted;
        using var font = new SKFont(text.Font.Typeface, fitted.Size)
        {
            LinearMetrics = true,
            Subpixel = true,
            Hinting = SKFontHinting.None,
        };
        using var builder = new SKTextBlobBuilder();
        List<ushort> ids = [];
        List<SKPoint> points = [];
        var color = fitted.Color;
        var lineHeight = fitted.LineHeight * fitted.Size;
        var baseline = (box.Y - (lines.Count - 1) * lineHeight + text.Font.CapHeight * fitted.Size) / 2;

        foreach (var line in lines)
        {
            // Uses the full line's width, hidden glyphs included, so letters stay put during a
            // reveal.
            var x = (box.X - line.Width * fitted.Size) * Share(fitted.Align);
            for (var i = line.Start; i < line.End && text.Glyphs[i].Index < visibleCharacters; i++)
            {
                var glyph = text.Glyphs[i];
                var glyphColor = text.Colors?[glyph.Index] ?? fitted.Color;
                if (glyphColor != color)
                {
                    // Must precede the colour's update, since the finished run is stored with the
                    // old one.
                    EndRun();
                }

                color = glyphColor;
                ids.Add(glyph.Id);
                points.Add(new SKPoint(x + glyph.OffsetX * fitted.Size, baseline + glyph.OffsetY * fitted.Size));
                x += glyph.Advance * fitted.Size;
            }

            baseline += lineHeight;
        }

        EndRun();

        void EndRun()
        {
            if (ids.Count == 0)
            {
                return;
            }

            builder.AddPositionedRun(CollectionsMarshal.AsSpan(ids), font, CollectionsMarshal.AsSpan(points));
            runs.Add((builder.Build()!, color));
            ids.Clear();
            points.Clear();
        }
    }

    public void Draw(SKCanvas canvas, SKPoint origin, float opacity)
    {
        if (style is null)
        {
            return;
        }

        paint ??= new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        // Doubled because a stroke straddles the contour, leaving half its width outside.
        paint.StrokeWidth = 2 * style.OutlineWidth * style.Size;
        paint.Style = style.OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        if (style.Drop > 0)
        {
            DrawRuns(paint, style.Drop * style.Size, style.OutlineColor);
        }

        if (style.OutlineWidth > 0)
        {
            DrawRuns(paint, 0, style.OutlineColor);
        }

        paint.Style = SKPaintStyle.Fill;
        // Fills come after every outline, so no run's outline covers a neighbour's letters.
        DrawRuns(paint, 0, null);

        void DrawRuns(SKPaint brush, float drop, SKColor? allIn)
        {
            foreach (var (blob, own) in runs)
            {
                brush.Color = (allIn ?? own).Faded(opacity);
                canvas.DrawText(blob, origin.X, origin.Y + drop, brush);
            }
        }
    }

    public void Dispose()
    {
        Clear();
        paint?.Dispose();
        paint = null;
    }

    static float Share(TextAlign align) => align switch
    {
        TextAlign.Left => 0,
        TextAlign.Center => 0.5f,
        _ => 1,
    };
}
