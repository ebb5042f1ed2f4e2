/*
 * Works out the orders open to the current player by crossing each unit with the tiles that it can
 * reach, then asking what it could do from there. In puts the affordable powers first, then takes
 * each unit outside a transport through Destinations and OrdersTo. The sequence is evaluated as it
 * is read, so collect it before giving an order, or the rest will be judged on a changed match.
 */
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;
using Hexfront.Model.Searches;

namespace Hexfront.Testing.Missions;

/// <summary>Lists all that the current player could do next, short of buying units and ending the turn.</summary>
public static class LegalOrders
{
    public static IEnumerable<Order> In(HXGame game) => Powers(game).Concat(game.GetUnitsForPlayer(game.CurrentPlayer)
        .Where(unit => !unit.InTransport)
        .SelectMany(unit => Destinations(game, unit).SelectMany(to => OrdersTo(game, unit, to))));

    static IEnumerable<Order> Powers(HXGame game)
    {
        var player = game.CurrentPlayer;
        var mayBuy = game.Powers && !player.HasEquippedPower() && game.GetOpenHQForPlayer(player) is not null;
        return HXPower.All
            .Where(power => mayBuy && power.Type != HXPowerType.None && power.Cost <= player.Charges)
            .Select(power => new PowerOrder(power.Type));
    }

    /// <summary>
    /// The unit's own tile is added even without HasMove, since a transport that has moved may
    /// still unload.
    /// </summary>
    static IEnumerable<HXTileCoordinate> Destinations(HXGame game, HXUnit unit) =>
        (unit.HasMove ? game.GetValidMovementTiles(unit, canOccupyTiles: false, avoidInvisibleUnits: true) : [])
        .Select(tile => tile.TileCoordinate)
        .Prepend(unit.TileCoordinate);

    static IEnumerable<UnitOrder> OrdersTo(HXGame game, HXUnit unit, HXTileCoordinate to)
    {
        var move = new UnitOrder(unit.TileCoordinate, to);
        var stays = to == unit.TileCoordinate;
        // On another unit's tile the only choices are to join or, failing that, to load; the break
        // rules out a plain move or an attack from there.
        if (game.GetUnitAtTile(to) is { } host && host != unit)
        {
            if (HXRules.CanUnitJoinUnit(unit, host))
            {
                yield return move with { Act = UnitAct.Join };
            }
            else if (HXRules.CanUnitTransportUnit(host, unit))
            {
                yield return move with { Act = UnitAct.Load };
            }

            yield break;
        }

        // Staying put without an act is no order, so it is not listed.
        if (!stays)
        {
            yield return move;
        }

        // Only the first unit aboard is offered, and only from where the transport stands; moving
        // and then unloading takes two orders.
        if (stays && unit.CargoUnits is [var cargo, ..])
        {
            foreach (var drop in game.GetValidUnloadTileCoordinates(cargo.UnitType, to, unit.Player))
            {
                yield return move with { Act = UnitAct.Unload, Target = drop };
            }
        }

        if (unit is { HasMove: true, UnitClass: HXUnitClass.Infantry }
            && game.GetStructureAtTile(to)?.IsEnemyOfPlayer(unit.Player) == true)
        {
            yield return move with { Act = UnitAct.Capture };
        }

        // A unit whose combat type is not Direct can fire only from its present tile.
        var mayFire = unit.HasMove && (stays || unit.CombatType == HXCombatType.Direct);
        foreach (var enemy in game.GetUnits().Where(enemy => mayFire && CanStrike(game, unit, to, enemy)))
        {
            yield return move with { Act = UnitAct.Attack, Target = enemy.TileCoordinate };
        }
    }

    /// <summary>
    /// Range is measured from the tile the unit would fire from, but visibility is that of the
    /// present state, before any move.
    /// </summary>
    static bool CanStrike(HXGame game, HXUnit unit, HXTileCoordinate from, HXUnit enemy) =>
        HXRules.CanUnitAttackUnit(unit, enemy)
        && game.IsUnitVisibleForPlayer(enemy, unit.Player)
        && HXRules.IsTileCoordinateInAttackRangeOfUnit(unit, enemy.TileCoordinate, from);
}
