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

    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>
    /// Leaves out shapes and texts that would draw nothing (fully transparent), so that a hidden part
    /// changing does not count as a new picture. Off by default: tests read what each element asked for.
    /// </summary>
    public bool SkipsInvisible { get; init; }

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
        Fit = fit;
        Background = background;
    }

    public void EndFrame() => FramesDrawn++;

    public void FillRect(in Matrix3x2 world, RectF rect, Color color, float cornerRadius = 0f)
    {
        if (!SkipsInvisible || color.A > 0f)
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
        if (!SkipsInvisible || color.A > 0f)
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
        if (!SkipsInvisible || color.A > 0f)
        {
            commands.Add(new DrawCommand(DrawKind.Text, world, new RectF(topLeft.X, topLeft.Y, 0f, fontSize), color, fontSize, 0f, text, start, length, strikeThrough, 0, 0));
        }
    }

    public void PushClip(RectF canvasRect) =>
        commands.Add(new DrawCommand(DrawKind.PushClip, Matrix3x2.Identity, canvasRect, default, 0f, 0f, null, 0, 0, false, 0, 0));

    public void PopClip() =>
        commands.Add(new DrawCommand(DrawKind.PopClip, Matrix3x2.Identity, default, default, 0f, 0f, null, 0, 0, false, 0, 0));

    public void PushAlphaGroup(float alpha) =>
        commands.Add(new DrawCommand(DrawKind.PushAlpha, Matrix3x2.Identity, default, default, alpha, 0f, null, 0, 0, false, 0, 0));

    public void PopAlphaGroup() =>
        commands.Add(new DrawCommand(DrawKind.PopAlpha, Matrix3x2.Identity, default, default, 0f, 0f, null, 0, 0, false, 0, 0));

    public void PushCachedLayer(int key, RectF canvasBounds) =>
        commands.Add(new DrawCommand(DrawKind.PushLayer, Matrix3x2.Identity, canvasBounds, default, key, 0f, null, 0, 0, false, 0, 0));

    public void PopCachedLayer() =>
        commands.Add(new DrawCommand(DrawKind.PopLayer, Matrix3x2.Identity, default, default, 0f, 0f, null, 0, 0, false, 0, 0));

    /// <summary>The texts drawn in the last frame, run by run.</summary>
    public List<string> Texts() => [.. commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text)];
}
