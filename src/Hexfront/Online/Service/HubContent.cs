using Hexfront.Backend.Contract;
using Hexfront.Model.Records;

namespace Hexfront.Online.Service;

/// <summary>What a tag's hub shows. Its social and global sides have one shape here, though not on the wire.</summary>
public sealed record HubContent(IReadOnlyList<HXMap> Maps, HubSide Social, HubSide Global)
{
    public static HubContent Read(HubData data) => new(
        [.. ListedMap.Read(new MapList(data.MapConfigs)).Select(entry => entry.Map)],
        new HubSide([.. data.SocialFeedPosts.Select(post => post.Data)], [.. data.SocialLeaderboards.Select(AsGlobal)]),
        new HubSide([.. data.GlobalFeedPosts.Select(post => post.Data)], data.GlobalLeaderboards));

    static GlobalLeaderboard AsGlobal(SocialLeaderboard board) => new(
        board.LeaderboardTitle,
        [.. board.Leaderboard.Select(row => new GlobalScore(row.PlayerName, row.Score, row.PictureUrl))]);
}

/// <summary>The posts and leaderboards of either the player's friends or everyone.</summary>
public sealed record HubSide(IReadOnlyList<FeedPost> Posts, IReadOnlyList<GlobalLeaderboard> Leaderboards);
