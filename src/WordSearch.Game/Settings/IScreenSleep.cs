namespace WordSearch.Game.Settings;

/// <summary>The device's screen-sleep timeout, as the sleep guard sets it.</summary>
public interface IScreenSleep
{
    /// <summary><see cref="SleepTimeout.NeverSleep"/> keeps the display awake; <see cref="SleepTimeout.SystemSetting"/> gives it back to the system.</summary>
    void SetSleepTimeout(int timeout);
}
