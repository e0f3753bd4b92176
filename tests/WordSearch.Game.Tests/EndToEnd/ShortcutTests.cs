/*
 * Presses the shortcut keys on different screens and checks the panel that opens, the keyboard
 * focus and what happens to a game in progress. Ctrl+N must lead to the menu's new game panel,
 * saving a running game on the way, while F1 and a typed question mark open the key list over a
 * paused game. The last test puts the focus in a text field, where the same keys must do nothing
 * but type. Keys sent with PressKey are followed by a Step before anything is checked.
 */
using WordSearch.Engine.Input;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>The keys that work on every screen: Ctrl+N, F1 and ?, and their silence in a text field.</summary>
public class ShortcutTests
{
    /// <summary>
    /// Only the gameplay row has something to save; the other screens must reach the same panel
    /// without creating a saved game.
    /// </summary>
    [Theory]
    [InlineData("MainMenu")]
    [InlineData(UtilNames.Scene_GamePlay)]
    [InlineData(UtilNames.Scene_Statistics)]
    [InlineData(UtilNames.Scene_WinGame)]
    public void Ctrl_n_opens_the_new_game_panel_and_a_game_in_progress_is_saved_first(string from)
    {
        using var game = new GameRig(81, drawEachFrame: false);
        if (from == UtilNames.Scene_GamePlay)
        {
            game.OpenGame(GameMode.Medium);
            game.FindWords(1);
        }
        else if (from != "MainMenu")
        {
            game.Open(from);
        }

        // Read before the key is pressed, because afterwards the game has given way to the menu.
        var found = from == UtilNames.Scene_GamePlay ? game.WordsFound : [];
        var time = from == UtilNames.Scene_GamePlay ? game.Timer.delta_time : 0f;
        game.Host.Tap(InputKey.N, KeyModifiers.Control);
        game.Host.StepSeconds(0.5f);

        // The panel belongs to the main menu, build index 0, whichever screen the key was pressed
        // on.
        Assert.Equal(0, game.Host.ActiveScene.BuildIndex);
        Assert.NotNull(game.Host.Find("PanelNewGame"));
        // The first difficulty has the focus, so the player can go on by keyboard.
        Assert.Equal("btnEasy", game.Host.Runtime.Focus.Current!.Owner.Name);
        if (from == UtilNames.Scene_GamePlay)
        {
            var saved = ActiveGameData.LoadGameData();
            Assert.Equal(GameMode.Medium, saved.Difficulty);
            Assert.Equal(found, saved.WordsFound);
            // Saved in the frame of the key: the clock stands where that frame left it.
            Assert.InRange(saved.DeltaTimer, time, time + (2f / 60f));
        }
        else
        {
            // No game was in progress, so the shortcut must not leave a file that the menu would
            // offer to resume.
            Assert.False(ActiveGameData.GameDataFileExist());
        }
    }

    /// <summary>
    /// Both ways of asking for the list share one course: open it, check that the game is paused
    /// beneath it, close it with Escape, then open and close it with F1.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void F1_or_a_typed_question_mark_lists_the_keys_pauses_a_game_and_escape_closes_the_list(bool questionMark)
    {
        using var game = new GameRig(82);
        game.OpenGame(GameMode.Easy);
        if (questionMark)
        {
            // A typed question mark arrives as both a character and a key press, so both are sent
            // before the same frame.
            game.Host.TypeText("?");
            game.Host.PressKey(InputKey.Slash, KeyModifiers.Shift);
            game.Host.Step();
        }
        else
        {
            game.Host.Tap(InputKey.F1);
        }

        game.Host.StepSeconds(0.3f);
        Assert.NotNull(game.Host.Find(HelpTemplate.HelpPanelName));
        var texts = game.Host.Renderer.Texts();
        // Looks at the text actually drawn, which is why this rig draws its frames.
        Assert.All(HelpTemplate.Rows, row => Assert.Contains(row.Keys, texts));
        Assert.Contains("Home, Page Up", texts);
        var board = game.Host.Get(BoardTemplates.BoardName).GetComponent<GamePause>()!;
        Assert.True(board.IsPaused);

        // One panel at a time: "Paused" steps aside while the list is open, and comes back after.
        var paused = board.PausedPanel!;
        Assert.False(paused.ActiveSelf);

        // The list keeps the focus while it is open: the board's keys do nothing under it.
        game.Host.Tap(InputKey.Space);
        // Space would begin a selection on the board if the key got through to it.
        Assert.False(game.Controller._GpSelector!._SelectionIsActive);

        game.Host.Tap(InputKey.Escape);
        game.Host.StepSeconds(0.5f);
        Assert.Null(game.Host.Find(HelpTemplate.HelpPanelName));
        // Escape closes the list alone: it neither leaves the game nor ends the pause.
        Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);
        Assert.True(board.IsPaused);
        Assert.True(paused.ActiveSelf);

        // F1 again opens it again, and F1 closes it.
        game.Host.Tap(InputKey.F1);
        game.Host.StepSeconds(0.3f);
        Assert.NotNull(game.Host.Find(HelpTemplate.HelpPanelName));
        game.Host.Tap(InputKey.F1);
        game.Host.StepSeconds(0.5f);
        Assert.Null(game.Host.Find(HelpTemplate.HelpPanelName));
    }

    /// <summary>
    /// Each shortcut is pressed while the title field has the focus, and again partly after it has
    /// lost it, to show that the field was what held the keys back.
    /// </summary>
    [Fact]
    public void In_a_text_field_the_shortcut_keys_are_typing_and_tab_leaves_the_field()
    {
        using var game = new GameRig(83, drawEachFrame: false);
        game.Open(UtilNames.Scene_CreatePuzzle);
        var field = game.Host.Get("fldTitle").GetComponent<UiTextField>()!;
        game.Host.Click(field.Owner);
        Assert.True(game.Host.Runtime.Input.IsTextFieldFocused);
        Assert.Same(field, game.Host.Runtime.Focus.Current);

        // The characters and the key presses are sent separately: the characters must reach the
        // field, and the presses for P, question mark and F1 must set nothing off.
        game.Host.TypeText("p?");
        game.Host.PressKey(InputKey.P);
        game.Host.PressKey(InputKey.Slash, KeyModifiers.Shift);
        game.Host.PressKey(InputKey.F1);
        game.Host.Step();
        game.Host.Tap(InputKey.N, KeyModifiers.Control);
        game.Host.StepSeconds(0.3f);
        // Exactly the two characters typed: no shortcut has added to the text, opened the list or
        // changed the scene.
        Assert.Equal("p?", field.Text);
        Assert.Null(game.Host.Find(HelpTemplate.HelpPanelName));
        Assert.Equal(UtilNames.Scene_CreatePuzzle, game.Scene);

        // Tab goes on to the words field, which takes the keyboard in turn, then to the first button.
        game.Host.Tap(InputKey.Tab);
        var words = game.Host.Get("fldWords").GetComponent<UiTextField>()!;
        Assert.False(field.IsFocused);
        Assert.True(words.IsFocused);
        game.Host.Tap(InputKey.Tab);
        Assert.False(words.IsFocused);
        // A button can hold the focus without taking typed text, so the shortcuts are live again
        // from here.
        Assert.IsType<UiButton>(game.Host.Runtime.Focus.Current);
        Assert.False(game.Host.Runtime.Input.IsTextFieldFocused);
        // The same key that was ignored in the field now opens the list.
        game.Host.Tap(InputKey.F1);
        game.Host.StepSeconds(0.3f);
        Assert.NotNull(game.Host.Find(HelpTemplate.HelpPanelName));
    }
}
