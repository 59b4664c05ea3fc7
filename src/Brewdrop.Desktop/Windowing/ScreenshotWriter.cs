using Brewdrop.Desktop.Rendering;
using Brewdrop.Platform;
using Raylib_cs;

namespace Brewdrop.Desktop.Windowing;

/// <summary>Writes what the window shows as a PNG at exactly the path asked for (raylib's own screenshot writes into the working folder).</summary>
internal static class ScreenshotWriter
{
    /// <summary>Why a PNG cannot be written at the path, or null when it can; asked before a run, so a bad path fails at once.</summary>
    public static string? ProblemWith(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                return "that is a folder, not a file";
            }

            var existed = File.Exists(full);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }

            if (!existed)
            {
                File.Delete(full);
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The system's message quotes the path, which is never echoed when it may hold a link or its token.
            return DiagnosticText.MayHoldLink(path) ? "cannot be written" : $"cannot be written ({DiagnosticText.Printable(e.Message)})";
        }
    }

    /// <summary>Captures the frame drawn so far; call it before the frame ends.</summary>
    public static void Write(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            PngImageFile.Write(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
