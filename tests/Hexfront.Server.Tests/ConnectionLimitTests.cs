using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Hexfront.Server.Tests;

/// <summary>
/// Strangers who spend the server's open files rather than break its rules. A server that may hold 1,024 files, which
/// is many systems' default, turns away what it has no room for, and serves again once the crowd has gone.
/// </summary>
public sealed class ConnectionLimitTests
{
    const int OpenFiles = 1024;
    const int SocketsForOneAccount = 1100;
    const int IdleConnections = 1200;

    /// <summary>How many connections are opening at once: fewer than the server's queue holds.</summary>
    const int Wave = 32;

    /// <summary>How long a connection may wait to be accepted before it counts as turned away.</summary>
    const int ConnectingSeconds = 4;

    /// <summary>How long a WebSocket that has connected may wait for the answer to its handshake.</summary>
    const int AnswerSeconds = 10;

    /// <summary>What the server takes for one account by default.</summary>
    const int SocketsPerAccount = 4;

    [LinuxFact]
    public async Task A_crowd_of_idle_connections_is_turned_away_and_once_it_has_gone_the_server_answers()
    {
        using var server = new TestServer(new() { InOwnProcess = true, AlwaysSqlite = true, OpenFiles = OpenFiles });
        var ann = await server.RegisterAsync("Ann");

        var crowd = await InWavesAsync(IdleConnections, () => ConnectAsync(server.Address));
        try
        {
            // Those beyond the limit are closed as they come, and at least these many are beyond it.
            await Eventually(server, () => crowd.Count(IsClosed) >= IdleConnections - OpenFiles);
            Assert.InRange(server.Process!.OpenSockets(), 1, OpenFiles / 2);
            Assert.False(server.Process.HasExited);
        }
        finally
        {
            Array.ForEach(crowd, connection => connection.Dispose());
        }

        await AnsweredAsync(server, ann);
        Assert.True(server.Process.Faults.Count == 0, string.Join("\n", server.Process.Faults));
    }

    [LinuxFact]
    public async Task One_account_keeps_only_its_newest_real_time_sockets_and_the_server_stays_up_under_a_flood()
    {
        using var server = new TestServer(new() { InOwnProcess = true, AlwaysSqlite = true, OpenFiles = OpenFiles });
        var (ann, bob) = (await server.RegisterAsync("Ann"), await server.RegisterAsync("Bob"));
        var token = await TokenOfAsync(server, ann);

        var flood = await InWavesAsync(SocketsForOneAccount, () => UpgradeAsync(server.Address, token));
        try
        {
            Assert.Contains(flood, socket => socket.Accepted);
            await Eventually(server, () => flood.Count(socket => socket.Accepted && !IsClosed(socket.Client))
                <= SocketsPerAccount);
            Assert.False(server.Process!.HasExited);
        }
        finally
        {
            Array.ForEach(flood, socket => socket.Client.Dispose());
        }

        await AnsweredAsync(server, ann);
        using var channel = bob.Client.OpenRealtime(_ => { });
        await Eventually(server, () => channel.Status == RealtimeStatus.Connected);
        Assert.True(server.Process.Faults.Count == 0, string.Join("\n", server.Process.Faults));
    }

    /// <summary>
    /// Opens connections a wave at a time, as fast as the server takes them. All at once, most would overflow the
    /// system's queue, and of those that say nothing the server would never learn.
    /// </summary>
    static async Task<T[]> InWavesAsync<T>(int count, Func<Task<T>> open)
    {
        using var wave = new SemaphoreSlim(Wave);
        return await Task.WhenAll(Enumerable.Range(0, count).Select(async _ =>
        {
            await wave.WaitAsync();
            try
            {
                return await open();
            }
            finally
            {
                wave.Release();
            }
        }));
    }

    static async Task<TcpClient> ConnectAsync(Uri server)
    {
        var connection = new TcpClient();
        try
        {
            // The system answers no more of a crowd than the server's queue holds, and the rest try again after one
            // second, then three, and so on for two minutes.
            using var patience = new CancellationTokenSource(ConnectingSeconds * 1000);
            await connection.ConnectAsync(server.Host, server.Port, patience.Token);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            // Refused, or left waiting, before the server saw it, which is as good as closed.
            connection.Dispose();
        }

        return connection;
    }

    /// <summary>Asks for a WebSocket, and reads the head of the answer if one comes.</summary>
    static async Task<(TcpClient Client, bool Accepted)> UpgradeAsync(Uri server, string token)
    {
        var client = await ConnectAsync(server);
        var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(16));
        var head = $"GET /{Wire.RealtimePath} HTTP/1.1\r\nHost: {server.Authority}\r\nUpgrade: websocket\r\n"
            + $"Connection: Upgrade\r\nSec-WebSocket-Key: {key}\r\nSec-WebSocket-Version: 13\r\n"
            + $"Authorization: Bearer {token}\r\n\r\n";
        try
        {
            var stream = client.GetStream();
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            var answer = new StringBuilder();
            var buffer = new byte[1024];
            using var patience = new CancellationTokenSource(AnswerSeconds * 1000);
            while (!answer.ToString().Contains("\r\n\r\n")
                && await stream.ReadAsync(buffer, patience.Token) is > 0 and var read)
            {
                answer.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }

            return (client, answer.ToString().StartsWith("HTTP/1.1 101 ", StringComparison.Ordinal));
        }
        catch (Exception e) when (e is IOException or SocketException or InvalidOperationException
            or OperationCanceledException)
        {
            return (client, false);
        }
    }

    /// <summary>Whether the server has ended a connection that sends nothing and expects nothing more.</summary>
    static bool IsClosed(TcpClient connection)
    {
        try
        {
            return connection.Client is not { Connected: true } socket
                || (socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return true;
        }
    }

    /// <summary>The player is answered, if not at once then soon, as the server sees the crowd leave.</summary>
    static async Task AnsweredAsync(TestServer server, TestPlayer player)
    {
        using var patience = new CancellationTokenSource(TestServer.Patience);
        while (true)
        {
            Assert.False(server.Process!.HasExited);
            try
            {
                await player.RunAsync(Scripts.GetPlayerProfile, Empty.Value);
                return;
            }
            catch (BackendException e) when (e.Failure.ReasonCode == ReasonCode.Unreachable)
            {
                await Task.Delay(100, patience.Token);
            }
        }
    }

    static async Task Eventually(TestServer server, Func<bool> condition)
    {
        using var patience = new CancellationTokenSource(TestServer.Patience);
        while (!condition())
        {
            Assert.False(server.Process!.HasExited);
            await Task.Delay(20, patience.Token);
        }
    }

    static async Task<string> TokenOfAsync(TestServer server, TestPlayer player) =>
        (await server.NewClient().CallAsync(
            Operations.SignInWithEmail, new EmailSignIn(player.Email, TestPlayer.Password, false))).Token;

    /// <summary>The server's limit on open files is set with the system's own tool, on Linux.</summary>
    sealed class LinuxFactAttribute : FactAttribute
    {
        public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux's limits on open files.";
    }
}
