using Hexfront.Battle.Pieces;
using Hexfront.Model.Events;
using Hexfront.Model.Records;

namespace Hexfront.Battle.Playback;

/// <summary>Announces turns, powers and outcomes. These take as long at every game speed.</summary>
sealed class TurnPlayback(HXGameView view)
{
    const float StartSeconds = 1.8f;
    const float EndSeconds = 0.15f;
    const float DefeatedSeconds = 2.5f;
    const float LostSeconds = 0.75f;
    const float WonSeconds = 2.7f;
    const float PowerSeconds = 5.15f;

    IBattleHud Hud => view.GameUI;

    bool IsReplay => view.ViewMode == HXGameViewMode.Replay;

    public IEnumerable<Wait> Play(HXTurnEvent turn)
    {
        var player = view.Game.GetPlayer(turn.PlayerNumber) ?? view.Game.NeutralPlayer;
        var isViewer = player == view.ActivePlayer;
        return turn.TurnEventType switch
        {
            HXTurnEventType.Start or HXTurnEventType.GameStartTurn => Start(turn, player),
            HXTurnEventType.End => End(player),
            HXTurnEventType.PlayerDefeated => Announce(Hud.ShowDefeatAnimation, DefeatedSeconds),
            HXTurnEventType.PlayerLost => Announce(isViewer ? Hud.ShowPlayerLostAnimation : null, LostSeconds),
            HXTurnEventType.PlayerWon => Announce(isViewer ? Hud.EnterEndGame : null, WonSeconds),
            HXTurnEventType.GameOver => Over(),
            _ => [],
        };

        IEnumerable<Wait> Announce(Action<HXPlayer>? show, float seconds)
        {
            show?.Invoke(player);
            yield return Wait.Seconds(seconds);
        }
    }

    public IEnumerable<Wait> Play(HXPowerEvent power)
    {
        Hud.ShowPowerBanner(power.Power, power.Player);
        view.Pieces.PowerUpUnits(power.Player);
        yield return Wait.Seconds(PowerSeconds);
    }

    IEnumerable<Wait> Start(HXTurnEvent start, HXPlayer player)
    {
        view.MoveCameraToTileCoordinate(player.LastTileCoordinate, force: false);
        Hud.ShowTurnStartAnimation(player);
        view.Pieces.PowerDownUnits(player);
        view.Sight.Render();
        foreach (var healed in view.Pieces.ShowHealUnitsOnStructures(start))
        {
            view.Triggers.CheckTriggersForAction(HXTriggerAction.HealUnit, healed);
        }

        yield return Wait.Seconds(StartSeconds);

        Hud.UpdateUIForPlayer(player);
        Hud.ResetUndoRotation();
        Hud.SlideInHUD(showInfoBox: !IsReplay);
        view.Pieces.RefreshUnits();
        view.Pieces.UpdateUnitAlerts(player);
    }

    IEnumerable<Wait> End(HXPlayer player)
    {
        if (player.Team == view.ActivePlayer.Team)
        {
            view.Sight.Render();
        }

        view.Story.HideTileHint();

        var isOnline = view.Game.PlayMode == HXPlayMode.Online;
        if (!isOnline || IsReplay)
        {
            if (!view.HasLiveTurns)
            {
                Hud.SlideOutHUD();
            }

            yield return Wait.Seconds(EndSeconds);
        }

        if (isOnline)
        {
            Hud.UpdateUIForPlayer(view.Game.CurrentPlayer);
        }
    }

    /// <summary>A finished match takes no more commands, so nothing may offer to take one back.</summary>
    IEnumerable<Wait> Over()
    {
        Hud.UpdateUndoButton();
        yield break;
    }
}
