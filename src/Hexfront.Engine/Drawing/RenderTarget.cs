using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>A picture that a camera draws into, for a material or a widget to show.</summary>
public sealed class RenderTarget(SKSizeI size) : IDisposable
{
    SKSurface? surface;
    (SKSizeI Size, GRContext? Gpu) madeFor;

    /// <summary>In pixels. A change takes effect when the camera next draws.</summary>
    public SKSizeI Size { get; set; } = size;

    /// <summary>What was last drawn, or null. It is replaced at each drawing, so use it only while drawing.</summary>
    public SKImage? Image { get; private set; }

    /// <summary>Makes the picture transparent.</summary>
    public void Clear()
    {
        Image?.Dispose();
        Image = null;
    }

    public void Dispose()
    {
        Clear();
        surface?.Dispose();
        surface = null;
    }

    internal bool IsDrawnFor(GRContext? gpu) => Image is not null && madeFor == (Size, gpu);

    /// <summary>A cleared canvas, on the GPU when there is one.</summary>
    internal SKCanvas Begin(GRContext? gpu)
    {
        Clear();
        if (surface is null || madeFor != (Size, gpu))
        {
            surface?.Dispose();
            var info = new SKImageInfo(Math.Max(1, Size.Width), Math.Max(1, Size.Height));
            surface = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, budgeted: true, info);
            madeFor = (Size, gpu);
        }

        var canvas = surface.Canvas;
        canvas.RestoreToCount(1);
        canvas.Clear();
        return canvas;
    }

    internal void End() => Image = surface?.Snapshot();
}
