using WordSearch.Engine.Core;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;

namespace WordSearch.Game.Settings;

/// <summary>
/// Keeps the display awake while it is active, when "Prevent Sleeping" is on; when it goes inactive it
/// hands the timeout back to the system whatever the setting says. The setting is read only on activation.
/// </summary>
public sealed class PreventSleepingController : Component
{
    private static IScreenSleep? device;

    static PreventSleepingController() => StaticRegistry.Register(() =>
    {
        // A process that ends with the display held must give it back first.
        device?.SetSleepTimeout(SleepTimeout.SystemSetting);
        device = null;
    });

    /// <summary>
    /// The platform's screen sleep, installed by the program that opens the window (tests put a
    /// recorder here). Without one, as on a headless host, the guard leaves the display alone.
    /// </summary>
    public static IScreenSleep? Device
    {
        get => device;
        set => device = value;
    }

    protected override void OnEnable()
    {
        if (Persistent_PlayerSettings.Instance?.GetSettingState(UtilNames.Setting_PreventSleeping) == true)
        {
            device?.SetSleepTimeout(SleepTimeout.NeverSleep);
        }
    }

    protected override void OnDisable() => device?.SetSleepTimeout(SleepTimeout.SystemSetting);

    protected override void OnApplicationQuit() => device?.SetSleepTimeout(SleepTimeout.SystemSetting);
}
