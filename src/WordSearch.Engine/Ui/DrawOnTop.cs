using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui;

/// <summary>
/// Draws its object (and its subtree) after everything else of the nearest <see cref="DrawOnTopScope"/>
/// above it, instead of in sibling order. The board's letters use it to sit over the found-word lines,
/// which in turn sit over the cells. Hits are not affected.
/// </summary>
public sealed class DrawOnTop : Component
{
}
