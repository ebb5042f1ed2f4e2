using System.Text.Json.Serialization;

namespace Hexfront.Backend.Contract;

/// <summary>Names a tag by the number of its match type.</summary>
public sealed record TagKey(int MatchType);

/// <summary>Names one turn of a match.</summary>
public sealed record TurnKey(string OwnerId, string MatchId, int TurnNumber);

/// <summary>A tag's maps, posts and leaderboards; the social ones cover the player and friends.</summary>
public sealed record HubData(
    IReadOnlyList<RawJson> MapConfigs,
    IReadOnlyList<Nested<FeedPost>> SocialFeedPosts,
    IReadOnlyList<Nested<FeedPost>> GlobalFeedPosts,
    IReadOnlyList<SocialLeaderboard> SocialLeaderboards,
    IReadOnlyList<GlobalLeaderboard> GlobalLeaderboards);

/// <summary>What a post tells of.</summary>
public enum PostType
{
    MatchResult = 1,

    /// <summary>A turn, which can be watched.</summary>
    Turn = 2,
}

/// <summary>One line of a hub's feed.</summary>
public sealed record FeedPost(
    [property: JsonPropertyName("Content")] string Content,
    [property: JsonPropertyName("PostType")] PostType PostType,
    [property: JsonPropertyName("OwnerId")] string OwnerId,
    [property: JsonPropertyName("MatchId")] string MatchId,
    [property: JsonPropertyName("TurnNumber")] int? TurnNumber,
    [property: JsonPropertyName("Players")] IReadOnlyList<FoundPlayer> Players);

/// <summary>A leaderboard of all players, best first.</summary>
public sealed record GlobalLeaderboard(string LeaderboardTitle, IReadOnlyList<GlobalScore> Leaderboard);

/// <summary>A row of a <see cref="GlobalLeaderboard"/>.</summary>
public sealed record GlobalScore(string Name, long Score, string? PictureUrl);

/// <summary>A leaderboard of the player and friends, best first.</summary>
public sealed record SocialLeaderboard(
    string LeaderboardTitle, [property: JsonPropertyName("social_leaderboard")] IReadOnlyList<SocialScore> Leaderboard);

/// <summary>A row of a <see cref="SocialLeaderboard"/>.</summary>
public sealed record SocialScore(string PlayerName, long Score, string? PictureUrl);

/// <summary>Asks for the rows around the player. An id is a tag and a title, such as "Brawl.MostWins".</summary>
public sealed record LeaderboardWindow(string LeaderboardId, int BeforeCount, int AfterCount);

/// <summary>A posted turn: the match just after it, and the state just before it.</summary>
public sealed record TurnReplay(
    bool TurnReplayFound,
    MatchRecord? MatchData,
    string PlayerId,
    long TurnScore,
    RawJson? TileMap,
    bool ReplayAvailable,
    RawJson? LastViewedMatchState,
    int LastEventIdViewed)
{
    public static TurnReplay None { get; } = new(false, null, "", 0, null, false, null, 0);
}
