using System.Buffers;
using System.Text.Json;
using Hexfront.Server.Accounts;
using Microsoft.AspNetCore.Http.Features;

namespace Hexfront.Server.Api;

/// <summary>
/// Binds the contract's operations to their handlers: who is calling, the argument in, the reply out. A body is read
/// only once the caller is known, and only as far as its operation's limit and the <see cref="BodyBudget"/> allow.
/// </summary>
sealed class ApiRoutes(IEndpointRouteBuilder routes, Sessions sessions, BodyBudget budget, ServerOptions options)
{
    /// <summary>The longest argument of a request that needs no token.</summary>
    public const int MaxAnonymousBytes = 4 * 1024;

    /// <summary>The longest argument of an operation that carries no match state or map.</summary>
    public const int MaxSmallBytes = 64 * 1024;

    /// <summary>The longest argument that carries a match state or a map.</summary>
    public const int MaxDocumentBytes = Wire.MaxArgumentBytes;

    // The model reads a nested state from the parse that the argument's reader has made of it already.
    static readonly JsonSerializerOptions Arguments = new(Wire.Json) { Converters = { new RawJson.KeepingConverter() } };

    public void Map<TArgument, TResult>(
        Operation<TArgument, TResult> operation,
        Func<Caller, TArgument, Task<TResult>> handle,
        int maxBytes = MaxSmallBytes) =>
        routes.MapPost(operation.Path, async context =>
        {
            var caller = await sessions.IdentifyAsync(context.Request);
            var argument = await ReadAsync<TArgument>(context, caller.ProfileId, maxBytes);
            await ReplyAsync(context, await handle(caller, argument));
        });

    public void Map<TArgument>(
        Operation<TArgument, Empty> operation, Func<Caller, TArgument, Task> handle, int maxBytes = MaxSmallBytes) =>
        Map<TArgument, Empty>(operation, AnsweringNothing(handle), maxBytes);

    public void Map<TResult>(Operation<Empty, TResult> operation, Func<Caller, Task<TResult>> handle) =>
        Map<Empty, TResult>(operation, (caller, _) => handle(caller));

    public void Map<TArgument, TResult>(
        Script<TArgument, TResult> script,
        Func<Caller, TArgument, Task<TResult>> handle,
        int maxBytes = MaxSmallBytes) =>
        Map(
            script.Operation,
            async (caller, argument) => new ScriptData<TResult>(await handle(caller, argument)),
            maxBytes);

    public void Map<TArgument>(
        Script<TArgument, Empty> script, Func<Caller, TArgument, Task> handle, int maxBytes = MaxSmallBytes) =>
        Map<TArgument, Empty>(script, AnsweringNothing(handle), maxBytes);

    public void Map<TResult>(Script<Empty, TResult> script, Func<Caller, Task<TResult>> handle) =>
        Map<Empty, TResult>(script, (caller, _) => handle(caller));

    /// <summary>
    /// Binds an operation that needs no token; its handler gets the caller's network address, and the player whose
    /// token came with it anyway.
    /// </summary>
    public void MapAnonymous<TArgument, TResult>(
        Operation<TArgument, TResult> operation, Func<Visitor, TArgument, Task<TResult>> handle) =>
        routes.MapPost(operation.Path, async context =>
        {
            var argument = await ReadAsync<TArgument>(context, $"from {PeerOf(context)}", MaxAnonymousBytes);
            var visitor = new Visitor(PeerOf(context), await sessions.TryIdentifyAsync(context.Request));
            await ReplyAsync(context, await handle(visitor, argument));
        });

    /// <summary>
    /// Binds the upload of a file into a folder. Whether the caller may send a file of that name is asked before its
    /// content is read; the handler then gets the name and the content.
    /// </summary>
    public void MapUpload(
        string folder,
        int maxBytes,
        Func<Caller, string, Task> authorize,
        Func<Caller, string, byte[], Task<UploadedFile>> handle) =>
        routes.MapPost(Wire.UploadPath + folder + "{name}", async (HttpContext context, string name) =>
        {
            var caller = await sessions.IdentifyAsync(context.Request);
            await authorize(caller, name);
            var content = await ReadBodyAsync(context, caller.ProfileId, maxBytes, body => body.ToArray());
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

    Task<T> ReadAsync<T>(HttpContext context, string caller, int maxBytes) =>
        ReadBodyAsync(context, caller, maxBytes, Parse<T>);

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

    /// <summary>
    /// Waits for the whole body, which is only lent to its reader. It counts against the budget until the request is
    /// over, as what is read from it lives as long.
    /// </summary>
    async Task<T> ReadBodyAsync<T>(
        HttpContext context, string caller, int maxBytes, Func<ReadOnlySequence<byte>, T> read)
    {
        var request = context.Request;
        Refuse.Unless(request.ContentLength is not > 0 || request.ContentLength <= maxBytes, ReasonCode.TooLarge,
            $"The limit is {maxBytes} bytes.");
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
        {
            limit.MaxRequestBodySize = maxBytes;
        }

        context.Response.RegisterForDispose(budget.Reserve(caller, request.ContentLength ?? maxBytes));

        // A read that is cancelled by its token leaves the reader unusable, and the server could no longer drain the
        // rest of the body; one that is told to stop returns, and the reader is in order again.
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(options.RequestBodySeconds));
        using var stopping = deadline.Token.Register(request.BodyReader.CancelPendingRead);
        var arrived = await request.BodyReader.ReadAtLeastAsync(maxBytes + 1, context.RequestAborted);
        try
        {
            Refuse.Unless(!arrived.IsCanceled, ReasonCode.RequestTimeout, "The request did not arrive in time.");
            Refuse.Unless(arrived.Buffer.Length <= maxBytes, ReasonCode.TooLarge, $"The limit is {maxBytes} bytes.");
            return read(arrived.Buffer);
        }
        finally
        {
            request.BodyReader.AdvanceTo(arrived.Buffer.End);
        }
    }
}
