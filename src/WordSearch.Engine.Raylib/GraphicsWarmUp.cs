using System.Runtime.InteropServices;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Loads the graphics driver ahead of the window, on a background thread, while the program reads its
/// options: the driver's libraries are large, and once loaded here the window's own start finds them in
/// place. On Linux this asks the X display, over a connection of its own, for its GL configurations,
/// which loads the driver; the connection closes once the window is open (the driver stays loaded for
/// the window). Elsewhere, or without a display or GL, it does nothing.
/// </summary>
internal sealed partial class GraphicsWarmUp : IDisposable
{
    private readonly Thread? thread;
    private IntPtr display;

    private GraphicsWarmUp(bool run)
    {
        if (!run)
        {
            return;
        }

        thread = new Thread(Load) { IsBackground = true, Name = "Graphics warm-up" };
        thread.Start();
    }

    public static GraphicsWarmUp Start() =>
        new((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")));

    /// <summary>Waits for the loading to end and closes the connection.</summary>
    public void Dispose()
    {
        thread?.Join();
        if (display != IntPtr.Zero)
        {
            _ = XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }

    private void Load()
    {
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero)
            {
                return;
            }

            display = d;
            var configs = glXGetFBConfigs(d, XDefaultScreen(d), out _);
            if (configs != IntPtr.Zero)
            {
                _ = XFree(configs);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X or GL library: the window's own start says so.
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXGetFBConfigs(IntPtr display, int screen, out int count);
}
