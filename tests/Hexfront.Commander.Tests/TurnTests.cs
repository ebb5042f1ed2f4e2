/*
 * Checks the commander's conduct over whole turns and matches: that it wins, repeats itself
 * exactly, ends its turn once and takes its steps in the right order. Most tests draw a small
 * board and search the events of PlayCommanderTurn; the long ones run a CheckedMatch on built-in
 * maps. Two tests go below that level and drive CommanderTurn or the goals by hand.
 */
using Hexfront.Commander.Combat;
using Hexfront.Model.Json;
using Hexfront.Model.Maps;

namespace Hexfront.Commander.Tests;

public sealed class TurnTests
{
    /// <summary>
    /// The win test finds the opponent as 1 - idleSeat, which works for seats 0 and 1, so maps for
    /// other numbers of players are left out.
    /// </summary>
    public static TheoryData<string> Duels =>
        [.. BuiltInMaps.Official.Catalogue().Where(map => map.Value.Players == 2).Select(map => map.Key)];

    [Theory]
    [MemberData(nameof(Duels))]
    public void It_beats_an_army_that_only_ends_its_turns(string map) => Assert.All([0, 1], idleSeat =>
    {
        // The map is loaded anew for each seat, so the second match does not start from the first
        // one's end.
        var game = new TestMatch(BuiltInMaps.Official.Load(map)).Game;

        var match = new CheckedMatch(game).PlayThrough(lastDay: 60, idle: game.GamePlayers[idleSeat]);

        Assert.Empty(match.IllegalEvents);
        Assert.Equal(HXPlayerGameOutcome.Won, game.GamePlayers[1 - idleSeat].GameOutcome);
    });

    [Fact]
    public void A_match_repeats_exactly()
    {
        // Builds a separate match at each call and returns its full state as JSON, so a choice
        // that hung on chance or on unstable ordering would show as a difference.
        static string Play() => new CheckedMatch(
            new TestMatch(BuiltInMaps.Official.Load("Typhoon"), config => config.FogOfWar = true).Game)
            .PlayThrough(lastDay: 12).Game.ToJson();

        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void With_nothing_to_do_one_call_ends_the_turn_and_further_calls_do_nothing()
    {
        var match = new CheckedMatch(TestMatch.From("r ~ b").Game);
        // The commander is fetched before the first call, because CurrentPlayer changes once the
        // turn has ended.
        var (commander, before) = (match.Commander(match.Game.CurrentPlayer), match.Game.LastEventId);

        commander.NotifyGameEventQueueFinished();
        commander.NotifyGameEventQueueFinished();

        // The two new events are the end of this turn and the start of the next. A second call
        // that did anything would push the count past 2.
        Assert.Equal((2, before + 2), (match.Game.CurrentPlayer.Number, match.Game.LastEventId));
    }

    [Fact]
    public void Beaten_in_its_own_turn_it_buys_nothing_and_its_turn_ends_once()
    {
        // Red's one unit has 1 health and faces a HeavyMech, so it can fall in Red's own turn. The
        // factory and the money would allow a purchase, and the third player's unit keeps an
        // opponent for Blue on the board.
        var match = TestMatch.From("Y1 r@1 b:HeavyMech ~ o");
        match.Red.Money = 20_000;

        var events = match.PlayCommanderTurn();

        Assert.False(match.Red.IsActive);
        Assert.Empty(events.OfType<HXUnitBuild>());
        Assert.Single(events.OfType<HXTurnEvent>(), turn => turn.TurnEventType == HXTurnEventType.End);
    }

    [Fact]
    public void After_a_turn_ended_from_outside_the_next_one_starts_from_the_top()
    {
        var board = TestMatch.From("Y1 Y1 r . . . . V C C C C C C C C C C C C ~ b");
        board.Red.Money = 9000;
        var match = new CheckedMatch(board.Game);
        // Each pass lets the commander take a further step, and the loop stops at the first
        // purchase, in the middle of the buying stage. The board must therefore lead to a
        // purchase.
        while (match.Game.GameEvents[^1] is not HXUnitBuild)
        {
            match.Commander(board.Red).NotifyGameEventQueueFinished();
        }

        match.EndTurn();
        match.EndTurn();

        // The village is five tiles from the infantry, so it is reached on the second day. A
        // commander that went on from the buying stage would pass the captures by.
        Assert.NotEmpty(match.PlayTurn().OfType<HXUnitCapture>());
    }

    [Theory]
    [InlineData("r:Gunner . . . . . b", true)] // five tiles to move and one to strike
    [InlineData("r:Gunner . . . . . . b", false)]
    [InlineData("r:Artillery . . b", true)] // as far as it shoots
    [InlineData("r:Artillery . b", true)]
    [InlineData("r:Artillery b", false)] // too near for a gun
    public void It_attacks_what_is_just_within_its_reach(string row, bool attacks)
    {
        var match = TestMatch.From(row);

        Assert.Equal(attacks, match.PlayCommanderTurn().OfType<HXUnitAttack>().Any());
    }

    /// <summary>
    /// The HeavyInfantry's capture is the dividing mark between good and poor attacks. The rows
    /// with 400 and 390 pin the limit closely; the second enemy in the last one keeps the kill from
    /// taking Blue's last unit.
    /// </summary>
    [Theory]
    [InlineData("r:Gunner b:APC", true)] // worth 500, with the attacks that are clearly worth it
    [InlineData("r b:APC", false)] // worth little, once all else is done
    [InlineData("r b@6", true)] // worth 400, just enough
    [InlineData("r b@4 ~ b", false)] // worth 390, though it destroys the unit
    public void A_good_attack_comes_before_the_heavy_infantry_captures_and_a_poor_one_after(string duel, bool first)
    {
        var match = TestMatch.From($"r:HeavyInfantry C ~ {duel}");

        var events = match.PlayCommanderTurn();

        Assert.Equal(first, events.FindIndex(step => step is HXUnitAttack) < events.FindIndex(step => step is HXUnitCapture));
    }

    [Fact]
    public void Light_infantry_leaves_a_village_to_the_heavy_infantry_that_is_nearer_to_it()
    {
        // The village is within a day's walk of both, three tiles for the light infantry and one
        // for the heavy. Since light infantry captures earlier in the turn, it has to hold back
        // for the other to get there.
        var match = TestMatch.From("r . r:HeavyInfantry V ~ b");

        var capture = Assert.Single(match.PlayCommanderTurn().OfType<HXUnitCapture>());

        Assert.Equal(HXUnitType.HeavyInfantry, capture.Unit.UnitType);
    }

    [Theory]
    [InlineData("H1 r@7 V ~ b", true, 1)]
    [InlineData("H1 r@7 V ~ b", false, 0)]
    [InlineData("rH1@7 . V ~ b", true, 0)]
    public void The_capture_goes_ahead_whether_or_not_its_power_is_to_be_had(string row, bool powers, int bought)
    {
        var match = TestMatch.From(row, config => config.Powers = powers);
        match.Red.Charges = 30;

        var events = match.PlayCommanderTurn();

        Assert.Equal(bought, events.OfType<HXPowerEvent>().Count());
        // With 7 health the village falls in one go if the booster was bought; without it the
        // capture begins but stays unfinished.
        Assert.Equal(bought == 1, events.OfType<HXUnitCapture>().Single().CaptureCompleted);
    }

    [Fact]
    public void A_power_that_never_arrived_is_not_asked_for_again()
    {
        var match = TestMatch.From("H1 r@7 V ~ b");
        match.Red.Charges = 30;
        var turn = new CommanderTurn(match.RedArmy());

        // The power command is taken but never carried out on the match, so the second call sees
        // the same board and must still move on to the capture.
        Assert.IsType<HXPowerEvent>(turn.NextCommand()?.Events[^1]);
        Assert.IsType<HXUnitCapture>(turn.NextCommand()?.Events[^1]);
    }

    [Fact]
    public void A_goal_that_cannot_be_carried_out_costs_the_unit_its_move()
    {
        var match = TestMatch.From("C ~ r ~ r ~ b");
        var army = match.RedArmy();

        // Water shuts both units in, so neither goal can be reached. The two goals share one army,
        // which lets the last check see that both units are spent despite the empty event lists.
        Assert.Empty(new HXCaptureGoal(match.UnitAt(2, 0), match.StructureAt(0, 0), army).Execute().Events);
        Assert.Empty(
            new HXCombatGoal(match.UnitAt(4, 0), match.UnitAt(6, 0), match.Map[(5, 0)], army).Execute().Events);
        Assert.Empty(army.ReadyUnits);
    }
}
