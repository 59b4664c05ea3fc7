using System.Runtime.InteropServices;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// The part of the X desktop that windows may use, as the window manager announces it (_NET_WORKAREA of the current
/// desktop: the screen less its panels and docks). The window library only knows the monitors' whole sizes.
/// </summary>
internal static unsafe partial class X11WorkArea
{
    private const nuint CardinalType = 6;
    private const int ValuesPerArea = 4;

    /// <summary>The current desktop's work area in screen pixels, or null with no X server or no window manager that says.</summary>
    public static DesktopRect? Read()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        try
        {
            var display = OpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            try
            {
                var root = DefaultRootWindow(display);
                var desktop = ReadCardinals(display, root, "_NET_CURRENT_DESKTOP", 0, 1) is [var current] ? (int)current : 0;
                return ReadCardinals(display, root, "_NET_WORKAREA", desktop * ValuesPerArea, ValuesPerArea) is [var x, var y, > 0 and var width, > 0 and var height]
                    ? new DesktopRect((int)x, (int)y, (int)width, (int)height)
                    : null;
            }
            finally
            {
                _ = CloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // Some cardinals of a window property, from an offset on; null when the property or that many values are not there.
    private static long[]? ReadCardinals(IntPtr display, nuint window, string name, int offset, int count)
    {
        var atom = InternAtom(display, name, onlyIfExists: 1);
        if (atom == 0
            || GetWindowProperty(display, window, atom, offset, count, delete: 0, CardinalType, out _, out var format, out var items, out _, out var data) != 0
            || data == null)
        {
            return null;
        }

        try
        {
            // Xlib hands 32-bit values out as C longs, whatever their size.
            if (format != 32 || items < (nuint)count)
            {
                return null;
            }

            var values = new long[count];
            for (var i = 0; i < count; i++)
            {
                values[i] = ((nint*)data)[i];
            }

            return values;
        }
        finally
        {
            _ = Free(data);
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial IntPtr OpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint InternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetWindowProperty")]
    private static partial int GetWindowProperty(
        IntPtr display,
        nuint window,
        nuint property,
        nint offset,
        nint length,
        int delete,
        nuint requestedType,
        out nuint actualType,
        out int actualFormat,
        out nuint items,
        out nuint bytesAfter,
        out byte* data);

    [LibraryImport("libX11.so.6", EntryPoint = "XFree")]
    private static partial int Free(byte* data);
}
