namespace Brewdrop.Engine.Storage;

/// <summary>
/// The settings' way of keeping a file, for the game's other files: writes that never leave half a file
/// (a temporary of each write, flushed and renamed over the file), damaged files set aside under names of
/// their own with only the last few kept, and temporaries a crash left cleared.
/// </summary>
public static class AtomicFile
{
    /// <summary>Replaces the file at a path with the content, creating its folder when needed.</summary>
    public static void Replace(string path, byte[] content) => Of(path).Replace(content);

    /// <summary>Moves the file aside, beside it, under a name of its own, and returns that name.</summary>
    public static string SetAside(string path) => Of(path).SetAside();

    /// <summary>Deletes the temporaries of writes to the file that never finished.</summary>
    public static void RemoveLeftoverTemporaries(string path) => Of(path).RemoveLeftoverTemporaries();

    private static SettingsFile Of(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return new SettingsFile(Path.GetFullPath(path));
    }
}
