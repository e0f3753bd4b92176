/*
 * Drives the on-screen keyboard through a headless game, with pad taps for the first two tests and
 * the mouse for the third. Each test opens the create screen, brings a text field into editing and
 * reads the result from the field's own text. Type and PressNamed do the typing: they look a key
 * up in PadKeyboard.Layout, steer the keyboard's current key to it with the D-pad and press A. The
 * keyboard must be open before Keyboard is called, since it is fetched from the screen by name.
 */
using WordSearch.Engine.Input;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Game.Common;
using WordSearch.Game.Gamepad;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Gamepad;

/// <summary>The on-screen keyboard: the create screen's fields and Play a Code filled in with a pad alone.</summary>
public class PadKeyboardTests
{
    private const string PadName = "Xbox Wireless Controller";

    [Fact]
    public void The_words_are_typed_with_the_pad_and_the_pad_moves_on_past_the_field_afterwards()
    {
        // Everything checked here is component state, not draw commands, so the frames need no
        // drawing.
        using var game = new GameRig(95, drawEachFrame: false);
        game.Open(UtilNames.Scene_CreatePuzzle);
        game.Host.SetGamepad(GamepadState.Held(GamepadButtons.None, name: PadName));
        game.Host.Step();
        var words = game.Host.Get("fldWords").GetComponent<UiTextField>()!;

        // Over the fields with the D-pad: neither takes the keyboard, so the pad never gets stuck in one.
        for (var i = 0; !ReferenceEquals(game.Host.Runtime.Focus.Current, words); i++)
        {
            // The bound turns a focus order that misses the field into a failed test instead of an
            // endless loop.
            Assert.True(i < 20, "the D-pad never reached the words");
            game.Host.PadTap(GamepadButtons.DPadDown);
            Assert.False(game.Host.Runtime.Input.IsTextFieldFocused);
        }

        game.Host.PadTap(GamepadButtons.A);
        game.Host.StepSeconds(0.3f);
        var keyboard = Keyboard(game);
        Assert.True(keyboard.IsOpen);
        // The keyboard itself holds the focus, so the D-pad now walks its keys and not the
        // controls of the screen behind it.
        Assert.Same(keyboard, game.Host.Runtime.Focus.Current);

        // Letters with A, a slip taken back with X, a space with Y, and a new line with the Enter key.
        Type(game, keyboard, "CAX");
        game.Host.PadTap(GamepadButtons.X);
        Type(game, keyboard, "T");
        game.Host.PadTap(GamepadButtons.Y);
        Type(game, keyboard, "DOG");
        PressNamed(game, keyboard, PadKeyboard.EnterKey);
        Type(game, keyboard, "BIRD");
        // CAX loses its X and gains a T, Y adds the space, DOG follows, and Enter breaks the line
        // before BIRD. Enter adds a line in this field, whereas in the code field below it hands
        // the text in.
        Assert.Equal("CAT DOG\nBIRD", words.Text);
        // The preview is one line: the line break shows as a space and an underscore marks the
        // end. EndsWith leaves open what stands in front of the text.
        Assert.EndsWith("CAT DOG BIRD_", keyboard.Preview!.Text, StringComparison.Ordinal);

        // Start is done: the keyboard goes, the focus is back on the field, and the D-pad moves on.
        game.Host.PadTap(GamepadButtons.Start);
        game.Host.StepSeconds(0.4f);
        Assert.False(keyboard.IsOpen);
        Assert.Same(words, game.Host.Runtime.Focus.Current);
        // One more step shows that returning the focus to the field has not trapped the pad there.
        game.Host.PadTap(GamepadButtons.DPadDown);
        Assert.NotSame(words, game.Host.Runtime.Focus.Current);
        Assert.Equal(UtilNames.Scene_CreatePuzzle, game.Scene);
    }

    [Fact]
    public void Play_a_code_opens_the_keyboard_at_once_and_its_enter_hands_the_code_in()
    {
        using var game = new GameRig(96, drawEachFrame: false);
        game.Open(UtilNames.Scene_CreatePuzzle);
        game.Host.SetGamepad(GamepadState.Held(GamepadButtons.None, name: PadName));
        game.Host.Step();
        // The focus may be empty before the first tap; the null-conditional access counts that as
        // not there yet, so the loop goes on tapping.
        for (var i = 0; game.Host.Runtime.Focus.Current?.Owner.Name != "btnPlayCode"; i++)
        {
            Assert.True(i < 30, "the D-pad never reached Play a Code");
            game.Host.PadTap(GamepadButtons.DPadDown);
        }

        game.Host.PadTap(GamepadButtons.A);
        game.Host.StepSeconds(0.4f);
        var keyboard = Keyboard(game);
        Assert.True(keyboard.IsOpen);
        var field = game.Host.Get("fldCode").GetComponent<UiTextField>()!;
        // Nobody pressed the field: opening the dialog was enough to tie the keyboard to it.
        Assert.Same(field, keyboard.Field);

        Type(game, keyboard, "WS-12");
        Assert.Equal("WS-12", field.Text);
        PressNamed(game, keyboard, PadKeyboard.EnterKey);
        game.Host.StepSeconds(0.4f);
        Assert.False(keyboard.IsOpen);
        var message = game.Host.Get("txtCodeMessage").GetComponent<Engine.Ui.Text.UiText>()!.Text;
        // The prompt to paste a code must be absent, which shows that the typed text reached the
        // dialog. What the message says instead is not checked, only that the game stays on this
        // screen.
        Assert.DoesNotContain("Paste the code", message, StringComparison.Ordinal);
        Assert.Equal(UtilNames.Scene_CreatePuzzle, game.Scene);

        // B closes the keyboard if open, then the dialog; a second B leaves the screen.
        game.Host.PadTap(GamepadButtons.B);
        // Enter has already closed the keyboard, so this first B goes to the dialog.
        game.Host.StepSeconds(0.4f);
        Assert.Null(game.Host.Find("dlgCode"));
        game.Host.PadTap(GamepadButtons.B);
        game.Host.StepSeconds(0.6f);
        Assert.Equal(0, game.Host.ActiveScene.BuildIndex);
    }

    [Fact]
    public void The_mouse_presses_its_keys_and_a_field_pressed_with_the_mouse_takes_the_keyboard_as_ever()
    {
        using var game = new GameRig(97, drawEachFrame: false);
        game.Open(UtilNames.Scene_CreatePuzzle);
        var title = game.Host.Get("fldTitle").GetComponent<UiTextField>()!;
        game.Click("fldTitle");
        Assert.True(title.IsFocused);
        // With the mouse as the last input the field takes the real keyboard, and no on-screen one
        // is created.
        Assert.Null(game.Host.Find(KitPadKeyboard.Name));

        // The field gives up the focus first, and a pad tap makes the pad the last input. Only
        // then is Edit called, so the same field now opens the on-screen keyboard.
        title.Blur();
        game.Host.SetGamepad(GamepadState.Held(GamepadButtons.None, name: PadName));
        game.Host.PadTap(GamepadButtons.DPadDown);
        title.Edit();
        game.Host.StepSeconds(0.3f);
        var keyboard = Keyboard(game);
        // The first click already makes the mouse the last input, so the second letter also proves
        // that the keyboard stays open and usable.
        game.Click("keyQ");
        game.Click("keyI");
        Assert.Equal("QI", title.Text);
    }

    private static PadKeyboard Keyboard(GameRig game) => game.Host.Get(KitPadKeyboard.Name).GetComponent<PadKeyboard>()!;

    /// <summary>Walks the pad's key to each letter (down the rows, then along), presses A.</summary>
    private static void Type(GameRig game, PadKeyboard keyboard, string text)
    {
        foreach (var c in text)
        {
            PressNamed(game, keyboard, c.ToString());
        }
    }

    /// <summary>
    /// Settles the row first and the column second, reading the keyboard's position again after
    /// each tap. In that order, whatever a change of row does to the column is made good by the
    /// second loop. The key must be in the layout, and the bounds of 10 and 12 taps stop a walk
    /// that never arrives.
    /// </summary>
    private static void PressNamed(GameRig game, PadKeyboard keyboard, string key)
    {
        var row = Array.FindIndex(PadKeyboard.Layout, r => r.Contains(key));
        Assert.True(row >= 0, $"no key \"{key}\"");
        for (var i = 0; keyboard.Row != row; i++)
        {
            Assert.True(i < 10);
            game.Host.PadTap(keyboard.Row < row ? GamepadButtons.DPadDown : GamepadButtons.DPadUp);
        }

        var column = Array.IndexOf(PadKeyboard.Layout[row], key);
        for (var i = 0; keyboard.Column != column; i++)
        {
            Assert.True(i < 12);
            game.Host.PadTap(keyboard.Column < column ? GamepadButtons.DPadRight : GamepadButtons.DPadLeft);
        }

        Assert.Equal(key, keyboard.CurrentKey);
        game.Host.PadTap(GamepadButtons.A);
    }
}
