using System.Net.Mime;
using System.Text.Json;
using Hexfront.Backend.Contract;

namespace Hexfront.Backend.Client;

/// <summary>One device's link to the server. Every request fails with a <see cref="BackendException"/> only.</summary>
public sealed class BackendClient : IDisposable
{
    readonly HttpTransport transport;
    readonly IdentityFile? identityFile;
    readonly Lock gate = new();
    volatile SignedIn? session;
    volatile bool confirmed;

    /// <param name="settings">Where the server is.</param>
    /// <param name="identityFile">Keeps the session between runs; without one it ends with this object.</param>
    public BackendClient(BackendSettings settings, IdentityFile? identityFile = null)
    {
        settings.Validate();
        Settings = settings;
        this.identityFile = identityFile;
        transport = new HttpTransport(settings);
        session = identityFile?.Read(settings.Address);
    }

    /// <summary>Raised, on any thread, when the server no longer knows the session: it was revoked.</summary>
    public event Action? SessionRevoked;

    public BackendSettings Settings { get; }

    /// <summary>The profile of the present or kept session; empty when there is neither.</summary>
    public string KeptProfileId => session?.ProfileId ?? "";

    public bool HasKeptIdentity => session is not null;

    /// <summary>Whether the server has accepted the session during this run.</summary>
    public bool IsAuthenticated => confirmed;

    public async Task SignInAsync(string email, string password, bool createAccount)
    {
        var request = new EmailSignIn(email, password, createAccount);
        // The kept session, if any, goes along: it lets its owner in while a stranger is guessing the password.
        var signedIn = await CallAsync(Operations.SignInWithEmail, request, session).ConfigureAwait(false);
        lock (gate)
        {
            (session, confirmed) = (signedIn, true);
            identityFile?.Write(Settings.Address, signedIn);
        }
    }

    /// <summary>Signs in with the kept identity.</summary>
    public async Task ResumeAsync()
    {
        var resumed = session;
        await CallAsync(Operations.ResumeSession, Empty.Value, resumed).ConfigureAwait(false);
        lock (gate)
        {
            confirmed |= session == resumed;
        }
    }

    /// <summary>Signs this device out at once, and then asks the server to revoke the token.</summary>
    public async Task SignOutAsync()
    {
        if (session is not { } ended || !Forget(ended))
        {
            return;
        }

        try
        {
            await CallAsync(Operations.SignOut, Empty.Value, ended).ConfigureAwait(false);
        }
        catch (BackendException)
        {
            // The only copy of the token is gone, so the player is signed out whether or not the server has heard.
        }
    }

    public Task<TResult> CallAsync<TArgument, TResult>(Operation<TArgument, TResult> operation, TArgument argument) =>
        CallAsync(operation, argument, session);

    /// <summary>Runs a script; a null argument is sent as no body at all.</summary>
    public async Task<TResult> RunAsync<TArgument, TResult>(Script<TArgument, TResult> script, TArgument? argument) =>
        (await CallAsync(script.Operation, argument, session).ConfigureAwait(false)).Response;

    /// <summary>Uploads a minimap, replacing one of that name.</summary>
    public Task<UploadedFile> UploadMinimapAsync(string fileName, byte[] png) => PostAsync<UploadedFile>(
        Wire.UploadPath + Wire.MinimapFolder + Uri.EscapeDataString(fileName),
        Within(Wire.MaxMinimapBytes, png),
        MediaTypeNames.Image.Png,
        session);

    /// <summary>Fetches a public file. No token goes with the request.</summary>
    public async Task<byte[]> DownloadAsync(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && Wire.IsSecure(uri)
            ? await transport.GetAsync(uri).ConfigureAwait(false)
            : throw new BackendException(ReasonCode.InsecureTransport, "That is no secure web address.");

    /// <summary>Opens a real-time channel for the present session, which stays open until it is disposed.</summary>
    /// <param name="received">Called on any thread with each message.</param>
    /// <param name="reconnected">Called on any thread after a gap, in which messages may have been missed.</param>
    public RealtimeChannel OpenRealtime(Action<RealtimeMessage> received, Action? reconnected = null)
    {
        var listener = session ?? new SignedIn("", "");
        return new RealtimeChannel(
            Settings.AddressOf(Wire.RealtimePath), listener.Token, received, reconnected, () => OnRevoked(listener));
    }

    public void Dispose() => transport.Dispose();

    Task<TResult> CallAsync<TArgument, TResult>(
        Operation<TArgument, TResult> operation, TArgument? argument, SignedIn? sender)
    {
        var body = argument is null ? [] : JsonSerializer.SerializeToUtf8Bytes(argument, Wire.Json);
        return PostAsync<TResult>(
            operation.Path, Within(Wire.MaxArgumentBytes, body), MediaTypeNames.Application.Json, sender);
    }

    /// <summary>
    /// A body that the server would refuse is refused here: the server would not read it, and the refusal could be
    /// lost while the body is still being sent.
    /// </summary>
    static byte[] Within(int maxBytes, byte[] body) => body.Length <= maxBytes
        ? body
        : throw new BackendException(ReasonCode.TooLarge, $"The limit is {maxBytes} bytes.");

    async Task<T> PostAsync<T>(string path, byte[] body, string mediaType, SignedIn? sender)
    {
        try
        {
            return await transport.PostAsync<T>(path, body, mediaType, sender?.Token).ConfigureAwait(false);
        }
        catch (BackendException e) when (e.Failure.ReasonCode == ReasonCode.UnknownIdentity && sender is not null)
        {
            OnRevoked(sender);
            throw;
        }
    }

    void OnRevoked(SignedIn revoked)
    {
        if (Forget(revoked))
        {
            SessionRevoked?.Invoke();
        }
    }

    /// <summary>Drops a session, unless another has taken its place meanwhile.</summary>
    bool Forget(SignedIn ended)
    {
        lock (gate)
        {
            if (session != ended)
            {
                return false;
            }

            (session, confirmed) = (null, false);
            identityFile?.Delete();
            return true;
        }
    }
}
