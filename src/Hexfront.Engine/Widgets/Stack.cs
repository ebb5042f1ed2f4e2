using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>
/// Lays its children one after another. Those that <see cref="Widget.Grow"/> share what the others leave; when there is
/// too little room, those without a fixed size give way.
/// </summary>
public class Stack(Axis axis, float gap = 0) : Widget
{
    public Axis Axis { get; set => SetLayout(ref field, value); } = axis;

    public float Gap { get; set => SetLayout(ref field, value); } = gap;

    /// <summary>
    /// Where the children gather when they do not fill the stack. Stretch spreads them from end to end.
    /// </summary>
    public Align Justify { get; set => SetLayout(ref field, value); } = Align.Start;

    /// <summary>Whether the last child comes first.</summary>
    public bool Reversed { get; set => SetLayout(ref field, value); }

    private protected override bool CullsChildren => true;

    float Gaps => Gap * Math.Max(Items.Count - 1, 0);

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var lengths = Distribute(room, fill: false);
        var thickness = 0f;
        for (var i = 0; i < lengths.Length; i++)
        {
            thickness = Math.Max(thickness, Axis.Across(Items[i].Measure(Axis.Vector(lengths[i], Axis.Across(room)))));
        }

        return Axis.Vector(lengths.Sum() + Gaps, thickness);
    }

    protected override void ArrangeContent(SKRect area)
    {
        var lengths = Distribute(area.Extent, fill: true);
        var spare = Math.Max(Axis.Along(area.Extent) - lengths.Sum() - Gaps, 0);
        var (along, gap) = Justify switch
        {
            Align.Center => (spare / 2, Gap),
            Align.End => (spare, Gap),
            Align.Stretch when lengths.Length > 1 => (0, Gap + spare / (lengths.Length - 1)),
            _ => (0, Gap),
        };

        for (var place = 0; place < lengths.Length; place++)
        {
            var i = Reversed ? lengths.Length - 1 - place : place;
            Items[i].Arrange(area.Part(Axis.Vector(along, 0), Axis.Vector(lengths[i], Axis.Across(area.Extent))));
            along += lengths[i] + gap;
        }
    }

    /// <summary>
    /// Each child's length. Unless they must fill the room, growing children take only what they need.
    /// </summary>
    float[] Distribute(Vector2 room, bool fill)
    {
        var lengths = new float[Items.Count];
        var free = Axis.Along(room) - Gaps;
        var (shares, neededPerShare) = (0f, 0f);
        for (var i = 0; i < lengths.Length; i++)
        {
            var item = Items[i];
            if (item.Grow > 0)
            {
                shares += item.Grow;
                if (!fill)
                {
                    neededPerShare = Math.Max(neededPerShare, Axis.Along(item.Measure(room)) / item.Grow);
                }
            }
            else
            {
                lengths[i] = Axis.Along(item.Measure(room));
                free -= lengths[i];
            }
        }

        var perShare = Math.Min(Math.Max(free, 0) / shares, fill ? float.PositiveInfinity : neededPerShare);
        for (var i = 0; i < lengths.Length; i++)
        {
            if (Items[i].Grow > 0)
            {
                lengths[i] = Math.Max(perShare * Items[i].Grow, Shortest(Items[i]));
            }
        }

        Squeeze(lengths, lengths.Sum() + Gaps - Axis.Along(room));
        return lengths;
    }

    void Squeeze(float[] lengths, float excess)
    {
        if (excess <= 0)
        {
            return;
        }

        var slack = lengths.Select((length, i) => Math.Max(length - Shortest(Items[i]), 0)).ToArray();
        var total = slack.Sum();
        for (var i = 0; i < lengths.Length && total > 0; i++)
        {
            lengths[i] -= slack[i] * Math.Min(excess / total, 1);
        }
    }

    float Shortest(Widget item) =>
        ((Axis == Axis.Horizontal ? item.Width : item.Height) ?? Axis.Along(item.MinSize))
        + Axis.Along(item.Margin.Total);
}

/// <summary>Children from left to right.</summary>
public class Row(float gap = 0) : Stack(Axis.Horizontal, gap);

/// <summary>Children from top to bottom.</summary>
public class Column(float gap = 0) : Stack(Axis.Vertical, gap);

/// <summary>Takes the spare room of a row or column, pushing its neighbours apart.</summary>
public sealed class Spacer : Widget
{
    public Spacer(float share = 1) => Grow = share;
}
