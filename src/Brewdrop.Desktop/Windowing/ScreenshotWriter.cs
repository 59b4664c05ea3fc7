using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brewdrop.Desktop.Windowing;

/// <summary>Writes what the window shows as a PNG at exactly the path asked for (raylib's own screenshot writes into the working folder).</summary>
internal static class ScreenshotWriter
{
    /// <summary>Captures the frame drawn so far; call it before the frame ends.</summary>
    public static unsafe void Write(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            var extension = Marshal.StringToHGlobalAnsi(".png");
            byte* png;
            try
            {
                png = Raylib.ExportImageToMemory(image, (sbyte*)extension, &size);
            }
            finally
            {
                Marshal.FreeHGlobal(extension);
            }

            if (png == null || size <= 0)
            {
                throw new IOException("raylib could not encode the screenshot as PNG.");
            }

            try
            {
                var full = Path.GetFullPath(path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                File.WriteAllBytes(full, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
