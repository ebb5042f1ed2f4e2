/*
 * Plays one commander turn on each drawn board and compares it, line by line, with a recorded
 * text. PlayCommanderTurn returns the events, Describe turns each into a line, and AssertTurn
 * joins and compares them. Coordinates are column and row, with row 0 at the bottom of the
 * drawing. The closing End and Start lines are Red's turn ending and the next player's beginning.
 */
namespace Hexfront.Commander.Tests;

/// <summary>
/// Whole turns on fixed boards, each move in its place. The order in which a commander does things is a rule of its
/// own, so a turn that comes out in another order fails here even when every move in it is sound.
/// To renew a recording after a rule has changed on purpose, read the turn that the failure prints, and if it is
/// what the new rule should bring, paste it over the old one.
/// </summary>
public sealed class TurnRecordTests
{
    [Fact]
    public void It_captures_then_takes_a_power_then_attacks_then_resupplies_then_captures_with_heavy_infantry()
    {
        // The board gives each stage something to do. The 30 charges pay for the power, and the
        // Gunner at (2,0) has no ammo, so the APC has a reason to drive up beside it. The
        // HeavyInfantry stands next to its city from the start, yet its capture has to come last.
        var match = TestMatch.From(
            """
            r               V . . ~ ~ ~ r:LightMech b:Gunner
            ~               ~ ~ ~ ~ ~ ~ r:LightMech b:Gunner
            r:HeavyInfantry C ~ ~ ~ ~ ~ r:LightMech b:Gunner
            ~               ~ ~ ~ ~ ~ ~ ~           ~
            r:APC           . r:Gunner ~ ~ ~ ~ ~    H1
            """,
            config => config.Powers = true);
        (match.Red.Charges, match.UnitAt(2, 0).Ammo) = (30, 0);

        AssertTurn(
            match,
            """
            LightInfantry (0,4) moves to (1,4)
            LightInfantry captures Village (1,4)
            takes MechBooster
            LightMech (7,2) attacks Gunner (8,2)
            LightMech (7,3) attacks Gunner (8,3)
            LightMech (7,4) attacks Gunner (8,4)
            APC (0,0) moves to (1,0)
            HeavyInfantry (0,2) moves to (1,2)
            HeavyInfantry captures City (1,2)
            turn End
            turn Start
            """);
    }

    [Fact]
    public void It_resupplies_then_flushes_out_then_loads_and_carries_then_fires_then_captures_then_makes_poor_attacks()
    {
        // In the fog the Artillery fires at the Gunner on (3,6) after the Probe has driven up to
        // (2,6), so scouting has to come before shooting. The city at (13,4) is far enough from
        // the infantry for the APC to carry it.
        var match = TestMatch.InFog(
            """
            r:Probe         . . bF:Gunner . r:Artillery ~ ~ ~ ~ ~ ~ ~ ~
            ~               ~ ~ ~         ~ ~           ~ ~ ~ ~ ~ ~ ~ ~
            r               r:APC . . . . . . . . . . . C
            ~               ~ ~ ~         ~ ~           ~ ~ ~ ~ ~ ~ ~ ~
            r:HeavyInfantry C ~ r         b:APC ~       ~ ~ ~ ~ ~ ~ ~ ~
            ~               ~ ~ ~         ~ ~           ~ ~ ~ ~ ~ ~ ~ ~
            r:APC           . . r:Gunner  ~ ~           ~ ~ ~ ~ ~ ~ ~ ~
            """);
        // An empty Gunner is what sends the APC from (0,0) to (2,0) as the first move of the turn.
        match.UnitAt(3, 0).Ammo = 0;

        AssertTurn(
            match,
            """
            APC (0,0) moves to (2,0)
            Probe (0,6) moves to (2,6)
            LightInfantry (0,4) moves to (1,4)
            LightInfantry boards APC
            APC (1,4) moves to (7,4)
            Artillery (5,6) attacks Gunner (3,6)
            HeavyInfantry (0,2) moves to (1,2)
            HeavyInfantry captures City (1,2)
            LightInfantry (3,2) attacks APC (4,2)
            turn End
            turn Start
            """);
    }

    [Fact]
    public void On_the_day_after_boarding_it_sets_its_cargo_down_then_captures_then_attacks_with_what_it_set_down()
    {
        var match = TestMatch.From(
            """
            r           . r:Dropship ~ ~         ~ ~ ~ ~ . . V . .
            ~           ~ ~          ~ ~         ~ ~ ~ ~ ~ ~ ~ ~ ~
            r:LightMech . .          . r:Carrier ~ ~ ~ ~ . . . . b:Gunner
            """);
        // Load takes the cargo's tile first and the transport's second. Ending both players' turns
        // brings Red round again with its units already aboard, so this turn opens with the
        // unloading. The cargo set down then still moves and acts on the same day.
        match.Load((0, 2), (2, 2)).Load((0, 0), (4, 0)).EndTurn().EndTurn();

        AssertTurn(
            match,
            """
            Carrier (4,0) moves to (8,0)
            Carrier sets LightMech down at (9,0)
            Dropship (2,2) moves to (8,2)
            Dropship sets LightInfantry down at (9,2)
            LightInfantry (9,2) moves to (11,2)
            LightInfantry captures Village (11,2)
            LightMech (9,0) moves to (12,0)
            LightMech (12,0) attacks Gunner (13,0)
            turn End
            turn Start
            """);
    }

    [Fact]
    public void It_attacks_at_any_odds_then_advances_guns_last_then_closes_up_then_clears_the_factory_and_buys()
    {
        // The Artillery at (0,2) stands on Red's factory. It has to move off to (1,2) before
        // LightInfantry can be bought on that tile, which is why the purchase closes the turn. The
        // other Artillery advances after the LightMech of the top row, and the Gunner then closes
        // up to (3,4), behind the LightMech that attacked.
        var match = TestMatch.From(
            """
            r:LightMech   . . . .           .            . . . . b:HeavyMech
            ~             ~ ~ ~ ~           ~            ~ ~ ~ ~ ~
            r:Gunner      . . . r:LightMech b:HeavyMech  ~ ~ ~ ~ ~
            ~             ~ ~ ~ ~           ~            ~ ~ ~ ~ ~
            rY1:Artillery . ~ ~ ~           ~            ~ ~ ~ ~ ~
            ~             ~ ~ ~ ~           ~            ~ ~ ~ ~ ~
            r:Artillery   . . . .           .            . . . . b:HeavyMech
            """);
        match.Red.Money = 12_000;

        AssertTurn(
            match,
            """
            LightMech (4,4) attacks HeavyMech (5,4)
            LightMech (0,6) moves to (5,6)
            Artillery (0,0) moves to (4,0)
            Gunner (0,4) moves to (3,4)
            Artillery (0,2) moves to (1,2)
            buys LightInfantry at (0,2)
            turn End
            turn Start
            """);
    }

    static void AssertTurn(TestMatch match, string recorded)
    {
        // The whole turn is played before its first event is described, so a failure can show the
        // full turn and not just the first line that differs.
        var played = string.Join('\n', match.PlayCommanderTurn().Select(Describe));
        // A raw string takes its line endings from the source file, so they are brought to the \n
        // that joins the played lines; otherwise the same turn could fail on another checkout.
        Assert.True(played == recorded.ReplaceLineEndings("\n"), $"The turn now goes:\n{played}");
    }

    /// <summary>
    /// The arm for loading must stay above the plain HXUnitTransport arm, which words whatever
    /// reaches it as an unloading. An event with no arm of its own is still written, by its type,
    /// so that it cannot slip into a turn unnoticed.
    /// </summary>
    static string Describe(HXGameEvent gameEvent) => gameEvent switch
    {
        HXUnitMove move => $"{move.Unit.UnitType} {move.StartTileCoordinate} moves to {move.EndTileCoordinate}"
            + (move.IsPathObstructed ? ", ambushed" : ""),
        HXUnitAttack attack => $"{attack.AttackUnit.UnitType} {attack.AttackFromTileCoord} attacks "
            + $"{attack.DefendUnit.UnitType} {attack.DefendTileCoord}",
        HXUnitCapture capture =>
            $"{capture.Unit.UnitType} captures {capture.Structure.StructureType} {capture.Structure.TileCoordinate}",
        HXUnitTransport { EventType: HXGameEventType.UnitTransportLoad } load =>
            $"{load.CargoUnit.UnitType} boards {load.TransportUnit.UnitType}",
        HXUnitTransport unload =>
            $"{unload.TransportUnit.UnitType} sets {unload.CargoUnit.UnitType} down at {unload.UnloadTileCoordinate}",
        HXUnitBuild build => $"buys {build.UnitType} at {build.TileCoordinate}",
        HXPowerEvent power => $"takes {power.PowerType}",
        HXTurnEvent turn => $"turn {turn.TurnEventType}",
        _ => $"{gameEvent.EventType}",
    };
}
