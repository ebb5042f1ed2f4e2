namespace Hexfront.Server.Matches;

/// <summary>The stored states of matches. Events are only ever added, so a state is known by its last event.</summary>
static class Snapshots
{
    public static Task<byte[]> PackedSnapshotAsync(this Transaction transaction, Match match, int lastEventId) =>
        transaction.GetAsync<byte[]>(
            "SELECT state FROM snapshots WHERE match_id = @Id AND last_event_id = @lastEventId",
            new { match.Id, lastEventId });

    public static async Task<RawJson> SnapshotAsync(this Transaction transaction, Match match, int lastEventId) =>
        Stored.Unpack(await transaction.PackedSnapshotAsync(match, lastEventId));

    public static async Task<HXGame> PresentGameAsync(this Transaction transaction, Match match) =>
        Documents.Read<HXGame>(await transaction.SnapshotAsync(match, match.LastEventId), ReasonCode.ServerFault);

    public static async Task<RawJson?> PresentStateAsync(this Transaction transaction, Match match) =>
        match.HasState ? await transaction.SnapshotAsync(match, match.LastEventId) : null;

    public static Task PutSnapshotAsync(this Transaction transaction, Match match, MatchState state) =>
        transaction.ExecuteAsync(
            """
            INSERT INTO snapshots (match_id, last_event_id, state) VALUES (@Id, @LastEventId, @Packed)
            ON CONFLICT (match_id, last_event_id) DO UPDATE SET state = excluded.state
            """,
            new { match.Id, state.Game.LastEventId, state.Packed });

    /// <summary>
    /// Keeps the states before and after the turn that has just ended, for as long as the match is kept.
    /// </summary>
    public static Task KeepTurnAsync(this Transaction transaction, Match match) => transaction.ExecuteAsync(
        "UPDATE snapshots SET posted = TRUE WHERE match_id = @Id AND last_event_id IN (@TurnEndEventId, @LastEventId)",
        new { match.Id, match.TurnEndEventId, match.LastEventId });

    /// <summary>
    /// Lets go of the states that neither the present turn nor any seat's replay starts from. The statement is the
    /// same for every match, so that the database prepares it once: the seats' states come as many as a map has
    /// seats at most, the last repeated.
    /// </summary>
    public static Task PruneSnapshotsAsync(this Transaction transaction, Match match)
    {
        // One parameter for each of the four seats that the statement names; a match with more would lose states.
        const int SeatsNamed = 4;
        var seen = match.Seats.ConvertAll(seat => seat.LastEventIdViewed);
        if (seen.Count is 0 or > SeatsNamed)
        {
            throw new InvalidOperationException($"A match has {seen.Count} seats.");
        }

        int At(int index) => seen[Math.Min(index, seen.Count - 1)];
        return transaction.ExecuteAsync(
            """
            DELETE FROM snapshots WHERE match_id = @Id AND NOT posted
                AND last_event_id NOT IN (@LastEventId, @TurnEndEventId, @seen1, @seen2, @seen3, @seen4)
            """,
            new { match.Id, match.LastEventId, match.TurnEndEventId, seen1 = At(0), seen2 = At(1), seen3 = At(2), seen4 = At(3) });
    }
}
