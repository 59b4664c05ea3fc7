namespace Brewdrop.Engine.Storage;

/// <summary>
/// The settings file and its neighbours in its folder: atomic replacement through a temporary of its own,
/// copies of damaged versions (only the last few kept), and the clean-up of temporaries a crash left.
/// </summary>
internal sealed class SettingsFile(string path)
{
    /// <summary>Settings are a few dozen short values; anything this large was never written by the game.</summary>
    public const long MaxBytes = 1024 * 1024;

    /// <summary>How many copies of damaged files are kept; older ones are removed.</summary>
    public const int KeptCopies = 3;

    /// <summary>A temporary this old is no save in progress but one a crash left behind.</summary>
    public static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(1);

    private const string TemporarySuffix = ".tmp";
    private const string CopyMarker = ".damaged-";

    private string Folder => Path.GetDirectoryName(path)!;

    private string FileName => Path.GetFileName(path);

    /// <summary>True when the file exists.</summary>
    public bool Exists => File.Exists(path);

    /// <summary>The file's size in bytes.</summary>
    public long Length => new FileInfo(path).Length;

    /// <summary>The file's text.</summary>
    public string ReadText() => File.ReadAllText(path);

    /// <summary>Writes the content to a temporary of this save only, flushes it, renames it over the file and flushes the folder.</summary>
    public void Replace(byte[] content)
    {
        Directory.CreateDirectory(Folder);
        var temporary = $"{path}.{Guid.NewGuid():N}{TemporarySuffix}";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            TryDelete(temporary);
        }

        FolderSync.Flush(Folder);
    }

    /// <summary>Moves the file aside unread under a name of its own; returns that name.</summary>
    public string SetAside()
    {
        var copy = NewCopyPath();
        File.Move(path, copy);
        RemoveOldCopies();
        return copy;
    }

    /// <summary>Copies the file as it is under a name of its own; returns that name.</summary>
    public string KeepCopy()
    {
        var copy = NewCopyPath();
        File.Copy(path, copy);
        RemoveOldCopies();
        return copy;
    }

    /// <summary>Deletes the temporaries of saves that never finished.</summary>
    public void RemoveLeftoverTemporaries()
    {
        if (!Directory.Exists(Folder))
        {
            return;
        }

        var cutoff = DateTime.UtcNow - LeftoverAge;
        foreach (var temporary in Directory.EnumerateFiles(Folder, FileName + "*" + TemporarySuffix))
        {
            if (File.GetLastWriteTimeUtc(temporary) < cutoff)
            {
                TryDelete(temporary);
            }
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another game may hold or have taken it; a leftover is cleared on a later start.
        }
    }

    private string NewCopyPath() =>
        $"{path}{CopyMarker}{DateTime.UtcNow:yyyyMMdd'T'HHmmss.fffffff}-{Guid.NewGuid().ToString("N")[..8]}";

    private void RemoveOldCopies()
    {
        // The stamp in the name sorts copies oldest first.
        var copies = Directory.EnumerateFiles(Folder, FileName + CopyMarker + "*").Order(StringComparer.Ordinal).ToList();
        foreach (var old in copies.Take(copies.Count - KeptCopies))
        {
            TryDelete(old);
        }
    }
}
