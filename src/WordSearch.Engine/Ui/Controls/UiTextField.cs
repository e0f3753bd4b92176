using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Pointer;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Engine.Ui.Controls;

/// <summary>
/// A box the player types into, on one line or several: a caret, a selection made with the pointer
/// (press and drag, Shift+press) or Shift with the arrows, Home/End (Ctrl for the whole text),
/// Backspace/Delete, Ctrl+A/C/X/V through the runtime's clipboard, a focus ring, a placeholder shown
/// while it is empty and a length limit. A press on it takes the keyboard; a press anywhere else
/// gives it back. While it has the keyboard it takes every key but Tab, Shift+Tab and Escape, and
/// the input says so (<see cref="InputState.IsTextFieldFocused"/>). Typed text and keys come
/// through the input seam, so a headless run types as a player would. It is a stop of the keyboard
/// focus: reached with Tab while the player is on the keys, it takes the keyboard.
/// </summary>
public sealed class UiTextField : Graphic, IPointerDownHandler, IPointerUpHandler, IFocusTarget
{
    /// <summary>The caret's width in layout units.</summary>
    public const float CaretWidth = 4f;

    /// <summary>How far the focus ring lies outside the box.</summary>
    public const float FocusRingGap = 6f;

    // The shown lines: a multi-line field wraps its lines to the box's width, between words where it can.
    private readonly List<int> lineStarts = [0];
    private readonly List<int> lineEnds = [0];
    private float linesWidth = -1f;
    private float linesFontSize = -1f;
    private TextEditBuffer buffer = new();
    private int linesVersion = -1;
    private int scrolledVersion = -1;
    private int scrolledCaret = -1;
    private RectF scrolledRect;
    private float scrolledSize = -1f;
    private Vector2 scroll;
    private bool dragging;

    /// <summary>Raised after every change of the text, by the player or by code.</summary>
    public event Action? TextChanged;

    /// <summary>Raised with the clipboard's text when the player pastes (after it is inserted).</summary>
    public event Action<string>? Pasted;

    /// <summary>Enter on a single-line field.</summary>
    public event Action? Submitted;

    /// <summary>Raised with true when the field takes the keyboard and false when it gives it back.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>
    /// Raised in place of taking the keyboard when the field is pressed with a pad in the player's
    /// hands (A on it, or <see cref="Edit"/>): the screen offers its on-screen keyboard. Without a
    /// handler the field takes the keyboard as ever.
    /// </summary>
    public event Action<UiTextField>? PadEdit;

    public string Text
    {
        get => buffer.Text;
        set
        {
            var before = buffer.Version;
            buffer.SetText(value);
            if (buffer.Version != before)
            {
                TextChanged?.Invoke();
            }
        }
    }

    /// <summary>Shown in <see cref="PlaceholderColor"/> while the text is empty.</summary>
    public string Placeholder { get; set; } = string.Empty;

    /// <summary>Enter starts a new line and the text scrolls up and down; off, line breaks become spaces.</summary>
    public bool Multiline
    {
        get => buffer.Multiline;
        set => Rebuild(value, buffer.MaxLength);
    }

    /// <summary>The most characters the field holds; typing or pasting past it is cut off.</summary>
    public int MaxLength
    {
        get => buffer.MaxLength;
        set => Rebuild(buffer.Multiline, value);
    }

    public float FontSize { get; set; } = 40f;

    /// <summary>
    /// The size the text is drawn at: <see cref="FontSize"/> times the player's text size
    /// (<see cref="UiText.TextScale"/>), as far as the box holds a line of it, never below its own size.
    /// </summary>
    public float DrawnFontSize => Fonts is { } fonts ? SizeFor(fonts) : FontSize;

    /// <summary>Room between the box's edge and the text.</summary>
    public float Padding { get; set; } = 24f;

    public float CornerRadius { get; set; } = 24f;

    public float BorderThickness { get; set; } = 3f;

    public float FocusRingThickness { get; set; } = 6f;

    public Color TextColor { get; set; } = Color.Black;

    public Color PlaceholderColor { get; set; } = new(0f, 0f, 0f, 0.45f);

    public Color SelectionColor { get; set; } = new(0.3f, 0.5f, 1f, 0.35f);

    public Color CaretColor { get; set; } = Color.Black;

    public Color BorderColor { get; set; } = new(0f, 0f, 0f, 0.3f);

    public Color FocusRingColor { get; set; } = new(0.3f, 0.5f, 1f, 1f);

    public bool IsFocused { get; private set; }

    /// <summary>The screen's main input: the keyboard focus starts here.</summary>
    public bool StartsFocus { get; set; }

    public bool CanTakeFocus => IsActiveAndEnabled && Owner.ActiveInHierarchy;

    bool IFocusTarget.FocusFirst => false;

    // The field draws its own ring while it has the keyboard.
    bool IFocusTarget.DrawsOwnFocus => true;

    public int Caret => buffer.Caret;

    public int SelectionStart => buffer.SelectionStart;

    public int SelectionEnd => buffer.SelectionEnd;

    public string SelectedText => buffer.SelectedText;

    private IFontMetrics? Fonts => Runtime?.Fonts ?? EngineRuntime.Current?.Fonts;

    /// <summary>Takes the keyboard (from any other field).</summary>
    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled)
        {
            return;
        }

        if (Runtime?.Input is { } input)
        {
            if (input.TextFocus is UiTextField other && !ReferenceEquals(other, this))
            {
                other.Blur();
            }

            input.TextFocus = this;
        }

        IsFocused = true;
        FocusChanged?.Invoke(true);
    }

    /// <summary>Takes the keyboard, or with a pad in the player's hands offers the on-screen keyboard (<see cref="PadEdit"/>).</summary>
    public void Edit()
    {
        if (PadInUse && PadEdit is { } edit)
        {
            edit(this);
            return;
        }

        Focus();
    }

    /// <summary>Types text at the caret, as if typed (the on-screen keyboard's keys).</summary>
    public void Type(string text) => Edited(buffer.Insert(text ?? string.Empty));

    /// <summary>Takes back the character before the caret (or the selection), as Backspace does.</summary>
    public void EraseBack() => Edited(buffer.Backspace());

    /// <summary>Hands the line in, as Enter does on a single-line field.</summary>
    public void Submit() => Submitted?.Invoke();

    // Moving over a field with the pad must not trap the pad in it: only A takes it up.
    private bool PadInUse => (Runtime ?? EngineRuntime.Current)?.Input.LastDevice == InputDevice.Gamepad;

    /// <summary>Gives the keyboard back.</summary>
    public void Blur()
    {
        dragging = false;
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        if (Runtime?.Input is { } input && ReferenceEquals(input.TextFocus, this))
        {
            input.TextFocus = null;
        }

        FocusChanged?.Invoke(false);
    }

    /// <summary>The keyboard focus came (on the keys, it takes the keyboard) or went (it gives it back).</summary>
    void IFocusTarget.FocusChanged(bool focused, bool ringVisible)
    {
        if (!focused)
        {
            Blur();
        }
        else if (ringVisible && !PadInUse)
        {
            Focus();
        }
    }

    // The field reads its keys itself in its frame step.
    bool IFocusTarget.HandleKey(KeyPress key) => false;

    void IFocusTarget.PressFromKeyboard() => Edit();

    /// <summary>Selects everything, as Ctrl+A does.</summary>
    public void SelectAll() => buffer.SelectAll();

    /// <summary>Puts the caret at a position; with <paramref name="extend"/> the selection follows.</summary>
    public void MoveCaret(int index, bool extend = false) => buffer.MoveTo(index, extend);

    public void OnPointerDown(PointerEventData eventData)
    {
        Focus();
        var shift = Runtime is { } rt && (rt.Input.HeldModifiers & KeyModifiers.Shift) != 0;
        buffer.MoveTo(IndexAt(eventData.Position), shift);
        dragging = true;
    }

    public void OnPointerUp(PointerEventData eventData) => dragging = false;

    public override void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var world = Rect.WorldMatrix;
        var local = Rect.LocalRect;
        if (local.Width <= 0f || local.Height <= 0f)
        {
            return;
        }

        if (DrawnColor.A > 0f)
        {
            renderer.FillRect(world, local, DrawnColor, CornerRadius);
        }

        if (IsFocused && FocusRingThickness > 0f)
        {
            var grow = FocusRingGap + FocusRingThickness;
            var ring = new RectF(local.X - grow, local.Y - grow, local.Width + (2f * grow), local.Height + (2f * grow));
            renderer.StrokeRect(world, ring, FocusRingColor * Tint, FocusRingThickness, CornerRadius + grow);
        }
        else if (BorderThickness > 0f)
        {
            renderer.StrokeRect(world, local, BorderColor * Tint, BorderThickness, CornerRadius);
        }

        if (Fonts is not { } fonts)
        {
            return;
        }

        var inner = local.Inset(Padding);
        if (inner.Width <= 0f || inner.Height <= 0f)
        {
            return;
        }

        var size = SizeFor(fonts);
        EnsureLines(fonts, inner.Width);
        KeepCaretInView(fonts, inner);
        var lineHeight = fonts.LineHeight(size);

        // A box of several lines shows whole lines only: the clip ends under the last line that fits.
        var shown = inner;
        if (Multiline && lineHeight > 0f && inner.Height >= lineHeight)
        {
            var whole = MathF.Floor(inner.Height / lineHeight) * lineHeight;
            shown = new RectF(inner.X, inner.Y + inner.Height - whole, inner.Width, whole);
        }

        renderer.PushClip(shown.TransformBounds(world));
        var text = buffer.Text;
        if (text.Length == 0)
        {
            if (Placeholder.Length > 0)
            {
                // Several lines' worth of box: the placeholder wraps between words rather than run out of it.
                var line = 0;
                foreach (var (start, length) in PlaceholderLines(fonts, inner.Width))
                {
                    renderer.DrawText(world, new Vector2(inner.X, LineTop(inner, lineHeight, line++)), Placeholder, start, length, size, PlaceholderColor * Tint, false);
                }
            }
        }
        else
        {
            var (first, last) = VisibleLines(inner, lineHeight);
            DrawSelection(renderer, world, fonts, inner, lineHeight, first, last);
            for (var line = first; line <= last; line++)
            {
                var start = lineStarts[line];
                var length = LineEndAt(line) - start;
                if (length > 0)
                {
                    renderer.DrawText(world, new Vector2(inner.X - scroll.X, LineTop(inner, lineHeight, line)), text, start, length, size, TextColor * Tint, false);
                }
            }
        }

        if (IsFocused)
        {
            var line = LineIndexOf(buffer.Caret);
            var x = inner.X - scroll.X + XOf(fonts, line, buffer.Caret);
            var top = LineTop(inner, lineHeight, line);
            renderer.FillRect(world, new RectF(x - (CaretWidth * 0.5f), top - lineHeight, CaretWidth, lineHeight), CaretColor * Tint);
        }

        renderer.PopClip();
        DrawScrollBar(renderer, world, inner, lineHeight);
    }

    /// <summary>The width of the bar at the right of a box whose lines do not all fit, and its gap from the text.</summary>
    public const float ScrollBarWidth = 8f;

    /// <summary>Whether the text has more lines than the box shows (a bar then tells where the view is).</summary>
    public bool IsScrollable { get; private set; }

    /// <summary>The scroll bar's thumb as last drawn, in the field's own space; empty while there is none.</summary>
    public RectF ScrollThumb { get; private set; }

    protected override void OnFrame(float deltaTime)
    {
        if (!IsFocused || Runtime is not { } rt)
        {
            return;
        }

        var input = rt.Input;
        if (input.PointerPressed && !ReferenceEquals(rt.Router.PressTarget, Owner))
        {
            Blur();
            return;
        }

        if (dragging && input.PointerHeld)
        {
            buffer.MoveTo(IndexAt(input.PointerPosition), extend: true);
        }

        var typed = input.TypedText;
        if (typed.Length > 0)
        {
            Edited(buffer.Insert(typed));
        }

        foreach (var key in input.KeysPressed)
        {
            HandleKey(key, rt.Clipboard);
        }
    }

    protected override void OnDisable() => Blur();

    private void HandleKey(KeyPress key, IClipboard clipboard)
    {
        var shift = key.Shift;
        switch (key.Key)
        {
            case InputKey.Left:
                buffer.MoveLeft(shift);
                break;
            case InputKey.Right:
                buffer.MoveRight(shift);
                break;
            case InputKey.Up when Multiline:
                MoveLine(-1, shift);
                break;
            case InputKey.Down when Multiline:
                MoveLine(1, shift);
                break;
            case InputKey.Home:
                buffer.MoveHome(shift, key.Control);
                break;
            case InputKey.End:
                buffer.MoveEnd(shift, key.Control);
                break;
            case InputKey.Backspace:
                Edited(buffer.Backspace());
                break;
            case InputKey.Delete:
                Edited(buffer.Delete());
                break;
            case InputKey.Enter when Multiline:
                Edited(buffer.Insert("\n"));
                break;
            case InputKey.Enter:
                Submitted?.Invoke();
                break;
            case InputKey.A when key.Control:
                buffer.SelectAll();
                break;
            case InputKey.C when key.Control && buffer.HasSelection:
                clipboard.SetText(buffer.SelectedText);
                break;
            case InputKey.X when key.Control && buffer.HasSelection:
                clipboard.SetText(buffer.SelectedText);
                Edited(buffer.DeleteSelection());
                break;
            case InputKey.V when key.Control:
                var pasted = clipboard.GetText();
                Edited(buffer.Insert(pasted));
                if (pasted.Length > 0)
                {
                    Pasted?.Invoke(pasted);
                }

                break;
        }
    }

    private void Edited(bool changed)
    {
        if (changed)
        {
            TextChanged?.Invoke();
        }
    }

    private void Rebuild(bool multiline, int maxLength)
    {
        if (multiline == buffer.Multiline && maxLength == buffer.MaxLength)
        {
            return;
        }

        var text = buffer.Text;
        buffer = new TextEditBuffer(multiline, maxLength);
        buffer.SetText(text);
        linesVersion = -1;
        scrolledVersion = -1;
        if (!string.Equals(text, buffer.Text, StringComparison.Ordinal))
        {
            TextChanged?.Invoke();
        }
    }

    private void MoveLine(int by, bool extend)
    {
        if (Fonts is not { } fonts)
        {
            return;
        }

        EnsureLines(fonts, Rect.LocalRect.Inset(Padding).Width);
        var line = LineIndexOf(buffer.Caret);
        var target = line + by;
        if (target < 0)
        {
            buffer.MoveTo(0, extend);
        }
        else if (target >= lineStarts.Count)
        {
            buffer.MoveTo(buffer.Text.Length, extend);
        }
        else
        {
            buffer.MoveTo(IndexAtX(fonts, target, XOf(fonts, line, buffer.Caret)), extend);
        }
    }

    private int IndexAt(Vector2 canvasPoint)
    {
        if (Fonts is not { } fonts)
        {
            return buffer.Caret;
        }

        var inner = Rect.LocalRect.Inset(Padding);
        EnsureLines(fonts, inner.Width);
        var p = Rect.WorldToLocal(canvasPoint);
        var lineHeight = fonts.LineHeight(SizeFor(fonts));
        var line = Multiline ? (int)MathF.Floor((inner.Y + inner.Height + scroll.Y - p.Y) / lineHeight) : 0;
        if (line < 0)
        {
            return 0;
        }

        if (line >= lineStarts.Count)
        {
            return buffer.Text.Length;
        }

        return IndexAtX(fonts, line, p.X - inner.X + scroll.X);
    }

    // The character boundary of the line nearest to x (from the text's left edge).
    private int IndexAtX(IFontMetrics fonts, int line, float x)
    {
        var text = buffer.Text;
        var start = lineStarts[line];
        var end = LineEndAt(line);
        var left = 0f;
        var i = start;
        while (i < end)
        {
            var step = i + 1 < end && char.IsHighSurrogate(text[i]) ? 2 : 1;
            var width = fonts.MeasureWidth(text, i, step, linesFontSize);
            if (x < left + (width * 0.5f))
            {
                return i;
            }

            left += width;
            i += step;
        }

        return end;
    }

    private float XOf(IFontMetrics fonts, int line, int index)
    {
        var start = lineStarts[line];
        return index <= start ? 0f : fonts.MeasureWidth(buffer.Text, start, index - start, linesFontSize);
    }

    private void EnsureLines(IFontMetrics fonts, float width)
    {
        var wrapWidth = Multiline ? width : float.PositiveInfinity;
        var size = SizeFor(fonts);
        if (linesVersion == buffer.Version && linesWidth == wrapWidth && linesFontSize == size)
        {
            return;
        }

        linesVersion = buffer.Version;
        linesWidth = wrapWidth;
        linesFontSize = size;
        lineStarts.Clear();
        lineEnds.Clear();
        var text = buffer.Text;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                Wrap(fonts, start, i, wrapWidth);
                start = i + 1;
            }
        }
    }

    // Breaks one line of the text into shown lines no wider than the width: after the last space or
    // comma that fits, or inside a word too long for a line of its own.
    private void Wrap(IFontMetrics fonts, int start, int end, float width)
    {
        var text = buffer.Text;
        var lineStart = start;
        var x = 0f;
        var lastBreak = -1;
        for (var i = start; i < end; i++)
        {
            var w = fonts.MeasureWidth(text, i, 1, linesFontSize);
            if (x + w > width && i > lineStart && text[i] != ' ')
            {
                var cut = lastBreak > lineStart ? lastBreak : i;
                lineStarts.Add(lineStart);
                lineEnds.Add(cut);
                lineStart = cut;
                x = cut < i ? fonts.MeasureWidth(text, cut, i - cut, linesFontSize) : 0f;
                lastBreak = -1;
            }

            x += w;
            if (text[i] is ' ' or ',')
            {
                lastBreak = i + 1;
            }
        }

        lineStarts.Add(lineStart);
        lineEnds.Add(end);
    }

    private int LineEndAt(int line) => lineEnds[line];

    // Larger text grows as far as the box holds a whole line of it: a one-line box does not scroll up
    // and down, and a box of several lines shows at least one.
    private float SizeFor(IFontMetrics fonts)
    {
        var wanted = FontSize * Math.Clamp(UiText.TextScale, 1f, 4f);
        var perUnit = FontSize > 0f ? fonts.LineHeight(FontSize) / FontSize : 0f;
        var room = Rect.LocalRect.Inset(Padding).Height;
        return perUnit > 0f ? MathF.Max(FontSize, MathF.Min(wanted, room / perUnit)) : wanted;
    }

    private void DrawScrollBar(IRenderer renderer, in Matrix3x2 world, RectF inner, float lineHeight)
    {
        var fits = lineHeight <= 0f ? 1 : Math.Max(1, (int)MathF.Floor(inner.Height / lineHeight));
        IsScrollable = Multiline && buffer.Text.Length > 0 && lineStarts.Count > fits;
        if (!IsScrollable)
        {
            ScrollThumb = default;
            return;
        }

        var total = lineStarts.Count * lineHeight;
        var height = MathF.Max(ScrollBarWidth * 3f, inner.Height * fits / lineStarts.Count);
        var travel = inner.Height - height;
        var room = MathF.Max(1f, total - (fits * lineHeight));
        var top = inner.Y + inner.Height - height - (travel * Math.Clamp(scroll.Y / room, 0f, 1f));
        ScrollThumb = new RectF(inner.X + inner.Width + (Padding * 0.5f) - (ScrollBarWidth * 0.5f), top, ScrollBarWidth, height);
        renderer.FillRect(world, ScrollThumb, PlaceholderColor * Tint, ScrollBarWidth * 0.5f);
    }

    // The placeholder's lines: the whole text on one line in a one-line box, wrapped between words in a box of several.
    private List<(int Start, int Length)> PlaceholderLines(IFontMetrics fonts, float width)
    {
        var lines = new List<(int, int)>();
        if (!Multiline)
        {
            lines.Add((0, Placeholder.Length));
            return lines;
        }

        var start = 0;
        var lastBreak = -1;
        for (var i = 0; i <= Placeholder.Length; i++)
        {
            if (i < Placeholder.Length && Placeholder[i] != ' ')
            {
                continue;
            }

            if (fonts.MeasureWidth(Placeholder, start, i - start, linesFontSize) > width && lastBreak > start)
            {
                lines.Add((start, lastBreak - start));
                start = lastBreak + 1;
            }

            lastBreak = i;
        }

        lines.Add((start, Placeholder.Length - start));
        return lines;
    }

    private int LineIndexOf(int index)
    {
        var found = lineStarts.BinarySearch(index);
        return found >= 0 ? found : ~found - 1;
    }

    private float LineTop(RectF inner, float lineHeight, int line) =>
        Multiline
            ? inner.Y + inner.Height + scroll.Y - (line * lineHeight)
            : inner.Y + ((inner.Height + lineHeight) * 0.5f);

    private (int First, int Last) VisibleLines(RectF inner, float lineHeight)
    {
        if (!Multiline)
        {
            return (0, 0);
        }

        var first = Math.Clamp((int)(scroll.Y / lineHeight), 0, lineStarts.Count - 1);
        var last = Math.Clamp((int)MathF.Ceiling((scroll.Y + inner.Height) / lineHeight), first, lineStarts.Count - 1);
        return (first, last);
    }

    private void DrawSelection(IRenderer renderer, in Matrix3x2 world, IFontMetrics fonts, RectF inner, float lineHeight, int first, int last)
    {
        if (!buffer.HasSelection || SelectionColor.A <= 0f)
        {
            return;
        }

        var from = buffer.SelectionStart;
        var to = buffer.SelectionEnd;
        for (var line = first; line <= last; line++)
        {
            var start = Math.Max(from, lineStarts[line]);
            var lineEnd = LineEndAt(line);
            var end = Math.Min(to, lineEnd);
            if (start > end || (start == end && !(to > lineEnd && start == lineEnd)))
            {
                continue;
            }

            var x0 = XOf(fonts, line, start);
            var x1 = XOf(fonts, line, end);

            // A selected line break shows as a little room after the line.
            if (to > lineEnd && line + 1 < lineStarts.Count)
            {
                x1 += linesFontSize * 0.3f;
            }

            var top = LineTop(inner, lineHeight, line);
            renderer.FillRect(world, new RectF(inner.X - scroll.X + x0, top - lineHeight, x1 - x0, lineHeight), SelectionColor * Tint);
        }
    }

    // Scrolls so the caret's line and column are inside the box, and back when the text shrank.
    private void KeepCaretInView(IFontMetrics fonts, RectF inner)
    {
        if (scrolledVersion == buffer.Version && scrolledCaret == buffer.Caret && scrolledRect == inner && scrolledSize == linesFontSize)
        {
            return;
        }

        scrolledVersion = buffer.Version;
        scrolledCaret = buffer.Caret;
        scrolledRect = inner;
        scrolledSize = linesFontSize;
        var line = LineIndexOf(buffer.Caret);
        var x = XOf(fonts, line, buffer.Caret);
        var room = inner.Width - CaretWidth;
        if (x - scroll.X > room)
        {
            scroll.X = x - room;
        }
        else if (x < scroll.X)
        {
            scroll.X = x;
        }

        if (!Multiline)
        {
            scroll.Y = 0f;
            return;
        }

        // Scrolled by whole lines, so the top line is never cut; the box shows as many as fit whole.
        var lineHeight = fonts.LineHeight(linesFontSize);
        var fits = lineHeight <= 0f ? 1 : Math.Max(1, (int)MathF.Floor(inner.Height / lineHeight));
        var first = lineHeight <= 0f ? 0 : (int)MathF.Round(scroll.Y / lineHeight);
        if (line < first)
        {
            first = line;
        }
        else if (line >= first + fits)
        {
            first = line - fits + 1;
        }

        first = Math.Clamp(first, 0, Math.Max(0, lineStarts.Count - fits));
        scroll.Y = first * lineHeight;
    }
}
