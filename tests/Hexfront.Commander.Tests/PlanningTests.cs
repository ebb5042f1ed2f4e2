/*
 * Checks where the commander sends its units and how it weighs danger. Several tests call Planned,
 * which runs the WaypointPlanner for Red and hands back the army whose Waypoints it filled; others
 * play a full commander turn and read the single move, or query a DamageMap directly. Boards come
 * from text in which ~ parts the two sides, @ sets a unit's health and a digit after a building
 * marks its owner.
 */
using Hexfront.Commander.Movement;
using Hexfront.Commander.Planning;

namespace Hexfront.Commander.Tests;

public sealed class PlanningTests
{
    [Fact]
    public void A_structure_goes_to_the_better_placed_unit_and_the_other_looks_farther()
    {
        // The unit at 1 is two tiles from the city at 3 and the one at 0 is three away, so the
        // nearer unit gets it and the other is sent on to 8.
        var match = TestMatch.From("r r . C . . . . C ~ b");
        var army = Planned(match);

        Assert.Equal((3, 0), army.Waypoints[match.UnitAt(1, 0)].TileCoordinate);
        Assert.Equal((8, 0), army.Waypoints[match.UnitAt(0, 0)].TileCoordinate);
    }

    [Fact]
    public void A_far_enemy_is_counted_in_whole_turns_even_under_fog()
    {
        var match = TestMatch.InFog("r . . . . . . . b");

        var waypoint = Planned(match).Waypoints[match.UnitAt(0, 0)];

        // The target is tile 7, next to the enemy at 8. Seven tiles at three a turn round up to 3
        // turns, and the distance is counted as 3 × 3 = 9 instead of 7.
        Assert.Equal(new HXIntelTile(match.Map[(7, 0)], HXWaypointType.Combat, 3, 9, 0), waypoint);
    }

    [Fact]
    public void A_fast_unit_plans_across_a_large_open_map()
    {
        // A search that queued a tile once for each route to it would never get to the far corner.
        var rows = Enumerable.Range(0, 30).Select(y => string.Join(' ', Enumerable.Range(0, 30)
            .Select(x => (x, y) switch { (0, 29) => "r:Jet", (29, 0) => "b:Gunship", _ => "." })));
        var match = TestMatch.From(string.Join('\n', rows));
        var jet = match.UnitAt(0, 0);

        Assert.Equal(Math.Ceiling(57 / jet.MovementRange), Planned(match).Waypoints[jet].MovesFromTarget);
    }

    [Fact]
    public void A_unit_without_ammunition_heads_for_a_city_and_an_APC_for_it()
    {
        var match = TestMatch.From("C1 . r:Gunner . . r:APC ~ b");
        match.UnitAt(2, 0).Ammo = 0;
        var army = Planned(match);

        Assert.Equal((0, 0), army.Waypoints[match.UnitAt(2, 0)].TileCoordinate);
        // The APC aims for a tile beside the gunner's present position at 2, not beside the city
        // the gunner is heading for.
        Assert.True(HXRules.IsTileCoordinateAdjacent((2, 0), army.Waypoints[match.UnitAt(5, 0)].TileCoordinate));
    }

    [Fact]
    public void Artillery_stops_short_of_the_enemys_reach_where_a_mech_drives_on()
    {
        static int Advance(string type)
        {
            var match = TestMatch.From($"r:{type} . . . . . . . b:HeavyMech");
            return match.PlayCommanderTurn().OfType<HXUnitMove>().Single().EndTileCoordinate.X;
        }

        // A mech that moves m tiles can hit a target m + 1 away, so the nearest tile out of its
        // reach is m + 2 from its place at 8.
        Assert.Equal(8 - HXUnitData.For(HXUnitType.HeavyMech).Movement - 2, Advance("Artillery"));
        Assert.Equal(Advance("Artillery"), Advance("Ballista"));
        Assert.Equal(HXUnitData.For(HXUnitType.LightMech).Movement, Advance("LightMech"));
    }

    /// <summary>
    /// The limit includes the half itself: 50 already makes the bomber halt at 4, seven tiles from
    /// the gunner at 11, while 45 lets it go on to 6.
    /// </summary>
    [Theory]
    [InlineData(9, 4)] // the gunner could hit it for 50, which is too much
    [InlineData(8, 6)] // for 45, which it bears
    public void A_bomber_keeps_out_of_the_reach_of_a_gunner_that_could_take_half_its_health(int health, int x)
    {
        var match = TestMatch.From($"r:Bomber . . . . . . . . . . b:Gunner@{health}");

        Assert.Equal(x, match.PlayCommanderTurn().OfType<HXUnitMove>().Single().EndTileCoordinate.X);
    }

    /// <summary>
    /// Waypoints are written into the army itself, so tests must read them from the returned
    /// object. The jet and the APC get theirs from this call too.
    /// </summary>
    static Army Planned(TestMatch match)
    {
        var army = match.RedArmy();
        new WaypointPlanner(army).PlanForUnitsOnFoot(requireMove: true, ignoreUnits: false);
        return army;
    }

    /// <summary>
    /// The tile at 4 lies between two half-strength enemies at 3 and 5. A half such as 4.5 rounds
    /// to 4, which gives 8 for two threats, where rounding only the sum would give 9.
    /// </summary>
    [Theory]
    [InlineData("=", 4 + 4)] // each threat is rounded on its own, and halves go to the even number
    [InlineData(".", 4 + 4)]
    [InlineData("D", 5 + 5)] // open dirt makes a threat worse than on the road
    public void Threats_to_a_tile_are_rounded_one_by_one_and_summed(string ground, int damage)
    {
        var match = TestMatch.From($"r:LightMech . . b@5 {ground} b@5");

        var threats = new DamageMap(match.Game, match.Red);

        Assert.Equal(damage, threats.GetDamageMapDamage(match.UnitAt(0, 0), match.Map[(4, 0)]));
    }
}
