using System.Text;

namespace Brewdrop.Desktop.Platform;

/// <summary>
/// Replaces a file of the user's the way the user keeps it: through a symbolic link, at the file it leads to, and
/// with that file's own mode; atomically, through a temporary beside that file renamed over it.
/// </summary>
internal static class UserFile
{
    /// <summary>Writes the text as the file's whole content, creating the file (and its folder) when there is none.</summary>
    public static void Replace(string path, string text)
    {
        var target = new FileInfo(path).LinkTarget == null ? path : File.ResolveLinkTarget(path, returnFinalTarget: true)!.FullName;
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temporary = $"{target}.{Guid.NewGuid():N}.tmp";
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            var mode = OperatingSystem.IsWindows() || !File.Exists(target) ? (UnixFileMode?)null : File.GetUnixFileMode(target);

            // Made with the kept mode, so the text is never more open than before; set again after, as the umask may have taken bits off.
            if (!OperatingSystem.IsWindows() && mode is { } createMode)
            {
                options.UnixCreateMode = createMode;
            }

            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            if (!OperatingSystem.IsWindows() && mode is { } kept)
            {
                File.SetUnixFileMode(temporary, kept);
            }

            File.Move(temporary, target, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }
}
