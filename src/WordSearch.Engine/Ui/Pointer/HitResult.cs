using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui.Pointer;

/// <summary>One element under a point: the element, its object, the object's name and layer.</summary>
public readonly record struct HitResult(Graphic Element, ScreenObject Object)
{
    public string Name => Object.Name;

    public int Layer => Object.Layer;
}
