/*
 * Binds each path to its handler when Map is called on the built application. Most bindings go
 * through one ApiRoutes, which identifies the caller, reads the argument within a size limit and
 * writes the reply; those made on the application itself get none of that. The services are taken
 * from the application's root container while mapping, so the instances bound here are shared by
 * concurrent requests and must not keep the state of a single one.
 */
using Hexfront.Server.Accounts;
using Hexfront.Server.Friends;
using Hexfront.Server.Hub;
using Hexfront.Server.Maps;
using Hexfront.Server.Matches;
using Hexfront.Server.Matchmaking;
using Hexfront.Server.Realtime;
using Microsoft.AspNetCore.Mvc;

namespace Hexfront.Server.Api;

/// <summary>Says who answers each request of the protocol.</summary>
static class RouteTable
{
    public static void Map(WebApplication app)
    {
        var api = new ApiRoutes(app, app.Get<Sessions>(), app.Get<BodyBudget>(), app.Get<ServerOptions>());
        MapAccounts(app, api);
        MapFriends(api, app.Get<Friendships>());
        MapMatches(app, api);
        MapHub(app, api);
        MapMaps(app, api);
        // Map accepts any HTTP method here, whereas ApiRoutes binds POST alone.
        app.Map(Wire.RealtimePath, app.Get<RealtimeEndpoint>().ServeAsync);
        // A fallback is tried after the other routes. The pattern is spelled out because the
        // default one skips paths that look like file names, such as "a/b.png"; the exception
        // becomes a reply in RequestGuard.
        app.MapFallback("{*path}", _ => throw new BackendException(ReasonCode.UnknownOperation, "No such operation."));
    }

    static void MapAccounts(WebApplication app, ApiRoutes api)
    {
        var (logins, profiles, pages) = (app.Get<Logins>(), app.Get<Profiles>(), app.Get<ResetPages>());
        // Signing in cannot demand a token, so the handler gets a Visitor: the network address,
        // and a Caller only if a valid token came along.
        api.MapAnonymous(Operations.SignInWithEmail, logins.SignInAsync);
        // Resuming needs no check of its own: ApiRoutes has refused an ended session before the
        // profile is read.
        api.Map(Operations.ResumeSession, profiles.ReadAsync);
        api.Map(Operations.SignOut, (caller, _) => app.Get<Sessions>().EndAsync(caller));
        api.Map(Operations.AttachEmail, logins.AttachAsync);
        api.Map(Operations.ReadUserState, profiles.ReadAsync);
        api.Map(Operations.ReadUserStatus, profiles.ReadStatusAsync);
        api.Map(Operations.Rename, profiles.RenameAsync);
        api.Map(Operations.RegisterPushToken, profiles.RegisterPushTokenAsync);
        api.Map(Scripts.GetPlayerProfile, profiles.ReadProfileAsync);
        api.Map(Scripts.PostRegisterActions, profiles.CompleteRegistrationAsync);
        api.Map(Scripts.SaveMissionResult, profiles.SaveMissionResultAsync);
        // The caller is identified and the ticket parsed before this refusal, so a missing token
        // or a malformed argument is reported first. The type argument is explicit because a
        // lambda that only throws has no result to infer from.
        api.Map<StoreTicket>(Scripts.SteamAuthenticateUserTicket, (_, _) =>
            throw new BackendException(ReasonCode.NotSupported, "This server cannot verify store tickets."));

        // The application id and the token in this path ship with every client, so they are not even looked at.
        app.MapGet("webhook/{application}/forgotPassword/{token}", pages.RequestAsync);
        app.MapGet(PasswordResets.LinkPath, pages.ShowFormAsync);
        // This form does not pass through ApiRoutes, which would set a limit itself, so the
        // metadata caps its body at 4096 bytes.
        app.MapPost(PasswordResets.LinkPath, pages.SubmitFormAsync)
            .WithMetadata(new RequestSizeLimitAttribute(ApiRoutes.MaxAnonymousBytes));
        // WebPage writes the same FontPath into its HTML, so route and pages must go on sharing
        // the constant.
        app.MapGet(WebPage.FontPath + "{name}", WebPage.DownloadFont);
    }

    static void MapFriends(ApiRoutes api, Friendships friends)
    {
        api.Map(Operations.ListFriends, friends.ListAsync);
        api.Map(Operations.FindUsers, friends.SearchAsync);
        api.Map(Operations.AddFriends, friends.RequestManyAsync);
        // Shares its handler with FindUsers above; the Script overload of Map only wraps the
        // result in a ScriptData.
        api.Map(Scripts.SearchForFriends, friends.SearchAsync);
        api.Map(Scripts.GetFriendsList, friends.OverviewAsync);
        api.Map(Scripts.SendFriendRequest, friends.RequestAsync);
        api.Map(Scripts.RespondToFriendRequest, friends.RespondAsync);
    }

    static void MapMatches(WebApplication app, ApiRoutes api)
    {
        var (views, turns, departures) = (app.Get<MatchViews>(), app.Get<TurnSubmissions>(), app.Get<Departures>());
        // Arguments that carry a match state need the larger limit; without it the default of 64
        // KB applies, and a longer body is refused as TooLarge.
        api.Map(Scripts.CreateMatchWithInitialTurn, app.Get<MatchCreation>().CreateAsync, ApiRoutes.MaxDocumentBytes);
        api.Map(Scripts.RequestAutoMatch, app.Get<Matchmaker>().RequestAsync);
        api.Map(Scripts.GetPlayerMatches, views.ListAsync);
        api.Map(Scripts.LoadMatch, views.LoadAsync);
        api.Map(Scripts.CheckForReplay, views.CheckForReplayAsync);
        api.Map(Scripts.GetGameEventsForMatch, views.ListEventsAsync);
        api.Map(Scripts.SubmitTurn, turns.SubmitAsync, ApiRoutes.MaxDocumentBytes);
        api.Map(Scripts.SurrenderMatch, departures.SurrenderAsync);
        api.Map(Scripts.GameInviteResponse, departures.AnswerInvitationAsync);
        api.Map(Scripts.Sandbox, views.ReadAsync);
        api.Map(Scripts.GameCompleted, views.ReadStandingAsync);
        // These operations reach the same handlers as their script counterparts above, so a change
        // to such a handler shows in both forms of reply.
        api.Map(Operations.FindMatches, views.ListAsync);
        api.Map(Operations.ReadMatch, views.ReadAsync);
        api.Map(Operations.SubmitTurn, turns.SubmitAsync, ApiRoutes.MaxDocumentBytes);
        api.Map(Operations.AbandonMatch, departures.SurrenderAsync);
    }

    static void MapHub(WebApplication app, ApiRoutes api)
    {
        api.Map(Scripts.GetHubData, app.Get<TagHub>().ReadAsync);
        api.Map(Scripts.GetTurnOfTheDay, app.Get<TurnReplays>().TurnOfTheDayAsync);
        api.Map(Scripts.GetTurnReplay, app.Get<TurnReplays>().ReadAsync);
        api.Map(Operations.ViewLeaderboard, app.Get<Leaderboards>().ViewAsync);
    }

    static void MapMaps(WebApplication app, ApiRoutes api)
    {
        var (publishing, lists, minimaps) = (app.Get<MapPublishing>(), app.Get<MapLists>(), app.Get<Minimaps>());
        api.Map(Scripts.SaveMap, publishing.SaveAsync, ApiRoutes.MaxDocumentBytes);
        api.Map(Scripts.DeleteMap, publishing.DeleteAsync);
        api.Map(Scripts.UpdateMap, minimaps.AttachAsync);
        api.Map(Scripts.GetPlayerMaps, lists.QueryAsync);
        api.Map(Scripts.GetAutoMatchMaps, lists.PoolAsync);
        api.Map(Scripts.GetFavoriteMaps, lists.FavoritesAsync);
        api.Map(Scripts.AddMapToList, lists.ChangeAsync);
        api.Map(Scripts.LoadMap, app.Get<MapLibrary>().LoadAsync);
        api.Map(Scripts.GetMap, app.Get<MapLibrary>().DescribeAsync);
        // The first handler judges the name before the body is read, the second receives the
        // bytes; swapping their work would let a refused upload be read in full.
        api.MapUpload(Wire.MinimapFolder, Wire.MaxMinimapBytes, minimaps.CheckUploadAsync, minimaps.UploadAsync);
        app.MapGet(Minimaps.DownloadPath + "{name}", minimaps.DownloadAsync);
        // The suffix is part of the pattern, so a request for "7.png" passes "7" as the id.
        app.MapGet(OfficialMaps.MinimapPath + "{id}.png", OfficialMaps.DownloadMinimap);
    }

    /// <summary>
    /// Throws when the service is not registered, so a forgotten registration shows while the
    /// routes are being mapped rather than at a player's first request.
    /// </summary>
    static T Get<T>(this WebApplication app) where T : notnull => app.Services.GetRequiredService<T>();
}
