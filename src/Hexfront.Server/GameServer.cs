using System.Net;
using Hexfront.Server.Accounts;
using Hexfront.Server.Friends;
using Hexfront.Server.Hosting;
using Hexfront.Server.Hub;
using Hexfront.Server.Mail;
using Hexfront.Server.Maps;
using Hexfront.Server.Matches;
using Hexfront.Server.Matchmaking;
using Hexfront.Server.Realtime;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Hexfront.Server;

/// <summary>Puts the server together from its command line and settings.</summary>
public static class GameServer
{
    static readonly TimeSpan Heartbeat = TimeSpan.FromSeconds(30);

    /// <summary>Slower than this, a body is cut off with 40800, once its first seconds are over.</summary>
    static readonly MinDataRate SlowestBody = new(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(5));

    /// <param name="args">The command line.</param>
    /// <param name="adjust">Has the last word on the services; tests put in a clock or a log.</param>
    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? adjust = null)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            ContentRootPath = AppContext.BaseDirectory,
            Args = ["--hostBuilder:reloadConfigOnChange=false"],
        });
        builder.Configuration
            .AddEnvironmentVariables("HEXFRONT_")
            .AddCommandLine(args, new Dictionary<string, string> { ["--data-dir"] = nameof(ServerOptions.DataDir) });
        builder.Configuration[WebHostDefaults.ServerUrlsKey] ??= ServerOptions.DefaultUrl;
        var settings = builder.Configuration.Get<ServerOptions>() ?? new ServerOptions();
        var connections = ConnectionLimits.For(settings, OpenFileLimit.Raise());
        builder.WebHost.UseSockets(sockets => sockets.Backlog = connections.Backlog);
        builder.WebHost.UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel =>
        {
            // What an endpoint that reads no body leaves unread is still taken in, up to this much.
            kestrel.Limits.MaxRequestBodySize = ApiRoutes.MaxDocumentBytes;
            kestrel.Limits.MinRequestBodyDataRate = SlowestBody;

            // Past these, a new connection is closed as soon as it is accepted, and a WebSocket refused. Once it is
            // upgraded, a connection counts as a real-time socket and no longer as a connection.
            kestrel.Limits.MaxConcurrentConnections = connections.Connections;
            kestrel.Limits.MaxConcurrentUpgradedConnections = connections.RealtimeSockets;
            kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(settings.RequestHeadSeconds);
            kestrel.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(settings.IdleConnectionSeconds);
        });

        // Below this level the framework logs whole addresses, and a reset link is a secret.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        // It would log each connection that it turns away; we count them.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Server.Kestrel.Connections", LogLevel.Error);

        AddServices(builder.Services, settings);
        builder.Services.AddSingleton(connections).AddSingleton<TurnedAway>()
            .AddHostedService(services => services.GetRequiredService<TurnedAway>());
        adjust?.Invoke(builder);

        var app = builder.Build();
        connections.Log(app.Services.GetRequiredService<ILogger<ConnectionLimits>>());

        // Only the proxies that the settings name are believed about who is calling, and how.
        var options = app.Services.GetRequiredService<ServerOptions>();
        if (options.Proxies is [_, ..] proxies)
        {
            var forwarding = new ForwardedHeadersOptions
            {
                ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto,
            };
            forwarding.KnownIPNetworks.Clear();
            forwarding.KnownProxies.Clear();
            Array.ForEach(proxies, proxy => forwarding.KnownProxies.Add(IPAddress.Parse(proxy)));
            app.UseForwardedHeaders(forwarding);
        }

        app.UseMiddleware<RequestGuard>();
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = Heartbeat, KeepAliveTimeout = Heartbeat });
        RouteTable.Map(app);
        return app;
    }

    static void AddServices(IServiceCollection services, ServerOptions options)
    {
        if (string.IsNullOrEmpty(options.Postgres))
        {
            services.AddSingleton<IDatabase, SqliteDatabase>();
        }
        else
        {
            services.AddSingleton<IDatabase, PostgresDatabase>().AddHostedService<PostgresListener>();
        }

        if (string.IsNullOrEmpty(options.Smtp.Host))
        {
            services.AddSingleton<IMailer, OutboxMailer>();
        }
        else
        {
            services.AddSingleton<IMailer, SmtpMailer>();
        }

        services
            .AddSingleton(options)
            .AddSingleton(TimeProvider.System)
            .AddSingleton<PublicAddress>()
            .AddSingleton<Listeners>()
            .AddSingleton<RealtimeEndpoint>()
            .AddSingleton<Throttle>()
            .AddSingleton<BodyBudget>()
            .AddSingleton<Passwords>()
            .AddSingleton<Sessions>()
            .AddSingleton<Logins>()
            .AddSingleton<Profiles>()
            .AddSingleton<PasswordResets>()
            .AddSingleton<ResetPages>()
            .AddSingleton<Friendships>()
            .AddSingleton<MapLibrary>()
            .AddSingleton<MapLists>()
            .AddSingleton<MapPublishing>()
            .AddSingleton<Minimaps>()
            .AddSingleton<MatchProgress>()
            .AddSingleton<MatchCreation>()
            .AddSingleton<MatchCache>()
            .AddSingleton<MatchViews>()
            .AddSingleton<TurnSubmissions>()
            .AddSingleton<Departures>()
            .AddSingleton<Matchmaker>()
            .AddSingleton<Chronicle>()
            .AddSingleton<Leaderboards>()
            .AddSingleton<TagHub>()
            .AddSingleton<TurnReplays>();
    }
}
