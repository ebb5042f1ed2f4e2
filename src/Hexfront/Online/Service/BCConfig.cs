using Hexfront.App;
using Hexfront.Backend.Client;
using Hexfront.Backend.Contract;
using Hexfront.Model.Records;
using Hexfront.Storage;

namespace Hexfront.Online.Service;

/// <summary>
/// The game's face to its server: who is signed in, and which match is open. Requests that keep no state here are its
/// extension members. Nothing blocks; callbacks come on the main loop, unless their owner has been destroyed.
/// </summary>
public sealed class BCConfig : Node
{
    const string IdentityFileName = "identity.json";

    readonly RealtimeLink realtime;
    readonly AccountSession account;
    readonly OpenMatch match;
    readonly MatchSync sync;
    bool listensForPush;

    /// <summary>Signs in silently if an earlier run has left an identity; otherwise nothing is sent.</summary>
    public BCConfig(OnlineSettings settings, HXManager manager, IRequestTiming timing)
    {
        Settings = settings;
        var identity = new IdentityFile(Path.Combine(manager.DataFolderPath, IdentityFileName));
        Requests = new RequestRunner(Host, Own(new BackendClient(settings.Backend, identity)), timing);
        realtime = new RealtimeLink(Requests, () => CurrentMatch);
        account = new AccountSession(Requests, realtime);
        match = new OpenMatch(manager, account);
        sync = new MatchSync(Requests, match);
        account.Changed.Listen(this, ListenForPush);
        account.Reconnect();
    }

    public static BCConfig Instance => Host.Current.Services.Get<BCConfig>();

    public OnlineSettings Settings { get; }

    // The account

    /// <summary>Raised after a sign-out, a revoked session, a failed silent sign-in and each profile reply.</summary>
    public Signal OnAuthenticationChange => account.Changed;

    public LoginState LoginState => account.State;

    public bool IsAuthenticated => Requests.Client.IsAuthenticated;

    public string PlayerName => account.PlayerName;

    public string ProfileId => account.ProfileId;

    /// <summary>
    /// False also while the profile is on its way; <see cref="CheckOnlineAccess"/> tells the two apart.
    /// </summary>
    public bool HasRequiredMultiplayerVersion => HXUtility.MultiplayerVersion >= account.RequiredVersion;

    // The open match

    /// <summary>Raised after every reply to a submission, and after every failed attempt.</summary>
    public Signal OnMatchStateChange => sync.Changed;

    public MatchKey CurrentMatch => match.Key;

    public string CurrentMatchId => match.Key.MatchId;

    public string CurrentOwnerId => match.Key.OwnerId;

    public bool MatchLoaded => match.IsLoaded;

    public bool SpectatorMode => match.IsSpectating;

    /// <summary>The version of the match that the server last gave. Offered; nothing in the game reads it.</summary>
    public ulong CurrentMatchVersion => match.Version;

    public string CurrentPlayerId => match.CurrentPlayerId;

    public int CurrentPlayerNumber => match.CurrentPlayerNumber;

    /// <summary>The number of the player whom this device plays or watches.</summary>
    public int ActivePlayerNumber => match.ActivePlayerNumber;

    public int LastEventIdViewed => match.LastEventIdViewed;

    /// <summary>The last event of the match's state as it was loaded. Offered; nothing in the game reads it.</summary>
    public int CurrentGameStateLastEventId => match.LoadedLastEventId;

    public int SavedLastEventId => match.SavedLastEventId;

    /// <summary>
    /// The community map of the game that is being opened, online or local.
    /// Offered; nothing in the game reads it.
    /// </summary>
    public HXTileMap? CurrentTileMap => match.TileMap;

    public HXEndTurnState EndTurnState => sync.EndTurnState;

    public bool TurnEnded => sync.TurnEnded;

    /// <summary>Whether the last failure was a refusal, which is not retried: the match must be read again.</summary>
    public bool SubmissionRefused => sync.WasRefused;

    internal RequestRunner Requests { get; }

    /// <summary>Whether online play may begin. If not, an alert has said why.</summary>
    public bool CheckOnlineAccess()
    {
        var obstacle = !IsAuthenticated ? "Account required for multiplayer!"
            : account.RequiredVersion is null ? "Still connecting. Try again in a moment."
            : !HasRequiredMultiplayerVersion ? "Update required for online play."
            : null;
        if (obstacle is not null)
        {
            AppManager.Instance.ShowAlert(obstacle);
        }

        return obstacle is null;
    }

    public void Authenticate() => account.Authenticate();

    public void Reconnect() => account.Reconnect();

    /// <summary>Changes no field; on success the caller runs <see cref="AuthenticationSuccess"/>.</summary>
    public void SignIn(
        string email, string password, Action success, Action<BackendFailure>? failure, Node? owner = null) =>
        account.SignIn(email, password, Callbacks.Of(success, failure, owner));

    /// <summary>
    /// Succeeds once the account has its name; the caller then runs <see cref="AuthenticationSuccess"/>.
    /// </summary>
    public void RegisterAccount(
        string email,
        string password,
        string playerName,
        Action success,
        Action<BackendFailure>? failure,
        bool emailMarketing,
        Node? owner = null) =>
        account.Register(
            email, password, new Registration(playerName, emailMarketing), Callbacks.Of(success, failure, owner));

    /// <summary>The step after any sign-in: asks for the profile and opens the real-time channel.</summary>
    public void AuthenticationSuccess() => account.Succeed();

    /// <summary>
    /// Asks for the profile, again and again until it arrives.
    /// Offered; nothing in the game calls it. A sign-in asks for the profile by itself.
    /// </summary>
    public void GetPlayerProfileAfterAuthentication() => account.RequestProfile();

    /// <summary>Cannot fail, even with the server away; the caller then runs <see cref="SetLoggedOutState"/>.</summary>
    public void Logout(Action success, Node? owner = null) => account.SignOut(Callbacks.Of(success, owner: owner));

    public void SetLoggedOutState() => account.SetLoggedOut();

    public void ForgotPassword(string email) => Host.OpenUrl(Settings.Backend.PasswordResetPage(email).AbsoluteUri);

    public void EnableRealtime() => account.EnableRealtime();

    /// <summary>Whether the real-time channel is open. Offered; nothing in the game calls it.</summary>
    public RealtimeStatus GetRealtimeStatus() => realtime.Status;

    /// <summary>
    /// Installs the one handler that hears which match has changed. After a gap in the connection it is called with
    /// <see cref="CurrentMatch"/>, as any match may have.
    /// </summary>
    public void RegisterForAsyncCallBack(Action<MatchKey> handler, Node? owner = null) =>
        realtime.Listen(handler, owner);

    /// <summary>
    /// Stops listening for turns of the open match.
    /// Offered; nothing in the game calls it, as a handler ends with the node that owns it.
    /// </summary>
    public void DeregisterRTTAsyncMatchCallback() => realtime.StopListening();

    public void SetDefaultCurrentPlayer(int activePlayerNumber) => match.SetDefaultCurrentPlayer(activePlayerNumber);

    /// <summary>Creates the match and then loads it. Submissions wait for that; a failure gets an alert.</summary>
    public void CreateInitialMatch(HXGameConfig config, HXGame game) => sync.Create(config, game, ProfileId);

    /// <summary>Fetches a match, once all that this device has played in it has reached the server.</summary>
    public void ReadMatchCloud(
        string ownerId,
        string matchId,
        Action<LoadedMatch> success,
        Action<BackendFailure>? failure,
        Node? owner = null) =>
        sync.Read(new MatchKey(ownerId, matchId), new(success, failure, owner));

    /// <summary>Opens a match for its own player, putting its summary and states into the storage manager.</summary>
    public void LoadHXMatch(LoadedMatch loaded, bool skipReplay = false) => sync.Load(
        skipReplay ? loaded with { Replay = null } : loaded,
        loadGameState: loaded.Match.Summary.State != HXGameConfigState.NotConfigured,
        viewerId: null,
        lastEventIdViewed: 0,
        spectating: false);

    /// <summary>Opens a posted turn for a spectator, who sees it as its player did.</summary>
    public void LoadHXMatch(PostedTurn turn) =>
        sync.Load(turn.Loaded, loadGameState: true, turn.PlayerId, turn.LastEventIdViewed, spectating: true);

    /// <summary>Forgets the open match. What has yet to reach the server still does.</summary>
    public void LeaveMatch() => sync.Leave();

    public void ProcessPlayerConfigs(string? viewPlayerId = null) => match.ProcessPlayerConfigs(viewPlayerId);

    /// <summary>Sends the game as it is now, in order and until it is answered. A spectator sends nothing.</summary>
    public void SubmitTurnCloud(HXGame game, bool updateMatchState, bool endTurn, bool gameCompleted) =>
        sync.Submit(game, updateMatchState, endTurn, gameCompleted);

    public void SubmitFinalMatchData(HXGame game) => sync.SubmitFinal(game);

    public void CheckForReplay(string ownerId, string matchId, Action<ReplayCheck> success, Node? owner = null) =>
        Requests.Run(
            Scripts.CheckForReplay,
            new MatchKey(ownerId, matchId),
            sync.WhileOpen<ReplayCheck>(new(success, null, owner)));

    /// <summary>Whether a replay check shows that the open match has moved on, and so should be read again.</summary>
    public bool IsBehind(ReplayCheck check) => match.IsBehind(check);

    public void GetGameEventsForMatch(
        string ownerId,
        string matchId,
        Action<LiveEvents> success,
        Action<BackendFailure>? failure = null,
        Node? owner = null) =>
        Requests.Run(
            Scripts.GetGameEventsForMatch,
            new MatchKey(ownerId, matchId),
            LiveEvents.Read,
            sync.WhileOpen<LiveEvents>(new(success, failure, owner)));

    /// <summary>
    /// Takes the version and the player to move from a live reply; its events are the caller's to play.
    /// </summary>
    public void FollowLiveMatch(LiveEvents live) => match.Follow(live);

    /// <summary>Notes that the viewer has seen the open match up to an event, as the server will be told.</summary>
    public void MarkViewedUpTo(int lastEventId) => match.LastEventIdViewed = lastEventId;

    /// <summary>Surrenders out of turn. A spectator has nothing to surrender.</summary>
    public void SurrenderMatch(Action? success = null, Action<BackendFailure>? failure = null, Node? owner = null)
    {
        if (!SpectatorMode)
        {
            Requests.Run(Scripts.SurrenderMatch, CurrentMatch, Callbacks.Of(success, failure, owner));
        }
    }

    public void OnTokenReceived(string token) => Requests.Call(Operations.RegisterPushToken, new DeviceToken(token));

    public void OnMessageReceived(string sender) => Host.Log.Info($"Push message from {sender}");

    protected override void OnDestroy() => realtime.Close();

    void ListenForPush()
    {
        if (listensForPush || !IsAuthenticated || Host.Services.Find<IPushMessaging>() is not { } push)
        {
            return;
        }

        listensForPush = true;
        push.TokenReceived.Listen(this, OnTokenReceived);
        push.MessageReceived.Listen(this, OnMessageReceived);
    }
}
