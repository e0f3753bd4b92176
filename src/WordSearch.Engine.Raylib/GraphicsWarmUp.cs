using System.Diagnostics;
using System.Runtime.InteropServices;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Loads the graphics driver ahead of the window, on a background thread, while the window's own start
/// is busy with other things: the driver's libraries are large, and once loaded here the window finds
/// them in place.
/// On Linux the program's libraries are loaded one at a time, whichever thread asks, so the driver's
/// load must not overlap the window's loading of its own small libraries. Those are loaded here first,
/// at once; the driver then waits until the window's start is reading the keyboard's compose tables,
/// which it does after its own libraries and before it asks for the driver, and which takes long
/// enough to hide most of the load. Where that reading is not seen (the tables are cached, or
/// an input method server answers), the window loads the driver itself, as it would without all this.
/// The driver is loaded by asking the X display, over a connection of its own, for its GL
/// configurations; the connection closes once the window is open (the driver stays loaded for the
/// window). Elsewhere, or without a display or GL, it does nothing.
/// First it notes the monitors' sizes as the window system will report them to the window (each
/// active output's size, the primary one's first, or the whole screen's where the display cannot
/// tell its outputs apart), so that what depends on them can be readied before the window exists.
/// </summary>
internal sealed partial class GraphicsWarmUp : IDisposable
{
    /// <summary>
    /// The window system's libraries the window's start opens before it reads the compose tables, in
    /// the order it opens them, and the GL dispatch it asks for next. Missing ones are passed over.
    /// </summary>
    private static readonly string[] WindowLibraries =
    [
        "libX11.so.6", "libXxf86vm.so.1", "libXext.so.6", "libXi.so.6", "libXrandr.so.2", "libXrender.so.1",
        "libXcursor.so.1", "libXfixes.so.3", "libXinerama.so.1", "libX11-xcb.so.1", "libGLX.so.0", "libGL.so.1",
    ];

    /// <summary>How long the driver's load waits for the compose tables to be read, at most.</summary>
    private static readonly TimeSpan LongestWatch = TimeSpan.FromSeconds(2);

    private readonly Thread thread;
    private readonly ManualResetEventSlim monitorsKnown = new();
    private readonly ManualResetEventSlim windowStarting = new();
    private volatile bool windowMade;
    private IntPtr display;
    private List<(int Width, int Height)>? monitors;

    // For the start-up trace: how long the window's libraries and the driver took here, off the window's own way.
    private double librariesMs = -1;
    private double driverMs = -1;

    private GraphicsWarmUp()
    {
        thread = new Thread(Load) { IsBackground = true, Name = "Graphics warm-up" };
        thread.Start();
    }

    /// <summary>Waits for the monitors to be noted; null when they could not be (no display, no X library).</summary>
    public IReadOnlyList<(int Width, int Height)>? MonitorSizes()
    {
        monitorsKnown.Wait();
        return monitors;
    }

    /// <summary>The window's start is about to begin: the driver's load may follow once it reads the compose tables.</summary>
    public void WindowStarting() => windowStarting.Set();

    /// <summary>The window is made (or could not be): it loaded the driver itself if this had not.</summary>
    public void WindowMade()
    {
        windowMade = true;
        windowStarting.Set();
    }

    /// <summary>Starts the warm-up on the display DISPLAY names (the X11 display chose it).</summary>
    public static GraphicsWarmUp Start() => new();

    /// <summary>Waits for the loading to end and closes the connection.</summary>
    public void Dispose()
    {
        var waitedFrom = Stopwatch.GetTimestamp();
        thread.Join();
        if (StartupTrace.Enabled)
        {
            StartupTrace.Mark(Saved(librariesMs, driverMs, Stopwatch.GetElapsedTime(waitedFrom).TotalMilliseconds));
        }

        if (display != IntPtr.Zero)
        {
            _ = XLib.CloseDisplay(display);
            display = IntPtr.Zero;
        }

        monitorsKnown.Dispose();
        windowStarting.Dispose();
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
            var librariesFrom = Stopwatch.GetTimestamp();
            foreach (var library in WindowLibraries)
            {
                _ = NativeLibrary.TryLoad(library, out _);
            }

            librariesMs = Stopwatch.GetElapsedTime(librariesFrom).TotalMilliseconds;
            StartupTrace.Mark("window's libraries loaded");
            windowStarting.Wait();
            if (!WaitForComposeFile(() => windowMade, LongestWatch))
            {
                StartupTrace.Mark("no compose tables seen; the window loads the driver");
                return;
            }

            StartupTrace.Mark("compose tables being read");
            var driverFrom = Stopwatch.GetTimestamp();
            var configs = glXGetFBConfigs(d, XLib.DefaultScreen(d), out _);
            if (configs != IntPtr.Zero)
            {
                _ = XLib.Free(configs);
            }

            driverMs = Stopwatch.GetElapsedTime(driverFrom).TotalMilliseconds;
            StartupTrace.Mark("graphics driver loaded");
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X or GL library: the window's own start says so.
            monitorsKnown.Set();
        }
    }

    /// <summary>
    /// What the warm-up took off the window's own start, for the trace: the libraries and the driver it
    /// loaded and how long each took here, less the time the window waited for it to end.
    /// </summary>
    internal static string Saved(double librariesMs, double driverMs, double waitedMs)
    {
        var done = new List<string>();
        if (librariesMs >= 0)
        {
            done.Add(FormattableString.Invariant($"the window's libraries ({librariesMs:0.0} ms)"));
        }

        if (driverMs >= 0)
        {
            done.Add(FormattableString.Invariant($"the graphics driver ({driverMs:0.0} ms)"));
        }

        if (done.Count == 0)
        {
            return "warm-up saved nothing: the window loaded everything itself";
        }

        var saved = Math.Max(0d, Math.Max(0d, librariesMs) + Math.Max(0d, driverMs) - waitedMs);
        return FormattableString.Invariant($"warm-up loaded {string.Join(" and ", done)} beside the window's start; the window waited {waitedMs:0.0} ms for it: about {saved:0.0} ms saved");
    }

    /// <summary>
    /// Waits, looking at the process's open files, until one of them is a compose file (true), or
    /// until <paramref name="stop"/> says so or <paramref name="longest"/> has passed (false).
    /// </summary>
    internal static bool WaitForComposeFile(Func<bool> stop, TimeSpan longest)
    {
        var own = Environment.GetEnvironmentVariable("XCOMPOSEFILE");
        var until = DateTime.UtcNow + longest;
        while (!stop() && DateTime.UtcNow < until)
        {
            try
            {
                foreach (var fd in Directory.EnumerateFileSystemEntries("/proc/self/fd"))
                {
                    if (IsComposeFile(new FileInfo(fd).LinkTarget, own))
                    {
                        return true;
                    }
                }
            }
            catch (DirectoryNotFoundException)
            {
                // No such listing on this system.
                return false;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // A file closed while it was looked at.
            }

            Thread.Yield();
        }

        return false;
    }

    /// <summary>Whether an open file is a compose file: the locale's ("Compose"), the user's ("~/.XCompose") or the one XCOMPOSEFILE names.</summary>
    internal static bool IsComposeFile(string? path, string? named) =>
        !string.IsNullOrEmpty(path) && (Path.GetFileName(path) is "Compose" or ".XCompose" || (!string.IsNullOrEmpty(named) && path == named));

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
    // then width, height and the mode (none for an output that shows nothing). XRROutputInfo: a time,
    // then the output's CRTC. The primary output's monitor comes first, as the window lists it.
    private static void ReadOutputs(IntPtr d, IntPtr root, List<(int Width, int Height)> list)
    {
        var resources = XRRGetScreenResourcesCurrent(d, root);
        if (resources == IntPtr.Zero)
        {
            return;
        }

        var primaryCrtc = IntPtr.Zero;
        var primary = XRRGetOutputPrimary(d, root);
        if (primary != IntPtr.Zero && XRRGetOutputInfo(d, resources, primary) is var output && output != IntPtr.Zero)
        {
            primaryCrtc = Marshal.ReadIntPtr(output, 8);
            XRRFreeOutputInfo(output);
        }

        var count = Marshal.ReadInt32(resources, 16);
        var crtcs = Marshal.ReadIntPtr(resources, 24);
        for (var i = 0; i < count; i++)
        {
            var crtc = Marshal.ReadIntPtr(crtcs, i * IntPtr.Size);
            var info = XRRGetCrtcInfo(d, resources, crtc);
            if (info == IntPtr.Zero)
            {
                continue;
            }

            var width = Marshal.ReadInt32(info, 16);
            var height = Marshal.ReadInt32(info, 20);
            if (Marshal.ReadIntPtr(info, 24) != IntPtr.Zero && width > 0 && height > 0)
            {
                list.Insert(crtc == primaryCrtc ? 0 : list.Count, (width, height));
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

    [LibraryImport("libXrandr.so.2")]
    private static partial IntPtr XRRGetOutputPrimary(IntPtr display, IntPtr window);

    [LibraryImport("libXrandr.so.2")]
    private static partial IntPtr XRRGetOutputInfo(IntPtr display, IntPtr resources, IntPtr output);

    [LibraryImport("libXrandr.so.2")]
    private static partial void XRRFreeOutputInfo(IntPtr info);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXGetFBConfigs(IntPtr display, int screen, out int count);
}
