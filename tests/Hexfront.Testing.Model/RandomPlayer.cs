using Hexfront.Model.Board;
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;
using Hexfront.Model.Searches;

namespace Hexfront.Testing;

/// <summary>Gives aimless but legal orders for whoever is to move, to reach states that no script would.</summary>
public sealed class RandomPlayer(TestMatch match, int seed)
{
    readonly Random random = new(seed);

    // The units that could go nowhere in this turn, and the turn.
    readonly HashSet<HXUnit> stuck = [];
    int stuckInTurn;

    HXGame Game => match.Game;

    /// <summary>Buys something or orders one unit, or ends the turn when neither is left to do.</summary>
    public void PlayOneCommand()
    {
        var player = Game.CurrentPlayer;
        if (stuckInTurn != Game.TurnNumber)
        {
            stuck.Clear();
            stuckInTurn = Game.TurnNumber;
        }

        if (Purchase(player) is { } purchase)
        {
            match.Do(purchase);
        }
        else if (Game.GetUnitsForPlayer(player)
            .Find(unit => unit is { HasMove: true, InTransport: false } && !stuck.Contains(unit)) is { } unit)
        {
            match.Do([.. Order(unit)]);
        }
        else
        {
            match.EndTurn();
        }
    }

    HXGameEvent? Purchase(HXPlayer player)
    {
        // A player buys a power from the HQ's menu: with powers on, at a free HQ, and only what the menu sells.
        var power = Pick(HXPower.All.Where(power => EventRules.IsPowerForSale(power.Type)))!;
        if (Game.Powers && !player.HasEquippedPower() && Game.GetOpenHQForPlayer(player) is not null
            && power.Cost <= player.Charges)
        {
            return new HXPowerEvent(power, player);
        }

        var data = Pick(HXUnitData.All.Where(
            data => HXRules.CanStructureBuildUnitType(HXStructureType.Factory, data.UnitType)))!;
        var factory = Game.GetStructuresOfTypeForPlayer(HXStructureType.Factory, player)
            .Find(factory => Game.GetUnitAtTile(factory.TileCoordinate) is null);
        return factory is not null && data.Cost <= player.Money
            ? new HXUnitBuild(data.UnitType, factory.TileCoordinate, data.Cost, player)
            : null;
    }

    IEnumerable<HXGameEvent> Order(HXUnit unit)
    {
        var here = Game.TileMap[unit.TileCoordinate];
        if (Action(unit, here) is { } action and not HXUnitTransport)
        {
            return [action];
        }

        var reach = Game.GetValidMovementTiles(unit, canOccupyTiles: false);
        var destination = Pick(reach.Where(tile => MayEndOn(unit, tile))) ?? here;
        var route = new HXPath(here.TileCoordinate, destination.TileCoordinate, unit.UnitType, 1, Game, unit.Player)
            .AvoidEnemyUnitsInPathForPlayer(unit.Player, avoidUnitsAtEndTile: false)
            .GeneratePath();
        if (HXUnitMove.Along(Game, unit, route.GetPathPrimitive(), endsMove: true) is not { } move)
        {
            // Staying put is no order: the unit is left alone for the rest of the turn.
            stuck.Add(unit);
            return [];
        }

        if (move.IsPathObstructed || Action(unit, destination) is not { } next)
        {
            return [move];
        }

        // The unit acts where the route ends, so its move is not its last word.
        move.EndsMove = false;
        return [move, next];
    }

    bool MayEndOn(HXUnit unit, HXTile tile) =>
        Game.GetVisibleUnitAtTile(tile.TileCoordinate, unit.Player) is not { } other
        || (other.Player == unit.Player
            && (HXRules.CanUnitJoinUnit(unit, other) || HXRules.CanUnitTransportUnit(other, unit)));

    HXGameEvent? Action(HXUnit unit, HXTile tile)
    {
        var place = tile.TileCoordinate;
        if (Game.GetUnitAtTile(place) is { } friend && friend != unit)
        {
            return friend.UnitType == unit.UnitType ? new HXUnitJoin(unit, friend) : new HXUnitTransport(friend, unit);
        }

        if (unit.CargoUnits is [var cargo, ..]
            && Game.GetValidUnloadTileCoordinates(cargo.UnitType, place, unit.Player) is [var drop, ..]
            && Game.GetUnitAtTile(drop) is null)
        {
            return new HXUnitTransport(unit, cargo, drop);
        }

        if (unit.UnitClass == HXUnitClass.Infantry
            && Game.GetStructureAtTile(place) is { } structure
            && structure.IsEnemyOfPlayer(unit.Player))
        {
            return new HXUnitCapture(unit, structure);
        }

        var target = Pick(Game.GetValidEnemyUnitsForAttack(unit)
            .Where(enemy => HXRules.IsTileCoordinateInAttackRangeOfUnit(unit, enemy.TileCoordinate, place)));
        return target is not null && (unit.CombatType == HXCombatType.Direct || place == unit.TileCoordinate)
            ? new HXUnitAttack(unit, target, tile, Game.TileMap[target.TileCoordinate])
            : null;
    }

    T? Pick<T>(IEnumerable<T> choices)
        where T : class => choices.ToList() is [_, ..] list ? list[random.Next(list.Count)] : null;
}
