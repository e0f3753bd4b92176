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
/// </summary>
internal sealed partial class ExposeWatch : IDisposable
{
    private const int Expose = 12;
    private const nint ExposureMask = 1 << 15;
    private const int EventBytes = 24 * 8;

    private readonly IntPtr display;
    private readonly IntPtr eventBuffer;

    private ExposeWatch(IntPtr display)
    {
        this.display = display;
        eventBuffer = Marshal.AllocHGlobal(EventBytes);
    }

    /// <summary>Starts watching this program's windows on the X display; null where there is none, or they cannot be found.</summary>
    public static ExposeWatch? Start()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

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

            _ = XFlush(display);
            return new ExposeWatch(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"The window's exposures cannot be watched: {e.Message}");
            return null;
        }
    }

    /// <summary>Whether any of the windows was uncovered since the last call; reads what the display sent, never waits.</summary>
    public bool Exposed()
    {
        var exposed = false;
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, eventBuffer);
            exposed |= Marshal.ReadInt32(eventBuffer) == Expose;
        }

        return exposed;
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
}
