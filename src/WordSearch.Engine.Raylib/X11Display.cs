namespace WordSearch.Engine.Raylib;

/// <summary>
/// The X11 desktop: the display DISPLAY names, tried on its own first (raylib carries on after its
/// window system fails to start and then crashes the process); the warm-up, the window's watch and the
/// part presenter each over a connection of their own.
/// </summary>
internal sealed class X11Display : IDesktopDisplay
{
    public string Name => "X11";

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public bool CanOpenWindow(out string reason)
    {
        reason = string.Empty;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set";
            return false;
        }

        try
        {
            // A null name is the display DISPLAY names.
            var handle = XLib.OpenDisplay(IntPtr.Zero);
            if (handle == IntPtr.Zero)
            {
                reason = $"display {display} cannot be reached";
                return false;
            }

            _ = XLib.CloseDisplay(handle);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "the X11 library (libX11.so.6) is not installed";
            return false;
        }
    }

    public GraphicsWarmUp? StartWarmUp()
    {
        // Before the driver is loaded, so that its pictures are made under the fixed threshold.
        NativeHeap.KeepLargeBlocksApart();
        return HasDisplay ? GraphicsWarmUp.Start() : null;
    }

    public ExposeWatch? WatchWindow() => HasDisplay ? ExposeWatch.Start() : null;

    public PartPresenter? PartPresenter() => Raylib.PartPresenter.ForCurrentWindow();
}
