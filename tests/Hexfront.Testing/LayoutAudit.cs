using System.Numerics;
using Hexfront.Engine.Widgets;
using Hexfront.Ui;
using SkiaSharp;

namespace Hexfront.Testing;

/// <summary>Finds what a player could not read or reach.</summary>
public static class LayoutAudit
{
    const float Slack = 1.5f;

    /// <summary>A line for each text that is cut off or tiny, and each text or control that is out of bounds.</summary>
    public static IReadOnlyList<string> LayoutFaults(this HeadlessGame game) =>
    [
        .. from widget in game.All<Widget>()
           where widget is Control or Label { Text.Length: > 0 } && widget.IsShown
           let fault = (widget is Label label ? TextFault(label) : null) ?? SpillFault(widget) ?? PlaceFault(widget)
           where fault is not null
           select $"{widget}{(widget is Label label ? $" \"{label.Block.PlainText}\"" : "")} {fault}",
    ];

    static string? TextFault(Label label)
    {
        var box = label.Padding.Inside(label.Rect);
        label.Block.Fit(new Vector2(box.Width, box.Height));
        return label.Block switch
        {
            { Overflows: true } => "is cut off",
            { FittedSize: < Theme.SmallestText and var size } => $"is only {size:0} units high",
            _ => null,
        };
    }

    /// <summary>What does not fit into its row, column or grid lies over that one's neighbours.</summary>
    static string? SpillFault(Widget widget) => widget.Lineage
        .Where(each => each.Container is Stack or Grid && !Encloses(each.Container.Rect, Place(each)))
        .Select(each => $"spills out of its {each.Container!.Name}")
        .FirstOrDefault();

    // A negative margin asks to overhang.
    static SKRect Place(Widget widget) =>
        widget.Margin is { Left: < 0 } or { Top: < 0 } or { Right: < 0 } or { Bottom: < 0 }
            ? SKRect.Empty
            : SKRect.Create(widget.Position.X, widget.Position.Y, widget.Size.X, widget.Size.Y);

    static string? PlaceFault(Widget widget)
    {
        var bounds = widget.ScreenBounds;
        foreach (var outer in widget.Lineage.Skip(1).Where(each => each.Clips))
        {
            if (outer is ScrollView)
            {
                return null;
            }

            if (Straddles(bounds, outer.ScreenBounds))
            {
                return $"is clipped by {outer.Name}";
            }
        }

        // What has been moved wholly off the screen is parked there on purpose.
        var screen = SKRect.Create(widget.Host.ScreenSize);
        var isParked = widget.Lineage.Any(each => each.Offset != Vector2.Zero);
        return Straddles(bounds, screen) || (!isParked && !widget.IsOnScreen && !bounds.Size.IsEmpty)
            ? "runs off the screen"
            : null;
    }

    static bool Straddles(SKRect bounds, SKRect frame) =>
        SKRect.Inflate(frame, -Slack, -Slack).IntersectsWith(bounds) && !Encloses(frame, bounds);

    static bool Encloses(SKRect frame, SKRect bounds) => SKRect.Inflate(frame, Slack, Slack).Contains(bounds);
}
