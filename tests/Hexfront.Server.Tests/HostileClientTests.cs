using System.Net.Sockets;
using System.Text;
using Xunit.Abstractions;

namespace Hexfront.Server.Tests;

/// <summary>Callers who mean harm: bodies that are huge, slow or never end.</summary>
public sealed class HostileClientTests : ServerTest
{
    const int Sockets = 60;
    const long AllowedGrowth = 150 << 20;

    /// <summary>20 bytes a second, which the server would take a minute for a body that size.</summary>
    static readonly TimeSpan TrickleDelay = TimeSpan.FromMilliseconds(50);

    readonly ITestOutputHelper output;

    public HostileClientTests(ITestOutputHelper output)
        : base("--RequestBodySeconds=2") => this.output = output;

    [Fact]
    public async Task Sixty_players_who_each_hold_a_body_of_8_MB_open_add_little_to_the_servers_memory()
    {
        using var server = new TestServer(new() { InOwnProcess = true, AlwaysSqlite = true });
        var tokens = await Task.WhenAll(Enumerable.Range(0, Sockets).Select(async index =>
        {
            var player = await server.RegisterAsync($"Player{index}");
            return (await server.NewClient().CallAsync(
                Operations.SignInWithEmail, new EmailSignIn(player.Email, TestPlayer.Password, false))).Token;
        }));
        var idle = server.Process!.Usage().PeakMemory;

        var sockets = await Task.WhenAll(tokens.Select(token => HoldBodyOpenAsync(server.Address, token)));
        var peak = server.Process.Usage().PeakMemory;
        Array.ForEach(sockets, socket => socket.Dispose());
        output.WriteLine($"memory growth: {(peak - idle) >> 20} MB over {idle >> 20} MB idle");

        Assert.InRange(peak - idle, 0, AllowedGrowth);
    }

    [Fact]
    public async Task A_body_that_never_ends_is_cut_off_and_meanwhile_keeps_its_sender_alone_waiting()
    {
        var (ann, bob) = (await Server.RegisterAsync("Ann"), await Server.RegisterAsync("Bob"));
        var token = await TokenOfAsync(ann);
        var path = Scripts.SubmitTurn.Operation.Path;
        var bodies = new TcpClient[2];
        async Task OpenBodyAsync(int index)
        {
            bodies[index]?.Dispose();
            bodies[index] = await OpenAsync(Server.Address, token, path, Wire.MaxArgumentBytes);
            await bodies[index].GetStream().WriteAsync(new byte[1024 * index]);
        }

        try
        {
            await Task.WhenAll(OpenBodyAsync(0), OpenBodyAsync(1));

            // The two bodies are counted as soon as the server has seen who sent them. A probe that is counted in
            // between leaves no room for the later body, which is refused at once and so is sent again.
            var nowhere = new MatchKey(ann.Id, "nowhere");
            using var patience = new CancellationTokenSource(TestServer.Patience);
            ReasonCode? refusal;
            while ((refusal = await RefusalAsync(() => ann.RunAsync(Scripts.CheckForReplay, nowhere)))
                == ReasonCode.NotFound)
            {
                foreach (var index in Enumerable.Range(0, bodies.Length).Where(index => bodies[index].Available > 0))
                {
                    await OpenBodyAsync(index);
                }

                await Task.Delay(10, patience.Token);
            }

            Assert.Equal(ReasonCode.TooManyRequests, refusal);
            Assert.Equal(
                ReasonCode.NotFound, await RefusalAsync(() => bob.RunAsync(Scripts.CheckForReplay, nowhere)));

            foreach (var body in bodies)
            {
                Assert.Contains("\"reasonCode\":40800", await ReplyAsync(body));
            }

            Assert.Equal(
                ReasonCode.NotFound, await RefusalAsync(() => ann.RunAsync(Scripts.CheckForReplay, nowhere)));
        }
        finally
        {
            Array.ForEach(bodies, body => body?.Dispose());
        }
    }

    [Fact]
    public async Task Requests_without_a_body_that_overlap_are_each_counted_and_released()
    {
        var ann = await Server.RegisterAsync("Ann");
        var (reached, release) = (new TaskCompletionSource(), new TaskCompletionSource());
        Server.Probe.MeddleOnce(nameof(Scripts.GetPlayerProfile), async (context, server) =>
        {
            await server(context);
            reached.SetResult();
            await release.Task;
        });

        // The first is answered, but its lease lasts until the request is over: after the second has come and gone.
        var first = ann.Client.RunAsync(Scripts.GetPlayerProfile, null);
        await reached.Task.WaitAsync(TestServer.Patience);
        await ann.Client.RunAsync(Scripts.GetPlayerProfile, null);
        release.SetResult();
        await first;
        await ann.Client.RunAsync(Scripts.GetPlayerProfile, null);
    }

    [Fact]
    public async Task A_body_that_trickles_in_is_cut_off_as_late()
    {
        // The limit of this class's own server would cut it off first.
        using var server = new TestServer();
        var token = (await server.NewClient().CallAsync(Operations.SignInWithEmail, new EmailSignIn(
            (await server.RegisterAsync("Ann")).Email, TestPlayer.Password, false))).Token;
        using var socket = await OpenAsync(server.Address, token, Scripts.LoadMatch.Operation.Path, 1024);

        var reply = ReplyAsync(socket);
        for (var sent = 0; sent < 1024 && !reply.IsCompleted; sent++)
        {
            await socket.GetStream().WriteAsync(" "u8.ToArray());
            await Task.Delay(TrickleDelay);
        }

        Assert.Contains("\"reasonCode\":40800", await reply);
        Assert.DoesNotContain(server.Probe.Log, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("api/scripts/LoadMatch", 64 * 1024 + 1, "40002")]
    [InlineData("api/scripts/SubmitTurn", Wire.MaxArgumentBytes + 1, "40002")]
    [InlineData("api/files/minimaps/x-1.png", Wire.MaxMinimapBytes, "40400")]
    public async Task A_body_is_refused_before_it_is_sent_when_its_length_or_its_sender_will_not_do(
        string path, int length, string reason)
    {
        var token = await TokenOfAsync(await Server.RegisterAsync("Ann"));

        using var unknown = await OpenAsync(Server.Address, "forged", path, length);
        using var known = await OpenAsync(Server.Address, token, path, length);

        Assert.Contains("\"reasonCode\":40208", await ReplyAsync(unknown));
        Assert.Contains($"\"reasonCode\":{reason}", await ReplyAsync(known));
    }

    /// <summary>Sends the head of a request whose body is yet to come.</summary>
    static async Task<TcpClient> OpenAsync(Uri server, string token, string path, int length)
    {
        var socket = new TcpClient();
        await socket.ConnectAsync(server.Host, server.Port);
        var head = $"POST /{path} HTTP/1.1\r\nHost: {server.Authority}\r\n"
            + $"Authorization: Bearer {token}\r\nContent-Length: {length}\r\n\r\n";
        await socket.GetStream().WriteAsync(Encoding.ASCII.GetBytes(head));
        return socket;
    }

    /// <summary>A refusal's head and its reason code, or what came before the connection ended.</summary>
    static async Task<string> ReplyAsync(TcpClient socket)
    {
        using var patience = new CancellationTokenSource(TestServer.Patience);
        var reply = new StringBuilder();
        var buffer = new byte[4096];
        var stream = socket.GetStream();
        while (!reply.ToString().Contains("\"error\":"))
        {
            var read = await stream.ReadAsync(buffer, patience.Token);
            if (read == 0)
            {
                break;
            }

            reply.Append(Encoding.UTF8.GetString(buffer, 0, read));
        }

        return reply.ToString();
    }

    /// <summary>Sends all of an 8 MB argument but its last byte, as far as the server takes it in.</summary>
    static async Task<TcpClient> HoldBodyOpenAsync(Uri server, string token)
    {
        var socket = await OpenAsync(server, token, Scripts.SubmitTurn.Operation.Path, Wire.MaxArgumentBytes);
        var stream = socket.GetStream();
        var chunk = Encoding.ASCII.GetBytes(new string(' ', 64 * 1024));
        using var stalled = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        try
        {
            for (var left = Wire.MaxArgumentBytes - 1; left > 0; left -= chunk.Length)
            {
                await stream.WriteAsync(chunk.AsMemory(0, Math.Min(left, chunk.Length)), stalled.Token);
            }
        }
        catch (Exception e) when (e is IOException or OperationCanceledException)
        {
            // Refused, or no longer read: either way the socket stays open until the end.
        }

        return socket;
    }
}
