using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Microsoft.AspNetCore.Http;

namespace Brewdrop.PlatformServer;

/// <summary>Reads a request body as one of the platform's records: at most a cap of bytes, UTF-8, strictly that record's JSON.</summary>
public static class RequestBody
{
    /// <summary>Longest request body read.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>The record the body holds, or the reason it holds none; <paramref name="what"/> names the record in that reason.</summary>
    public static async Task<(T? Record, string? Problem)> ReadAsync<T>(HttpRequest request, JsonTypeInfo<T> type, string what)
        where T : class
    {
        var (text, problem) = await ReadTextAsync(request);
        if (text == null)
        {
            return (null, problem);
        }

        try
        {
            return JsonSerializer.Deserialize(text, type) is { } record ? (record, null) : (null, $"the body is not {what}");
        }
        catch (JsonException malformed)
        {
            return (null, $"the body is not {what} (at {malformed.Path})");
        }
    }

    private static async Task<(string? Text, string? Problem)> ReadTextAsync(HttpRequest request)
    {
        var tooLong = $"the body is over {MaxBytes} bytes";
        if (request.ContentLength > MaxBytes)
        {
            return (null, tooLong);
        }

        var buffer = new byte[MaxBytes + 1];
        var length = 0;
        int read;
        while ((read = await request.Body.ReadAsync(buffer.AsMemory(length), request.HttpContext.RequestAborted)) > 0)
        {
            length += read;
            if (length > MaxBytes)
            {
                return (null, tooLong);
            }
        }

        if (length == 0)
        {
            return (null, "the body is empty");
        }

        try
        {
            return (new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer, 0, length), null);
        }
        catch (DecoderFallbackException)
        {
            return (null, "the body is not UTF-8");
        }
    }
}
