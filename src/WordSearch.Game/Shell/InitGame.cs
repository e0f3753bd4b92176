using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Settings;

namespace WordSearch.Game.Shell;

/// <summary>
/// The boot step of the main menu: creates every persistent service that does not exist yet, each
/// from its template and under its own name, one after the other. Every visit to the main menu runs
/// it again; services that exist are left alone.
/// </summary>
public sealed class InitGame : Component
{
    public Func<ScreenObject>? _GameData;
    public Func<ScreenObject>? _PlayerSettings;
    public Func<ScreenObject>? _AudioManager;
    public Func<ScreenObject>? _GameSettings;

    protected override void OnCreate()
    {
        var runtime = Runtime;
        if (runtime is null)
        {
            Log.Error("InitGame: not in a scene; nothing was booted.");
            return;
        }

        // The order is binding: game data, player record, player settings, theme manager, ad manager,
        // audio service, game settings. Each service is complete before the next is created: the ad
        // manager reads the player record when it is created, and the theme is applied from the settings store.
        CreateIfMissing(runtime, _GameData, "_GameData", Persistent_GameData.Instance is not null);
        CreateIfMissing(runtime, _PlayerSettings, "_PlayerSettings", Persistent_PlayerSettings.Instance is not null);
        CreateIfMissing(runtime, _AudioManager, "_AudioManager", Persistent_AudioManager.Instance is not null);
        CreateIfMissing(runtime, _GameSettings, "_GameSettings", Persistent_GameSettings.Instance is not null);

        PlayerSettingsMigration.CheckMigration();
    }

    private static void CreateIfMissing(EngineRuntime runtime, Func<ScreenObject>? template, string name, bool exists)
    {
        if (exists)
        {
            return;
        }

        if (template is null)
        {
            Log.Error($"InitGame: the template for \"{name}\" is missing.");
            return;
        }

        runtime.Instantiate(template, name);
    }
}
