namespace WordSearch.Engine.Ui.Controls;

/// <summary>The state a button or toggle shows.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
