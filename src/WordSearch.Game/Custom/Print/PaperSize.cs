namespace WordSearch.Game.Custom.Print;

/// <summary>The paper a puzzle is printed on.</summary>
public enum PaperSize
{
    A4,
    Letter,
}
