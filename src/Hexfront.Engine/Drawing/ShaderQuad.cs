using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>A rectangle filled by a material, whose <c>main</c> runs from (0, 0), top left, to (1, 1).</summary>
public class ShaderQuad(ShaderMaterial material, WorldRect area, string? name = null) : CanvasNode(name)
{
    public ShaderMaterial Material { get; set; } = material;

    protected override WorldRect LocalBounds => area;

    protected override void Paint(SKCanvas canvas, SKPaint paint)
    {
        canvas.Translate(area.Min.X, area.Max.Y);
        canvas.Scale(area.Size.X, -area.Size.Y);
        Material.FillUnitSquare(canvas, paint);
    }
}
