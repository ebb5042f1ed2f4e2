using Hexfront.Ui;

namespace Hexfront.Frontend;

/// <summary>Keys that share a drawer equally: one under another in landscape, side by side in portrait.</summary>
public sealed class ModeGroup : Stack
{
    public ModeGroup() : base(Axis.Vertical, Theme.Gap) => this.TurningInPortrait();

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        foreach (var child in ChildWidgets)
        {
            child.Grow = 1;
        }
    }
}
