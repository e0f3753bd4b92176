using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Game.Common;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// The one pause of a game, read by the clock, the "Paused" panel and the switch in the top bar. The
/// switch's cross pauses and its box resumes; P (Start on a pad) pauses and resumes; a click on the
/// panel resumes. The game pauses by itself when the window loses the keyboard or is minimised, when
/// the pad goes away, and a resumed saved game
/// opens paused, so its clock starts only when the player is back. A full-window ad pauses it too, and
/// its closing lets the game go on. While paused the clock stands, the letters and lines are hidden
/// under the panel and the board takes no selection.
/// </summary>
public sealed class GamePause : Component
{
    // Paused because an ad took the window; the ad's closing resumes, unless the player left meanwhile.
    private bool pausedByAd;

    // The list of keys is open in front of the board.
    private bool helpInFront;

    public TimerController? _timerController;
    public ToggleButton? _toggle;
    public GP_Selection? _selection;

    /// <summary>The panel over the board, shown while paused.</summary>
    public ScreenObject? PausedPanel;

    /// <summary>Hidden while paused: the cells with their letters, and the lines.</summary>
    public List<GroupAlpha> HiddenWhilePaused = [];

    public bool IsPaused { get; private set; }

    public void Pause() => Set(true);

    public void Resume() => Set(false);

    public void OnGameStateToggleChange(GamePlayToggleState toggle) => Set(toggle == GamePlayToggleState.Cross);

    // Raised only when a saved game is restored: the player comes back to a paused game.
    public void OnUpdateTimer(float deltaTime) => Set(true);

    protected override void OnEnable()
    {
        EventsGeneral.OnGameStateToggleChange += OnGameStateToggleChange;
        EventsGeneral.OnUpdateTimer += OnUpdateTimer;
    }

    protected override void OnDisable()
    {
        EventsGeneral.OnGameStateToggleChange -= OnGameStateToggleChange;
        EventsGeneral.OnUpdateTimer -= OnUpdateTimer;
    }

    // The switch sets its own look when it starts; a game restored before that must show paused.
    protected override void OnStart() => Apply();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            pausedByAd = false;
            Set(true);
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            pausedByAd = false;
            Set(true);
        }
    }

    protected override void OnFrame(float deltaTime)
    {
        if (Runtime is not { } runtime)
        {
            return;
        }

        // A modal scope in front is a full-window ad: nothing of the game can be seen or touched.
        var adInFront = runtime.Focus.Scope is { Modal: true };
        if (adInFront && !IsPaused)
        {
            pausedByAd = true;
            Set(true);
        }
        else if (!adInFront && pausedByAd)
        {
            pausedByAd = false;
            Set(false);
        }

        // The pad the player held went away (a flat battery, a pulled cable): the clock must not run on.
        if (runtime.Input.GamepadUnplugged)
        {
            pausedByAd = false;
            Set(true);
        }

        // One panel at a time: the list of keys, while open, stands in for the "Paused" panel.
        var covered = HelpIsOpen(runtime);
        if (covered != helpInFront)
        {
            helpInFront = covered;
            Apply();
        }

        if (runtime.Focus.TextFieldFocused)
        {
            return;
        }

        foreach (var key in runtime.Input.KeysPressed)
        {
            if (key is { Key: InputKey.P, Modifiers: KeyModifiers.None or KeyModifiers.Shift })
            {
                runtime.Input.Consume(key);
                Set(!IsPaused);
                return;
            }
        }
    }

    private static bool HelpIsOpen(EngineRuntime runtime)
    {
        foreach (var root in runtime.Scenes.ActiveScene.Roots)
        {
            if (root.GetComponent<HelpPanel>() is { IsOpen: true })
            {
                return true;
            }
        }

        return false;
    }

    private void Set(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        Apply();
    }

    private void Apply()
    {
        if (IsPaused)
        {
            _timerController?.PauseTimer();
            _selection?.CancelSelection();
        }
        else
        {
            _timerController?.UnpauseTimer();
        }

        _toggle?.ShowState(!IsPaused);
        PausedPanel?.SetActive(IsPaused && !helpInFront);
        foreach (var group in HiddenWhilePaused)
        {
            group.Alpha = IsPaused ? 0f : 1f;
        }
    }
}
