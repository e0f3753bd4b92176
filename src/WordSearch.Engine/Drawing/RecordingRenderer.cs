using System.Numerics;

namespace WordSearch.Engine.Drawing;

/// <summary>
/// The headless renderer: keeps the commands of the last frame so tests can see what would be drawn.
/// Its lists are reused from frame to frame, so recording a frame allocates nothing once warm.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCommand> commands = new(1024);
    private readonly List<Vector2> points = new(256);
    private int layerDepth;
    private int clipDepth;
    private int groupDepth;

    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>
    /// Leaves out shapes and texts that would draw nothing: fully transparent ones, fills and texts in
    /// the background's own colour with nothing drawn under them (a screen's backdrop, a clock hidden
    /// that way), and everything an opaque fill over the whole canvas hides (a screen under the
    /// overlay it opens beneath), so that a hidden part changing does not count as a new picture and
    /// the window does not paint what cannot be seen. Off by default: tests read what each element
    /// asked for.
    /// </summary>
    public bool SkipsInvisible { get; init; }

    /// <summary>The drawn font's sizes, to know where a text's glyphs land; without them a generous box is assumed.</summary>
    public IFontMetrics? Fonts { get; init; }

    /// <summary>The commands of the last frame, to walk without copying.</summary>
    public ReadOnlySpan<DrawCommand> CommandSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(commands);

    /// <summary>The points of every line of the last frame, in order.</summary>
    public ReadOnlySpan<Vector2> PointSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points);

    public CanvasFit Fit { get; private set; }

    public Color Background { get; private set; }

    public int FramesDrawn { get; private set; }

    public ReadOnlySpan<Vector2> PointsOf(in DrawCommand line) => PointSpan.Slice(line.PointOffset, line.PointCount);

    /// <summary>Whether this frame would put the same picture on screen as the other one: same fit, background and commands.</summary>
    public bool SamePictureAs(RecordingRenderer other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return Fit == other.Fit
            && Background == other.Background
            && DrawCommandComparer.Same(CommandSpan, PointSpan, other.CommandSpan, other.PointSpan);
    }

    public void BeginFrame(CanvasFit fit, Color background)
    {
        commands.Clear();
        points.Clear();
        layerDepth = 0;
        clipDepth = 0;
        groupDepth = 0;
        Fit = fit;
        Background = background;
    }

    public void EndFrame() => FramesDrawn++;

    public void FillRect(in Matrix3x2 world, RectF rect, Color color, float cornerRadius = 0f)
    {
        if (SkipsInvisible && HidesCanvas(world, rect, color, cornerRadius))
        {
            // Nothing drawn so far shows; in the background's colour the cover is the background itself.
            commands.Clear();
            points.Clear();
            if (color == Background)
            {
                return;
            }
        }

        if (!SkipsInvisible || (color.A > 0f && !(color.A >= 1f && OnBareBackground(rect.TransformBounds(world), color))))
        {
            commands.Add(new DrawCommand(DrawKind.FillRect, world, rect, color, cornerRadius, 0f, null, 0, 0, false, 0, 0));
        }
    }

    public void StrokeRect(in Matrix3x2 world, RectF rect, Color color, float thickness, float cornerRadius = 0f)
    {
        if (!SkipsInvisible || color.A > 0f)
        {
            commands.Add(new DrawCommand(DrawKind.StrokeRect, world, rect, color, cornerRadius, thickness, null, 0, 0, false, 0, 0));
        }
    }

    public void FillEllipse(in Matrix3x2 world, RectF rect, Color color)
    {
        if (!SkipsInvisible || (color.A > 0f && !(color.A >= 1f && OnBareBackground(rect.TransformBounds(world), color))))
        {
            commands.Add(new DrawCommand(DrawKind.FillEllipse, world, rect, color, 0f, 0f, null, 0, 0, false, 0, 0));
        }
    }

    public void FillRadial(in Matrix3x2 world, RectF rect, Color color, float amount)
    {
        if (!SkipsInvisible || color.A > 0f)
        {
            commands.Add(new DrawCommand(DrawKind.FillRadial, world, rect, color, amount, 0f, null, 0, 0, false, 0, 0));
        }
    }

    public void DrawLine(ReadOnlySpan<Vector2> canvasPoints, float thickness, Color color)
    {
        if (SkipsInvisible && !(color.A > 0f))
        {
            return;
        }

        var offset = points.Count;
        foreach (var p in canvasPoints)
        {
            points.Add(p);
        }

        commands.Add(new DrawCommand(DrawKind.Line, Matrix3x2.Identity, default, color, 0f, thickness, null, 0, 0, false, offset, canvasPoints.Length));
    }

    public void DrawText(in Matrix3x2 world, Vector2 topLeft, string text, int start, int length, float fontSize, Color color, bool strikeThrough)
    {
        if (!SkipsInvisible || (color.A > 0f && !OnBareBackground(TextBounds(world, text, topLeft, start, length, fontSize), color)))
        {
            commands.Add(new DrawCommand(DrawKind.Text, world, new RectF(topLeft.X, topLeft.Y, 0f, fontSize), color, fontSize, 0f, text, start, length, strikeThrough, 0, 0));
        }
    }

    public void PushClip(RectF canvasRect)
    {
        clipDepth++;
        commands.Add(new DrawCommand(DrawKind.PushClip, Matrix3x2.Identity, canvasRect, default, 0f, 0f, null, 0, 0, false, 0, 0));
    }

    public void PopClip()
    {
        clipDepth = Math.Max(0, clipDepth - 1);
        commands.Add(new DrawCommand(DrawKind.PopClip, Matrix3x2.Identity, default, default, 0f, 0f, null, 0, 0, false, 0, 0));
    }

    public void PushAlphaGroup(float alpha)
    {
        groupDepth++;
        commands.Add(new DrawCommand(DrawKind.PushAlpha, Matrix3x2.Identity, default, default, alpha, 0f, null, 0, 0, false, 0, 0));
    }

    public void PopAlphaGroup()
    {
        groupDepth = Math.Max(0, groupDepth - 1);
        commands.Add(new DrawCommand(DrawKind.PopAlpha, Matrix3x2.Identity, default, default, 0f, 0f, null, 0, 0, false, 0, 0));
    }

    public void PushKeptLayer(int key, RectF canvasBounds)
    {
        layerDepth++;
        commands.Add(new DrawCommand(DrawKind.PushLayer, Matrix3x2.Identity, canvasBounds, default, key, 0f, null, 0, 0, false, 0, 0));
    }

    public void PopKeptLayer()
    {
        layerDepth = Math.Max(0, layerDepth - 1);
        commands.Add(new DrawCommand(DrawKind.PopLayer, Matrix3x2.Identity, default, default, 0f, 0f, null, 0, 0, false, 0, 0));
    }

    /// <summary>
    /// Whether the fill paints every point of the canvas opaquely, from outside any clip, fade or kept
    /// layer (each of which could keep parts of what lies under it): a square-cornered, unrotated
    /// rectangle over the canvas's bounds.
    /// </summary>
    private bool HidesCanvas(in Matrix3x2 world, RectF rect, Color color, float cornerRadius)
    {
        if (color.A < 1f || cornerRadius > 0f || clipDepth > 0 || groupDepth > 0 || layerDepth > 0 || world.M12 != 0f || world.M21 != 0f)
        {
            return false;
        }

        var box = rect.TransformBounds(world);
        var canvas = Fit.Bounds;
        return box.X <= canvas.X && box.Y <= canvas.Y && box.X + box.Width >= canvas.X + canvas.Width && box.Y + box.Height >= canvas.Y + canvas.Height;
    }

    /// <summary>A box sure to hold a run's glyphs: its measured width (or a glyph as wide as the size each) and a quarter of the size around.</summary>
    private RectF TextBounds(in Matrix3x2 world, string? text, Vector2 topLeft, int start, int length, float fontSize)
    {
        var width = Fonts is { } f && text is not null ? f.MeasureWidth(text, start, length, fontSize) : length * fontSize * 1.25f;
        var pad = 0.25f * fontSize;
        return new RectF(topLeft.X - pad, topLeft.Y - fontSize - (2f * pad), width + (2f * pad), fontSize + (3f * pad)).TransformBounds(world);
    }

    /// <summary>
    /// Whether something in the background's colour would land on nothing but the background: outside any
    /// kept layer (whose picture starts transparent) and under no shape or text drawn before it in
    /// another colour.
    /// </summary>
    private bool OnBareBackground(RectF bounds, Color color)
    {
        if (layerDepth > 0 || color.R != Background.R || color.G != Background.G || color.B != Background.B)
        {
            return false;
        }

        foreach (var c in CommandSpan)
        {
            // Opaque paint in the background's colour leaves the background as it was.
            if (c.Color.A >= 1f && c.Color.R == Background.R && c.Color.G == Background.G && c.Color.B == Background.B)
            {
                continue;
            }

            var box = c.Kind switch
            {
                DrawKind.FillRect or DrawKind.StrokeRect or DrawKind.FillEllipse or DrawKind.FillRadial => c.Rect.TransformBounds(c.World),
                DrawKind.Text => TextBounds(c.World, c.Source, new Vector2(c.Rect.X, c.Rect.Y), c.Start, c.Length, c.Value),
                DrawKind.Line => LineBounds(c),
                _ => default,
            };
            if (box.Width > 0f && Overlap(box, bounds))
            {
                return false;
            }
        }

        return true;
    }

    private RectF LineBounds(in DrawCommand line)
    {
        var pts = PointsOf(line);
        if (pts.IsEmpty)
        {
            return default;
        }

        var min = pts[0];
        var max = pts[0];
        foreach (var p in pts)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var h = line.Thickness * 0.5f;
        return new RectF(min.X - h, min.Y - h, max.X - min.X + line.Thickness, max.Y - min.Y + line.Thickness);
    }

    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>The texts drawn in the last frame, run by run.</summary>
    public List<string> Texts() => [.. commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text)];
}
