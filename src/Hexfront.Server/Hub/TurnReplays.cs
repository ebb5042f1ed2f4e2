/*
 * Builds a replay from a row in posts, either the best turn of a tag or one named by its key. Both
 * public methods pass FindAsync the rest of a WHERE clause with its values; it picks the post and
 * rebuilds the match at the turn's start and end. With no post found, the first answers
 * TurnReplay.None and the second refuses.
 */
using Hexfront.Server.Maps;
using Hexfront.Server.Matches;
using Hexfront.Server.Matchmaking;

namespace Hexfront.Server.Hub;

/// <summary>Shows posted turns to spectators. Nothing else of a match is ever open to them.</summary>
sealed class TurnReplays(IDatabase database, TimeProvider clock)
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>
    /// The day is the last 24 hours, not a calendar date, and of equal scores the earlier post
    /// wins.
    /// </summary>
    public Task<TurnReplay> TurnOfTheDayAsync(Caller _, TagKey key) => database.ReadAsync(async transaction =>
        await FindAsync(
            transaction,
            "tag = @Number AND posted_at > @dayAgo ORDER BY score DESC, posted_at",
            new { Tag.Of(key.MatchType).Number, dayAgo = clock.Ago(Day) })
        ?? TurnReplay.None);

    /// <summary>
    /// The owner is checked on the match once found, and a wrong one gets the same refusal as a
    /// missing turn.
    /// </summary>
    public Task<TurnReplay> ReadAsync(Caller _, TurnKey key) => database.ReadAsync(async transaction =>
        await FindAsync(transaction, "match_id = @MatchId AND turn_number = @TurnNumber", key) is { } replay
        && replay.MatchData!.OwnerId == key.OwnerId
            ? replay
            : throw Refuse.NotFound("posted turn"));

    /// <summary>
    /// The clauses become part of the SQL text, so they must be fixed strings, with anything from a
    /// request passed in values. They may end in an ORDER BY, as only LIMIT 1 follows.
    /// </summary>
    static async Task<TurnReplay?> FindAsync(Transaction transaction, string clauses, object values)
    {
        if (await transaction.FindAsync<(string MatchId, string PlayerId, long Score, int From, int To)?>(
            $"""
            SELECT match_id, account_id, score, from_event_id, to_event_id FROM posts
            WHERE type = {(int)PostType.Turn} AND posted_at IS NOT NULL AND {clauses} LIMIT 1
            """,
            values) is not { } post)
        {
            return null;
        }

        // The record is wound back, in memory only, to where the turn ended.
        var match = (await transaction.FindMatchAsync(post.MatchId))!;
        // Reflect and the seats' event IDs must come before ToRecord, which builds the record from
        // this match. For a post from event 40 to 52, the record shows the game at 52, while the
        // seats and the second snapshot stand at 40.
        var after = await transaction.SnapshotAsync(match, post.To);
        match.Reflect(Documents.Read<HXGame>(after, ReasonCode.ServerFault));
        match.Seats.ForEach(seat => seat.LastEventIdViewed = post.From);
        return new TurnReplay(
            TurnReplayFound: true,
            match.ToRecord(after),
            post.PlayerId,
            post.Score,
            await MapLibrary.DownloadAsync(transaction, match.Summary),
            ReplayAvailable: true,
            await transaction.SnapshotAsync(match, post.From),
            post.From);
    }
}
