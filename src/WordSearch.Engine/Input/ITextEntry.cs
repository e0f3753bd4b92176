namespace WordSearch.Engine.Input;

/// <summary>
/// Marks a focusable element that takes typing: while it has the focus it hears every key but Tab,
/// Shift+Tab and Escape, and the game's shortcuts stay quiet.
/// </summary>
public interface ITextEntry
{
}
