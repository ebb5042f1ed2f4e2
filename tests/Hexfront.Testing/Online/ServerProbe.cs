using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Hexfront.Testing;

/// <summary>
/// Sits in front of a test's server: notes what is asked and logged, and makes the network misbehave.
/// </summary>
public sealed class ServerProbe : IStartupFilter, ILoggerProvider, ILogger
{
    readonly ConcurrentQueue<string> requests = [];
    readonly ConcurrentQueue<string> lines = [];
    readonly ConcurrentDictionary<string, Func<HttpContext, RequestDelegate, Task>> meddlers = [];

    /// <summary>The last part of each request's path, which for a script is its name.</summary>
    public IReadOnlyCollection<string> Requests => requests;

    public IReadOnlyCollection<string> Log => lines;

    /// <summary>The server does what the next such request asks, but its reply never arrives.</summary>
    public void LoseNextReply(string request) => MeddleOnce(request, async (context, server) =>
    {
        context.Response.Body = Stream.Null;
        await server(context);
        context.Abort();
    });

    /// <summary>The next such request is answered with this, and never reaches the server.</summary>
    public void AnswerNext(string request, int status, string body = "") => MeddleOnce(request, (context, _) =>
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsync(body);
    });

    /// <summary>Holds the next such request back until the returned action is called.</summary>
    public Action HoldNext(string request)
    {
        var released = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        MeddleOnce(request, async (context, server) =>
        {
            await released.Task.WaitAsync(context.RequestAborted);
            await server(context);
        });
        return released.SetResult;
    }

    /// <summary>No such request gets through any more, however long the client keeps trying.</summary>
    public void CutEvery(string request) => MeddleOnce(request, (context, _) =>
    {
        CutEvery(request);
        context.Abort();
        return Task.CompletedTask;
    });

    public void MeddleOnce(string request, Func<HttpContext, RequestDelegate, Task> meddle) =>
        meddlers[request] = meddle;

    Action<IApplicationBuilder> IStartupFilter.Configure(Action<IApplicationBuilder> next) => app =>
        next(app.Use((HttpContext context, RequestDelegate server) =>
        {
            var name = Path.GetFileName(context.Request.Path.Value) ?? "";
            var isMeddledWith = meddlers.TryRemove(name, out var meddle);
            requests.Enqueue(name);
            return isMeddledWith ? meddle!(context, server) : server(context);
        }));

    ILogger ILoggerProvider.CreateLogger(string categoryName) => this;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    void ILogger.Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        var line = $"{logLevel}: {formatter(state, exception)} {exception}";
        lines.Enqueue(line);
        if (logLevel >= LogLevel.Error)
        {
            Console.Error.WriteLine(line);
        }
    }

    void IDisposable.Dispose()
    {
    }
}
