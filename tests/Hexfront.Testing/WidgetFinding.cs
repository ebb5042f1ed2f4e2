/*
 * Turns a name or a widget into the point on the screen where a click will reach it. Named
 * searches the live nodes and FindOne insists on a single match. Aim lays out the overlay, filters
 * the candidates through IsReachable and steps the host until the point holds still. Aiming
 * therefore advances the host's time and may scroll the views around a widget.
 */
using System.Numerics;
using Hexfront.Engine.Platform;
using Hexfront.Engine.Scenes;
using Hexfront.Engine.Widgets;
using SkiaSharp;

namespace Hexfront.Testing;

/// <summary>Finds nodes by name, and the point at which a player would click a widget.</summary>
public static class WidgetFinding
{
    /// <summary>How long a widget may take to appear and come to rest.</summary>
    const float Patience = 2;

    extension(Widget widget)
    {
        /// <summary>The widget and the groups around it, from the inside out.</summary>
        public IEnumerable<Widget> Lineage => widget.Container?.Lineage.Prepend(widget) ?? [widget];

        // A group at zero opacity or scale hides what it holds, so the whole lineage has to pass.
        public bool IsShown => widget.IsLive && widget.Lineage.All(each => each is { Opacity: > 0, Scale: not 0 });

        public bool IsOnScreen =>
            widget.IsShown && widget.ScreenBounds.IntersectsWith(SKRect.Create(widget.Host.ScreenSize));

        public Vector2 ScreenCenter => new(widget.ScreenBounds.MidX, widget.ScreenBounds.MidY);
    }

    /// <summary>
    /// Named starts from the root, and each step of the name gathers matching descendants of the
    /// scopes before it. Distinct is needed because nested scopes reach the same node twice. A null
    /// name has no steps, so all the root's descendants are taken.
    /// </summary>
    extension(HeadlessHost host)
    {
        /// <summary>The live nodes with a name. "Outer/Inner" is an Inner somewhere in an Outer.</summary>
        public IEnumerable<T> Named<T>(string? name) where T : Node =>
            (name?.Split('/') ?? [])
            .Aggregate([host.Root], (IEnumerable<Node> scopes, string step) =>
                scopes.SelectMany(scope => scope.Descendants()).Where(node => node.Name == step).Distinct())
            .SelectMany(node => name is null ? node.Descendants() : [node])
            .OfType<T>()
            .Where(node => node.IsLive);

        public T FindOne<T>(string? name) where T : Node => host.Named<T>(name).ToArray() switch
        {
            [var only] => only,
            var found => throw new InvalidOperationException(
                $"\"{host.Scenes.CurrentName}\" has {found.Length} live {typeof(T).Name} nodes named {name ?? "*"}."),
        };

        // The name is looked up afresh in each round, so a widget that appears during the wait is
        // found.
        public Vector2 Aim(string name) => Aim(host, name, () => host.Named<Widget>(name));

        public Vector2 Aim(Widget widget) => Aim(host, widget.Name, () => [widget]);
    }

    /// <summary>
    /// A point counts once two rounds in a row agree on it. At the deadline the current point is
    /// taken even if it still moves, and an exception tells of the obstacle if there is none.
    /// </summary>
    static Vector2 Aim(HeadlessHost host, string name, Func<IEnumerable<Widget>> find)
    {
        var deadline = host.Time + Patience;
        Vector2? before = null;
        while (true)
        {
            WidgetOverlay.Of(host).LayOut();
            var reachable = find().Where(IsReachable).ToArray();
            // Several reachable widgets give no point, just as none does, and the wait goes on.
            var point = reachable is [var only] ? only.ScreenCenter : (Vector2?)null;
            var isLate = host.Time >= deadline;
            if (point is not null && (point == before || isLate))
            {
                return point.Value;
            }

            if (isLate)
            {
                throw new InvalidOperationException($"Cannot click \"{name}\": {Obstacle([.. find()], reachable)}.");
            }

            before = point;
            host.Step();
        }
    }

    static bool IsReachable(Widget widget)
    {
        if (!widget.IsShown)
        {
            return false;
        }

        // Goes from the innermost scroll view outwards, leaving out the widget itself, and scrolls
        // where it is not wholly in view.
        foreach (var scrollView in widget.Lineage.Skip(1).OfType<ScrollView>())
        {
            if (!scrollView.ScreenBounds.Contains(widget.ScreenBounds))
            {
                scrollView.Reveal(widget);
            }
        }

        // A label or an image lets the click through to the control that holds it.
        return widget.IsOnScreen
            && HitAt(widget) is { } hit
            && (hit.IsWithin(widget) || (!widget.BlocksPointer && widget.IsWithin(hit)));
    }

    static Widget? HitAt(Widget widget) => WidgetOverlay.Of(widget.Host).WidgetAt(widget.ScreenCenter);

    /// <summary>
    /// Ambiguity is reported first; after that the first widget on the screen, if there is one,
    /// decides the reason.
    /// </summary>
    static string Obstacle(Widget[] found, Widget[] reachable) => found.FirstOrDefault(each => each.IsOnScreen) switch
    {
        _ when reachable.Length > 1 => $"{reachable.Length} widgets answer to that name",
        null => found.Length == 0 ? "no live widget has that name" : "it is hidden or off the screen",
        var shown => HitAt(shown) is { } cover ? $"it is covered by {cover}" : "it takes no input",
    };
}
