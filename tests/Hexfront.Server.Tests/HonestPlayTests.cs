using Hexfront.Model.Events;
using Hexfront.Model.Maps;

namespace Hexfront.Server.Tests;

/// <summary>Whole matches through the real server, which referees every state: no honest turn is refused.</summary>
public sealed class HonestPlayTests : ServerTest
{
    const int LastDay = 20;

    /// <summary>
    /// Red's bombers stand below four charged reactors, and Red has a city, a factory and a vault to spend from. A
    /// mech faces a row of forest, a gunship open sky, the artillery Blue's infantry four tiles off.
    /// </summary>
    const string PowerRange = """
        n:BatteryFull n:BatteryFull n:BatteryFull n:BatteryFull r:Gunship . . . b:LightMech H2
        r:Bomber      r:Bomber      r:Bomber      r:Bomber      .        . . . .           b
        H1            C1            Y1            $1            rV       . . . .           .
        r:LightMech   F             F             F             F        F F r:Artillery .   .
        """;

    /// <summary>Red can build, board, capture and strike; Blue's rangers can hurt two of Red's infantry.</summary>
    const string ProvingGround = """
        H1 r          r          r:APC    r        . H2
        Y1 .          .          .        rV2      . .
        .  bD:Ranger  bD:Ranger  r:Bomber r:Bomber . .
        """;

    public static TheoryData<HXPowerType> PowersForSale =>
        [.. Enum.GetValues<HXPowerType>().Where(EventRules.IsPowerForSale)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Commanders_play_a_match_through_the_server_and_every_turn_is_accepted(bool fog)
    {
        var map = BuiltInMaps.Official.Catalogue().Values
            .Where(record => record.Players == 2)
            .MinBy(record => record.Width * record.Height)!;
        var players = await Server.RegisterFriendsAsync("Ann", "Bob");
        var key = await players[0].InviteAsync(map, players, config => (config.FogOfWar, config.Powers) = (fog, true));

        HXGame last;
        do
        {
            var standing = await players[0].PeekAsync(key);
            var turn = await players.Single(player => player.Id == standing.CurrentPlayer).BeginTurnAsync(key);
            await new CommanderTurn(turn).PlayAsync();
            last = turn.Match.Game;
        }
        while (last.IsGameActive() && last.Day <= LastDay);

        var kinds = last.GameEvents.Select(gameEvent => gameEvent.EventType).ToHashSet();
        Assert.Superset(
            new HashSet<HXGameEventType>
            {
                HXGameEventType.UnitMove, HXGameEventType.UnitAttack, HXGameEventType.UnitCapture,
                HXGameEventType.UnitBuild,
            },
            kinds);
        Assert.Equal(last.ToJson(), (await players[1].PeekAsync(key)).Game!.ToJson());
    }

    [Fact]
    public async Task Builds_joins_loads_unloads_captures_and_a_destroyed_army_are_accepted()
    {
        var (ann, bob, key) = await StartDuelAsync(ProvingGround);
        var turn = await ann.BeginTurnAsync(key);
        turn.Match.Build(HXUnitType.LightInfantry, (0, 1)).Select((4, 1)).Capture();
        await turn.SaveAsync();
        turn.Match.Load((4, 2), (3, 2)).Move((3, 2), (5, 2)).Unload((5, 1));
        await turn.EndAsync();

        await bob.PlayTurnAsync(key, match => match.Select((1, 0)).Attack((1, 2)).Select((2, 0)).Attack((2, 2)));

        var final = await ann.PlayTurnAsync(key, match => match
            .Join((1, 2), (2, 2))
            .Select((3, 0)).Attack((2, 0))
            .Move((4, 0), (1, 1)).Attack((1, 0)));

        var outcomes = final.GameEvents.OfType<HXTurnEvent>().Select(step => (step.TurnEventType, step.PlayerNumber));
        Assert.Equal(
            [(HXTurnEventType.PlayerDefeated, 2), (HXTurnEventType.PlayerLost, 2), (HXTurnEventType.PlayerWon, 1)],
            outcomes.Where(step => step.TurnEventType >= HXTurnEventType.PlayerDefeated).Take(3));
        Assert.Contains(final.GameEvents, gameEvent => gameEvent is HXUnitJoin);
        var stored = await bob.PeekAsync(key);
        Assert.Equal((MatchStatus.Complete, final.ToJson()), (stored.Status, stored.Game!.ToJson()));
    }

    [Fact]
    public async Task Taking_the_last_HQ_is_accepted_as_the_win()
    {
        var (ann, bob, key) = await StartDuelAsync("H1 r . rH2");
        await ann.PlayTurnAsync(key, match => match.Select((3, 0)).Capture());
        await bob.PlayTurnAsync(key);

        var final = await ann.PlayTurnAsync(key, match => match.Select((3, 0)).Capture());

        Assert.Equal(HXPlayerGameOutcome.Won, final.GetPlayer(1)!.GameOutcome);
        Assert.Equal(MatchStatus.Complete, (await bob.PeekAsync(key)).Status);
    }

    [Theory]
    [MemberData(nameof(PowersForSale))]
    public async Task A_power_bought_and_used_in_a_scripted_turn_is_accepted(HXPowerType power)
    {
        var (ann, bob, key) = await StartDuelAsync(PowerRange, config => config.Powers = true);
        var turn = await ann.BeginTurnAsync(key);
        for (var x = 0; x < 4; x++)
        {
            turn.Match.Select((x, 2)).Attack((x, 3));
        }

        turn.Match.Power(power);
        Assert.Equal(power, turn.Match.Red.GetUsablePower());
        Use(power, turn.Match);
        await turn.SaveAsync();
        await new CommanderTurn(turn).PlayAsync();

        foreach (var mover in new[] { bob, ann })
        {
            if ((await ann.PeekAsync(key)).Status == MatchStatus.Pending)
            {
                await new CommanderTurn(await mover.BeginTurnAsync(key)).PlayAsync();
            }
        }

        Assert.Contains(
            (await ann.PeekAsync(key)).Game!.GameEvents,
            gameEvent => gameEvent is HXPowerEvent bought && bought.PowerType == power);
    }

    /// <summary>Does what the power allows and nothing else does.</summary>
    static void Use(HXPowerType power, TestMatch match)
    {
        switch (power)
        {
            case HXPowerType.Workshop:
                match.Build(HXUnitType.Probe, (1, 1));
                break;
            case HXPowerType.ShipIt:
                match.Build(HXUnitType.LightInfantry, (2, 1)).Move((2, 1), (2, 0));
                break;
            case HXPowerType.SecondChance:
                match.Move((0, 2), (4, 2));
                break;
            case HXPowerType.Trailblazer:
                match.Move((0, 0), (6, 0));
                break;
            case HXPowerType.AirBooster:
                match.Move((4, 3), (9, 0));
                break;
            case HXPowerType.RangeBooster:
                match.Select((7, 0)).Attack((9, 2));
                break;
            case HXPowerType.InfantryBooster:
                match.Select((4, 1)).Capture();
                break;
        }
    }
}
