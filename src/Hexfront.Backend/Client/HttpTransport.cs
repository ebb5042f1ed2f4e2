/*
 * Sends single HTTP requests and reduces each outcome to the reply's data or a BackendException.
 * PostAsync and GetAsync build the request, SendAsync runs it and translates failures, and Parse
 * reads the JSON of replies and refusals alike. One HttpClient serves the calls until Dispose.
 */
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text.Json;
using Hexfront.Backend.Contract;

namespace Hexfront.Backend.Client;

/// <summary>
/// Carries requests to the server, and turns whatever goes wrong into a <see cref="BackendException"/>.
/// </summary>
sealed class HttpTransport(BackendSettings settings) : IDisposable
{
    /// <summary>
    /// 64 MiB. A longer reply makes HttpClient throw HttpRequestException, which SendAsync reports
    /// as Unreachable.
    /// </summary>
    const int MaxReplyBytes = 64 * 1024 * 1024;

    // A redirect could lead a password to an address that was never checked.
    readonly HttpClient http = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseProxy = !settings.Address.IsLoopback,
    })
    {
        // Covers the body too, since SendAsync buffers it whole. Running out raises a
        // cancellation, not an HTTP error, which is why SendAsync catches
        // OperationCanceledException.
        Timeout = settings.Patience,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    public async Task<T> PostAsync<T>(string path, byte[] body, string mediaType, string? token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, settings.AddressOf(path));
        request.Content =
            new ByteArrayContent(body) { Headers = { ContentType = new MediaTypeHeaderValue(mediaType) } };
        request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
        // Reached only after a success status. Malformed JSON and a literal null both parse to
        // null, and so end as UnreadableReply.
        return Parse<Reply<T>>(await SendAsync(request).ConfigureAwait(false)) is { } reply
            ? reply.Data
            : throw new BackendException(ReasonCode.UnreadableReply, "The server's reply could not be read.");
    }

    public async Task<byte[]> GetAsync(Uri address)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        return await SendAsync(request).ConfigureAwait(false);
    }

    public void Dispose() => http.Dispose();

    async Task<byte[]> SendAsync(HttpRequestMessage request)
    {
        try
        {
            using var response = await http.SendAsync(request).ConfigureAwait(false);
            var body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            // Redirects land here as failures too. A refusal that is not JSON, say a gateway's
            // HTML page with status 502, keeps its real status, so IsTransient still answers true
            // for it. The exception thrown here passes the filter below untouched.
            return response.IsSuccessStatusCode
                ? body
                : throw new BackendException(Parse<BackendFailure>(body) ?? new BackendFailure(
                    (int)response.StatusCode, ReasonCode.UnreadableReply, response.ReasonPhrase ?? ""));
        }
        // A connection that the server cuts as it is made can end in a bare socket error rather than an HTTP one.
        catch (Exception e) when (e is HttpRequestException or SocketException or IOException
            or OperationCanceledException or ObjectDisposedException)
        {
            throw new BackendException(ReasonCode.Unreachable, "The server could not be reached.");
        }
    }

    static T? Parse<T>(byte[] body) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body, Wire.Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
