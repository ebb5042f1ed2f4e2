/*
 * Plays a unit's move, either at once or step by step. Play puts an unseen unit straight on its
 * end tile, and otherwise waits for Walk, which fades, rustles and steps along the path. Both ways
 * end in RenderUnitMoveFinished, so the pieces are brought up to date whether or not the move was
 * watched.
 */
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Missions;
using Hexfront.Battle.Viewer;
using Hexfront.Board;
using Hexfront.Board.Effects;
using Hexfront.Model.Events;
using Hexfront.Model.Records;

namespace Hexfront.Battle.Playback;

/// <summary>Walks a unit along its route, into and out of the fog.</summary>
/// <param name="board">Where the forests rustle and a surprise shows.</param>
sealed class MovePlayback(
    IMatchContext match,
    HXTileMapView board,
    PieceViews pieces,
    ViewerSight sight,
    MissionTriggers triggers,
    BattleState state)
{
    static HXAudioManager Audio => HXAudioManager.Instance;

    public IEnumerable<Wait> Play(HXUnitMove move, bool isSeen)
    {
        var piece = pieces[move.Unit];
        // Done before the check for fog, since leaving a structure clears its capture bubbles even
        // when the move is hidden.
        if (match.Game.GetStructureAtTile(move.StartTileCoordinate) is { } left)
        {
            pieces[left].RemoveCaptureBubbleSmall();
            pieces[left].RemoveCaptureBubbleLarge();
        }

        if (!isSeen)
        {
            piece.PlaceAt(move.EndTileCoordinate);
            pieces.RenderUnitMoveFinished(move);
            yield break;
        }

        piece.HideAlerts();
        state.Card.Value = UnitFigures.Of(move.Unit);
        yield return Wait.For(Walk(piece, move));

        pieces.RenderUnitMoveFinished(move);
        sight.Render();
        // Checked after the walk and the render, so that a unit which ended out of sight gives no
        // surprise away.
        if (move.IsPathObstructed && piece.Visible)
        {
            ShowSurprise(move);
        }

        if (move.EndsMove)
        {
            piece.RenderAnimationState(HXUnitAnimationState.Idle);
            piece.RefreshActiveAlerts();
            yield return Wait.Seconds(match.Timings.MoveEventDoneDelay);
        }
    }

    IEnumerable<Wait> Walk(UnitView piece, HXUnitMove move)
    {
        var (loop, end) = move.Unit.UnitType.MovementSounds;
        // The loop lasts one tile's time less than the path's count, but at least one: four tiles
        // give three, and a single tile gives one rather than zero.
        Audio.PlaySoundEffectLoop(loop, match.Timings.UnitTileMove * Math.Max(move.MovementPath.Count - 1, 1), end);
        Rustle(move.StartTileCoordinate);
        foreach (var step in move.MovementPath)
        {
            // Set before the step and over the same time, so the piece fades in or out while it
            // crosses the border of the fog.
            sight.SetUnitVisibility(piece, sight.Sees(move.Unit, step), match.Timings.UnitTileMove);
            Rustle(step);
            yield return piece.StepTo(step, match.Timings.UnitTileMove);
        }

        void Rustle(HXTileCoordinate tile)
        {
            // Trees that shook in the fog would show where a hidden unit goes.
            if (sight.Sees(move.Unit, tile))
            {
                board.RustleForest(tile);
            }
        }
    }

    void ShowSurprise(HXUnitMove move)
    {
        board.Add(Effect.SurpriseAlert(move.EndTileCoordinate));
        Audio.PlaySoundEffect(SoundEffect.ENEMY_SURPRISE);
        triggers.CheckTriggersForAction(HXTriggerAction.UnitCollision, move.Unit);
    }
}
