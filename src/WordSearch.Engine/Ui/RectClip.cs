using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui;

/// <summary>Clips the object's children (and its own elements) to its rectangle, for drawing and for hits.</summary>
public sealed class RectClip : Component
{
}
