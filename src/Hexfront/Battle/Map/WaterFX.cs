namespace Hexfront.Battle.Map;

/// <summary>
/// The sea's surface. A camera of its own, fitted to the map, draws the bed and the reflections into a small picture
/// whenever the map changes; the water shader shows that picture through the waves.
/// </summary>
public sealed class WaterFX : CanvasNode
{
    const int BedPixelsPerTile = 32;
    const int MaxBedSide = 2048;

    /// <summary>In tiles. It must stay under the land's overhang, or the bed's edge would show.</summary>
    const float Distortion = 0.12f;

    /// <summary>In tiles: how round the slab is where the sea reaches one of its top corners.</summary>
    public const float CornerRadius = 0.25f;

    // In spans of a displacement map a second.
    static readonly Vector2 WaterSpeed1 = new(0.008f, 0.004f);
    static readonly Vector2 WaterSpeed2 = new(-0.011f, 0.009f);

    readonly ShaderMaterial material;
    readonly Camera bedCamera;
    readonly Vector2 mapSize;
    readonly List<SKRect> stretches = [];

    public WaterFX(HXTileCoordinate size, SKColor waterColor) : base("WaterPlane")
    {
        mapSize = new Vector2(size.X, size.Y);
        (Layer, SortingLayer, SortingOrder) = (RenderLayers.Terrain, SortingLayers.Water, CellOrder.Surface);

        var pixels = Math.Min(BedPixelsPerTile, MaxBedSide / Math.Max(size.X, size.Y));
        var bed = Own(new RenderTarget(new SKSizeI(size.X * pixels, size.Y * pixels)));
        bedCamera = Add(new Camera("WaterCamera")
        {
            Position = mapSize / 2,
            Size = mapSize.Y / 2,
            CullingMask = Camera.MaskOf(RenderLayers.Water, RenderLayers.Reflection),
            Background = waterColor,
            Target = bed,
            IsStill = true,
        });

        material = Own(ShaderMaterial.Load("water"));
        material.Set("bed", bed);
        material.Set("displacement1", DisplacementMap(seed: 1), SKShaderTileMode.Repeat);
        material.Set("displacement2", DisplacementMap(seed: 2), SKShaderTileMode.Repeat);
        material.Set("mapSize", mapSize);
        material.Set("distortion", Distortion);
    }

    protected override WorldRect LocalBounds => new(Vector2.Zero, mapSize);

    /// <summary>Takes in a changed map. The shader is dear, so it runs only where water shows.</summary>
    public void Refresh(Func<HXTileCoordinate, bool> isWater)
    {
        bedCamera.Redraw();

        // The bottom corners are rounded by the strata below them, which show the slab from the front.
        var top = (int)mapSize.Y - 1;
        float Round(int x) => isWater((x, top)) ? CornerRadius : 0;
        material.Set("corners", [Round(0), Round((int)mapSize.X - 1), 0, 0]);

        stretches.Clear();
        for (var y = 0; y < mapSize.Y; y++)
        {
            for (var x = 0; x < mapSize.X; x++)
            {
                var start = x;
                while (x < mapSize.X && isWater((x, y)))
                {
                    x++;
                }

                if (x > start)
                {
                    stretches.Add(new(start / mapSize.X, 1 - (y + 1) / mapSize.Y, x / mapSize.X, 1 - y / mapSize.Y));
                }
            }
        }
    }

    protected override void Paint(SKCanvas canvas, SKPaint paint)
    {
        material.Set("scroll1", Scrolled(WaterSpeed1));
        material.Set("scroll2", Scrolled(WaterSpeed2));
        material.Set("pixel", 1 / canvas.TotalMatrix.ScaleX);
        material.ApplyTo(paint);
        paint.IsAntialias = false;
        canvas.Translate(0, mapSize.Y);
        canvas.Scale(mapSize.X, -mapSize.Y);
        foreach (var stretch in stretches)
        {
            canvas.DrawRect(stretch, paint);
        }

        // While the paint holds the bed's picture, drawing the bed again would copy it first.
        paint.Shader = null;
    }

    Vector2 Scrolled(Vector2 speed) => new((float)(Host.Time * speed.X % 1), (float)(Host.Time * speed.Y % 1));

    SKImage DisplacementMap(int seed) => Host.Art.Picture($"WaterNoise{seed}", () => DrawNoise(seed));

    /// <summary>Smooth noise that repeats: a few random colours, enlarged.</summary>
    static SKImage DrawNoise(int seed)
    {
        const int Knots = 16, Side = 192;
        using var knots = new SKBitmap(Knots, Knots);
        var random = new Random(seed);
        knots.Pixels = [.. knots.Pixels.Select(_ => new SKColor((uint)random.Next()).WithAlpha(byte.MaxValue))];

        var spline = new SKSamplingOptions(new SKCubicResampler(1, 0));
        var enlarge = SKMatrix.CreateScale(Side / Knots, Side / Knots);
        using var noise = knots.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, spline, enlarge);
        using var paint = new SKPaint { Shader = noise };
        return Pictures.Draw(new SKSizeI(Side, Side), canvas => canvas.DrawPaint(paint));
    }
}
