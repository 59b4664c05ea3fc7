using System.Globalization;
using System.Text;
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
    private readonly HashSet<string> wrongKindsReported = new(StringComparer.Ordinal);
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

    /// <summary>The int stored under a key, or the default when there is none; a string under the key is warned of once and reads as the default.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (ints.TryGetValue(key, out var value))
        {
            return value;
        }

        if (strings.ContainsKey(key))
        {
            WarnOfWrongKind(key, "text", "a whole number", defaultValue.ToString(CultureInfo.InvariantCulture));
        }

        return defaultValue;
    }

    /// <summary>The string stored under a key, or the default when there is none; an int under the key is warned of once and reads as the default.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        if (strings.TryGetValue(key, out var value))
        {
            return value;
        }

        if (ints.ContainsKey(key))
        {
            WarnOfWrongKind(key, "a whole number", "text", $"\"{defaultValue}\"");
        }

        return defaultValue;
    }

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

    private void WarnOfWrongKind(string key, string held, string wanted, string readAs)
    {
        if (wrongKindsReported.Add(key))
        {
            log.Warn($"Setting \"{key}\" in {FilePath ?? "memory"} holds {held} where {wanted} belongs; it is read as {readAs}.");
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
        string damage;
        try
        {
            file!.RemoveLeftoverTemporaries();
            if (!file.Exists)
            {
                return;
            }

            if (file.Length > SettingsFile.MaxBytes)
            {
                damage = $"it is {file.Length} bytes, far more than settings take";
            }
            else
            {
                ReadEntries(file.ReadText());
                return;
            }
        }
        catch (JsonException)
        {
            damage = "it is not a JSON object";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ClearValues();
            log.Warn($"Settings could not be read from {FilePath} ({e.Message}); play starts from defaults.");
            return;
        }

        // Entries before the damage may have been read: none of them is trusted.
        ClearValues();
        SetAside(damage);
    }

    private void ClearValues()
    {
        ints.Clear();
        strings.Clear();
    }

    private void ReadEntries(string text)
    {
        // Read token by token: a value nested however deep is skipped whole and costs only its own key.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { MaxDepth = (int)SettingsFile.MaxBytes });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("The settings file does not hold an object.");
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        var bad = new SortedSet<string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            // A key that is no text (an escaped half of a surrogate pair) is named as it is written.
            var key = TextOf(ref reader) ?? Encoding.UTF8.GetString(reader.ValueSpan);
            reader.Read();
            var readable = TryReadEntry(key, ref reader);

            // A key written twice has no one value to trust.
            if (!seen.Add(key) || !readable)
            {
                bad.Add(key);
            }
        }

        // Reading on past the object fails on anything but white space after it.
        reader.Read();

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

    // Takes the value the reader stands on, or skips it whole; false when it is no int or string for a key.
    private bool TryReadEntry(string key, ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Number when key.Length > 0 && reader.TryGetInt32(out var number):
                SetInt(key, number);
                return true;
            case JsonTokenType.String when key.Length > 0 && TextOf(ref reader) is { } value:
                SetString(key, value);
                return true;
            default:
                reader.Skip();
                return false;
        }
    }

    // Null for a string that escapes half of a surrogate pair: it has no text form.
    private static string? TextOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private void SetAside(string reason)
    {
        try
        {
            SetAsidePath = file!.SetAside();
            log.Warn($"The settings file {FilePath} was damaged ({reason}); it was moved to {SetAsidePath} and play starts from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"The settings file {FilePath} was damaged ({reason}) and could not be moved aside ({e.Message}); play starts from defaults.");
        }
    }
}
