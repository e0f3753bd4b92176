/*
 * Checks the caret, selection and length rules of TextEditBuffer without any user interface. The
 * caret and the anchor are positions between UTF-16 units; the selection lies between them, and
 * equal values mean that nothing is selected. The table of edits sets both, performs one named
 * edit and compares text, caret and anchor, while the other tests cover pasted line breaks, the
 * length limit and line lookup.
 */
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Engine.Tests.Ui.Text;

public class TextEditBufferTests
{
    // Each case: start text, caret and anchor, an edit, the text and caret (and anchor) after it.
    public static TheoryData<string, int, int, string, string, int, int> Edits => new()
    {
        { "cat", 3, 3, "type:s", "cats", 4, 4 },
        { "cat", 0, 3, "type:dog", "dog", 3, 3 },
        { "cat", 1, 1, "back", "at", 0, 0 },
        { "cat", 0, 0, "back", "cat", 0, 0 },
        { "cat", 1, 1, "del", "ct", 1, 1 },
        { "cat", 3, 3, "del", "cat", 3, 3 },
        { "a cat", 2, 5, "back", "a ", 2, 2 },
        { "a cat", 5, 2, "del", "a ", 2, 2 },
        { "cat", 3, 3, "left+shift", "cat", 2, 3 },
        { "cat", 3, 1, "left", "cat", 1, 1 },
        { "cat", 0, 2, "right", "cat", 2, 2 },
        { "cat", 0, 0, "right+shift", "cat", 1, 0 },
        { "ab\ncd", 4, 4, "home", "ab\ncd", 3, 3 },
        { "ab\ncd", 1, 1, "end+shift", "ab\ncd", 2, 1 },
        { "ab\ncd", 4, 4, "home+ctrl", "ab\ncd", 0, 0 },
        { "ab\ncd", 0, 0, "end+ctrl", "ab\ncd", 5, 5 },
        { "ab", 1, 1, "all", "ab", 2, 0 },
        { "x\U0001F600y", 3, 3, "back", "xy", 1, 1 },
        { "x\U0001F600y", 1, 1, "right", "x\U0001F600y", 3, 3 },
        { "x\U0001F600y", 3, 3, "left", "x\U0001F600y", 1, 1 },
    };

    /// <summary>
    /// With a selection, Backspace and Delete remove just the selected text, whichever end the
    /// caret is at. A plain left or right move goes to that end of the selection: "cat" with caret
    /// 3 and anchor 1 gives 1 and not 2. The emoji takes two units, so one step goes from 3 to 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edits))]
    public void An_edit_changes_the_text_caret_and_selection_as_a_text_box_does(string text, int caret, int anchor, string edit, string expected, int expectedCaret, int expectedAnchor)
    {
        var b = new TextEditBuffer(multiline: true);
        b.SetText(text);
        // The order matters: the first move puts caret and anchor together, and the second moves
        // the caret away while the anchor stays.
        b.MoveTo(anchor, extend: false);
        b.MoveTo(caret, extend: true);

        var shift = edit.EndsWith("+shift", StringComparison.Ordinal);
        var ctrl = edit.EndsWith("+ctrl", StringComparison.Ordinal);
        // The split keeps what stands before the first plus sign, so the typed text of a case must
        // not contain one.
        var name = edit.Split('+')[0];
        switch (name)
        {
            case "back": b.Backspace(); break;
            case "del": b.Delete(); break;
            case "left": b.MoveLeft(shift); break;
            case "right": b.MoveRight(shift); break;
            case "home": b.MoveHome(shift, ctrl); break;
            case "end": b.MoveEnd(shift, ctrl); break;
            case "all": b.SelectAll(); break;
            default: b.Insert(name["type:".Length..]); break;
        }

        Assert.Equal(expected, b.Text);
        Assert.Equal(expectedCaret, b.Caret);
        Assert.Equal(expectedAnchor, b.Anchor);
    }

    /// <summary>
    /// A carriage return with a line feed counts as one break, so it gives one space or one newline
    /// and not two. The tab becomes a space in both modes, and the control character at the end is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(false, "one\r\ntwo\rthree\nfour\tfive\u0007", "one two three four five")]
    [InlineData(true, "one\r\ntwo\rthree\nfour\tfive\u0007", "one\ntwo\nthree\nfour five")]
    public void Line_breaks_of_any_kind_are_kept_on_several_lines_and_become_spaces_on_one(bool multiline, string pasted, string expected)
    {
        var b = new TextEditBuffer(multiline);
        b.Insert(pasted);
        Assert.Equal(expected, b.Text);
    }

    [Fact]
    public void The_limit_is_never_passed_and_a_pair_is_never_cut_in_half()
    {
        var b = new TextEditBuffer(maxLength: 5);
        b.SetText("abcdefgh");
        Assert.Equal("abcde", b.Text);

        b.MoveTo(2, false);
        // A full buffer refuses the text and reports false, with its content unchanged.
        Assert.False(b.Insert("x"));
        Assert.Equal("abcde", b.Text);

        // Over a selection there is room for what it frees.
        b.MoveTo(4, true);
        // Replacing "cd" leaves 3 characters and room for 2, so "XY" goes in and "Z" is cut. The
        // result is still true because the text changed.
        Assert.True(b.Insert("XYZ"));
        Assert.Equal("abXYe", b.Text);

        var pair = new TextEditBuffer(maxLength: 2);
        // After "a" there is room for one unit, but the emoji needs two, so it is left out whole.
        pair.Insert("a\U0001F600");
        Assert.Equal("a", pair.Text);
    }

    [Fact]
    public void Lines_are_found_from_positions()
    {
        var b = new TextEditBuffer(multiline: true);
        b.SetText("ab\n\ncde");
        Assert.Equal([0, 0, 0, 1, 2, 2], new[] { 0, 1, 2, 3, 4, 5 }.Select(b.LineOf));
        Assert.Equal((3, 3), (b.LineStart(1), b.LineEnd(1)));
        Assert.Equal((4, 7), (b.LineStart(2), b.LineEnd(2)));
    }
}
