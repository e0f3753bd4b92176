using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Shell;

/// <summary>The win screen's way out: its main-menu buttons and the back key lead to the main menu.</summary>
public sealed class WinGame_WorkStation : Component
{
    public SceneLoader? _sceneLoader;

    public void OnClick_MainMenu()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        SceneLoader.ToMainMenu(_sceneLoader, this);
    }

    protected override void OnStart()
    {
        _sceneLoader = SceneLoader.FindFor(this);
    }

    protected override void OnFrame(float deltaTime)
    {
        if (Runtime?.Input.BackPressed == true)
        {
            OnClick_MainMenu();
        }
    }
}
