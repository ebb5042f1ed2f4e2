using System.Text;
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

    /// <summary>The recorded players' names, as the states write them.</summary>
    readonly byte[][] names;

    /// <summary>Where each state has each seat's name, and whose it is.</summary>
    readonly List<(int At, int Seat)>[] places;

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
        names = [.. seats.Select(Quoted)];
        places = [.. states.Select(state => Places(state.Utf8.Span))];
    }

    public HXMap Map { get; } = BuiltInMaps.Official.Catalogue().Values.First(map => map.Players == 2);

    /// <summary>The first state, and the state after each turn.</summary>
    public IReadOnlyList<RawJson> States { get; }

    /// <summary>How many turns after the first each match plays before it is measured, to bring its state up to size.</summary>
    public int OpeningTurns { get; }

    /// <summary>
    /// A state as the players of another match have it, whose names the server takes from their accounts. The seats of
    /// every match have names of the same length, so that only those bytes change.
    /// </summary>
    public RawJson StateFor(int turn, IReadOnlyList<TestPlayer> seats)
    {
        var text = States[turn].Utf8.ToArray();
        foreach (var (at, seat) in places[turn])
        {
            var name = Quoted(seats[seat]);
            if (name.Length != names[seat].Length)
            {
                throw new ArgumentException($"{seats[seat].Name} is not as long as the recorded name.", nameof(seats));
            }

            name.CopyTo(text, at);
        }

        return new RawJson(text);
    }

    static byte[] Quoted(TestPlayer seat) => Encoding.UTF8.GetBytes($"\"{seat.Name}\"");

    List<(int At, int Seat)> Places(ReadOnlySpan<byte> state)
    {
        List<(int At, int Seat)> found = [];
        foreach (var (name, seat) in names.Select((name, seat) => (name, seat)))
        {
            for (int at = 0, next; (next = state[at..].IndexOf(name)) >= 0; at += next + name.Length)
            {
                found.Add((at + next, seat));
            }
        }

        return found;
    }
}
