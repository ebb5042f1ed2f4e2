/*
 * Gives each game script a typed entry and derives from its name the operation that is posted. A
 * caller picks a script from the list and uses its Operation, which supplies the path and wraps
 * the result type in ScriptData, for the extra "response" level. The names come from nameof, so a
 * field's name is part of the protocol: renaming the field changes the path, and both ends must
 * change together.
 */
namespace Hexfront.Backend.Contract;

/// <summary>A named operation of the game, whose result lies under "data" and then "response".</summary>
public sealed record Script<TArgument, TResult>(string Name)
{
    /// <summary>
    /// LoadMatch, for example, is posted to "api/scripts/LoadMatch" and answers with ScriptData of
    /// MatchBundle. The value is built once, when the script is constructed; a copy made by a with
    /// expression that changes Name would keep the old path.
    /// </summary>
    public Operation<TArgument, ScriptData<TResult>> Operation { get; } = new($"api/scripts/{Name}");
}

/// <summary>Every script that the server answers.</summary>
public static class Scripts
{
    public static readonly Script<Empty, PlayerProfile> GetPlayerProfile = new(nameof(GetPlayerProfile));
    public static readonly Script<Registration, Empty> PostRegisterActions = new(nameof(PostRegisterActions));

    public static readonly Script<PlayerSearch, PlayerSearchResult> SearchForFriends = new(nameof(SearchForFriends));
    public static readonly Script<ProfileKey, FriendsOverview> GetFriendsList = new(nameof(GetFriendsList));
    public static readonly Script<FriendRequest, Empty> SendFriendRequest = new(nameof(SendFriendRequest));
    public static readonly Script<FriendResponse, Empty> RespondToFriendRequest = new(nameof(RespondToFriendRequest));

    public static readonly Script<NewMatch, CreatedMatch> CreateMatchWithInitialTurn =
        new(nameof(CreateMatchWithInitialTurn));
    public static readonly Script<MatchKey, MatchBundle> LoadMatch = new(nameof(LoadMatch));
    /// <summary>
    /// The state must build on the version that the submission names. A result of StaleVersion or
    /// NotYourTurn carries the match's present version, so Version alone does not tell that the
    /// turn was accepted.
    /// </summary>
    public static readonly Script<TurnSubmission, SubmitResult> SubmitTurn = new(nameof(SubmitTurn));
    public static readonly Script<MatchKey, ReplayCheck> CheckForReplay = new(nameof(CheckForReplay));
    public static readonly Script<MatchKey, MatchEvents> GetGameEventsForMatch = new(nameof(GetGameEventsForMatch));
    public static readonly Script<MatchKey, Empty> SurrenderMatch = new(nameof(SurrenderMatch));
    public static readonly Script<Empty, MatchList> GetPlayerMatches = new(nameof(GetPlayerMatches));
    public static readonly Script<InviteResponse, Empty> GameInviteResponse = new(nameof(GameInviteResponse));
    public static readonly Script<AutoMatchRequest, AutoMatchReply> RequestAutoMatch = new(nameof(RequestAutoMatch));

    public static readonly Script<TagKey, HubData> GetHubData = new(nameof(GetHubData));
    public static readonly Script<TagKey, TurnReplay> GetTurnOfTheDay = new(nameof(GetTurnOfTheDay));
    public static readonly Script<TurnKey, TurnReplay> GetTurnReplay = new(nameof(GetTurnReplay));

    public static readonly Script<MapSubmission, PublishResult> SaveMap = new(nameof(SaveMap));
    public static readonly Script<MapUpdate, MapVersion> UpdateMap = new(nameof(UpdateMap));
    public static readonly Script<MapQuery, MapList> GetPlayerMaps = new(nameof(GetPlayerMaps));
    public static readonly Script<TagKey, MapList> GetAutoMatchMaps = new(nameof(GetAutoMatchMaps));
    public static readonly Script<Empty, MapList> GetFavoriteMaps = new(nameof(GetFavoriteMaps));
    public static readonly Script<MapListChange, Empty> AddMapToList = new(nameof(AddMapToList));
    /// <summary>
    /// Easily mixed up with GetMap: this one takes an EntityKey and answers with a TileMapReply,
    /// while GetMap takes a TileMapKey and answers with a MapReply.
    /// </summary>
    public static readonly Script<EntityKey, TileMapReply> LoadMap = new(nameof(LoadMap));
    public static readonly Script<TileMapKey, MapReply> GetMap = new(nameof(GetMap));
    public static readonly Script<MapKey, Empty> DeleteMap = new(nameof(DeleteMap));

    // Only developer routines call the rest.
    public static readonly Script<MatchKey, MatchRecord> Sandbox = new(nameof(Sandbox));
    /// <summary>
    /// Shares its name with a flag of TurnSubmission but is a request of its own, which sends a
    /// match key and no state.
    /// </summary>
    public static readonly Script<MatchKey, MatchStanding> GameCompleted = new(nameof(GameCompleted));
    public static readonly Script<MissionResult, Empty> SaveMissionResult = new(nameof(SaveMissionResult));
    public static readonly Script<StoreTicket, Empty> SteamAuthenticateUserTicket =
        new(nameof(SteamAuthenticateUserTicket));
}
