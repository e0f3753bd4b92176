using System.Numerics;
using Raylib_cs;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using Color = WordSearch.Engine.Drawing.Color;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Draws the engine's commands through raylib, in the window's render pixels whatever the DPI, so that
/// clipping, alpha groups and screenshots share one pixel space. Every target holds premultiplied
/// colour: shapes blend their colour by alpha and their shapes.Coverage additively, so a group drawn into a
/// render texture can be laid over later at any alpha.
/// </summary>
public sealed class RaylibRenderer : IRenderer, ILayerKeeper, IFrameKeeper, IDisposable
{
    public RendererCapabilities Capabilities => new(this, this);

    // Vertices per batch call, a multiple of three well under raylib's batch size.

    private readonly RaylibFont font;
    private readonly ShapeBatch shapes;
    private readonly List<PixelRect> clips = [];
    private readonly List<RenderTexture2D> groupTargets = [];
    private readonly List<float> groupAlphas = [];
    private readonly List<bool> groupHasTarget = [];

    // The targets drawn into above the frame's own, innermost last: fades and kept layers.
    private readonly List<RenderTexture2D> targets = [];
    private readonly Dictionary<int, KeptLayerTexture> layers = [];
    private readonly List<int> unusedLayers = [];
    private readonly List<PixelRect> partAreas = [];
    private int layerDepth;
    private int openLayer;
    private int clipsBeforeLayer;
    private RenderTexture2D main;
    private RenderTexture2D scratch;
    private bool hasMain;
    private bool hasScratch;

    // The fades' pictures and the scratch picture of see-through lines are made when first needed and let
    // go once no drawn frame has used them for IdleSeconds: a screen at rest keeps only its frame and layers.
    private const double IdleSeconds = 3d;
    private double groupsUsedAt;
    private double scratchUsedAt;
    private bool failed;
    private bool drewOnce;
    private int width;
    private int height;
    private Matrix3x2 canvasToScreen = Matrix3x2.Identity;
    private CanvasFit fit;
    private PixelRect canvasPixels;
    private PixelRect frameClip;
    private bool frameHeld;
    private bool frameOpen;
    private bool drawingPart;
    private CanvasFit heldFit;

    public RaylibRenderer(RaylibFont font)
    {
        ArgumentNullException.ThrowIfNull(font);
        this.font = font;
        shapes = new ShapeBatch(font);
    }

    /// <summary>Where set, a frame drawn in parts is put on screen in its areas alone (see <see cref="PresentAreas"/>).</summary>
    internal PartPresenter? Presenter { get; set; }

    /// <summary>The areas of the last frame that are on the back buffer for <see cref="Presenter"/> to show; null when the whole frame is, to be swapped.</summary>
    internal IReadOnlyList<PixelRect>? PresentAreas { get; private set; }

    /// <summary>The size of the last frame in render pixels.</summary>
    public (int Width, int Height) FrameSize => (width, height);

    public void BeginFrame(CanvasFit fit, Color background) => Begin(fit, background, null);

    public bool KeepsFrame(CanvasFit fit) => frameHeld && hasMain && fit == heldFit;

    public void BeginFramePart(CanvasFit fit, Color background, RectF canvasArea) => Begin(fit, background, canvasArea);

    public void EndFrame()
    {
        while (layerDepth > 0)
        {
            PopKeptLayer();
        }

        while (groupAlphas.Count > 0)
        {
            PopAlphaGroup();
        }

        ReleaseUnusedLayers();
        ReleaseIdleTargets();
        clips.Clear();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        RL.EndBlendMode();
        if (!hasMain)
        {
            // Drawn straight onto the back buffer: the whole of it is swapped.
            PresentAreas = null;
            return;
        }

        RL.EndTextureMode();
        if (frameOpen)
        {
            frameOpen = false;
            frameHeld = true;
            heldFit = fit;
        }

        // A part goes onto the screen alone where the display can show it so; else the whole frame is swapped.
        if (drawingPart && Presenter is not null && width == RL.GetRenderWidth() && height == RL.GetRenderHeight())
        {
            foreach (var area in partAreas)
            {
                FrameBlit.ToScreen(main, area, height);
            }

            PresentAreas = partAreas;
            return;
        }

        PresentAreas = null;
        FrameBlit.ToScreen(main, new PixelRect(0, 0, width, height), height);
    }

    public void FillRect(in Matrix3x2 world, RectF rect, Color color, float cornerRadius = 0f)
    {
        if (!Visible(color))
        {
            return;
        }

        var m = world * canvasToScreen;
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

        var m = world * canvasToScreen;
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

        var m = world * canvasToScreen;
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

        var scale = ScaleOf(canvasToScreen);
        var discSegments = ShapeTessellator.ArcSegments(thickness * 0.5f * scale, MathF.Tau, 12);
        shapes.Tris.Clear();
        if (canvasPoints.Length <= 2)
        {
            // A straight line is one convex shape, so it needs no picture of its own.
            shapes.Path.Clear();
            ShapeTessellator.CapsulePath(canvasPoints[0], canvasPoints[^1], thickness, discSegments, shapes.Path);
            shapes.EmitFeathered(canvasToScreen, RaylibColors.ToRaylib(color));
            return;
        }

        ShapeTessellator.ThickPolyline(canvasPoints, thickness, discSegments, shapes.Tris);
        if (color.A >= 1f || !EnsureScratch())
        {
            shapes.Emit(canvasToScreen, RaylibColors.ToRaylib(color));
            return;
        }

        // The pieces overlap at every join and end; drawn opaque on their own and laid over at the
        // line's alpha, the whole line is one even colour.
        var box = LineBox(canvasPoints, thickness * 0.5f * scale).Intersect(CurrentClip);
        if (box.IsEmpty)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        RL.BeginTextureMode(scratch);
        SetScissor(box);
        RL.ClearBackground(RlColor.Blank);
        shapes.Emit(canvasToScreen, RaylibColors.ToRaylib(color.WithAlpha(1f)));
        Rlgl.DrawRenderBatchActive();
        BindCurrentTarget();
        Composite(scratch, box, color.A);
        ApplyClip();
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

        var m = world * canvasToScreen;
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

    public void PushClip(RectF canvasRect)
    {
        clips.Add(ScreenMapping.ClipToPixels(fit, canvasRect).Intersect(CurrentClip));
        ApplyClip();
    }

    public void PopClip()
    {
        if (clips.Count == 0)
        {
            return;
        }

        clips.RemoveAt(clips.Count - 1);
        ApplyClip();
    }

    public void PushAlphaGroup(float alpha)
    {
        groupAlphas.Add(Math.Clamp(float.IsFinite(alpha) ? alpha : 0f, 0f, 1f));
        Rlgl.DrawRenderBatchActive();
        var hasTarget = EnsureGroupTarget(groupAlphas.Count - 1);
        groupsUsedAt = RL.GetTime();
        groupHasTarget.Add(hasTarget);
        if (!hasTarget)
        {
            return;
        }

        targets.Add(groupTargets[groupAlphas.Count - 1]);
        BindCurrentTarget();

        // Cleared whole, never through the clip: a clip popped before the group would otherwise show
        // what an earlier group left outside it.
        Rlgl.DisableScissorTest();
        RL.ClearBackground(RlColor.Blank);
        ApplyClip();
    }

    public void PopAlphaGroup()
    {
        if (groupAlphas.Count == 0)
        {
            return;
        }

        var depth = groupAlphas.Count - 1;
        var alpha = groupAlphas[depth];
        var hadTarget = groupHasTarget[depth];
        groupAlphas.RemoveAt(depth);
        groupHasTarget.RemoveAt(depth);
        if (!hadTarget)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        targets.RemoveAt(targets.Count - 1);
        BindCurrentTarget();
        Composite(groupTargets[depth], new PixelRect(0, 0, width, height), alpha);
    }

    public void PushKeptLayer(int key, RectF canvasBounds)
    {
        // A layer inside a layer is part of the outer picture.
        if (layerDepth++ > 0)
        {
            return;
        }

        var pixels = LayerPixels(canvasBounds);
        Rlgl.DrawRenderBatchActive();
        clipsBeforeLayer = clips.Count;
        if (!EnsureLayer(key, out var held))
        {
            // Without a picture to keep, the layer is drawn as it comes, inside its rectangle.
            openLayer = 0;
            clips.Add(pixels.Intersect(CurrentClip));
            ApplyClip();
            return;
        }

        openLayer = key;
        held.Pixels = pixels;
        held.Held = false;
        held.Used = true;
        targets.Add(held.Target);
        BindCurrentTarget();

        // The picture is the layer alone, whatever clip it was drawn under; the clip applies when it is laid down.
        clips.Add(pixels);
        ApplyClip();
        RL.ClearBackground(RlColor.Blank);
    }

    public void PushKeptLayerPart(int key, RectF canvasBounds, RectF canvasArea)
    {
        if (layerDepth++ > 0 || !layers.TryGetValue(key, out var held))
        {
            // Not held (nothing to redraw a part of): what comes is drawn as it comes, inside the area.
            openLayer = 0;
            Rlgl.DrawRenderBatchActive();
            clipsBeforeLayer = clips.Count;
            clips.Add(LayerPixels(canvasBounds).Intersect(LayerPixels(canvasArea)).Intersect(CurrentClip));
            ApplyClip();
            return;
        }

        Rlgl.DrawRenderBatchActive();
        clipsBeforeLayer = clips.Count;
        openLayer = key;
        held.Held = false;
        held.Used = true;
        targets.Add(held.Target);
        BindCurrentTarget();

        // The clear goes through the scissor: the rest of the picture stays as it was.
        clips.Add(held.Pixels.Intersect(LayerPixels(canvasArea)));
        ApplyClip();
        RL.ClearBackground(RlColor.Blank);
    }

    public void PopKeptLayer()
    {
        if (layerDepth == 0 || --layerDepth > 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        clips.RemoveRange(clipsBeforeLayer, clips.Count - clipsBeforeLayer);
        if (openLayer == 0 || !layers.TryGetValue(openLayer, out var held))
        {
            ApplyClip();
            return;
        }

        openLayer = 0;
        targets.RemoveAt(targets.Count - 1);
        BindCurrentTarget();
        ApplyClip();
        held.Held = true;
        Composite(held.Target, held.Pixels, 1f);
    }

    public bool KeepsLayer(int key, RectF canvasBounds) =>
        layerDepth == 0 && layers.TryGetValue(key, out var held) && held.Held && held.Pixels == LayerPixels(canvasBounds);

    public void DrawKeptLayer(int key, RectF canvasBounds)
    {
        if (!layers.TryGetValue(key, out var held) || !held.Held)
        {
            return;
        }

        held.Used = true;
        Rlgl.DrawRenderBatchActive();
        Composite(held.Target, held.Pixels, 1f);
    }

    /// <summary>
    /// Writes the frame as a PNG (or any format raylib knows from the extension): drawing on screen,
    /// call it after <see cref="EndFrame"/>; the frame is kept in a render texture, so at any time after that
    /// (without one, only before the frame is shown).
    /// </summary>
    public bool SaveFrame(string path)
    {
        ArgumentNullException.ThrowIfNull(path);

        Rlgl.DrawRenderBatchActive();
        var image = hasMain ? RL.LoadImageFromTexture(main.Texture) : RL.LoadImageFromScreen();
        try
        {
            if (hasMain)
            {
                // Render textures hold their rows bottom-up.
                RL.ImageFlipVertical(ref image);
            }

            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            return RL.ExportImage(image, path);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        ReleaseTargets();
    }

    private void Begin(CanvasFit fit, Color background, RectF? part)
    {
        // Another area of the frame being drawn in parts keeps what the first readied.
        var another = part is not null && frameOpen && drawingPart && fit == this.fit;
        if (!another)
        {
            this.fit = fit;
            canvasToScreen = fit.CanvasToScreenMatrix;
            EnsureSize((int)MathF.Round(fit.ScreenWidth), (int)MathF.Round(fit.ScreenHeight));
            canvasPixels = ScreenMapping.ClipToPixels(fit, fit.Bounds)
                .Intersect(new PixelRect(0, 0, width, height));
            if (part is not null && !KeepsFrame(fit))
            {
                part = null;
            }

            partAreas.Clear();
            frameHeld = false;
            frameOpen = true;
        }

        frameClip = part is { } area ? ScreenMapping.ClipToPixels(fit, area).Intersect(canvasPixels) : canvasPixels;
        drawingPart = part is not null;
        if (drawingPart)
        {
            partAreas.Add(frameClip);
        }

        clips.Clear();
        groupAlphas.Clear();
        groupHasTarget.Clear();
        targets.Clear();
        layerDepth = 0;
        openLayer = 0;
        Rlgl.DrawRenderBatchActive();

        // Our own triangles come in either winding once the canvas's y is flipped.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableScissorTest();
        if (hasMain)
        {
            RL.BeginTextureMode(main);
        }
        else
        {
            // raylib scales the screen by the DPI; we already draw in render pixels.
            Rlgl.LoadIdentity();
        }

        // A part is cleared through its clip: the rest of the last frame stays as it was.
        if (part is not null)
        {
            ApplyClip();
        }

        RL.ClearBackground(RaylibColors.Opaque(background));
        UsePremultipliedBlending();

        // Nothing is drawn on the letterbox bars, whatever lies outside the canvas.
        ApplyClip();
    }

    private static bool Visible(Color c) => c.A > 0f;

    /// <summary>How many pixels one unit becomes, on average, under the matrix.</summary>
    private static float ScaleOf(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));

    private PixelRect CurrentClip => clips.Count > 0 ? clips[^1] : frameClip;

    private PixelRect LineBox(ReadOnlySpan<Vector2> points, float radius)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var s = Vector2.Transform(p, canvasToScreen);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }

        var pad = radius + 2f;
        return PixelRect.Covering(min.X - pad, min.Y - pad, max.X + pad, max.Y + pad).Intersect(new PixelRect(0, 0, width, height));
    }

    /// <summary>Lays a premultiplied render texture's region over the current target at the given alpha.</summary>
    private void Composite(RenderTexture2D source, PixelRect region, float alpha)
    {
        if (region.IsEmpty || alpha <= 0f)
        {
            return;
        }

        var (sx, sy, sw, sh) = ScreenMapping.RenderTextureSource(region, height);
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        RL.DrawTextureRec(source.Texture, new Rectangle(sx, sy, sw, sh), new Vector2(region.X, region.Y), RaylibColors.PremultipliedTint(alpha));
        Rlgl.DrawRenderBatchActive();
        UsePremultipliedBlending();
    }

    private static void UsePremultipliedBlending()
    {
        // Colour by alpha; coverage adds up as (1 - a) of what was there. The factors go first, then the mode.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private PixelRect LayerPixels(RectF canvasBounds) => ScreenMapping.ClipToPixels(fit, canvasBounds).Intersect(canvasPixels);

    private bool EnsureLayer(int key, out KeptLayerTexture held)
    {
        if (layers.TryGetValue(key, out held!))
        {
            return true;
        }

        var rt = ColorTarget.Load(width, height);
        if (!ColorTarget.IsValid(rt))
        {
            Log.Error($"A render texture of {width}x{height} for a kept picture could not be made; it is drawn each frame.");
            held = null!;
            return false;
        }

        held = new KeptLayerTexture(rt);
        layers[key] = held;
        return true;
    }

    /// <summary>A kept picture not laid down in this frame belongs to something gone from the screen.</summary>
    private void ReleaseUnusedLayers()
    {
        unusedLayers.Clear();
        foreach (var (key, held) in layers)
        {
            if (!held.Used)
            {
                unusedLayers.Add(key);
            }

            held.Used = false;
        }

        foreach (var key in unusedLayers)
        {
            RL.UnloadRenderTexture(layers[key].Target);
            layers.Remove(key);
        }
    }

    private void BindCurrentTarget()
    {
        if (targets.Count > 0)
        {
            RL.BeginTextureMode(targets[^1]);
        }
        else if (hasMain)
        {
            RL.BeginTextureMode(main);
        }
        else
        {
            RL.EndTextureMode();
            Rlgl.LoadIdentity();
        }
    }

    private void ApplyClip() => SetScissor(CurrentClip);

    private void SetScissor(PixelRect r)
    {
        Rlgl.DrawRenderBatchActive();
        var gl = ScreenMapping.ToGlScissor(r, height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(gl.X, gl.Y, Math.Max(0, gl.Width), Math.Max(0, gl.Height));
    }

    private void EnsureSize(int w, int h)
    {
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        if (w == width && h == height && (hasMain || failed))
        {
            return;
        }

        ReleaseTargets();
        width = w;
        height = h;
        failed = false;

        // The first frame is drawn straight onto the screen: making the kept pictures, and the driver's
        // readying of the ways to draw into them and lay them down, waits for the second.
        if (!drewOnce)
        {
            drewOnce = true;
            return;
        }

        // Each frame is drawn into a kept picture and copied onto the screen: a frame that changes in
        // one small area draws that area alone, and the last frame can be saved after the window closed.
        main = ColorTarget.Load(w, h);
        hasMain = ColorTarget.IsValid(main);
        if (!hasMain)
        {
            failed = true;
            Log.Error($"Render textures of {w}x{h} could not be made; the picture is drawn straight onto the screen, whole every frame and without fades.");
        }
    }

    private bool EnsureScratch()
    {
        if (!hasScratch && hasMain && !failed)
        {
            scratch = ColorTarget.Load(width, height);
            hasScratch = ColorTarget.IsValid(scratch);
            if (!hasScratch)
            {
                Log.Warning($"A render texture of {width}x{height} for see-through lines could not be made; their joins show.");
            }
        }

        scratchUsedAt = RL.GetTime();
        return hasScratch;
    }

    // Lets go of the pictures no frame has drawn into for a while.
    private void ReleaseIdleTargets()
    {
        var now = RL.GetTime();
        if (groupTargets.Count > 0 && groupAlphas.Count == 0 && now - groupsUsedAt >= IdleSeconds)
        {
            foreach (var rt in groupTargets)
            {
                RL.UnloadRenderTexture(rt);
            }

            groupTargets.Clear();
        }

        if (hasScratch && now - scratchUsedAt >= IdleSeconds)
        {
            RL.UnloadRenderTexture(scratch);
            hasScratch = false;
        }
    }

    private bool EnsureGroupTarget(int depth)
    {
        while (groupTargets.Count <= depth && !failed)
        {
            var rt = ColorTarget.Load(width, height);
            if (!ColorTarget.IsValid(rt))
            {
                failed = true;
                Log.Error($"A render texture of {width}x{height} for a fade could not be made.");
                break;
            }

            groupTargets.Add(rt);
        }

        return depth < groupTargets.Count;
    }

    private void ReleaseTargets()
    {
        frameHeld = false;
        if (hasMain)
        {
            RL.UnloadRenderTexture(main);
            hasMain = false;
        }

        if (hasScratch)
        {
            RL.UnloadRenderTexture(scratch);
            hasScratch = false;
        }

        foreach (var rt in groupTargets)
        {
            RL.UnloadRenderTexture(rt);
        }

        groupTargets.Clear();
        foreach (var held in layers.Values)
        {
            RL.UnloadRenderTexture(held.Target);
        }

        layers.Clear();
    }
}
