using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Settings;

/// <summary>
/// The settings screen: one row per switch of the store, built when the screen starts. Changes live in
/// memory until the player leaves through the main-menu button or the back key, which saves them.
/// </summary>
public sealed class Settings_WorkStation : Component
{
    public const string RowPrefix = "Set_";

    public Func<ScreenObject>? SettingRow;
    public ScreenObject? SettingsContainer;
    public SceneLoader? _sceneLoader;

    public void OnClick_MainMenu()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        Persistent_PlayerSettings.Instance?.SavePlayerSettings();
        SceneLoader.ToMainMenu(_sceneLoader, this);
    }

    protected override void OnStart()
    {
        _sceneLoader = SceneLoader.FindFor(this);

        BuildRows();
    }

    private void BuildRows()
    {
        if (Persistent_PlayerSettings.Instance is not { } store)
        {
            Log.Error("Settings_WorkStation: the settings store does not exist");
            return;
        }

        if (SettingRow is null || SettingsContainer is null)
        {
            Log.Error("Settings_WorkStation: the row template or its container is not set");
            return;
        }

        foreach (var setting in store.GetSettingsList())
        {
            // The row comes to life under its container; its switch stays inert until bound here.
            var row = SettingRow();
            row.Name = RowPrefix + setting.Name;
            SettingsContainer.AddChild(row);
            row.GetComponent<SwitchToggle>()?.SetToggleSettings(setting.Name);
            row.GetComponent<SettingRowController>()?.UpdateData(setting.Title, setting.Description);
        }
    }
}
