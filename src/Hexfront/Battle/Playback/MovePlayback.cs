using Hexfront.App;
using Hexfront.Battle.Effects;
using Hexfront.Battle.Pieces;
using Hexfront.Model.Events;
using Hexfront.Model.Records;

namespace Hexfront.Battle.Playback;

/// <summary>Walks a unit along its route, into and out of the fog.</summary>
sealed class MovePlayback(HXGameView view)
{
    static HXAudioManager Audio => HXAudioManager.Instance;

    public IEnumerable<Wait> Play(HXUnitMove move, bool isSeen)
    {
        var piece = view.Pieces[move.Unit];
        if (view.Game.GetStructureAtTile(move.StartTileCoordinate) is { } left)
        {
            view.Pieces[left].RemoveCaptureBubbleSmall();
            view.Pieces[left].RemoveCaptureBubbleLarge();
        }

        if (!isSeen)
        {
            piece.PlaceAt(move.EndTileCoordinate);
            view.Pieces.RenderUnitMoveFinished(move);
            yield break;
        }

        piece.HideAlerts();
        view.GameUI.UpdateWhiteBox(move.Unit);
        yield return Wait.For(Walk(piece, move));

        view.Pieces.RenderUnitMoveFinished(move);
        view.Sight.Render();
        if (move.IsPathObstructed && piece.Visible)
        {
            ShowSurprise(move);
        }

        if (move.EndsMove)
        {
            piece.RenderAnimationState(HXUnitAnimationState.Idle);
            piece.RefreshActiveAlerts();
            yield return Wait.Seconds(view.Timings.MoveEventDoneDelay);
        }
    }

    IEnumerable<Wait> Walk(UnitView piece, HXUnitMove move)
    {
        var (loop, end) = move.Unit.UnitType.MovementSounds;
        Audio.PlaySoundEffectLoop(loop, view.Timings.UnitTileMove * Math.Max(move.MovementPath.Count - 1, 1), end);
        Rustle(move.StartTileCoordinate);
        foreach (var step in move.MovementPath)
        {
            view.Sight.SetUnitVisibility(piece, view.Sight.Sees(move.Unit, step), view.Timings.UnitTileMove);
            Rustle(step);
            yield return piece.StepTo(step, view.Timings.UnitTileMove);
        }

        void Rustle(HXTileCoordinate tile)
        {
            // Trees that shook in the fog would show where a hidden unit goes.
            if (view.Sight.Sees(move.Unit, tile))
            {
                view.TileMapView.RustleForest(tile);
            }
        }
    }

    void ShowSurprise(HXUnitMove move)
    {
        view.TileMapView.Add(Effect.SurpriseAlert(move.EndTileCoordinate));
        Audio.PlaySoundEffect(SoundEffect.ENEMY_SURPRISE);
        view.Triggers.CheckTriggersForAction(HXTriggerAction.UnitCollision, move.Unit);
    }
}
