using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Tests.Drawing;

/// <summary>
/// A renderer that keeps layers as a real window does, but only by name: it writes what it was asked
/// to do into a journal, and can be told to lose its pictures, as a resize does.
/// </summary>
internal sealed class LayerKeeperRenderer : IRenderer, ILayerKeeper
{
    public RendererCapabilities Capabilities => new(Layers: this);

    private readonly HashSet<int> held = [];
    private int openLayer = -1;

    public List<string> Journal { get; } = [];

    public void LoseLayers() => held.Clear();

    public bool KeepsLayer(int key, RectF canvasBounds) => held.Contains(key);

    public void DrawKeptLayer(int key, RectF canvasBounds) => Journal.Add($"held {key}");

    public void PushKeptLayer(int key, RectF canvasBounds)
    {
        openLayer = key;
        Journal.Add($"layer {key}");
    }

    public void PushKeptLayerPart(int key, RectF canvasBounds, RectF canvasArea)
    {
        openLayer = key;
        Journal.Add($"part {key}");
    }

    public void PopKeptLayer()
    {
        held.Add(openLayer);
        Journal.Add("end");
    }

    public void BeginFrame(CanvasFit fit, Color background) => Journal.Clear();

    public void EndFrame()
    {
    }

    public void FillRect(in System.Numerics.Matrix3x2 world, RectF rect, Color color, float cornerRadius = 0f) => Journal.Add($"fill {color.R}");

    public void StrokeRect(in System.Numerics.Matrix3x2 world, RectF rect, Color color, float thickness, float cornerRadius = 0f) => Journal.Add("stroke");

    public void FillEllipse(in System.Numerics.Matrix3x2 world, RectF rect, Color color) => Journal.Add("ellipse");

    public void FillRadial(in System.Numerics.Matrix3x2 world, RectF rect, Color color, float amount) => Journal.Add("radial");

    public void DrawLine(ReadOnlySpan<System.Numerics.Vector2> canvasPoints, float thickness, Color color) =>
        Journal.Add($"line {canvasPoints[0].X}-{canvasPoints[^1].X}");

    public void DrawText(in System.Numerics.Matrix3x2 world, System.Numerics.Vector2 topLeft, string text, int start, int length, float fontSize, Color color, bool strikeThrough) =>
        Journal.Add($"text {text.Substring(start, length)}");

    public void PushClip(RectF canvasRect) => Journal.Add("clip");

    public void PopClip() => Journal.Add("unclip");

    public void PushAlphaGroup(float alpha) => Journal.Add($"group {alpha}");

    /// <summary>The canvas box of every alpha group opened with one, in the order they opened.</summary>
    public List<RectF> GroupBounds { get; } = [];

    public void PushAlphaGroup(float alpha, RectF canvasBounds)
    {
        GroupBounds.Add(canvasBounds);
        PushAlphaGroup(alpha);
    }

    public void PopAlphaGroup() => Journal.Add("ungroup");
}
