using System.Net.WebSockets;
using System.Threading.Channels;
using Hexfront.Server.Accounts;
using Hexfront.Server.Hosting;

namespace Hexfront.Server.Realtime;

/// <summary>Serves one WebSocket, on which only the server speaks.</summary>
sealed class RealtimeEndpoint(
    Sessions sessions, Listeners listeners, TurnedAway turnedAway, IHostApplicationLifetime lifetime)
{
    public async Task ServeAsync(HttpContext context)
    {
        var caller = await sessions.IdentifyAsync(context.Request);
        Refuse.Unless(context.WebSockets.IsWebSocketRequest, ReasonCode.Malformed, "This address is for WebSockets.");

        // Listening starts before the handshake ends, so a client that sees itself connected misses nothing.
        var listener = listeners.Add(caller);
        using var over = CancellationTokenSource.CreateLinkedTokenSource(lifetime.ApplicationStopping);
        try
        {
            using var socket = await AcceptAsync(context);
            listeners.Admit(listener);

            // Reading answers the heartbeat. It returns only when the client leaves or speaks out of turn.
            var reading = socket.ReceiveAsync(ArraySegment<byte>.Empty, over.Token);
            var sending = SendAsync(socket, listener.Queue.Reader, over.Token);
            await Task.WhenAny(reading, sending);
            await over.CancelAsync();
            await Task.WhenAll(reading, sending).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        finally
        {
            listeners.Remove(listener);
        }
    }

    /// <summary>Completes the handshake, unless the server holds as many real-time sockets as it takes.</summary>
    async Task<WebSocket> AcceptAsync(HttpContext context)
    {
        try
        {
            return await context.WebSockets.AcceptWebSocketAsync();
        }
        catch (InvalidOperationException) when (!context.Response.HasStarted)
        {
            // The handshake's answer was ready when the server found that it had no room for another.
            turnedAway.Socket();
            var headers = context.Response.Headers;
            (headers.Connection, headers.Upgrade, headers.SecWebSocketAccept) = (default, default, default);
            throw new BackendException(
                ReasonCode.TooManyRequests,
                "The server has as many players listening as it can take. Try again shortly.");
        }
    }

    static async Task SendAsync(WebSocket socket, ChannelReader<byte[]> messages, CancellationToken over)
    {
        await foreach (var message in messages.ReadAllAsync(over))
        {
            await socket.SendAsync(message, WebSocketMessageType.Text, endOfMessage: true, over);
        }
    }
}
