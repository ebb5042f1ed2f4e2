/*
 * Plays one attack as a sequence of waits. Play turns the attacker and the defender into Side
 * records, lets Strike fire for one and then, if there was a strike back, for the other, and
 * tidies up afterwards. Strike returns the length of the shooter's animation for Play to wait on,
 * while a visible target's TakeHit runs on its own piece in parallel. Deaths end in Remove, which
 * drops the piece and reports to the mission triggers.
 */
using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Missions;
using Hexfront.Battle.Viewer;
using Hexfront.Board;
using Hexfront.Board.Effects;
using Hexfront.Model.Events;
using Hexfront.Model.Records;
using Hexfront.Model.Searches;

namespace Hexfront.Battle.Playback;

/// <summary>Shows a fight: the strike, the strike back and a death. What the fog hides takes effect silently.</summary>
/// <param name="board">Where shots and explosions show.</param>
/// <param name="camera">Shakes at a death.</param>
/// <param name="scorches">Where a death leaves its mark.</param>
sealed class AttackPlayback(
    IMatchContext match,
    HXTileMapView board,
    CameraRig camera,
    PieceViews pieces,
    ScorchMarks scorches,
    ViewerSight sight,
    MissionTriggers triggers,
    BattleState state)
{
    static HXAudioManager Audio => HXAudioManager.Instance;

    public IEnumerable<Wait> Play(HXUnitAttack attack)
    {
        // Damage is what a side loses, so the attacker is paired with DefendDamage and the
        // defender with AttackDamage.
        var attacker = SideOf(attack.AttackUnit, attack.AttackFromTileCoord, attack.DefendDamage);
        var defender = SideOf(attack.DefendUnit, attack.DefendTileCoord, attack.AttackDamage);
        var isSeen = attacker.IsSeen || defender.IsSeen;
        state.ShowTurn(match, attack.AttackUnit.Player);

        var seconds = Strike(attacker, defender, idleFinish: attack.DefendDamage == 0);
        if (attack.StruckBack)
        {
            if (isSeen)
            {
                // The pause covers the shot and not the target's TakeHit, which may still be
                // counting down when the strike back begins. With both sides hidden there is no
                // wait at all.
                yield return Wait.Seconds(seconds + match.Timings.AttackBackDelay);
            }

            seconds = Strike(defender, attacker, idleFinish: true);
        }

        if (isSeen)
        {
            yield return Wait.Seconds(seconds + match.Timings.AttackFinishedDelay);
        }

        // Ends the state that EventPlayback.Prepare set on the attacker before the event was
        // played.
        attacker.Piece.IsAttacking = false;
        if (!attacker.Dies)
        {
            attacker.Piece.RefreshCondition();
        }

        var viewerLostEyes = defender.Dies && attack.DefendUnit.IsFriendlyOfPlayer(match.ActivePlayer);
        if (viewerLostEyes && match.ViewMode == HXGameViewMode.Replay)
        {
            // In a replay the fallen unit's team has its vision worked out anew, and this must
            // come before the render that draws from it.
            match.Game.GetVisionForTeamPlayers(attack.DefendUnit.Player);
            sight.Render();
        }

        Side SideOf(HXUnit unit, HXTileCoordinate tile, int damage) =>
            new(pieces[unit], tile, sight.Sees(unit, tile), damage, attack.DestroyedUnit == unit);
    }

    /// <returns>The seconds that the shooter's animation takes.</returns>
    float Strike(Side shooter, Side target, bool idleFinish)
    {
        var direction = UnitDirections.GetUnitDirection(shooter.Piece.Position, target.Piece.Position);
        var weapon = shooter.Piece.Unit.UnitType;
        var seconds = shooter.Piece.AttackTime;
        // A hidden shooter keeps its idle pose, yet its attack time is still returned, because the
        // target may be in view and the wait must fit the shot.
        var pose = shooter.IsSeen ? direction.AttackState : HXUnitAnimationState.Idle;
        shooter.Piece.RenderAnimationState(pose, idleFinish);
        if (shooter.IsSeen || target.IsSeen)
        {
            Audio.PlaySoundEffect(weapon.AttackSound);
        }

        if (target.IsSeen)
        {
            board.Add(Effect.Projectile(weapon.Projectile, target.Tile, direction));
            target.Piece.Run(TakeHit(target));
        }
        else if (target.Dies)
        {
            Remove(target);
        }
        else
        {
            // With no TakeHit for a hidden survivor, its remaining health is set in one go: 10
            // with a damage of 4 becomes 6.
            target.Piece.SetHealthAlert(target.Piece.Health - target.Damage);
        }

        return seconds;
    }

    /// <summary>Runs beside the playback and may outlast it, but ends with the piece, should undo take that.</summary>
    IEnumerable<Wait> TakeHit(Side target)
    {
        var piece = target.Piece;
        piece.RenderAnimationState(HXUnitAnimationState.Defend);
        // A dying piece counts down all the health that it shows, not the damage: with 3 left and
        // a damage of 5 it loses 3 and stops at zero.
        var points = target.Dies ? piece.Health : target.Damage;
        yield return Wait.For(piece.TickDownHealth(points, match.Timings.TickDownHealthRate));
        if (!target.Dies)
        {
            yield break;
        }

        piece.RenderAnimationState(HXUnitAnimationState.Death);
        RemoveCaptureBubble(target.Tile);
        yield return Wait.Seconds(piece.DeathTime);

        Audio.PlaySoundEffect(SoundEffect.UNIT_DESTRUCTION);
        board.Add(Effect.BigExplosion(target.Tile));
        camera.Shake.TriggerShake();
        scorches.Leave(match.TileMap[target.Tile]);
        // Comes last, since the death animation needs the piece. The mission trigger therefore
        // waits for the explosion here, but fires at once for a death in the fog.
        Remove(target);
    }

    void RemoveCaptureBubble(HXTileCoordinate tile)
    {
        if (match.Game.GetStructureAtTile(tile) is { } structure)
        {
            pieces[structure].RemoveCaptureBubbleSmall();
        }
    }

    void Remove(Side casualty)
    {
        pieces.Remove(casualty.Piece.Unit);
        triggers.CheckTriggersForAction(HXTriggerAction.DestroyUnit, casualty.Piece.Unit);
    }

    /// <summary>One of the two in a fight, with the health that it loses.</summary>
    sealed record Side(UnitView Piece, HXTileCoordinate Tile, bool IsSeen, int Damage, bool Dies);
}
