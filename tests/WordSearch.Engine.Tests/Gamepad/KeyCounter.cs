using WordSearch.Engine.Input;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Focus;

namespace WordSearch.Engine.Tests.Gamepad;

/// <summary>A stop of the focus that takes every key and writes it down, as the board would act on it.</summary>
internal sealed class KeyCounter : Component, IFocusTarget
{
    public List<InputKey> Heard { get; } = [];

    public bool CanTakeFocus => IsActiveAndEnabled;

    public bool FocusFirst => true;

    public bool StartsFocus => true;

    public bool DrawsOwnFocus => true;

    public bool TakesDiagonals => true;

    public void FocusChanged(bool focused, bool ringVisible)
    {
    }

    public bool HandleKey(KeyPress key)
    {
        Heard.Add(key.Key);
        return true;
    }

    public void PressFromKeyboard()
    {
    }
}
