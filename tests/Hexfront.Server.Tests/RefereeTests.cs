/*
 * Checks that the server works out for itself where a turn leads, and refuses a state or an order
 * that the rules do not support. Each turn test starts from SaveFirstStepAsync, which leaves a
 * stored state at version 2. Alterations and Overreaches play an honest attack and edit the JSON
 * it sends through Alter, while Breaches send events that break a rule. Each test then checks the
 * reason for the refusal and that the stored match is unchanged. The creation test does the same
 * for a match's first state.
 */
using System.Text.Json.Nodes;
using Hexfront.Model.Events;

namespace Hexfront.Server.Tests;

/// <summary>A hostile player's device plays the turn, and then changes what it sends.</summary>
public sealed class RefereeTests : ServerTest
{
    /// <summary>Red's bomber can strike the infantry below it or the APC beside it; Red has 2000 to spend.</summary>
    const string Range = """
        H1 r:Bomber b:APC H2 .
        Y1 bD       .     .  b
        """;

    /// <summary>
    /// Pairs a piece of the expected error text with an edit for Alter. The coordinates count from
    /// the bottom left, so Blue's APC stands at (2,1), and setting its y to 0 must be reported as
    /// tile (2,0).
    /// </summary>
    public static TheoryData<string, string> Alterations => new()
    {
        { "player 1's money is 999000", "GamePlayers.0.Money=999000" },
        { "player 1's charges is 99", "GamePlayers.0.Charges=99" },
        { "health is 1,", "APC.Health=1" },
        { "ammunition is 9,", "APC.Ammo=9" },
        { "gas is 1,", "APC.Gas=1" },
        { "move is", "APC.HasMove=!" },
        { "tile is (2,0)", "APC.TileCoordinate.y=0" },
        { "tile is (1,1)", "APC.TileCoordinate.x=1" },
        { "last map object id", "+APC" },
        { "a unit or structure's id", "-APC" },
        { "owner is 1", "HQ2.PlayerNumber=1" },
        { "turn number is 4", "TurnNumber=4" },
        { "day is 2", "Day=2" },
        { "last map object id is 99", "LastMapObjectId=99" },
        { "Event 1 is Start of player 1", "GameEvents.0.TurnEventType=Start" },
        { "statistics under UnitsKilled is 5", "GamePlayers.0.PlayerStats.UnitsKilled=5" },
        { "power is Raze", "GamePlayers.0.CurrentPower.Type=Raze" },
    };

    /// <summary>
    /// Pairs a piece of the expected error text with what the player does in the turn. Most rows
    /// depend on the Range board: (4,0) is too far for the bomber at (1,1), and (2,1) is held by
    /// Blue's APC. Moving a unit on that board can make a row fail for another reason than the one
    /// it names.
    /// </summary>
    public static TheoryData<string, Action<TestMatch>> Breaches => new()
    {
        { "cannot act", match => match.Select((1, 1)).Attack((1, 0)).Attack((2, 1)) },
        { "not that player's turn", match => match.Do(new HXUnitMove(match.UnitAt(2, 1), [(3, 0)])) },
        { "comes back to (0,1)", match => match.Do(new HXUnitMove(match.UnitAt(1, 1), Zigzag(5))) },
        { "cannot enter", match => match.Do(new HXUnitMove(match.UnitAt(1, 1), [(2, 1), (3, 1)])) },
        { "out of range", match => match.Do(Strike(match, (1, 1), (4, 0))) },
        { "cannot pay", match => match.Build(HXUnitType.HeavyMech, (0, 0)) },
        { "builds a LightInfantry", match => match.Build(HXUnitType.LightInfantry, (2, 0)) },
        { "too few charges", match => match.Power(HXPowerType.HeavyBullets) },
        { "not for sale", match => match.Power(HXPowerType.CashOut) },
        { "only the rules decide", match => match.Do(new HXTurnEvent(HXTurnEventType.PlayerWon, 1)) },
        { "the turn is not at that point", match => match.Surrender(match.Blue) },
        { "passed to another seat", match => match.EndTurn().Do(new HXTurnEvent(HXTurnEventType.Start, 2)) },
    };

    /// <summary>Fields that the rules leave alone, filled past what the server holds or past their bounds.</summary>
    public static TheoryData<string, string, ReasonCode> Overreaches => new()
    {
        { "a name of 7.5 MB", "GamePlayers.0.Name=*7500000", ReasonCode.TooLarge },
        { "400,000 tiles seen", "GamePlayers.0.VisionTileCoordinates*400000", ReasonCode.TooLarge },
        { "a tile seen twice", "GamePlayers.0.VisionTileCoordinates*2", ReasonCode.InvalidState },
        { "a name of 5,000 letters behind a direction override", "GamePlayers.0.Name=\u202E*5000", ReasonCode.InvalidState },
        { "the other player's name", "GamePlayers.0.Name=Bob", ReasonCode.InvalidState },
        { "a power described in 100 KB", "GamePlayers.0.CurrentPower.Description=*100000", ReasonCode.UnfoundedState },
        { "a power under another name", "GamePlayers.1.CurrentPower.Name=Free Money", ReasonCode.UnfoundedState },
        { "a counter that the rules never started", "GamePlayers.0.PlayerStats.Junk=0", ReasonCode.UnfoundedState },
        { "another game's id", "GameId=elsewhere", ReasonCode.UnfoundedState },
        { "another kind of game", "GameType=Mission", ReasonCode.UnfoundedState },
        { "another name for the neutral player", "NeutralPlayer.Name=Bob", ReasonCode.UnfoundedState },
    };

    [Theory]
    [MemberData(nameof(Overreaches))]
    public async Task A_state_with_a_field_past_what_the_server_holds_or_past_its_bound_is_refused_and_nothing_is_stored(
        string field, string alteration, ReasonCode reason)
    {
        var refusal = await RefuseAlteredTurnAsync(alteration);

        // Here the first column only labels the failure message. The error text is not compared,
        // just the reason code.
        Assert.True(refusal.ReasonCode == reason, $"{field}: {refusal.Error}");
    }

    /// <summary>
    /// Besides the reason, the error has to name the difference, so that a state refused on some
    /// other ground does not pass. Letter case is ignored.
    /// </summary>
    [Theory]
    [MemberData(nameof(Alterations))]
    public async Task A_state_that_the_rules_do_not_lead_to_is_refused_and_nothing_is_stored(
        string difference, string alteration)
    {
        var refusal = await RefuseAlteredTurnAsync(alteration);

        Assert.Equal(ReasonCode.UnfoundedState, refusal.ReasonCode);
        Assert.Contains(difference, refusal.Error, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [MemberData(nameof(Breaches))]
    public async Task An_order_that_breaks_a_rule_is_refused_and_nothing_is_stored(string rule, Action<TestMatch> breach)
    {
        var (ann, key, stored) = await SaveFirstStepAsync();
        var turn = await ann.BeginTurnAsync(key);
        breach(turn.Match);

        // A breach that passes the turn on leaves someone other than Red as the current player,
        // and the flag then goes out as false.
        var save = turn.Save() with { UpdateMatchState = turn.Match.Game.CurrentPlayer == turn.Match.Red };
        var refusal = await Assert.ThrowsAsync<BackendException>(() => ann.RunAsync(Scripts.SubmitTurn, save));

        Assert.Equal(ReasonCode.BrokenRule, refusal.Failure.ReasonCode);
        Assert.Contains("breaks a rule", refusal.Failure.Error);
        Assert.Contains(rule, refusal.Failure.Error);
        // Creating the match made version 1 and the first save version 2. A refused order that had
        // been stored after all would show as 3 or as different JSON.
        Assert.Equal((stored, 2ul), ((await ann.PeekAsync(key)).Game!.ToJson(), (await ann.PeekAsync(key)).Version));
    }

    [Theory]
    [InlineData("GamePlayers.0.Money=999000", ReasonCode.UnfoundedState)]
    [InlineData("GamePlayers.1.Name=Ann", ReasonCode.InvalidState)]
    [InlineData("GamePlayers.0.Name=*7500000", ReasonCode.TooLarge)]
    public async Task A_match_cannot_be_created_with_a_first_state_of_its_own(string alteration, ReasonCode reason)
    {
        var players = await Server.RegisterFriendsAsync("Ann", "Bob");
        var map = await players[0].PublishAsync(Range);
        var config = TestPlayer.SetUp(map, players);
        // Builds the first state as an honest client would, from the published map and the same
        // config, so that the alteration is the only thing wrong with it.
        var game = new HXGame(await players[0].FetchMapAsync(config.MapId), config, DateTime.UnixEpoch);
        game.DayOneGameSetup();
        var state = Alter(new RawJson(game.ToJson()), alteration);

        var refusal = await Assert.ThrowsAsync<BackendException>(() => players[0].RunAsync(
            Scripts.CreateMatchWithInitialTurn,
            new NewMatch(config.GetInvitedPlayersJson(), $"{state}", players[0].Id, config.GetInitialMatchSummaryJson())));

        Assert.Equal(reason, refusal.Failure.ReasonCode);
        // The match would have been listed for Bob as an invited player, so his empty list shows
        // that none was created.
        Assert.Empty(await players[1].ListMatchesAsync());
    }

    /// <summary>
    /// Ann ends her turn with an attack, but sends the state altered. Once that has been refused, having changed nothing,
    /// the state as it was is taken.
    /// </summary>
    async Task<BackendFailure> RefuseAlteredTurnAsync(string alteration)
    {
        // The order matters: the altered copy goes first, then the stored state is compared, and
        // only then is the honest turn sent. Its success shows that the refusal neither used up
        // the version nor spoiled the match.
        var (ann, key, stored) = await SaveFirstStepAsync();
        var turn = await ann.BeginTurnAsync(key);
        turn.Match.Select((1, 1)).Attack((1, 0));
        var end = turn.End();

        // The with expression copies the submission, so end keeps the honest state for the second
        // attempt.
        var refusal = await Assert.ThrowsAsync<BackendException>(() => ann.RunAsync(
            Scripts.SubmitTurn, end with { MatchState = Alter(end.MatchState, alteration) }));

        Assert.Equal(stored, (await ann.PeekAsync(key)).Game!.ToJson());
        Assert.Equal(SubmitCode.SubmitSuccess, (await ann.RunAsync(Scripts.SubmitTurn, end)).ResponseCode);
        return refusal.Failure;
    }

    /// <summary>Ann opens her first turn and saves it, so that the rest is judged against a stored state.</summary>
    async Task<(TestPlayer Ann, MatchKey Key, string Stored)> SaveFirstStepAsync()
    {
        // Powers are turned on because several rows alter charges or the current power, or try to
        // use one.
        var (ann, _, key) = await StartDuelAsync(Range, config => config.Powers = true);
        var turn = await ann.BeginTurnAsync(key);
        await turn.SaveAsync();
        return (ann, key, (await ann.PeekAsync(key)).Game!.ToJson());
    }

    /// <summary>
    /// Steps between (0,1) and (0,0): five steps give (0,1), (0,0), (0,1), (0,0), (0,1), so the
    /// third already returns to a tile on the path.
    /// </summary>
    static HXTileCoordinate[] Zigzag(int steps) =>
        [.. Enumerable.Range(0, steps).Select(step => new HXTileCoordinate(0, step % 2 == 0 ? 1 : 0))];

    /// <summary>
    /// Puts the attack event together directly from units and tiles, without Select and Attack, for
    /// a target that the bomber cannot reach.
    /// </summary>
    static HXUnitAttack Strike(TestMatch match, HXTileCoordinate from, HXTileCoordinate at) =>
        new(match.UnitAt(from), match.UnitAt(at), match.Map[from], match.Map[at]);

    /// <summary>
    /// Edits a state: "path=value" sets a member, "path=!" turns a flag over, a value that ends in "*N" has N letters
    /// there, "GamePlayers.0.VisionTileCoordinates*N" has the first player see one tile N times, and "+APC" and "-APC"
    /// add and remove Blue's APC.
    /// </summary>
    static RawJson Alter(RawJson state, string alteration)
    {
        // Works on a freshly parsed tree and returns new text, so the state passed in is not
        // changed.
        var game = JsonNode.Parse($"{state}")!.AsObject();
        var objects = game["MapObjects"]!.AsArray();
        // Both lookups run whatever the alteration is, and First throws when nothing matches. A
        // board used with Alter therefore needs an APC and a structure of player 2.
        var apc = objects.First(node => (int)node!["MapObjectType"]! == (int)HXUnitType.APC)!;
        var hq2 = objects.First(node =>
            (string)node!["MapObjectClass"]! == "Structure" && (int)node["PlayerNumber"]! == 2)!;
        switch (alteration)
        {
            case "+APC":
                // A JSON node can have only one parent, so the APC is cloned before it is added.
                // The copy gets the next free id, and LastMapObjectId is raised to match, which
                // keeps the forged state consistent in itself.
                var added = apc.DeepClone();
                added["Id"] = (int)game["LastMapObjectId"]! + 1;
                added["TileCoordinate"] = new JsonObject { ["x"] = 3, ["y"] = 0 };
                objects.Add(added);
                game["LastMapObjectId"] = (int)added["Id"]!;
                break;
            case "-APC":
                objects.Remove(apc);
                break;
            // Has to come before the default case, which expects an "=" and would fail on this
            // form.
            case var seen when seen.StartsWith("GamePlayers.0.VisionTileCoordinates*", StringComparison.Ordinal):
                var sight = new JsonArray();
                for (var count = int.Parse(seen.Split('*')[1]); count > 0; count--)
                {
                    sight.Add(new JsonObject { ["x"] = 0, ["y"] = 0 });
                }

                game["GamePlayers"]![0]!["VisionTileCoordinates"] = sight;
                break;
            default:
                var (path, value) = (alteration.Split('=')[0].Split('.'), alteration.Split('=')[1]);
                // "*5000" splits into an empty start and 5000, giving 5,000 letters x; text before
                // the star is kept in front of them. A value without a star is used as it is.
                if (value.Split('*') is [var start, var letters])
                {
                    value = start + new string('x', int.Parse(letters));
                }

                JsonNode node = path[0] switch { "APC" => apc, "HQ2" => hq2, _ => game };
                // APC and HQ2 stand for an object already found, so their first step is skipped.
                // The last step is left for the assignment, which needs the parent.
                // "GamePlayers.0.Money" walks to the first player and sets Money there;
                // "APC.TileCoordinate.y" starts at the APC and walks one step; "Day" walks none.
                foreach (var step in path[(node == game ? 0 : 1)..^1])
                {
                    node = int.TryParse(step, out var index) ? node[index]! : node[step]!;
                }

                // A value that parses as an integer becomes a JSON number and the rest become
                // strings, so a string made only of digits cannot be written this way.
                node[path[^1]] = value == "!" ? JsonValue.Create(!(bool)node[path[^1]]!)
                    : int.TryParse(value, out var number) ? JsonValue.Create(number)
                    : JsonValue.Create(value);
                break;
        }

        return new RawJson(game.ToJsonString());
    }
}
