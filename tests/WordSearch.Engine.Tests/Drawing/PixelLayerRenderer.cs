using System.Numerics;
using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Tests.Drawing;

/// <summary>
/// A renderer with real pixels, one per canvas unit of a small square: boxes are painted whole (a
/// fill, a stroke and a text run each paint their box, a later one over an earlier one), kept layers
/// keep their pixels between frames and a part redraw clears only its area, as a window does.
/// </summary>
internal sealed class PixelLayerRenderer(int size) : IRenderer, ILayerCache
{
    private readonly Dictionary<int, int[]> layers = [];
    private int[]? open;
    private (int X0, int Y0, int X1, int Y1) scissor;

    /// <summary>The pixels of the layer as last drawn.</summary>
    public int[] Layer(int key) => layers[key];

    public bool HoldsLayer(int key, RectF canvasBounds) => layers.ContainsKey(key);

    public void DrawHeldLayer(int key, RectF canvasBounds)
    {
    }

    public void PushCachedLayer(int key, RectF canvasBounds)
    {
        open = new int[size * size];
        layers[key] = open;
        scissor = (0, 0, size, size);
    }

    public void PushHeldLayerPart(int key, RectF canvasBounds, RectF canvasArea)
    {
        open = layers[key];
        scissor = (Math.Max(0, (int)MathF.Floor(canvasArea.X)), Math.Max(0, (int)MathF.Floor(canvasArea.Y)),
            Math.Min(size, (int)MathF.Ceiling(canvasArea.X + canvasArea.Width)), Math.Min(size, (int)MathF.Ceiling(canvasArea.Y + canvasArea.Height)));
        Paint(new RectF(0, 0, size, size), 0);
    }

    public void PopCachedLayer() => open = null;

    public void BeginFrame(CanvasFit fit, Color background)
    {
    }

    public void EndFrame()
    {
    }

    public void FillRect(in Matrix3x2 world, RectF rect, Color color, float cornerRadius = 0f) => Paint(rect.TransformBounds(world), Id(color));

    public void StrokeRect(in Matrix3x2 world, RectF rect, Color color, float thickness, float cornerRadius = 0f) => Paint(rect.TransformBounds(world), Id(color));

    public void FillEllipse(in Matrix3x2 world, RectF rect, Color color) => Paint(rect.TransformBounds(world), Id(color));

    public void FillRadial(in Matrix3x2 world, RectF rect, Color color, float amount) => Paint(rect.TransformBounds(world), Id(color));

    public void DrawLine(ReadOnlySpan<Vector2> canvasPoints, float thickness, Color color)
    {
    }

    public void DrawText(in Matrix3x2 world, Vector2 topLeft, string text, int start, int length, float fontSize, Color color, bool strikeThrough) =>
        Paint(new RectF(topLeft.X, topLeft.Y, length * fontSize * 0.6f, fontSize).TransformBounds(world), Id(color));

    public void PushClip(RectF canvasRect)
    {
    }

    public void PopClip()
    {
    }

    public void PushAlphaGroup(float alpha)
    {
    }

    public void PopAlphaGroup()
    {
    }

    private static int Id(Color c) => 1 + (int)MathF.Round(c.R * 255f);

    private void Paint(RectF r, int id)
    {
        if (open is null)
        {
            return;
        }

        for (var y = Math.Max(scissor.Y0, (int)MathF.Round(r.Y)); y < Math.Min(scissor.Y1, (int)MathF.Round(r.Y + r.Height)); y++)
        {
            for (var x = Math.Max(scissor.X0, (int)MathF.Round(r.X)); x < Math.Min(scissor.X1, (int)MathF.Round(r.X + r.Width)); x++)
            {
                open[(y * size) + x] = id;
            }
        }
    }
}
