/*
 * Drives text fields through a headless host the way a player would, with clicks, drags, keys and
 * typed text, and checks the outcome. Fields builds a scene with two fields, and Key sends one key
 * and runs a frame. Results are read from the field's own state (text, caret, selection), from the
 * runtime's input, which knows the field that has the keyboard, and from the renderer's commands
 * of the last frame. Typed text and keys take effect on a frame step, so each has to be followed
 * by one before it is checked.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Input;
using WordSearch.Engine.Ui.Controls;

namespace WordSearch.Engine.Tests.Ui.Controls;

public class UiTextFieldTests
{
    // The fake font: every letter 0.6 of the size wide, so 24 units at size 40.
    private const float Letter = 24f;
    /// <summary>
    /// The field's left edge at 100 plus the 24 units kept free inside the box: where the first
    /// letter starts on the screen.
    /// </summary>
    private const float Left = 100f + 24f;
    /// <summary>
    /// Outside both fields, which end at x = 700, so a press here hits neither.
    /// </summary>
    private static readonly Vector2 Away = new(900, 1800);

    /// <summary>
    /// Builds the field under test at (100, 100), 600 wide and 120 high, or 400 high with several
    /// lines, and a second one-line field far from it to take the focus. Both are captured while
    /// the scene is built, hence the null! starts. The caller disposes the host.
    /// </summary>
    private static (HeadlessHost Host, UiTextField Field, UiTextField Other) Fields(bool multiline = false, int maxLength = 100)
    {
        UiTextField field = null!;
        UiTextField other = null!;
        var host = UiTestScene.Start(s =>
        {
            var o = UiTestScene.At("Field", 100, 100, 600, multiline ? 400 : 120);
            field = o.AddComponent<UiTextField>(f =>
            {
                f.Multiline = multiline;
                f.MaxLength = maxLength;
                f.Placeholder = "Your words";
            });
            s.Add(o);
            var p = UiTestScene.At("Other", 100, 1000, 600, 120);
            other = p.AddComponent<UiTextField>();
            s.Add(p);
        });
        return (host, field, other);
    }

    // A point on the first line of the field, before the given character.
    private static Vector2 Before(int index, float lineTopY = 160f) => new(Left + (index * Letter) + 1f, lineTopY);

    /// <summary>
    /// Sends a key as a key only, not as text, and runs one frame so that the field has handled it
    /// and been drawn again when this returns.
    /// </summary>
    private static void Key(HeadlessHost host, InputKey key, KeyModifiers modifiers = KeyModifiers.None)
    {
        host.PressKey(key, modifiers);
        host.Step();
    }

    [Fact]
    public void A_press_takes_the_keyboard_typing_goes_in_and_a_press_elsewhere_gives_it_back()
    {
        var (host, field, _) = Fields();
        using (host)
        {
            var changes = 0;
            field.TextChanged += () => changes++;
            // No field has the keyboard yet, so this text must go nowhere, and must not turn up
            // later once the field is focused.
            host.TypeText("lost");
            host.Step();
            Assert.Equal(string.Empty, field.Text);
            Assert.False(host.Runtime.Input.IsTextFieldFocused);

            host.Click(host.Get("Field"));
            Assert.True(field.IsFocused);
            Assert.True(host.Runtime.Input.IsTextFieldFocused);
            host.TypeText("cat");
            host.Step();
            Key(host, InputKey.Backspace);
            host.TypeText("r");
            host.Step();
            Assert.Equal("car", field.Text);
            // One change for each edit, not for each letter: "cat" typed in one frame, the
            // Backspace, and the "r".
            Assert.Equal(3, changes);

            host.Click(Away);
            Assert.False(field.IsFocused);
            Assert.False(host.Runtime.Input.IsTextFieldFocused);
            host.TypeText("x");
            host.Step();
            Assert.Equal("car", field.Text);
        }
    }

    [Fact]
    public void Focus_moves_from_field_to_field_and_only_one_has_the_keyboard()
    {
        var (host, field, other) = Fields();
        using (host)
        {
            host.Click(host.Get("Field"));
            host.Click(host.Get("Other"));
            Assert.False(field.IsFocused);
            Assert.True(other.IsFocused);
            Assert.Same(other, host.Runtime.Input.TextFocus);
            host.TypeText("b");
            host.Step();
            Assert.Equal(("", "b"), (field.Text, other.Text));

            // Hidden, a field gives the keyboard back.
            other.Owner.SetActive(false);
            // No frame is run after the field is hidden, so the keyboard has to be given back at
            // once and not on the next step.
            Assert.False(host.Runtime.Input.IsTextFieldFocused);
        }
    }

    [Fact]
    public void Tab_and_Escape_are_left_to_the_screen_while_editing_keys_are_taken()
    {
        var (host, field, other) = Fields();
        using (host)
        {
            var submitted = 0;
            field.Submitted += () => submitted++;
            field.Text = "word";
            host.Click(host.Get("Field"));
            // Escape must leave both the text and the focus alone, so that a screen can use the
            // key for itself.
            Key(host, InputKey.Escape);
            Assert.Equal("word", field.Text);
            Assert.True(field.IsFocused);

            // Tab and Shift+Tab move the keyboard to the next field and back, typing nothing.
            Key(host, InputKey.Tab);
            Assert.True(other.IsFocused);
            Assert.False(field.IsFocused);
            Key(host, InputKey.Tab, KeyModifiers.Shift);
            Assert.True(field.IsFocused);
            Assert.Equal("word", field.Text);
            Assert.Equal(string.Empty, other.Text);

            // One line: Enter submits and adds nothing.
            Key(host, InputKey.Enter);
            Assert.Equal(1, submitted);
            Assert.Equal("word", field.Text);
        }
    }

    [Fact]
    public void The_pointer_places_the_caret_and_a_drag_or_shift_press_selects()
    {
        var (host, field, _) = Fields();
        using (host)
        {
            field.Text = "abcdef";
            // Before(2) is 124 + 48 + 1 = 173, one unit past the second letter, so the nearest gap
            // between letters is the one at index 2.
            host.Click(Before(2));
            Assert.Equal(2, field.Caret);

            // The selection runs from where the drag began to where it ended, 1 to 5; the point at
            // 3 is only passed on the way.
            host.Drag(Before(1), Before(3), Before(5));
            Assert.Equal((1, 5), (field.SelectionStart, field.SelectionEnd));
            Assert.Equal("bcde", field.SelectedText);

            host.Click(Before(0));
            // The plain click before this sets the fixed end of the selection at 0. Shift is held
            // for the second click only, which moves the caret to 4 and keeps that end; released
            // again, it cannot affect later input.
            host.Runtime.Input.HeldModifiers = KeyModifiers.Shift;
            host.Click(Before(4));
            host.Runtime.Input.HeldModifiers = KeyModifiers.None;
            Assert.Equal("abcd", field.SelectedText);

            // The selection is drawn under the text, from its first to its last character.
            var box = host.Renderer.Commands.Where(c => c.Kind == DrawKind.FillRect).Select(c => c.Rect).ToList();
            // Drawn rectangles are relative to the field, not to the screen: the selection starts
            // at the padding, 24, and is four letters, 96 units, wide.
            Assert.Contains(box, r => Math.Abs(r.X - 24f) < 0.01f && Math.Abs(r.Width - (4 * Letter)) < 0.01f);
        }
    }

    [Fact]
    public void Shift_arrows_select_and_the_clipboard_copies_cuts_and_pastes()
    {
        var (host, field, _) = Fields();
        using (host)
        {
            field.Text = "one two";
            host.Click(host.Get("Field"));
            // End puts the caret at 7, so three steps left with Shift select 4 to 7, the word
            // "two".
            Key(host, InputKey.End);
            Key(host, InputKey.Left, KeyModifiers.Shift);
            Key(host, InputKey.Left, KeyModifiers.Shift);
            Key(host, InputKey.Left, KeyModifiers.Shift);
            Assert.Equal("two", field.SelectedText);

            Key(host, InputKey.C, KeyModifiers.Control);
            Assert.Equal("two", host.Clipboard.GetText());
            Key(host, InputKey.X, KeyModifiers.Control);
            // The cut removes the three letters only; the space before them stays, and is the one
            // seen at the end of "twoone " after the paste at the start.
            Assert.Equal("one ", field.Text);

            Key(host, InputKey.Home);
            string? pasted = null;
            field.Pasted += t => pasted = t;
            Key(host, InputKey.V, KeyModifiers.Control);
            Assert.Equal("twoone ", field.Text);
            Assert.Equal("two", pasted);

            Key(host, InputKey.A, KeyModifiers.Control);
            // Control+A has selected the whole text, so this paste replaces it. A one-line field
            // cannot hold a line break, and the pair \r\n must become one space, not two.
            host.Clipboard.SetText("new\r\nline");
            Key(host, InputKey.V, KeyModifiers.Control);
            Assert.Equal("new line", field.Text);

            // A plain C or V is a letter, typed as text, not a shortcut.
            Key(host, InputKey.V);
            Assert.Equal("new line", field.Text);
        }
    }

    [Fact]
    public void A_paste_past_the_limit_is_cut_off()
    {
        var (host, field, _) = Fields(maxLength: 6);
        using (host)
        {
            host.Click(host.Get("Field"));
            host.Clipboard.SetText("abcdefghij");
            // Ten letters are pasted into room for six: the first six are kept, where refusing the
            // whole paste would leave the field empty. The "x" typed afterwards finds no room.
            Key(host, InputKey.V, KeyModifiers.Control);
            Assert.Equal("abcdef", field.Text);
            host.TypeText("x");
            host.Step();
            Assert.Equal("abcdef", field.Text);
        }
    }

    [Fact]
    public void Several_lines_take_Enter_and_move_up_and_down_by_position()
    {
        var (host, field, _) = Fields(multiline: true);
        using (host)
        {
            host.Click(host.Get("Field"));
            host.TypeText("apple");
            host.Step();
            Key(host, InputKey.Enter);
            host.TypeText("fig");
            host.Step();
            Assert.Equal("apple\nfig", field.Text);

            Key(host, InputKey.Up);
            // The caret stood after "fig", three letters in. All letters are equally wide, so the
            // same position on the line above is index 3 of "apple".
            Assert.Equal(3, field.Caret);
            Key(host, InputKey.End);
            // From the end of "apple", index 5, the line below is too short to offer the same
            // position, so the caret stops at its end, index 9. The selection then takes in the
            // line break, and deleting it joins the lines.
            Key(host, InputKey.Down, KeyModifiers.Shift);
            Assert.Equal("\nfig", field.SelectedText);
            Key(host, InputKey.Delete);
            Assert.Equal("apple", field.Text);
        }
    }

    [Fact]
    public void Empty_it_shows_the_placeholder_and_focused_it_draws_a_ring_and_a_caret()
    {
        var (host, field, _) = Fields();
        using (host)
        {
            host.Step();
            Assert.Contains("Your words", host.Renderer.Texts());
            // Without the focus there must be no ring, which gives the check for one after the
            // click its meaning.
            Assert.DoesNotContain(host.Renderer.Commands, c => c.Kind == DrawKind.StrokeRect && c.Color == field.FocusRingColor);

            host.Click(host.Get("Field"));
            host.TypeText("ab");
            host.Step();
            Assert.DoesNotContain("Your words", host.Renderer.Texts());
            Assert.Contains(host.Renderer.Commands, c => c.Kind == DrawKind.StrokeRect && c.Color == field.FocusRingColor);
            var caret = host.Renderer.Commands.Single(c => c.Kind == DrawKind.FillRect && c.Color == field.CaretColor);
            // The caret is centred on the gap between letters: 24 of padding plus two letters of
            // 24 make 72, less half its own width.
            Assert.Equal(24f + (2 * Letter) - (UiTextField.CaretWidth / 2f), caret.Rect.X, 3);
        }
    }

    [Fact]
    public void A_long_line_scrolls_so_the_caret_stays_inside_the_box()
    {
        var (host, field, _) = Fields();
        using (host)
        {
            host.Click(host.Get("Field"));
            // Forty letters are 960 units wide, far more than the 552 inside the box, so without
            // scrolling the caret would be drawn well outside it.
            host.TypeText(new string('w', 40));
            host.Step();
            var caret = host.Renderer.Commands.Single(c => c.Kind == DrawKind.FillRect && c.Color == field.CaretColor);
            Assert.InRange(caret.Rect.X, 24f, 600f - 24f);
            // Home has to scroll the line back as well, or the caret would not stand at the
            // padding again.
            Key(host, InputKey.Home);
            caret = host.Renderer.Commands.Single(c => c.Kind == DrawKind.FillRect && c.Color == field.CaretColor);
            Assert.Equal(24f - (UiTextField.CaretWidth / 2f), caret.Rect.X, 3);
        }
    }

    [Fact]
    public void Several_lines_wrap_between_words_to_the_box_and_down_moves_along_the_shown_lines()
    {
        var (host, field, _) = Fields(multiline: true);
        using (host)
        {
            // 552 units inside the box hold 23 letters: the third word would pass the edge.
            field.Text = "elephant, giraffe, antelope, zebra";
            host.Click(host.Get("Field"));
            // Control+Home goes to the start of the whole text, where Home alone goes to the start
            // of a line. The frame it runs also draws the new text, which the next line reads.
            Key(host, InputKey.Home, KeyModifiers.Control);
            var runs = host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToList();
            // The first line has 19 letters, its last space included; "antelope," would make it
            // 28, past the 23 that fit.
            Assert.Equal(["elephant, giraffe, ", "antelope, zebra"], runs);

            Key(host, InputKey.Down);
            Assert.Equal("elephant, giraffe, ".Length, field.Caret);
            // There is no line below the second one, so Down moves to the end of the text instead
            // of staying at index 19.
            Key(host, InputKey.Down);
            Assert.Equal(field.Text.Length, field.Caret);
        }
    }

    [Fact]
    public void A_box_of_several_lines_wraps_its_placeholder_scrolls_by_whole_lines_and_shows_a_bar_while_lines_are_hidden()
    {
        var (host, field, _) = Fields(multiline: true);
        using (host)
        {
            // 552 units inside the box hold 23 letters a line.
            field.Placeholder = "Your words: one a line, or separated by commas";
            host.Step();
            var shown = host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text).ToList();
            // The first line is exactly 23 letters, or 552 units, so a line that just fills the
            // box must not be broken earlier.
            Assert.Equal(["Your words: one a line,", "or separated by commas"], shown);
            Assert.False(field.IsScrollable);

            // Twenty lines of 48 units need 960, while the box has 352 inside its padding: seven
            // whole lines fit.
            field.Text = string.Join("\n", Enumerable.Range(0, 20).Select(i => "line" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            host.Click(host.Get("Field"));
            var thumbs = new List<RectF>();
            foreach (var key in new[] { InputKey.Home, InputKey.End })
            {
                Key(host, key, KeyModifiers.Control);
                Assert.True(field.IsScrollable);
                thumbs.Add(field.ScrollThumb);

                // The top line shown starts at the top of the box, never cut by it.
                var tops = host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Rect.Y).ToList();
                // Y grows upwards from the bottom of the box, so the topmost line is the one with
                // the largest Y.
                Assert.Equal(400f - field.Padding, tops.Max(), 3);
            }

            // The bar runs from the top of the box at the first line to its bottom at the last.
            Assert.Equal(400f - field.Padding, thumbs[0].Max.Y, 3);
            Assert.Equal(field.Padding, thumbs[1].Y, 3);
            // With only part of the lines in view, the thumb has to be shorter than the track it
            // runs in.
            Assert.True(thumbs[0].Height < 400f - (2f * field.Padding));
        }
    }

    [Theory]
    [InlineData(false, 1f, 40f)]
    [InlineData(false, 1.25f, 50f)]

    // A one-line box of 120 holds a line of 60 inside its padding (1.2 of the size a line).
    [InlineData(false, 2f, 60f)]
    [InlineData(true, 2f, 80f)]
    public void The_text_follows_the_text_size_as_far_as_the_box_holds_a_line_and_the_caret_follows_the_letters(bool multiline, float scale, float drawn)
    {
        var (host, field, _) = Fields(multiline);
        using (host)
        {
            // Set after the field was made, so the field has to follow a change of scale and not
            // only read it at the start.
            Engine.Ui.Text.UiText.TextScale = scale;
            field.Text = "abcdef";
            host.Step();
            Assert.Equal(drawn, field.DrawnFontSize, 3);
            var texts = host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text && c.Text == "abcdef").ToList();
            Assert.NotEmpty(texts);
            Assert.All(texts, c => Assert.Equal(drawn, c.Value, 3));

            // Just past the second letter as drawn, on the first line.
            var letter = 0.6f * drawn;
            // At a drawn size of 60 a letter is 36 wide, so the click is at 124 + 72 + 1 = 197.
            // The taller box has its top at 500, so its first line is found just below the padding
            // there; 160 is the middle of the one-line box.
            host.Click(new Vector2(Left + (2f * letter) + 1f, multiline ? 500f - field.Padding - 8f : 160f));
            Assert.Equal(2, field.Caret);
        }
    }
}
