using System.Text.Json;
using Brewdrop.Engine.Storage;

namespace Brewdrop.Game.Resume;

/// <summary>
/// The stored run, one JSON file with a format version. Writes replace it atomically; a file that cannot be
/// read, is of another version or holds what the game could not have made is set aside and offers nothing.
/// </summary>
public sealed class RunFile(string path)
{
    /// <summary>The file's name in the settings folder.</summary>
    public const string FileName = "run.json";

    /// <summary>A run is a few hundred numbers; a file this large was never written by the game.</summary>
    public const long MaxBytes = 1024 * 1024;

    /// <summary>Where the run is kept.</summary>
    public string FilePath { get; } = Path.GetFullPath(path);

    /// <summary>True when a file is there, read or not.</summary>
    public bool Exists => File.Exists(FilePath);

    /// <summary>The run file beside a settings file.</summary>
    public static RunFile Beside(string settingsPath) => new(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(settingsPath))!, FileName));

    /// <summary>Stores the run, replacing any stored before.</summary>
    public void Write(StoredRun run) => AtomicFile.Replace(FilePath, JsonSerializer.SerializeToUtf8Bytes(run, StoredRunJson.Default.StoredRun));

    /// <summary>Clears what writes cut short by a crash left beside the file.</summary>
    public void RemoveLeftovers() => AtomicFile.RemoveLeftoverTemporaries(FilePath);

    /// <summary>Removes the stored run, if any.</summary>
    public void Delete() => File.Delete(FilePath);

    /// <summary>Reads the stored run; null when there is none or it is unfit for a game within the limits, in which case <paramref name="setAside"/> tells why and where it went.</summary>
    public StoredRun? Read(RunLimits limits, out string? setAside)
    {
        setAside = null;
        if (!Exists)
        {
            return null;
        }

        var problem = ReadProblem(limits, out var run);
        if (problem == null)
        {
            return run;
        }

        setAside = $"{problem}; moved to {AtomicFile.SetAside(FilePath)}";
        return null;
    }

    private string? ReadProblem(RunLimits limits, out StoredRun? run)
    {
        run = null;
        try
        {
            if (new FileInfo(FilePath).Length > MaxBytes)
            {
                return "too large";
            }

            var bytes = File.ReadAllBytes(FilePath);

            // The version is read on its own first, so a file of another version is named as such, whatever its shape.
            using (var document = JsonDocument.Parse(bytes))
            {
                if (document.RootElement.ValueKind != JsonValueKind.Object
                    || !document.RootElement.TryGetProperty("version", out var version)
                    || !version.TryGetInt32(out var number))
                {
                    return "no format version";
                }

                if (number != StoredRun.CurrentVersion)
                {
                    return $"format version {number}, where this game reads {StoredRun.CurrentVersion}";
                }
            }

            run = JsonSerializer.Deserialize(bytes, StoredRunJson.Default.StoredRun);
            return run == null ? "empty" : run.Problem(limits);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return $"damaged ({e.Message})";
        }
    }
}
