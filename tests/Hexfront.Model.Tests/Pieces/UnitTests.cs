/*
 * Checks the answers that a unit and the rules give about movement, reach, capture, supplies,
 * joining and transport. Most tests put one or two units in a row, set a power or a supply level,
 * and ask a single question. The power is either assigned to the player directly or played through
 * the match, and the unit must be asked only after that, since its answers depend on it.
 */
using static Hexfront.Model.Pieces.HXPowerType;

namespace Hexfront.Model.Tests.Pieces;

public class UnitTests
{
    // The battle shows a power on the units that it is active for.
    [Theory]
    [InlineData("r:Gunner", Chaos, Chaos)]
    [InlineData("r:APC", Chaos, Chaos)]
    [InlineData("r:APC", Medic, Medic)]
    [InlineData("r:Gunner", Medic, None)]
    public void A_power_is_active_for_the_units_that_it_changes(string row, HXPowerType power, HXPowerType active)
    {
        var match = TestMatch.From($"{row} b");
        match.Red.Power = new HXPower(power);

        Assert.Equal(active, match.UnitAt(0, 0).GetActivePower());
    }

    /// <summary>
    /// The bonus is added after gas has set its limit: a jet with 3 gas gets 3 + 2 = 5, and a
    /// LightMech with none still gets 1 from Trailblazer. Units that the power does not cover stay
    /// at the limit.
    /// </summary>
    [Theory]
    [InlineData("r:LightMech b", 0, None, 0)]
    [InlineData("r:LightMech b", 0, Trailblazer, 1)]
    [InlineData("r b", 0, Trailblazer, 0)]
    [InlineData("r:Jet b", 3, AirBooster, 5)]
    [InlineData("r:Dropship b", 3, AirBooster, 3)]
    public void Gas_limits_movement_but_not_a_powers_bonus(string row, int gas, HXPowerType power, int range)
    {
        var match = TestMatch.From(row);
        match.Red.Power = new HXPower(power);
        match.UnitAt(0, 0).Gas = gas;

        Assert.Equal(range, match.UnitAt(0, 0).GetActualMovementRange());
    }

    /// <summary>
    /// RangeBooster is in play in all three rows. It gives the Ranger 1 and the mountain adds
    /// another, while the infantry gains from neither.
    /// </summary>
    [Theory]
    [InlineData("rM:Ranger b", 2)]
    [InlineData("r:Ranger b", 1)]
    [InlineData("rM b", 0)]
    public void A_mountain_and_the_range_booster_each_extend_a_rangers_reach(string row, int bonus)
    {
        var unit = TestMatch.From(row).Power(RangeBooster).UnitAt(0, 0);

        Assert.Equal(unit.RangeMax + bonus, unit.GetActualAttackRangeMax());
    }

    /// <summary>
    /// A unit with 7 health captures 7 points. InfantryBooster lifts that to 11 and Diplomacy to
    /// 14, but against an HQ Diplomacy adds nothing.
    /// </summary>
    [Theory]
    [InlineData(InfantryBooster, HXStructureType.City, 11)]
    [InlineData(Diplomacy, HXStructureType.City, 14)]
    [InlineData(Diplomacy, HXStructureType.HQ, 7)]
    public void Powers_speed_every_capture_but_that_of_an_HQ(HXPowerType power, HXStructureType target, int points) =>
        Assert.Equal(points, TestMatch.From("r@7 b").Power(power).UnitAt(0, 0).GetCaptureAmount(target));

    [Theory]
    [InlineData("r:Gunship b", 5)]
    [InlineData("r:APC b", 4)]
    public void Gas_is_low_below_a_few_full_moves(string row, int moves)
    {
        var unit = TestMatch.From(row).UnitAt(0, 0);
        // Exactly this many full moves still counts as enough; one unit of gas less, below, tips
        // it over.
        unit.Gas = unit.MovementRange * moves;
        Assert.False(unit.HasLowGas() || unit.HasLowAmmo() || unit.HasCriticalSupplies());

        unit.Gas--;
        Assert.True(unit.HasLowGas());
    }

    /// <summary>
    /// Joining takes two units of one type that are not both at full health: 9 and 10 may join, 10
    /// and 10 may not. A Dropship takes infantry but no Gunner, and a Carrier takes an APC but no
    /// Jet.
    /// </summary>
    [Theory]
    [InlineData("r@9 r", true, false)]
    [InlineData("r r", false, false)]
    [InlineData("r@1 r:Ranger@1", false, false)]
    [InlineData("r r:Dropship", false, true)]
    [InlineData("r:Gunner r:Dropship", false, false)]
    [InlineData("r:APC r:Carrier", false, true)]
    [InlineData("r:Jet r:Carrier", false, false)]
    public void Who_may_join_or_board_whom(string pair, bool joins, bool boards)
    {
        var match = TestMatch.From($"{pair} b");

        Assert.Equal(joins, HXRules.CanUnitJoinUnit(match.UnitAt(0, 0), match.UnitAt(1, 0)));
        // The transport comes first here, so the order of the two units is the reverse of the line
        // above.
        Assert.Equal(boards, HXRules.CanUnitTransportUnit(match.UnitAt(1, 0), match.UnitAt(0, 0)));
    }

    [Fact]
    public void A_carrier_takes_two_units_and_no_loaded_APC()
    {
        var match = TestMatch.From("r r:APC r:Carrier r r r b").Load((0, 0), (1, 0)).Load((3, 0), (2, 0));
        var carrier = match.UnitAt(2, 0);
        // The APC is refused for the infantry inside it, not for lack of room: the next line shows
        // that the carrier still has a place.
        Assert.False(HXRules.CanUnitTransportUnit(carrier, match.UnitAt(1, 0)));
        Assert.True(HXRules.CanUnitTransportUnit(carrier, match.UnitAt(4, 0)));

        match.Load((4, 0), (2, 0));
        Assert.False(HXRules.CanUnitTransportUnit(carrier, match.UnitAt(5, 0)));
    }
}
