using Hexfront.Backend.Contract;
using Hexfront.Model.Json;
using Hexfront.Model.Maps;
using Hexfront.Model.Records;
using Hexfront.Model.Rules;
using Hexfront.Testing;

namespace Hexfront.Tools.Load;

/// <summary>
/// The turns of one long match, played in advance so that the load is the server's and not the tool's.
/// </summary>
sealed class RecordedDuel
{
    const int Seed = 1;

    // The few events of each further turn bring the average of those played to about 100 KB.
    const int FirstStateBytes = 85_000;

    public RecordedDuel(IReadOnlyList<TestPlayer> seats, int turns)
    {
        var config = TestPlayer.SetUp(Map, seats);
        var match = new TestMatch(new HXGame(BuiltInMaps.Official.Load(Map.Id!), config, DateTime.UnixEpoch), config);
        var player = new RandomPlayer(match, Seed);
        while (match.Game.CurrentPlayer.Number != 1 || match.Game.ToJson().Length < FirstStateBytes)
        {
            var mover = match.StartTurn().Game.CurrentPlayer;
            while (match.Game.CurrentPlayer == mover)
            {
                player.PlayOneCommand();
            }
        }

        List<RawJson> states = [new(match.Game.ToJson())];
        while (states.Count <= turns)
        {
            states.Add(new(match.StartTurn().EndTurn().Game.ToJson()));
        }

        States = states;
    }

    public HXMap Map { get; } = BuiltInMaps.Official.Catalogue().Values.First(map => map.Players == 2);

    /// <summary>The first state, and the state after each turn.</summary>
    public IReadOnlyList<RawJson> States { get; }
}
