using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>Draws pictures on the CPU and stores them.</summary>
public static class Pictures
{
    public static SKImage Draw(SKSizeI size, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height))
            ?? throw new ArgumentException("A picture needs an area.", nameof(size));
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    public static byte[] ToPng(this SKImage image)
    {
        using var png = image.Encode();
        return png.ToArray();
    }

    /// <summary>Writes the image, creating its folder if need be.</summary>
    public static void SavePng(this SKImage image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, image.ToPng());
    }
}
