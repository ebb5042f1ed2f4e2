using Hexfront.Model.Events;
using Hexfront.Server.Maps;

namespace Hexfront.Server.Matches;

/// <summary>
/// Plays the orders of a submitted state on the state that the server holds, through the game's own referee, and
/// refuses a state that the rules do not lead to.
/// </summary>
static class TurnReferee
{
    /// <summary>Referees a state that a seat submits in its turn.</summary>
    /// <returns>The submitted document, with the server's game in place of the one that was read from it.</returns>
    public static async Task<MatchState> JudgeAsync(
        Transaction transaction, Match match, HXPlayerConfig seat, MatchState state, MatchCache cache)
    {
        var basis = match.HasState
            ? await cache.PresentGameAsync(transaction, match)
            : Opening(await MapLibrary.BoardAsync(transaction, match.Summary), match.Summary);
        return Judge(basis, state, match.Summary, seat.Number);
    }

    /// <summary>The state in which a match begins, as every device builds it from the same set-up.</summary>
    public static HXGame Opening(HXTileMap board, HXGameConfig summary)
    {
        // The time names only a local match.
        var game = new HXGame(board, summary, DateTime.UnixEpoch);
        game.DayOneGameSetup();
        return game;
    }

    /// <summary>Refereeing alters the basis, which ends as the state that the rules make.</summary>
    /// <param name="basis">The stored state, on its map.</param>
    /// <param name="state">What the seat submits.</param>
    /// <param name="summary">The match's slots, which tell who has quit.</param>
    /// <param name="seatNumber">The submitting seat, which gives every order.</param>
    /// <returns>The submitted document, with the server's game in place of the one that was read from it.</returns>
    /// <exception cref="BackendException">An order breaks a rule, or the state differs from what the rules make.</exception>
    public static MatchState Judge(HXGame basis, MatchState state, HXGameConfig summary, int seatNumber)
    {
        var submitted = state.Game;

        // The other seats, and in a tag match anyone on the hub, see the players under the names in the state. Those
        // are the names that the accounts had as the match began, which the server's state has kept since.
        MatchState.Check(
            submitted.GamePlayers.Select(player => player.Name).SequenceEqual(basis.GamePlayers.Select(player => player.Name)),
            "The state has other names than the match.");

        var known = basis.GameEvents.Count;
        Refuse.Unless(
            submitted.GameEvents.Count >= known,
            ReasonCode.UnfoundedState,
            $"The state has {submitted.GameEvents.Count} events, and the match has {known} already.");

        var referee = new Referee(basis);
        var news = submitted.GameEvents;
        for (var index = known; index < news.Count;)
        {
            var order = news[index];
            var step = index + 1;
            Broken(
                order.Id == basis.LastEventId + 1 ? null : $"it should have the id {basis.LastEventId + 1}",
                order);
            Broken(
                basis.CurrentPlayer.Number == seatNumber ? null : "the turn has passed to another seat",
                order);
            Broken(
                basis.FindBrokenRule(
                    order,
                    basis.GameEvents is [.., var previous] ? previous : null,
                    step < news.Count ? news[step] : null,
                    summary),
                order);

            referee.Queue(order);
            var executed = Execute(referee, order);

            // What the order led to must follow it, as the submitting device's referee recorded it.
            foreach (var consequence in executed.Skip(1))
            {
                Refuse.Unless(
                    step < news.Count && RuledFields.AreSame(consequence, news[step]),
                    ReasonCode.BrokenRule,
                    $"Event {consequence.Id} should be {RuledFields.Describe(consequence)}, "
                    + $"which follows from event {order.Id}.");
                step++;
            }

            index = step;
        }

        if ((RuledFields.FindDifference(basis, submitted) ?? HeldFields.FindDifference(basis, submitted))
            is { } difference)
        {
            throw new BackendException(ReasonCode.UnfoundedState, difference);
        }

        return state with { Game = basis };
    }

    static IReadOnlyList<HXGameEvent> Execute(Referee referee, HXGameEvent order)
    {
        try
        {
            return referee.ExecuteQueue();
        }
        catch (HXDataException e)
        {
            throw new BackendException(ReasonCode.BrokenRule, $"Event {order.Id} does not fit the match: {e.Message}");
        }
    }

    static void Broken(string? fault, HXGameEvent order) => Refuse.Unless(
        fault is null,
        ReasonCode.BrokenRule,
        $"Event {order.Id}, {RuledFields.Describe(order)}, breaks a rule: {fault}.");
}
