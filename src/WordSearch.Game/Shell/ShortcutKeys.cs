using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Gameplay;

namespace WordSearch.Game.Shell;

/// <summary>
/// The keys that work on every screen, outside a text field: Ctrl+N opens the new-game panel (from a
/// game in progress, once the game is saved), F1 or ? shows the list of keys. The screen's own keys
/// (the board's, P on the gameplay screen) and the focus come first; what they left is read here.
/// </summary>
public sealed class ShortcutKeys : Component
{
    // Set on the way to the main menu, so the menu opens its new-game panel when it arrives.
    private static bool newGameOnArrival;

    static ShortcutKeys() => Engine.Core.StaticRegistry.Register(() => newGameOnArrival = false);

    /// <summary>Builds the screen's help panel the first time it is asked for.</summary>
    public Func<ScreenObject>? BuildHelp { get; set; }

    public HelpPanel? Help { get; private set; }

    public void OnNewGame()
    {
        if (Runtime is not { } runtime)
        {
            return;
        }

        if (runtime.Scenes.ActiveScene.BuildIndex == 0)
        {
            OpenNewGamePanel(runtime);
            return;
        }

        // Leaving the screen saves a game in progress; it is saved here first all the same, so the
        // panel never opens over a game that is not on disk.
        FindInScene<GameController>(runtime)?.SaveGame();
        newGameOnArrival = true;
        SceneLoader.ToMainMenu(SceneLoader.FindFor(this), this);
    }

    public void OnHelp()
    {
        if (Help is null && BuildHelp is not null && Runtime is { } runtime)
        {
            var panel = BuildHelp();
            runtime.Scenes.ActiveScene.Add(panel);
            Help = panel.GetComponent<HelpPanel>();
        }

        if (Help is null)
        {
            return;
        }

        Help.Toggle();

        // The clock does not run while the player reads.
        if (Help.IsOpen)
        {
            FindInScene<GamePause>(Runtime)?.Pause();
        }
    }

    protected override void OnFrame(float deltaTime)
    {
        if (Runtime is not { } runtime)
        {
            return;
        }

        if (newGameOnArrival && runtime.Scenes.ActiveScene.BuildIndex == 0)
        {
            newGameOnArrival = false;
            OpenNewGamePanel(runtime);
        }

        var input = runtime.Input;
        if (input.IsTextFieldFocused)
        {
            return;
        }

        var help = input.TypedText.Contains('?', StringComparison.Ordinal);
        foreach (var key in input.KeysPressed)
        {
            if (key is { Key: InputKey.N, Modifiers: KeyModifiers.Control })
            {
                input.Consume(key);
                OnNewGame();
                return;
            }

            if (key is { Key: InputKey.F1, Modifiers: KeyModifiers.None } or { Key: InputKey.Slash, Modifiers: KeyModifiers.Shift })
            {
                input.Consume(key);
                help = true;
                break;
            }
        }

        if (help)
        {
            OnHelp();
        }
    }

    private static T? FindInScene<T>(EngineRuntime? runtime)
        where T : Component
    {
        if (runtime is null)
        {
            return null;
        }

        foreach (var root in runtime.Scenes.ActiveScene.Roots)
        {
            if (root.GetComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void OpenNewGamePanel(EngineRuntime runtime)
    {
        if (FindInScene<NewGameController>(runtime) is { } newGame)
        {
            newGame.OnClick_LoadNewGame();
        }
        else
        {
            Log.Warning("ShortcutKeys: the main menu has no new-game panel to open");
        }
    }
}
