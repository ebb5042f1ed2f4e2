using Hexfront.Board;

namespace Hexfront.DevTools.Specimens;

/// <summary>Sets a figure running to the right, in its first frame.</summary>
public sealed class SkeletonManager(UnitFigure figure) : Node
{
    protected override void OnStart() => figure.Render(HXUnitAnimationState.MoveRight);
}
