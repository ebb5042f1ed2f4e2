/*
 * Answers a hub request by putting together the tag's map pool, two feeds and two sets of
 * leaderboards. The pool is fetched first, before the transaction opens; feeds and boards are then
 * read one after another in a single read transaction. Both feeds and boards come once for the
 * caller's circle and once for everyone, told apart by friendsOnly.
 */
using Hexfront.Server.Friends;
using Hexfront.Server.Maps;
using Hexfront.Server.Matchmaking;

namespace Hexfront.Server.Hub;

/// <summary>Gathers what a tag's hub shows: its maps, its feed and its leaderboards.</summary>
sealed class TagHub(IDatabase database, MapLists maps, Leaderboards leaderboards)
{
    /// <summary>
    /// Applies to each feed by itself, so a hub carries up to 40 posts.
    /// </summary>
    const int FeedLength = 20;

    public async Task<HubData> ReadAsync(Caller caller, TagKey key)
    {
        var tag = Tag.Of(key.MatchType);
        var pool = await maps.PoolAsync(caller, key);
        return await database.ReadAsync(async transaction => new HubData(
            pool.MapConfigs,
            await FeedAsync(transaction, caller, tag, friendsOnly: true),
            await FeedAsync(transaction, caller, tag, friendsOnly: false),
            (await leaderboards.TopAsync(transaction, caller, tag, friendsOnly: true)).ConvertAll(AsSocial),
            await leaderboards.TopAsync(transaction, caller, tag, friendsOnly: false)));
    }

    /// <summary>
    /// The friends' boards hold the same rows, only in the types that HubData takes for them.
    /// </summary>
    static SocialLeaderboard AsSocial(GlobalLeaderboard board) =>
        new(
            board.LeaderboardTitle,
            [.. board.Leaderboard.Select(row => new SocialScore(row.Name, row.Score, row.PictureUrl))]);

    /// <summary>
    /// Posts held back by fog have no posted_at and stay out. When their match ends they all get
    /// the same time, so the turn number decides among them, latest first.
    /// </summary>
    static async Task<List<Nested<FeedPost>>> FeedAsync(
        Transaction transaction, Caller caller, Tag tag, bool friendsOnly)
    {
        var posts = await transaction.ListAsync<(
            string Content, int Type, string OwnerId, string MatchId, int TurnNumber, string PlayerId, string Name)>(
            $"""
            SELECT content, type, owner_id, match_id, posts.turn_number, account_id, name
            FROM posts JOIN matches ON matches.id = match_id JOIN accounts ON accounts.id = account_id
            WHERE posts.tag = @Number AND posted_at IS NOT NULL
                {(friendsOnly ? $"AND account_id IN ({Friendships.Circle})" : "")}
            ORDER BY posted_at DESC, posts.turn_number DESC, type LIMIT @FeedLength
            """,
            new { tag.Number, caller.ProfileId, FeedLength });
        // Only a turn post carries its turn number; for a match result it is null.
        return posts.ConvertAll(post => new Nested<FeedPost>(new FeedPost(
            post.Content,
            (PostType)post.Type,
            post.OwnerId,
            post.MatchId,
            (PostType)post.Type == PostType.Turn ? post.TurnNumber : null,
            [new FoundPlayer(post.PlayerId, post.Name, Avatars.Of(post.PlayerId))])));
    }
}
