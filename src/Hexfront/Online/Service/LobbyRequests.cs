/*
 * Sends the requests that come before a match is opened, each through the request runner of the
 * BCConfig it extends. A call returns at once. The script runs and its reply is read on a worker
 * thread, then success or failure is posted to the main loop. An owner ties the outcome to a node:
 * if that node is gone by then, neither callback runs.
 */
using Hexfront.Backend.Contract;
using Hexfront.Model.Records;

namespace Hexfront.Online.Service;

/// <summary>The requests that lead to a match: the games list, invitations, matchmaking and the tags' hubs.</summary>
public static class LobbyRequests
{
    extension(BCConfig online)
    {
        // The records are converted on the worker, before success is called, so one that throws
        // HXDataException fails the whole list and no partial list arrives.
        public void GetPlayerMatches(
            Action<IReadOnlyList<OnlineMatch>> success, Action<BackendFailure>? failure, Node? owner = null) =>
            online.Requests.Run(
                Scripts.GetPlayerMatches,
                Empty.Value,
                list => [.. list.Matches.Select(OnlineMatch.Read)],
                new Callbacks<IReadOnlyList<OnlineMatch>>(success, failure, owner));

        public void GameInviteResponse(
            string ownerId,
            string matchId,
            bool accept,
            Action success,
            Action<BackendFailure>? failure = null,
            Node? owner = null) =>
            online.Requests.Run(
                Scripts.GameInviteResponse,
                new InviteResponse(ownerId, matchId, accept),
                Callbacks.Of(success, failure, owner));

        // The enums travel as their numbers, so renumbering a member changes what is sent. The
        // record takes initialCheck last, after the map category, unlike this method's own
        // parameters. With a null success the reply is dropped silently.
        public void RequestAutoMatch(
            string? mapId,
            string? mapName,
            HXAutoMatchType matchType,
            int playerCount,
            bool fogOfWar,
            bool powers,
            bool initialCheck,
            MapCategory mapCategory,
            Action<AutoMatchResult>? success,
            Action<BackendFailure>? failure = null,
            Node? owner = null) =>
            online.Requests.Run(
                Scripts.RequestAutoMatch,
                new AutoMatchRequest(
                    mapId, mapName, (int)matchType, playerCount, fogOfWar, powers, (int)mapCategory, initialCheck),
                reply => reply.ScriptResult,
                new(success, failure, owner));

        public void GetHubData(
            HXAutoMatchType matchType,
            Action<HubContent> success,
            Action<BackendFailure>? failure = null,
            Node? owner = null) =>
            online.Requests.Run(
                Scripts.GetHubData, new TagKey((int)matchType), HubContent.Read, new(success, failure, owner));

        /// <summary>Succeeds with null when no turn has been posted within a day.</summary>
        public void LoadTurnOfTheDay(
            HXAutoMatchType matchType,
            Action<PostedTurn?> success,
            Action<BackendFailure>? failure = null,
            Node? owner = null) =>
            online.Requests.Run(
                Scripts.GetTurnOfTheDay, new TagKey((int)matchType), PostedTurn.Read, new(success, failure, owner));

        // PostedTurn.Read gives null when the server found no turn. LoadTurnOfTheDay passes that
        // null on, but here a certain turn was asked for, so the exception makes the runner call
        // failure with UnreadableReply.
        public void GetTurnReplay(
            string ownerId,
            string matchId,
            int turnNumber,
            Action<PostedTurn> success,
            Action<BackendFailure>? failure = null,
            Node? owner = null) =>
            online.Requests.Run(
                Scripts.GetTurnReplay,
                new TurnKey(ownerId, matchId, turnNumber),
                reply => PostedTurn.Read(reply) ?? throw new HXDataException("The reply holds no turn."),
                new(success, failure, owner));
    }
}
