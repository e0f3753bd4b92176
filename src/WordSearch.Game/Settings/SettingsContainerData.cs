using WordSearch.Game.Common;

namespace WordSearch.Game.Settings;

/// <summary>The settings that exist, with their texts and default states. The file only overrides the states.</summary>
public static class SettingsContainerData
{
    /// <summary>A new list of new records, in the order the settings screen and the file use.</summary>
    public static List<SettingModel> GetSettings() =>
    [
        new(UtilNames.Setting_SoundEffects, "Sound Effects", string.Empty, true, SettingType.Setting),
        new(UtilNames.Setting_ShowTimer, "Show Timer", "Show/Hide the timer during the gameplay", false, SettingType.Setting),
        new(UtilNames.Setting_PreventSleeping, "Prevent Sleeping", "Prevents the screen to go to sleep while gameplay", true, SettingType.Setting),
        new(UtilNames.StatGA_Hint, string.Empty, string.Empty, true, SettingType.Statistic),
        new(UtilNames.StatGA_QuickNotes, string.Empty, string.Empty, true, SettingType.Statistic),
        new(UtilNames.StatGA_RefillLives, string.Empty, string.Empty, true, SettingType.Statistic),
    ];
}
