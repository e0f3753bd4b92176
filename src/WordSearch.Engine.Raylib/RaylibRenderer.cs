using System.Numerics;
using Raylib_cs;
using WordSearch.Engine.Drawing;
using Color = WordSearch.Engine.Drawing.Color;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Draws the engine's commands through raylib, in the window's render pixels whatever the DPI, so that
/// clipping, alpha groups and screenshots share one pixel space. Every target holds premultiplied
/// colour: shapes blend their colour by alpha and their coverage additively, so a group drawn into a
/// render texture can be laid over later at any alpha. The shapes go through <see cref="ShapeBatch"/>;
/// the frame, its clips and the pictures drawn into (fades, kept layers, the kept frame) are
/// <see cref="FrameTargets"/>'s.
/// </summary>
public sealed class RaylibRenderer : IRenderer, ILayerKeeper, IFrameKeeper, IDisposable
{
    private readonly RaylibFont font;
    private readonly ShapeBatch shapes;
    private readonly FrameTargets frame = new();

    public RaylibRenderer(RaylibFont font)
    {
        ArgumentNullException.ThrowIfNull(font);
        this.font = font;
        shapes = new ShapeBatch(font);
    }

    public RendererCapabilities Capabilities => new(this, this);

    /// <summary>Where set, a frame drawn in parts is put on screen in its areas alone (see <see cref="PresentAreas"/>).</summary>
    internal PartPresenter? Presenter
    {
        get => frame.Presenter;
        set => frame.Presenter = value;
    }

    /// <summary>The areas of the last frame that are on the back buffer for <see cref="Presenter"/> to show; null when the whole frame is, to be swapped.</summary>
    internal IReadOnlyList<PixelRect>? PresentAreas => frame.PresentAreas;

    /// <summary>The size of the last frame in render pixels.</summary>
    public (int Width, int Height) FrameSize => (frame.Width, frame.Height);

    public void BeginFrame(CanvasFit fit, Color background) => frame.Begin(fit, background, null);

    public bool KeepsFrame(CanvasFit fit) => frame.KeepsFrame(fit);

    public void BeginFramePart(CanvasFit fit, Color background, RectF canvasArea) => frame.Begin(fit, background, canvasArea);

    public void EndFrame() => frame.End();

    public void FillRect(in Matrix3x2 world, RectF rect, Color color, float cornerRadius = 0f)
    {
        if (!Visible(color))
        {
            return;
        }

        var m = world * frame.CanvasToScreen;
        shapes.Tris.Clear();
        var radiusPixels = ShapeTessellator.ClampRadius(rect, cornerRadius) * ScaleOf(m);
        var segs = ShapeTessellator.ArcSegments(radiusPixels, MathF.PI * 0.5f);

        // Straight, upright rectangles keep their hard edges: pieces laid side by side (a cell's
        // border strips) would show a seam where two soft edges meet.
        if (radiusPixels < 0.5f && m.M12 == 0f && m.M21 == 0f)
        {
            ShapeTessellator.FillRoundedRect(rect, cornerRadius, segs, shapes.Tris, shapes.Path);
            shapes.Emit(m, RaylibColors.ToRaylib(color));
            return;
        }

        shapes.Path.Clear();
        ShapeTessellator.RoundedRectPath(rect, cornerRadius, radiusPixels > 0f ? segs : 1, shapes.Path);
        shapes.EmitFeathered(m, RaylibColors.ToRaylib(color));
    }

    public void StrokeRect(in Matrix3x2 world, RectF rect, Color color, float thickness, float cornerRadius = 0f)
    {
        if (!Visible(color))
        {
            return;
        }

        var m = world * frame.CanvasToScreen;
        shapes.Tris.Clear();
        var segs = ShapeTessellator.ArcSegments(cornerRadius * ScaleOf(m), MathF.PI * 0.5f);
        if (thickness >= MathF.Min(rect.Width, rect.Height) * 0.5f)
        {
            FillRect(world, rect, color, cornerRadius);
            return;
        }

        var radius = ShapeTessellator.ClampRadius(rect, cornerRadius);
        segs = radius > 0f ? segs : 1;
        shapes.Path.Clear();
        ShapeTessellator.RoundedRectPath(rect, radius, segs, shapes.Path);
        var n = shapes.Path.Count;
        ShapeTessellator.RoundedRectPath(rect.Inset(thickness), MathF.Max(0f, radius - thickness), segs, shapes.Path);
        shapes.ToScreen(m);
        shapes.Coverage.Clear();
        var all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(shapes.ScreenPath);
        EdgeFeather.Band(all[..n], all[n..], shapes.Tris, shapes.Coverage);
        shapes.EmitScreen(RaylibColors.ToRaylib(color));
    }

    public void FillEllipse(in Matrix3x2 world, RectF rect, Color color) => FillRadial(world, rect, color, 1f);

    public void FillRadial(in Matrix3x2 world, RectF rect, Color color, float amount)
    {
        if (!Visible(color))
        {
            return;
        }

        var m = world * frame.CanvasToScreen;
        shapes.Tris.Clear();
        var r = MathF.Max(rect.Width, rect.Height) * 0.5f * ScaleOf(m);
        var segments = ShapeTessellator.ArcSegments(r, MathF.Tau, 12);
        if (amount >= 1f)
        {
            // A whole ellipse is convex: its outline is feathered all round.
            shapes.Path.Clear();
            ShapeTessellator.EllipsePath(rect, segments, shapes.Path);
            shapes.EmitFeathered(m, RaylibColors.ToRaylib(color));
            return;
        }

        // A wedge, convex or not: its arc fades like an outline's edge, its straight sides across themselves.
        shapes.Path.Clear();
        ShapeTessellator.RadialArc(rect, amount, segments, shapes.Path);
        shapes.ToScreen(m);
        shapes.Coverage.Clear();
        EdgeFeather.Wedge(Vector2.Transform(rect.Center, m), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(shapes.ScreenPath), shapes.Tris, shapes.Coverage);
        shapes.EmitScreen(RaylibColors.ToRaylib(color));
    }

    public void DrawLine(ReadOnlySpan<Vector2> canvasPoints, float thickness, Color color)
    {
        if (!Visible(color) || canvasPoints.IsEmpty || !(thickness > 0f))
        {
            return;
        }

        var scale = ScaleOf(frame.CanvasToScreen);
        var discSegments = ShapeTessellator.ArcSegments(thickness * 0.5f * scale, MathF.Tau, 12);
        shapes.Tris.Clear();
        if (canvasPoints.Length <= 2)
        {
            // A straight line is one convex shape, so it needs no picture of its own.
            shapes.Path.Clear();
            ShapeTessellator.CapsulePath(canvasPoints[0], canvasPoints[^1], thickness, discSegments, shapes.Path);
            shapes.EmitFeathered(frame.CanvasToScreen, RaylibColors.ToRaylib(color));
            return;
        }

        ShapeTessellator.ThickPolyline(canvasPoints, thickness, discSegments, shapes.Tris);
        if (color.A >= 1f || !frame.EnsureScratch())
        {
            shapes.Emit(frame.CanvasToScreen, RaylibColors.ToRaylib(color));
            return;
        }

        // The pieces overlap at every join and end; drawn opaque on their own and laid over at the
        // line's alpha, the whole line is one even colour.
        var box = LineBox(canvasPoints, thickness * 0.5f * scale).Intersect(frame.CurrentClip);
        if (box.IsEmpty)
        {
            return;
        }

        frame.BeginScratch(box);
        shapes.Emit(frame.CanvasToScreen, RaylibColors.ToRaylib(color.WithAlpha(1f)));
        frame.EndScratch(box, color.A);
    }

    public void DrawText(in Matrix3x2 world, Vector2 topLeft, string text, int start, int length, float fontSize, Color color, bool strikeThrough)
    {
        ArgumentNullException.ThrowIfNull(text);
        start = Math.Clamp(start, 0, text.Length);
        length = Math.Clamp(length, 0, text.Length - start);
        if (!Visible(color) || length == 0 || !(fontSize > 0f))
        {
            return;
        }

        var m = world * frame.CanvasToScreen;
        var origin = Vector2.Transform(topLeft, m);

        // The text's own frame: x along the element's x, y down the element's -y (the canvas is y up).
        var ex = new Vector2(m.M11, m.M12);
        var down = -new Vector2(m.M21, m.M22);
        var sx = ex.Length();
        var sy = down.Length();
        if (sx < 1e-6f || sy < 1e-6f)
        {
            return;
        }

        if ((ex.X * down.Y) - (ex.Y * down.X) < 0f)
        {
            sy = -sy;
        }

        var degrees = MathF.Atan2(ex.Y, ex.X) * 180f / MathF.PI;
        var run = start == 0 && length == text.Length ? text : text.Substring(start, length);
        Rlgl.PushMatrix();
        Rlgl.Translatef(origin.X, origin.Y, 0f);
        Rlgl.Rotatef(degrees, 0f, 0f, 1f);
        Rlgl.Scalef(sx, sy, 1f);
        RL.DrawTextEx(font.Font, run, Vector2.Zero, fontSize, 0f, RaylibColors.ToRaylib(color));
        Rlgl.PopMatrix();

        if (strikeThrough)
        {
            var w = font.Glyphs.MeasureWidth(text, start, length, fontSize);
            var thick = MathF.Max(fontSize * 0.08f, 1f / MathF.Abs(sy));
            var centre = font.Glyphs.StrikeCentre * fontSize;
            FillRect(world, new RectF(topLeft.X, topLeft.Y - centre - (thick * 0.5f), w, thick), color);
        }
    }

    public void PushClip(RectF canvasRect) => frame.PushClip(canvasRect);

    public void PopClip() => frame.PopClip();

    public void PushAlphaGroup(float alpha) => frame.PushAlphaGroup(alpha, null);

    public void PushAlphaGroup(float alpha, RectF canvasBounds) => frame.PushAlphaGroup(alpha, canvasBounds);

    public void PopAlphaGroup() => frame.PopAlphaGroup();

    public void PushKeptLayer(int key, RectF canvasBounds) => frame.PushKeptLayer(key, canvasBounds);

    public void PushKeptLayerPart(int key, RectF canvasBounds, RectF canvasArea) => frame.PushKeptLayerPart(key, canvasBounds, canvasArea);

    public void PopKeptLayer() => frame.PopKeptLayer();

    public bool KeepsLayer(int key, RectF canvasBounds) => frame.KeepsLayer(key, canvasBounds);

    public void DrawKeptLayer(int key, RectF canvasBounds) => frame.DrawKeptLayer(key);

    /// <summary>
    /// Writes the frame as a PNG (or any format raylib knows from the extension): drawing on screen,
    /// call it after <see cref="EndFrame"/>; the frame is kept in a render texture, so at any time after that
    /// (without one, only before the frame is shown).
    /// </summary>
    public bool SaveFrame(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return frame.SaveFrame(path);
    }

    /// <summary>Lets go of the pictures unused for a while, or all of them while the window is minimised; true when any went.</summary>
    public bool Rest(bool minimised) => frame.Rest(minimised);

    public void Dispose() => frame.Dispose();

    private static bool Visible(Color c) => c.A > 0f;

    /// <summary>How many pixels one unit becomes, on average, under the matrix.</summary>
    private static float ScaleOf(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));

    private PixelRect LineBox(ReadOnlySpan<Vector2> points, float radius)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var s = Vector2.Transform(p, frame.CanvasToScreen);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }

        var pad = radius + 2f;
        return PixelRect.Covering(min.X - pad, min.Y - pad, max.X + pad, max.Y + pad).Intersect(new PixelRect(0, 0, frame.Width, frame.Height));
    }
}
