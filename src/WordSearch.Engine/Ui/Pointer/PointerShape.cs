namespace WordSearch.Engine.Ui.Pointer;

/// <summary>How the window shows the mouse pointer: the usual arrow, or a hand over what can be clicked.</summary>
public enum PointerShape
{
    Arrow,
    Hand,
}
