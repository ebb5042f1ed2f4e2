using Hexfront.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;

namespace Hexfront.Testing;

/// <summary>A <see cref="TestMatch"/> as the views of its pieces see it, from Red's side.</summary>
public sealed class ShownTestMatch(TestMatch match) : IShownMatch
{
    public HXGame Game => match.Game;

    public HXPlayer ActivePlayer => match.Red;

    public bool IsPlayingLive { get; set; } = true;

    public float TimeScale { get; set; } = 1;
}
