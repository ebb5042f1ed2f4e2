/*
 * Pairs each path of the service with the types of its argument and its result. The two type
 * parameters appear in no member of the record: they only let the compiler hold whoever posts or
 * answers an operation to the same messages. The paths are relative, without a leading slash, so
 * that they extend a base address instead of replacing its path.
 */
namespace Hexfront.Backend.Contract;

/// <summary>One request of the protocol: where it is posted, what it takes and what it answers under "data".</summary>
public sealed record Operation<TArgument, TResult>(string Path);

/// <summary>The service's own operations, as opposed to the game's <see cref="Scripts"/>.</summary>
public static class Operations
{
    public static readonly Operation<EmailSignIn, SignedIn> SignInWithEmail = new("api/session/email");
    public static readonly Operation<Empty, PlayerData> ResumeSession = new("api/session/resume");
    public static readonly Operation<Empty, Empty> SignOut = new("api/session/end");
    public static readonly Operation<DeviceToken, Empty> RegisterPushToken = new("api/account/push-token");
    public static readonly Operation<Empty, FriendList> ListFriends = new("api/friends/list");

    // Only developer routines call the rest.
    public static readonly Operation<Empty, UserStatus> ReadUserStatus = new("api/account/status");
    public static readonly Operation<Empty, PlayerData> ReadUserState = new("api/account/state");
    public static readonly Operation<NewName, Empty> Rename = new("api/account/rename");
    public static readonly Operation<EmailIdentity, Empty> AttachEmail = new("api/account/attach-email");
    public static readonly Operation<UserSearch, PlayerSearchResult> FindUsers = new("api/friends/find");
    public static readonly Operation<ProfileIdList, Empty> AddFriends = new("api/friends/add");
    public static readonly Operation<MatchKey, MatchRecord> ReadMatch = new("api/matches/read");
    /// <summary>
    /// Unlike the script of the same name, it takes the state as a string and carries no flags,
    /// since a TextTurn is by itself a turn's end. Both answer with a SubmitResult.
    /// </summary>
    public static readonly Operation<TextTurn, SubmitResult> SubmitTurn = new("api/matches/submit");
    public static readonly Operation<Empty, MatchList> FindMatches = new("api/matches/list");
    public static readonly Operation<MatchKey, Empty> AbandonMatch = new("api/matches/abandon");
    public static readonly Operation<LeaderboardWindow, GlobalLeaderboard> ViewLeaderboard =
        new("api/leaderboards/view");
}
