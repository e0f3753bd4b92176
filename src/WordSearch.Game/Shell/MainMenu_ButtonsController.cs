using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;

namespace WordSearch.Game.Shell;

/// <summary>The main-menu buttons that open the other screens.</summary>
public sealed class MainMenu_ButtonsController : Component
{
    public SceneLoader? _sceneLoader;

    public void OnClick_Settings() => LoadScene(UtilNames.Scene_Settings);

    public void OnClick_Statistics() => LoadScene(UtilNames.Scene_Statistics);

    public void OnClick_CreatePuzzle() => LoadScene(UtilNames.Scene_CreatePuzzle);

    public void LoadScene(string sceneName)
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        _sceneLoader?.LoadLevel(sceneName);
    }

    /// <summary>A developer control: the win screen at once, without a sound.</summary>
    public void OnClick_Test1() => _sceneLoader?.LoadLevel(UtilNames.Scene_WinGame);

    protected override void OnStart() => _sceneLoader = SceneLoader.FindFor(this);
}
