/*
 * Checks how the commander acts when enemies stand unseen in forest. TestMatch.InFog builds a
 * board from a row of text, where the position of an entry is its x and bF is a blue unit on a
 * forest tile. The earlier tests run a single move or goal and inspect the events it returns,
 * while the last two play a whole commander turn and look at its opening events.
 */
using Hexfront.Commander.Combat;
using Hexfront.Commander.Movement;
using Hexfront.Commander.Transport;

namespace Hexfront.Commander.Tests;

public sealed class FogTests
{
    /// <summary>
    /// In the second row the probe passes its own artillery at 2 and halts at 3, because the enemy
    /// is at 4. The move is still reported, shortened and marked as obstructed.
    /// </summary>
    [Theory]
    [InlineData("r:Probe . . bF . .", 2)]
    [InlineData("r:Probe . r:Artillery . bF .", 3)]
    public void A_move_stops_before_a_hidden_enemy(string row, int x)
    {
        var match = TestMatch.InFog(row);

        var command = match.RedArmy().MoveUnitDirectlyToTile(match.UnitAt(0, 0), match.Map[(5, 0)]);

        var move = Assert.IsType<HXUnitMove>(Assert.Single(command.Events));
        Assert.Equal((x, true), (move.EndTileCoordinate.X, move.IsPathObstructed));
    }

    [Fact]
    public void A_unit_with_no_free_tile_before_the_ambush_loses_its_move()
    {
        var match = TestMatch.InFog("r:Probe . bF . .");
        // The gunner fills tile 1, the only one between the probe and the enemy at 2, so there is
        // nowhere to halt. The probe spends its move without producing an event.
        match.Game.AddMapObject(HXUnitType.Gunner, (1, 0), match.Red);

        var command = match.RedArmy().MoveUnitDirectlyToTile(match.UnitAt(0, 0), match.Map[(4, 0)]);

        Assert.Empty(command.Events);
        Assert.False(match.UnitAt(0, 0).HasMove);
    }

    [Fact]
    public void An_ambush_cancels_the_capture_that_was_to_follow()
    {
        var match = TestMatch.InFog("r . bF C");

        // The enemy at 2 lies between the infantry and the structure at 3. The goal would give a
        // move and then a capture, but a capture after a cut-off move would happen on the wrong
        // tile.
        var command = new HXCaptureGoal(match.UnitAt(0, 0), match.StructureAt(3, 0), match.RedArmy()).Execute();

        Assert.IsType<HXUnitMove>(Assert.Single(command.Events));
    }

    /// <summary>
    /// In the first row the enemy at 4 stops the APC short of 5, and the cargo keeps its waypoint
    /// for a later try. In the second the APC reaches 5 but the enemy holds the drop tile 6, so the
    /// waypoint is given up. Neither case yields a drop event.
    /// </summary>
    [Theory]
    [InlineData("r r:APC . . bF . .", 5, true)]
    [InlineData("r r:APC . . . . bF", 5, false)]
    public void Cargo_stays_aboard_when_a_hidden_enemy_bars_the_way_or_holds_the_tile(
        string row, int stand, bool ambushed)
    {
        var match = TestMatch.InFog(row).Load((0, 0), (1, 0));
        var (army, apc) = (match.RedArmy(), match.UnitAt(1, 0));
        army.Waypoints[apc.CargoUnits[0]] = new(match.Map[(6, 0)], default, 1, 1, 0);

        var command = new HXDropGoal(apc, match.Map[(stand, 0)], [new(apc.CargoUnits[0], match.Map[(6, 0)])])
            .Execute(army);

        Assert.Equal(ambushed, Assert.IsType<HXUnitMove>(Assert.Single(command.Events)).IsPathObstructed);
        Assert.Equal(ambushed, army.Waypoints.Count == 1);
    }

    /// <summary>
    /// The expected scout is the right-hand unit in each row, and it ends at 4, beside the forest
    /// at 3. Picking simply the first unit would therefore fail.
    /// </summary>
    [Theory]
    [InlineData("Gunner", "Probe", HXUnitType.Probe)] // the cheaper
    [InlineData("Artillery", "Gunner", HXUnitType.Gunner)] // the one that can strike what it finds
    [InlineData("Artillery", "Ranger", HXUnitType.Ranger)] // the cheaper of two guns
    public void The_cheapest_fighter_goes_to_look_into_the_forest(string left, string right, HXUnitType scout)
    {
        var match = TestMatch.InFog($"r:{left} . . bF:Gunner . . r:{right}");

        var look = Assert.IsType<HXUnitMove>(match.PlayCommanderTurn()[0]);

        Assert.Equal((scout, 4), (look.Unit.UnitType, look.EndTileCoordinate.X));
    }

    [Fact]
    public void A_scout_flushes_an_enemy_out_of_a_forest_for_the_guns()
    {
        var match = TestMatch.InFog("r:Probe . . . bF:Gunner . r:Artillery");
        var artillery = match.UnitAt(6, 0);

        var events = match.PlayCommanderTurn();

        // Order matters: the probe must reach 3, next to the forest at 4, before the artillery at
        // 6 has a target it can see.
        Assert.Equal((3, 0), Assert.IsType<HXUnitMove>(events[0]).EndTileCoordinate);
        Assert.Same(artillery, Assert.IsType<HXUnitAttack>(events[1]).AttackUnit);
    }
}
