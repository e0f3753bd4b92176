namespace WordSearch.Engine.Drawing;

/// <summary>
/// What a renderer keeps between frames, as it reports it (<see cref="IRenderer.Capabilities"/>): the
/// pictures of kept layers, and the picture of the last frame. What it does not keep is null, and
/// the frame player draws that whole every time.
/// </summary>
public readonly record struct RendererCapabilities(ILayerKeeper? Layers = null, IFrameKeeper? Frame = null)
{
    /// <summary>Keeps nothing: every frame is drawn whole, every kept layer afresh.</summary>
    public static RendererCapabilities None => default;
}
