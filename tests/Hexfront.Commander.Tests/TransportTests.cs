namespace Hexfront.Commander.Tests;

public sealed class TransportTests
{
    [Fact]
    public void Infantry_is_flown_over_the_water_and_captures_on_the_next_day()
    {
        var match = TestMatch.From("r r:Dropship ~ ~ . . V ~ b");

        match.PlayCommanderTurn();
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

        Assert.Equal(2, unloads.DistinctBy(unload => unload.UnloadTileCoordinate).Count());
    }

    [Fact]
    public void A_unit_does_not_board_from_farther_than_its_gas_takes_it()
    {
        var match = TestMatch.From("r . . r:Dropship ~ ~ C ~ b");
        match.UnitAt(0, 0).Gas = 1;
        match.UnitAt(3, 0).HasMove = false;

        Assert.Empty(match.PlayCommanderTurn().OfType<HXUnitTransport>());
    }

    [Fact]
    public void A_unit_two_turns_from_its_goal_walks()
    {
        var match = TestMatch.From("r:APC r . . . . . C ~ b");

        Assert.Empty(match.PlayCommanderTurn().OfType<HXUnitTransport>());
    }
}
