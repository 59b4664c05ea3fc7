using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Counts the draw calls raylib sends to OpenGL: it swaps raylib's own pointers to glDrawElements and
/// glDrawArrays for counting ones that pass every call on. Installed only while frames are measured.
/// </summary>
internal static unsafe class DrawCallCounter
{
    private static delegate* unmanaged<uint, int, uint, void*, void> drawElements;
    private static delegate* unmanaged<uint, int, int, void> drawArrays;
    private static long calls;

    /// <summary>Draw calls since <see cref="Install"/>.</summary>
    public static long Calls => calls;

    /// <summary>Starts counting; needs an open window, whose OpenGL functions raylib has loaded (again for each window).</summary>
    public static void Install()
    {
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var elements = (nint*)NativeLibrary.GetExport(raylib, "glad_glDrawElements");
        var arrays = (nint*)NativeLibrary.GetExport(raylib, "glad_glDrawArrays");
        var countedElements = (nint)(delegate* unmanaged<uint, int, uint, void*, void>)&CountedDrawElements;
        var countedArrays = (nint)(delegate* unmanaged<uint, int, int, void>)&CountedDrawArrays;
        if (*elements != countedElements)
        {
            drawElements = (delegate* unmanaged<uint, int, uint, void*, void>)*elements;
            *elements = countedElements;
        }

        if (*arrays != countedArrays)
        {
            drawArrays = (delegate* unmanaged<uint, int, int, void>)*arrays;
            *arrays = countedArrays;
        }
    }

    [UnmanagedCallersOnly]
    private static void CountedDrawElements(uint mode, int count, uint type, void* indices)
    {
        calls++;
        drawElements(mode, count, type, indices);
    }

    [UnmanagedCallersOnly]
    private static void CountedDrawArrays(uint mode, int first, int count)
    {
        calls++;
        drawArrays(mode, first, count);
    }
}
