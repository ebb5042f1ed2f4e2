using System.Numerics;
using SkiaSharp;

namespace Hexfront.Engine.Widgets;

/// <summary>Equal cells, a fixed number of which fill the grid's width or, running sideways, its height.</summary>
public class Grid(int count, float gap = 0) : Widget
{
    /// <summary>The direction in which the grid lengthens as children are added.</summary>
    public Axis Axis { get; set => SetLayout(ref field, value); } = Axis.Vertical;

    /// <summary>The number of columns, or of rows in a grid that runs sideways.</summary>
    public int Count { get; set => SetLayout(ref field, value); } = count;

    public float Gap { get; set => SetLayout(ref field, value); } = gap;

    /// <summary>A cell's height divided by its width. Without it, cells fit the largest child.</summary>
    public float? AspectRatio { get; set => SetLayout(ref field, value); }

    private protected override bool CullsChildren => true;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var breadth = CellBreadth(Axis.Across(room));
        if (AspectRatio is null || float.IsInfinity(breadth))
        {
            breadth = Axis.Across(LargestChild(breadth));
        }

        var lines = (Items.Count + Count - 1) / Count;
        return Axis.Vector(Span(lines, CellLength(breadth)), Span(Count, breadth));
    }

    protected override void ArrangeContent(SKRect area)
    {
        var breadth = CellBreadth(Axis.Across(area.Extent));
        var cell = Axis.Vector(CellLength(breadth), breadth);
        for (var i = 0; i < Items.Count; i++)
        {
            Items[i].Arrange(area.Part(Axis.Vector(i / Count, i % Count) * (cell + new Vector2(Gap)), cell));
        }
    }

    float Span(int cells, float size) => Math.Max(cells * (size + Gap) - Gap, 0);

    float CellBreadth(float room) => Math.Max((room - Gap * (Count - 1)) / Count, 0);

    float CellLength(float breadth) => AspectRatio switch
    {
        null => Axis.Along(LargestChild(breadth)),
        { } ratio => Axis == Axis.Vertical ? breadth * ratio : breadth / ratio,
    };

    Vector2 LargestChild(float breadth) => base.MeasureContent(Axis.Vector(float.PositiveInfinity, breadth));
}
