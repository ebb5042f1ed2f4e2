/*
 * Picks a tile for the next tap in a battle, using what the view says is selected, ready or in
 * reach. Act gives orders when a unit is selected; otherwise it selects a unit or structure, ends
 * the turn or taps any tile. Every choice goes through Tap, which aims by way of a new
 * BattleDriver and returns the step's description.
 */
using Hexfront.Battle;
using Hexfront.Engine.Platform;
using Hexfront.Model.Board;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;

namespace Hexfront.Testing.Monkeys;

/// <summary>Points at the tiles of a battle that mean something, so that a monkey's matches move on.</summary>
sealed class Tactician(Playground ground, Hands hands, Random random)
{
    public string Act(HXGameView view)
    {
        if (view.Probe.Selection.Unit is { } unit)
        {
            return Order(view, unit);
        }

        var (game, player) = (view.Game, view.ActivePlayer);
        var ready = game.GetUnitsForPlayer(player).FindAll(view.Probe.Selection.UnitCanBeActivated);
        var structures = game.GetStructures().Where(each => each.IsOwnedByPlayer(player)).ToList();
        if (ready.Count > 0 && !random.OneIn(3))
        {
            return Tap(view, random.Among(ready).TileCoordinate, times: 1);
        }

        if (structures.Count > 0 && random.OneIn(2))
        {
            return Tap(view, random.Among(structures).TileCoordinate, times: 1);
        }

        // The chance to end the turn grows as units are used up: one in four with three still
        // ready, and certain with none, provided that the view accepts commands.
        return view.AcceptsCommands && random.OneIn(ready.Count + 1)
            ? EndTurn(view)
            : Tap(view, random.Among([.. view.TileMap.Tiles]).TileCoordinate, times: 1);
    }

    string Order(HXGameView view, HXUnit unit)
    {
        var here = unit.TileCoordinate;
        if (view.Probe.Orders.Unloading.Cargo is not null || view.Probe.Selection.MovementTiles.Count == 0)
        {
            // Each offset is -1, 0 or 1, so the tap lands on the unit's own tile or close by.
            return Tap(view, here + (random.Next(-1, 2), random.Next(-1, 2)), times: 1);
        }

        var times = random.OneIn(5) ? 1 : 2;
        if (view.Probe.Selection.Targets.Count > 0 && !random.OneIn(4))
        {
            return Tap(view, random.Among(view.Probe.Selection.Targets).TileCoordinate, times);
        }

        // Structures are there to be captured, and friends to be joined or boarded.
        var reach = view.Probe.Selection.MovementTiles.Select(tile => tile.TileCoordinate).ToList();
        var goals = reach.FindAll(tile =>
            view.Game.GetStructureAtTile(tile) is not null || view.Game.GetUnitAtTile(tile) is not null);
        // The early return above has ruled out an empty set of movement tiles, so reach has at
        // least one tile to draw. Goals may be empty and are checked.
        var goal = random.Among(goals.Count > 0 && random.OneIn(2) ? goals : reach);
        if (random.OneIn(5))
        {
            // The drawn path ends at the same goal that is tapped next.
            new BattleDriver(ground.Game).Draw(here, random.Among(reach), goal);
        }

        return Tap(view, goal, times);
    }

    string EndTurn(HXGameView view)
    {
        Tap(view, (-1, 0), times: 1);
        // The button is looked up afresh after each wait, so the second press goes to whichever
        // control then bears the name. A round that finds none only lets time pass.
        for (var presses = 0; presses < 2; presses++)
        {
            ground.Wait(0.2f);
            if (ground.Host.ControlsInReach().Find(control => control.Name == "BoxMenuButton") is { } button)
            {
                ground.Host.Click(button.ScreenCenter);
            }
        }

        return "end the turn";
    }

    string Tap(HXGameView view, HXTileCoordinate tile, int times)
    {
        // An online match may have been loaded anew, or left, since the tile was chosen.
        if (ground.Battle == view)
        {
            hands.Tap(new BattleDriver(ground.Game).Aim(tile), times);
        }

        return $"tap {tile} x{times}";
    }
}
