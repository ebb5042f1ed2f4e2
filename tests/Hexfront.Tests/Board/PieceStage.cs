using Hexfront.Board;
using Hexfront.Testing;

namespace Hexfront.Tests.Board;

/// <summary>The pieces of a test match on a screen, once they have popped up and settled.</summary>
sealed class PieceStage : IDisposable
{
    public PieceStage(string board)
    {
        Match = TestMatch.From(board);
        Shown = new ShownTestMatch(Match);
        Game = HeadlessGame.Showing(() => new PieceViews(Shown));
        Pieces = Game.Find<PieceViews>();
        Pieces.ShowGame();
        Game.Wait(1.5f);
    }

    public TestMatch Match { get; }

    public ShownTestMatch Shown { get; }

    public HeadlessGame Game { get; }

    public PieceViews Pieces { get; }

    public UnitView ViewAt(int x, int y) => Pieces[Match.UnitAt(x, y)];

    public void Dispose() => Game.Dispose();
}
