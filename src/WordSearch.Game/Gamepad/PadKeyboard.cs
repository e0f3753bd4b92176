using System.Collections;
using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Gamepad;

/// <summary>
/// The on-screen keyboard for a text field, for a player with a pad: rows of keys under a line that
/// shows the field's text. The D-pad or the stick move over the keys in both directions, A presses
/// the key, X takes a character back, Y types a space, Start or B are done; the mouse can press the
/// keys as well. What it types goes into the field as typing would, so the screen checks it as ever.
/// It is the one stop of its dialog, so nothing behind it hears the pad while it is open.
/// </summary>
public sealed class PadKeyboard : Component, IFocusTarget
{
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";
    public const string SpaceKey = "Space";
    public const string EraseKey = "Erase";
    public const string EnterKey = "Enter";
    public const string DoneKey = "Done";

    /// <summary>The keys, row by row; a key is the text it types, or one of the named keys.</summary>
    public static readonly string[][] Layout =
    [
        ["1", "2", "3", "4", "5", "6", "7", "8", "9", "0"],
        ["Q", "W", "E", "R", "T", "Y", "U", "I", "O", "P"],
        ["A", "S", "D", "F", "G", "H", "J", "K", "L", "'"],
        ["Z", "X", "C", "V", "B", "N", "M", ",", "-", "."],
        [SpaceKey, EraseKey, EnterKey, DoneKey],
    ];

    private Routine? hiding;
    private bool hasFocus;

    /// <summary>The field being typed into, while open.</summary>
    public UiTextField? Field { get; private set; }

    /// <summary>The keys' objects, as <see cref="Layout"/> lists them; the kit fills it.</summary>
    public List<List<ScreenObject>> Keys { get; } = [];

    /// <summary>The ring over the key the pad is on.</summary>
    public ScreenObject? Highlight { get; set; }

    /// <summary>The line that shows the field's text.</summary>
    public UiText? Preview { get; set; }

    public float CloseSeconds { get; set; } = 0.2f;

    public int Row { get; private set; }

    public int Column { get; private set; }

    /// <summary>The key the pad is on.</summary>
    public string CurrentKey => Layout[Row][Column];

    /// <summary>Open, or on its way to closing.</summary>
    public bool IsOpen => Owner.ActiveSelf && hiding is null;

    public bool CanTakeFocus => IsActiveAndEnabled && hiding is null && Field is not null;

    public bool FocusFirst => true;

    public bool StartsFocus => true;

    public bool DrawsOwnFocus => true;

    public bool TakesDiagonals => false;

    /// <summary>Opens over the screen for the field, on its first letter key.</summary>
    public void Open(UiTextField field)
    {
        ArgumentNullException.ThrowIfNull(field);
        StopRoutine(hiding);
        hiding = null;
        field.Blur();
        Field = field;
        Row = 1;
        Column = 0;
        var wasOpen = Owner.ActiveSelf;
        Owner.SetActive(true);
        if (wasOpen)
        {
            Owner.GetComponent<UiAnimator>()?.SetTrigger(OpenTrigger);
        }

        ShowText();
        ShowHighlight();
    }

    /// <summary>Done: the keyboard goes and the focus goes back to the field.</summary>
    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        Owner.GetComponent<UiAnimator>()?.SetTrigger(CloseTrigger);
        hiding = StartRoutine(HideLater());
    }

    /// <summary>What a key does when pressed.</summary>
    public void Press(int row, int column)
    {
        if (Field is not { } field || hiding is not null)
        {
            return;
        }

        Row = row;
        Column = column;
        switch (Layout[row][column])
        {
            case SpaceKey:
                field.Type(" ");
                break;
            case EraseKey:
                field.EraseBack();
                break;
            case EnterKey when field.Multiline:
                field.Type("\n");
                break;
            case EnterKey:
                Close();
                field.Submit();
                break;
            case DoneKey:
                Close();
                break;
            case var text:
                field.Type(text);
                break;
        }

        ShowText();
        ShowHighlight();
    }

    public void FocusChanged(bool focused, bool ringVisible)
    {
        hasFocus = focused;
        ShowHighlight();
    }

    public bool HandleKey(KeyPress key)
    {
        if (!CanTakeFocus)
        {
            return false;
        }

        switch (key)
        {
            case { Key: InputKey.Left or InputKey.Right, Modifiers: KeyModifiers.None }:
                var row = Layout[Row];
                Column = (Column + (key.Key == InputKey.Right ? 1 : row.Length - 1)) % row.Length;
                break;
            case { Key: InputKey.Up or InputKey.Down, Modifiers: KeyModifiers.None }:
                MoveRow(key.Key == InputKey.Down ? 1 : -1);
                break;
            case { Key: InputKey.Space or InputKey.Enter, Modifiers: KeyModifiers.None }:
                Press(Row, Column);
                return true;
            case { Key: InputKey.Backspace }:
                Field?.EraseBack();
                ShowText();
                return true;
            case { Key: InputKey.H, Modifiers: KeyModifiers.None }:
                Field?.Type(" ");
                ShowText();
                return true;
            case { Key: InputKey.P or InputKey.Escape, Modifiers: KeyModifiers.None }:
                Close();
                return true;
            default:
                return false;
        }

        ShowHighlight();
        return true;
    }

    public void PressFromKeyboard() => Press(Row, Column);

    protected override void OnFrame(float deltaTime)
    {
        // The field may change under the keyboard (a paste, a check that cleans it).
        ShowText();
        if (Field is { } field && !field.IsActiveAndEnabled)
        {
            Close();
        }
    }

    /// <summary>Up or down a row, to the key nearest across: the rows differ in their number of keys.</summary>
    private void MoveRow(int by)
    {
        var from = Layout[Row].Length;
        var share = (Column + 0.5f) / from;
        Row = (Row + by + Layout.Length) % Layout.Length;
        var to = Layout[Row].Length;
        Column = Math.Clamp((int)(share * to), 0, to - 1);
    }

    private void ShowText()
    {
        if (Preview is null || Field is null)
        {
            return;
        }

        // The end of the text, where the keys type, with a caret after it.
        var text = Field.Text.Replace('\n', ' ');
        const int Shown = 36;
        var line = (text.Length > Shown ? "…" + text[^Shown..] : text) + "_";
        if (!string.Equals(Preview.Text, line, StringComparison.Ordinal))
        {
            Preview.Text = line;
        }
    }

    private void ShowHighlight()
    {
        if (Highlight is null || Row >= Keys.Count || Column >= Keys[Row].Count)
        {
            return;
        }

        var key = Keys[Row][Column].Rect;
        var ring = Highlight.Rect;
        ring.AnchorMin = key.AnchorMin;
        ring.AnchorMax = key.AnchorMax;
        ring.Pivot = key.Pivot;
        ring.AnchoredPosition = key.AnchoredPosition;
        ring.SizeDelta = key.SizeDelta + new System.Numerics.Vector2(12f);
        if (Highlight.GetComponent<UiImage>() is { } image && Persistent_ColorsManager.Instance is { } colors)
        {
            // A ring in the theme colour over a veil of it: the key reads as picked in any theme.
            image.OutlineColor = colors.ThemeColor;
            image.Color = colors.ThemeColor with { A = 0.28f };
        }

        var show = hasFocus && Field is not null;
        if (Highlight.ActiveSelf != show)
        {
            Highlight.SetActive(show);
        }
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(CloseSeconds);
        hiding = null;
        Field = null;
        Owner.SetActive(false);
    }
}
