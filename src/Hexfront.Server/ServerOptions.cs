using Hexfront.Server.Mail;

namespace Hexfront.Server;

/// <summary>The server's settings, from the command line, HEXFRONT_ variables or appsettings.json.</summary>
public sealed class ServerOptions
{
    public const string DefaultUrl = "http://127.0.0.1:5741";

    /// <summary>Holds the SQLite file and the outbox.</summary>
    public string DataDir { get; set; } = Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "HexfrontServer");

    /// <summary>A PostgreSQL connection string; without one the server uses SQLite.</summary>
    public string? Postgres { get; set; }

    /// <summary>
    /// The address that players reach, for links and pictures; without one, the first that is listened on.
    /// </summary>
    public Uri? PublicUrl { get; set; }

    public int RequiredMultiplayerVersion { get; set; } = HXUtility.MultiplayerVersion;

    /// <summary>The PBKDF2 rounds for new passwords.</summary>
    public int PasswordIterations { get; set; } = 210_000;

    /// <summary>Counted for each e-mail address, and for each network address.</summary>
    public int SignInsPerMinute { get; set; } = 20;

    /// <summary>Counted for each e-mail address, and for each network address.</summary>
    public int ResetsPerHour { get; set; } = 5;

    /// <summary>The most bytes of request bodies held at once; more is refused until some are done.</summary>
    public long RequestBytesInAll { get; set; } = 48L << 20;

    /// <summary>The same for one player, or one address before sign-in; at least the largest argument.</summary>
    public long RequestBytesPerCaller { get; set; } = 16L << 20;

    /// <summary>How long a request's body may take to arrive.</summary>
    public int RequestBodySeconds { get; set; } = 60;

    /// <summary>How long a request's head may take to arrive, from its first byte.</summary>
    public int RequestHeadSeconds { get; set; } = 10;

    /// <summary>How long a connection may wait for its first request, or its next, before it is closed.</summary>
    public int IdleConnectionSeconds { get; set; } = 60;

    /// <summary>
    /// The connections held at once that are not real-time sockets: by default, half of what the open files allow.
    /// </summary>
    public int? MaxConnections { get; set; }

    /// <summary>The real-time sockets held at once: by default, the other half.</summary>
    public int? MaxRealtimeSockets { get; set; }

    /// <summary>A player's real-time sockets at once; a further one closes the oldest.</summary>
    public int RealtimeSocketsPerAccount { get; set; } = 4;

    /// <summary>
    /// The addresses of the reverse proxies whose X-Forwarded-For and X-Forwarded-Proto are believed; without any,
    /// those headers are ignored.
    /// </summary>
    public string[] Proxies { get; set; } = [];

    public SmtpOptions Smtp { get; set; } = new();
}
