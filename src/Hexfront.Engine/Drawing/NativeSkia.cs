using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>
/// The few calls of every frame that go straight to Skia. Their managed forms take whole arrays only and leave a
/// finalizable wrapper behind each time, which would feed the collector in a frame where nothing happens.
/// </summary>
static unsafe partial class NativeSkia
{
    const string Library = "libSkiaSharp";

    /// <summary>Draws indexed triangles of the paint's shader, multiplied by the vertices' colours.</summary>
    public static void DrawTriangles(
        SKCanvas canvas,
        SKPaint paint,
        ReadOnlySpan<Vector2> positions,
        ReadOnlySpan<Vector2> texels,
        ReadOnlySpan<uint> colors,
        ReadOnlySpan<ushort> indices)
    {
        var vertices = sk_vertices_make_copy(
            SKVertexMode.Triangles,
            positions.Length,
            MemoryMarshal.Cast<Vector2, float>(positions),
            MemoryMarshal.Cast<Vector2, float>(texels),
            colors,
            indices.Length,
            indices);
        sk_canvas_draw_vertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
        sk_vertices_unref(vertices);
    }

    /// <summary>A shader that shows the image on the unit square. The caller owns it.</summary>
    public static nint CreateUnitShader(SKImage image, SKShaderTileMode tiling, SKFilterMode filter)
    {
        var sampling = new SKSamplingOptions(filter);
        var toUnit = SKMatrix.CreateScale(1f / image.Width, 1f / image.Height);
        return sk_image_make_shader(image.Handle, tiling, tiling, &sampling, &toUnit);
    }

    public static nint CreateEmptyShader() => sk_shader_new_color(0);

    /// <summary>Gives the paint an effect's shader, and releases the <paramref name="children"/>.</summary>
    public static void SetEffectShader(
        SKPaint paint, SKRuntimeEffect effect, SKRuntimeEffectUniforms uniforms, ReadOnlySpan<nint> children)
    {
        using var data = uniforms.ToData();
        var shader = sk_runtimeeffect_make_shader(effect.Handle, data.Handle, children, children.Length, null);
        sk_paint_set_shader(paint.Handle, shader);
        sk_shader_unref(shader);
        foreach (var child in children)
        {
            sk_shader_unref(child);
        }
    }

    [LibraryImport(Library)]
    private static partial nint sk_vertices_make_copy(
        SKVertexMode mode,
        int vertexCount,
        ReadOnlySpan<float> positions,
        ReadOnlySpan<float> texels,
        ReadOnlySpan<uint> colors,
        int indexCount,
        ReadOnlySpan<ushort> indices);

    [LibraryImport(Library)]
    private static partial void sk_vertices_unref(nint vertices);

    [LibraryImport(Library)]
    private static partial void sk_canvas_draw_vertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Library)]
    private static partial nint sk_image_make_shader(
        nint image, SKShaderTileMode tileX, SKShaderTileMode tileY, SKSamplingOptions* sampling, SKMatrix* matrix);

    [LibraryImport(Library)]
    private static partial nint sk_shader_new_color(uint color);

    [LibraryImport(Library)]
    private static partial void sk_shader_unref(nint shader);

    [LibraryImport(Library)]
    private static partial nint sk_runtimeeffect_make_shader(
        nint effect, nint uniforms, ReadOnlySpan<nint> children, nint childCount, SKMatrix* matrix);

    [LibraryImport(Library)]
    private static partial void sk_paint_set_shader(nint paint, nint shader);
}
