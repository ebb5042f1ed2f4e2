using Hexfront.App;
using Hexfront.Battle.Contracts;
using Hexfront.Battle.Viewer;
using Hexfront.Model.Events;
using Hexfront.Model.Searches;
using static Hexfront.Battle.Orders.HXActiveUnitState;

namespace Hexfront.Battle.Orders;

/// <summary>Decides what the selected unit would do about a tile, and leads its route accordingly.</summary>
sealed class ProposalMaker(IMatchContext match, UnitSelection selection, ViewerSight sight, RouteDraft route)
{
    HXGame Game => match.Game;

    /// <returns>Null when there is nothing that it could do there.</returns>
    public Proposal? For(HXUnit unit, HXTileCoordinate tile)
    {
        var inReach = selection.IsTileCoordinateInMovementTiles(tile);
        return sight.UnitAt(tile) switch
        {
            null => inReach ? Approach(unit, tile) : null,
            var target when target == unit => null,
            var target when HXRules.CanUnitAttackUnit(unit, target) => Attack(unit, target),
            var friend => inReach ? Meet(unit, friend) : null,
        };
    }

    Proposal? Approach(HXUnit unit, HXTileCoordinate tile)
    {
        if (!route.LeadTo(unit, tile, mustBeFree: true))
        {
            return null;
        }

        return selection.CapturableAt(unit, tile) is { } structure
            ? new(PendingCapture, tile, MoveThen(unit, new HXUnitCapture(unit, structure)))
            : new(PendingMove, tile, MoveThen(unit, action: null));
    }

    Proposal? Meet(HXUnit unit, HXUnit friend)
    {
        var tile = friend.TileCoordinate;
        if (!route.LeadTo(unit, tile, mustBeFree: false))
        {
            return null;
        }

        var isOwn = friend.IsOwnedByPlayer(unit.Player);
        if (isOwn && HXRules.CanUnitJoinUnit(unit, friend))
        {
            return new(PendingJoin, tile, MoveThen(unit, new HXUnitJoin(unit, friend)));
        }

        if (isOwn && HXRules.CanUnitTransportUnit(friend, unit))
        {
            return new(PendingTransportLoad, tile, MoveThen(unit, new HXUnitTransport(friend, unit)));
        }

        // A plain tap on a friend deselects. A drawn route may pass over one, and once it has been drawn
        // the unit stays selected with a route that ends there, which gives no command.
        return route.State == PathDrawState.NoPath ? null : new(PendingMove, tile, []);
    }

    Proposal? Attack(HXUnit unit, HXUnit target)
    {
        HXAudioManager.Instance.PlaySoundEffect(SoundEffect.TARGET_ENEMY);
        var isDirect = unit.CombatType == HXCombatType.Direct;
        if (isDirect && route.End is { } end && Reaches(end) && sight.UnitAt(end) is null)
        {
            return AttackFrom(end);
        }

        route.Clear();
        if (Reaches(unit.TileCoordinate))
        {
            return AttackFrom(unit.TileCoordinate);
        }

        return isDirect
            && Game.GetAttackFromTileForUnit(unit, target, selection.MovementTiles) is { } beside
            && route.LeadTo(unit, beside, mustBeFree: true)
                ? AttackFrom(beside)
                : null;

        bool Reaches(HXTileCoordinate from) =>
            HXRules.IsTileCoordinateInAttackRangeOfUnit(unit, target.TileCoordinate, from);

        Proposal AttackFrom(HXTileCoordinate from)
        {
            var attack = new HXUnitAttack(unit, target, match.TileMap[from], match.TileMap[target.TileCoordinate])
            {
                BonusDamage = Game.GetAllyCountForPath(unit, route.Tiles),
            };
            var events = route.End is null ? [attack] : MoveThen(unit, attack);
            return new(PendingAttack, target.TileCoordinate, events, attack);
        }
    }

    /// <summary>The walk along the route and the action at its end, unless a hidden enemy stops the walk.</summary>
    List<HXGameEvent> MoveThen(HXUnit unit, HXGameEvent? action) =>
        HXUnitMove.Along(Game, unit, route.Tiles, endsMove: action is null) switch
        {
            null => [],
            var move when move.IsPathObstructed || action is null => [move],
            var move => [move, action],
        };
}
