/*
 * Plays the changes between turns, the powers and the outcomes of a match. One Play picks a
 * sequence by the type of turn event, and the other shows a power. The sequences drive the HUD,
 * the camera, the pieces and the shared battle state, and most hold the playback for a fixed time.
 * Start hands the controls to the player after the announcement, while End may put them away.
 */
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Missions;
using Hexfront.Battle.Viewer;
using Hexfront.Board;
using Hexfront.Board.Effects;
using Hexfront.Model.Events;
using Hexfront.Model.Records;

namespace Hexfront.Battle.Playback;

/// <summary>Announces turns, powers and outcomes. These take as long at every game speed.</summary>
/// <param name="camera">Goes to where each player last looked as their turn starts.</param>
sealed class TurnPlayback(
    IMatchContext match,
    IPlayRules rules,
    CameraRig camera,
    PieceViews pieces,
    ViewerSight sight,
    StoryStage story,
    MissionTriggers triggers,
    BattleState state,
    IBattleHud hud)
{
    const float StartSeconds = 1.8f;
    const float EndSeconds = 0.15f;
    const float DefeatedSeconds = 2.5f;
    const float LostSeconds = 0.75f;
    const float WonSeconds = 2.7f;
    const float PowerSeconds = 5.15f;

    bool IsReplay => match.ViewMode == HXGameViewMode.Replay;

    public IEnumerable<Wait> Play(HXTurnEvent turn)
    {
        // A number that matches no player falls back to the neutral player, so the sequences below
        // have someone to work with.
        var player = match.Game.GetPlayer(turn.PlayerNumber) ?? match.Game.NeutralPlayer;
        var isViewer = player == match.ActivePlayer;
        // The player and isViewer are settled at the call, but the chosen sequence does nothing
        // until it is run.
        return turn.TurnEventType switch
        {
            HXTurnEventType.Start or HXTurnEventType.GameStartTurn => Start(turn, player),
            HXTurnEventType.End => End(player),
            HXTurnEventType.PlayerDefeated => Announce(hud.ShowDefeatAnimation, DefeatedSeconds),
            HXTurnEventType.PlayerLost => Announce(isViewer ? hud.ShowPlayerLostAnimation : null, LostSeconds),
            HXTurnEventType.PlayerWon => Announce(isViewer ? hud.EnterEndGame : null, WonSeconds),
            HXTurnEventType.GameOver => Over(),
            _ => [],
        };

        IEnumerable<Wait> Announce(Action<HXPlayer>? show, float seconds)
        {
            // Null means that the viewer is not the one concerned. The wait still follows, so a
            // win takes 2.7 seconds whoever won.
            show?.Invoke(player);
            yield return Wait.Seconds(seconds);
        }
    }

    public IEnumerable<Wait> Play(HXPowerEvent power)
    {
        hud.ShowPowerBanner(power.Power, power.Player);
        pieces.PowerUpUnits(power.Player);
        yield return Wait.Seconds(PowerSeconds);
    }

    IEnumerable<Wait> Start(HXTurnEvent start, HXPlayer player)
    {
        camera.MoveTo(player.LastTileCoordinate, force: false, padY: 0, match.Timings.CameraMove);
        hud.ShowTurnStartAnimation(player);
        // Powers shown by PowerUpUnits end here, when the same player's next turn starts.
        pieces.PowerDownUnits(player);
        sight.Render();
        foreach (var healed in pieces.ShowHealUnitsOnStructures(start))
        {
            triggers.CheckTriggersForAction(HXTriggerAction.HealUnit, healed);
        }

        yield return Wait.Seconds(StartSeconds);

        // Kept until the announcement is over, so the controls do not slide in beneath it. A
        // replay leaves out the info box.
        state.ShowTurn(match, player);
        state.SlideIn(infoBox: !IsReplay);
        pieces.RefreshUnits();
        pieces.UpdateUnitAlerts(player);
    }

    IEnumerable<Wait> End(HXPlayer player)
    {
        if (player.Team == match.ActivePlayer.Team)
        {
            sight.Render();
        }

        story.HideTileHint();

        var isOnline = match.Game.PlayMode == HXPlayMode.Online;
        // A live online match skips the pause and goes straight to the current player below. An
        // online replay does both, and an offline match leaves it to Start to show whose turn it
        // is.
        if (!isOnline || IsReplay)
        {
            if (!rules.HasLiveTurns)
            {
                state.Presence.Value = HudPresence.None;
            }

            yield return Wait.Seconds(EndSeconds);
        }

        if (isOnline)
        {
            state.ShowTurn(match, match.Game.CurrentPlayer);
        }
    }

    /// <summary>
    /// A finished match is nobody's turn and takes no more commands, so nothing may offer to take one back.
    /// </summary>
    IEnumerable<Wait> Over()
    {
        state.ShowTurn(match, match.ActivePlayer);
        // Makes this an iterator, so the turn is changed when the sequence is played and not when
        // it is picked.
        yield break;
    }
}
