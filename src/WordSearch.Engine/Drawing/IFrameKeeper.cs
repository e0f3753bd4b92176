namespace WordSearch.Engine.Drawing;

/// <summary>
/// A renderer that keeps the picture of the last frame it finished, so that a frame differing from it
/// in one small area is drawn in that area alone (a finger sweeping a line over a resting board).
/// </summary>
public interface IFrameKeeper
{
    /// <summary>Whether the last frame's picture is kept for this fit: false before the first frame, after a resize or a lost picture.</summary>
    bool KeepsFrame(CanvasFit fit);

    /// <summary>
    /// Begins a frame that draws only inside the canvas area: it is cleared to the background and what
    /// is drawn until <see cref="IRenderer.EndFrame"/> lands inside it; the rest keeps the last frame's
    /// pixels. Only when <see cref="KeepsFrame"/> says the picture is kept.
    /// </summary>
    void BeginFramePart(CanvasFit fit, Color background, RectF canvasArea);
}
