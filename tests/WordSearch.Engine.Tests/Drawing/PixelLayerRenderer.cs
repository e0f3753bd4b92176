using System.Numerics;
using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Tests.Drawing;

/// <summary>
/// A renderer with real pixels, one per canvas unit of a small square: boxes are painted whole (a
/// fill, a stroke and a text run each paint their box, a later one over an earlier one), kept layers
/// keep their pixels between frames and a part redraw clears only its area, as a window does. The
/// frame itself is kept too: a frame drawn in part clears and paints only its area, and layers are
/// laid down on it where they have paint.
/// </summary>
internal sealed class PixelLayerRenderer(int size) : IRenderer, ILayerCache, IFrameCache
{
    private readonly Dictionary<int, int[]> layers = [];
    private readonly int[] frame = new int[size * size];
    private int[]? open;
    private (int X0, int Y0, int X1, int Y1) scissor;
    private (int X0, int Y0, int X1, int Y1) frameScissor;
    private CanvasFit? heldFit;

    /// <summary>The pixels of the layer as last drawn.</summary>
    public int[] Layer(int key) => layers[key];

    /// <summary>The pixels of the last frame.</summary>
    public int[] Frame => frame;

    /// <summary>Forgets the last frame, as a window does when it is resized.</summary>
    public void LoseFrame() => heldFit = null;

    public bool HoldsLayer(int key, RectF canvasBounds) => layers.ContainsKey(key);

    public void DrawHeldLayer(int key, RectF canvasBounds) => LayDown(layers[key]);

    public bool HoldsFrame(CanvasFit fit) => heldFit == fit;

    public void BeginFramePart(CanvasFit fit, Color background, RectF canvasArea)
    {
        frameScissor = Box(canvasArea);
        Clear(frame, frameScissor, Id(background));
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
        scissor = Box(canvasArea);
        Paint(new RectF(0, 0, size, size), 0);
    }

    public void PopCachedLayer()
    {
        var layer = open;
        open = null;
        if (layer is not null)
        {
            LayDown(layer);
        }
    }

    public void BeginFrame(CanvasFit fit, Color background)
    {
        heldFit = fit;
        frameScissor = (0, 0, size, size);
        Clear(frame, frameScissor, Id(background));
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
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in canvasPoints)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        Paint(new RectF(min.X - (thickness * 0.5f), min.Y - (thickness * 0.5f), max.X - min.X + thickness, max.Y - min.Y + thickness), Id(color));
    }

    public void DrawText(in Matrix3x2 world, Vector2 topLeft, string text, int start, int length, float fontSize, Color color, bool strikeThrough) =>
        Paint(new RectF(topLeft.X, topLeft.Y - fontSize, length * fontSize * 0.6f, fontSize).TransformBounds(world), Id(color));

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

    private (int X0, int Y0, int X1, int Y1) Box(RectF r) =>
        (Math.Max(0, (int)MathF.Floor(r.X)), Math.Max(0, (int)MathF.Floor(r.Y)),
            Math.Min(size, (int)MathF.Ceiling(r.X + r.Width)), Math.Min(size, (int)MathF.Ceiling(r.Y + r.Height)));

    private void Clear(int[] pixels, (int X0, int Y0, int X1, int Y1) box, int id)
    {
        for (var y = box.Y0; y < box.Y1; y++)
        {
            Array.Fill(pixels, id, (y * size) + box.X0, Math.Max(0, box.X1 - box.X0));
        }
    }

    /// <summary>A layer's painted pixels over the frame, inside the frame's area.</summary>
    private void LayDown(int[] layer)
    {
        for (var y = frameScissor.Y0; y < frameScissor.Y1; y++)
        {
            for (var x = frameScissor.X0; x < frameScissor.X1; x++)
            {
                var i = (y * size) + x;
                if (layer[i] != 0)
                {
                    frame[i] = layer[i];
                }
            }
        }
    }

    private void Paint(RectF r, int id)
    {
        var (pixels, box) = open is null ? (frame, frameScissor) : (open, scissor);
        for (var y = Math.Max(box.Y0, (int)MathF.Round(r.Y)); y < Math.Min(box.Y1, (int)MathF.Round(r.Y + r.Height)); y++)
        {
            for (var x = Math.Max(box.X0, (int)MathF.Round(r.X)); x < Math.Min(box.X1, (int)MathF.Round(r.X + r.Width)); x++)
            {
                pixels[(y * size) + x] = id;
            }
        }
    }
}
