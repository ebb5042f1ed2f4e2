/*
 * Plays captures, joins, builds, loads and unloads as iterators that change the pieces and yield
 * the waits between steps. Nothing in a method runs until its result is enumerated, and the code
 * after a wait runs only when enumeration goes on, so even an unseen event must be enumerated to
 * take effect. Unseen events end without yielding a wait.
 */
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Viewer;
using Hexfront.Board;
using Hexfront.Board.Effects;
using Hexfront.Model.Events;

namespace Hexfront.Battle.Playback;

/// <summary>Shows the peaceful things that units do. Out of sight each takes effect at once.</summary>
sealed class ActionPlayback(IMatchContext match, PieceViews pieces, ViewerSight sight, BattleState state)
{
    static HXAudioManager Audio => HXAudioManager.Instance;

    public IEnumerable<Wait> Capture(HXUnitCapture capture, bool isSeen)
    {
        var (piece, structure) = (pieces[capture.Unit], pieces[capture.Structure]);
        var captor = capture.Unit.Player;
        // Unseen, the structure changes colour only if the capture was completed; a partial one
        // just puts the unit back to idle.
        if (!isSeen)
        {
            if (capture.CaptureCompleted)
            {
                structure.SetOwner(captor.Color);
            }

            piece.RenderAnimationState(HXUnitAnimationState.Idle);
            yield break;
        }

        piece.RefreshActiveAlerts();
        piece.RenderAnimationState(HXUnitAnimationState.Capture);
        Audio.PlaySoundEffect(capture.CaptureCompleted ? SoundEffect.CAPTURE_FINISH : SoundEffect.CAPTURE_START);
        // The seen path does not call SetOwner here; it hands the starting health, the amount and
        // the captor's colour to PlayCapture. ShowTurn follows only after both waits.
        yield return structure.PlayCapture(capture.StartingHealth, capture.CaptureAmount, captor.Color, match.Timings.Speed);
        yield return Wait.Seconds(match.Timings.CaptureEventEndDelay);
        state.ShowTurn(match, captor);
    }

    public IEnumerable<Wait> Join(HXUnitJoin join, bool isSeen)
    {
        var target = pieces[join.TargetUnit];
        target.SetHealthAlert(join.TargetUnitHealth);
        target.RefreshActiveAlerts();
        // The acting unit's piece goes before the visibility check, so it disappears in either
        // case and only the target is left to animate.
        pieces.Remove(join.ActingUnit);
        if (!isSeen)
        {
            yield break;
        }

        Audio.PlaySoundEffect(SoundEffect.UNIT_JOIN);
        target.RenderAnimationState(HXUnitAnimationState.Join);
        yield return Wait.Seconds(match.Timings.DefaultGameEventDelay);
    }

    public IEnumerable<Wait> Build(HXUnitBuild build, bool isSeen)
    {
        pieces.AddUnit(build.Unit, build.TileCoordinate);
        // Sight is rendered after the piece is added, so that this pass can take the new unit into
        // account.
        sight.Render();
        if (!isSeen)
        {
            yield break;
        }

        Audio.PlaySoundEffect(SoundEffect.UI_BUY);
        yield return Wait.Seconds(match.Timings.BuildEventDelay);
    }

    public IEnumerable<Wait> Load(HXUnitTransport load, bool isSeen)
    {
        var (transport, cargo) = (pieces[load.TransportUnit], pieces[load.CargoUnit]);
        transport.RefreshCargo();
        transport.RefreshActiveAlerts();
        cargo.HideAlerts();
        cargo.RenderAnimationState(HXUnitAnimationState.Idle);
        // An unseen load passes a fade of 0. A seen one fades for EnterTransportFade, the same
        // time as the wait at the end, so playback resumes as the fade ends.
        cargo.SetVisibility(false, isSeen ? match.Timings.EnterTransportFade : 0);
        if (!isSeen)
        {
            yield break;
        }

        cargo.SetLayer(SortingLayers.WorldAction);
        Audio.PlaySoundEffect(SoundEffect.TRANSPORT_ENTER);
        yield return Wait.Seconds(match.Timings.EnterTransportFade);
    }

    public IEnumerable<Wait> Unload(HXUnitTransport unload, bool isSeen)
    {
        var (transport, cargo) = (pieces[unload.TransportUnit], pieces[unload.CargoUnit]);
        transport.RenderAnimationState(HXUnitAnimationState.Idle);
        transport.RefreshCargo();
        transport.RefreshActiveAlerts();
        cargo.PlaceAt(unload.UnloadTileCoordinate);
        // Placing the cargo and lifting its reveal delay come before sight is rendered, so that
        // pass meets the piece on its new tile with the delay gone.
        cargo.DelayRevealForUnload = false;
        cargo.RenderAnimationState(HXUnitAnimationState.Build);
        cargo.SetVisibility(isSeen);
        sight.Render();
        cargo.RefreshCondition();
        if (!isSeen)
        {
            yield break;
        }

        Audio.PlaySoundEffect(SoundEffect.TRANSPORT_EXIT);
        yield return Wait.Seconds(match.Timings.DefaultGameEventDelay);
    }
}
