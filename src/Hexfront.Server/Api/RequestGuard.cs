/*
 * Wraps what follows it in the pipeline, so that an exception from there, or from its own
 * transport check, ends as a JSON failure. InvokeAsync catches it, AsRefusal picks the
 * BackendException that stands for it, and that exception's Failure gives both the status and the
 * body. Once the response has started or the client has gone, the exception passes through, since
 * a new answer can no longer be sent.
 */
using System.Net;

namespace Hexfront.Server.Api;

/// <summary>
/// Turns away plain HTTP from other machines, and answers every refusal with a status and a reason code.
/// </summary>
sealed partial class RequestGuard(RequestDelegate next, ILogger<RequestGuard> log)
{
    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            // Set before anything is refused, so that refusals carry it too.
            context.Response.Headers.XContentTypeOptions = "nosniff";
            // A connection without a remote address counts as not local.
            var isLocal = context.Connection.RemoteIpAddress is { } peer && IPAddress.IsLoopback(peer);
            Refuse.Unless(
                context.Request.IsHttps || isLocal,
                ReasonCode.InsecureTransport,
                "Plain HTTP is for the server's own machine only.");
            await next(context);
        }
        catch (Exception e) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            var failure = AsRefusal(e, context).Failure;
            context.Response.StatusCode = failure.Status;
            await context.Response.WriteAsJsonAsync(failure, Wire.Json);
        }
    }

    BackendException AsRefusal(Exception error, HttpContext context)
    {
        switch (error)
        {
            case BackendException refusal:
                return refusal;
            case BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge }:
                return new BackendException(ReasonCode.TooLarge, "The request is too large.");
            case BadHttpRequestException { StatusCode: StatusCodes.Status408RequestTimeout }:
                return new BackendException(ReasonCode.RequestTimeout, "The request arrived too slowly.");
            case BadHttpRequestException or InvalidDataException:
                return new BackendException(ReasonCode.Malformed, "The request could not be read.");
            // What no case above explains is logged, and the client gets a fixed text instead of
            // the exception's message.
            default:
                LogFault(error, context.GetEndpoint()?.DisplayName);
                return new BackendException(ReasonCode.ServerFault, "The server could not answer.");
        }
    }

    [LoggerMessage(LogLevel.Error, "{Endpoint} failed.")]
    partial void LogFault(Exception error, string? endpoint);
}
