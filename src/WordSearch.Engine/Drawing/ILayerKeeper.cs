namespace WordSearch.Engine.Drawing;

/// <summary>
/// A renderer that keeps the pictures of kept layers between frames (see
/// <see cref="IRenderer.PushKeptLayer"/>): a layer drawn through push and pop is kept under its key
/// and can be laid down again without its commands.
/// </summary>
public interface ILayerKeeper
{
    /// <summary>Whether the layer's picture is still held: false before it was drawn, after a resize or a change of scale.</summary>
    bool KeepsLayer(int key, RectF canvasBounds);

    /// <summary>Lays the kept picture down where it was drawn.</summary>
    void DrawKeptLayer(int key, RectF canvasBounds);

    /// <summary>
    /// Opens the kept picture for a redraw of one area of it: that area is cleared and what is drawn
    /// until <see cref="IRenderer.PopKeptLayer"/> lands inside it; the rest keeps its pixels. Only
    /// for a layer <see cref="KeepsLayer"/> says is kept.
    /// </summary>
    void PushKeptLayerPart(int key, RectF canvasBounds, RectF canvasArea);
}
