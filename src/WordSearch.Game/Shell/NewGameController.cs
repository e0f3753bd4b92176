using System.Collections;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Progress;
using WordSearch.Game.WordContent;

namespace WordSearch.Game.Shell;

/// <summary>
/// The new-game panel with its four difficulties, the dialog that asks what to do about a saved game,
/// and resuming it.
/// </summary>
public sealed class NewGameController : Component
{
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";

    /// <summary>The panel is hidden this long after "Close", when its animation has played.</summary>
    public const float PanelHideDelay = 0.35f;

    /// <summary>The saved-game dialog.</summary>
    public UiAnimator? MsgGameExists;

    /// <summary>The new-game panel with the difficulty buttons and an animator of its own.</summary>
    public ScreenObject? PanelNewGame;

    public SceneLoader? _sceneLoader;

    /// <summary>The difficulty last pressed.</summary>
    public GameMode _selectedMode;

    /// <summary>The words of the next game: an index into <see cref="ThemeChoices"/>.</summary>
    public int _ThemeIndex;

    /// <summary>Shows the chosen words on the panel.</summary>
    public UiText? txtTheme;

    private Routine? hidePanel;

    // The panel stepped away for the saved-game dialog and returns when the dialog closes.
    private bool panelWaitsForDialog;
    private UiAnimator? watchedDialog;

    public const string AnyWords = "Any words";
    public const string SurpriseMe = "Surprise me";

    /// <summary>What the panel offers for the words: the general list, each category, or a category of the game's choosing.</summary>
    public static IReadOnlyList<string> ThemeChoices { get; } = [AnyWords, .. CategorizedWordsListData.Categories, SurpriseMe];

    public void OnClick_NextTheme() => StepTheme(1);

    public void OnClick_PreviousTheme() => StepTheme(-1);

    public void OnClick_LoadNewGame()
    {
        if (PanelNewGame is null)
        {
            return;
        }

        // A close still under way would hide the panel just shown again; the panel, still there, opens again.
        if (hidePanel is not null)
        {
            StopRoutine(hidePanel);
            hidePanel = null;
            if (PanelNewGame.ActiveSelf)
            {
                PanelNewGame.GetComponent<UiAnimator>()?.SetTrigger(OpenTrigger);
            }
        }

        PanelNewGame.SetActive(true);
    }

    public void OnClick_CloseNewGame()
    {
        if (PanelNewGame is null || !PanelNewGame.ActiveSelf)
        {
            return;
        }

        PanelNewGame.GetComponent<UiAnimator>()?.SetTrigger(CloseTrigger);
        StopRoutine(hidePanel);
        hidePanel = StartRoutine(HidePanelLater());
    }

    public void OnClick_LoadEasyGame() => Select(GameMode.Easy);

    public void OnClick_LoadMediumGame() => Select(GameMode.Medium);

    public void OnClick_LoadHardGame() => Select(GameMode.Hard);

    public void OnClick_LoadExtremeGame() => Select(GameMode.Extreme);

    /// <summary>With a saved game the player is asked first; otherwise the game opens at once.</summary>
    public void CheckAndLoadGameMode()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (ActiveGameData.CanResume())
        {
            StepPanelAside();
            MsgGameExists?.SetTrigger(OpenTrigger);
            return;
        }

        LoadGameMode();
    }

    /// <summary>One dialog at a time: the panel leaves the screen to the saved-game dialog.</summary>
    private void StepPanelAside()
    {
        if (PanelNewGame is not { ActiveSelf: true } || MsgGameExists is null)
        {
            return;
        }

        StopRoutine(hidePanel);
        hidePanel = null;
        PanelNewGame.SetActive(false);
        panelWaitsForDialog = true;
    }

    /// <summary>The saved-game dialog closed without an answer: the panel it replaced comes back, opening as it always does.</summary>
    private void OnDialogFinished(string trigger)
    {
        if (trigger != CloseTrigger || !panelWaitsForDialog)
        {
            return;
        }

        panelWaitsForDialog = false;
        PanelNewGame?.SetActive(true);
    }

    /// <summary>The new-game answer: starting anew ends the win streaks; the saved game stays until the new one saves over it.</summary>
    public void OnClick_LoadNewGameMode()
    {
        if (Persistent_PlayerData.Instance is { } player)
        {
            player.GameStatisticBreakStreak(_selectedMode);
        }
        else
        {
            Log.Error("NewGameController: the player record does not exist; no streak was broken");
        }

        LoadGameMode();
    }

    public void LoadGameMode()
    {
        if (Persistent_GameSettings.Instance is { } settings)
        {
            settings.SetGameMode(_selectedMode, false);
            var choice = ThemeChoices[Math.Clamp(_ThemeIndex, 0, ThemeChoices.Count - 1)];
            settings.SetTheme(choice is AnyWords or SurpriseMe ? null : choice, choice == SurpriseMe);
        }

        ContinuePreviousGame(false);
        _sceneLoader?.LoadLevel(UtilNames.Scene_GamePlay);
    }

    /// <summary>
    /// Opens a new game of the difficulty straight away, as a press on the panel followed, when a saved
    /// game exists, by the dialog's new-game answer (the win streaks end; the saved game stays until the
    /// new one saves over it).
    /// </summary>
    public void OpenNewGame(GameMode mode)
    {
        _selectedMode = mode;
        if (ActiveGameData.GameDataFileExist())
        {
            OnClick_LoadNewGameMode();
            return;
        }

        LoadGameMode();
    }

    /// <summary>The main menu's controller, when the main menu is the open scene.</summary>
    public static NewGameController? OfMainMenu(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Scenes.ActiveScene.BuildIndex == 0
            ? runtime.Scenes.FindObject("Canvas")?.GetComponent<NewGameController>()
            : null;
    }

    public void OnClick_ResumeGame()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();

        // A saved game found unreadable when its difficulty was read has been moved aside: there is nothing to resume.
        if (!ActiveGameData.CanResume())
        {
            Log.Warning("NewGameController -> OnClick_ResumeGame: there is no saved game to resume");
            return;
        }

        ContinuePreviousGame(true);
        _sceneLoader?.LoadLevel(UtilNames.Scene_GamePlay);
    }

    public void ContinuePreviousGame(bool continue_game)
    {
        if (Persistent_GameSettings.Instance is { } settings)
        {
            settings._ContinuePreviousGame = continue_game;
        }
        else
        {
            Log.Error("NewGameController: the game settings do not exist");
        }
    }

    public void OnClick_MainMenu()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        _sceneLoader?.LoadLevel(0);
    }

    /// <summary>The panel shows the words chosen last in this run.</summary>
    protected override void OnStart()
    {
        _sceneLoader = SceneLoader.FindFor(this);
        watchedDialog = MsgGameExists;
        if (watchedDialog is not null)
        {
            watchedDialog.Finished += OnDialogFinished;
        }

        var settings = Persistent_GameSettings.Instance;
        var chosen = settings is null ? AnyWords
            : settings._SurpriseCategory ? SurpriseMe
            : settings._Category ?? AnyWords;
        _ThemeIndex = Math.Max(0, IndexOf(chosen));
        ShowTheme();
    }

    protected override void OnDestroy()
    {
        if (watchedDialog is not null)
        {
            watchedDialog.Finished -= OnDialogFinished;
        }
    }

    private static int IndexOf(string choice)
    {
        for (var i = 0; i < ThemeChoices.Count; i++)
        {
            if (ThemeChoices[i] == choice)
            {
                return i;
            }
        }

        return -1;
    }

    private void StepTheme(int by)
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        _ThemeIndex = (((_ThemeIndex + by) % ThemeChoices.Count) + ThemeChoices.Count) % ThemeChoices.Count;
        ShowTheme();
    }

    private void ShowTheme()
    {
        if (txtTheme is not null)
        {
            txtTheme.Text = ThemeChoices[_ThemeIndex];
        }
    }

    private void Select(GameMode mode)
    {
        _selectedMode = mode;
        CheckAndLoadGameMode();
    }

    private IEnumerator HidePanelLater()
    {
        yield return new WaitForSeconds(PanelHideDelay);
        PanelNewGame?.SetActive(false);
        hidePanel = null;
    }
}
