using Hexfront.Board;

namespace Hexfront.DevTools.Specimens;

/// <summary>Hangs an upside-down twin under a figure, in its first frame.</summary>
public sealed class ReflectionSpawn(UnitFigure figure) : Node
{
    protected override void OnStart() => figure.AddReflection();
}
