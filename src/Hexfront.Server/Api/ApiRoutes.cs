using System.Buffers;
using System.Text.Json;
using Hexfront.Server.Accounts;

namespace Hexfront.Server.Api;

/// <summary>
/// Binds the contract's operations to their handlers: who is calling, the argument in, the reply out.
/// </summary>
sealed class ApiRoutes(IEndpointRouteBuilder routes, Sessions sessions)
{
    const int MaxAnonymousBytes = 4 * 1024;
    const int MaxArgumentBytes = 8 * 1024 * 1024;

    public void Map<TArgument, TResult>(
        Operation<TArgument, TResult> operation, Func<Caller, TArgument, Task<TResult>> handle) =>
        routes.MapPost(operation.Path, async context =>
        {
            var caller = await sessions.IdentifyAsync(context.Request);
            await ReplyAsync(context, await handle(caller, await ReadAsync<TArgument>(context, MaxArgumentBytes)));
        });

    public void Map<TArgument>(Operation<TArgument, Empty> operation, Func<Caller, TArgument, Task> handle) =>
        Map<TArgument, Empty>(operation, AnsweringNothing(handle));

    public void Map<TResult>(Operation<Empty, TResult> operation, Func<Caller, Task<TResult>> handle) =>
        Map<Empty, TResult>(operation, (caller, _) => handle(caller));

    public void Map<TArgument, TResult>(
        Script<TArgument, TResult> script, Func<Caller, TArgument, Task<TResult>> handle) =>
        Map(script.Operation, async (caller, argument) => new ScriptData<TResult>(await handle(caller, argument)));

    public void Map<TArgument>(Script<TArgument, Empty> script, Func<Caller, TArgument, Task> handle) =>
        Map<TArgument, Empty>(script, AnsweringNothing(handle));

    public void Map<TResult>(Script<Empty, TResult> script, Func<Caller, Task<TResult>> handle) =>
        Map<Empty, TResult>(script, (caller, _) => handle(caller));

    /// <summary>Binds an operation that needs no token; its handler gets the caller's network address.</summary>
    public void MapAnonymous<TArgument, TResult>(
        Operation<TArgument, TResult> operation, Func<string, TArgument, Task<TResult>> handle) =>
        routes.MapPost(operation.Path, async context => await ReplyAsync(
            context, await handle(PeerOf(context), await ReadAsync<TArgument>(context, MaxAnonymousBytes))));

    /// <summary>Binds the upload of a file into a folder; its handler gets the file's name and content.</summary>
    public void MapUpload(string folder, int maxBytes, Func<Caller, string, byte[], Task<UploadedFile>> handle) =>
        routes.MapPost(Wire.UploadPath + folder + "{name}", async (HttpContext context, string name) =>
        {
            var caller = await sessions.IdentifyAsync(context.Request);
            await ReplyAsync(context, await handle(caller, name, await ReadBodyAsync(context.Request, maxBytes)));
        });

    public static string PeerOf(HttpContext context) => $"{context.Connection.RemoteIpAddress}";

    static Func<Caller, TArgument, Task<Empty>> AnsweringNothing<TArgument>(Func<Caller, TArgument, Task> handle) =>
        async (caller, argument) =>
        {
            await handle(caller, argument);
            return Empty.Value;
        };

    static Task ReplyAsync<T>(HttpContext context, T data) =>
        context.Response.WriteAsJsonAsync(new Reply<T>(StatusCodes.Status200OK, data), Wire.Json);

    static async Task<T> ReadAsync<T>(HttpContext context, int maxBytes)
    {
        var body = await ReadBodyAsync(context.Request, maxBytes);
        try
        {
            return JsonSerializer.Deserialize<T>(body is [] ? "{}"u8 : body, Wire.Json) ?? throw new JsonException();
        }
        catch (JsonException e)
        {
            throw new BackendException(ReasonCode.Malformed, $"The argument is not valid at {e.Path ?? "$"}.");
        }
    }

    static async Task<byte[]> ReadBodyAsync(HttpRequest request, int maxBytes)
    {
        while (true)
        {
            var read = await request.BodyReader.ReadAsync();
            var length = read.Buffer.Length;
            var body = read.IsCompleted && length <= maxBytes ? read.Buffer.ToArray() : null;
            var isDone = body is not null || length > maxBytes;
            request.BodyReader.AdvanceTo(isDone ? read.Buffer.End : read.Buffer.Start, read.Buffer.End);
            if (isDone)
            {
                return body ?? throw new BackendException(ReasonCode.TooLarge, $"The limit is {maxBytes} bytes.");
            }
        }
    }
}
