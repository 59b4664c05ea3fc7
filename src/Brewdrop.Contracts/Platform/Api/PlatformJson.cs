using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Brewdrop.Platform.Api;

/// <summary>Reads and writes the platform's JSON bodies. Every answer is untrusted: what cannot be read is the record's defaults.</summary>
public static class PlatformJson
{
    /// <summary>Deepest nesting read; the platform's records are flat, so anything deeper is not one of them.</summary>
    public const int MaxDepth = 16;

    /// <summary>The body of a request, as UTF-8 bytes.</summary>
    public static byte[] Serialize<T>(T record, JsonTypeInfo<T> typeInfo) => JsonSerializer.SerializeToUtf8Bytes(record, typeInfo);

    /// <summary>The body of a request, as text (for the log).</summary>
    public static string SerializeToText<T>(T record, JsonTypeInfo<T> typeInfo) => JsonSerializer.Serialize(record, typeInfo);

    /// <summary>The record a body holds, or a new record (its defaults) when the body is missing or not that record.</summary>
    public static T ParseOrDefault<T>(string? body, JsonTypeInfo<T> typeInfo)
        where T : class, new()
    {
        var parsed = TryParse(body, typeInfo);
        return parsed ?? new T();
    }

    /// <summary>The record a body holds, or null when the body is missing or not that record.</summary>
    public static T? TryParse<T>(string? body, JsonTypeInfo<T> typeInfo)
        where T : class
    {
        if (string.IsNullOrEmpty(body))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize(body, typeInfo);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (NotSupportedException)
        {
            return null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
