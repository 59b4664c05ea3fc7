using System.Buffers;
using System.Net;
using System.Net.Http.Headers;

namespace Brewdrop.Platform.Api;

/// <summary>
/// The game's HTTP exchanges with the platform and the pictures it points to. One connection pool serves the
/// whole process. Each exchange, body included, has <see cref="Timeout"/> to finish, and a body longer than
/// its cap is dropped unread: an untrusted server can neither hold the game nor fill its memory. No redirect is
/// followed: a request goes only to the address it was made for, and a redirect answer is a failed exchange.
/// The deadline runs on the client's clock, so a test moves it without waiting. Failures
/// come back as a failed <see cref="HttpAnswer"/>, never as an exception.
/// </summary>
public sealed class PlatformHttpClient
{
    /// <summary>Longest JSON body read.</summary>
    public const int JsonBodyLimit = 1024 * 1024;

    /// <summary>Longest picture read.</summary>
    public const int PictureBodyLimit = 8 * 1024 * 1024;

    /// <summary>Time for a whole exchange, from connecting to the body's last byte.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private static readonly HttpClient Http = new(new SocketsHttpHandler
    {
        ConnectTimeout = Timeout,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AutomaticDecompression = DecompressionMethods.None,

        // A followed 307 would post the score, the replay token with it, to a host the deployment never named.
        AllowAutoRedirect = false,
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private readonly TimeProvider clock;

    /// <summary>A client whose deadlines run on <paramref name="clock"/>; every client shares the process's one pool.</summary>
    public PlatformHttpClient(TimeProvider clock) => this.clock = clock ?? throw new ArgumentNullException(nameof(clock));

    /// <summary>The client on the system's clock.</summary>
    public static PlatformHttpClient Shared { get; } = new(TimeProvider.System);

    /// <summary>POSTs a JSON body with "Authorization" = "Bearer " + token, then "Content-Type" = "application/json"; the answer's body as read, up to 1 MiB.</summary>
    public Task<HttpAnswer> PostJsonAsync(string url, string bearerToken, byte[] jsonBody, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(bearerToken);
        ArgumentNullException.ThrowIfNull(jsonBody);

        // The token comes from a launch link: a line break in it would add headers of its own.
        if (HasControlCharacters(bearerToken))
        {
            return Task.FromResult(HttpAnswer.Failed("the API token holds characters a header cannot carry"));
        }

        return ExchangeAsync(
            () =>
            {
                var request = new HttpRequestMessage(HttpMethod.Post, url);
                request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + bearerToken);

                // Byte content carries no charset, so the header is exactly "application/json".
                var content = new ByteArrayContent(jsonBody);
                content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
                request.Content = content;
                return request;
            },
            JsonBodyLimit,
            cancellation);
    }

    /// <summary>GETs a text body (up to 1 MiB) with the given headers, in their order.</summary>
    public Task<HttpAnswer> GetTextAsync(string url, IReadOnlyList<KeyValuePair<string, string>> headers, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(headers);
        foreach (var (name, value) in headers)
        {
            if (HasControlCharacters(name) || HasControlCharacters(value))
            {
                return Task.FromResult(HttpAnswer.Failed("a header holds characters a header cannot carry"));
            }
        }

        return ExchangeAsync(
            () =>
            {
                var request = new HttpRequestMessage(HttpMethod.Get, url);
                foreach (var (name, value) in headers)
                {
                    // A content header such as "Content-Type" rides on an empty body; the request headers refuse it.
                    if (!request.Headers.TryAddWithoutValidation(name, value))
                    {
                        request.Content ??= new ByteArrayContent([]);
                        request.Content.Headers.TryAddWithoutValidation(name, value);
                    }
                }

                return request;
            },
            JsonBodyLimit,
            cancellation);
    }

    /// <summary>GETs a picture's bytes, up to 8 MiB.</summary>
    public Task<HttpAnswer> GetBytesAsync(string url, CancellationToken cancellation = default) =>
        ExchangeAsync(() => new HttpRequestMessage(HttpMethod.Get, url), PictureBodyLimit, cancellation);

    private async Task<HttpAnswer> ExchangeAsync(Func<HttpRequestMessage> makeRequest, int bodyLimit, CancellationToken cancellation)
    {
        using var timeout = new CancellationTokenSource(Timeout, clock);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation, timeout.Token);
        try
        {
            using var request = makeRequest();
            using var response = await Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (IsRedirect(response.StatusCode))
            {
                return HttpAnswer.Failed($"the server answered {(int)response.StatusCode}, a redirect, which is not followed");
            }

            if (response.Content.Headers.ContentLength > bodyLimit)
            {
                return HttpAnswer.Failed($"the body announces {response.Content.Headers.ContentLength} bytes, over the {bodyLimit} read");
            }

            var stream = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            await using (stream.ConfigureAwait(false))
            {
                return await ReadCappedAsync(stream, bodyLimit, deadline.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return HttpAnswer.Failed($"no whole answer within {Timeout.TotalSeconds:0} s");
        }
        catch (OperationCanceledException)
        {
            return HttpAnswer.Failed("cancelled");
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or InvalidOperationException or UriFormatException or ArgumentException)
        {
            return HttpAnswer.Failed(failure.Message);
        }
    }

    // The whole 3xx class: none of its bodies is the thing asked for.
    private static bool IsRedirect(HttpStatusCode status) => (int)status is >= 300 and < 400;

    private static bool HasControlCharacters(string text) => text.AsSpan().IndexOfAnyInRange('\0', '\u001f') >= 0 || text.Contains('\u007f', StringComparison.Ordinal);

    private static async Task<HttpAnswer> ReadCappedAsync(Stream stream, int bodyLimit, CancellationToken cancellation)
    {
        using var body = new MemoryStream();
        var chunk = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            while (true)
            {
                var read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false);
                if (read == 0)
                {
                    return HttpAnswer.Received(body.ToArray());
                }

                if (body.Length + read > bodyLimit)
                {
                    return HttpAnswer.Failed($"the body runs over the {bodyLimit} bytes read");
                }

                body.Write(chunk, 0, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }
}
