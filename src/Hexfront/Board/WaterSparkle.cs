/*
 * Draws an occasional glint on one water tile from the host's clock, with no state kept between
 * frames. The clock, shifted by a lead taken from the tile, is cut into cycles of 3.5 seconds: the
 * whole part of the count picks the effect and its spot, and the fraction animates it.
 */
using System.Numerics;
using SkiaSharp;

namespace Hexfront.Board;

/// <summary>Now and then shows a sparkle or a ripple somewhere on a tile of water.</summary>
sealed class WaterSparkle : Visual
{
    const float CycleSeconds = 3.5f;
    const float SparkleShare = 0.2f;
    const float RippleShare = 0.4f;
    const float Reach = 0.3f;
    const float RippleDrift = 0.12f;

    readonly HXTileCoordinate place;
    readonly Sprite sparkle;
    readonly Sprite ripple;
    readonly float lead;

    public WaterSparkle(HXTileCoordinate place, HXTileSet tileSet) : base("Particle_WaterSparkle")
    {
        (this.place, sparkle, ripple) = (place, tileSet["WaterSparkle"][0], tileSet["Ripple"][0]);
        lead = new Scatter(place).Next();
        (Layer, SortingLayer, SortingOrder) = (RenderLayers.Terrain, SortingLayers.Water, CellOrder.Glint);
    }

    protected override WorldRect LocalBounds { get; } = WorldRect.Around(Vector2.Zero, Vector2.One);

    protected override void Draw(WorldPainter painter, SKColor color)
    {
        var cycles = Host.Time / CycleSeconds + lead;
        var progress = (float)(cycles % 1);
        var swell = MathF.Sin(progress * MathF.PI);
        var scatter = new Scatter(place, (int)cycles);
        var offset = scatter.Offset(Reach);
        if (scatter.Chance(SparkleShare))
        {
            // The eighth power keeps the flash short: a quarter of the way through, swell is 0.71
            // but the scale only 0.06.
            var flash = Matrix3x2.CreateScale(MathF.Pow(swell, 8)) * Matrix3x2.CreateTranslation(offset);
            painter.DrawSprite(sparkle, flash * ToWorld, color);
        }
        else if (scatter.Chance(RippleShare))
        {
            // Drifts from 0.06 before the offset to 0.06 past it. The fade is 0 at both ends,
            // which hides the jump to the next cycle's spot.
            var drift = Matrix3x2.CreateTranslation(offset.X + (progress - 0.5f) * RippleDrift, offset.Y);
            painter.DrawSprite(ripple, drift * ToWorld, color.Faded(swell * swell));
        }
    }
}
