using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Ui.Text;

/// <summary>
/// A stretch of visible characters of the source text with one style: the source range, the colour
/// of the innermost colour tag around it (none: the element's colour) and whether it is struck through.
/// </summary>
public readonly record struct RichTextRun(int Start, int Length, Color? Color, bool StrikeThrough)
{
    public int End => Start + Length;
}
