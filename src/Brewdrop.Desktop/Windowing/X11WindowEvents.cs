using System.Runtime.InteropServices;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// What the X server tells of this process's window, on a connection of our own: whether it is mapped and not wholly
/// covered, and whether part of it was laid bare. The window library passes none of this on, and without a compositor
/// a part laid bare shows nothing until the window is drawn again.
/// </summary>
internal sealed unsafe partial class X11WindowEvents : IDisposable
{
    private const int Expose = 12;
    private const int VisibilityNotify = 15;
    private const int UnmapNotify = 18;
    private const int MapNotify = 19;
    private const int FullyObscured = 2;
    private const int IsViewable = 2;
    private const nint ExposureMask = 1 << 15;
    private const nint VisibilityChangeMask = 1 << 16;
    private const nint StructureNotifyMask = 1 << 17;
    private const nuint CardinalType = 6;
    private const int EventBytes = 192;
    private const int AttributesBytes = 256;

    // Offsets in the 64-bit layouts of XEvent and XWindowAttributes.
    private const int EventWindow = 32;
    private const int VisibilityState = 40;
    private const int AttributesMapState = 92;

    // A window manager's frame puts the window a level or two below the root.
    private const int SearchDepth = 3;

    private readonly IntPtr display;
    private readonly nuint window;
    private readonly byte[] eventBuffer = new byte[EventBytes];
    private bool mapped;
    private bool obscured;

    private X11WindowEvents(IntPtr display, nuint window, bool mapped)
    {
        this.display = display;
        this.window = window;
        this.mapped = mapped;
    }

    /// <summary>Mapped (not minimised or hidden) and not wholly under other windows.</summary>
    public bool Viewable => mapped && !obscured;

    /// <summary>
    /// A reader of the window this process opened (found by its _NET_WM_PID), or null where there is no X server or
    /// no such window.
    /// </summary>
    public static X11WindowEvents? TryOpen()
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

            var window = FindOwnWindow(display);
            if (window == 0)
            {
                _ = CloseDisplay(display);
                return null;
            }

            _ = SelectInput(display, window, ExposureMask | VisibilityChangeMask | StructureNotifyMask);
            var attributes = stackalloc byte[AttributesBytes];
            var mapped = GetWindowAttributes(display, window, attributes) != 0 && *(int*)(attributes + AttributesMapState) == IsViewable;
            _ = Flush(display);
            return new X11WindowEvents(display, window, mapped);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads what happened to the window since the last call; true when part of it was laid bare or it was mapped again.</summary>
    public bool Drain()
    {
        var bared = false;
        fixed (byte* buffer = eventBuffer)
        {
            while (Pending(display) > 0)
            {
                _ = NextEvent(display, buffer);
                if (*(nuint*)(buffer + EventWindow) != window)
                {
                    continue;
                }

                switch (*(int*)buffer)
                {
                    case Expose:
                        bared = true;
                        break;
                    case VisibilityNotify:
                        obscured = *(int*)(buffer + VisibilityState) == FullyObscured;
                        break;
                    case MapNotify:
                        mapped = true;
                        bared = true;
                        break;
                    case UnmapNotify:
                        mapped = false;
                        break;
                }
            }
        }

        return bared;
    }

    /// <inheritdoc />
    public void Dispose() => _ = CloseDisplay(display);

    // Other clients' windows may vanish while the tree is walked: the errors that raises are let pass (Xlib's own
    // handler would end the process) for the walk's length only, as the handler is the whole process's.
    private static nuint FindOwnWindow(IntPtr display)
    {
        var pidAtom = InternAtom(display, "_NET_WM_PID", onlyIfExists: 1);
        if (pidAtom == 0)
        {
            return 0;
        }

        var previous = SetErrorHandler(&IgnoreError);
        try
        {
            return Find(display, DefaultRootWindow(display), pidAtom, Environment.ProcessId, SearchDepth);
        }
        finally
        {
            _ = Sync(display, discard: 0);
            _ = SetErrorHandler(previous);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    // The first window at most some levels below a parent whose _NET_WM_PID is the process's; 0 when none is.
    private static nuint Find(IntPtr display, nuint parent, nuint pidAtom, int pid, int depth)
    {
        if (QueryTree(display, parent, out _, out _, out var children, out var count) == 0 || children == null)
        {
            return 0;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                if (PidOf(display, children[i], pidAtom) == pid)
                {
                    return children[i];
                }
            }

            for (var i = 0; depth > 1 && i < count; i++)
            {
                if (Find(display, children[i], pidAtom, pid, depth - 1) is not 0 and var found)
                {
                    return found;
                }
            }

            return 0;
        }
        finally
        {
            _ = Free(children);
        }
    }

    private static long PidOf(IntPtr display, nuint window, nuint pidAtom)
    {
        if (GetWindowProperty(display, window, pidAtom, 0, 1, delete: 0, CardinalType, out _, out var format, out var items, out _, out var data) != 0 || data == null)
        {
            return -1;
        }

        try
        {
            // Xlib hands 32-bit values out as C longs, whatever their size.
            return format == 32 && items == 1 ? *(nint*)data : -1;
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

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryTree")]
    private static partial int QueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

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

    [LibraryImport("libX11.so.6", EntryPoint = "XGetWindowAttributes")]
    private static partial int GetWindowAttributes(IntPtr display, nuint window, byte* attributes);

    [LibraryImport("libX11.so.6", EntryPoint = "XSelectInput")]
    private static partial int SelectInput(IntPtr display, nuint window, nint mask);

    [LibraryImport("libX11.so.6", EntryPoint = "XFlush")]
    private static partial int Flush(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XPending")]
    private static partial int Pending(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XNextEvent")]
    private static partial int NextEvent(IntPtr display, byte* xEvent);

    [LibraryImport("libX11.so.6", EntryPoint = "XSync")]
    private static partial int Sync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    private static partial delegate* unmanaged<IntPtr, IntPtr, int> SetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);

    [LibraryImport("libX11.so.6", EntryPoint = "XFree")]
    private static partial int Free(void* data);
}
