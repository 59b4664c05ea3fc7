using System.Text.Json;
using System.Text.Json.Nodes;
using Brewdrop.Engine.Diagnostics;

namespace Brewdrop.Engine.Storage;

/// <summary>
/// Stored settings: ints and strings by key. <see cref="Save"/> writes them atomically to one file
/// (temporary file, flush, rename); a damaged file is set aside, a bad value is dropped, and play goes
/// on with what could be read. No failure to read or write the file ever stops the game.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly SettingsFile? file;
    private readonly Log log;
    private bool saveFailureReported;

    private SettingsStore(string? path, Log? log)
    {
        FilePath = path;
        file = path == null ? null : new SettingsFile(path);
        this.log = log ?? new Log(LogLevel.Warn, Console.Error);
    }

    /// <summary>The file the settings are saved to; null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>Set when loading found a damaged file or bad values; tells where the file as it was is kept.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>A store that keeps its values in memory only.</summary>
    public static SettingsStore InMemory() => new(null, null);

    /// <summary>Opens the store saved at a path; a missing or unreadable file gives an empty store. Problems go to the log.</summary>
    public static SettingsStore Open(string path, Log? log = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var store = new SettingsStore(Path.GetFullPath(path), log);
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

    /// <summary>
    /// Writes every value to the file, replacing it in one rename so a crash never leaves half a file.
    /// Returns false when the file could not be written; the values stay in memory and one warning is logged.
    /// </summary>
    public bool Save()
    {
        if (file == null)
        {
            return true;
        }

        try
        {
            file.Replace(Serialise());
            saveFailureReported = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!saveFailureReported)
            {
                saveFailureReported = true;
                log.Warn($"Settings could not be saved to {FilePath} ({e.Message}); play goes on with them in memory.");
            }

            return false;
        }
    }

    private byte[] Serialise()
    {
        var root = new JsonObject();
        foreach (var (key, value) in ints.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[key] = value;
        }

        foreach (var (key, value) in strings.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[key] = value;
        }

        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            root.WriteTo(writer);
        }

        return buffer.ToArray();
    }

    private void Load()
    {
        try
        {
            file!.RemoveLeftoverTemporaries();
            if (!file.Exists)
            {
                return;
            }

            if (file.Length > SettingsFile.MaxBytes)
            {
                SetAside($"it is {file.Length} bytes, far more than settings take");
                return;
            }

            ReadEntries(file.ReadText());
        }
        catch (JsonException)
        {
            ints.Clear();
            strings.Clear();
            SetAside("it is not a JSON object");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            strings.Clear();
            log.Warn($"Settings could not be read from {FilePath} ({e.Message}); play starts from defaults.");
        }
    }

    private void ReadEntries(string text)
    {
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("The settings file does not hold an object.");
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        var bad = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            // A key written twice has no one value to trust.
            if (!seen.Add(entry.Name) || !TryReadEntry(entry.Name, entry.Value))
            {
                bad.Add(entry.Name);
            }
        }

        if (bad.Count == 0)
        {
            return;
        }

        foreach (var key in bad)
        {
            DeleteKey(key);
        }

        var unreadable = $"Settings {string.Join(", ", bad)} in {FilePath} were unreadable and are back to defaults";
        try
        {
            SetAsidePath = file!.KeepCopy();
            log.Warn($"{unreadable}; the file as it was is kept at {SetAsidePath}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The good values are read already; a copy that cannot be made must not cost them.
            log.Warn($"{unreadable}; no copy of the file could be kept ({e.Message}).");
        }
    }

    private bool TryReadEntry(string key, JsonElement value)
    {
        if (key.Length == 0)
        {
            return false;
        }

        switch (value.ValueKind)
        {
            case JsonValueKind.Number when value.TryGetInt32(out var number):
                SetInt(key, number);
                return true;
            case JsonValueKind.String:
                SetString(key, value.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private void SetAside(string reason)
    {
        SetAsidePath = file!.SetAside();
        log.Warn($"The settings file {FilePath} was damaged ({reason}); it was moved to {SetAsidePath} and play starts from defaults.");
    }
}
