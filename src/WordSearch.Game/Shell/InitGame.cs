using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Ads;
using WordSearch.Game.Progress;
using WordSearch.Game.Settings;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Shell;

/// <summary>
/// The boot step of the main menu: creates every persistent service that does not exist yet, each
/// from its template and under its own name, one after the other. Every visit to the main menu runs
/// it again; services that exist are left alone.
/// </summary>
public sealed class InitGame : Component
{
    public Func<ScreenObject>? _GameData;
    public Func<ScreenObject>? _PlayerData;
    public Func<ScreenObject>? _PlayerSettings;
    public Func<ScreenObject>? _ColorsManager;
    public Func<ScreenObject>? _AdsManager;
    public Func<ScreenObject>? _AudioManager;
    public Func<ScreenObject>? _GameSettings;

    /// <summary>The look of a notice to the player, which the screens give (<see cref="PlayerNotice.Template"/>).</summary>
    public Func<ScreenObject>? NoticeLook { get; set; }

    protected override void OnCreate()
    {
        var runtime = Runtime;
        if (runtime is null)
        {
            Log.Error("InitGame: not in a scene; nothing was booted.");
            return;
        }

        PlayerNotice.Template ??= NoticeLook;

        // The order is binding: game data, player record, player settings, theme manager, ad manager,
        // audio service, game settings. Each service is complete before the next is created: the ad
        // manager reads the player record when it is created, and the theme is applied from the settings store.
        CreateIfMissing(runtime, _GameData, "_GameData", Persistent_GameData.Instance is not null);
        CreateIfMissing(runtime, _PlayerData, "_PlayerData", Persistent_PlayerData.Instance is not null);
        CreateIfMissing(runtime, _PlayerSettings, "_PlayerSettings", Persistent_PlayerSettings.Instance is not null);
        CreateIfMissing(runtime, _ColorsManager, "_ColorsManager", Persistent_ColorsManager.Instance is not null);
        CreateIfMissing(runtime, _AdsManager, "_AdsManager", Persistent_AdsManager.Instance is not null);
        CreateIfMissing(runtime, _AudioManager, "_AudioManager", Persistent_AudioManager.Instance is not null);
        CreateIfMissing(runtime, _GameSettings, "_GameSettings", Persistent_GameSettings.Instance is not null);

        PlayerSettingsMigration.CheckMigration();
        if (Persistent_ColorsManager.Instance is { } colors)
        {
            colors.SetActiveThemeValues();
        }
        else
        {
            Log.Error("InitGame: the theme manager does not exist; no theme was applied.");
        }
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
