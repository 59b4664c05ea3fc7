using System.Text;

namespace Brewdrop.Platform.Api;

/// <summary>What came back from one exchange: the whole body, or why there is none. The status code is not kept: the body decides (a redirect is no answer at all, see <see cref="PlatformHttpClient"/>).</summary>
public sealed class HttpAnswer
{
    private HttpAnswer(byte[]? body, string? failure)
    {
        Body = body;
        Failure = failure;
    }

    /// <summary>The body as received; null when the exchange failed.</summary>
    public byte[]? Body { get; }

    /// <summary>Why there is no body (timed out, too long, connection lost...); null when the body arrived whole.</summary>
    public string? Failure { get; }

    /// <summary>True when the body arrived whole and within its cap.</summary>
    public bool Succeeded => Failure == null;

    /// <summary>The body read as UTF-8 text; null when the exchange failed.</summary>
    public string? Text => Body == null ? null : Encoding.UTF8.GetString(Body);

    /// <summary>An exchange whose body arrived whole.</summary>
    public static HttpAnswer Received(byte[] body) => new(body ?? throw new ArgumentNullException(nameof(body)), null);

    /// <summary>An exchange that left no usable body.</summary>
    public static HttpAnswer Failed(string reason) => new(null, reason ?? throw new ArgumentNullException(nameof(reason)));
}
