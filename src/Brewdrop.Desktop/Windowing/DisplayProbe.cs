using System.Runtime.InteropServices;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Finds out, before the window library is asked to open a window, whether an X display can be reached: on Linux
/// that library crashes the process outright when there is none. The connection made stays open until the probe is
/// disposed, after the window's run: one closed just before the window library connects cost the window's first
/// frame about 20 ms under Xvfb, the server then tidying up after a client while the window opens.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private IntPtr connection;

    private DisplayProbe(IntPtr connection, string? problem)
    {
        this.connection = connection;
        Problem = problem;
    }

    /// <summary>Why no window can be opened on this machine, or null when it can (always null where the system has its own windowing).</summary>
    public string? Problem { get; }

    /// <summary>Probes the display this process would open its window on.</summary>
    public static DisplayProbe OfThisProcess() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? OfX(Environment.GetEnvironmentVariable("DISPLAY")) : new DisplayProbe(IntPtr.Zero, null);

    /// <summary>Probes the X display of that name.</summary>
    public static DisplayProbe OfX(string? display)
    {
        if (string.IsNullOrWhiteSpace(display))
        {
            return new DisplayProbe(IntPtr.Zero, "no display to open the window on: DISPLAY is not set.");
        }

        try
        {
            var connection = OpenDisplay(display);
            return connection == IntPtr.Zero
                ? new DisplayProbe(IntPtr.Zero, $"no display to open the window on: cannot connect to X display '{display}'.")
                : new DisplayProbe(connection, null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayProbe(IntPtr.Zero, "no display to open the window on: the X11 library (libX11) is not installed.");
        }
    }

    /// <summary>Closes the connection the probe made, if it made one.</summary>
    public void Dispose()
    {
        if (connection != IntPtr.Zero)
        {
            _ = CloseDisplay(connection);
            connection = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr OpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(IntPtr display);
}
