using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Gameplay;

/// <summary>The gameplay screen's way back to the main menu: its menu button and the back key.</summary>
public sealed class GamePlay_WorkStation : Component
{
    public SceneLoader? _sceneLoader;

    // Set when the screen was opened without the boot scene and is already on its way there.
    private bool redirected;

    public void OnClick_MainMenu()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        Persistent_PlayerSettings.Instance?.SavePlayerSettings();
        if (_sceneLoader is not null)
        {
            _sceneLoader.LoadLevel(0);
        }
        else
        {
            Log.Error("GamePlay_WorkStation: there is no scene loader; the main menu opens without its transition");
            Runtime?.Scenes.LoadScene(0);
        }
    }

    protected override void OnCreate()
    {
        if (Persistent_ColorsManager.Instance is null)
        {
            redirected = true;
            Runtime?.Scenes.LoadScene(0);
        }
    }

    protected override void OnStart()
    {
        if (!redirected)
        {
            _sceneLoader = Runtime?.Scenes.FindObject(UtilNames.SceneLoaderName)?.GetComponent<SceneLoader>();
        }
    }

    protected override void OnFrame(float deltaTime)
    {
        if (!redirected && Runtime is { } runtime && runtime.Input.BackPressed)
        {
            OnClick_MainMenu();
        }
    }
}
