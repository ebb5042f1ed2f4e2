using System.Diagnostics.CodeAnalysis;
using Hexfront.Backend.Client;
using Hexfront.Battle;
using Hexfront.Engine.Platform;
using Hexfront.Online.Service;

namespace Hexfront.Testing.Monkeys;

/// <summary>What a monkey is let loose on: a game that can be restarted, and a server that comes and goes.</summary>
public sealed class Playground : IDisposable
{
    /// <summary>The longest frame that a window reports.</summary>
    const float LongFrame = 0.1f;

    static readonly TimeSpan ReconnectPatience = TimeSpan.FromSeconds(10);

    /// <summary>What a real-time message is given to cross the loopback, so that it makes the next frame.</summary>
    static readonly TimeSpan NewsTime = TimeSpan.FromMilliseconds(30);

    readonly TempDataFolder folder = new();
    readonly HashSet<int> rivalRequests = [];
    readonly Random random;
    readonly HeadlessOptions machine;
    readonly Rivals rivals;
    LaggingRequests requests;

    public Playground(Random random)
    {
        this.random = random;
        (Account, rivals) = Blocking.On(() => Rivals.GatherAsync(Server, random));
        rivalRequests.UnionWith(Enumerable.Range(0, Server.Probe.Requests.Count));
        machine = random.Among(
            HeadlessOptions.Landscape, HeadlessOptions.SmallWindow, HeadlessOptions.Portrait, HeadlessOptions.Phone,
            HeadlessOptions.UprightPhone);
        StartGame();
    }

    public TestServer Server { get; } = new(new TestServerOptions { AlwaysSqlite = true });

    public bool IsServerUp { get; private set; } = true;

    /// <summary>An account with friends, which the monkey knows the password of.</summary>
    public TestPlayer Account { get; }

    public HeadlessGame Game { get; private set; }

    public HeadlessHost Host => Game.Host;

    public HXGameView? Battle => (Host.Scenes.Current as GameScene)?.GameView;

    /// <summary>The names of the requests that the game has made of the server.</summary>
    public IReadOnlyList<string> Requests =>
        [.. Server.Probe.Requests.Where((_, index) => !rivalRequests.Contains(index))];

    /// <summary>The names of the scenes that have been loaded.</summary>
    public SortedSet<string> Scenes { get; } = [];

    bool HasChannel => Game.Online is { LoginState: LoginState.LoggedIn, IsAuthenticated: true };

    /// <summary>Lets time pass in as few frames as a slow machine would.</summary>
    public void Wait(float seconds)
    {
        for (; seconds > 0; seconds -= LongFrame)
        {
            Host.Step(Math.Min(seconds, LongFrame));
        }
    }

    /// <summary>Closes the game wherever it is, and starts it again on the same data folder.</summary>
    public void RestartGame(string? scene = null)
    {
        Game.Dispose();
        StartGame(scene);
    }

    public void SetServerUp(bool up)
    {
        if (up == IsServerUp)
        {
            return;
        }

        IsServerUp = up;
        if (up)
        {
            Server.Start();
        }
        else
        {
            Server.Stop();
        }

        AwaitChannel();
    }

    public void LetRivalsAct() => WithRivals(rivals.ActAsync);

    public void SendInvitation() => WithRivals(() => rivals.InviteAsync(Account));

    public void Dispose()
    {
        Game.Dispose();
        Server.Dispose();
        folder.Dispose();
    }

    [MemberNotNull(nameof(Game), nameof(requests))]
    void StartGame(string? scene = null)
    {
        requests = new LaggingRequests(random.Next());
        Game = new HeadlessGame(Server.ForGame(machine with
        {
            DataFolder = folder.Path,
            Seed = random.Next(),
            App = machine.App with { Scene = scene, Requests = requests, EnableDebugPanel = random.OneIn(20) },
        }));

        // Its button wins a match, which aimless play seldom does.
        Game.Storage.TestingMode = random.OneIn(2);
        var host = Host;
        host.Persistent.Run(requests.Release(host.Persistent));
        host.Scenes.Loaded.Listen(host.Persistent, () => Scenes.Add(host.Scenes.CurrentName));
    }

    void WithRivals(Func<Task> deed)
    {
        if (!IsServerUp)
        {
            return;
        }

        AwaitChannel();
        var before = Server.Probe.Requests.Count;
        Blocking.On(deed);
        rivalRequests.UnionWith(Enumerable.Range(before, Server.Probe.Requests.Count - before));
        if (HasChannel)
        {
            Thread.Sleep(NewsTime);
        }
    }

    /// <summary>The channel keeps real time, so no frame runs until it has caught up with the server.</summary>
    void AwaitChannel()
    {
        var online = Game.Online;
        bool IsCaughtUp() => online.GetRealtimeStatus() == RealtimeStatus.Connected == IsServerUp;

        if (!HasChannel || IsCaughtUp())
        {
            return;
        }

        for (var waited = TimeSpan.Zero; !IsCaughtUp(); waited += NewsTime)
        {
            // The reply to a sign-in, which opens the channel, may be among those that are held back.
            if (waited > ReconnectPatience && requests.IsHolding)
            {
                return;
            }

            if (waited > ReconnectPatience)
            {
                throw new StuckException("The real-time channel does not follow the server.");
            }

            Thread.Sleep(NewsTime);
        }

        Thread.Sleep(NewsTime);
    }
}
