using System.Numerics;
using SkiaSharp;

namespace Hexfront.Board;

/// <summary>
/// The sea's surface. A camera of its own, fitted to the map, draws the bed and the reflections into a small picture
/// whenever the map changes; the water shader shows that picture through the waves.
/// </summary>
public sealed class WaterFX : CanvasNode
{
    const int BedPixelsPerTile = 32;
    const int MaxBedSide = 2048;

    /// <summary>In tiles: how round the slab is where the sea reaches one of its top corners.</summary>
    public const float CornerRadius = 0.25f;

    readonly ShaderMaterial material;
    readonly Camera bedCamera;
    readonly RenderTarget bed;
    readonly Vector2 mapSize;
    readonly int pixelsPerTile;
    readonly List<SKRect> stretches = [];
    QualityLevel qualityLevel = QualityLevel.E_BEST;
    bool pixelated;
    bool? isActive;
    SKImage? displacementMap1;
    SKImage? displacementMap2;

    public WaterFX(HXTileCoordinate size, SKColor waterColor) : base("WaterPlane")
    {
        mapSize = new Vector2(size.X, size.Y);
        (Layer, SortingLayer, SortingOrder) = (RenderLayers.Terrain, SortingLayers.Water, CellOrder.Surface);

        pixelsPerTile = Math.Min(BedPixelsPerTile, MaxBedSide / Math.Max(size.X, size.Y));
        bed = Own(new RenderTarget(BedSizeAt(qualityLevel)));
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
        material.Set("mapSize", mapSize);
        (DisplacementMap1, DisplacementMap2) = (DisplacementMap(seed: 1), DisplacementMap(seed: 2));
    }

    /// <summary>Divides the bed picture's width and height: <see cref="QualityLevel.E_BEST"/> draws it at its usual size.</summary>
    public enum QualityLevel
    {
        E_MAX = 1,
        E_BEST = 2,
        E_MEDIUM = 4,
        E_LOW = 8,
    }

    /// <summary>
    /// The view whose reflection the sea shows; without one the sea is not drawn. Ours stays fitted to the map rather
    /// than copying the target's place, size and pixels, so that the reflections keep to their tiles and the waves
    /// need no offset for where the target looks. The map's drawing names <see cref="BedCamera"/>.
    /// </summary>
    public Camera? TargetCamera { get; set; }

    /// <summary>The camera, fitted to the map, that draws the bed and the reflections.</summary>
    public Camera BedCamera => bedCamera;

    /// <summary>The render layers that the bed's camera draws.</summary>
    public uint CullingMask
    {
        get => bedCamera.CullingMask;
        set
        {
            bedCamera.CullingMask = value;
            bedCamera.Redraw();
        }
    }

    public QualityLevel Quality
    {
        get => qualityLevel;
        set
        {
            (qualityLevel, bed.Size) = (value, BedSizeAt(value));
            bedCamera.Redraw();
        }
    }

    /// <summary>The bed picture's size in pixels.</summary>
    public SKSizeI BedSize => bed.Size;

    // The camera's height and the quad's depth have nothing to act on: our camera is fitted to the map and the
    // sea is a flat slab in the map's plane, drawn in its place by its sorting layer and order.

    /// <summary>In tiles. It must stay under the land's overhang, or the bed's edge would show.</summary>
    public float DistortionAmount { get; set; } = 0.12f;

    // A link of the distortion to perspective has no case: every camera of ours is orthographic.

    /// <summary>Samples the displacement maps without smoothing, so that the waves show their pixels.</summary>
    public bool Pixelated
    {
        get => pixelated;
        set
        {
            pixelated = value;
            Rebind();
        }
    }

    /// <summary>In spans of a displacement map a second.</summary>
    public Vector2 WaterSpeed1 { get; set; } = new(0.008f, 0.004f);

    /// <summary>In spans of a displacement map a second.</summary>
    public Vector2 WaterSpeed2 { get; set; } = new(-0.011f, 0.009f);

    public SKImage? DisplacementMap1
    {
        get => displacementMap1;
        set
        {
            displacementMap1 = value;
            Rebind();
        }
    }

    public SKImage? DisplacementMap2
    {
        get => displacementMap2;
        set
        {
            displacementMap2 = value;
            Rebind();
        }
    }

    /// <summary>From 0, where the sea is clear, to 1.</summary>
    public float Transparency { get; set; } = 1;

    public SKColor WaterTint { get; set; } = SKColors.White;

    /// <summary>Below 1 the bed is seen lower, by the difference in maps' heights.</summary>
    public float WaterHeight { get; set; } = 1;

    /// <summary>Shows the bed upside down.</summary>
    public bool HorizontalFlip { get; set; }

    SKSizeI BedSizeAt(QualityLevel level)
    {
        var pixels = pixelsPerTile * (int)QualityLevel.E_BEST / (int)level;
        return new SKSizeI(Math.Max(1, (int)mapSize.X * pixels), Math.Max(1, (int)mapSize.Y * pixels));
    }

    void Rebind()
    {
        var filter = pixelated ? SKFilterMode.Nearest : SKFilterMode.Linear;
        foreach (var (name, map) in new[] { ("displacement1", DisplacementMap1), ("displacement2", DisplacementMap2) })
        {
            if (map is null)
            {
                material.Unbind(name);
            }
            else
            {
                material.Set(name, map, SKShaderTileMode.Repeat, filter);
            }
        }
    }

    protected override void OnStart() => isActive ??= CheckSettings();

    /// <summary>On the first frame, or on the first picture taken before it. A sea that is not drawn draws no bed.</summary>
    bool CheckSettings()
    {
        if (TargetCamera is null)
        {
            Host.Log.Error("Water effect added but no target camera set.");
            bedCamera.Active = false;
            return false;
        }

        // A target that is not orthographic would earn a warning, but our cameras have no other projection.
        if (DisplacementMap1 is null)
        {
            Host.Log.Error("Water effect added but no displacement map 1 set.");
        }

        if (DisplacementMap2 is null)
        {
            Host.Log.Error("Water effect added but no displacement map 2 set.");
        }

        return true;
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
        if (!(isActive ??= CheckSettings()))
        {
            return;
        }

        material.Set("distortion", DistortionAmount);
        material.Set("tint", [WaterTint.Red / 255f, WaterTint.Green / 255f, WaterTint.Blue / 255f, WaterTint.Alpha / 255f]);
        material.Set("transparency", Transparency);
        material.Set("waterHeight", 1 - WaterHeight);
        material.Set("flip", HorizontalFlip ? 1 : 0);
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
