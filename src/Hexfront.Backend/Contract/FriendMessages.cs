namespace Hexfront.Backend.Contract;

// Some arguments name their sender. The server goes by the token, and refuses a request that names anyone else.

/// <summary>Names the player whose friends are wanted.</summary>
public sealed record ProfileKey(string ProfileId);

/// <summary>Several players.</summary>
public sealed record ProfileIdList(IReadOnlyList<string> ProfileIds);

/// <summary>Looks for players by a part of their name.</summary>
public sealed record PlayerSearch(string SearchText);

/// <summary>Looks for a limited number of players by a part of their name.</summary>
public sealed record UserSearch(string SearchText, int MaxResults);

/// <summary>The players that a search found.</summary>
public sealed record PlayerSearchResult(IReadOnlyList<FoundPlayer> SearchResult);

/// <summary>A found player. Here as everywhere, a picture is a sprite's name, or null for the default.</summary>
public sealed record FoundPlayer(string ProfileId, string ProfileName, string? PictureUrl);

/// <summary>Asks another player to be friends.</summary>
public sealed record FriendRequest(string ReceivingProfileId, string SendingProfileId);

/// <summary>Accepts or declines a friend request.</summary>
public sealed record FriendResponse(string RespondingProfileId, string RequestingProfileId, bool Accept);

/// <summary>A player's open requests and friends.</summary>
public sealed record FriendsOverview(
    IReadOnlyList<Nested<OpenRequest>> FriendRequestProfiles, FriendList VerifiedFriends);

/// <summary>The other party of an unanswered request; it is outgoing when the player sent it.</summary>
public sealed record OpenRequest(string ProfileName, string ProfileId, bool Outgoing, string? PictureUrl);

/// <summary>A player's friends, by name.</summary>
public sealed record FriendList(IReadOnlyList<Friend> Friends);

/// <summary>One friend.</summary>
public sealed record Friend(string Name, string PlayerId, string? PictureUrl);
