namespace Hexfront.Frontend;

/// <summary>How the parts of a menu arrive.</summary>
public static class Entrances
{
    const float Seconds = 0.35f;
    const float Stagger = 0.05f;

    /// <summary>Later ones are out of sight, and need not keep a scrolling player waiting.</summary>
    const int MostStaggered = 8;

    /// <summary>Has the widgets pop up one after another.</summary>
    public static void PopIn(this IEnumerable<Widget> widgets)
    {
        foreach (var (index, widget) in widgets.Take(MostStaggered).Index())
        {
            (widget.Scale, widget.Opacity) = (0.85f, 0);
            widget.Tween()
                .Delay(index * Stagger)
                .Scale(widget, 1, Seconds, Ease.OutBack)
                .Join().Fade(widget, 1, Seconds / 2);
        }
    }
}
