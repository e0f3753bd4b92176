using System.Runtime.InteropServices;
using WordSearch.Engine.Diagnostics;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Tells when part of the window was uncovered and lost its picture. Without a compositor (an X11
/// desktop with none running), a window that was covered shows what covered it until it draws again,
/// and a window that draws only when its picture changes would not. The window library keeps such
/// news to itself, so this asks the display, over a connection of its own, to be told of the exposures
/// of this program's windows. Elsewhere (a composited or non-X11 desktop) windows keep their pictures
/// and this tells nothing.
/// <para>
/// The same connection hears the left button's raw presses (the input extension's raw events, sent
/// to every client whoever holds the pointer): the window library keeps only the button's state at
/// each poll, so a press and release inside one poll (a touchpad tap, a quick click) leave no trace
/// there, and the count of raw presses shows it.
/// </para>
/// </summary>
internal sealed partial class ExposeWatch : IDisposable
{
    private const int Expose = 12;
    private const nint ExposureMask = 1 << 15;
    private const int EventBytes = 24 * 8;
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int LeftButton = 1;

    // XGenericEventCookie on a 64-bit client: extension at 32, evtype at 36, data at 48; XIRawEvent's detail at 56.
    private const int CookieExtension = 32;
    private const int CookieType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly IntPtr display;
    private readonly IntPtr eventBuffer;

    private readonly int inputOpcode;
    private bool exposed;

    private ExposeWatch(IntPtr display, int inputOpcode)
    {
        this.display = display;
        this.inputOpcode = inputOpcode;
        eventBuffer = Marshal.AllocHGlobal(EventBytes);
    }

    /// <summary>Whether the left button's raw presses are heard (<see cref="LeftPresses"/> counts them).</summary>
    public bool HearsPresses => inputOpcode >= 0;

    /// <summary>The left button's raw presses heard while the pointer was over the window, since the start.</summary>
    public long LeftPresses { get; private set; }

    /// <summary>Starts watching this program's windows on the X display; null where there is none, or they cannot be found.</summary>
    public static ExposeWatch? Start()
    {
        try
        {
            var display = XLib.OpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            var pid = XInternAtom(display, "_NET_WM_PID", 1);
            var found = pid == IntPtr.Zero ? 0 : WatchOwn(display, XDefaultRootWindow(display), pid, Environment.ProcessId, 0);
            if (found == 0)
            {
                Log.Info("The window's exposures cannot be watched (it could not be found on the display); a covered window draws again at its next change.");
                _ = XLib.CloseDisplay(display);
                return null;
            }

            var opcode = WatchPresses(display);
            _ = XFlush(display);
            return new ExposeWatch(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"The window's exposures cannot be watched: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Reads what the display sent, never waits; a raw press counts when <paramref name="pointerOver"/>
    /// (the pointer is over the window: presses elsewhere belong to other windows).
    /// </summary>
    public void Read(bool pointerOver)
    {
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, eventBuffer);
            var type = Marshal.ReadInt32(eventBuffer);
            exposed |= type == Expose;
            if (type == GenericEvent && Marshal.ReadInt32(eventBuffer, CookieExtension) == inputOpcode && XGetEventData(display, eventBuffer) != 0)
            {
                try
                {
                    var data = Marshal.ReadIntPtr(eventBuffer, CookieData);
                    if (pointerOver && Marshal.ReadInt32(eventBuffer, CookieType) == RawButtonPress && data != IntPtr.Zero && Marshal.ReadInt32(data, RawDetail) == LeftButton)
                    {
                        LeftPresses++;
                    }
                }
                finally
                {
                    XFreeEventData(display, eventBuffer);
                }
            }
        }
    }

    /// <summary>Whether any of the windows was uncovered since the last call.</summary>
    public bool Exposed()
    {
        var was = exposed;
        exposed = false;
        return was;
    }

    public void Dispose()
    {
        _ = XLib.CloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }

    /// <summary>Asks for the exposures of every window under this one that belongs to the process; how many it found.</summary>
    private static int WatchOwn(IntPtr display, IntPtr window, IntPtr pidAtom, int pid, int depth)
    {
        var found = 0;
        if (OwnedBy(display, window, pidAtom, pid))
        {
            _ = XSelectInput(display, window, ExposureMask);
            found++;
        }

        // Our windows lie at the top, or inside a window manager's frame.
        if (depth >= 3 || XQueryTree(display, window, out _, out _, out var children, out var count) == 0)
        {
            return found;
        }

        try
        {
            for (var i = 0; i < (int)count; i++)
            {
                found += WatchOwn(display, Marshal.ReadIntPtr(children, i * IntPtr.Size), pidAtom, pid, depth + 1);
            }
        }
        finally
        {
            if (children != IntPtr.Zero)
            {
                _ = XLib.Free(children);
            }
        }

        return found;
    }

    /// <summary>Asks for the raw button presses of every device; the extension's opcode, or -1 where it cannot.</summary>
    private static int WatchPresses(IntPtr display)
    {
        try
        {
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0)
            {
                return -1;
            }

            // Raw events reach every client, a grab or not, from version 2.1 on.
            int major = 2, minor = 2;
            if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            {
                return -1;
            }

            // XIEventMask { deviceid = all master devices, mask_len, mask }.
            var mask = Marshal.AllocHGlobal(4);
            var selection = Marshal.AllocHGlobal(16);
            try
            {
                Marshal.WriteInt32(mask, 1 << RawButtonPress);
                Marshal.WriteInt32(selection, 1);
                Marshal.WriteInt32(selection, 4, 4);
                Marshal.WriteIntPtr(selection, 8, mask);
                return XISelectEvents(display, XDefaultRootWindow(display), selection, 1) == 0 ? opcode : -1;
            }
            finally
            {
                Marshal.FreeHGlobal(selection);
                Marshal.FreeHGlobal(mask);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"The button's quick presses cannot be heard: {e.Message}");
            return -1;
        }
    }

    private static bool OwnedBy(IntPtr display, IntPtr window, IntPtr pidAtom, int pid)
    {
        const int cardinal = 6;
        if (XGetWindowProperty(display, window, pidAtom, IntPtr.Zero, 1, 0, (IntPtr)cardinal, out _, out var format, out var items, out _, out var data) != 0)
        {
            return false;
        }

        try
        {
            // Thirty-two-bit items come as C longs.
            return format == 32 && items == 1 && data != IntPtr.Zero && Marshal.ReadInt64(data) == pid;
        }
        finally
        {
            if (data != IntPtr.Zero)
            {
                _ = XLib.Free(data);
            }
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, IntPtr offset, nint length, int delete, IntPtr type, out IntPtr actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XSelectInput(IntPtr display, IntPtr window, nint mask);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, IntPtr eventReturn);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, IntPtr masks, int count);
}
