using Hexfront.Backend.Client;
using Hexfront.Backend.Contract;

namespace Hexfront.Online.Service;

/// <summary>Who is signed in on this device, and the steps of signing in and out.</summary>
sealed class AccountSession
{
    const string Unknown = "Default";

    readonly RequestRunner requests;
    readonly RealtimeLink realtime;

    // Counts the times that the profile was wanted, so that only the latest wish is answered or retried.
    int profileRequest;

    public AccountSession(RequestRunner requests, RealtimeLink realtime)
    {
        (this.requests, this.realtime) = (requests, realtime);
        Client.SessionRevoked += () => requests.Post(OnRevoked);
        TakeProfileId();
    }

    public Signal Changed { get; } = new();

    public LoginState State { get; private set; }

    public string PlayerName { get; private set; } = Unknown;

    public string ProfileId { get; private set; } = Unknown;

    /// <summary>The oldest build that the server plays with; null until a profile has arrived.</summary>
    public int? RequiredVersion { get; private set; }

    BackendClient Client => requests.Client;

    public void Reconnect()
    {
        if (State != LoginState.LoggedOut && Client.HasKeptIdentity)
        {
            Authenticate();
        }
    }

    public void Authenticate()
    {
        if (State == LoginState.Attempting)
        {
            return;
        }

        // The player may sign in or out by hand before the answer comes, and then it no longer counts.
        State = LoginState.Attempting;
        requests.Start(Client.ResumeAsync, Callbacks.Of(
            () => IfAttempting(Succeed),
            _ => IfAttempting(() => Become(LoginState.Failed))));
    }

    public void SignIn(string email, string password, Callbacks<Empty> callbacks) =>
        requests.Start(() => ReplaceSessionAsync(email, password, createAccount: false), callbacks);

    /// <summary>An account whose name did not arrive is signed out again; registering once more completes it.</summary>
    public void Register(string email, string password, Registration details, Callbacks<Empty> callbacks)
    {
        requests.Start(CreateAsync, callbacks);

        async Task CreateAsync()
        {
            await ReplaceSessionAsync(email, password, createAccount: true);
            try
            {
                await Client.RunAsync(Scripts.PostRegisterActions, details);
            }
            catch (BackendException)
            {
                await Client.SignOutAsync();
                throw;
            }

            requests.Post(() => PlayerName = details.PlayerName);
        }
    }

    public void Succeed()
    {
        State = LoginState.LoggedIn;
        RequestProfile();
        EnableRealtime();
    }

    public void EnableRealtime()
    {
        if (State == LoginState.LoggedIn)
        {
            realtime.Open();
        }
    }

    public void RequestProfile()
    {
        TakeProfileId();
        AskForProfile(++profileRequest, failures: 0);
    }

    public void SignOut(Callbacks<Empty> callbacks)
    {
        realtime.Close();
        profileRequest++;
        requests.Start(Client.SignOutAsync, callbacks with { Success = UnlessSignedInAgain });

        // A slow server may answer after the next sign-in, which the answer must not undo.
        void UnlessSignedInAgain(Empty reply)
        {
            if (!Client.IsAuthenticated)
            {
                callbacks.Success?.Invoke(reply);
            }
        }
    }

    public void SetLoggedOut()
    {
        realtime.Close();
        Become(LoginState.LoggedOut);
    }

    async Task ReplaceSessionAsync(string email, string password, bool createAccount)
    {
        await Client.SignInAsync(email, password, createAccount);
        requests.Post(realtime.Close);
    }

    void AskForProfile(int request, int failures)
    {
        if (request != profileRequest || !Client.IsAuthenticated)
        {
            return;
        }

        requests.Run(Scripts.GetPlayerProfile, Empty.Value, new(
            profile => TakeProfile(request, profile),
            _ => requests.Retry(failures + 1, () => AskForProfile(request, failures + 1))));
    }

    void TakeProfile(int request, PlayerProfile profile)
    {
        if (request != profileRequest)
        {
            return;
        }

        (PlayerName, ProfileId) = profile.PlayerState.Data;
        RequiredVersion = profile.GlobalState.Data.RequiredMultiplayerVersion.Value;
        Changed.Raise();
    }

    void TakeProfileId()
    {
        if (Client.KeptProfileId is { Length: > 0 } kept)
        {
            ProfileId = kept;
        }
    }

    void OnRevoked()
    {
        if (State != LoginState.Attempting && !Client.IsAuthenticated)
        {
            SetLoggedOut();
        }
    }

    void IfAttempting(Action step)
    {
        if (State == LoginState.Attempting)
        {
            step();
        }
    }

    void Become(LoginState state)
    {
        State = state;
        Changed.Raise();
    }
}
