using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui;

/// <summary>Collects the <see cref="DrawOnTop"/> objects of its subtree and draws them when the subtree is done.</summary>
public sealed class DrawOnTopScope : Component
{
    internal List<ScreenObject> Pending { get; } = [];
}
