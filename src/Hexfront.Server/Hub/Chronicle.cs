using Hexfront.Server.Matches;

namespace Hexfront.Server.Hub;

/// <summary>
/// Notes what the hubs show of tag matches: fine turns and results. Matches among friends stay private.
/// </summary>
sealed class Chronicle(TimeProvider clock)
{
    /// <summary>
    /// Posts the turn that has just ended, if its player has destroyed more in it than in any before.
    /// </summary>
    public async Task RecordTurnAsync(Transaction transaction, Match match, HXPlayerConfig seat, HXGame game)
    {
        var scores =
            game.GamePlayers[seat.Number - 1].TurnStats.Select(turn => turn[Statistics.EconomicDamage]).ToList();
        if (IsPublic(match)
            && match.TurnEndEventId < match.LastEventId
            && scores is [.. var earlier, > 0 and var score]
            && earlier.TrueForAll(other => other < score))
        {
            var content = $"{seat.Name} destroyed ¢{score} in one turn on {match.Summary.MapName}.";
            await PostAsync(transaction, match, PostType.Turn, seat, content, score);
            await transaction.KeepTurnAsync(match);
        }
    }

    /// <summary>Counts the wins of a finished match, and brings out the posts that its fog had held back.</summary>
    public async Task RecordResultAsync(Transaction transaction, Match match)
    {
        if (!IsPublic(match))
        {
            return;
        }

        // A player who was beaten shares the team's win; one who quit does not.
        var winningTeam = match.Seats.Find(seat => seat.GameOutcome == HXPlayerGameOutcome.Won)?.Team;
        var winners = match.Seats.FindAll(seat => seat.Team == winningTeam && seat.Status != HXPlayerConfigStatus.Quit);
        foreach (var winner in winners)
        {
            await transaction.ExecuteAsync(
                "INSERT INTO wins VALUES (@Id, @PlayerId, @tag, @now)",
                new { match.Id, winner.PlayerId, tag = (int)match.Summary.AutoMatchType, now = clock.Now() });
        }

        if (winners.Count > 0)
        {
            var losers = match.Seats.Where(seat => seat.Team != winningTeam);
            var content = $"{Listed(winners)} defeated {Listed(losers)} on {match.Summary.MapName}.";
            await PostAsync(transaction, match, PostType.MatchResult, winners[0], content, score: 0);
        }

        await transaction.ExecuteAsync(
            "UPDATE posts SET posted_at = @now WHERE match_id = @Id AND posted_at IS NULL",
            new { match.Id, now = clock.Now() });
    }

    static bool IsPublic(Match match) => match.Summary.GameType == HXGameType.AutoMatch;

    static string Listed(IEnumerable<HXPlayerConfig> seats) => seats.Select(seat => seat.Name).ToArray() switch
    {
        [.. { Length: > 0 } others, var last] => $"{string.Join(", ", others)} and {last}",
        var alone => string.Concat(alone),
    };

    Task<int> PostAsync(
        Transaction transaction, Match match, PostType type, HXPlayerConfig seat, string content, long score) =>
        transaction.ExecuteAsync(
            """
            INSERT INTO posts VALUES (@Id, @type, @TurnNumber, @PlayerId, @tag, @content, @score,
                @TurnEndEventId, @LastEventId, @postedAt)
            ON CONFLICT DO NOTHING
            """,
            new
            {
                match.Id,
                type = (int)type,
                match.TurnNumber,
                seat.PlayerId,
                tag = (int)match.Summary.AutoMatchType,
                content,
                score,
                match.TurnEndEventId,
                match.LastEventId,
                postedAt = match.Summary.FogOfWar ? (long?)null : clock.Now(),
            });
}
