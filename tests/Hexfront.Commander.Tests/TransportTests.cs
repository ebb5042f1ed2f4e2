/*
 * Checks when units ride instead of walking, and what a ride is worth. The first four tests play
 * whole commander turns and look for HXUnitTransport events or their result; the last two call
 * HXTransportGoal.Rate directly, with the transport before the cargo.
 */
using Hexfront.Commander.Transport;

namespace Hexfront.Commander.Tests;

public sealed class TransportTests
{
    [Fact]
    public void Infantry_is_flown_over_the_water_and_captures_on_the_next_day()
    {
        var match = TestMatch.From("r r:Dropship ~ ~ . . V ~ b");

        match.PlayCommanderTurn();
        // The commander has ended Red's turn itself, so this EndTurn passes over the opponent's,
        // and Red then plays its second day.
        match.EndTurn().PlayCommanderTurn();

        Assert.Same(match.Red, match.StructureAt(6, 0).Player);
    }

    [Fact]
    public void A_carrier_sets_its_two_passengers_down_on_different_tiles()
    {
        var match = TestMatch.From("""
            r .         ~ ~ . . C ~ ~
            r r:Carrier ~ ~ . . C ~ b
            """);

        var unloads = match.PlayCommanderTurn().OfType<HXUnitTransport>()
            .Where(transport => transport.EventType == HXGameEventType.UnitTransportUnload);

        // Two units set down on one tile would count once here and give 1.
        Assert.Equal(2, unloads.DistinctBy(unload => unload.UnloadTileCoordinate).Count());
    }

    [Fact]
    public void A_unit_does_not_board_from_farther_than_its_gas_takes_it()
    {
        var match = TestMatch.From("r . . r:Dropship ~ ~ C ~ b");
        match.UnitAt(0, 0).Gas = 1;
        // The ship cannot come to meet the infantry, which has three tiles to go and gas for one.
        match.UnitAt(3, 0).HasMove = false;

        Assert.Empty(match.PlayCommanderTurn().OfType<HXUnitTransport>());
    }

    [Fact]
    public void A_unit_two_turns_from_its_goal_walks()
    {
        // The city is six tiles from the infantry, two days at three tiles a day, and the APC
        // beside it is still left unused.
        var match = TestMatch.From("r:APC r . . . . . C ~ b");

        Assert.Empty(match.PlayCommanderTurn().OfType<HXUnitTransport>());
    }

    [Fact]
    public void A_ride_is_worth_the_walk_that_planning_found()
    {
        var match = TestMatch.From("r . . r:APC");
        var army = match.RedArmy();
        // The 12 stored here takes the place of the 100 that the next test expects where no
        // waypoint is set. It has to be in the same army that Rate is given.
        army.Waypoints[match.UnitAt(0, 0)] = new(match.Map[(3, 0)], default, 4, 12, 0);

        Assert.Equal(12 - 3 + 50 + 20, HXTransportGoal.Rate(match.UnitAt(3, 0), match.UnitAt(0, 0), army).Rating);
    }

    /// <summary>
    /// The last term changes with the pairing of cargo and transport, from 20 to 40. Where water
    /// cuts the two off from each other, both the 3 tiles of approach and the 50 drop out.
    /// </summary>
    [Theory]
    [InlineData("r . . r:APC", 100 - 3 + 50 + 20)]
    [InlineData("r:Ranger . . r:APC", 100 - 3 + 50 + 30)]
    [InlineData("r . . r:Dropship", 100 - 3 + 50 + 40)]
    [InlineData("r:LightMech . . r:Carrier", 100 - 3 + 50 + 40)]
    [InlineData("r . ~ ~ ~ ~ ~ ~ ~ ~ r:APC", 100 + 20)] // no way there and nowhere to meet
    public void A_ride_is_worth_the_walk_it_saves_less_the_way_to_the_transport(string row, float rating)
    {
        var match = TestMatch.From(row);
        var (cargo, transport) = (match.UnitAt(0, 0), match.UnitAt(row.Split(' ').Length - 1, 0));

        Assert.Equal(rating, HXTransportGoal.Rate(transport, cargo, match.RedArmy()).Rating);
    }
}
