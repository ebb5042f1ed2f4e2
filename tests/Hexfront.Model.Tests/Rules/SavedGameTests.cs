/*
 * Guards the JSON form of a game: its exact members, the defaults for what may be absent, and the
 * refusal of data that could not be played. Beginning and Sample come from the same board; the
 * first is the game before any event, the second the same game after fourteen of them. Executing
 * Sample's events on Beginning replays the match, and the tests on damaged events rely on that.
 * Many tests change one value at a path inside Sample, so its order of events and pieces must stay
 * as it is, or the paths will point elsewhere.
 */
using System.Text.Json.Nodes;

namespace Hexfront.Model.Tests.Rules;

public class SavedGameTests
{
    // The units have the ids 1 to 5 and 7; the city is 6.
    const string Row = "r r:APC r@3 r@4 b bC";

    /// <summary>
    /// Made with the constructor and not with From, so the turn has not been started yet and the
    /// first stored event can still be executed on it.
    /// </summary>
    static readonly string Beginning = new TestMatch(new TestBoard(Row).Map).Game.ToJson();

    /// <summary>A game with every kind of event, which ends with unit 1 aboard unit 2.</summary>
    static readonly string Sample = TestMatch.From(Row)
        .Power(HXPowerType.Chaos)
        .Load((0, 0), (1, 0))
        .Unload((0, 0))
        .Join((2, 0), (3, 0))
        .Select((3, 0)).Attack((4, 0))
        .Build(HXUnitType.HeavyMech, (2, 0))
        .Load((0, 0), (1, 0))
        .EndTurn()
        .Select((5, 0)).Capture()
        .Game.ToJson();

    /// <summary>
    /// The number in a path is a position in the list, not an id. Unit 3 has vanished in the join,
    /// so position 4 holds the city with id 6. The city stands at 10 because the capture took 10 of
    /// its 20.
    /// </summary>
    [Theory]
    [InlineData("MapObjects/1", """
        {"Id":2,"MapObjectClass":"Unit","MapObjectType":5,"TileCoordinate":{"x":1,"y":0},"HasMove":false,"Health":10,
        "Ammo":0,"Gas":96,"PlayerNumber":1,"InTransport":false,"CargoUnitIds":[1]}
        """)]
    [InlineData("MapObjects/4", """
        {"Id":6,"MapObjectClass":"Structure","MapObjectType":2,"TileCoordinate":{"x":5,"y":0},"Health":10,
        "PlayerNumber":0}
        """)]
    [InlineData("NeutralPlayer", """
        {"Number":0,"Team":"TeamN","Name":"Neutral Player","Color":"Neutral","Type":"Default","GameOutcome":"NoOutcome",
        "TurnState":"Closed","Money":0,"Charges":5,"LastTileCoordinate":{"x":0,"y":0},"VisionTileCoordinates":[],
        "TurnStats":[],"PlayerStats":{},"CurrentPower":{"Type":"None","Name":"None","Cost":0,"Level":0,"Amount":1,
        "Description":"No power active."}}
        """)]
    public void Pieces_and_players_have_their_exact_form(string path, string form) =>
        Assert.Equal(form.Replace("\n", ""), JsonNode.Parse(Sample)!.At(path).ToJsonString());

    [Fact]
    public void The_game_and_its_events_have_their_exact_members()
    {
        var game = JsonNode.Parse(Sample)!;
        // Keeps the first event of each type. Id 6 is missing from the expected text because it is
        // a second UnitMove, the one that leads to the join.
        var events = game["GameEvents"]!.AsArray().DistinctBy(stored => $"{stored!["EventType"]}");

        Assert.Equal(
            "GameId GameType PlayMode Day TurnNumber GameState NeutralPlayer GamePlayers MapObjects GameEvents "
            + "LastEventId LastMapObjectId FogOfWar Powers UndoMove",
            string.Join(' ', game.AsObject().Select(member => member.Key)));
        // The replacement joins the wrapped lines, and the quotation marks are stripped from the
        // actual text to keep the expected one readable.
        Assert.Equal(
            """
            {Id:1,EventType:TurnEvent,Status:Stored,TurnEventType:GameStartTurn,PlayerNumber:1}
            {Id:2,EventType:PowerEvent,Status:Stored,PlayerNumber:1,PowerType:Chaos}
            {Id:3,EventType:UnitMove,Status:Stored,UnitId:1,MovementPath:[{x:1,y:0}],EndTileCoordinate:{x:1,y:0},
                StartTileCoordinate:{x:0,y:0},EndsMove:false,PlayerNumber:1}
            {Id:4,EventType:UnitTransportLoad,Status:Stored,TransportUnitId:2,CargoUnitId:1,
                UnloadTileCoordinate:{x:0,y:0},PlayerNumber:1}
            {Id:5,EventType:UnitTransportUnload,Status:Stored,TransportUnitId:2,CargoUnitId:1,
                UnloadTileCoordinate:{x:0,y:0},PlayerNumber:1}
            {Id:7,EventType:UnitJoin,Status:Stored,ActingUnitId:3,TargetUnitId:4,PlayerNumber:1}
            {Id:8,EventType:UnitAttack,Status:Stored,AttackUnitId:4,DefendUnitId:5,AttackFromTileCoord:{x:3,y:0},
                DefendTileCoord:{x:4,y:0},PlayerNumber:1}
            {Id:9,EventType:UnitBuild,Status:Stored,UnitType:HeavyMech,Cost:11000,PlayerNumber:1,
                TileCoordinate:{x:2,y:0}}
            {Id:14,EventType:UnitCapture,Status:Stored,UnitId:7,StructureId:6,CaptureAmount:10,StartingHealth:20,
                PlayerNumber:2}
            """.Replace("\n    ", ""),
            string.Join('\n', events.Select(stored => stored!.ToJsonString().Replace("\"", ""))));
    }

    [Fact]
    public void What_may_be_missing_or_unknown_reads_as_its_default()
    {
        var game = HXGame.FromJson(Sample
            .With("GamePlayers/0/CurrentPower", null)
            .With("GameEvents/0/EventType", "\"DialogEvent\"")
            .With("MapObjects/0/Gas", "12.5")
            .With("Day", null));

        Assert.Null(game.GamePlayers[0].Power);
        // An event of an unknown type is dropped, so the list now begins with id 2. A fraction
        // loses its decimals, and the absent day reads as 0.
        Assert.Equal((0, 2, 12), (game.Day, game.GameEvents[0].Id, game.GetUnits()[0].Gas));
    }

    /// <summary>
    /// Each row spoils one value. The board is a single row of six tiles, so x = 6 and y = 1 lie
    /// outside it. Position 2 among the pieces holds unit 4. The newest unit has the id 8, so a
    /// last id of 7 is too low. The cargo lists put the transport inside itself, name a unit twice,
    /// name the city, or leave out the unit that is aboard.
    /// </summary>
    [Theory]
    [InlineData("GameType", null)]
    [InlineData("GamePlayers/1/Number", "1")]
    [InlineData("GamePlayers/0/CurrentPower/Type", "\"22\"")]
    [InlineData("GamePlayers/0/VisionTileCoordinates", """[{"x":6}]""")]
    [InlineData("GamePlayers/0/VisionTileCoordinates", """[{"x":1,"y":0},{"x":2,"y":0},{"x":1,"y":0}]""")]
    [InlineData("LastMapObjectId", "7")]
    [InlineData("MapObjects/2/Id", "2")]
    [InlineData("MapObjects/2/PlayerNumber", "3")]
    [InlineData("MapObjects/2/MapObjectType", "19")]
    [InlineData("MapObjects/2/Health", "11")]
    [InlineData("MapObjects/2/TileCoordinate/x", "-1")]
    [InlineData("MapObjects/2/TileCoordinate/y", "1")]
    [InlineData("MapObjects/1/CargoUnitIds", "[1,2]")]
    [InlineData("MapObjects/1/CargoUnitIds", "[1,1]")]
    [InlineData("MapObjects/1/CargoUnitIds", "[1,6]")]
    [InlineData("MapObjects/1/CargoUnitIds", "[]")]
    [InlineData("GameEvents/0/PlayerNumber", "3")]
    [InlineData("GameEvents/1/PowerType", "\"None\"")]
    [InlineData("GameEvents/2/MovementPath/0/x", "6")]
    [InlineData("GameEvents/8/UnitType", "\"Blank\"")]
    public void A_game_that_could_not_be_played_is_refused(string path, string? value) =>
        Assert.Throws<HXDataException>(() => Load(Sample.With(path, value)));

    /// <summary>
    /// These events can be read, but they name a piece or tile that does not fit when they are
    /// executed. At position 7, for example, the attack is aimed at unit 3, which the join has
    /// already removed.
    /// </summary>
    [Theory]
    [InlineData("2/UnitId", "6")]
    [InlineData("2/EndTileCoordinate/x", "6")]
    [InlineData("3/CargoUnitId", "2")]
    [InlineData("4/CargoUnitId", "3")]
    [InlineData("6/TargetUnitId", "3")]
    [InlineData("7/DefendUnitId", "3")]
    [InlineData("13/StructureId", "7")]
    public void A_stored_event_that_does_not_resolve_is_refused_and_changes_nothing(string path, string value)
    {
        var game = Load(Beginning);
        var events = HXGame.FromJson(Sample.With($"GameEvents/{path}", value)).GameEvents.ToList();
        // The path starts with the event's position, so the events before it are exactly those
        // that bring the game to the point where it applies.
        var damaged = int.Parse(path.Split('/')[0]);
        events[..damaged].ForEach(stored => stored.Execute(game));
        var before = game.ToJson();

        Assert.Throws<HXDataException>(() => events[damaged].Execute(game));
        // The event has to check all it refers to before it changes anything, because a failure
        // halfway would leave a different game behind.
        Assert.Equal(before, game.ToJson());
    }

    [Fact]
    public void A_damaged_game_is_refused_or_else_can_be_replayed_and_played_on()
    {
        // Each damaged text is loaded, played on for ten random commands and then replayed from
        // the beginning. Record.Exception returns null when all of that succeeds. The fixed seed
        // makes a failure repeatable.
        var outcomes = DamagedDocuments.Of(Sample, count: 2000).Select(text => Record.Exception(() =>
        {
            var match = new TestMatch(new TestBoard(Row).Map);
            match.Referee.Game = Load(text);
            var player = new RandomPlayer(match.StartTurn(), seed: 0);
            for (var command = 0; command < 10; command++)
            {
                player.PlayOneCommand();
            }

            var replay = Load(Beginning);
            HXGame.FromJson(text).GameEvents.ToList().ForEach(stored => stored.Execute(replay));
        })).ToList();

        // IsType accepts the exact type only, so any other exception, such as a null reference,
        // fails the test.
        Assert.All(outcomes.OfType<Exception>(), error => Assert.IsType<HXDataException>(error));
        // At least one damaged text must get through to the end; if all were refused, playing on
        // and replaying would go untested.
        Assert.Contains(null, outcomes);
    }

    /// <summary>
    /// Reads the game and connects it to a fresh copy of the board. Either step may refuse the
    /// data, so tests that expect a refusal cover both.
    /// </summary>
    static HXGame Load(string text)
    {
        var game = HXGame.FromJson(text);
        game.ConnectGameToPlayers(new TestBoard(Row).Map);
        return game;
    }
}
