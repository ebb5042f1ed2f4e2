/*
 * Plays commands on one-row boards and checks what they leave behind. TestMatch builds a match
 * from a text row, whose places count from x = 0, and its commands chain, so a test sets up and
 * acts in one expression. Results are read from the units, structures and players of the match, or
 * from the first entry of Executed when the command's own figures matter. Units are numbered from
 * 1 in row order, which the tests of joining and cargo rely on.
 */
namespace Hexfront.Model.Tests.Events;

public class UnitCommandTests
{
    /// <summary>
    /// The same three tiles cost 5 gas without a power and 3 under Trailblazer. With only 2 in the
    /// tank the move still succeeds, and gas stops at 0 instead of reaching -1.
    /// </summary>
    [Theory]
    [InlineData(HXPowerType.None, 10, 5)]
    [InlineData(HXPowerType.Trailblazer, 10, 7)]
    [InlineData(HXPowerType.Trailblazer, 2, 0)]
    public void A_move_burns_its_cost_in_gas_down_to_none(HXPowerType power, int gas, int left)
    {
        var match = TestMatch.From("r:Gunner F D . b");
        match.Red.Power = new HXPower(power);
        match.UnitAt(0, 0).Gas = gas;

        var unit = match.Move((0, 0), (3, 0)).UnitAt(3, 0);

        Assert.Equal((left, false), (unit.Gas, unit.HasMove));
        // The start tile must be empty, or the unit would stand in two places.
        Assert.Null(match.Game.GetUnitAtTile((0, 0)));
    }

    /// <summary>
    /// The path always runs from (1,0) to (4,0). In the second row friends hold (2,0) and (3,0)
    /// before the enemy on (4,0), so the move falls back to (1,0). In the third a friend is merely
    /// passed. In the fourth no tile before the enemy is free, so there is no move at all.
    /// </summary>
    [Theory]
    [InlineData("r . . . bF", "(3,0)", true)]
    [InlineData("r . r:APC r:APC bF", "(1,0)", true)]
    [InlineData("r r:APC . . .", "(4,0)", false)]
    [InlineData("r:Gunner r:Gunner b . .", null, false)]
    public void A_hidden_enemy_stops_a_move_on_the_last_free_tile(string row, string? end, bool obstructed)
    {
        var match = TestMatch.InFog($"{row} . b");

        // The move is asked not to end the unit's turn, so a true EndsMove in the result comes
        // from the obstruction.
        var move = HXUnitMove.Along(match.Game, match.UnitAt(0, 0), [(1, 0), (2, 0), (3, 0), (4, 0)], endsMove: false);

        Assert.Equal(end, move?.EndTileCoordinate.ToString());
        // Comparing with true turns a missing move into false for both flags, as the last row
        // expects.
        Assert.Equal((obstructed, obstructed), (move?.IsPathObstructed == true, move?.EndsMove == true));
    }

    /// <summary>
    /// Supply works in both directions: the APC may be the one that moves or the one that waits.
    /// Two APCs supply each other, which lists both tiles, while a friend in full health and a
    /// damaged enemy get nothing.
    /// </summary>
    [Theory]
    [InlineData("r:APC . r@5", "(2,0)")]
    [InlineData("r:APC . r:APC@5", "(2,0)(1,0)")]
    [InlineData("r:Gunner . r:APC@5", "(1,0)")]
    [InlineData("r:APC . r", "")]
    [InlineData("r:APC . b@5", "")]
    public void An_APC_and_a_friend_in_need_meet_at_the_end_of_a_move(string row, string supplied)
    {
        var match = TestMatch.From($"{row} b").Power(HXPowerType.Medic).Move((0, 0), (1, 0));

        Assert.Equal(supplied, string.Concat(((HXUnitMove)match.Executed[0]).SupplyTiles));
        // Under Medic the supplied friend rises from 5 to 8. In the Gunner row the waiting APC
        // gives supplies but gets none, so it stays at 5.
        Assert.Equal(supplied.Contains("(2,0)"), match.UnitAt(2, 0).Health == 8);
    }

    /// <summary>
    /// Damage dealt is capped by the health that is left: a defender with 4 loses 4, not 5, and
    /// being dead it deals nothing in return.
    /// </summary>
    [Theory]
    [InlineData("r b=", 5, 2)]
    [InlineData("r b=@4", 4, 0)]
    [InlineData("r:Ranger b=", 6, 0)]
    [InlineData("r b=:Ranger", 6, 0)]
    [InlineData("r:Gunner b:Bomber", 6, 0)]
    [InlineData("r:Gunship b=:LightMech", 6, 0)]
    public void A_direct_unit_that_survives_strikes_back_with_what_it_has_left(string row, int dealt, int taken)
    {
        var attack = (HXUnitAttack)TestMatch.From($"{row} b").Attack((1, 0)).Executed[0];

        Assert.Equal((dealt, taken, taken > 0), (attack.AttackDamage, attack.DefendDamage, attack.StruckBack));
        // The attacker pays one round, while striking back costs the defender no ammunition, even
        // in the first row where it does so.
        Assert.Equal(attack.AttackUnit.Data.Ammo - 1, attack.AttackUnit.Ammo);
        Assert.Equal(attack.DefendUnit.Data.Ammo, attack.DefendUnit.Ammo);
    }

    /// <summary>
    /// Without a power the total is 5 plus the pay for the kill; under Chaos it is the halved pay
    /// alone. Halves round up: 3 becomes 2 and 5 becomes 3. The victims have 1 health so that one
    /// attack kills them.
    /// </summary>
    [Theory]
    [InlineData("b@1", 2, 1)]
    [InlineData("b:LightMech@1", 3, 2)]
    [InlineData("b:HeavyMech@1", 4, 2)]
    [InlineData("n:BatteryFull@1", 5, 3)]
    [InlineData("n:BatteryEmpty@1", 0, 0)]
    public void A_kill_pays_charges_by_its_price_and_half_under_a_power(string victim, int charges, int underPower)
    {
        var row = $"r:HeavyMech {victim} b";

        Assert.Equal(5 + charges, TestMatch.From(row).Attack((1, 0)).Red.Charges);
        Assert.Equal(underPower, TestMatch.From(row).Power(HXPowerType.Chaos).Attack((1, 0)).Red.Charges);
    }

    [Fact]
    public void A_city_falls_in_two_steps_and_a_village_in_one_with_a_bounty()
    {
        var match = TestMatch.From("rC rV b").Capture();
        // The first capture takes the city from 20 to 10, and it stays with player 0 until its
        // health is used up.
        Assert.Equal((10, 0), (match.StructureAt(0, 0).Health, match.StructureAt(0, 0).Player.Number));

        // The second capture takes the city's last 10 points, which hands it over and restores it
        // to 20. The village has only 10 to lose, so it falls at once and is restored to 10.
        match.Capture().Select((1, 0)).Capture();
        Assert.Equal([20, 10], match.Game.GetStructuresForPlayer(match.Red).Select(structure => structure.Health));
        Assert.Equal(500, match.Red.Money);
    }

    [Fact]
    public void A_capture_is_undone_when_its_unit_leaves_or_dies()
    {
        // Both matches begin a capture at (0,0) and then empty the tile, one by a move and the
        // other by the answer to a hopeless attack. Either way the city must be back at 20.
        var left = TestMatch.From("rC . b").Capture().Move((0, 0), (1, 0));
        var died = TestMatch.From("rC@1 b:Gunner r").Capture().Attack((1, 0));

        Assert.Equal((20, 20), (left.StructureAt(0, 0).Health, died.StructureAt(0, 0).Health));
        Assert.Equal(5, died.Blue.Charges);
    }

    [Fact]
    public void A_join_pools_health_and_supplies_up_to_their_limits()
    {
        var match = TestMatch.From("r@6 r@7 b");
        (match.UnitAt(0, 0).Ammo, match.UnitAt(1, 0).Ammo) = (1, 2);

        var unit = Assert.Single(match.Join((0, 0), (1, 0)).Game.GetUnitsForPlayer(match.Red));

        // Health 6 + 7 = 13 is cut to 10, ammunition adds up to 1 + 2 = 3, and gas stays at its
        // limit. The unit that was joined, number 2, survives and has no move left.
        Assert.Equal((2, 10, 3, unit.Data.Gas, false), (unit.Id, unit.Health, unit.Ammo, (int)unit.Gas, unit.HasMove));
    }

    [Fact]
    public void Cargo_rides_with_its_transport_and_leaves_in_the_order_it_boarded()
    {
        var match = TestMatch.From("r r:Carrier r:Gunner ~ . . b").Load((0, 0), (1, 0)).Load((2, 0), (1, 0));

        match.Move((1, 0), (4, 0));
        Assert.Equal(HXUnitType.Carrier, match.UnitAt(4, 0).UnitType);
        // With cargo included, the lookup at the new tile finds the infantry that boarded first,
        // so the passengers' coordinates must have followed the carrier.
        Assert.Equal(1, match.Game.GetUnitAtTile((4, 0), includeCargoUnits: true)?.Id);

        match.Reload().Unload((5, 0));
        Assert.Equal(HXUnitType.LightInfantry, match.UnitAt(5, 0).UnitType);
        Assert.Equal(HXUnitType.Gunner, Assert.Single(match.UnitAt(4, 0).CargoUnits).UnitType);
    }

    [Fact]
    public void Cargo_dies_with_its_transport_and_no_id_is_used_again()
    {
        // The infantry sits in the APC and the APC in the carrier, so one kill must remove units 1
        // to 3 through two levels. Red's Ranger takes number 5 before the attack and Blue's takes
        // 6 after it, which shows that freed numbers stay unused.
        var match = TestMatch.From("r r:APC r:Carrier@1 b:Jet").Load((0, 0), (1, 0)).Load((1, 0), (2, 0))
            .Build(HXUnitType.Ranger, (0, 0)).EndTurn().Select((3, 0)).Attack((2, 0)).Build(HXUnitType.Ranger, (1, 0));

        Assert.Equal([4, 5, 6], match.Game.GetUnits().Select(unit => unit.Id));
        Assert.Null(match.Game.GetUnitAtTile((2, 0), includeCargoUnits: true));
    }

    [Theory]
    [InlineData(HXPowerType.Chaos, false)]
    [InlineData(HXPowerType.ShipIt, true)]
    public void A_new_unit_is_paid_for_and_waits_a_turn_unless_shipped(HXPowerType power, bool moves)
    {
        var match = TestMatch.From("Y1 $1 b").Power(power).Build(HXUnitType.LightInfantry, (0, 0));

        // Both powers leave the same money, so ShipIt changes when the unit may act and not what
        // it costs.
        Assert.Equal((2000, moves), (match.Red.Money, match.UnitAt(0, 0).HasMove));
    }

    [Fact]
    public void Second_chance_lets_only_aircraft_act_again()
    {
        // Both units use up their move first; otherwise the jet's move afterwards would prove
        // nothing about the power.
        var match = TestMatch.From("r . r:Jet . b").Move((0, 0), (1, 0)).Move((2, 0), (3, 0));

        match.Power(HXPowerType.SecondChance);

        Assert.Equal((false, true), (match.UnitAt(1, 0).HasMove, match.UnitAt(3, 0).HasMove));
    }
}
