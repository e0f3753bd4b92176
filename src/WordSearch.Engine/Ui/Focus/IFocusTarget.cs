using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui.Focus;

/// <summary>
/// A stop of the keyboard focus: a button, a toggle, or a larger element with keys of its own (the
/// board). The focus moves over the stops of the front-most screen or dialog in tree order.
/// </summary>
public interface IFocusTarget
{
    /// <summary>The object whose rectangle the focus ring goes round.</summary>
    ScreenObject Owner { get; }

    /// <summary>Live, shown and taking input now.</summary>
    bool CanTakeFocus { get; }

    /// <summary>Comes before every other stop of its screen (and takes the focus first).</summary>
    bool FocusFirst { get; }

    /// <summary>The screen's main action, where the focus starts.</summary>
    bool StartsFocus { get; }

    /// <summary>Shows that it has the focus itself; the engine draws no ring round it.</summary>
    bool DrawsOwnFocus { get; }

    /// <summary>Moves along diagonals with Home, Page Up, End and Page Down (the board): a pad's stick reaches them there.</summary>
    bool TakesDiagonals => false;

    /// <summary>Told when the focus comes and goes, and whether the player is on the keyboard.</summary>
    void FocusChanged(bool focused, bool ringVisible);

    /// <summary>Sees each key first while it has the focus; true when it acted on the key.</summary>
    bool HandleKey(KeyPress key);

    /// <summary>Enter or Space on the stop: what a click does.</summary>
    void PressFromKeyboard();
}
