using System.Net.Http.Headers;
using System.Text.Json;
using System.Threading.Channels;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Hexfront.Server.Tests;

/// <summary>Gives each test a server of its own, on a clock that the test moves.</summary>
public abstract class ServerTest : IDisposable
{
    /// <summary>Red's first attack destroys Blue's army, which is one weak unit.</summary>
    protected const string ShortDuel = "H1 r:Bomber bD H2";

    /// <summary>Red's first attack can destroy the unit at (1, 0), and Blue plays on.</summary>
    protected const string Duel = """
        H1 r:Bomber b:APC H2
        .  bD       .     .
        """;

    protected const string FourCorners = """
        rH1 . bH2
        gH4 . oH3
        """;

    protected ServerTest(params string[] settings)
        : this(services: null, settings)
    {
    }

    /// <param name="services">Changes the server's own services, after its own set-up.</param>
    /// <param name="settings">As on the command line.</param>
    protected ServerTest(Action<IServiceCollection>? services, params string[] settings) =>
        Server = new TestServer(new TestServerOptions { Clock = Clock, Settings = settings, Services = services });

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2031, 3, 4, 5, 6, 7, TimeSpan.Zero));

    protected TestServer Server { get; }

    protected HttpClient Browser { get; } = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>Faults that a test brings about on purpose, by the start of the line that the server logs.</summary>
    protected List<string> ProvokedFaults { get; } = [];

    public void Dispose()
    {
        Browser.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);

        // Whatever a test sends, the server answers it: nothing that it does is a fault of its own.
        Assert.DoesNotContain(Server.Probe.Log, line => (line.StartsWith($"{LogLevel.Error}:", StringComparison.Ordinal)
            || line.StartsWith($"{LogLevel.Critical}:", StringComparison.Ordinal))
            && !ProvokedFaults.Any(fault => line.StartsWith(fault, StringComparison.Ordinal)));
    }

    protected static async Task AssertRefused(ReasonCode reason, Func<Task> request) =>
        Assert.Equal(reason, (await Assert.ThrowsAsync<BackendException>(request)).Failure.ReasonCode);

    /// <summary>The reason for which a request is refused, or null when it is not.</summary>
    protected static async Task<ReasonCode?> RefusalAsync(Func<Task> request)
    {
        try
        {
            await request();
            return null;
        }
        catch (BackendException e)
        {
            return e.Failure.ReasonCode;
        }
    }

    protected static async Task Eventually(Func<bool> condition)
    {
        using var patience = new CancellationTokenSource(TestServer.Patience);
        while (!condition())
        {
            await Task.Delay(5, patience.Token);
        }
    }

    /// <summary>Opens a channel, and gives a way to wait for the id of the next match that it announces.</summary>
    protected static async Task<(RealtimeChannel Channel, Func<Task<string>> Next)> ListenAsync(BackendClient client)
    {
        var heard = Channel.CreateUnbounded<string>();
        var channel = client.OpenRealtime(message => heard.Writer.TryWrite(message.Data.MatchId));
        await Eventually(() => channel.Status == RealtimeStatus.Connected);
        return (channel, () => heard.Reader.ReadAsync().AsTask().WaitAsync(TestServer.Patience));
    }

    protected async Task<(TestPlayer Ann, TestPlayer Bob, MatchKey Key)> StartDuelAsync(
        string board = Duel, Action<HXGameConfig>? configure = null)
    {
        var players = await Server.RegisterFriendsAsync("Ann", "Bob");
        var key = await players[0].InviteAsync(await players[0].PublishAsync(board), players, configure);
        return (players[0], players[1], key);
    }

    protected async Task<string> TokenOfAsync(TestPlayer player) => (await Server.NewClient().CallAsync(
        Operations.SignInWithEmail, new EmailSignIn(player.Email, TestPlayer.Password, false))).Token;

    /// <summary>Posts any text at all, and gives the reply as plain JSON.</summary>
    protected async Task<(int Status, JsonElement Body)> PostAsync(string path, string? token, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Server.Address, path));
        request.Content = new StringContent(body);

        // A server that refuses a body before it reads it can say so only to a client that waits to be asked for it.
        request.Headers.ExpectContinue = true;
        request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
        using var response = await Browser.SendAsync(request);
        return ((int)response.StatusCode, JsonElement.Parse(await response.Content.ReadAsStringAsync()));
    }
}
