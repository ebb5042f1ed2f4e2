/*
 * Keeps one WebSocket open in a background loop that the constructor starts: connect, listen,
 * wait, and begin again with a new socket. The loop ends when Dispose cancels the shared token
 * source or when the server answers a handshake with 401. Callers see its progress through the
 * volatile status, and messages reach them from within the loop.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text.Json;
using Hexfront.Backend.Contract;

namespace Hexfront.Backend.Client;

/// <summary>The WebSocket on which the server announces news. It reconnects by itself until it is disposed.</summary>
public sealed class RealtimeChannel : IDisposable
{
    const int MaxMessageBytes = 1024;
    /// <summary>
    /// Serves as ping interval, as the wait for a pong, and as the limit on one connection attempt.
    /// </summary>
    static readonly TimeSpan Heartbeat = TimeSpan.FromSeconds(20);

    readonly CancellationTokenSource closing = new();
    readonly Uri address;
    readonly string token;
    readonly Action<RealtimeMessage> received;
    volatile RealtimeStatus status = RealtimeStatus.Connecting;

    internal RealtimeChannel(
        Uri address, string token, Action<RealtimeMessage> received, Action? reconnected, Action revoked)
    {
        this.address = new UriBuilder(address) { Scheme = address.Scheme == Uri.UriSchemeHttps ? "wss" : "ws" }.Uri;
        this.token = token;
        this.received = received;
        _ = Task.Run(() => StayConnectedAsync(reconnected, revoked));
    }

    /// <summary>
    /// Dispose only signals the loop, so this reports Disconnecting until the loop has noticed and
    /// set Disconnected.
    /// </summary>
    public RealtimeStatus Status => closing.IsCancellationRequested && status != RealtimeStatus.Disconnected
        ? RealtimeStatus.Disconnecting
        : status;

    public void Dispose() => closing.Cancel();

    async Task StayConnectedAsync(Action? reconnected, Action revoked)
    {
        // Counts the connections that failed or ended since the last success. A clean close by the
        // server counts as well.
        for (var failures = 0; !closing.IsCancellationRequested;)
        {
            using var socket = NewSocket();
            try
            {
                status = RealtimeStatus.Connecting;
                await ConnectAsync(socket);
                status = RealtimeStatus.Connected;
                // Zero only when the very first attempt succeeds. If that one fails and the second
                // succeeds, the callback runs although no connection came before.
                if (failures > 0)
                {
                    reconnected?.Invoke();
                }

                failures = 0;
                await ListenAsync(socket);
            }
            catch (Exception e) when (e is WebSocketException or OperationCanceledException)
            {
                // However the connection ended, the answer is to make another.
            }

            status = RealtimeStatus.Disconnected;
            // The token is fixed for this channel's life, so another attempt would be refused
            // likewise.
            if (socket.HttpStatusCode == HttpStatusCode.Unauthorized)
            {
                revoked();
                return;
            }

            // The first wait is 0.1 to 0.2 seconds; from the sixth failure in a row it is 2.5 to
            // 5. Dispose cuts the wait short without an exception, and the loop condition then
            // ends the loop.
            await Task.Delay(Backoff.After(++failures), closing.Token)
                .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }

        status = RealtimeStatus.Disconnected;
    }

    ClientWebSocket NewSocket()
    {
        var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {token}");
        // Without this, HttpStatusCode stays 0, and the loop would keep retrying a revoked token.
        socket.Options.CollectHttpResponseDetails = true;
        socket.Options.KeepAliveInterval = Heartbeat;
        socket.Options.KeepAliveTimeout = Heartbeat;
        if (address.IsLoopback)
        {
            socket.Options.Proxy = null;
        }

        return socket;
    }

    async Task ConnectAsync(ClientWebSocket socket)
    {
        // Ends the attempt on Dispose or after 20 seconds, whichever comes first.
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        patience.CancelAfter(Heartbeat);
        await socket.ConnectAsync(address, patience.Token);
    }

    /// <summary>Returns when the server closes the connection, or sends more than any message holds.</summary>
    async Task ListenAsync(ClientWebSocket socket)
    {
        var buffer = new byte[MaxMessageBytes];
        // A message may come in parts: 600 bytes and then 300 are delivered as one of 900. Exactly
        // 1024 bytes still pass if the message ends there; otherwise the buffer is full and the
        // method returns, which leads to a reconnect.
        for (var length = 0; length < buffer.Length;)
        {
            var part = await socket.ReceiveAsync(buffer.AsMemory(length), closing.Token);
            if (part.MessageType == WebSocketMessageType.Close)
            {
                return;
            }

            length += part.Count;
            if (part.EndOfMessage)
            {
                Deliver(buffer.AsSpan(0, length));
                length = 0;
            }
        }
    }

    /// <summary>
    /// Runs synchronously, so the buffer is not overwritten while it is being read. A JSON null is
    /// dropped.
    /// </summary>
    void Deliver(ReadOnlySpan<byte> text)
    {
        try
        {
            if (JsonSerializer.Deserialize<RealtimeMessage>(text, Wire.Json) is { } message)
            {
                received(message);
            }
        }
        catch (JsonException)
        {
            // A newer server may announce things that this build has no use for.
        }
    }
}
