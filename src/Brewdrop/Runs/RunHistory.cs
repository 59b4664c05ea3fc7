using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Storage;

namespace Brewdrop.Runs;

/// <summary>
/// Every finished game kept on the device, with the recording that plays it again, in a file beside the settings and
/// kept as they are: read when first asked for, written whole and atomically as each game ends, a damaged file set
/// aside with the runs that could be read kept. At most <see cref="RunHistoryFile.MaxRuns"/> runs in at most
/// <see cref="RunHistoryFile.MaxBytes"/>: the oldest give way. No failure to read or write it ever stops the game.
/// </summary>
public sealed class RunHistory
{
    private readonly Log log;
    private List<(RunRecording Run, byte[] Bytes)>? entries;

    private RunHistory(string? path, Log log)
    {
        FilePath = path;
        this.log = log;
    }

    /// <summary>Where the history is kept; null when it lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>What was wrong with the file when it was read, where it was set aside and how many runs were kept; null when nothing was.</summary>
    public string? Problem { get; private set; }

    /// <summary>The runs, oldest first.</summary>
    public IReadOnlyList<RunRecording> Runs => [.. Entries.Select(static e => e.Run)];

    /// <summary>The history beside a settings file; in memory only when the settings are.</summary>
    public static RunHistory Beside(string? settingsPath, Log log) =>
        new(settingsPath == null ? null : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(settingsPath))!, RunHistoryFile.FileName), log);

    private List<(RunRecording Run, byte[] Bytes)> Entries => entries ??= Load();

    /// <summary>Keeps a finished game and writes the history; the oldest runs give way past the bounds.</summary>
    public void Add(RunRecording run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var all = Entries;
        all.Add((run, ReplayFile.Write(run)));
        var bytes = all.Sum(static e => RunHistoryFile.EntryOverhead + e.Bytes.Length);
        var first = 0;
        while (all.Count - first > RunHistoryFile.MaxRuns || (bytes > RunHistoryFile.MaxEntryBytes && all.Count - first > 1))
        {
            bytes -= RunHistoryFile.EntryOverhead + all[first++].Bytes.Length;
        }

        all.RemoveRange(0, first);
        Save();
    }

    private void Save()
    {
        if (FilePath == null)
        {
            return;
        }

        try
        {
            AtomicFile.Replace(FilePath, RunHistoryFile.Write([.. Entries.Select(static e => e.Bytes)]));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"The run history could not be saved to {FilePath} ({e.Message}); its runs are kept in memory.");
        }
    }

    private List<(RunRecording Run, byte[] Bytes)> Load()
    {
        if (FilePath == null)
        {
            return [];
        }

        try
        {
            AtomicFile.RemoveLeftoverTemporaries(FilePath);
            var info = new FileInfo(FilePath);
            if (!info.Exists)
            {
                return [];
            }

            // A file larger than any history is not read at all, only set aside.
            List<(RunRecording Run, byte[] Bytes)> runs = [];
            var problem = RunHistoryFile.TooLarge(info.Length);
            if (info.Length <= RunHistoryFile.MaxBytes)
            {
                runs = RunHistoryFile.Read(File.ReadAllBytes(FilePath), out problem);
            }

            if (problem != null)
            {
                Problem = $"The run history {FilePath} could not be read whole ({problem}): {runs.Count} {(runs.Count == 1 ? "run" : "runs")} kept, the file as it was moved to {AtomicFile.SetAside(FilePath)}.";
                log.Warn(Problem);
            }

            return runs;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = $"The run history could not be read from {FilePath} ({e.Message}); the games played now are kept.";
            log.Warn(Problem);
            return [];
        }
    }
}
