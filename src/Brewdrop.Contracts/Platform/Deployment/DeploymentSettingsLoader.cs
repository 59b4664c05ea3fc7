using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Brewdrop.Platform.Deployment;

/// <summary>
/// Reads the deployment settings from a JSON file, then lets environment variables override each key
/// (BREWDROP_ and the key in upper snake case). A missing or damaged file, or a value of the wrong kind,
/// is logged and leaves the safe default: the game always starts.
/// </summary>
public static class DeploymentSettingsLoader
{
    /// <summary>The file's name, beside the executable or in the system's configuration folder.</summary>
    public const string FileName = "deployment.json";

    /// <summary>The prefix of every overriding environment variable.</summary>
    public const string EnvironmentPrefix = "BREWDROP_";

    // Files of settings are small; anything far larger is not one and is not read.
    private const long MaxFileBytes = 64 * 1024;

    private static readonly PropertyInfo[] Keys = typeof(DeploymentSettings).GetProperties(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>The settings of the program's file (see <see cref="DeploymentFilePlace"/>), overridden by this process's environment.</summary>
    public static DeploymentSettings LoadInstalled(Action<string> warn)
    {
        var environment = new Dictionary<string, string?>();
        foreach (var key in Keys)
        {
            var name = EnvironmentName(key.Name);
            environment[name] = Environment.GetEnvironmentVariable(name);
        }

        return Load(DeploymentFilePlace.Find(), environment, warn);
    }

    /// <summary>The settings of the given file, overridden by the given environment variables.</summary>
    public static DeploymentSettings Load(string path, IReadOnlyDictionary<string, string?> environment, Action<string> warn)
    {
        var settings = new DeploymentSettings();
        var values = new Dictionary<string, object>();
        ReadFile(path, values, warn);
        ReadEnvironment(environment, values, warn);
        foreach (var (name, value) in values)
        {
            Array.Find(Keys, key => key.Name == name)!.SetValue(settings, value);
        }

        return settings;
    }

    /// <summary>The environment variable that overrides a key: apiHost gives BREWDROP_API_HOST.</summary>
    public static string EnvironmentName(string key)
    {
        var name = new StringBuilder(EnvironmentPrefix);
        for (var i = 0; i < key.Length; i++)
        {
            if (char.IsUpper(key[i]) && i > 0)
            {
                name.Append('_');
            }

            name.Append(char.ToUpperInvariant(key[i]));
        }

        return name.ToString();
    }

    private static void ReadFile(string path, Dictionary<string, object> values, Action<string> warn)
    {
        JsonDocument document;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                warn($"Deployment settings: {path} is missing; the game plays without the platform.");
                return;
            }

            if (info.Length > MaxFileBytes)
            {
                warn($"Deployment settings: {path} is {info.Length} bytes, far more than settings take; it is not read.");
                return;
            }

            document = JsonDocument.Parse(File.ReadAllBytes(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            warn($"Deployment settings: {path} could not be read ({failure.GetType().Name}); the game plays without the platform.");
            return;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                warn($"Deployment settings: {path} does not hold an object of keys; the game plays without the platform.");
                return;
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                ReadEntry(entry, values, warn);
            }
        }
    }

    private static void ReadEntry(JsonProperty entry, Dictionary<string, object> values, Action<string> warn)
    {
        if (TextOf(() => entry.Name) is not { } name)
        {
            warn("Deployment settings: a key that is not valid UTF-8 text ignored.");
            return;
        }

        var key = Array.Find(Keys, candidate => candidate.Name == name);
        if (key == null)
        {
            warn($"Deployment settings: unknown key \"{Cut(name)}\" ignored.");
            return;
        }

        if (entry.Value.ValueKind == JsonValueKind.String && TextOf(entry.Value.GetString) == null)
        {
            warn($"Deployment settings: \"{key.Name}\" holds text that is not valid UTF-8; its default is kept.");
            return;
        }

        if (FromJson(key.PropertyType, entry.Value) is not { } value)
        {
            warn($"Deployment settings: \"{key.Name}\" holds a {entry.Value.ValueKind} where a {Kind(key.PropertyType)} belongs; its default is kept.");
        }
        else if (Problem(key.Name, value) is { } problem)
        {
            warn($"Deployment settings: \"{key.Name}\" {problem}; its default is kept.");
        }
        else
        {
            values[key.Name] = value;
        }
    }

    // Null when the JSON text cannot be read as a string: bytes that are not UTF-8, or half of an escaped surrogate pair.
    private static string? TextOf(Func<string?> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    // What makes a value of the right kind unusable, or null; said without the value, as a key must never be logged.
    private static string? Problem(string key, object value) =>
        key == nameof(DeploymentSettings.linkTokenKey) && value is string { Length: > 0 } text && !(text.Length == DeploymentSettings.LinkTokenKeyCharacters && Ascii.IsValid(text))
            ? $"is not {DeploymentSettings.LinkTokenKeyCharacters} ASCII characters (it has {text.Length} characters), so no launch link could be read with it"
            : null;

    private static void ReadEnvironment(IReadOnlyDictionary<string, string?> environment, Dictionary<string, object> values, Action<string> warn)
    {
        foreach (var key in Keys)
        {
            var name = EnvironmentName(key.Name);
            if (!environment.TryGetValue(name, out var text) || text == null)
            {
                continue;
            }

            if (FromText(key.PropertyType, text) is not { } value)
            {
                warn($"Deployment settings: {name} is not a {Kind(key.PropertyType)}; it is ignored.");
            }
            else if (Problem(key.Name, value) is { } problem)
            {
                warn($"Deployment settings: {name} {problem}; it is ignored.");
            }
            else
            {
                values[key.Name] = value;
            }
        }
    }

    private static object? FromJson(Type type, JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String when type == typeof(string) => element.GetString()!,
        JsonValueKind.Number when type == typeof(int) && element.TryGetInt32(out var number) => number,
        JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => element.GetBoolean(),
        _ => null,
    };

    private static object? FromText(Type type, string text)
    {
        if (type == typeof(string))
        {
            return text;
        }

        if (type == typeof(int))
        {
            return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;
        }

        return bool.TryParse(text, out var flag) ? flag : null;
    }

    private static string Kind(Type type) => type == typeof(string) ? "text" : type == typeof(int) ? "whole number" : "true or false";

    private static string Cut(string text) => text.Length <= 40 ? text : string.Concat(text.AsSpan(0, 40), "…");
}
