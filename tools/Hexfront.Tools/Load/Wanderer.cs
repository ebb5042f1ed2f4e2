/*
 * Plays a turn in two passes over the current player's side: one purchase at each empty factory
 * that can sell something affordable, then one walk for each unit that still has its move. Orders
 * go through the match one by one, so each choice is made on the board that the last order left.
 * The choices come from one seeded generator.
 */
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;
using Hexfront.Model.Searches;
using Hexfront.Testing;

namespace Hexfront.Tools.Load;

/// <summary>
/// Plays whole turns that only buy at factories and walk units to free tiles: orders that any referee allows, which
/// lengthen a match's record quickly.
/// </summary>
sealed class Wanderer(TestMatch match, int seed)
{
    /// <summary>
    /// Purchases and destinations draw from this in turn, so one draw more or less changes all the
    /// later orders of the same seed.
    /// </summary>
    readonly Random random = new(seed);

    HXGame Game => match.Game;

    public void PlayTurn()
    {
        var player = match.StartTurn().Game.CurrentPlayer;
        foreach (var factory in Game.GetStructuresOfTypeForPlayer(HXStructureType.Factory, player))
        {
            // Worked out anew at each factory, as an earlier purchase may have left too little
            // money.
            var affordable = HXUnitData.All.Where(data => HXRules.IsUnitTypePlayerControlled(data.UnitType)
                && HXRules.CanStructureBuildUnitType(HXStructureType.Factory, data.UnitType)
                && data.Cost <= player.Money).ToList();
            if (affordable is [_, ..] && Game.GetUnitAtTile(factory.TileCoordinate) is null)
            {
                var data = affordable[random.Next(affordable.Count)];
                match.Do(new HXUnitBuild(data.UnitType, factory.TileCoordinate, data.Cost, player));
            }
        }

        // The search starts again after each order, so it ends only because Walk gives moves that
        // end the unit's move, even when it stays where it is.
        while (Game.GetUnitsForPlayer(player).Find(unit => unit is { HasMove: true, InTransport: false }) is { } unit)
        {
            match.Do(Walk(unit));
        }

        match.EndTurn();
    }

    HXUnitMove Walk(HXUnit unit)
    {
        var here = Game.TileMap[unit.TileCoordinate];
        var free = Game.GetValidMovementTiles(unit, canOccupyTiles: false)
            .Where(tile => Game.GetVisibleUnitAtTile(tile.TileCoordinate, unit.Player) is null).ToList();
        var destination = free is [_, ..] ? free[random.Next(free.Count)] : here;
        var route = new HXPath(here.TileCoordinate, destination.TileCoordinate, unit.UnitType, 1, Game, unit.Player)
            .AvoidEnemyUnitsInPathForPlayer(unit.Player, avoidUnitsAtEndTile: false)
            .GeneratePath();

        // A unit that cannot go anywhere stays put, which is a move too.
        return HXUnitMove.Along(Game, unit, route.GetPathPrimitive(), endsMove: true)
            ?? new HXUnitMove(unit, [here.TileCoordinate]) { EndsMove = true };
    }
}
