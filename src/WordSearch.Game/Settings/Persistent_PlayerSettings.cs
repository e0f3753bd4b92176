using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Access;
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

    /// <summary>The theme only "access.json" records; the settings file holds <see cref="HighContrastNearest"/> for it.</summary>
    public const int HighContrastTheme = 3;

    /// <summary>The theme the settings file holds while the high-contrast one is on screen: dark, as it is.</summary>
    public const int HighContrastNearest = 1;

    private const string NotFoundText = " is not found in Settings Array!";

    // Set when an unreadable file could not be moved out of the way: saving over it would destroy
    // what the player had, so the store keeps its state in memory only.
    private bool fileIsBlocked;
    private bool accessFileIsBlocked;

    // What "access.json" holds now (the usual choices when there is none): it is written only when they change.
    private string accessOnDisk = AccessChoicesFile.Serialize(new AccessChoices());

    static Persistent_PlayerSettings() => StaticRegistry.Register(() =>
    {
        path = string.Empty;
        accessPath = string.Empty;
    });

    /// <summary>The settings file: the data folder followed by "/playersettings.ini".</summary>
    public static string path { get; private set; } = string.Empty;

    /// <summary>The reading and playing choices: the data folder followed by "/access.json".</summary>
    public static string accessPath { get; private set; } = string.Empty;

    /// <summary>Index of the active colour theme: 0 light, 1 dark, 2 classical, 3 high contrast.</summary>
    public int ActiveTheme { get; set; }

    /// <summary>The reading and playing choices, kept in "access.json" beside the settings file.</summary>
    public AccessChoices Access { get; private set; } = new();

    /// <summary>Raised when a choice of <see cref="Access"/> is changed through <see cref="ChangeAccess"/>.</summary>
    public event Action? AccessChanged;

    public List<SettingModel> Settings { get; private set; } = SettingsContainerData.GetSettings();

    /// <summary>Reads the file over the defaults; a missing file leaves them as they are.</summary>
    public void LoadPlayerSettings()
    {
        var data = PlayerSettingsFile.Read(path, out var unreadableKept);
        fileIsBlocked = unreadableKept;
        if (data is not null)
        {
            ActiveTheme = data.ActiveTheme;
            PlayerSettingsFile.ApplyStates(data, Settings);
        }

        LoadAccess();
    }

    /// <summary>Changes the choices in memory and tells whoever shows them; the file follows at the next save.</summary>
    public void ChangeAccess(Action<AccessChoices> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        change(Access);
        Access.TextSize = AccessChoices.NearestTextSize(Access.TextSize);
        UiText.TextScale = Access.TextScale;
        AccessChanged?.Invoke();
    }

    /// <summary>Writes every named setting and the theme index. A failure is logged, never thrown.</summary>
    public void SavePlayerSettings()
    {
        if (fileIsBlocked && SafeFile.Exists(path))
        {
            Log.Error($"Persistent_PlayerSettings -> SavePlayerSettings: {path} is unreadable and could not be moved aside; it is left as it is and the settings are not saved");
            SaveFailureNotice.ReportKept(path);
            return;
        }

        fileIsBlocked = false;
        var themeOfFile = ActiveTheme == HighContrastTheme ? HighContrastNearest : ActiveTheme;
        PlayerSettingsFile.Write(path, PlayerSettingsFile.Snapshot(Settings, themeOfFile));
        SaveAccess();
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
        accessPath = AppPaths.DataFolder + "/" + AccessChoicesFile.FileName;
        UiAnimator.MotionIsReduced = static () => MotionPreference.IsReduced;
        Settings = SettingsContainerData.GetSettings();
        LoadPlayerSettings();
    }

    private void LoadAccess()
    {
        UiText.TextScale = Access.TextScale;
        var choices = AccessChoicesFile.Read(accessPath, out var unreadableKept);
        accessFileIsBlocked = unreadableKept;
        if (choices is null)
        {
            return;
        }

        accessOnDisk = AccessChoicesFile.Serialize(choices);
        Access = choices;
        UiText.TextScale = Access.TextScale;

        // The high-contrast theme stands only while the settings file still holds its nearest theme:
        // a theme chosen since by other means wins.
        if (choices.HighContrast && ActiveTheme == HighContrastNearest)
        {
            ActiveTheme = HighContrastTheme;
        }
    }

    private void SaveAccess()
    {
        Access.HighContrast = ActiveTheme == HighContrastTheme;
        var text = AccessChoicesFile.Serialize(Access);
        if (string.Equals(text, accessOnDisk, StringComparison.Ordinal) && !accessFileIsBlocked)
        {
            return;
        }

        if (accessFileIsBlocked && SafeFile.Exists(accessPath))
        {
            Log.Error($"Persistent_PlayerSettings -> SavePlayerSettings: {accessPath} is unreadable and could not be moved aside; it is left as it is and the choices are not saved");
            SaveFailureNotice.ReportKept(accessPath);
            return;
        }

        accessFileIsBlocked = false;
        if (AccessChoicesFile.Write(accessPath, Access))
        {
            accessOnDisk = text;
        }
    }

    private SettingModel? Find(string setting) =>
        Settings.Find(s => string.Equals(s.Name, setting, StringComparison.Ordinal));
}
