using Hexfront.Model.Events;

namespace Hexfront.Battle.Playback;

/// <summary>Shows one executed event as far as it is seen, and takes the camera to it in another's turn.</summary>
sealed class EventPlayback(HXGameView view)
{
    readonly MovePlayback moves = new(view);
    readonly AttackPlayback attacks = new(view);
    readonly ActionPlayback actions = new(view);
    readonly TurnPlayback turns = new(view);

    /// <summary>Keeps the pieces from giving away what an event did before it is played.</summary>
    public void Prepare(HXGameEvent executed)
    {
        if (executed is HXUnitAttack attack)
        {
            view.Pieces.Find(attack.AttackUnit)?.IsAttacking = true;
        }
        else if (executed is HXUnitTransport { EventType: HXGameEventType.UnitTransportUnload } unload)
        {
            view.Pieces.Find(unload.CargoUnit)?.DelayRevealForUnload = true;
        }
    }

    public IEnumerable<Wait> ViewGameEvent(HXGameEvent executed)
    {
        var isSeen = CheckGameEventVisibility(executed);
        if (view.ViewMode == HXGameViewMode.Replay || view.Game.CurrentPlayer.Type == HXPlayerType.CPU)
        {
            yield return Wait.Seconds(view.Timings.CameraMove);
            if (isSeen && FocusOf(executed) is { } focus)
            {
                view.MoveCameraToTileCoordinate(focus, force: false);
            }
        }

        yield return Wait.For(executed switch
        {
            HXUnitMove move => moves.Play(move, isSeen),
            HXUnitAttack attack => attacks.Play(attack),
            HXUnitCapture capture => actions.Capture(capture, isSeen),
            HXUnitJoin join => actions.Join(join, isSeen),
            HXUnitBuild build => actions.Build(build, isSeen),
            HXUnitTransport { EventType: HXGameEventType.UnitTransportLoad } load => actions.Load(load, isSeen),
            HXUnitTransport unload => actions.Unload(unload, isSeen),
            HXTurnEvent turn => turns.Play(turn),
            HXPowerEvent power => turns.Play(power),
            HXDialogEvent dialog => view.Story.PlayDialog(dialog),
            _ => [],
        });
    }

    static HXTileCoordinate? FocusOf(HXGameEvent executed) => executed switch
    {
        HXUnitMove move => move.EndTileCoordinate,
        HXUnitCapture capture => capture.Structure.TileCoordinate,
        HXUnitAttack attack => attack.DefendTileCoord,
        HXUnitBuild build => build.TileCoordinate,
        _ => null,
    };

    bool CheckGameEventVisibility(HXGameEvent executed)
    {
        var sight = view.Sight;
        return executed switch
        {
            HXUnitMove move => move.MovementPath.Append(move.StartTileCoordinate).Any(sight.Sees),
            HXUnitCapture capture => sight.Sees(capture.Structure.TileCoordinate),
            HXUnitAttack attack => sight.Sees(attack.AttackFromTileCoord)
                || sight.Sees(attack.DefendTileCoord)
                || (attack.DefendUnitDestroyed && HXRules.IsUnitTypeVisibleInFog(attack.DefendUnit.UnitType)),
            HXUnitJoin join => sight.Sees(join.ActingUnit.TileCoordinate),
            HXUnitBuild build => sight.Sees(build.TileCoordinate),
            HXUnitTransport { EventType: HXGameEventType.UnitTransportLoad } load =>
                sight.Sees(load.TransportUnit.TileCoordinate),
            HXUnitTransport unload => sight.Sees(unload.UnloadTileCoordinate),
            _ => true,
        };
    }
}
