using System.Runtime.InteropServices;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Loads the graphics driver ahead of the window, on a background thread, while the program reads its
/// options: the driver's libraries are large, and once loaded here the window's own start finds them in
/// place. On Linux this asks the X display, over a connection of its own, for its GL configurations,
/// which loads the driver; the connection closes once the window is open (the driver stays loaded for
/// the window). Elsewhere, or without a display or GL, it does nothing.
/// First it notes the monitors' sizes as the window system will report them to the window (each
/// active output's size, or the whole screen's where the display cannot tell its outputs apart), so
/// that what depends on them can be readied before the window exists.
/// </summary>
internal sealed partial class GraphicsWarmUp : IDisposable
{
    private readonly Thread? thread;
    private readonly ManualResetEventSlim monitorsKnown = new();
    private IntPtr display;
    private List<(int Width, int Height)>? monitors;

    private GraphicsWarmUp(bool run)
    {
        if (!run)
        {
            return;
        }

        thread = new Thread(Load) { IsBackground = true, Name = "Graphics warm-up" };
        thread.Start();
    }

    /// <summary>Waits for the monitors to be noted; null when they could not be (no display, no X library).</summary>
    public IReadOnlyList<(int Width, int Height)>? MonitorSizes()
    {
        if (thread is null)
        {
            return null;
        }

        monitorsKnown.Wait();
        return monitors;
    }

    public static GraphicsWarmUp Start() =>
        new((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")));

    /// <summary>Waits for the loading to end and closes the connection.</summary>
    public void Dispose()
    {
        thread?.Join();
        if (display != IntPtr.Zero)
        {
            _ = XLib.CloseDisplay(display);
            display = IntPtr.Zero;
        }

        monitorsKnown.Dispose();
    }

    private void Load()
    {
        try
        {
            var d = XLib.OpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero)
            {
                monitorsKnown.Set();
                return;
            }

            display = d;
            monitors = ReadMonitors(d);
            monitorsKnown.Set();
            StartupTrace.Mark("monitors read");
            var configs = glXGetFBConfigs(d, XLib.DefaultScreen(d), out _);
            if (configs != IntPtr.Zero)
            {
                _ = XLib.Free(configs);
            }

            StartupTrace.Mark("graphics driver loaded");
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X or GL library: the window's own start says so.
            monitorsKnown.Set();
        }
    }

    private static List<(int Width, int Height)> ReadMonitors(IntPtr d)
    {
        var screen = XLib.DefaultScreen(d);
        var list = new List<(int Width, int Height)>();
        try
        {
            // Outputs are listed from version 1.3 of the extension on; older displays are one screen.
            if (XRRQueryExtension(d, out _, out _) != 0 && XRRQueryVersion(d, out var major, out var minor) != 0 && (major > 1 || (major == 1 && minor >= 3)))
            {
                ReadOutputs(d, XRootWindow(d, screen), list);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            list.Clear();
        }

        if (list.Count == 0)
        {
            list.Add((XDisplayWidth(d, screen), XDisplayHeight(d, screen)));
        }

        return list;
    }

    // XRRScreenResources: two times, then the count of CRTCs and their ids. XRRCrtcInfo: a time, x and y,
    // then width, height and the mode (none for an output that shows nothing).
    private static void ReadOutputs(IntPtr d, IntPtr root, List<(int Width, int Height)> list)
    {
        var resources = XRRGetScreenResourcesCurrent(d, root);
        if (resources == IntPtr.Zero)
        {
            return;
        }

        var count = Marshal.ReadInt32(resources, 16);
        var crtcs = Marshal.ReadIntPtr(resources, 24);
        for (var i = 0; i < count; i++)
        {
            var info = XRRGetCrtcInfo(d, resources, Marshal.ReadIntPtr(crtcs, i * IntPtr.Size));
            if (info == IntPtr.Zero)
            {
                continue;
            }

            var width = Marshal.ReadInt32(info, 16);
            var height = Marshal.ReadInt32(info, 20);
            if (Marshal.ReadIntPtr(info, 24) != IntPtr.Zero && width > 0 && height > 0)
            {
                list.Add((width, height));
            }

            XRRFreeCrtcInfo(info);
        }

        XRRFreeScreenResources(resources);
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XRootWindow(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport("libXrandr.so.2")]
    private static partial int XRRQueryExtension(IntPtr display, out int eventBase, out int errorBase);

    [LibraryImport("libXrandr.so.2")]
    private static partial int XRRQueryVersion(IntPtr display, out int major, out int minor);

    [LibraryImport("libXrandr.so.2")]
    private static partial IntPtr XRRGetScreenResourcesCurrent(IntPtr display, IntPtr window);

    [LibraryImport("libXrandr.so.2")]
    private static partial IntPtr XRRGetCrtcInfo(IntPtr display, IntPtr resources, IntPtr crtc);

    [LibraryImport("libXrandr.so.2")]
    private static partial void XRRFreeCrtcInfo(IntPtr info);

    [LibraryImport("libXrandr.so.2")]
    private static partial void XRRFreeScreenResources(IntPtr resources);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXGetFBConfigs(IntPtr display, int screen, out int count);
}
