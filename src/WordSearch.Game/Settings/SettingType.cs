namespace WordSearch.Game.Settings;

/// <summary>What a setting is for: a switch on the settings screen, or a filter of the statistics screen.</summary>
public enum SettingType
{
    Setting = 0,
    Statistic = 1,
}
