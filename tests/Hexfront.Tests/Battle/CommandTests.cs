/*
 * Covers the way from taps and strokes on the map to commands in the game. One tap selects a unit,
 * the next proposes a command, and another on the same tile gives it; a drawn stroke can take the
 * place of the proposal. The tests read the proposal from the view's Orders and Selection probes
 * and the outcome from the game's event list. The game's state runs ahead of the pieces on screen,
 * so tests of the final picture first wait until the battle is idle.
 */
using System.Numerics;
using Hexfront.Battle.Orders;
using Hexfront.Model.Board;
using Hexfront.Model.Events;
using Hexfront.Testing;
using static Hexfront.Model.Events.HXGameEventType;

namespace Hexfront.Tests.Battle;

public class CommandTests
{
    /// <summary>
    /// The last line is row 0, so red stands on (0, 0) and blue on (5, 0), with two open rows above
    /// for detours.
    /// </summary>
    const string Field = """
        . . . . . .
        . . . . . .
        r . . . . b
        """;

    /// <summary>
    /// The same three taps give different commands, depending on who walks and what lies on (2, 0).
    /// A Gunner on the structure merely moves, and Artillery fires from where it stands, so its
    /// command has no move.
    /// </summary>
    [Theory]
    [InlineData("r . . . b", new[] { UnitMove })]
    [InlineData("r . C . b", new[] { UnitMove, UnitCapture })]
    [InlineData("r:Gunner . C . b", new[] { UnitMove })]
    [InlineData("r . b . b", new[] { UnitMove, UnitAttack })]
    [InlineData("r:Artillery . b . b", new[] { UnitAttack })]
    [InlineData("r . r@5 . b", new[] { UnitMove, UnitJoin })]
    [InlineData("r . r:APC . b", new[] { UnitMove, UnitTransportLoad })]
    public void The_first_tap_proposes_a_command_and_the_second_gives_it(string row, HXGameEventType[] command)
    {
        using var battle = BattleDriver.On(row);
        var before = battle.Game.GameEvents.Count;

        battle.Tap(0, 0).Tap(2, 0);
        // A proposal must leave no trace in the game; events appear with the second tap on the
        // tile.
        Assert.Equal(before, battle.Game.GameEvents.Count);

        battle.Tap(2, 0).WaitUntilIdle();
        Assert.Equal(command, battle.Game.GameEvents.Skip(before).Select(executed => executed.EventType));
        Assert.Null(battle.View.Probe.Selection.Unit);
        Assert.Empty(battle.View.Probe.Orders.RouteView.Children);
        Assert.Empty(battle.View.Mismatches());
    }

    /// <summary>
    /// The third tap hits the unit itself, a tile out of reach, an enemy out of reach, a friend
    /// that cannot be joined, or an enemy too far off for Artillery.
    /// </summary>
    [Theory]
    [InlineData("r . . . . b", 0)]
    [InlineData("r . . . . b", 4)]
    [InlineData("r . . . . b", 5)]
    [InlineData("r . r . . b", 2)]
    [InlineData("r:Artillery . . . . b", 5)]
    public void A_tap_that_proposes_nothing_deselects_and_forgets_the_last_proposal(string row, int x)
    {
        using var battle = BattleDriver.On(row);
        var unit = battle.UnitAt(0, 0);

        battle.Tap(0, 0).Tap(1, 0).Tap(x, 0);
        Assert.Null(battle.View.Probe.Selection.Unit);
        Assert.Empty(battle.View.Probe.Selection.MovementDots.Tiles);

        // Had the proposal of (1, 0) survived, this tap would confirm it and the unit would have
        // left (0, 0).
        battle.Tap(1, 0).EndTurn();
        Assert.Equal((0, 0), unit.TileCoordinate);
    }

    [Fact]
    public void An_attack_starts_from_the_proposed_tile_and_does_the_damage_that_was_forecast()
    {
        using var battle = BattleDriver.On("""
            . . .  .
            r . bF .
            """);
        var (attacker, defender) = (battle.UnitAt(0, 0), battle.UnitAt(2, 0));

        // (2, 1) lies above the enemy and is proposed first, so the attack must come from there
        // and not from (1, 0), which is nearer.
        battle.Tap(0, 0).Tap(2, 1).Tap(2, 0);
        var forecast = int.Parse(battle.View.Probe.Orders.Forecast.Text.TrimEnd('%'));
        Assert.True(battle.View.Probe.Tiles.Cursor.IsAiming);

        battle.Tap(2, 0).WaitUntilIdle();
        Assert.Equal((2, 1), attacker.TileCoordinate);
        // Health runs in steps worth 10 percent, while the forecast is finer. A forecast of 55
        // accepts a loss of 5 or 6 points, which is 50 or 60 percent.
        Assert.InRange((10 - defender.Health) * 10, forecast - 5, forecast + 5);
        Assert.False(battle.View.Probe.Orders.Forecast.Active);
    }

    [Fact]
    public void The_forecast_for_a_target_at_the_top_of_the_screen_is_brought_wholly_onto_it()
    {
        using var battle = BattleDriver.On(
            string.Join('\n', [". . . b", ". . . r", .. Enumerable.Repeat(". . . .", 8)]),
            options: HeadlessOptions.SmallWindow);
        var camera = battle.View.Camera;
        // Sets the upper edge of the view to 9.5 + 1.2 = 10.7, a little above the target's row,
        // which ends at 10. That leaves too little room for the bubble.
        camera.Position = new(camera.Position.X, 9.5f - camera.View.Size.Y / 2 + 1.2f);
        var before = camera.View;

        battle.Tap(3, 8).Tap(3, 9);
        var bubble = battle.View.Probe.Orders.Forecast.Area;
        // Guards the test itself: if the bubble fitted the old view, the check below would prove
        // nothing.
        Assert.True(bubble.Max.Y > before.Max.Y, "The forecast would have fitted anyway.");

        var view = battle.Wait(1).View.Camera.View;
        Assert.True(view.Contains(bubble.Min) && view.Contains(bubble.Max), $"{bubble} is not all within {view}.");
    }

    /// <summary>
    /// Pairs the tiles drawn with the tiles walked, both without the unit's own tile. For example,
    /// (0, 1), (1, 1), (1, 0), (2, 0) is four steps, one more than the unit can take, so the route
    /// to (2, 0) is laid anew as (1, 0), (2, 0).
    /// </summary>
    public static TheoryData<HXTileCoordinate[], HXTileCoordinate[]> Strokes => new()
    {
        { [(0, 1), (1, 1), (1, 0)], [(0, 1), (1, 1), (1, 0)] },
        // A step back, a step beyond the unit's range, a jump, and a tile out of reach.
        { [(0, 1), (1, 1), (0, 1)], [(0, 1)] },
        { [(0, 1), (1, 1), (1, 0), (2, 0)], [(1, 0), (2, 0)] },
        { [(0, 1), (3, 0)], [(1, 0), (2, 0), (3, 0)] },
        { [(0, 1), (4, 2)], [(0, 1)] },
    };

    [Theory]
    [MemberData(nameof(Strokes), DisableDiscoveryEnumeration = true)]
    public void A_drawn_route_is_the_one_that_is_walked(HXTileCoordinate[] stroke, HXTileCoordinate[] walked)
    {
        using var battle = BattleDriver.On(Field);
        var camera = battle.View.Camera.Position;

        // The stroke has to begin on the selected unit to draw a route; the unchanged camera shows
        // that it did not drag the map.
        battle.Tap(0, 0).Draw([(0, 0), .. stroke]);
        Assert.Equal(camera, battle.View.Camera.Position);
        Assert.Equal(HXActiveUnitState.PendingMove, battle.View.Probe.Orders.ActiveUnitState);

        battle.Tap(walked[^1]);
        Assert.Equal(walked, Assert.IsType<HXUnitMove>(battle.Game.GameEvents[^1]).MovementPath);
    }

    [Fact]
    public void Drawing_over_the_proposed_tile_gives_no_command_and_a_slow_route_needs_one_tap_like_a_quick_one()
    {
        using var battle = BattleDriver.On(Field);
        var unit = battle.UnitAt(0, 0);

        // The stroke crosses (1, 0), already proposed, which must not count as its confirming tap.
        // The 40 repeats of (1, 1) keep the pointer resting on the last tile.
        battle.Tap(0, 0).Tap(1, 0).Draw([(0, 0), (1, 0), .. Enumerable.Repeat<HXTileCoordinate>((1, 1), 40)]);
        Assert.True(unit.HasMove);

        battle.Tap(1, 1);
        Assert.Equal((1, 1), unit.TileCoordinate);
    }

    [Fact]
    public void After_a_drawn_route_a_tap_on_a_friend_leads_the_route_there_and_a_second_one_deselects()
    {
        using var battle = BattleDriver.On("""
            . . . . . .
            r . r . . b
            """);
        var unit = battle.UnitAt(0, 0);

        // The route is led on from (1, 1) to the friend on (2, 0). The friend cannot be joined, so
        // the proposal there has a route but no events, and the next tap has nothing to give.
        battle.Tap(0, 0).Draw((0, 0), (0, 1), (1, 1)).Tap(2, 0);
        Assert.Same(unit, battle.View.Probe.Selection.Unit);
        Assert.Equal(HXActiveUnitState.PendingMove, battle.View.Probe.Orders.ActiveUnitState);
        Assert.Equal((2, 0), battle.View.Probe.Orders.Route.End);
        Assert.Empty(battle.View.Probe.Orders.Pending!.Events);

        battle.Tap(2, 0).WaitUntilIdle();
        Assert.Null(battle.View.Probe.Selection.Unit);
        Assert.Equal((0, 0), unit.TileCoordinate);
    }

    [Fact]
    public void A_transport_sets_its_passenger_down_around_the_end_of_its_route()
    {
        using var battle = BattleDriver.On("r r:APC . . . ~ b", arrange: match => match.Load((0, 0), (1, 0)));
        var passenger = battle.UnitAt(1, 0).CargoUnits[0];

        // The transport's route ends on (4, 0) between sea and open ground, which leaves (3, 0) as
        // the one tile for the passenger.
        battle.Tap(1, 0).Tap(4, 0).App.Click("UnloadButtons/Button1");
        Assert.Equal([(3, 0)], battle.View.Probe.Orders.Unloading.Tiles);

        // The transport is still on its way after 0.3 seconds, so the passenger must not show yet.
        battle.Tap(3, 0).Wait(0.3f);
        Assert.False(battle.View.Probe.Pieces[passenger].Visible);

        battle.WaitUntilIdle();
        Assert.Same(passenger, battle.UnitAt(3, 0));
        Assert.Empty(battle.View.Mismatches());
    }

    [Fact]
    public void A_unit_stands_on_a_bridge_s_deck_whether_it_was_placed_there_or_set_down_there()
    {
        using var battle = BattleDriver.On("r r:APC + r+ . b", arrange: match => match.Load((0, 0), (1, 0)));
        var passenger = battle.UnitAt(1, 0).CargoUnits[0];

        // The transport stays on (1, 0) and sets its passenger down on the bridge at (2, 0); the
        // unit on (3, 0) was placed on its bridge by the map.
        battle.Tap(1, 0).App.Click("UnloadButtons/Button1");
        battle.Tap(2, 0).WaitUntilIdle();

        // As high as a unit that walks onto a bridge, so that no unit jumps when the board is shown again.
        Assert.Equal(new Vector2(2.5f, 0.72f), battle.View.Probe.Pieces[passenger].Position);
        Assert.Equal(new Vector2(3.5f, 0.72f), battle.View.Probe.Pieces[battle.UnitAt(3, 0)].Position);
    }

    [Fact]
    public void A_command_given_during_a_playback_joins_it()
    {
        using var battle = BattleDriver.On("""
            r . . . b
            r . . . b
            """);
        var (second, drains) = (battle.View.Probe.Pieces[battle.UnitAt(0, 1)], 0);
        battle.View.Probe.Queue.Drained.Listen(battle.View, () => drains++);

        // The second command comes while the first is still playing. After half a second the game
        // already has the second unit on (3, 1), but its piece waits on (0, 1) for its turn.
        battle.Order((0, 0), (4, 0)).Order((0, 1), (4, 1)).Wait(0.5f);
        Assert.Equal((3, 1), second.Unit.TileCoordinate);
        Assert.Equal((0, 1), second.Tile);

        battle.WaitUntilIdle();
        // A single drain shows that the queue did not run empty between the two commands.
        Assert.Equal(1, drains);
        Assert.Empty(battle.View.Mismatches());
    }

    /// <summary>
    /// Three tiles take one second at normal speed, so a speed of 1.5 gives 1 / 1.5 = 0.667
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(1.5f, 0.667)]
    [InlineData(2, 0.5)]
    public void The_game_speed_divides_the_time_of_a_walk(float speed, double seconds)
    {
        using var battle = BattleDriver.On(Field);
        battle.View.TimeScale = speed;

        var start = battle.Order((0, 0), (3, 0)).App.Host.Time;

        Assert.Equal(seconds, battle.WaitUntilIdle().App.Host.Time - start, tolerance: 0.07);
    }
}
