using Hexfront.App;
using Hexfront.Battle.Map;
using Hexfront.Model.Events;

namespace Hexfront.Battle.Flow;

/// <summary>Ends turns, and ends a player's match ahead of time.</summary>
public sealed class TurnControl(HXGameView view)
{
    /// <summary>Whether the end of the turn is queued, and waits for the playback to finish.</summary>
    public bool IsEnding => Referee.Queued.Any(queued => queued is HXTurnEvent { TurnEventType: HXTurnEventType.End });

    Referee Referee => view.Queue.Referee;

    public void EndTurnForActivePlayer()
    {
        if (!view.AcceptsCommands)
        {
            view.GameUI.BoxMenuStateChange(HXBoxMenuState.DefaultMenu);
            return;
        }

        ShowEndTurnUI();
        EndTurn(view.ActivePlayer);
        if (view.HasLiveTurns)
        {
            view.GameUI.RemoveMenu();
        }
    }

    public void EndTurn(HXPlayer player)
    {
        if (!Referee.QueueEndTurn(player))
        {
            return;
        }

        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.END_TURN);
        view.Tiles.Withdraw();
        player.LastTileCoordinate = GetLastTileCoordinateViewed(player);
        if (view.Queue.Status != HXGameEventQueueStatus.Running)
        {
            view.ExecuteGameEventQueue();
        }
    }

    public void Surrender()
    {
        if (!view.IsPlayingLive || !view.IsActiveGame)
        {
            return;
        }

        if (view.IsActivePlayersTurn)
        {
            Defeat([view.ActivePlayer]);
        }
        else
        {
            view.Keeper.SurrenderOutOfTurn();
        }
    }

    /// <summary>A developer's way to win a local match at once.</summary>
    public void VictoryTest()
    {
        if (view.AcceptsCommands && view.Game.PlayMode == HXPlayMode.Local)
        {
            Defeat(view.Game.GamePlayers.Where(player => player != view.ActivePlayer));
        }
    }

    void Defeat(IEnumerable<HXPlayer> players)
    {
        foreach (var player in players)
        {
            Referee.QueueDefeat(player);
        }

        view.ExecuteGameEventQueue();
    }

    void ShowEndTurnUI()
    {
        var isSubmitted = view.Game.PlayMode == HXPlayMode.Online;
        view.GameUI.BoxMenuStateChange(isSubmitted ? HXBoxMenuState.EndingTurn : HXBoxMenuState.DefaultMenu);
        if (isSubmitted)
        {
            view.GameUI.StartTurnSave();
        }
    }

    HXTileCoordinate GetLastTileCoordinateViewed(HXPlayer player) => view.TileMapView.IsInTileMap(view.Camera.Position)
        ? HXTileMapView.TransformPositionToTileCoordinate(view.Camera.Position)
        : view.Game.GetHQForPlayer(player)?.TileCoordinate ?? HXTileCoordinate.Zero;
}
