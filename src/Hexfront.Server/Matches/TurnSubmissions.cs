using System.Security.Cryptography;
using Hexfront.Server.Hub;

namespace Hexfront.Server.Matches;

/// <summary>Takes the states that the player to move sends, during a turn and at its end.</summary>
sealed class TurnSubmissions(IDatabase database, MatchProgress progress, Chronicle chronicle, MatchCache cache)
{
    public Task<SubmitResult> SubmitAsync(Caller caller, TextTurn turn) => SubmitAsync(
        caller,
        new TurnSubmission(
            turn.OwnerId, turn.MatchId, "", new RawJson(turn.JsonMatchState), turn.Version, false, false));

    public async Task<SubmitResult> SubmitAsync(Caller caller, TurnSubmission turn)
    {
        // Reading and compressing are the costly part, and are done beside the writer, once the match has shown that
        // the state's length is one that its map allows.
        (byte[] Packed, string Receipt)? sent = null;
        (Match Match, MatchState State)? adopted = null;
        var result = await database.ChangeAsync<SubmitResult>(
            caller, new MatchKey(turn.OwnerId, turn.MatchId), async (transaction, match, seat) =>
            {
                adopted = null;
                StateSize.MustFit(turn.MatchState, match.MapSize, match.Seats.Count, match.LastEventId);
                var (packed, receipt) = sent ??= Packed(turn);
                if (turn.Version != (ulong)match.Version)
                {
                    // A read may see a commit that is not on disk yet, and the same turn must not be acknowledged
                    // before it is: the answer goes through the writer, behind that commit.
                    return await AnswerStaleAsync(transaction, match, seat, receipt) is var stale
                        && stale.ResponseCode == SubmitCode.SubmitSuccess
                        ? MatchChanges.Step<SubmitResult>.Then((_, _, _) => Task.FromResult(stale))
                        : Done(stale);
                }

                if (match.CurrentPlayer != caller.ProfileId)
                {
                    return Done(new SubmitResult(SubmitCode.NotYourTurn, turn.Version));
                }

                // The referee plays the submitted orders themselves, so every reading needs them as they came.
                var state = MatchState.Read(turn.MatchState, packed);
                var endsTurn = EndsTurn(turn, state, match, seat);
                var judged = await TurnReferee.JudgeAsync(transaction, match, seat, state, cache);
                return MatchChanges.Step<SubmitResult>.Then(async (transaction, match, seat) =>
                {
                    adopted = null;
                    await AcceptAsync(transaction, match, seat, judged, endsTurn);
                    await transaction.ExecuteAsync(
                        "UPDATE seats SET receipt = @receipt, receipt_version = @Version "
                        + "WHERE account_id = @PlayerId AND match_id = @Id",
                        new { receipt, match.Version, seat.PlayerId, match.Id });
                    adopted = (match, judged);
                    return new SubmitResult(SubmitCode.SubmitSuccess, (ulong)match.Version);
                });
            });

        // Unless the server has played on for someone who quit, the next turn starts from the game that the referee
        // has played it on.
        if (adopted is var (match, judged) && match.LastEventId == judged.Game.LastEventId)
        {
            cache.KeepPresent(match.Id, judged, turn.MatchState);
        }

        return result;
    }

    /// <summary>The state as it is stored, and what tells a repetition of the submission.</summary>
    static (byte[] Packed, string Receipt) Packed(TurnSubmission turn)
    {
        var packed = Stored.Pack(turn.MatchState);
        return (packed, $"{turn.Version} {turn.UpdateMatchState} {turn.GameCompleted} "
            + Convert.ToBase64String(SHA256.HashData(packed)));
    }

    static MatchChanges.Step<SubmitResult> Done(SubmitResult answer) => MatchChanges.Step<SubmitResult>.Done(answer);

    /// <summary>A client that never got its reply sends the same again, and gets the same answer.</summary>
    static async Task<SubmitResult> AnswerStaleAsync(
        Transaction transaction, Match match, HXPlayerConfig seat, string receipt) =>
        await transaction.FindAsync<long?>(
            "SELECT receipt_version FROM seats WHERE account_id = @PlayerId AND match_id = @Id AND receipt = @receipt",
            new { seat.PlayerId, match.Id, receipt }) is { } accepted
            ? new SubmitResult(SubmitCode.SubmitSuccess, (ulong)accepted)
            : new SubmitResult(SubmitCode.StaleVersion, (ulong)match.Version);

    /// <summary>Whether the turn is over, on which the flags and the state must agree.</summary>
    static bool EndsTurn(TurnSubmission turn, MatchState state, Match match, HXPlayerConfig seat)
    {
        state.MustContinue(match);
        var hasPassed = state.Game.CurrentPlayer.Number != seat.Number;
        MatchState.Check(
            state.IsOver || (!turn.GameCompleted && hasPassed != turn.UpdateMatchState),
            "The state does not agree with the submission's flags.");

        var endsTurn = state.IsOver || hasPassed;
        MatchState.Check(!endsTurn || state.Game.LastEventId > match.LastEventId, "A turn ends with an event.");
        return endsTurn;
    }

    async Task AcceptAsync(Transaction transaction, Match match, HXPlayerConfig seat, MatchState state, bool endsTurn)
    {
        var isNews = endsTurn || !match.HasState || match.Summary.TurnMode == HXTurnMode.Live;
        await MatchProgress.AdoptAsync(transaction, match, state);
        seat.Status = HXPlayerConfigStatus.Accepted;
        match.ShowTo(seat);
        if (endsTurn)
        {
            await chronicle.RecordTurnAsync(transaction, match, seat, state.Game);
            await progress.FinishTurnAsync(transaction, match);
        }

        match.Version++;
        await progress.TouchAsync(transaction, match);
        if (isNews)
        {
            match.Announce(transaction);
        }
    }
}
