using WordSearch.Engine.Diagnostics;

namespace WordSearch.Game.Settings;

/// <summary>
/// The desktop's screen sleep: on Linux the freedesktop screensaver inhibit on the session bus, on
/// Windows the thread execution state. Elsewhere the request is logged and nothing changes.
/// </summary>
public sealed class DesktopScreenSleep : IScreenSleep
{
    private readonly FreedesktopScreenSaver screenSaver = new();
    private bool windowsKeepsAwake;

    public void SetSleepTimeout(int timeout)
    {
        var awake = timeout == SleepTimeout.NeverSleep;
        if (OperatingSystem.IsWindows())
        {
            if (awake == windowsKeepsAwake)
            {
                return;
            }

            if (WindowsExecutionState.KeepDisplayOn(awake))
            {
                windowsKeepsAwake = awake;
            }
            else
            {
                Log.Warning("PreventSleepingController: Windows refused the display request");
            }

            return;
        }

        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            if (!awake)
            {
                screenSaver.UnInhibit();
                return;
            }

            if (!FreedesktopScreenSaver.IsAvailable(out var why))
            {
                Log.Warning($"PreventSleepingController: the display cannot be kept awake: {why}");
                return;
            }

            screenSaver.Inhibit();
            return;
        }

        if (awake)
        {
            Log.Warning("PreventSleepingController: this platform has no way to keep the display awake");
        }
    }
}
