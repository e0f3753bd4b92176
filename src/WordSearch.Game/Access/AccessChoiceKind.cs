namespace WordSearch.Game.Access;

/// <summary>The choices of the "Reading and playing" panel, one row each.</summary>
public enum AccessChoiceKind
{
    TextSize = 0,
    WordColours = 1,
    Motion = 2,
    ClickToClick = 3,
}
