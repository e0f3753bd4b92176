using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Settings;

/// <summary>
/// The player's switches and the active theme index, kept in "playersettings.ini". Memory is the
/// truth; the file is a snapshot written when a screen is left, when the theme button is pressed, and
/// when the game goes to the background or quits (closing the window is the usual way out on a desktop,
/// and a change made on the settings screen must not be lost by it).
/// </summary>
public sealed class Persistent_PlayerSettings : PersistentService<Persistent_PlayerSettings>
{
    public const string FileName = "playersettings.ini";

    private const string NotFoundText = " is not found in Settings Array!";

    // Set when an unreadable file could not be moved out of the way: saving over it would destroy
    // what the player had, so the store keeps its state in memory only.
    private bool fileIsBlocked;

    static Persistent_PlayerSettings() => StaticRegistry.Register(() => path = string.Empty);

    /// <summary>The settings file: the data folder followed by "/playersettings.ini".</summary>
    public static string path { get; private set; } = string.Empty;

    /// <summary>Index of the active colour theme: 0 light, 1 dark, 2 classical.</summary>
    public int ActiveTheme { get; set; }

    public List<SettingModel> Settings { get; private set; } = SettingsContainerData.GetSettings();

    /// <summary>Reads the file over the defaults; a missing file leaves them as they are.</summary>
    public void LoadPlayerSettings()
    {
        var data = PlayerSettingsFile.Read(path, out var unreadableKept);
        fileIsBlocked = unreadableKept;
        if (data is null)
        {
            return;
        }

        ActiveTheme = data.ActiveTheme;
        PlayerSettingsFile.ApplyStates(data, Settings);
    }

    /// <summary>Writes every named setting and the theme index. A failure is logged, never thrown.</summary>
    public void SavePlayerSettings()
    {
        if (fileIsBlocked && SafeFile.Exists(path))
        {
            Log.Error($"Persistent_PlayerSettings -> SavePlayerSettings: {path} is unreadable and could not be moved aside; it is left as it is and the settings are not saved");
            SaveFailureNotice.Report($"{path} could not be read and is kept as it is");
            return;
        }

        fileIsBlocked = false;
        PlayerSettingsFile.Write(path, PlayerSettingsFile.Snapshot(Settings, ActiveTheme));
    }

    /// <summary>The store's own records of the switches shown on the settings screen, in store order.</summary>
    public List<SettingModel> GetSettingsList() => Settings.FindAll(s => s.Type == SettingType.Setting);

    public bool GetSettingState(string setting)
    {
        var found = Find(setting);
        if (found is null)
        {
            Log.Error(setting + NotFoundText);
            return false;
        }

        return found.Active;
    }

    /// <summary>Changes memory only; the file follows at the next save.</summary>
    public void UpdateSettingState(string setting, bool isActive)
    {
        var found = Find(setting);
        if (found is null)
        {
            Log.Error(setting + NotFoundText);
            return;
        }

        found.Active = isActive;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SavePlayerSettings();
        }
    }

    protected override void OnApplicationQuit() => SavePlayerSettings();

    protected override void OnServiceCreate()
    {
        path = AppPaths.DataFolder + "/" + FileName;
        Settings = SettingsContainerData.GetSettings();
        LoadPlayerSettings();
    }

    private SettingModel? Find(string setting) =>
        Settings.Find(s => string.Equals(s.Name, setting, StringComparison.Ordinal));
}
