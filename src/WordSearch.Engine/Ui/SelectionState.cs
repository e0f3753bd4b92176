namespace WordSearch.Engine.Ui;

/// <summary>The state a button or toggle shows.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
