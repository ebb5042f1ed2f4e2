/*
 * Gathers consecutive sprites of one page into fixed arrays and draws them with a single call. Add
 * appends four corners for each sprite, flushing first if the page changes or the arrays are full.
 * The last run stays held until the caller calls Flush, which draws it and then empties the batch
 * through Discard.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>Gathers each run of sprites from one page into one mesh, however turned, flipped or tinted.</summary>
sealed class GpuSpriteBatch : ISpriteBatch, IDisposable
{
    /// <summary>
    /// At four corners each, the highest index is 4095, which fits the ushort indices.
    /// </summary>
    const int MaxSprites = 1024;
    const int Corners = 4;

    static readonly ushort[] QuadIndices = [0, 1, 2, 0, 2, 3];

    readonly Vector2[] positions = new Vector2[MaxSprites * Corners];
    readonly Vector2[] texels = new Vector2[MaxSprites * Corners];
    readonly uint[] colors = new uint[MaxSprites * Corners];
    /// <summary>
    /// Filled once, as the pattern never changes: quad 2 gets 8, 9, 10, 8, 10, 11.
    /// </summary>
    readonly ushort[] indices =
        [.. Enumerable.Range(0, MaxSprites).SelectMany(_ => QuadIndices, (quad, i) => (ushort)(quad * Corners + i))];

    /// <summary>
    /// The keys are weak, so the cache alone does not keep a page's image alive.
    /// </summary>
    readonly ConditionalWeakTable<SKImage, SKShader> shaders = [];
    readonly SKPaint paint = new();
    SKImage? page;
    int count;

    public void Add(SKCanvas canvas, Sprite sprite, in Matrix3x2 artToCanvas, SKColor tint)
    {
        if (sprite.Page != page || count == MaxSprites)
        {
            Flush(canvas);
        }

        page = sprite.Page;

        var first = count++ * Corners;
        var corners = positions.AsSpan(first, Corners);
        WriteCorners(sprite.Bounds, corners);
        // Corners are transformed here, so that sprites with different matrices can share one
        // mesh.
        foreach (ref var corner in corners)
        {
            corner = Vector2.Transform(corner, artToCanvas);
        }

        WriteCorners(sprite.Source, texels.AsSpan(first, Corners));
        colors.AsSpan(first, Corners).Fill((uint)tint);
    }

    public void Flush(SKCanvas canvas)
    {
        if (count == 0 || page is null)
        {
            return;
        }

        paint.Shader = shaders.GetValue(
            page, static image => image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sprite.Sampling));
        // The vertex count is taken from the positions, so texels and colours can be passed whole;
        // leftovers beyond that count are not used.
        NativeSkia.DrawTriangles(
            canvas,
            paint,
            positions.AsSpan(0, count * Corners),
            texels,
            colors,
            indices.AsSpan(0, count * QuadIndices.Length));
        Discard();
    }

    /// <summary>
    /// Forgets the held sprites without drawing them. The arrays stay and are overwritten.
    /// </summary>
    public void Discard() => (count, page) = (0, null);

    public void Dispose()
    {
        foreach (var (_, shader) in shaders)
        {
            shader.Dispose();
        }

        paint.Dispose();
    }

    /// <summary>
    /// Goes round from the top left, as QuadIndices expects. Using it for both bounds and source
    /// pairs each position with its texel.
    /// </summary>
    static void WriteCorners(SKRect rect, Span<Vector2> corners)
    {
        corners[0] = new(rect.Left, rect.Top);
        corners[1] = new(rect.Right, rect.Top);
        corners[2] = new(rect.Right, rect.Bottom);
        corners[3] = new(rect.Left, rect.Bottom);
    }
}
