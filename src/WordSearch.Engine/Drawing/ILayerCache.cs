namespace WordSearch.Engine.Drawing;

/// <summary>
/// A renderer that keeps the pictures of cached layers between frames (see
/// <see cref="IRenderer.PushCachedLayer"/>): a layer drawn through push and pop is kept under its key
/// and can be laid down again without its commands.
/// </summary>
public interface ILayerCache
{
    /// <summary>Whether the layer's picture is still held: false before it was drawn, after a resize or a change of scale.</summary>
    bool HoldsLayer(int key, RectF canvasBounds);

    /// <summary>Lays the held picture down where it was drawn.</summary>
    void DrawHeldLayer(int key, RectF canvasBounds);
}
