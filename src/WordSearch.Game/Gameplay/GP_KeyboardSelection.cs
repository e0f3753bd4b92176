using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Game.Common;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// The board with the keys: the first stop of the gameplay screen's focus. The arrows move a cell
/// cursor (Home, End, Page Up and Page Down move it along the diagonals, as on a number pad: Home up
/// and left, Page Up up and right, End down and left, Page Down down and right); Space or Enter
/// anchors a selection at the cursor as a press on that cell would, the same keys then stretch the
/// selection from the anchor one cell at a time (the opposite key takes a cell back, another
/// direction turns the run that way), and Space or Enter again lets it go, as lifting the finger
/// does, so it is checked exactly as a drag is. Escape drops a selection in progress.
/// </summary>
public sealed class GP_KeyboardSelection : Component, IFocusTarget
{
    public const float RingShare = 0.1f;
    public const float MinRing = 5f;

    public GP_Selection? _selection;
    public GamePause? _pause;
    public GP_CellHover? _hover;

    /// <summary>The cursor's ring, placed over the cursor's cell.</summary>
    public ScreenObject? Cursor;

    private bool hasFocus;
    private bool onKeys;
    private int pointerCell = -1;

    /// <summary>The cell the cursor is on; -1 until the keys first need it.</summary>
    public int CursorIndex { get; private set; } = -1;

    public bool CanTakeFocus => IsActiveAndEnabled && _selection is { _Squares.Count: > 0 } && _pause is not { IsPaused: true };

    public bool FocusFirst => true;

    public bool StartsFocus => true;

    public bool DrawsOwnFocus => true;

    public bool TakesDiagonals => true;

    /// <summary>A selection started by the keys is in progress.</summary>
    public bool IsAnchored => _selection is { _SelectionIsActive: true, FollowsKeys: true };

    public void FocusChanged(bool focused, bool ringVisible)
    {
        hasFocus = focused;
        onKeys = ringVisible;
        ShowCursor();
    }

    public bool HandleKey(KeyPress key)
    {
        if (_selection is not { } selection || !CanTakeFocus)
        {
            return false;
        }

        if (key.Key == InputKey.Escape)
        {
            if (!selection._SelectionIsActive && !selection.IsClickAnchored)
            {
                return false;
            }

            selection.CancelSelection();
            ShowCursor();
            return true;
        }

        if (key.Modifiers != KeyModifiers.None)
        {
            return false;
        }

        if (key.Key is InputKey.Space or InputKey.Enter)
        {
            EnsureCursor();
            ToggleAnchor(selection);
            onKeys = true;
            ShowCursor();
            return true;
        }

        if (StepOf(key.Key) is not { } step)
        {
            return false;
        }

        // The first key only shows the cursor, where the pointer last was or in the middle.
        var shown = onKeys && CursorIndex >= 0;
        EnsureCursor();
        onKeys = true;
        if (shown || IsAnchored)
        {
            if (IsAnchored)
            {
                Stretch(selection, step);
            }
            else
            {
                MoveCursor(step);
            }
        }

        ShowCursor();
        return true;
    }

    public void PressFromKeyboard()
    {
        if (_selection is { } selection && CanTakeFocus)
        {
            EnsureCursor();
            ToggleAnchor(selection);
            ShowCursor();
        }
    }

    /// <summary>The step of a direction key in rows and columns, or null for any other key.</summary>
    public static (int Rows, int Columns)? StepOf(InputKey key) => key switch
    {
        InputKey.Up => (-1, 0),
        InputKey.Down => (1, 0),
        InputKey.Left => (0, -1),
        InputKey.Right => (0, 1),
        InputKey.Home => (-1, -1),
        InputKey.PageUp => (-1, 1),
        InputKey.End => (1, -1),
        InputKey.PageDown => (1, 1),
        _ => null,
    };

    protected override void OnEnable() => ColorEvents.OnChangeColorTheme += ShowCursor;

    protected override void OnDisable() => ColorEvents.OnChangeColorTheme -= ShowCursor;

    protected override void OnFrame(float deltaTime)
    {
        // Where the pointer last was is where the keys take up again, once the player goes back to them.
        if (_hover is { HoveredIndex: >= 0 } hover && hover.HoveredIndex != pointerCell)
        {
            pointerCell = hover.HoveredIndex;
            if (!IsAnchored && !onKeys)
            {
                CursorIndex = pointerCell;
            }
        }

        var show = hasFocus && onKeys && CursorIndex >= 0 && CanTakeFocus;
        if (Cursor is not null && Cursor.ActiveSelf != show)
        {
            ShowCursor();
        }
    }

    private void EnsureCursor()
    {
        if (CursorIndex >= 0 || _selection is not { } s)
        {
            return;
        }

        CursorIndex = pointerCell >= 0 ? pointerCell : ((s._Rows / 2) * s._Columns) + (s._Columns / 2);
    }

    private void ToggleAnchor(GP_Selection selection)
    {
        if (IsAnchored)
        {
            // Letting go, as a lifted finger: the selection hands its run on and clears.
            EventsGeneral.OnPointerUpdateMethod(false, CursorIndex);
            return;
        }

        if (selection._SelectionIsActive)
        {
            // A finger is already down on the board; the keys do not start a second selection.
            return;
        }

        EventsGeneral.OnPointerUpdateMethod(true, CursorIndex);
        selection.FollowsKeys = selection._SelectionIsActive;
    }

    private void MoveCursor((int Rows, int Columns) step)
    {
        var s = _selection!;
        var (r, c) = (CursorIndex / s._Columns, CursorIndex % s._Columns);
        r = Math.Clamp(r + step.Rows, 0, s._Rows - 1);
        c = Math.Clamp(c + step.Columns, 0, s._Columns - 1);
        CursorIndex = (r * s._Columns) + c;
    }

    /// <summary>
    /// The run grows along the key's direction and shrinks on the opposite key (at one cell, the
    /// opposite key turns it round); another direction turns the run that way, keeping its length as
    /// far as the grid allows.
    /// </summary>
    private void Stretch(GP_Selection s, (int Rows, int Columns) key)
    {
        var first = s._FirstIndex;
        var last = s._SelectedIndexes.Count > 0 ? s._SelectedIndexes[^1] : first;
        var (r0, c0) = (first / s._Columns, first % s._Columns);
        var (r1, c1) = (last / s._Columns, last % s._Columns);
        var length = Math.Max(Math.Abs(r1 - r0), Math.Abs(c1 - c0));
        var along = (Math.Sign(r1 - r0), Math.Sign(c1 - c0));
        var direction = key;
        int target;
        if (length == 0 || along == key)
        {
            target = length + 1;
        }
        else if (along == (-key.Rows, -key.Columns) && length > 1)
        {
            target = length - 1;
            direction = along;
        }
        else
        {
            target = Math.Max(length, 1);
        }

        while (target > 0 && !Inside(s, r0 + (direction.Rows * target), c0 + (direction.Columns * target)))
        {
            target--;
        }

        if (target == 0)
        {
            // No room that way: the run stays as it was.
            return;
        }

        CursorIndex = ((r0 + (direction.Rows * target)) * s._Columns) + c0 + (direction.Columns * target);
        s.FollowCell(CursorIndex);
    }

    private static bool Inside(GP_Selection s, int r, int c) => r >= 0 && r < s._Rows && c >= 0 && c < s._Columns;

    private void ShowCursor()
    {
        if (Cursor is null)
        {
            return;
        }

        var show = hasFocus && onKeys && CursorIndex >= 0 && CanTakeFocus && _selection is { } s && CursorIndex < s._Squares.Count;
        if (show)
        {
            var cell = _selection!._Squares[CursorIndex];
            CellMarker.PlaceOn(Cursor, cell);
            var side = cell.Owner.Rect.Width;
            var ring = Cursor.GetComponent<UiImage>();
            var inner = Cursor.Children.Count > 0 ? Cursor.Children[0].GetComponent<UiImage>() : null;
            if (ring is not null && inner is not null && Persistent_ColorsManager.Instance is { } colors)
            {
                // A thick ring in the theme colour with a thin edge of the background inside it reads on
                // any cell; it is thicker while a selection is anchored, so the states differ in shape too.
                var thickness = MathF.Max(MinRing, side * RingShare * (IsAnchored ? 1.6f : 1f));
                ring.OutlineThickness = thickness;
                ring.OutlineColor = colors.ThemeColor;
                ring.CornerRadius = side * CellMarker.CornerShare;
                inner.Owner.Rect.Stretch(thickness, thickness, thickness, thickness);
                inner.OutlineThickness = MathF.Max(2f, thickness * 0.35f);
                inner.OutlineColor = colors.Background;
                inner.CornerRadius = MathF.Max(0f, (side * CellMarker.CornerShare) - thickness);
            }
        }

        if (Cursor.ActiveSelf != show)
        {
            Cursor.SetActive(show);
        }
    }
}
