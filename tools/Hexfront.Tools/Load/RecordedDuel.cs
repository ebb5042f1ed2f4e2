using Hexfront.Backend.Contract;
using Hexfront.Model.Json;
using Hexfront.Model.Maps;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing;

namespace Hexfront.Tools.Load;

/// <summary>
/// The turns of one long match, played in advance so that the load is the server's and not the tool's. It opens as the
/// server would open it, so that the server's referee follows every turn.
/// </summary>
sealed class RecordedDuel
{
    const int Seed = 1;

    // Turns of wandering grow the state quickly; the quick turns after them add a few events each, which bring the
    // average of those played to about 100 KB.
    const int OpenedStateBytes = 75_000;

    public RecordedDuel(IReadOnlyList<TestPlayer> seats, int turns)
    {
        var config = TestPlayer.SetUp(Map, seats);
        var game = new HXGame(BuiltInMaps.Official.Load(Map.Id!), config, DateTime.UnixEpoch);
        game.DayOneGameSetup();
        var match = new TestMatch(game, config);
        var player = new Wanderer(match, Seed);
        List<RawJson> states = [new(game.ToJson())];
        do
        {
            player.PlayTurn();
            states.Add(new(match.Game.ToJson()));
        }
        while (states[^1].Utf8.Length < OpenedStateBytes);

        OpeningTurns = states.Count - 1;
        while (states.Count <= OpeningTurns + turns)
        {
            states.Add(new(match.StartTurn().EndTurn().Game.ToJson()));
        }

        States = states;
    }

    public HXMap Map { get; } = BuiltInMaps.Official.Catalogue().Values.First(map => map.Players == 2);

    /// <summary>The first state, and the state after each turn.</summary>
    public IReadOnlyList<RawJson> States { get; }

    /// <summary>How many turns after the first each match plays before it is measured, to bring its state up to size.</summary>
    public int OpeningTurns { get; }
}
