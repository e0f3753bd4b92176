using System.Text;

namespace WordSearch.Engine.Ui.Text;

/// <summary>
/// The editing model of a text field, with no drawing: the text, the caret and the selection's other
/// end, and every edit a field makes (typing and pasting over the selection, deleting, moving by
/// character, line and line end). Indexes are UTF-16 positions that never split a surrogate pair.
/// A single-line buffer turns line breaks into spaces; a multi-line one keeps them as '\n'. The
/// length limit is never passed: what does not fit is cut off.
/// </summary>
public sealed class TextEditBuffer
{
    private string text = string.Empty;
    private int caret;
    private int anchor;

    public TextEditBuffer(bool multiline = false, int maxLength = int.MaxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxLength);
        Multiline = multiline;
        MaxLength = maxLength;
    }

    public bool Multiline { get; }

    /// <summary>The most UTF-16 characters the text holds.</summary>
    public int MaxLength { get; }

    public string Text => text;

    /// <summary>Where the caret is; the selection runs from <see cref="Anchor"/> to here.</summary>
    public int Caret => caret;

    /// <summary>The end of the selection that stays put while it is extended.</summary>
    public int Anchor => anchor;

    public bool HasSelection => caret != anchor;

    public int SelectionStart => Math.Min(caret, anchor);

    public int SelectionEnd => Math.Max(caret, anchor);

    public string SelectedText => text[SelectionStart..SelectionEnd];

    /// <summary>Bumped by every change of the text, so a field knows when to lay it out again.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the whole text (cleaned and cut to the limit); the caret goes to its end.</summary>
    public void SetText(string? value)
    {
        var clean = Clean(value ?? string.Empty);
        if (clean.Length > MaxLength)
        {
            clean = clean[..SafeCut(clean, MaxLength)];
        }

        if (!string.Equals(clean, text, StringComparison.Ordinal))
        {
            text = clean;
            Version++;
        }

        caret = anchor = text.Length;
    }

    /// <summary>Types or pastes: the selection is replaced; what passes the limit is dropped. False when nothing changed.</summary>
    public bool Insert(string? value)
    {
        var clean = Clean(value ?? string.Empty);
        var start = SelectionStart;
        var end = SelectionEnd;
        var room = MaxLength - (text.Length - (end - start));
        if (clean.Length > room)
        {
            clean = clean[..SafeCut(clean, Math.Max(room, 0))];
        }

        if (clean.Length == 0 && start == end)
        {
            return false;
        }

        text = string.Concat(text.AsSpan(0, start), clean, text.AsSpan(end));
        caret = anchor = start + clean.Length;
        Version++;
        return true;
    }

    /// <summary>Deletes the selection, or the character before the caret.</summary>
    public bool Backspace()
    {
        if (HasSelection)
        {
            return DeleteSelection();
        }

        if (caret == 0)
        {
            return false;
        }

        anchor = PreviousStop(caret);
        return DeleteSelection();
    }

    /// <summary>Deletes the selection, or the character after the caret.</summary>
    public bool Delete()
    {
        if (HasSelection)
        {
            return DeleteSelection();
        }

        if (caret == text.Length)
        {
            return false;
        }

        anchor = NextStop(caret);
        return DeleteSelection();
    }

    public bool DeleteSelection()
    {
        if (!HasSelection)
        {
            return false;
        }

        var start = SelectionStart;
        text = text.Remove(start, SelectionEnd - start);
        caret = anchor = start;
        Version++;
        return true;
    }

    public void SelectAll()
    {
        anchor = 0;
        caret = text.Length;
    }

    /// <summary>Moves the caret to a position; with <paramref name="extend"/> the selection follows it.</summary>
    public void MoveTo(int index, bool extend)
    {
        caret = Snap(Math.Clamp(index, 0, text.Length));
        if (!extend)
        {
            anchor = caret;
        }
    }

    /// <summary>One character left; without extending, a selection collapses to its start instead.</summary>
    public void MoveLeft(bool extend)
    {
        if (HasSelection && !extend)
        {
            MoveTo(SelectionStart, false);
            return;
        }

        MoveTo(PreviousStop(caret), extend);
    }

    /// <summary>One character right; without extending, a selection collapses to its end instead.</summary>
    public void MoveRight(bool extend)
    {
        if (HasSelection && !extend)
        {
            MoveTo(SelectionEnd, false);
            return;
        }

        MoveTo(NextStop(caret), extend);
    }

    /// <summary>To the start of the caret's line (of the text, with <paramref name="wholeText"/>).</summary>
    public void MoveHome(bool extend, bool wholeText = false) => MoveTo(wholeText ? 0 : LineStart(LineOf(caret)), extend);

    /// <summary>To the end of the caret's line (of the text, with <paramref name="wholeText"/>).</summary>
    public void MoveEnd(bool extend, bool wholeText = false) => MoveTo(wholeText ? text.Length : LineEnd(LineOf(caret)), extend);

    /// <summary>The line (from 0) that holds a position; a position just after a line break is on the next line.</summary>
    public int LineOf(int index)
    {
        var line = 0;
        var end = Math.Clamp(index, 0, text.Length);
        for (var i = 0; i < end; i++)
        {
            if (text[i] == '\n')
            {
                line++;
            }
        }

        return line;
    }

    public int LineStart(int line)
    {
        if (line <= 0)
        {
            return 0;
        }

        var seen = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n' && ++seen == line)
            {
                return i + 1;
            }
        }

        return text.Length;
    }

    /// <summary>The position before the line's break (or the text's end).</summary>
    public int LineEnd(int line)
    {
        var end = text.IndexOf('\n', LineStart(line));
        return end < 0 ? text.Length : end;
    }

    private static int SafeCut(string s, int length) =>
        length > 0 && length < s.Length && char.IsHighSurrogate(s[length - 1]) ? length - 1 : length;

    private int PreviousStop(int index)
    {
        if (index <= 0)
        {
            return 0;
        }

        var i = index - 1;
        return i > 0 && char.IsLowSurrogate(text[i]) && char.IsHighSurrogate(text[i - 1]) ? i - 1 : i;
    }

    private int NextStop(int index)
    {
        if (index >= text.Length)
        {
            return text.Length;
        }

        return index + 1 < text.Length && char.IsHighSurrogate(text[index]) && char.IsLowSurrogate(text[index + 1]) ? index + 2 : index + 1;
    }

    private int Snap(int index) =>
        index > 0 && index < text.Length && char.IsLowSurrogate(text[index]) && char.IsHighSurrogate(text[index - 1]) ? index - 1 : index;

    // Line breaks of any platform become '\n' (or a space on one line); tabs become spaces; other
    // control characters are dropped, so nothing invisible reaches the text.
    private string Clean(string value)
    {
        var sb = new StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            if (c == '\r')
            {
                if (i + 1 < value.Length && value[i + 1] == '\n')
                {
                    i++;
                }

                sb.Append(Multiline ? '\n' : ' ');
            }
            else if (c == '\n')
            {
                sb.Append(Multiline ? '\n' : ' ');
            }
            else if (c == '\t')
            {
                sb.Append(' ');
            }
            else if (!char.IsControl(c))
            {
                sb.Append(c);
            }
        }

        return sb.ToString();
    }
}
