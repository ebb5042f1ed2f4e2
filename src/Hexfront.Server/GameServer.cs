using System.Net;
using Hexfront.Server.Accounts;
using Hexfront.Server.Friends;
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
        builder.WebHost.UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel =>
        {
            // What an endpoint that reads no body leaves unread is still taken in, up to this much.
            kestrel.Limits.MaxRequestBodySize = ApiRoutes.MaxDocumentBytes;
            kestrel.Limits.MinRequestBodyDataRate = SlowestBody;
        });

        // Below this level the framework logs whole addresses, and a reset link is a secret.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        AddServices(builder.Services, builder.Configuration.Get<ServerOptions>() ?? new ServerOptions());
        adjust?.Invoke(builder);

        var app = builder.Build();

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
