namespace WordSearch.Engine.Hosting;

/// <summary>
/// Follows the window from frame to frame and says when its state is worth saving: once a change has
/// held for <see cref="SettleSeconds"/> (a drag or a resize writes once, at its end). While the window
/// is maximised or full screen the normal window's place and size are kept, so that it comes back to
/// them. A start the launcher put full screen (a television's launcher) is not the player's choice: until
/// the player leaves full screen, the saved flag stays what it was, so the next ordinary start opens as
/// the player last had it.
/// </summary>
public sealed class WindowStateWatch
{
    public const double SettleSeconds = 0.5;

    private readonly bool keptFullScreen;
    private WindowState? saved;
    private WindowState? pending;
    private double pendingSince;
    private bool launcherFullScreen;
    private bool launcherFullScreenSeen;

    public WindowStateWatch(WindowState? saved = null, bool launcherFullScreen = false)
    {
        this.saved = saved;
        Current = saved;
        keptFullScreen = saved?.FullScreen ?? false;
        this.launcherFullScreen = launcherFullScreen;
    }

    /// <summary>The state as it would be saved now: the normal window's place and size with the current flags.</summary>
    public WindowState? Current { get; private set; }

    /// <summary>
    /// Takes the window as it is now (place and size are read only while it is a normal window); returns
    /// the state to save when a change has settled, else null.
    /// </summary>
    public WindowState? Observe(WindowState now, double time)
    {
        var state = Current is { } last && (now.Maximised || now.FullScreen)
            ? last with { Maximised = now.Maximised, FullScreen = now.FullScreen }
            : now;
        if (launcherFullScreen)
        {
            // The window may be seen once before the launcher's full screen takes hold.
            if (now.FullScreen)
            {
                launcherFullScreenSeen = true;
                state = state with { FullScreen = keptFullScreen };
            }
            else if (launcherFullScreenSeen)
            {
                launcherFullScreen = false;
            }
        }

        Current = state;
        if (state == saved)
        {
            pending = null;
            return null;
        }

        if (pending != state)
        {
            pending = state;
            pendingSince = time;
            return null;
        }

        if (time - pendingSince < SettleSeconds)
        {
            return null;
        }

        saved = state;
        pending = null;
        return state;
    }

    /// <summary>The state to save on closing: the current one unless it is already saved.</summary>
    public WindowState? OnClose()
    {
        if (Current is not { } state || state == saved)
        {
            return null;
        }

        saved = state;
        return state;
    }
}
