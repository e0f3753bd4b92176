namespace WordSearch.Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. raylib carries on after its window system fails to start
/// and then crashes the process, so on Linux the X display is tried first, on its own.
/// </summary>
internal static class DisplayProbe
{
    public static bool CanOpenWindow(out string reason)
    {
        reason = string.Empty;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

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
}
