using System.Numerics;
using SkiaSharp;

namespace Hexfront.Board;

/// <summary>The night sky behind the slab. It fills any view, and its stars slide by as the camera pans.</summary>
sealed class Firmament : Visual
{
    /// <summary>The sky is cut into squares with one star each; this many span the view's shorter side.</summary>
    const float Squares = 9;

    /// <summary>The squares by which the stars move for each tile that the camera does.</summary>
    const float Parallax = 0.08f;

    const float BrightShare = 0.1f;
    const float Everywhere = 1e5f;

    readonly Sprite sky, star, brightStar;

    public Firmament() : base(nameof(Firmament))
    {
        var atlas = Host.Art.Atlas("sky");
        (sky, star, brightStar) = (atlas["Sky"], atlas["Star"], atlas["BrightStar"]);
        SortingLayer = SortingLayers.Sky;
    }

    protected override WorldRect LocalBounds { get; } = WorldRect.Around(Vector2.Zero, new Vector2(Everywhere));

    protected override void Draw(WorldPainter painter, SKColor color)
    {
        var view = painter.View;
        painter.DrawSprite(sky, Matrix3x2.CreateScale(view.Size) * Matrix3x2.CreateTranslation(view.Center), color);

        var side = Math.Min(view.Size.X, view.Size.Y) / Squares;
        var seen = WorldRect.Around(view.Center * Parallax, view.Size / side);
        var toWorld = Matrix3x2.CreateTranslation(-seen.Center)
            * Matrix3x2.CreateScale(side) * Matrix3x2.CreateTranslation(view.Center);
        for (var y = (int)MathF.Floor(seen.Min.Y); y < seen.Max.Y; y++)
        {
            for (var x = (int)MathF.Floor(seen.Min.X); x < seen.Max.X; x++)
            {
                DrawStar(painter, x, y, toWorld, color);
            }
        }
    }

    void DrawStar(WorldPainter painter, int x, int y, in Matrix3x2 toWorld, SKColor color)
    {
        var scatter = new Scatter(x, y);
        var place = Matrix3x2.CreateScale(scatter.Between(0.3f, 0.8f))
            * Matrix3x2.CreateTranslation(x + scatter.Next(), y + scatter.Next());
        var twinkle = (float)Math.Sin(Host.Time * scatter.Between(0.5f, 1.6f) + scatter.Next() * MathF.Tau);
        var sprite = scatter.Chance(BrightShare) ? brightStar : star;
        painter.DrawSprite(sprite, place * toWorld, color.Faded(scatter.Between(0.35f, 0.75f) + 0.25f * twinkle));
    }
}
