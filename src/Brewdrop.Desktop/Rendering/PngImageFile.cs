using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Writes a raylib image as a PNG at exactly the path given (raylib's own export writes beside the working folder's names).</summary>
internal static class PngImageFile
{
    /// <summary>Encodes the image and writes it, making the file's folder when it is missing.</summary>
    public static unsafe void Write(Image image, string path)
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
            throw new IOException("raylib could not encode the image as PNG.");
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
}
