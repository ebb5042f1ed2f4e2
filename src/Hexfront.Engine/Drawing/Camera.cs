using System.Numerics;
using Hexfront.Engine.Platform;
using SkiaSharp;

namespace Hexfront.Engine.Drawing;

/// <summary>An upright, orthographic view of the world. While live it draws to the screen or into its target.</summary>
public class Camera(string? name = null) : WorldNode(name)
{
    /// <summary>The <c>uniform shader</c> through which an <see cref="Effect"/> reads the finished picture.</summary>
    public const string EffectInput = "image";

    public const uint AllLayers = uint.MaxValue;

    RenderTarget? beforeEffect;
    bool isStale = true;

    /// <summary>The camera through which the player points at the world, if the scene has named one.</summary>
    public static Camera? Main => Host.Current.Services.Find<Camera>();

    /// <summary>Half the height of the view, in tiles.</summary>
    public float Size { get; set; } = 5;

    /// <summary>One bit for each render layer that it draws.</summary>
    public uint CullingMask { get; set; } = AllLayers;

    /// <summary>Laid down first. Transparent leaves the cameras behind this one showing.</summary>
    public SKColor Background { get; set; } = SKColors.Transparent;

    /// <summary>Cameras with targets draw first, then those without; each lot from the lowest depth up.</summary>
    public int Depth { get; init; }

    public RenderTarget? Target { get; set; }

    /// <summary>Draws its target once, and again only after <see cref="Redraw"/>.</summary>
    public bool IsStill { get; set; }

    /// <summary>A material that the finished picture goes through.</summary>
    public ShaderMaterial? Effect { get; set; }

    public SKSizeI PixelSize => Target?.Size ?? Host.ScreenSize;

    public float Aspect => PixelSize is { Width: > 0, Height: > 0 } size ? (float)size.Width / size.Height : 1;

    /// <summary>The part of the world in view.</summary>
    public WorldRect View => ViewAt(Aspect);

    public float PixelsPerTile => Math.Max(1, PixelSize.Height) / (2 * Size);

    Vector2 ScreenCenter => new Vector2(PixelSize.Width, PixelSize.Height) / 2;

    public static uint MaskOf(params ReadOnlySpan<int> layers)
    {
        var mask = 0u;
        foreach (var layer in layers)
        {
            mask |= 1u << layer;
        }

        return mask;
    }

    public void MakeMain() => Host.Services.Provide(this);

    public void Redraw() => isStale = true;

    public Vector2 ScreenToWorld(Vector2 pixel) => WorldPosition + FlipY(pixel - ScreenCenter) / PixelsPerTile;

    public Vector2 WorldToScreen(Vector2 point) => ScreenCenter + FlipY(point - WorldPosition) * PixelsPerTile;

    /// <summary>Draws the view, without the effect, into part of any canvas. The camera need not be live.</summary>
    public void Draw(SKCanvas canvas, SKRect area) => Host.Renderer.Draw(this, canvas, area);

    internal WorldRect ViewAt(float aspect) => WorldRect.Around(WorldPosition, 2 * Size * new Vector2(aspect, 1));

    internal void Render(SKCanvas canvas, SKSizeI size, GRContext? gpu, SKPaint paint)
    {
        if (Effect is null)
        {
            Draw(canvas, SKRect.Create(size));
            return;
        }

        beforeEffect ??= Own(new RenderTarget(size));
        beforeEffect.Size = size;
        Draw(beforeEffect.Begin(gpu), SKRect.Create(size));
        beforeEffect.End();
        Effect.Set(EffectInput, beforeEffect);
        canvas.Save();
        canvas.Scale(size.Width, size.Height);
        Effect.FillUnitSquare(canvas, paint);
        canvas.Restore();
    }

    internal void RenderToTarget(GRContext? gpu, SKPaint paint)
    {
        if (Target is null || (IsStill && !isStale && Target.IsDrawnFor(gpu)))
        {
            return;
        }

        isStale = false;
        Render(Target.Begin(gpu), Target.Size, gpu, paint);
        Target.End();
    }

    static Vector2 FlipY(Vector2 offset) => new(offset.X, -offset.Y);
}
