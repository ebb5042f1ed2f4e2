/*
 * Routes an executed game event to the playback that can show it. Prepare flags the pieces
 * concerned before the event is played, and ViewGameEvent then judges whether the event is seen,
 * moves the camera if need be and hands over to the move, attack, action, turn or story playback.
 * The playbacks built here share the same match, sight, pieces and battle state, so what one
 * changes the next one finds.
 */
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Missions;
using Hexfront.Battle.Viewer;
using Hexfront.Board;
using Hexfront.Board.Effects;
using Hexfront.Model.Events;

namespace Hexfront.Battle.Playback;

/// <summary>Shows one executed event as far as it is seen, and takes the camera to it in another's turn.</summary>
sealed class EventPlayback
{
    readonly IMatchContext match;
    readonly CameraRig camera;
    readonly PieceViews pieces;
    readonly ViewerSight sight;
    readonly StoryStage story;
    readonly MovePlayback moves;
    readonly AttackPlayback attacks;
    readonly ActionPlayback actions;
    readonly TurnPlayback turns;

    /// <param name="board">Where the effects show.</param>
    /// <param name="camera">Follows what others do.</param>
    /// <param name="scorches">Where deaths leave their marks.</param>
    internal EventPlayback(
        IMatchContext match,
        IPlayRules rules,
        HXTileMapView board,
        CameraRig camera,
        PieceViews pieces,
        ScorchMarks scorches,
        ViewerSight sight,
        StoryStage story,
        MissionTriggers triggers,
        BattleState state,
        IBattleHud hud)
    {
        (this.match, this.camera, this.pieces, this.sight, this.story) = (match, camera, pieces, sight, story);
        moves = new(match, board, pieces, sight, triggers, state);
        attacks = new(match, board, camera, pieces, scorches, sight, triggers, state);
        actions = new(match, pieces, sight, state);
        turns = new(match, rules, camera, pieces, sight, story, triggers, state, hud);
    }

    /// <summary>Keeps the pieces from giving away what an event did before it is played.</summary>
    public void Prepare(HXGameEvent executed)
    {
        if (executed is HXUnitAttack attack)
        {
            // A unit without a piece is skipped. AttackPlayback clears the flag again once the
            // fight has been shown.
            pieces.Find(attack.AttackUnit)?.IsAttacking = true;
        }
        else if (executed is HXUnitTransport { EventType: HXGameEventType.UnitTransportUnload } unload)
        {
            // The flag goes on the cargo, not on the transport, as the cargo is the piece that
            // appears.
            pieces.Find(unload.CargoUnit)?.DelayRevealForUnload = true;
        }
    }

    public IEnumerable<Wait> ViewGameEvent(HXGameEvent executed)
    {
        // Judged once, when the sequence starts to run, and before any wait. Attacks, turns,
        // powers and dialogs are not given the result; an attack decides for its two sides
        // separately.
        var isSeen = CheckGameEventVisibility(executed);
        if (match.ViewMode == HXGameViewMode.Replay || match.Game.CurrentPlayer.Type == HXPlayerType.CPU)
        {
            // This pause is taken even if the event is hidden or has no place to look at. The
            // glide starts after it and runs on while the event is played. As it is not forced,
            // the camera stays put for a tile next to the one it last went to.
            yield return Wait.Seconds(match.Timings.CameraMove);
            if (isSeen && FocusOf(executed) is { } focus)
            {
                camera.MoveTo(focus, force: false, padY: 0, match.Timings.CameraMove);
            }
        }

        // The load case has to stand before the general transport case, which takes whatever other
        // transport event is left as an unload. An event of a kind not listed plays as an empty
        // sequence.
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
            HXDialogEvent dialog => story.PlayDialog(dialog),
            _ => [],
        });
    }

    /// <summary>
    /// A move is followed to its end and an attack to its target. Null leaves the camera where it
    /// is, as for joins, transports and turns.
    /// </summary>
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
        // One visible tile is enough for a move, so a unit that starts and ends in the fog but
        // crosses a single seen tile is walked in full. For an attack the answer steers just the
        // camera, and a destroyed defender counts if its type shows in the fog. Events without a
        // place count as seen.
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
