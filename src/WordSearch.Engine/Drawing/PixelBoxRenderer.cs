using System.Numerics;

namespace WordSearch.Engine.Drawing;

/// <summary>
/// A stand-in for the window's renderer in tests, with real pixels but coarse ones: each paints the
/// box of what is drawn in its colour (a fill, a stroke, a line and a text run each their box, a later
/// one over an earlier one; text hangs below its top), clips and groups are not applied. Kept layers
/// keep their pixels between frames and a part redraw clears only its area, as the window's do; the
/// frame itself is kept too: a frame drawn in part clears and paints only its area, and layers are
/// laid down on it where they have paint. What a frame player draws in parts can be compared with
/// the same frames drawn whole, pixel by pixel.
/// </summary>
public sealed class PixelBoxRenderer : IRenderer, ILayerKeeper, IFrameKeeper
{
    public RendererCapabilities Capabilities => new(this, this);

    private readonly int width;
    private readonly int height;
    private readonly float unitsPerPixel;
    private readonly Dictionary<int, int[]> layers = [];
    private readonly int[] frame;
    private int[]? open;
    private (int X0, int Y0, int X1, int Y1) scissor;
    private (int X0, int Y0, int X1, int Y1) frameScissor;
    private CanvasFit? heldFit;

    /// <summary>A picture of <paramref name="width"/> × <paramref name="height"/> pixels, each <paramref name="unitsPerPixel"/> canvas units wide.</summary>
    public PixelBoxRenderer(int width, int height, float unitsPerPixel = 1f)
    {
        this.width = width;
        this.height = height;
        this.unitsPerPixel = unitsPerPixel > 0f ? unitsPerPixel : 1f;
        frame = new int[width * height];
    }

    /// <summary>The pixels of the layer as last drawn.</summary>
    public IReadOnlyList<int> Layer(int key) => layers[key];

    /// <summary>The pixels of the last frame.</summary>
    public IReadOnlyList<int> Frame => frame;

    /// <summary>Forgets the last frame, as a window does when it is resized.</summary>
    public void LoseFrame() => heldFit = null;

    public bool KeepsLayer(int key, RectF canvasBounds) => layers.ContainsKey(key);

    public void DrawKeptLayer(int key, RectF canvasBounds) => LayDown(layers[key]);

    public bool KeepsFrame(CanvasFit fit) => heldFit == fit;

    public void BeginFramePart(CanvasFit fit, Color background, RectF canvasArea)
    {
        frameScissor = Box(canvasArea);
        Clear(frame, frameScissor, Id(background));
    }

    public void PushKeptLayer(int key, RectF canvasBounds)
    {
        open = new int[width * height];
        layers[key] = open;
        scissor = (0, 0, width, height);
    }

    public void PushKeptLayerPart(int key, RectF canvasBounds, RectF canvasArea)
    {
        open = layers[key];
        scissor = Box(canvasArea);
        Clear(open, scissor, 0);
    }

    public void PopKeptLayer()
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
        frameScissor = (0, 0, width, height);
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

    /// <summary>A colour as one number, never 0 (which is "no paint" in a layer).</summary>
    private static int Id(Color c) =>
        1 + (Byte(c.R) | (Byte(c.G) << 8) | (Byte(c.B) << 16) | ((Byte(c.A) >> 2) << 24));

    private static int Byte(float v) => (int)MathF.Round(Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f) * 255f);

    private (int X0, int Y0, int X1, int Y1) Box(RectF r) =>
        (Math.Max(0, (int)MathF.Floor(r.X / unitsPerPixel)), Math.Max(0, (int)MathF.Floor(r.Y / unitsPerPixel)),
            Math.Min(width, (int)MathF.Ceiling((r.X + r.Width) / unitsPerPixel)), Math.Min(height, (int)MathF.Ceiling((r.Y + r.Height) / unitsPerPixel)));

    private void Clear(int[] pixels, (int X0, int Y0, int X1, int Y1) box, int id)
    {
        for (var y = box.Y0; y < box.Y1; y++)
        {
            Array.Fill(pixels, id, (y * width) + box.X0, Math.Max(0, box.X1 - box.X0));
        }
    }

    /// <summary>A layer's painted pixels over the frame, inside the frame's area.</summary>
    private void LayDown(int[] layer)
    {
        for (var y = frameScissor.Y0; y < frameScissor.Y1; y++)
        {
            for (var x = frameScissor.X0; x < frameScissor.X1; x++)
            {
                var i = (y * width) + x;
                if (layer[i] != 0)
                {
                    frame[i] = layer[i];
                }
            }
        }
    }

    private void Paint(RectF r, int id)
    {
        var (pixels, clip) = open is null ? (frame, frameScissor) : (open, scissor);
        var box = Box(r);
        for (var y = Math.Max(clip.Y0, box.Y0); y < Math.Min(clip.Y1, box.Y1); y++)
        {
            for (var x = Math.Max(clip.X0, box.X0); x < Math.Min(clip.X1, box.X1); x++)
            {
                pixels[(y * width) + x] = id;
            }
        }
    }
}
