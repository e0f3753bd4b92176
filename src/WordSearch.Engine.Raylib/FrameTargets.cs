using System.Numerics;
using Raylib_cs;
using WordSearch.Engine.Drawing;
using Color = WordSearch.Engine.Drawing.Color;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// The frame being drawn and the pictures it goes into: the begin and end of the frame (whole or in
/// parts), its clips, the alpha groups drawn into the fades' pictures and laid over, and the kept layers
/// and kept frame, through <see cref="RenderTextures"/>.
/// </summary>
internal sealed class FrameTargets : IDisposable
{
    private readonly RenderTextures textures = new();
    private readonly List<PixelRect> clips = [];
    private readonly List<float> groupAlphas = [];
    private readonly List<bool> groupHasTarget = [];
    private readonly List<PixelRect> groupPixels = [];
    private readonly List<PixelRect> partAreas = [];
    private int layerDepth;
    private int openLayer;
    private int clipsBeforeLayer;
    private CanvasFit fit;
    private PixelRect canvasPixels;
    private PixelRect frameClip;
    private bool frameHeld;
    private bool frameOpen;
    private bool drawingPart;
    private CanvasFit heldFit;

    /// <summary>Where set, a frame drawn in parts is put on screen in its areas alone (see <see cref="PresentAreas"/>).</summary>
    public PartPresenter? Presenter { get; set; }

    /// <summary>The areas of the last frame that are on the back buffer for <see cref="Presenter"/> to show; null when the whole frame is, to be swapped.</summary>
    public IReadOnlyList<PixelRect>? PresentAreas { get; private set; }

    public Matrix3x2 CanvasToScreen { get; private set; } = Matrix3x2.Identity;

    public int Width => textures.Width;

    public int Height => textures.Height;

    public PixelRect CurrentClip => clips.Count > 0 ? clips[^1] : frameClip;

    public bool KeepsFrame(CanvasFit fit) => frameHeld && textures.HasMain && fit == heldFit;

    public void Begin(CanvasFit fit, Color background, RectF? part)
    {
        // Another area of the frame being drawn in parts keeps what the first readied.
        var another = part is not null && frameOpen && drawingPart && fit == this.fit;
        if (!another)
        {
            this.fit = fit;
            CanvasToScreen = fit.CanvasToScreenMatrix;
            if (textures.EnsureSize((int)MathF.Round(fit.ScreenWidth), (int)MathF.Round(fit.ScreenHeight)))
            {
                frameHeld = false;
            }

            canvasPixels = ScreenMapping.ClipToPixels(fit, fit.Bounds)
                .Intersect(new PixelRect(0, 0, Width, Height));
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
        groupPixels.Clear();
        layerDepth = 0;
        openLayer = 0;
        Rlgl.DrawRenderBatchActive();

        // Our own triangles come in either winding once the canvas's y is flipped.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableScissorTest();
        textures.BeginFrame();

        // A part is cleared through its clip: the rest of the last frame stays as it was.
        if (part is not null)
        {
            ApplyClip();
        }

        RL.ClearBackground(RaylibColors.Opaque(background));
        RenderTextures.UsePremultipliedBlending();

        // Nothing is drawn on the letterbox bars, whatever lies outside the canvas.
        ApplyClip();
    }

    public void End()
    {
        while (layerDepth > 0)
        {
            PopKeptLayer();
        }

        while (groupAlphas.Count > 0)
        {
            PopAlphaGroup();
        }

        textures.ReleaseUnusedLayers();
        textures.ReleaseIdle(groupAlphas.Count > 0);
        clips.Clear();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        RL.EndBlendMode();
        if (!textures.HasMain)
        {
            // Drawn straight onto the back buffer: the whole of it is swapped.
            PresentAreas = null;
            return;
        }

        textures.EndFrame();
        if (frameOpen)
        {
            frameOpen = false;
            frameHeld = true;
            heldFit = fit;
        }

        // A part goes onto the screen alone where the display can show it so; else the whole frame is swapped.
        if (drawingPart && Presenter is not null && Width == RL.GetRenderWidth() && Height == RL.GetRenderHeight())
        {
            foreach (var area in partAreas)
            {
                textures.BlitToScreen(area);
            }

            PresentAreas = partAreas;
            return;
        }

        PresentAreas = null;
        textures.BlitToScreen(new PixelRect(0, 0, Width, Height));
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

    /// <summary>Readies the scratch picture for a see-through line; false where the line is drawn as it comes.</summary>
    public bool EnsureScratch() => textures.EnsureScratch();

    /// <summary>Starts drawing into the scratch picture, cleared within the box.</summary>
    public void BeginScratch(PixelRect box)
    {
        Rlgl.DrawRenderBatchActive();
        textures.BindScratch();
        textures.SetScissor(box);
        RL.ClearBackground(RlColor.Blank);
    }

    /// <summary>Lays the scratch picture's box over the current target at the given alpha.</summary>
    public void EndScratch(PixelRect box, float alpha)
    {
        Rlgl.DrawRenderBatchActive();
        textures.BindCurrent();
        textures.Composite(textures.Scratch, box, alpha);
        ApplyClip();
    }

    /// <summary>
    /// Starts a group composed in a picture of its own and laid over at <paramref name="alpha"/>: a
    /// picture as large as the pixels <paramref name="canvasBounds"/> covers, where it is known, else the
    /// whole frame.
    /// </summary>
    public void PushAlphaGroup(float alpha, RectF? canvasBounds)
    {
        groupAlphas.Add(Math.Clamp(float.IsFinite(alpha) ? alpha : 0f, 0f, 1f));
        var whole = new PixelRect(0, 0, Width, Height);
        var pixels = canvasBounds is { } bounds ? GroupPixels(bounds).Intersect(whole) : whole;
        groupPixels.Add(pixels);
        Rlgl.DrawRenderBatchActive();
        var depth = groupAlphas.Count - 1;
        var hasTarget = textures.EnsureGroupTarget(depth, Math.Max(1, pixels.Width), Math.Max(1, pixels.Height));
        groupHasTarget.Add(hasTarget);
        if (!hasTarget)
        {
            return;
        }

        textures.PushAt(textures.GroupTarget(depth), pixels.X, pixels.Y);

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
        var pixels = groupPixels[depth];
        groupAlphas.RemoveAt(depth);
        groupHasTarget.RemoveAt(depth);
        groupPixels.RemoveAt(depth);
        if (!hadTarget)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        textures.Pop();
        textures.CompositeGroup(depth, pixels, alpha);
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
        if (!textures.EnsureLayer(key, pixels, out var held))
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
        textures.PushLayer(held);

        // The picture is the layer alone, whatever clip it was drawn under; the clip applies when it is laid down.
        clips.Add(pixels);
        ApplyClip();
        RL.ClearBackground(RlColor.Blank);
    }

    public void PushKeptLayerPart(int key, RectF canvasBounds, RectF canvasArea)
    {
        if (layerDepth++ > 0 || !textures.TryGetLayer(key, out var held))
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
        textures.PushLayer(held);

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
        if (openLayer == 0 || !textures.TryGetLayer(openLayer, out var held))
        {
            ApplyClip();
            return;
        }

        openLayer = 0;
        textures.Pop();
        ApplyClip();
        held.Held = true;
        textures.CompositeLayer(held);
    }

    public bool KeepsLayer(int key, RectF canvasBounds) =>
        layerDepth == 0 && textures.TryGetLayer(key, out var held) && held.Held && held.Pixels == LayerPixels(canvasBounds);

    public void DrawKeptLayer(int key)
    {
        if (!textures.TryGetLayer(key, out var held) || !held.Held)
        {
            return;
        }

        held.Used = true;
        Rlgl.DrawRenderBatchActive();
        textures.CompositeLayer(held);
    }

    public bool SaveFrame(string path) => textures.SaveFrame(path);

    /// <summary>
    /// Between drawn frames: the fades' and the scratch pictures go once unused for a while, as after a
    /// drawn frame; while the window is minimised every picture goes, the kept frame and layers with them,
    /// and the next frame is drawn whole into new ones. True when any picture went.
    /// </summary>
    public bool Rest(bool minimised)
    {
        if (!minimised)
        {
            return textures.ReleaseIdle(groupsOpen: false);
        }

        frameHeld = false;
        return textures.ReleaseAll();
    }

    public void Dispose()
    {
        frameHeld = false;
        textures.Dispose();
    }

    private PixelRect LayerPixels(RectF canvasBounds) => ScreenMapping.ClipToPixels(fit, canvasBounds).Intersect(canvasPixels);

    private void ApplyClip() => textures.SetScissor(CurrentClip);

    // The whole pixels a group's canvas box touches, and two more on every side for the shapes' soft edges.
    private PixelRect GroupPixels(RectF canvasBounds)
    {
        var b = canvasBounds.TransformBounds(fit.CanvasToScreenMatrix);
        return PixelRect.Covering(b.X - 2f, b.Y - 2f, b.X + b.Width + 2f, b.Y + b.Height + 2f);
    }
}
