/*
 * Keeps every page of the panel active, and hides the others by making them transparent and
 * parking them one screen height down, from where an animated page rises.
 */
using System.Numerics;

namespace Hexfront.Ui;

/// <summary>Shows one child of a panel at a time. A new page rises from below the screen.</summary>
sealed class ContentPages : Widget
{
    readonly Widget panel;
    Tween? rise;

    public ContentPages(Widget panel)
    {
        this.panel = Add(panel);
        Show(0, animate: false);
    }

    public int Current { get; private set; }

    public void Show(int index, bool animate)
    {
        // A tween still running would go on moving a page that is now to be parked.
        rise?.Stop();
        Current = index;
        foreach (var (i, page) in panel.ChildWidgets.Index())
        {
            (page.Active, page.Opacity) = (true, i == index ? 1 : 0);
            if (i != index)
            {
                page.Offset = new Vector2(0, Overlay.Size.Y);
            }
            else if (animate)
            {
                rise = this.Tween().Move(page, Vector2.Zero, MenuSlides.SlideSeconds);
            }
            else
            {
                page.Offset = Vector2.Zero;
            }
        }
    }
}
