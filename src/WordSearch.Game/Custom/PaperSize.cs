namespace WordSearch.Game.Custom;

/// <summary>The paper a puzzle is printed on.</summary>
public enum PaperSize
{
    A4,
    Letter,
}
