using System.Numerics;
using Hexfront.Engine.Input;
using Hexfront.Engine.Platform;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>
/// All of one host's canvases: scales them to the screen, lays them out, draws them and feeds them input.
/// </summary>
public sealed class WidgetOverlay : IOverlay
{
    readonly Host host;
    readonly Painter painter;
    readonly PointerRouter pointer;
    Canvas[] canvases = [];

    WidgetOverlay(Host host)
    {
        this.host = host;
        painter = host.Root.Own(new Painter());
        pointer = new PointerRouter(this);
    }

    /// <summary>
    /// The least size of a canvas. A screen of another shape makes it wider or taller, never smaller.
    /// </summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    public float PixelsPerUnit => host.ScreenSize is { Width: > 0, Height: > 0 } screen
        ? Math.Min(screen.Width / ReferenceResolution.X, screen.Height / ReferenceResolution.Y)
        : 1;

    /// <summary>The screen in canvas units.</summary>
    public Vector2 Size => new Vector2(host.ScreenSize.Width, host.ScreenSize.Height) / PixelsPerUnit;

    /// <summary>What notches and system bars take from each side, in canvas units.</summary>
    public Insets SafeInsets
    {
        get
        {
            var (safe, screen, scale) = (host.SafeArea, host.ScreenSize, PixelsPerUnit);
            return new Insets(
                safe.Left / scale,
                safe.Top / scale,
                (screen.Width - safe.Right) / scale,
                (screen.Height - safe.Bottom) / scale);
        }
    }

    /// <summary>The field that takes the keys.</summary>
    public TextInput? Focus
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            var previous = field;
            field = value;
            host.IsTextInputActive = value is not null;
            previous?.LoseFocus();
        }
    }

    public bool CapturesKeyboard => Focus is not null;

    /// <summary>The host's overlay, which is made when first needed.</summary>
    public static WidgetOverlay Of(Host host) => (WidgetOverlay)(host.Overlay ??= new WidgetOverlay(host));

    /// <summary>The frontmost widget that blocks the pointer at a screen position.</summary>
    public Widget? WidgetAt(Vector2 position)
    {
        for (var i = canvases.Length - 1; i >= 0; i--)
        {
            if (canvases[i].IsLive && canvases[i].HitTest(position) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    public bool IsOver(Vector2 position) => WidgetAt(position) is not null;

    /// <summary>
    /// Lays out now what would be laid out at the end of the frame, for code that needs a size at once.
    /// </summary>
    public void LayOut()
    {
        var size = Size;
        foreach (var canvas in canvases)
        {
            if (canvas.IsLive)
            {
                canvas.Arrange(SKRect.Create(size.X, size.Y));
            }
        }
    }

    void IOverlay.Arrange(SKSizeI screenSize) => LayOut();

    void IOverlay.HandleInput(InputState input)
    {
        if (Focus is { IsUsable: false })
        {
            Focus = null;
        }

        pointer.Handle(input);
        for (var i = 0; i < input.Keystrokes.Count; i++)
        {
            Focus?.Receive(input.Keystrokes[i]);
        }
    }

    void IOverlay.Draw(SKCanvas canvas)
    {
        LayOut();
        (painter.Canvas, painter.Opacity) = (canvas, 1);
        foreach (var layer in canvases)
        {
            if (layer.IsLive)
            {
                layer.DrawTree(painter);
            }
        }
    }

    internal void Register(Canvas canvas) => canvases = [.. canvases.Where(known => !known.IsDestroyed), canvas];

    internal void Sort() => canvases = [.. canvases.OrderBy(canvas => canvas.Order)];
}
