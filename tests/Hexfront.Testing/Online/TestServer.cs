using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Hexfront.Backend.Client;
using Hexfront.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using MimeKit;

namespace Hexfront.Testing;

/// <summary>The real server on a loopback port, with fresh data that lasts through a stop and a new start.</summary>
public sealed partial class TestServer : IDisposable
{
    /// <summary>How long a test waits for the server: so long that a busy machine is no failure.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    // Tests make many accounts from one address, and cannot wait for real password hashing.
    static readonly string[] Lenient = ["--PasswordIterations=1", "--SignInsPerMinute=100000"];

    readonly TestServerOptions options;
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("hexfront-server-");
    readonly ConcurrentBag<BackendClient> clients = [];
    WebApplication? hosted;
    Uri address = new("http://127.0.0.1:0");

    public TestServer(TestServerOptions? options = null)
    {
        this.options = options ??= new TestServerOptions();
        Database = options.Beside?.Database
            ?? (TestDatabase.IsAvailable && !options.AlwaysSqlite ? new TestDatabase() : null);
        Start();
    }

    /// <summary>Stays the same when the server is started again.</summary>
    public Uri Address
    {
        get => address;

        // An address works out lazily whether its host is this machine, and clients made on several threads at once
        // may each be told that it is not while another is still working it out.
        private set
        {
            _ = value.IsLoopback;
            address = value;
        }
    }

    public string DataFolder => folder.FullName;

    /// <summary>Null on SQLite.</summary>
    public TestDatabase? Database { get; }

    /// <summary>Null unless it is running as a process of its own.</summary>
    public ServerProcess? Process { get; private set; }

    public ServerProbe Probe { get; } = new();

    /// <summary>The links in the mails of its outbox, oldest first.</summary>
    public IReadOnlyList<Uri> ResetLinks =>
    [
        .. folder.EnumerateFiles("*.eml", SearchOption.AllDirectories)
            .OrderBy(mail => mail.Name)
            .Select(mail => new Uri(Link().Match(MimeMessage.Load(mail.FullName).TextBody!).Value)),
    ];

    public void Start()
    {
        string[] arguments =
        [
            "--urls", Address.GetLeftPart(UriPartial.Authority), "--data-dir", DataFolder,
            $"--Postgres={Database?.ConnectionString}", "--Smtp:Host=", .. Lenient, .. options.Settings,
        ];
        if (options.InOwnProcess)
        {
            Address = (Process = new ServerProcess(arguments, options.Cores, options.OpenFiles)).Address;
            return;
        }

        hosted = GameServer.Build(arguments, builder =>
        {
            builder.Logging.ClearProviders().AddProvider(Probe);
            builder.Services.AddSingleton(options.Clock).AddSingleton<IStartupFilter>(Probe);
            options.Services?.Invoke(builder.Services);
        });
        Blocking.On(() => hosted.StartAsync());
        Address = new Uri(hosted.Urls.Single());
    }

    /// <summary>Cuts every connection at once, as a crash would.</summary>
    public void Stop()
    {
        Process?.Dispose();
        if (hosted is { } app)
        {
            Blocking.On(async () =>
            {
                await app.StopAsync(new CancellationToken(canceled: true));
                await app.DisposeAsync();
            });
        }

        (Process, hosted) = (null, null);
    }

    public void Restart()
    {
        Stop();
        Start();
    }

    /// <summary>Points a headless game at this server.</summary>
    public HeadlessOptions ForGame(HeadlessOptions? game = null)
    {
        game ??= new HeadlessOptions();
        return game with { App = game.App with { Server = Address } };
    }

    /// <summary>A client that is not signed in. It ends with the server.</summary>
    public BackendClient NewClient(IdentityFile? identity = null)
    {
        var settings = new BackendSettings(Address, "hexfront", "public") { Patience = Patience };
        var client = new BackendClient(settings, identity);
        clients.Add(client);
        return client;
    }

    public Task<TestPlayer> RegisterAsync(string name) => TestPlayer.RegisterAsync(NewClient(), name);

    /// <summary>Registers players of whom the first is everyone's friend.</summary>
    public async Task<TestPlayer[]> RegisterFriendsAsync(params string[] names)
    {
        var players = await Task.WhenAll(names.Select(RegisterAsync));
        await Task.WhenAll(players.Skip(1).Select(players[0].BefriendAsync));
        return players;
    }

    public void Dispose()
    {
        foreach (var client in clients)
        {
            client.Dispose();
        }

        Stop();
        if (options.Beside is null)
        {
            Database?.Dispose();
        }

        folder.Delete(recursive: true);
    }

    [GeneratedRegex(@"http\S+")]
    private static partial Regex Link();
}
