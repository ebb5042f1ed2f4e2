/*
 * Gives widget tests a host of known size and a way to show widgets and read their place. The Host
 * initialiser runs before the constructor body, which needs it to find the overlay.
 */
using System.Numerics;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Widgets;
using SkiaSharp;

namespace Hexfront.Engine.Tests.Widgets;

/// <summary>A host whose screen is 1000 × 500 pixels and canvas units alike.</summary>
public abstract class WidgetTest : IDisposable
{
    protected WidgetTest() => Overlay.ReferenceResolution = new Vector2(1000, 500);

    protected HeadlessHost Host { get; } = new(new HostOptions { Size = new SKSizeI(1000, 500) });

    protected WidgetOverlay Overlay => WidgetOverlay.Of(Host);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static (int X, int Y, int Width, int Height) PlaceOf(Widget widget)
    {
        // Edges are rounded, not sizes, so width and height are differences of whole pixels.
        var place = SKRectI.Round(widget.ScreenBounds);
        return (place.Left, place.Top, place.Width, place.Height);
    }

    protected T Show<T>(T widget, int order = 0) where T : Widget
    {
        // A canvas per call lets order decide what lies on top.
        Host.Persistent.Add(new Canvas(order) { widget });
        Host.Step();
        return widget;
    }
}
