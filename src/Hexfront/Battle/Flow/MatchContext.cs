using Hexfront.Battle.Contracts;
using Hexfront.Board;
using Hexfront.Commander;

namespace Hexfront.Battle.Flow;

/// <summary>
/// The match as the parts of the battle read it. It answers from what it holds: the referee, which has the game and
/// what waits to be executed, the rules of play of where the match is kept, and what the queue is doing. The face sets
/// the viewer and the view mode, and the speed button the pace.
/// </summary>
internal sealed class MatchContext(
    Referee referee, HXTileMap tileMap, IPlayRules rules, QueueState queue, HXGameViewMode viewMode, HXPlayer viewer)
    : IMatchContext, IShownMatch
{
    public HXGame Game => referee.Game;

    public HXTileMap TileMap => tileMap;

    public HXPlayer ActivePlayer { get; set; } = viewer;

    public HXGameViewMode ViewMode { get; set; } = viewMode;

    public float TimeScale { get; set; } = 1;

    public Timings Timings => new(TimeScale);

    public bool IsPlayingLive => ViewMode == HXGameViewMode.Live;

    public bool IsActiveGame => Game.GameState != HXGameState.GameOver;

    public bool IsIdle => queue.Status == HXGameEventQueueStatus.Standby && !IsComputerToMove;

    public bool IsComputerToMove => IsPlayingLive
        && Game is { PlayMode: HXPlayMode.Local, CurrentPlayer: { Type: HXPlayerType.CPU } computer } game
        && HXCommander.IsToMoveIn(game, computer);

    public bool AcceptsCommands =>
        IsPlayingLive && rules.IsViewersTurn && rules.MayPlay && Game.IsGameActive() && !referee.HoldsTurnEnd
        && ActivePlayer is { Type: not HXPlayerType.CPU, TurnState: HXPlayerTurnState.Open, IsActive: true };

    public bool IsOnlyWatching => ViewMode == HXGameViewMode.Replay && !rules.HasLiveTurns;
}
