using System.Runtime.InteropServices;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Finds out, before the window library is asked to open a window, whether an X display can be reached:
/// on Linux that library crashes the process outright when there is none.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Why no window can be opened on this machine, or null when it can (always null where the system has its own windowing).</summary>
    public static string? Problem() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? ProblemWithX(Environment.GetEnvironmentVariable("DISPLAY")) : null;

    /// <summary>Why the X display of that name cannot be reached, or null when it can.</summary>
    public static string? ProblemWithX(string? display)
    {
        if (string.IsNullOrWhiteSpace(display))
        {
            return "no display to open the window on: DISPLAY is not set.";
        }

        try
        {
            var connection = OpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                return $"no display to open the window on: cannot connect to X display '{display}'.";
            }

            _ = CloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no display to open the window on: the X11 library (libX11) is not installed.";
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr OpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(IntPtr display);
}
