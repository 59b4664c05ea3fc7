using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brewdrop.Engine.Storage;

/// <summary>
/// Stored settings: ints and strings by key. <see cref="Save"/> writes them atomically to one file
/// (temporary file, flush, rename); a damaged file is set aside and play goes on with defaults.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);

    private SettingsStore(string? path) => FilePath = path;

    /// <summary>The file the settings are saved to; null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>Set when loading found a damaged file; tells where it was moved.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>A store that keeps its values in memory only.</summary>
    public static SettingsStore InMemory() => new(null);

    /// <summary>Opens the store saved at a path; a missing file gives an empty store.</summary>
    public static SettingsStore Open(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var store = new SettingsStore(Path.GetFullPath(path));
        store.Load();
        return store;
    }

    /// <summary>The default place: the user's configuration folder, in a folder named after the application.</summary>
    public static string DefaultPath(string applicationName) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), applicationName, "settings.json");

    /// <summary>True when an int or a string is stored under the key.</summary>
    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    /// <summary>The int stored under a key, or the default when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>The string stored under a key, or the default when there is none.</summary>
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Stores an int, replacing any value under the key.</summary>
    public void SetInt(string key, int value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        strings.Remove(key);
        ints[key] = value;
    }

    /// <summary>Stores a string, replacing any value under the key.</summary>
    public void SetString(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(value);
        ints.Remove(key);
        strings[key] = value;
    }

    /// <summary>Removes the value under a key.</summary>
    public void DeleteKey(string key)
    {
        ints.Remove(key);
        strings.Remove(key);
    }

    /// <summary>Writes every value to the file, replacing it in one rename so a crash never leaves half a file.</summary>
    public void Save()
    {
        if (FilePath == null)
        {
            return;
        }

        var root = new JsonObject();
        foreach (var (key, value) in ints.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[key] = value;
        }

        foreach (var (key, value) in strings.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[key] = value;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var temporary = FilePath + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                root.WriteTo(writer);
            }

            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, FilePath, overwrite: true);
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            var node = JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject
                ?? throw new JsonException("The settings file does not hold an object.");
            foreach (var (key, value) in node)
            {
                ReadEntry(key, value);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            // ArgumentException: a key written twice, found while the object is read.
            ints.Clear();
            strings.Clear();
            SetAsidePath = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            File.Move(FilePath!, SetAsidePath, overwrite: true);
        }
    }

    private void ReadEntry(string key, JsonNode? value)
    {
        switch (value?.GetValueKind())
        {
            case JsonValueKind.Number:
                ints[key] = value.GetValue<int>();
                break;
            case JsonValueKind.String:
                strings[key] = value.GetValue<string>();
                break;
            default:
                throw new FormatException($"Setting '{key}' is neither an int nor a string.");
        }
    }
}
