/*
 * Plays short matches through TestMatch to pin down what happens where one turn ends and the next
 * begins: income, supplies, powers and the day count. TestMatch.From hands back a match in which
 * red's first turn has already started, so red has its money before any other call. EndTurn passes
 * to the next player and returns the match; with two players, two calls in a row come back to red.
 */
namespace Hexfront.Model.Tests.Rules;

public class TurnFlowTests
{
    [Fact]
    public void A_turn_begins_with_income_and_moves_and_ends_without_them()
    {
        var match = TestMatch.From("r H1 C1 V1 $1 C b");
        Assert.Equal((4500, 0), (match.Red.Money, match.Blue.Money));
        Assert.Equal((true, false), (match.UnitAt(0, 0).HasMove, match.UnitAt(6, 0).HasMove));
        Assert.Equal((1, 0), match.Red.LastTileCoordinate);

        match.EndTurn();
        Assert.Equal((false, true), (match.UnitAt(0, 0).HasMove, match.UnitAt(6, 0).HasMove));
    }

    [Theory]
    [InlineData("rC1@6", 7, SupplyType.HealthAmmoGas)]
    [InlineData("rY1:Gunner@6", 8, SupplyType.HealthAmmoGas)]
    [InlineData("rA1:Jet@9", 10, SupplyType.HealthAmmoGas)]
    [InlineData("rC1:Gunner", 10, SupplyType.AmmoGas)]
    [InlineData("rC1:Jet@6", 6, SupplyType.None)]
    [InlineData("rH1@6", 6, SupplyType.None)]
    [InlineData("rC2@6", 6, SupplyType.None)]
    public void Own_structures_repair_and_refill_the_units_that_they_suit(string tile, int health, SupplyType supply)
    {
        // Repair stops at 10: the jet at 9 on its own A1 gains one, while the gunner at 6 on Y1
        // gains two. A gunner already at full health still gets its gas, reported as AmmoGas.
        var match = TestMatch.From($"{tile} b");
        var unit = match.UnitAt(0, 0);
        unit.Gas = 1;

        var start = (HXTurnEvent)match.EndTurn().EndTurn().Executed[^1];

        Assert.Equal((health, supply), (unit.Health, start.Supplies.GetValueOrDefault(unit)));
        Assert.Equal(supply != SupplyType.None, unit.Gas == unit.Data.Gas);
    }

    [Fact]
    public void An_APC_refills_its_owners_neighbours_even_from_inside_a_carrier_but_cargo_is_not_repaired()
    {
        // The APC from (0,0) rides in the carrier at (1,0), so (2,0) is next to it and (3,0) is
        // one tile too far.
        var match = TestMatch.From("r:APC@5 rC1:Carrier r r b").Load((0, 0), (1, 0));
        match.Game.GetUnits().ForEach(unit => unit.Gas = 1);

        match.EndTurn().EndTurn();

        Assert.Equal([match.UnitAt(2, 0)], match.Game.GetUnits().Where(unit => unit.Gas > 1));
        Assert.Equal(5, match.UnitAt(1, 0).CargoUnits[0].Health);
    }

    [Fact]
    public void A_power_lasts_through_the_enemys_turn()
    {
        var match = TestMatch.From("r b").Power(HXPowerType.Chaos).EndTurn();
        Assert.Equal((0, HXPowerType.Chaos), (match.Red.Charges, match.Red.GetUsablePower()));

        Assert.False(match.EndTurn().Red.HasEquippedPower());
    }

    /// <summary>
    /// Turns count from 0 to 5, so 9 never comes and red stays. At 2 red quits during orange's turn
    /// and at 3 during its own second turn; both leave the same list, with day 2 opening on blue.
    /// </summary>
    [Theory]
    [InlineData(9, "1:Red 1:Blue 1:Orange 2:Red 2:Blue 2:Orange")]
    [InlineData(0, "1:Blue 1:Orange 2:Blue 2:Orange 3:Blue 3:Orange")]
    [InlineData(2, "1:Red 1:Blue 1:Orange 2:Blue 2:Orange 3:Blue")]
    [InlineData(3, "1:Red 1:Blue 1:Orange 2:Blue 2:Orange 3:Blue")]
    public void The_day_advances_once_a_round_whenever_the_first_player_drops_out(int redQuitsAt, string turns)
    {
        var match = TestMatch.From("r b o");
        List<string> seen = [];

        // A save made as a turn ends already knows the day on which the next one begins.
        var dayOfNextMove = 0;
        match.Referee.EventExecuted += executed =>
        {
            if (executed is HXTurnEvent { TurnEventType: HXTurnEventType.End })
            {
                dayOfNextMove = match.Game.GetDayOfNextMove();
            }
        };

        for (var turn = 0; turn < 6; turn++)
        {
            if (turn == redQuitsAt)
            {
                match.Surrender(match.Red);
            }

            seen.Add($"{match.Game.Day}:{match.Game.CurrentPlayer.Color}");
            match.Reload().EndTurn();
            Assert.Equal(match.Game.Day, dayOfNextMove);
        }

        Assert.Equal(turns, string.Join(' ', seen));
    }
}
