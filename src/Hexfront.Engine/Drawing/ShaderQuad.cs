using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>A rectangle filled by a material, whose <c>main</c> runs from (0, 0), top left, to (1, 1).</summary>
public class ShaderQuad(ShaderMaterial material, WorldRect area, string? name = null) : CanvasNode(name)
{
    public ShaderMaterial Material { get; set; } = material;

    public WorldRect Area
    {
        get;
        set
        {
            field = value;
            InvalidateBounds();
        }
    } = area;

    protected override WorldRect LocalBounds => Area;

    protected override void Paint(SKCanvas canvas, SKPaint paint)
    {
        canvas.Translate(Area.Min.X, Area.Max.Y);
        canvas.Scale(Area.Size.X, -Area.Size.Y);
        Material.FillUnitSquare(canvas, paint);
    }
}
