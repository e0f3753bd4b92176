using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Shell;

/// <summary>The win screen's way out: its main-menu buttons and the back key lead to the main menu.</summary>
public sealed class WinGame_WorkStation : Component
{
    public SceneLoader? _sceneLoader;

    public void OnClick_MainMenu()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (_sceneLoader is not null)
        {
            _sceneLoader.LoadLevel(0);
        }
        else
        {
            // Without its loader the screen must still let the player out.
            Runtime?.Scenes.LoadScene(0);
        }
    }

    protected override void OnStart()
    {
        _sceneLoader = Runtime?.Scenes.FindObject(UtilNames.SceneLoaderName)?.GetComponent<SceneLoader>();
        if (_sceneLoader is null)
        {
            Log.Error("WinGame_WorkStation: Can't find the object " + UtilNames.SceneLoaderName);
        }
    }

    protected override void OnFrame(float deltaTime)
    {
        if (Runtime?.Input.BackPressed == true)
        {
            OnClick_MainMenu();
        }
    }
}
