/*
 * Adds extension members to BCConfig for profile, search and friendship requests. Most run a
 * server script, while ListFriends uses a plain operation. Where the player's own id is needed, it
 * is read from online.ProfileId at the time of the call, so the session should have learned that
 * id first. Results go to the callbacks alone, and no friend list is kept here.
 */
using Hexfront.Backend.Contract;

namespace Hexfront.Online.Service;

/// <summary>The requests about the player's profile and friends.</summary>
public static class FriendRequests
{
    extension(BCConfig online)
    {
        /// <summary>Reads the player's own profile. Offered; nothing in the game calls it.</summary>
        public void GetPlayerProfileCloud(Action<PlayerProfile> success, Node? owner = null) =>
            online.Requests.Run(Scripts.GetPlayerProfile, Empty.Value, new(success, null, owner));

        // Runs the same script as AccountSession.Register, but on its own: it neither sets the
        // session's PlayerName nor signs out on failure.
        public void PostRegisterActions(string playerName, bool emailMarketing) =>
            online.Requests.Run(Scripts.PostRegisterActions, new Registration(playerName, emailMarketing));

        // The selector unwraps the reply, so success receives the list of players itself.
        public void FindPlayersByStringCloud(
            string searchText,
            Action<IReadOnlyList<FoundPlayer>> success,
            Action<BackendFailure>? failure = null,
            Node? owner = null) =>
            online.Requests.Run(
                Scripts.SearchForFriends,
                new PlayerSearch(searchText),
                found => found.SearchResult,
                new(success, failure, owner));

        /// <summary>The friends and the open requests.</summary>
        public void ListFriendsCloud(
            Action<FriendsOverview> success, Action<BackendFailure>? failure = null, Node? owner = null) =>
            online.Requests.Run(Scripts.GetFriendsList, new ProfileKey(online.ProfileId), new(success, failure, owner));

        /// <summary>The friends alone.</summary>
        public void ListFriends(
            Action<FriendList> success, Action<BackendFailure>? failure = null, Node? owner = null) =>
            online.Requests.Call(Operations.ListFriends, Empty.Value, new(success, failure, owner));

        // The receiver's id goes first and the player's own second, the reverse of
        // RespondToFriendRequest.
        public void SendFriendRequest(
            string receivingProfileId, Action success, Action<BackendFailure>? failure = null, Node? owner = null) =>
            online.Requests.Run(
                Scripts.SendFriendRequest,
                new FriendRequest(receivingProfileId, online.ProfileId),
                Callbacks.Of(success, failure, owner));

        // The player's own id goes first here, then that of whoever asked; accept carries the
        // answer, so refusing uses this call too.
        public void RespondToFriendRequest(
            string requestingProfileId,
            bool accept,
            Action success,
            Action<BackendFailure>? failure = null,
            Node? owner = null) =>
            online.Requests.Run(
                Scripts.RespondToFriendRequest,
                new FriendResponse(online.ProfileId, requestingProfileId, accept),
                Callbacks.Of(success, failure, owner));
    }
}
