/*
 * Covers what the fog of war hides and when it gives way. In most tests a unit runs into an enemy
 * its player cannot see, and the game shortens or drops the command. Others put events straight
 * into the view's queue, to play actions of units that the player at the screen does not command.
 * Mismatches then compares the pieces shown with the state of the game.
 */
using Hexfront.Board.Effects;
using Hexfront.Model.Events;
using Hexfront.Model.Pieces;
using Hexfront.Model.Rules;
using Hexfront.Testing;

namespace Hexfront.Tests.Battle;

public class FogBattleTests
{
    [Fact]
    public void A_hidden_enemy_stops_a_walk_with_a_start()
    {
        using var battle = BattleDriver.On("r:Probe . . . bF .", BattleDriver.InFog);
        var walker = battle.UnitAt(0, 0);

        // The enemy in the forest on (4, 0) blocks the way to (5, 0). When the effect appears, the
        // game already has the walker on (3, 0), the last tile before it.
        battle.Order((0, 0), (5, 0)).App.WaitUntil(() => battle.App.All<Effect>().Any());

        Assert.Equal((3, 0), walker.TileCoordinate);
        Assert.Empty(battle.WaitUntilIdle().View.Mismatches());
    }

    /// <summary>
    /// Friends stand from firstFriend up to (3, 0), just before the hidden enemy. With one on (3,
    /// 0) the walker stops on (2, 0); with friends on 1, 2 and 3 it has nowhere to stop, so it
    /// stays on (0, 0) and keeps its move.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void A_walk_that_is_cut_short_backs_up_past_friends_or_is_not_made(int firstFriend, int stop)
    {
        using var battle = BattleDriver.On("r:Probe . . . bF .", BattleDriver.InFog);
        var walker = battle.UnitAt(0, 0);

        // Placed by hand, these friends uncover nothing.
        for (var x = firstFriend; x < 4; x++)
        {
            // The unit has to be added to the game and to the pieces, as the view is already
            // built.
            battle.View.Probe.Pieces.AddUnit(battle.Game.AddMapObject(HXUnitType.Gunner, (x, 0), walker.Player));
        }

        battle.Command((0, 0), (5, 0));

        Assert.Equal((stop, 0), walker.TileCoordinate);
        Assert.Equal(stop == 0, walker.HasMove);
        Assert.Null(battle.View.Probe.Selection.Unit);
    }

    [Fact]
    public void A_passenger_stays_aboard_when_an_enemy_hides_on_its_tile()
    {
        using var battle = BattleDriver.On(
            "r r:APC . . . . b", BattleDriver.InFog, match => match.Load((0, 0), (1, 0)));

        battle.Tap(1, 0).Tap(5, 0).App.Click("UnloadButtons/Button1");
        // (6, 0) looks free but holds the hidden enemy. The transport still drives to (5, 0), the
        // passenger stays in it, and the enemy comes into view.
        battle.Tap(6, 0).WaitUntilIdle();

        Assert.Single(battle.UnitAt(5, 0).CargoUnits);
        Assert.True(battle.View.Probe.Pieces[battle.UnitAt(6, 0)].Visible);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(1)]
    public void A_fight_out_of_sight_takes_effect_in_silence(int health)
    {
        using var battle = BattleDriver.On($"r . . . . . b o@{health} o", BattleDriver.InFog);
        var (attacker, defender, map) = (battle.UnitAt(6, 0), battle.UnitAt(7, 0), battle.View.TileMap);
        var sounds = battle.App.Host.PlayedSounds.Count;

        // The fight is between two other players, so no tap could order it.
        battle.View.AddToGameEventQueue(new HXUnitAttack(attacker, defender, map[(6, 0)], map[(7, 0)]));
        battle.View.ExecuteGameEventQueue();

        // No time has passed since the queue was executed: a fight nobody sees must be over at
        // once, with no animation to wait for.
        Assert.True(battle.View.IsIdle);
        Assert.Empty(battle.View.Mismatches());
        // The expectation follows the defender's health after the fight, so the case holds whether
        // it survives or falls.
        Assert.Equal(defender.Health > 0, battle.View.Probe.Pieces.Find(defender) is not null);
        Assert.Equal(sounds, battle.App.Host.PlayedSounds.Count);
    }

    [Fact]
    public void A_tap_on_the_fog_tells_nothing_of_a_unit_that_has_just_walked_into_it()
    {
        using var battle = BattleDriver.On("r . b:Gunner . . . .", BattleDriver.InFog);
        // The gunner starts in sight on (2, 0) and ends its walk in the fog on (5, 0). A tap there
        // must reveal neither its name nor its attack range.
        battle.View.AddToGameEventQueue(
            new HXUnitMove(battle.UnitAt(2, 0), [(3, 0), (4, 0), (5, 0)]) { EndsMove = true });
        battle.View.ExecuteGameEventQueue();

        battle.WaitUntilIdle().Tap(0, 0).Tap(0, 0).Tap(5, 0).Wait(1);

        Assert.DoesNotContain(battle.App.Texts, text => text.Contains("Gunner", StringComparison.OrdinalIgnoreCase));
        Assert.Empty(battle.View.Probe.Tiles.AttackRange.Tiles);
        Assert.Empty(battle.View.Mismatches());
    }

    [Fact]
    public void The_fog_changes_sides_with_the_seat()
    {
        using var battle = BattleDriver.On("r . . n:BatteryFull . . . bC@5", BattleDriver.InFog);
        // Lists visibility in the order red, neutral battery, blue. Ending the turn swaps the
        // first and the last, while the battery shows to both sides.
        bool[] Shown() => [.. battle.Game.GetUnits().Select(unit => battle.View.Probe.Pieces[unit].Visible)];

        Assert.Equal([true, true, false], Shown());
        battle.EndTurn();
        Assert.Equal([false, true, true], Shown());
    }
}
