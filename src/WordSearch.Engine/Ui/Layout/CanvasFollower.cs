using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Ui.Layout;

/// <summary>
/// A component that lays its screen out for the canvas: once at its start, and again whenever the
/// window's canvas changes while it is enabled (a resize, or portrait turning wide).
/// </summary>
public abstract class CanvasFollower : Component
{
    private bool subscribed;

    protected override void OnEnable()
    {
        if (Runtime is { } runtime && !subscribed)
        {
            runtime.CanvasChanged += Arrange;
            subscribed = true;
        }
    }

    protected override void OnDisable()
    {
        if (Runtime is { } runtime && subscribed)
        {
            runtime.CanvasChanged -= Arrange;
            subscribed = false;
        }
    }

    // After the screen's own start, which has placed what this one moves.
    protected override void OnStart() => Arrange(Runtime?.Canvas ?? CanvasFit.Design);

    /// <summary>Lays the screen out for this canvas.</summary>
    protected abstract void Arrange(CanvasFit fit);
}
