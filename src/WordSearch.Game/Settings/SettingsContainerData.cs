namespace WordSearch.Game.Settings;

/// <summary>The settings that exist, with their texts and default states. The file only overrides the states.</summary>
public static class SettingsContainerData
{
    // TEMPORARY: the setting names move to UtilNames once the shared name table is in.
    private const string Setting_SoundEffects = "SoundEffects";
    private const string Setting_ShowTimer = "ShowTimer";
    private const string Setting_PreventSleeping = "PreventSleeping";
    private const string StatGA_Hint = "StatGA_Hint";
    private const string StatGA_QuickNotes = "StatGA_QuickNotes";
    private const string StatGA_RefillLives = "StatGA_RefillLives";

    /// <summary>A new list of new records, in the order the settings screen and the file use.</summary>
    public static List<SettingModel> GetSettings() =>
    [
        new(Setting_SoundEffects, "Sound Effects", string.Empty, true, SettingType.Setting),
        new(Setting_ShowTimer, "Show Timer", "Show/Hide the timer during the gameplay", false, SettingType.Setting),
        new(Setting_PreventSleeping, "Prevent Sleeping", "Prevents the screen to go to sleep while gameplay", true, SettingType.Setting),
        new(StatGA_Hint, string.Empty, string.Empty, true, SettingType.Statistic),
        new(StatGA_QuickNotes, string.Empty, string.Empty, true, SettingType.Statistic),
        new(StatGA_RefillLives, string.Empty, string.Empty, true, SettingType.Statistic),
    ];
}
