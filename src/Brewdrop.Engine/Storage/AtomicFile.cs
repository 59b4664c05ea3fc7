namespace Brewdrop.Engine.Storage;

/// <summary>
/// Whole-file writes that never leave half a file: the content goes to a temporary of this write only,
/// is flushed to disk and renamed over the file. A reader finds the old file or the new one, nothing between.
/// </summary>
public static class AtomicFile
{
    /// <summary>Ending of the temporaries; a file with it was never a finished write.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <summary>Replaces the file at a path with the content, creating its folder when needed.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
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
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    /// <summary>Moves the file aside under a name of its own, beside it, and returns that name.</summary>
    public static string SetAside(string path, string reason)
    {
        var aside = $"{path}.{reason}-{DateTime.UtcNow:yyyyMMdd'T'HHmmss}-{Guid.NewGuid().ToString("N")[..8]}";
        File.Move(path, aside);
        return aside;
    }
}
