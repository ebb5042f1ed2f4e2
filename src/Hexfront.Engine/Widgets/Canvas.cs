using System.Numerics;

namespace Hexfront.Engine.Widgets;

/// <summary>A layer of the interface that covers the screen, wherever it hangs in the tree of nodes.</summary>
public class Canvas : Widget
{
    public Canvas(int order = 0)
    {
        Overlay.Register(this);
        Order = order;
    }

    /// <summary>Higher orders lie in front; among equals, the one made later does.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            Overlay.Sort();
        }
    }

    public override Widget? Container => null;

    internal override Matrix3x2 ToParent => base.ToParent * Matrix3x2.CreateScale(Overlay.PixelsPerUnit);
}
