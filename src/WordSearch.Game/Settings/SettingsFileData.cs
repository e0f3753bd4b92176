namespace WordSearch.Game.Settings;

/// <summary>What "playersettings.ini" holds, key for key, in the order the file writes them.</summary>
public sealed class SettingsFileData
{
    /// <summary>Absent (null) only in a file that is not a settings record.</summary>
    public List<SettingModel>? SavedSettingModels { get; set; }

    public int ActiveTheme { get; set; }
}
