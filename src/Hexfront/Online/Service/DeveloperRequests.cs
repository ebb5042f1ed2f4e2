/*
 * Adds extension members to BCConfig that send single requests through its runner, either as an
 * operation with Call or as a script with Run. Some take their arguments from the caller, others
 * from the developer settings or from the match that is open at the moment of the call. Nothing is
 * stored here, so replies reach only the callbacks passed in, and many members pass no failure
 * callback.
 */
using Hexfront.Backend.Contract;
using Hexfront.Model.Json;
using Hexfront.Model.Records;

namespace Hexfront.Online.Service;

/// <summary>Requests that no screen of the game makes, for a developer's buttons and tools.</summary>
public static class DeveloperRequests
{
    /// <summary>
    /// Sent with the search text as the limit on players found.
    /// </summary>
    const int MostFound = 5;
    const int RowsBefore = 3;
    const int RowsAfter = 4;

    extension(BCConfig online)
    {
        public void CheckUserStatus(Action<UserStatus>? success = null) =>
            online.Requests.Call(Operations.ReadUserStatus, Empty.Value, new(success));

        // Reads the user state as PlayerData through an operation, whereas GetPlayerProfileCloud
        // runs a script and yields a PlayerProfile.
        public void GetPlayerProfile(Action<PlayerData> success) =>
            online.Requests.Call(Operations.ReadUserState, Empty.Value, new(success));

        // Leaves the session alone: BCConfig.PlayerName keeps the old name until a profile reply
        // replaces it.
        public void UpdatePlayerName(string newName) => online.Requests.Call(Operations.Rename, new NewName(newName));

        public void AttachEmailIdentity() => online.Requests.Call(
            Operations.AttachEmail,
            new EmailIdentity(online.Settings.Developer.AttachedEmail, online.Settings.Developer.TestPassword));

        public void RunCloudScript() => online.Requests.Run(
            Scripts.Sandbox, new MatchKey(online.Settings.Developer.OwnerId, online.Settings.Developer.MatchId));

        // Runs the script for whichever match is open when it is called; it does not check that
        // one is loaded.
        public void GameOverMessage() => online.Requests.Run(Scripts.GameCompleted, online.CurrentMatch);

        // Category and outcome are sent as their text form, so renaming one of those values in
        // code changes what the server receives.
        public void SaveMissionResult(HXMission mission) => online.Requests.Run(Scripts.SaveMissionResult, new(
            $"{mission.MissionCategory}",
            mission.MissionName,
            mission.MissionGroup,
            mission.MissionNumber,
            $"{mission.GameOutcome}",
            mission.Score.TotalScore,
            mission.Score.PowerScore,
            mission.Score.SkillScore,
            mission.Score.SpeedScore,
            mission.Score.Days,
            mission.Completed));

        /// <summary>Our server cannot verify a store's ticket, and refuses it.</summary>
        public void LinkAccountWithSteam(
            bool enableNotifications, string ticket, Action<BackendFailure>? failure = null) =>
            online.Requests.Run(
                Scripts.SteamAuthenticateUserTicket, new StoreTicket(ticket, enableNotifications), new(null, failure));

        // The reply is discarded, so this only exercises the request with one fixed match type.
        public void GetHubDataTest() => online.GetHubData(HXAutoMatchType.FogOneVersusOne, _ => { });

        public void ReadMatch(string ownerId, string matchId, Action<MatchRecord>? success = null) =>
            online.Requests.Call(Operations.ReadMatch, new MatchKey(ownerId, matchId), new(success));

        /// <summary>Ends the first turn of the open match, with none of the bookkeeping of a real submission.</summary>
        public void SubmitTurn(HXGame game) => online.Requests.Call(
            Operations.SubmitTurn,
            new TextTurn(online.CurrentOwnerId, online.CurrentMatchId, OpenMatch.FirstVersion, game.ToJson()));

        public void FindMatches(Action<MatchList>? success = null) =>
            online.Requests.Call(Operations.FindMatches, Empty.Value, new(success));

        public void AbandonMatch(string ownerId, string matchId) =>
            online.Requests.Call(Operations.AbandonMatch, new MatchKey(ownerId, matchId));

        // Only tells the server. The match stays open on this device until LeaveMatch is called.
        public void AbandonCurrentMatch() => online.AbandonMatch(online.CurrentOwnerId, online.CurrentMatchId);

        public void FindPlayersByString(string searchText, Action<PlayerSearchResult>? success = null) =>
            online.Requests.Call(Operations.FindUsers, new UserSearch(searchText, MostFound), new(success));

        // The spread copies the sequence into a list before the request is made, so a lazy query
        // is run here, on the caller's thread.
        public void AddFriends(IEnumerable<string> profileIds) =>
            online.Requests.Call(Operations.AddFriends, new ProfileIdList([.. profileIds]));

        public void GetLeaderboardView(string leaderboardId, Action<GlobalLeaderboard>? success = null) =>
            online.Requests.Call(
                Operations.ViewLeaderboard, new LeaderboardWindow(leaderboardId, RowsBefore, RowsAfter), new(success));
    }
}
