/*
 * Lets a tree of widgets be written as one expression: each call changes the widget it is called
 * on and returns that same instance, typed as T, so a subclass keeps its own members along the
 * chain. The property setters all end in With, while Holding adds children. Calls run in order, so
 * a later one replaces what an earlier one set.
 */
using System.Numerics;

namespace Hexfront.Engine.Widgets;

/// <summary>Chainable setters, for widgets whose braces are taken by their children.</summary>
public static class WidgetBuilding
{
    extension<T>(T widget) where T : Widget
    {
        public T Named(string name) => widget.With(w => w.Name = name);

        public T At(Anchor anchor) => widget.With(w => w.Anchor = anchor);

        public T At(Anchor anchor, Insets margin) => widget.At(anchor).Margined(margin);

        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        public T Sized(float side) => widget.Sized(side, side);

        public T Wide(float width) => widget.With(w => w.Width = width);

        public T Tall(float height) => widget.With(w => w.Height = height);

        // Both sides are set at once, so an omitted one goes back to 0: AtLeast(width:
        // 50).AtLeast(height: 20) leaves a minimum of (0, 20).
        public T AtLeast(float width = 0, float height = 0) => widget.With(w => w.MinSize = new Vector2(width, height));

        public T AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            widget.With(w => w.MaxSize = new Vector2(width, height));

        public T Padded(Insets padding) => widget.With(w => w.Padding = padding);

        public T Margined(Insets margin) => widget.With(w => w.Margin = margin);

        public T Growing(float share = 1) => widget.With(w => w.Grow = share);

        public T Hidden() => widget.With(w => w.Active = false);

        /// <summary>Appends children.</summary>
        public T Holding(params IEnumerable<Widget> children)
        {
            // The copy reads the whole sequence before the first Add, as a lazy one such as
            // ChildWidgets could change under the loop.
            foreach (var child in children.ToArray())
            {
                widget.Add(child);
            }

            return widget;
        }

        /// <summary>Sets anything else.</summary>
        public T With(Action<T> configure)
        {
            configure(widget);
            return widget;
        }
    }
}
