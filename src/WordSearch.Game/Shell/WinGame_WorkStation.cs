using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;

namespace WordSearch.Game.Shell;

/// <summary>
/// The win screen's ways on: "Play Again" opens another game of the kind just won, "Main Menu" and the
/// back key lead to the main menu.
/// </summary>
public sealed class WinGame_WorkStation : Component
{
    public SceneLoader? _sceneLoader;

    public void OnClick_MainMenu()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        SceneLoader.ToMainMenu(_sceneLoader, this);
    }

    /// <summary>
    /// Another game of the kind just won, as that kind has it (<see cref="GameKind.PlayAgainScene"/>):
    /// a puzzle of the player's own goes back to the create screen, a daily puzzle to the calendar, a
    /// plain or themed game straight into a new game of the same difficulty and words (never the saved game).
    /// </summary>
    public void OnClick_PlayAgain()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (Persistent_GameSettings.Instance is not { } settings)
        {
            Log.Error("WinGame_WorkStation -> OnClick_PlayAgain: the game settings do not exist; back to the main menu");
            SceneLoader.ToMainMenu(_sceneLoader, this);
            return;
        }

        var scene = PlayAgainScene(settings);
        if (scene is null)
        {
            Log.Warning("WinGame_WorkStation -> OnClick_PlayAgain: no game was won in this run; back to the main menu");
            SceneLoader.ToMainMenu(_sceneLoader, this);
            return;
        }

        settings.NextGame().PrepareToPlayAgain(settings);

        if (_sceneLoader is not null)
        {
            _sceneLoader.LoadLevel(scene);
        }
        else
        {
            Runtime?.Scenes.LoadScene(scene);
        }
    }

    /// <summary>Where "Play Again" leads after the game the settings describe; null when they describe none.</summary>
    public static string? PlayAgainScene(Persistent_GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.GetGameModeEnum() is >= GameMode.Easy and <= GameMode.Extreme ? settings.NextGame().PlayAgainScene : null;
    }

    protected override void OnStart()
    {
        _sceneLoader = SceneLoader.FindFor(this);
    }
}
