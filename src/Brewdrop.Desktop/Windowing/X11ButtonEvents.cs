using System.Runtime.InteropServices;

namespace Brewdrop.Desktop.Windowing;

/// <summary>
/// Every press and release of the main button (mouse, or a touch the system turns into one) in the order the
/// X server saw them, read from its raw input events on a connection of our own. The window library only keeps
/// the button's state at each frame, so a tap that goes down and up between two frames never reaches it.
/// </summary>
internal sealed unsafe partial class X11ButtonEvents : IDisposable
{
    private const int GenericEvent = 35;
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int MainButton = 1;
    private const int EventBytes = 192;

    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawEventDetail = 56;

    private readonly IntPtr display;
    private readonly int inputOpcode;
    private readonly int mainPhysicalButton;
    private readonly byte[] eventBuffer = new byte[EventBytes];

    private X11ButtonEvents(IntPtr display, int inputOpcode)
    {
        this.display = display;
        this.inputOpcode = inputOpcode;
        mainPhysicalButton = PhysicalButtonFor(display, MainButton);
    }

    /// <summary>A reader on the display the window opens on, or null where there is no X server with the input extension.</summary>
    public static X11ButtonEvents? TryOpen()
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

            // Asking for 2.2 matters: from 2.1 on, raw events keep coming while a button holds the implicit grab.
            int major = 2, minor = 2;
            if (QueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || QueryVersion(display, ref major, ref minor) != 0)
            {
                _ = CloseDisplay(display);
                return null;
            }

            // Raw events reach every client that asks for them on the root, whichever window has the pointer.
            var mask = stackalloc byte[4];
            mask[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
            mask[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
            var selection = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = mask };
            _ = SelectEvents(display, DefaultRootWindow(display), &selection, 1);
            _ = Flush(display);
            return new X11ButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Adds the main button's changes since the last call, in order: true for a press, false for a release.</summary>
    public void Drain(List<bool> changes)
    {
        fixed (byte* buffer = eventBuffer)
        {
            while (Pending(display) > 0)
            {
                _ = NextEvent(display, buffer);
                if (*(int*)buffer != GenericEvent || *(int*)(buffer + CookieExtension) != inputOpcode || GetEventData(display, buffer) == 0)
                {
                    continue;
                }

                var type = *(int*)(buffer + CookieEventType);
                var data = *(byte**)(buffer + CookieData);
                if (data != null && *(int*)(data + RawEventDetail) == mainPhysicalButton && type is RawButtonPress or RawButtonRelease)
                {
                    changes.Add(type == RawButtonPress);
                }

                FreeEventData(display, buffer);
            }
        }
    }

    /// <inheritdoc />
    public void Dispose() => _ = CloseDisplay(display);

    // Raw events carry the button as wired; a left-handed mapping makes another one the main button. Read once, at start.
    private static int PhysicalButtonFor(IntPtr display, int logical)
    {
        var map = stackalloc byte[256];
        var count = GetPointerMapping(display, map, 256);
        for (var physical = 1; physical <= count; physical++)
        {
            if (map[physical - 1] == logical)
            {
                return physical;
            }
        }

        return logical;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial IntPtr OpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int QueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetPointerMapping")]
    private static partial int GetPointerMapping(IntPtr display, byte* map, int count);

    [LibraryImport("libX11.so.6", EntryPoint = "XFlush")]
    private static partial int Flush(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XPending")]
    private static partial int Pending(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XNextEvent")]
    private static partial int NextEvent(IntPtr display, byte* xEvent);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetEventData")]
    private static partial int GetEventData(IntPtr display, byte* cookie);

    [LibraryImport("libX11.so.6", EntryPoint = "XFreeEventData")]
    private static partial void FreeEventData(IntPtr display, byte* cookie);

    [LibraryImport("libXi.so.6", EntryPoint = "XIQueryVersion")]
    private static partial int QueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6", EntryPoint = "XISelectEvents")]
    private static partial int SelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
