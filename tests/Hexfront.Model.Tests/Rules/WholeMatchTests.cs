/*
 * Plays whole matches and checks that a game's saved JSON and its recorded events are each enough
 * to rebuild it. One test follows a fixed script to red's victory; the other lets RandomPlayer
 * loose on the Melee board, with and without fog. Both keep the JSON from before StartTurn, since
 * Replays.From starts from that beginning to arrive at the finished game.
 */
using Hexfront.Testing.Matches;

namespace Hexfront.Model.Tests.Rules;

public class WholeMatchTests
{
    const string Melee = """
        rH1     Y1 r:Carrier  .  V  ~  F             b:APC    Y2 bH2
        r:APC   r  r:Gunner   =  +  +  =             b:Ranger b  C2
        r       F  r:Ballista M  $  *  n:BatteryFull D        b  b:Gunship
        C       .  o:Dropship o  Y3 H3 o:Probe       #        C  V
        """;

    [Fact]
    public void A_scripted_match_is_saved_at_every_step_and_replays_to_the_same_victory()
    {
        var match = new TestMatch(new TestBoard("rH1 Y1 V . . b H2").Map);
        var beginning = match.Game.ToJson();
        Action[] script =
        [
            () => match.StartTurn(),
            () => match.Move((0, 0), (2, 0)).Capture(),
            () => match.Build(HXUnitType.HeavyInfantry, (1, 0)),
            () => match.EndTurn(),
            () => match.Move((5, 0), (3, 0)).Attack((2, 0)),
            () => match.EndTurn(),
            () => match.Power(HXPowerType.Bushwhack),
            () => match.Select((2, 0)).Attack((3, 0)),
            () => match.EndTurn().EndTurn(),
            () => match.Move((2, 0), (0, 0)),
            () => match.Move((1, 0), (2, 0)).Attack((3, 0)),
            () => match.EndTurn().EndTurn().Attack((3, 0)),
        ];

        foreach (var step in script)
        {
            step();
            // Arguments are evaluated from left to right, so the live game is written out before
            // Reload runs.
            Assert.Equal(match.Game.ToJson(), match.Reload().Game.ToJson());
        }

        Assert.Equal(
            (HXGameState.GameOver, 4, HXPlayerGameOutcome.Won, HXPlayerGameOutcome.Lost),
            (match.Game.GameState, match.Game.Day, match.Red.GameOutcome, match.Blue.GameOutcome));
        Assert.Equal(match.Game.ToJson(), Replays.From(beginning, match.Game).ToJson());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Random_matches_on_many_threads_replay_exactly(bool fog)
    {
        // The query is lazy: the matches, with the asserts inside them, run when Except reads
        // kinds below. Each seed builds its own board and match, so the threads share no game.
        var kinds = Enumerable.Range(0, 12).AsParallel().SelectMany(seed =>
        {
            var match = new TestMatch(new TestBoard(Melee).Map, config => config.FogOfWar = fog);
            var beginning = match.Game.ToJson();
            var player = new RandomPlayer(match.StartTurn(), seed);
            for (var command = 1; command <= 400 && match.Game.IsGameActive(); command++)
            {
                player.PlayOneCommand();
                AssertTilesAnswerAsAScanWould(match.Game);
                if (command % 50 == 0)
                {
                    match.Reload();
                }
            }

            Assert.Equal(match.Game.ToJson(), Replays.From(beginning, match.Game).ToJson());
            return match.Game.GameEvents.Select(recorded => recorded.EventType);
        });

        // Together the twelve matches must record each event type but these three, so a new enum
        // member fails here until some match produces it.
        Assert.Equal(
            [HXGameEventType.Idle, HXGameEventType.GameOutcomeEvent, HXGameEventType.DialogEvent],
            Enum.GetValues<HXGameEventType>().Except(kinds));
    }

    static void AssertTilesAnswerAsAScanWould(HXGame game)
    {
        // Cargo has the same tile as its carrier, so one place can hold several units;
        // SingleOrDefault throws if two of them are outside a transport.
        var byTile = game.GetUnits().ToLookup(unit => unit.TileCoordinate);
        foreach (var place in game.TileMap.Tiles.Select(tile => tile.TileCoordinate))
        {
            Assert.Same(byTile[place].FirstOrDefault(), game.GetUnitAtTile(place, includeCargoUnits: true));
            Assert.Same(byTile[place].SingleOrDefault(unit => !unit.InTransport), game.GetUnitAtTile(place));
        }
    }
}
