namespace Hexfront.Server.Matches;

/// <summary>Reads and writes the rows of matches and their seats.</summary>
static class MatchStore
{
    /// <summary>Finds the caller's match and seat. To anyone without a seat, the match does not exist.</summary>
    public static async Task<(Match Match, HXPlayerConfig Seat)> SeatedAsync(
        this Transaction transaction, Caller caller, MatchKey key) =>
        Seated(await transaction.FindMatchRowAsync(key.MatchId), caller, key);

    /// <summary>The caller's seat in a match as a row holds it.</summary>
    public static (Match Match, HXPlayerConfig Seat) Seated(MatchRow? row, Caller caller, MatchKey key) =>
        row?.ToMatch() is { } match
        && match.Key == key
        && match.TakenSeats.FirstOrDefault(seat => seat.PlayerId == caller.ProfileId) is { } seat
            ? (match, seat)
            : throw Refuse.NotFound("match");

    public static async Task<Match?> FindMatchAsync(this Transaction transaction, string id) =>
        (await transaction.FindMatchRowAsync(id))?.ToMatch();

    /// <param name="transaction">Where to look.</param>
    /// <param name="id">The match.</param>
    /// <param name="locked">Whether others who lock it wait until this transaction ends.</param>
    public static async Task<MatchRow?> FindMatchRowAsync(this Transaction transaction, string id, bool locked = false) =>
        (await transaction.ListMatchRowsAsync(
            $"WHERE id = @id{(locked ? transaction.ForUpdate : "")}", new { id })).SingleOrDefault();

    /// <param name="transaction">Where to look.</param>
    /// <param name="clauses">The rest of the query after "FROM matches".</param>
    /// <param name="values">The parameters of the clauses.</param>
    public static async Task<List<Match>> ListMatchesAsync(this Transaction transaction, string clauses, object values) =>
        (await transaction.ListMatchRowsAsync(clauses, values)).ConvertAll(row => row.ToMatch());

    static async Task<List<MatchRow>> ListMatchRowsAsync(this Transaction transaction, string clauses, object values)
    {
        var rows = await transaction.ListAsync<(
            string Id, string OwnerId, int Tag, int Status, string CurrentPlayer, long Version, string Summary,
            int Width, int Height, int TurnNumber, int LastEventId, int TurnEndEventId, long UpdatedAt)>(
            $"""
            SELECT id, owner_id, tag, status, current_player, version, summary, map_width, map_height,
                turn_number, last_event_id, turn_end_event_id, updated_at
            FROM matches {clauses}
            """,
            values);
        return rows.ConvertAll(row => new MatchRow(
            row.Id, row.OwnerId, row.Tag, row.Status, row.CurrentPlayer, row.Version, row.Summary, row.Width,
            row.Height, row.TurnNumber, row.LastEventId, row.TurnEndEventId, row.UpdatedAt));
    }

    /// <summary>Writes a match, and lets go of the states that it no longer needs.</summary>
    public static async Task SaveAsync(this Transaction transaction, Match match)
    {
        await transaction.ExecuteAsync(
            """
            INSERT INTO matches VALUES (@Id, @OwnerId, @tag, @status, @CurrentPlayer, @Version, @summary,
                @width, @height, @TurnNumber, @LastEventId, @TurnEndEventId, @UpdatedAt)
            ON CONFLICT (id) DO UPDATE SET status = @status, current_player = @CurrentPlayer, version = @Version,
                summary = @summary, turn_number = @TurnNumber, last_event_id = @LastEventId,
                turn_end_event_id = @TurnEndEventId, updated_at = @UpdatedAt
            """,
            new
            {
                match.Id,
                match.Summary.OwnerId,
                tag = (int)match.Summary.AutoMatchType,
                status = (int)match.Status,
                match.CurrentPlayer,
                match.Version,
                summary = JsonMapper.ToJson(match.Summary),
                width = (int)match.MapSize.X,
                height = (int)match.MapSize.Y,
                match.TurnNumber,
                match.LastEventId,
                match.TurnEndEventId,
                match.UpdatedAt,
            });
        await transaction.PruneSnapshotsAsync(match);
    }

    /// <summary>Puts a match on a player's list.</summary>
    public static Task AddSeatAsync(this Transaction transaction, Match match, HXPlayerConfig seat) =>
        transaction.ExecuteAsync(
            "INSERT INTO seats (account_id, match_id) VALUES (@PlayerId, @Id)", new { seat.PlayerId, match.Id });

    /// <summary>Takes a match off a player's list.</summary>
    public static Task RemoveSeatAsync(this Transaction transaction, Match match, HXPlayerConfig seat) =>
        transaction.ExecuteAsync(
            "DELETE FROM seats WHERE account_id = @PlayerId AND match_id = @Id", new { seat.PlayerId, match.Id });
}
