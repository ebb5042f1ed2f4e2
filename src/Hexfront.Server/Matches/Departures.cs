namespace Hexfront.Server.Matches;

/// <summary>
/// The ways out of a match: surrendering, declining an invitation and giving up on matchmaking. These stay serializable
/// rather than locking the match's row: giving up on matchmaking races the matchmaker, which finds its match by a
/// search over the waiting ones, not by a row that it could lock first.
/// </summary>
sealed class Departures(IDatabase database, MatchProgress progress)
{
    public Task SurrenderAsync(Caller caller, MatchKey key) => database.WriteAsync(async transaction =>
    {
        var (match, seat) = await transaction.SeatedAsync(caller, key);
        if (match.Status == MatchStatus.Matching)
        {
            await StopMatchingAsync(transaction, match, seat);
        }
        else if (match.Status == MatchStatus.Pending && seat.GameOutcome == HXPlayerGameOutcome.NoOutcome)
        {
            await QuitAsync(transaction, match, seat);
        }
    });

    public Task AnswerInvitationAsync(Caller caller, InviteResponse answer) => database.WriteAsync(async transaction =>
    {
        var (match, seat) = await transaction.SeatedAsync(caller, new MatchKey(answer.OwnerId, answer.MatchId));
        Refuse.Unless(
            match is { Status: MatchStatus.Pending, Summary.GameType: HXGameType.Custom }
            && seat.Status == HXPlayerConfigStatus.Filled,
            ReasonCode.Conflict,
            "There is no open invitation to this match.");
        if (answer.Accept)
        {
            seat.Status = HXPlayerConfigStatus.Accepted;
            await transaction.SaveAsync(match);
        }
        else
        {
            await transaction.RemoveSeatAsync(match, seat);
            await QuitAsync(transaction, match, seat);
        }
    });

    static async Task StopMatchingAsync(Transaction transaction, Match match, HXPlayerConfig seat)
    {
        match.Announce(transaction);
        if (seat.PlayerId == match.Summary.OwnerId)
        {
            await transaction.ExecuteAsync("DELETE FROM matches WHERE id = @Id", new { match.Id });
            return;
        }

        await transaction.RemoveSeatAsync(match, seat);
        match.Seats[seat.Number - 1] =
            new HXPlayerConfig { Number = seat.Number, Team = seat.Team, Color = seat.Color };
        await transaction.SaveAsync(match);
    }

    /// <summary>
    /// Out of turn only the slot changes: the version is the mover's, whose next submission builds on it.
    /// </summary>
    async Task QuitAsync(Transaction transaction, Match match, HXPlayerConfig seat)
    {
        // A game that was built later would leave the quitter's army out.
        if (!match.HasState)
        {
            await progress.BuildAsync(transaction, match);
        }

        seat.Status = HXPlayerConfigStatus.Quit;
        if (match.CurrentPlayer == seat.PlayerId)
        {
            await progress.FinishTurnAsync(transaction, match);
            match.Version++;
        }

        await progress.TouchAsync(transaction, match);
        match.Announce(transaction);
    }
}
