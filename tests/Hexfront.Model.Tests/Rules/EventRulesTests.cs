/*
 * Checks FindBrokenRule, which returns null for an event that the rules allow and otherwise a text
 * that names the fault. Prepare turns the wording of a case into a match, an event that has not
 * been executed and, for a join, the event that is to follow. The judge sees the event between its
 * neighbours, because some rules depend on what came just before or comes next. A second test
 * covers the turn events, which depend on whose turn it is and on who has quit.
 */
namespace Hexfront.Model.Tests.Rules;

public class EventRulesTests
{
    /// <summary>
    /// The wording is the key that Prepare switches on, so it must match there letter for letter; a
    /// text that matches no case falls through to the unload at the end. The fault is only a
    /// fragment of the message. Many cases come in pairs that differ in one detail, so that the
    /// refusal can be put down to that detail.
    /// </summary>
    [Theory]
    [InlineData("a route cut short by a hidden enemy", null)]
    [InlineData("the same route through the enemy", "cannot enter")]
    [InlineData("a ranged unit that has moved", "fires only where it stood")]
    [InlineData("a mech's route that walks back and forth", "comes back to (0,1)")]
    [InlineData("a route that ends where it began", "comes back to (0,1)")]
    [InlineData("a route a tile longer than the unit's reach", "beyond the unit's reach")]
    [InlineData("a route onto a friend with nothing after it", "ends on unit")]
    [InlineData("a route onto a friend that it joins", null)]
    [InlineData("a power bought at an occupied HQ", "no free HQ")]
    [InlineData("a mech built at a city", "builds a Probe")]
    [InlineData("a mech built at a city in a workshop", null)]
    [InlineData("a mech bought with a credit too few", "cannot pay")]
    [InlineData("a mech bought with its price exactly", null)]
    [InlineData("a power bought with a charge too few", "too few charges")]
    [InlineData("a power bought with its charges exactly", null)]
    [InlineData("an unload onto water", "cannot be set down")]
    [InlineData("an unload onto free ground", null)]
    public void An_order_is_judged_by_the_rules_before_it_runs(string order, string? fault)
    {
        var (game, gameEvent, next) = Prepare(order);

        // The last recorded event stands as the one before. A ranged unit's earlier move is found
        // there, and a new match already has the start of its first turn on record.
        var found = game.FindBrokenRule(gameEvent, game.GameEvents[^1], next);

        if (fault is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(fault, found);
        }
    }

    [Fact]
    public void Only_the_rules_decide_a_match_and_a_player_surrenders_only_for_itself_or_a_seat_that_has_quit()
    {
        // It is player 1's turn in the match. The config is a separate one in which slot 1, the
        // seat of player 2, has quit; it is handed over only where a surrender on behalf of that
        // seat is judged.
        var match = TestMatch.From("r . b");
        var quitters = TestMatch.FreeForAll(2);
        quitters.PlayerConfigs[1].Status = HXPlayerConfigStatus.Quit;

        Assert.Equal("only the rules decide that", Judge(HXTurnEventType.PlayerWon, 1));
        Assert.Equal("only the rules decide that", Judge(HXTurnEventType.GameOver, 0));
        Assert.Null(Judge(HXTurnEventType.PlayerDefeated, 1));
        Assert.Equal("the turn is not at that point", Judge(HXTurnEventType.PlayerDefeated, 2));
        // Without the config the same event was refused just above, so the quit status alone makes
        // the difference.
        Assert.Null(match.Game.FindBrokenRule(
            new HXTurnEvent(HXTurnEventType.PlayerDefeated, 2), null, null, quitters));
        // Player 1's turn is already under way, so it can end but not start again.
        Assert.Equal("the turn is not at that point", Judge(HXTurnEventType.Start, 1));
        Assert.Null(Judge(HXTurnEventType.End, 1));

        string? Judge(HXTurnEventType type, int player) =>
            match.Game.FindBrokenRule(new HXTurnEvent(type, player), null, null);
    }

    static (HXGame Game, HXGameEvent Event, HXGameEvent? Next) Prepare(string order)
    {
        // Cases that share a board are told apart by the start or the end of their wording.
        switch (order)
        {
            case "a route cut short by a hidden enemy" or "the same route through the enemy":
                {
                    var match = TestMatch.InFog("r . . b");
                    // The route runs onto the tile of the blue unit, which red cannot see. Along
                    // cuts it short at the hidden enemy, and the shortened move is legal. The
                    // plain constructor keeps the route whole, so that one is refused.
                    HXTileCoordinate[] route = [(1, 0), (2, 0), (3, 0)];
                    var move = order.StartsWith("a route", StringComparison.Ordinal)
                        ? HXUnitMove.Along(match.Game, match.UnitAt(0, 0), route, endsMove: true)!
                        : new HXUnitMove(match.UnitAt(0, 0), route);
                    return (match.Game, move, null);
                }

            case "a mech's route that walks back and forth" or "a route that ends where it began":
                {
                    var match = TestMatch.From("""
                        .            b
                        r:LightMech  .
                        .            .
                        """);
                    // The unit starts at (0,1), and a path does not list its starting tile. The
                    // first route crosses that tile twice and ends elsewhere, the second ends on
                    // it. Both are refused, so the start counts as a tile already visited.
                    HXTileCoordinate[] route = order.StartsWith("a mech", StringComparison.Ordinal)
                        ? [(0, 0), (0, 1), (0, 0), (0, 1), (0, 2)]
                        : [(0, 0), (0, 1)];
                    return (match.Game, new HXUnitMove(match.UnitAt(0, 1), route), null);
                }

            case "a route a tile longer than the unit's reach":
                {
                    var match = TestMatch.From("r:HeavyInfantry . . . b");
                    // Three steps are one too many for heavy infantry, and the ground is open, so
                    // only the distance can be at fault.
                    return (match.Game, new HXUnitMove(match.UnitAt(0, 0), [(1, 0), (2, 0), (3, 0)]), null);
                }

            case "a ranged unit that has moved":
                {
                    // The recorded move is changed so that it does not end the unit's move. The
                    // attack is then refused because a ranged unit has left its place, not because
                    // its move was over.
                    var match = TestMatch.From("r:Artillery . . . b").Move((0, 0), (1, 0));
                    ((HXUnitMove)match.Game.GameEvents[^1]).EndsMove = false;
                    return (match.Game, Strike(match, (1, 0), (4, 0)), null);
                }

            case "a route onto a friend with nothing after it" or "a route onto a friend that it joins":
                {
                    var match = TestMatch.From("r@4 r@4 b");
                    var (mover, friend) = (match.UnitAt(0, 0), match.UnitAt(1, 0));
                    var joins = order.EndsWith("joins", StringComparison.Ordinal);
                    // Moving onto a friend is legal only when the next event joins the two. The
                    // join is handed over as that next event and is not executed.
                    return (match.Game, new HXUnitMove(mover, [(1, 0)]), joins ? new HXUnitJoin(mover, friend) : null);
                }

            case "a power bought at an occupied HQ":
                {
                    // Red's own unit stands on its HQ, which is what blocks the purchase. The case
                    // with the charges uses the same board without that unit.
                    var match = TestMatch.From("rH1 . b", config => config.Powers = true);
                    return (match.Game, new HXPowerEvent(new HXPower(HXPowerType.OnePunch), match.Red), null);
                }

            case "a mech built at a city" or "a mech built at a city in a workshop":
                {
                    var match = TestMatch.From("C1 . b");
                    if (order.EndsWith("workshop", StringComparison.Ordinal))
                    {
                        match.Power(HXPowerType.Workshop);
                    }

                    // The money is exactly the price, so a refusal can only come from the building
                    // place. The Workshop power is what lets a city build a mech.
                    match.Red.Money = HXUnitData.For(HXUnitType.Probe).Cost;
                    return (match.Game, new HXUnitBuild(HXUnitType.Probe, (0, 0), match.Red.Money, match.Red), null);
                }

            case "a mech bought with a credit too few" or "a mech bought with its price exactly":
                {
                    var match = TestMatch.From("Y1 . b");
                    var price = HXUnitData.For(HXUnitType.Probe).Cost;
                    // One credit below the price and the price itself mark both sides of the
                    // limit.
                    match.Red.Money = order.EndsWith("exactly", StringComparison.Ordinal) ? price : price - 1;
                    return (match.Game, new HXUnitBuild(HXUnitType.Probe, (0, 0), price, match.Red), null);
                }

            case "a power bought with a charge too few" or "a power bought with its charges exactly":
                {
                    var match = TestMatch.From("H1 . b", config => config.Powers = true);
                    var power = new HXPower(HXPowerType.OnePunch);
                    // The limit for charges is tested in the same way, with the HQ left free.
                    match.Red.Charges = order.EndsWith("exactly", StringComparison.Ordinal) ? power.Cost : power.Cost - 1;
                    return (match.Game, new HXPowerEvent(power, match.Red), null);
                }

            default:
                {
                    // Loading empties (0,0), which then serves as the free ground beside the
                    // transport; (2,0), on its other side, is water. The cargo has to be read
                    // after the load, since the transport carries nothing before it.
                    var match = TestMatch.From("r r:APC ~ . b").Load((0, 0), (1, 0));
                    var (apc, cargo) = (match.UnitAt(1, 0), match.UnitAt(1, 0).CargoUnits[0]);
                    var place = order.EndsWith("water", StringComparison.Ordinal) ? (2, 0) : (0, 0);
                    return (match.Game, new HXUnitTransport(apc, cargo, place), null);
                }
        }
    }

    /// <summary>
    /// Builds the attack without executing it, so that the rules can judge one that TestMatch would
    /// have to play.
    /// </summary>
    static HXUnitAttack Strike(TestMatch match, HXTileCoordinate from, HXTileCoordinate at) =>
        new(match.UnitAt(from), match.UnitAt(at), match.Map[from], match.Map[at]);
}
