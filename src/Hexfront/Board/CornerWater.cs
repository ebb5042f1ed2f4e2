using SkiaSharp;

namespace Hexfront.Board;

/// <summary>
/// Flat sea on a top corner of the map, cut round as the slab is there. The moving sea rounds itself in its shader.
/// </summary>
sealed class CornerWater : CanvasNode
{
    readonly Sprite sprite;
    readonly SKPath cut;

    public CornerWater(Sprite sprite, bool isLeft) : base(sprite.Name)
    {
        this.sprite = sprite;

        // In art units, +y down: the part of the corner's square that lies outside its arc.
        var (half, radius) = (Sprite.UnitsPerTile / 2, WaterFX.CornerRadius * Sprite.UnitsPerTile);
        var (corner, inward) = (new SKPoint(isLeft ? -half : half, -half), isLeft ? radius : -radius);
        using var square = new SKPathBuilder();
        square.AddRect(SKRect.Create(corner.X, corner.Y, inward, radius).Standardized);
        using var round = new SKPathBuilder();
        round.AddCircle(corner.X + inward, corner.Y + radius, radius);
        using var squarePath = square.Detach();
        using var roundPath = round.Detach();
        cut = Own(squarePath.Op(roundPath, SKPathOp.Difference));
    }

    protected override WorldRect LocalBounds => WorldRect.FromArt(sprite.Bounds);

    protected override void Paint(SKCanvas canvas, SKPaint paint)
    {
        UseArtUnits(canvas);
        canvas.ClipPath(cut, SKClipOperation.Difference, antialias: true);
        sprite.Draw(canvas, paint);
    }
}
