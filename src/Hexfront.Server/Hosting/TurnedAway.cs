using System.Diagnostics.Metrics;

namespace Hexfront.Server.Hosting;

/// <summary>
/// Counts the connections and sockets that the server had no room for, and says how many once a minute rather than
/// once each, as a crowd at the door would otherwise fill the log.
/// </summary>
sealed partial class TurnedAway(ConnectionLimits limits, TimeProvider clock, ILogger<TurnedAway> log)
    : BackgroundService
{
    const string KestrelMeter = "Microsoft.AspNetCore.Server.Kestrel";
    const string RejectedConnections = "kestrel.rejected_connections";
    static readonly TimeSpan Period = TimeSpan.FromMinutes(1);

    long connections;
    long sockets;

    /// <summary>A WebSocket that was refused as the server held as many as it takes.</summary>
    public void Socket() => Interlocked.Increment(ref sockets);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var listener = new MeterListener();
        listener.InstrumentPublished = (instrument, meters) =>
        {
            if (instrument is { Meter.Name: KestrelMeter, Name: RejectedConnections })
            {
                meters.EnableMeasurementEvents(instrument);
            }
        };
        listener.SetMeasurementEventCallback<long>((_, count, _, _) => Interlocked.Add(ref connections, count));
        listener.Start();

        using var timer = new PeriodicTimer(Period, clock);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
            {
                if (Interlocked.Exchange(ref connections, 0) is > 0 and var closed)
                {
                    LogClosed(closed, limits.Connections);
                }

                if (Interlocked.Exchange(ref sockets, 0) is > 0 and var refused)
                {
                    LogRefused(refused, limits.RealtimeSockets);
                }
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
            // The server is stopping.
        }
    }

    [LoggerMessage(
        LogLevel.Warning,
        "Closed {Count} connections in the last minute as soon as they came: the server holds {Most} at once "
        + "(MaxConnections).")]
    partial void LogClosed(long count, int most);

    [LoggerMessage(
        LogLevel.Warning,
        "Refused {Count} real-time sockets in the last minute: the server holds {Most} at once (MaxRealtimeSockets).")]
    partial void LogRefused(long count, int most);
}
