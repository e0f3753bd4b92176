/*
 * Plays the game with gamepad input alone: moving through the menus, finding words, pausing,
 * asking for hints, and pulling the pad out. Tests put pad states into the host and step frames,
 * then read the focus, the scene or the board cursor. FindWithPad turns a run of board cells into
 * cursor steps, StepFrom works out each direction and Move carries it out with the stick or the
 * D-pad. A held state lasts until another is set, so a press needs a release and a step before the
 * next one can count.
 */
using WordSearch.Engine.Input;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Gamepad;

/// <summary>The game played with a pad alone: its states go into the host's input, as the window's reader hands them on.</summary>
public class GamepadPlayTests
{
    private const string PadName = "Xbox Wireless Controller";

    [Fact]
    public void A_whole_game_is_won_with_the_pad_alone_from_the_menu_to_the_win_screen()
    {
        using var game = new GameRig(81, drawEachFrame: false);
        // A pad with nothing held is connected first, and one step lets the menu put the focus on
        // its first button.
        game.Host.SetGamepad(GamepadState.Held(GamepadButtons.None, name: PadName));
        game.Host.Step();
        Assert.Equal("btnNewGame", Focused(game));
        Tap(game, GamepadButtons.A);
        // Gives the new game panel time to open and take the focus; the next A would otherwise go
        // to the menu behind it.
        game.Host.StepSeconds(0.3f);
        Assert.Equal("btnEasy", Focused(game));
        Tap(game, GamepadButtons.A);
        game.Host.Step();
        Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);

        // Half the words with the stick (diagonals too), half with the D-pad.
        var words = game.Words;
        for (var i = 0; i < words.Count; i++)
        {
            // Even words use the stick and odd ones the D-pad, so both ways of moving meet in one
            // game.
            FindWithPad(game, game.FindOnBoard(words[i]), stick: i % 2 == 0);
        }

        game.Host.Step(2);
        Assert.Equal(UtilNames.Scene_WinGame, game.Scene);
        Assert.Equal(1, GameRig.Player.GetStatistic(GameMode.Easy)!.Games_Finished);
        Assert.Equal(InputDevice.Gamepad, game.Host.Runtime.Input.LastDevice);
    }

    public enum Screen
    {
        NewGamePanel,
        DailyCalendar,
        CreatePuzzle,
        Statistics,
        Settings,
        GamePlay,
        WinGame,
    }

    /// <summary>From the main menu to each screen and back, with the focus moved by the D-pad or the bumpers, A to press, B to go back.</summary>
    [Theory]
    [InlineData(Screen.NewGamePanel, "btnNewGame", GamepadButtons.DPadDown)]
    [InlineData(Screen.DailyCalendar, "btnDailyPuzzle", GamepadButtons.DPadDown)]
    [InlineData(Screen.CreatePuzzle, "btnCreatePuzzle", GamepadButtons.RightBumper)]
    [InlineData(Screen.Statistics, "btnStatistics", GamepadButtons.RightBumper)]
    [InlineData(Screen.Settings, "btnSettings", GamepadButtons.LeftBumper)]
    [InlineData(Screen.GamePlay, "btnNewGame", GamepadButtons.DPadUp)]
    [InlineData(Screen.WinGame, "btnNewGame", GamepadButtons.DPadDown)]
    public void Every_screen_is_reached_and_left_with_the_pad_alone(Screen screen, string button, GamepadButtons move)
    {
        using var game = new GameRig(82, drawEachFrame: false);
        game.Host.SetGamepad(GamepadState.Held(GamepadButtons.None, name: PadName));
        game.Host.Step();
        FocusWith(game, button, move);
        Tap(game, GamepadButtons.A);
        game.Host.StepSeconds(0.5f);
        switch (screen)
        {
            case Screen.NewGamePanel:
                Assert.NotNull(game.Host.Find("PanelNewGame"));
                break;
            case Screen.GamePlay or Screen.WinGame:
                // The first A only opened the new game panel; this one presses the button focused
                // in it and starts the game.
                Tap(game, GamepadButtons.A);
                game.Host.Step(2);
                Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);
                if (screen == Screen.WinGame)
                {
                    foreach (var word in game.Words)
                    {
                        FindWithPad(game, game.FindOnBoard(word), stick: false);
                    }

                    game.Host.Step(2);
                    Assert.Equal(UtilNames.Scene_WinGame, game.Scene);
                }
                else
                {
                    // A word half made: B drops it first, and only then means back.
                    Tap(game, GamepadButtons.DPadRight);
                    Tap(game, GamepadButtons.A);
                    Tap(game, GamepadButtons.DPadRight);
                    Assert.True(game.Controller._GpSelector!._SelectionIsActive);
                    Tap(game, GamepadButtons.B);
                    Assert.False(game.Controller._GpSelector!._SelectionIsActive);
                    Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);
                }

                break;
            default:
                Assert.Equal(Expected(screen), game.Scene);
                break;
        }

        // One B must be enough from each of these places, including the game whose half-made word
        // was already dropped. The wait covers the change of scene or the closing of the panel.
        Tap(game, GamepadButtons.B);
        game.Host.StepSeconds(0.6f);
        Assert.Equal(0, game.Host.ActiveScene.BuildIndex);
        Assert.Null(game.Host.Find("PanelNewGame"));
    }

    [Fact]
    public void A_pad_plugged_in_mid_game_works_at_once_and_pulling_it_out_pauses_the_game()
    {
        using var game = new GameRig(83, drawEachFrame: false);
        game.OpenGame(GameMode.Easy);
        // The board's keyboard selection has the focus once a game opens, and the pad moves the
        // same cursor as the keys. The cast fails if something else holds the focus.
        var keys = (GP_KeyboardSelection)game.Host.Runtime.Focus.Current!;
        var pause = FindPause(game);
        game.Host.Tap(InputKey.Right);
        Assert.Equal(55, keys.CursorIndex);

        // The first frame the pad is there, its D-pad moves the cursor.
        game.Host.SetGamepad(GamepadState.Held(GamepadButtons.DPadUp, name: "Wireless Controller"));
        game.Host.Step();
        // The Easy board has ten columns, so one row up from 55 is 55 - 10 = 45. The button is
        // already down when the pad first appears, so no idle frame is needed before it counts.
        Assert.Equal(45, keys.CursorIndex);
        // Lets go of the D-pad, so the arrow is not still held during the taps that follow.
        game.Host.SetGamepad(GamepadState.Held(GamepadButtons.None, name: "Wireless Controller"));
        game.Host.Step();

        // Start pauses and goes on; Y asks for a hint.
        Tap(game, GamepadButtons.Start);
        Assert.True(pause.IsPaused);
        Tap(game, GamepadButtons.Start);
        Assert.False(pause.IsPaused);
        var hints = GameRig.Player.HintsAvailable;
        Tap(game, GamepadButtons.Y);
        Assert.Equal(hints - 1, GameRig.Player.HintsAvailable);

        // Pulled out: the game pauses and its clock stands.
        game.Host.SetGamepad(GamepadState.None);
        game.Host.Step();
        Assert.True(pause.IsPaused);
        // Read after the pause has set in, so two seconds of frames must leave the clock at
        // exactly this value.
        var clock = game.Timer.GetCurrentTime_Float();
        game.Host.StepSeconds(2f);
        Assert.Equal(clock, game.Timer.GetCurrentTime_Float());
    }

    /// <summary>
    /// The pause component may sit under any root of the scene, so each is searched; First throws
    /// when there is none.
    /// </summary>
    private static GamePause FindPause(GameRig game) =>
        game.Host.ActiveScene.Roots.Select(r => r.GetComponentInChildren<GamePause>()).First(p => p is not null)!;

    /// <summary>
    /// Covers only the screens that are scenes of their own and need no further steps; the others
    /// are handled by their own cases in the test and would throw here.
    /// </summary>
    private static string Expected(Screen screen) => screen switch
    {
        Screen.DailyCalendar => DailyCalendarScene.SceneName,
        Screen.CreatePuzzle => UtilNames.Scene_CreatePuzzle,
        Screen.Statistics => UtilNames.Scene_Statistics,
        Screen.Settings => UtilNames.Scene_Settings,
        _ => throw new ArgumentOutOfRangeException(nameof(screen)),
    };

    private static string? Focused(GameRig game) => game.Host.Runtime.Focus.Current?.Owner.Name;

    private static void Tap(GameRig game, GamepadButtons buttons) => game.Host.PadTap(buttons);

    private static void FocusWith(GameRig game, string button, GamepadButtons move)
    {
        for (var i = 0; Focused(game) != button; i++)
        {
            // The limit of 30 moves turns a button that cannot be reached into a failure that
            // names where the focus stuck, instead of an endless loop.
            Assert.True(i < 30, $"{move} never reached \"{button}\" (at \"{Focused(game)}\")");
            Tap(game, move);
        }
    }

    /// <summary>Walks the cursor to the run's first cell, anchors with A, stretches to its last cell, hands it in with A.</summary>
    private static void FindWithPad(GameRig game, IReadOnlyList<int> run, bool stick)
    {
        var keys = (GP_KeyboardSelection)game.Host.Runtime.Focus.Current!;
        var columns = game.Controller._GpSelector!._Columns;
        // Without a visible cursor there is no cell to count from, so one move brings it up. Where
        // it lands does not matter, as the walk below starts from wherever it is.
        if (keys.CursorIndex < 0 || game.Host.Find(PlayTemplates.KeyboardCursorName) is null)
        {
            Move(game, (-1, 0), stick);
        }

        for (var i = 0; keys.CursorIndex != run[0]; i++)
        {
            Assert.True(i < 40, "the cursor never reached the word");
            // The direction is worked out anew at each step: diagonal until a row or column
            // matches, then straight. From 55 to 72 with ten columns the cursor goes 64, 73, 72.
            Move(game, StepFrom(keys.CursorIndex, run[0], columns), stick);
        }

        Tap(game, GamepadButtons.A);
        // A word lies in a straight line, so the step between its first two cells holds for the
        // whole run. The run needs at least two cells.
        var step = StepFrom(run[0], run[1], columns);
        for (var i = 1; i < run.Count; i++)
        {
            Move(game, step, stick);
        }

        // Checked before the word is handed in, so a skipped or doubled step is reported here and
        // not as a word that was not found.
        Assert.Equal(run[^1], keys.CursorIndex);
        Tap(game, GamepadButtons.A);
        game.Host.Step(5);
    }

    /// <summary>
    /// Splits each index into row and column and keeps only the signs. With ten columns, 55 to 73
    /// is two rows down and two columns left, which gives (1, -1).
    /// </summary>
    private static (int Rows, int Columns) StepFrom(int from, int to, int columns) =>
        (Math.Sign((to / columns) - (from / columns)), Math.Sign((to % columns) - (from % columns)));

    /// <summary>One step of the cursor: the stick pushed that way and let go, or the D-pad's arrows.</summary>
    private static void Move(GameRig game, (int Rows, int Columns) step, bool stick)
    {
        if (stick)
        {
            // Positive Y is down, as with rows, and a diagonal pushes both axes at once.
            game.Host.SetGamepad(GamepadState.Held(GamepadButtons.None, step.Columns * 0.8f, step.Rows * 0.8f, PadName));
            game.Host.Step();
            // The stick comes back near the centre but not to exact zero, so this small rest has
            // to count as let go. Without it the next push would be the same one still held.
            game.Host.SetGamepad(GamepadState.Held(GamepadButtons.None, 0.05f, -0.03f, PadName));
            game.Host.Step();
            return;
        }

        // Row and column arrows are joined into one tap, so (1, -1) presses down and left together
        // and moves diagonally in a single step.
        var buttons = GamepadButtons.None;
        buttons |= step.Rows < 0 ? GamepadButtons.DPadUp : step.Rows > 0 ? GamepadButtons.DPadDown : GamepadButtons.None;
        buttons |= step.Columns < 0 ? GamepadButtons.DPadLeft : step.Columns > 0 ? GamepadButtons.DPadRight : GamepadButtons.None;
        Tap(game, buttons);
    }
}
