/*
 * Ranks accounts within a tag by SQL put together from the pieces in Boards. Board.Ranking writes
 * a common table expression named ranking, each query here adds its own SELECT over it, and
 * Board.With turns the rows into the answer. TopAsync runs inside a transaction that its caller
 * already holds, whereas ViewAsync opens its own read. Scores are computed anew on each call, so
 * there is no stored ranking to keep in step with wins and posts.
 */
using Hexfront.Server.Friends;
using Hexfront.Server.Matchmaking;

namespace Hexfront.Server.Hub;

/// <summary>Each tag's rankings, worked out from its wins and posted turns.</summary>
sealed class Leaderboards(IDatabase database, TimeProvider clock)
{
    /// <summary>
    /// Also caps each side of a caller's window, so that a view holds at most 21 rows.
    /// </summary>
    const int TopRows = 10;
    static readonly TimeSpan Week = TimeSpan.FromDays(7);

    /// <summary>
    /// Title is matched against the second half of a leaderboard ID, so renaming one breaks the IDs
    /// that clients send. Condition follows an AND, hence TRUE where nothing is filtered. Match
    /// results are posted with a score of 0, and score &gt; 0 keeps them out of BestTurns.
    /// </summary>
    static readonly Board[] Boards =
    [
        new("MostWins", "COUNT(*)", "wins", "TRUE"),
        new("WinsThisWeek", "COUNT(*)", "wins", "won_at > @weekAgo"),
        new("BestTurns", "MAX(score)", "posts", "score > 0 AND posted_at IS NOT NULL"),
    ];

    /// <summary>The best of each board, among everyone or among the caller and friends.</summary>
    public async Task<List<GlobalLeaderboard>> TopAsync(
        Transaction transaction, Caller caller, Tag tag, bool friendsOnly)
    {
        List<GlobalLeaderboard> tops = [];
        foreach (var board in Boards)
        {
            var rows = await transaction.ListAsync<(string, string, long)>(
                $"{board.Ranking(friendsOnly)} SELECT id, name, score FROM ranking ORDER BY place LIMIT @TopRows",
                new { tag.Number, caller.ProfileId, weekAgo = clock.Ago(Week), TopRows });
            tops.Add(board.With(rows));
        }

        return tops;
    }

    /// <summary>The rows around the caller; none when the caller is not ranked.</summary>
    public Task<GlobalLeaderboard> ViewAsync(Caller caller, LeaderboardWindow window) =>
        database.ReadAsync(async transaction =>
        {
            // An ID has exactly two parts, such as "X.MostWins" where X names a match type;
            // anything else is refused as not found.
            if (window.LeaderboardId.Split('.') is not [var tagName, var title]
                || !Enum.TryParse<HXAutoMatchType>(tagName, out var type)
                || Array.Find(Boards, board => board.Title == title) is not { } board)
            {
                throw Refuse.NotFound("leaderboard");
            }

            // The caller's own row sets the range: at place 3 with 5 before and 5 after, places -2
            // to 8 match, which gives rows 1 to 8. Without that row the join is empty.
            return board.With(await transaction.ListAsync<(string, string, long)>(
                $"""
                {board.Ranking(friendsOnly: false)}
                SELECT other.id, other.name, other.score FROM ranking own
                JOIN ranking other ON other.place BETWEEN own.place - @before AND own.place + @after
                WHERE own.id = @ProfileId ORDER BY other.place
                """,
                new
                {
                    Tag.Of((int)type).Number,
                    caller.ProfileId,
                    weekAgo = clock.Ago(Week),
                    before = Math.Min(window.BeforeCount, TopRows),
                    after = Math.Min(window.AfterCount, TopRows),
                }));
        });

    /// <summary>A board as pieces of SQL: what is scored, from which table, over which of its rows.</summary>
    sealed record Board(string Title, string Score, string Table, string Condition)
    {
        /// <summary>
        /// Ties are broken by name_key and then id, so places are unique and without gaps: scores
        /// 9, 7, 7 take 1, 2, 3. With friendsOnly, the filter comes before the numbering, so places
        /// count within the circle alone.
        /// </summary>
        public string Ranking(bool friendsOnly) => $"""
            WITH ranking AS (
                SELECT id, name, {Score} AS score, ROW_NUMBER() OVER (ORDER BY {Score} DESC, name_key, id) AS place
                FROM {Table} JOIN accounts ON id = account_id
                WHERE tag = @Number AND {Condition} {(friendsOnly ? $"AND id IN ({Friendships.Circle})" : "")}
                GROUP BY id, name, name_key)
            """;

        public GlobalLeaderboard With(List<(string Id, string Name, long Score)> rows) =>
            new(Title, rows.ConvertAll(row => new GlobalScore(row.Name, row.Score, Avatars.Of(row.Id))));
    }
}
