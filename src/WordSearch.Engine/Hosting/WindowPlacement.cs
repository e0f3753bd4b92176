namespace WordSearch.Engine.Hosting;

/// <summary>
/// Where the window opens. The first time: centred on the primary monitor at about
/// <see cref="FirstShare"/> of its size, in its orientation, never larger than the monitor nor smaller
/// than the window's minimum. Later: where it was, unless that is no longer on any monitor (one was
/// unplugged), then centred on the primary one. Monitors are in screen pixels; a window's size is in
/// window units, its pixels divided by the display's scale.
/// </summary>
public static class WindowPlacement
{
    public const float FirstShare = 0.8f;

    /// <summary>How much of the window's top strip (where its title bar is) must lie on a monitor to count as on screen.</summary>
    public const int GripWidth = 96;
    public const int GripHeight = 32;

    /// <summary>The first window on this monitor.</summary>
    public static WindowState First(ScreenArea monitor, float scale, int minWidth, int minHeight) =>
        Centred(monitor, scale, (int)MathF.Round(monitor.Width * FirstShare / Scale(scale)), (int)MathF.Round(monitor.Height * FirstShare / Scale(scale)), minWidth, minHeight);

    /// <summary>A window of the given size (window units), made to fit the monitor and centred on it.</summary>
    public static WindowState Centred(ScreenArea monitor, float scale, int width, int height, int minWidth, int minHeight)
    {
        var s = Scale(scale);
        var (w, h) = Fit(monitor, s, width, height, minWidth, minHeight);
        var x = monitor.X + ((monitor.Width - (int)MathF.Round(w * s)) / 2);
        var y = monitor.Y + ((monitor.Height - (int)MathF.Round(h * s)) / 2);
        return new WindowState(x, y, w, h);
    }

    /// <summary>
    /// The saved window as it can open now: its size made to fit the monitor its top strip lies on most
    /// and moved wholly onto it; when that strip is on no monitor, centred on the primary one.
    /// Maximised and full screen carry over.
    /// </summary>
    public static WindowState Restore(WindowState saved, IReadOnlyList<ScreenArea> monitors, int primary, float scale, int minWidth, int minHeight)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        if (monitors.Count == 0)
        {
            return saved;
        }

        var home = monitors[Math.Clamp(primary, 0, monitors.Count - 1)];
        var s = Scale(scale);
        var on = OnMonitor(saved, monitors, s);
        if (on is not { } monitor)
        {
            return Centred(home, scale, saved.Width, saved.Height, minWidth, minHeight) with { Maximised = saved.Maximised, FullScreen = saved.FullScreen };
        }

        var (w, h) = Fit(monitor, s, saved.Width, saved.Height, minWidth, minHeight);

        // Partly past the monitor's edges, it comes back wholly onto it.
        var x = Math.Clamp(saved.X, monitor.X, Math.Max(monitor.X, monitor.Right - (int)MathF.Round(w * s)));
        var y = Math.Clamp(saved.Y, monitor.Y, Math.Max(monitor.Y, monitor.Bottom - (int)MathF.Round(h * s)));
        return saved with { X = x, Y = y, Width = w, Height = h };
    }

    /// <summary>The monitor the window's top strip lies on most, or null when it lies on none enough to grab.</summary>
    public static ScreenArea? OnMonitor(WindowState window, IReadOnlyList<ScreenArea> monitors, float scale)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        var strip = new ScreenArea(window.X, window.Y, Math.Max(1, (int)MathF.Round(window.Width * Scale(scale))), GripHeight);
        ScreenArea? best = null;
        var bestArea = 0L;
        foreach (var m in monitors)
        {
            var part = strip.Intersect(m);
            var area = (long)part.Width * part.Height;
            if (part.Width >= Math.Min(GripWidth, strip.Width) && part.Height >= GripHeight && area > bestArea)
            {
                best = m;
                bestArea = area;
            }
        }

        return best;
    }

    private static (int Width, int Height) Fit(ScreenArea monitor, float scale, int width, int height, int minWidth, int minHeight)
    {
        var maxW = Math.Max(1, (int)MathF.Floor(monitor.Width / scale));
        var maxH = Math.Max(1, (int)MathF.Floor(monitor.Height / scale));
        return (Math.Clamp(width, Math.Min(minWidth, maxW), maxW), Math.Clamp(height, Math.Min(minHeight, maxH), maxH));
    }

    private static float Scale(float scale) => float.IsFinite(scale) && scale > 0.1f ? scale : 1f;
}
