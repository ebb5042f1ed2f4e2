using System.Buffers;
using System.Text.Json;
using Hexfront.Server.Accounts;

namespace Hexfront.Server.Api;

/// <summary>
/// Binds the contract's operations to their handlers: who is calling, the argument in, the reply out.
/// </summary>
sealed class ApiRoutes(IEndpointRouteBuilder routes, Sessions sessions)
{
    public const int MaxAnonymousBytes = 4 * 1024;
    const int MaxArgumentBytes = 8 * 1024 * 1024;

    // The model reads a nested state from the parse that the argument's reader has made of it already.
    static readonly JsonSerializerOptions Arguments = new(Wire.Json) { Converters = { new RawJson.KeepingConverter() } };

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
            var content = await ReadBodyAsync(context.Request, maxBytes, body => body.ToArray());
            await ReplyAsync(context, await handle(caller, name, content));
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

    static Task<T> ReadAsync<T>(HttpContext context, int maxBytes) =>
        ReadBodyAsync(context.Request, maxBytes, Parse<T>);

    static T Parse<T>(ReadOnlySequence<byte> body)
    {
        // A match state arrives in dozens of pieces, and is read much faster in one.
        using var lent = MemoryPool<byte>.Shared.Rent((int)body.Length);
        var text = lent.Memory.Span[..(int)body.Length];
        body.CopyTo(text);
        try
        {
            return JsonSerializer.Deserialize<T>(text is [] ? "{}"u8 : text, Arguments) ?? throw new JsonException();
        }
        catch (JsonException e)
        {
            throw new BackendException(ReasonCode.Malformed, $"The argument is not valid at {e.Path ?? "$"}.");
        }
    }

    /// <summary>Waits for the whole body, which is only lent to its reader.</summary>
    static async Task<T> ReadBodyAsync<T>(HttpRequest request, int maxBytes, Func<ReadOnlySequence<byte>, T> read)
    {
        var arrived = await request.BodyReader.ReadAtLeastAsync(maxBytes + 1);
        try
        {
            Refuse.Unless(arrived.Buffer.Length <= maxBytes, ReasonCode.TooLarge, $"The limit is {maxBytes} bytes.");
            return read(arrived.Buffer);
        }
        finally
        {
            request.BodyReader.AdvanceTo(arrived.Buffer.End);
        }
    }
}
