using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Orders;
using Hexfront.Battle.Viewer;
using Hexfront.Board;

namespace Hexfront.Battle.Flow;

/// <summary>Ends turns, and ends a player's match ahead of time.</summary>
/// <param name="camera">Where the player last looked, which is where the next turn of theirs starts.</param>
internal sealed class TurnControl(
    IMatchContext match,
    IPlayRules rules,
    GameEventQueue queue,
    TileSelector tiles,
    CameraRig camera,
    HXTileMapView board,
    BattleState state)
{
    /// <summary>Raised when the viewer gives up while another player moves, which only the keeper can record.</summary>
    internal Signal SurrenderedOutOfTurn { get; } = new();

    Referee Referee => queue.Referee;

    internal void EndTurnForActivePlayer()
    {
        if (!match.AcceptsCommands)
        {
            state.BoxMenu.Value = HXBoxMenuState.DefaultMenu;
            return;
        }

        ShowEndTurnUI();
        EndTurn(match.ActivePlayer);
        if (rules.HasLiveTurns)
        {
            state.IsMenuOpen.Value = false;
        }
    }

    internal void EndTurn(HXPlayer player)
    {
        if (!Referee.QueueEndTurn(player))
        {
            return;
        }

        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.END_TURN);
        tiles.Withdraw();
        player.LastTileCoordinate = GetLastTileCoordinateViewed(player);
        if (queue.Status != HXGameEventQueueStatus.Running)
        {
            queue.Execute();
        }
    }

    internal void Surrender()
    {
        if (!match.IsPlayingLive || !match.IsActiveGame)
        {
            return;
        }

        if (rules.IsViewersTurn)
        {
            Defeat([match.ActivePlayer]);
        }
        else
        {
            SurrenderedOutOfTurn.Raise();
        }
    }

    /// <summary>A developer's way to win a local match at once.</summary>
    internal void VictoryTest()
    {
        if (match.AcceptsCommands && match.Game.PlayMode == HXPlayMode.Local)
        {
            Defeat(match.Game.GamePlayers.Where(player => player != match.ActivePlayer));
        }
    }

    void Defeat(IEnumerable<HXPlayer> players)
    {
        foreach (var player in players)
        {
            Referee.QueueDefeat(player);
        }

        queue.Execute();
    }

    void ShowEndTurnUI()
    {
        // Online the button shows how the turn's saving goes until the next turn of the viewer's.
        var isSubmitted = match.Game.PlayMode == HXPlayMode.Online;
        state.BoxMenu.Value = isSubmitted ? HXBoxMenuState.EndingTurn : HXBoxMenuState.DefaultMenu;
    }

    HXTileCoordinate GetLastTileCoordinateViewed(HXPlayer player) => board.IsInTileMap(camera.Camera.Position)
        ? HXTileMapView.TransformPositionToTileCoordinate(camera.Camera.Position)
        : match.Game.GetHQForPlayer(player)?.TileCoordinate ?? HXTileCoordinate.Zero;
}
