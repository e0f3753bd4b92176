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
        SceneLoader.ToMainMenu(_sceneLoader, this);
    }

    /// <summary>The back key: the main menu, unless the screen is already on its way there.</summary>
    public void OnBack()
    {
        if (!redirected)
        {
            OnClick_MainMenu();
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
            _sceneLoader = SceneLoader.FindFor(this);
        }
    }
}
