using Raylib_cs;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Places the window before it is first shown and keeps its state in "window.ini". raylib answers
/// monitor questions only once a window exists, so the window opens hidden, is sized and placed here,
/// then shown. Sizes are kept in window units (what raylib reports as the screen's size): with a
/// display scale, the pixels divided by it; the window system is given pixels.
/// </summary>
internal sealed class WindowKeeper
{
    /// <summary>How long a resize of the hidden window is waited for, at most.</summary>
    private const double SizeWaitSeconds = 0.1;

    private readonly string? path;
    private readonly WindowStateWatch watch;

    private WindowKeeper(string? path, WindowState? saved, WindowState shown, float mostPixelsPerUnit, bool launcherFullScreen)
    {
        this.path = path;
        MostPixelsPerUnit = mostPixelsPerUnit;
        watch = new WindowStateWatch(saved, launcherFullScreen);
        watch.Observe(shown, RL.GetTime());
    }

    /// <summary>The most render pixels a canvas unit can take here: the canvas full screen on the largest monitor.</summary>
    public float MostPixelsPerUnit { get; }

    /// <summary>The window as the last run left it, where the options keep it ("window.ini"); null without one.</summary>
    public static WindowState? Saved(WindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return options.StatePath is { } file ? WindowStateFile.Read(file) : null;
    }

    /// <summary>
    /// The size <see cref="Place"/> will most likely give the window, told from the monitors' sizes read
    /// before it exists (the first taken as the primary one) at a display scale of one. Made at that
    /// size, the window shows without being resized first; without the monitors, the fallback.
    /// </summary>
    public static (int Width, int Height) Foreseen(WindowOptions options, WindowState? saved, IReadOnlyList<(int Width, int Height)>? monitors, int minWidth, int minHeight, (int Width, int Height) fallback)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (monitors is not { Count: > 0 })
        {
            return fallback;
        }

        var primary = new ScreenArea(0, 0, monitors[0].Width, monitors[0].Height);
        var target = options.Size is { } size
            ? WindowPlacement.Centred(primary, 1f, size.Width, size.Height, minWidth, minHeight)
            : saved is { } last
                ? WindowPlacement.Restore(last, [primary], 0, 1f, minWidth, minHeight)
                : WindowPlacement.First(primary, 1f, minWidth, minHeight);
        return (target.Width, target.Height);
    }

    /// <summary>
    /// Sizes and places the hidden window (the asked size, the <paramref name="saved"/> state or the
    /// first window), then shows it; <paramref name="reopen"/> makes the hidden window again at a size
    /// in window units. Null when the window could not be made again.
    /// </summary>
    public static WindowKeeper? Place(WindowOptions options, WindowState? saved, int minWidth, int minHeight, Func<int, int, bool> reopen)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(reopen);
        var monitors = Monitors();
        var scale = PlacementScale();
        var primary = monitors.Count > 0 ? monitors[0] : new ScreenArea(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight());
        WindowState target;
        if (options.Size is { } size)
        {
            target = WindowPlacement.Centred(primary, scale, size.Width, size.Height, minWidth, minHeight);
            Log.Info($"Window {size} for this run, asked on the command line.");
        }
        else if (saved is { } last)
        {
            target = WindowPlacement.Restore(last, monitors, 0, scale, minWidth, minHeight);
            if (target.X != last.X || target.Y != last.Y)
            {
                Log.Info($"The saved window at ({last.X}, {last.Y}) did not lie on a monitor as it is now; it opens at ({target.X}, {target.Y}).");
            }
        }
        else
        {
            target = WindowPlacement.First(primary, scale, minWidth, minHeight);
        }

        if (scale != 1f)
        {
            // At a display scale raylib sizes a window right only when it makes it: resized while hidden
            // it would take the size as pixels and as window units at once. So it is made again.
            if (!reopen(target.Width, target.Height))
            {
                return null;
            }
        }
        else if (RL.GetRenderWidth() != target.Width || RL.GetRenderHeight() != target.Height)
        {
            RL.SetWindowSize(target.Width, target.Height);
            AwaitSize(target.Width, target.Height);
        }

        RL.SetWindowPosition(target.X, target.Y);
        RL.ClearWindowState(ConfigFlags.HiddenWindow);
        if (target.Maximised)
        {
            RL.MaximizeWindow();
        }

        var launcherFullScreen = options.FullScreen && options.Size is null && !target.FullScreen;
        if ((target.FullScreen || launcherFullScreen) && !RL.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            RL.ToggleBorderlessWindowed();
        }

        Log.Info($"Window {target.Width}x{target.Height} at ({target.X}, {target.Y}) on a {primary.Width}x{primary.Height} monitor, display scale {scale:0.##}.");
        // On macOS monitors are measured in points; elsewhere in pixels already.
        var most = MostPixelsPerUnitOn(monitors.Select(m => (m.Width, m.Height)), OperatingSystem.IsMacOS() ? Scale() : 1f);
        return new WindowKeeper(options.StatePath, saved, target, most, launcherFullScreen);
    }

    /// <summary>The most render pixels a canvas unit takes full screen on any of these monitors, measured in units of this many pixels.</summary>
    public static float MostPixelsPerUnitOn(IEnumerable<(int Width, int Height)> monitors, float pixels = 1f)
    {
        var most = 0f;
        foreach (var (width, height) in monitors)
        {
            most = MathF.Max(most, Drawing.CanvasFit.ForScreen(width * pixels, height * pixels).Scale);
        }

        return most;
    }

    /// <summary>Once a frame: a change of place, size or state is written once it has settled.</summary>
    public void Watch()
    {
        if (path is not null && !RL.IsWindowMinimized() && watch.Observe(Read(), RL.GetTime()) is { } state)
        {
            WindowStateFile.Write(path, state);
        }
    }

    /// <summary>When the window closes: the last state, if it was not written yet.</summary>
    public void Close()
    {
        if (path is null)
        {
            return;
        }

        if (!RL.IsWindowMinimized())
        {
            watch.Observe(Read(), RL.GetTime());
        }

        if (watch.OnClose() is { } state)
        {
            WindowStateFile.Write(path, state);
        }
    }

    /// <summary>
    /// Waits, briefly, for the window system to tell the new size back, then swaps the hidden window's
    /// empty picture once: until both, the drawing surface keeps the old size (some drivers read it
    /// only at a swap), and the first frame would be drawn at that size into a corner.
    /// </summary>
    private static void AwaitSize(int width, int height)
    {
        var until = RL.GetTime() + SizeWaitSeconds;
        while ((RL.GetRenderWidth() != width || RL.GetRenderHeight() != height) && RL.GetTime() < until)
        {
            RL.PollInputEvents();
            if (RL.GetRenderWidth() != width || RL.GetRenderHeight() != height)
            {
                Thread.Sleep(1);
            }
        }

        RL.SwapScreenBuffer();
    }

    private static WindowState Read()
    {
        var position = RL.GetWindowPosition();
        return new WindowState(
            (int)MathF.Round(position.X),
            (int)MathF.Round(position.Y),
            RL.GetScreenWidth(),
            RL.GetScreenHeight(),
            RL.IsWindowMaximized(),
            RL.IsWindowState(ConfigFlags.BorderlessWindowMode));
    }

    private static List<ScreenArea> Monitors()
    {
        var list = new List<ScreenArea>();
        var count = RL.GetMonitorCount();
        for (var i = 0; i < count; i++)
        {
            var p = RL.GetMonitorPosition(i);
            var w = RL.GetMonitorWidth(i);
            var h = RL.GetMonitorHeight(i);
            if (w > 0 && h > 0)
            {
                list.Add(new ScreenArea((int)p.X, (int)p.Y, w, h));
            }
        }

        return list;
    }

    /// <summary>The display's scale: window units to pixels.</summary>
    private static float Scale()
    {
        var dpi = RL.GetWindowScaleDPI();
        return float.IsFinite(dpi.X) && dpi.X > 0f ? dpi.X : 1f;
    }

    /// <summary>Monitors measured in pixels take window sizes divided by the scale; on macOS both are in points.</summary>
    private static float PlacementScale() => OperatingSystem.IsMacOS() ? 1f : Scale();
}
