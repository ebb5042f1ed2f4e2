using System.Text.Json;
using Dapper;
using Hexfront.Server.Realtime;
using Npgsql;

namespace Hexfront.Server.Database;

/// <summary>Hears the notices that any server process commits, and hands them to this one's sockets.</summary>
sealed partial class PostgresListener(ServerOptions options, Listeners listeners, ILogger<PostgresListener> log)
    : BackgroundService
{
    public const string Channel = "hexfront";
    const int KeepAliveSeconds = 30;
    static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);

    readonly TaskCompletionSource firstAttempt = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Holds the server's start until we are listening, or its first clients would be dropped.</summary>
    public override async Task StartAsync(CancellationToken cancellationToken)
    {
        await base.StartAsync(cancellationToken);
        await Task.WhenAny(firstAttempt.Task, ExecuteTask!);
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        while (!stoppingToken.IsCancellationRequested)
        {
            try
            {
                await ListenAsync(stoppingToken);
            }
            catch (NpgsqlException e)
            {
                LogLost(e.Message);
                firstAttempt.TrySetResult();
                await Task.Delay(RetryDelay, stoppingToken);
            }
        }
    }

    async Task ListenAsync(CancellationToken stopping)
    {
        var own = new NpgsqlConnectionStringBuilder(options.Postgres) { Pooling = false, KeepAlive = KeepAliveSeconds };
        await using var connection = new NpgsqlConnection(own.ConnectionString);
        connection.Notification += (_, heard) => listeners.Deliver(JsonSerializer.Deserialize<Notice>(heard.Payload)!);
        await connection.OpenAsync(stopping);
        await connection.ExecuteAsync($"LISTEN {Channel}");

        // Whoever connected while we were deaf may have missed something; a client that reconnects catches up.
        listeners.DropAll();
        firstAttempt.TrySetResult();
        while (true)
        {
            await connection.WaitAsync(stopping);
        }
    }

    [LoggerMessage(LogLevel.Warning, "Not hearing the database's notices, and trying again: {Reason}")]
    partial void LogLost(string reason);
}
