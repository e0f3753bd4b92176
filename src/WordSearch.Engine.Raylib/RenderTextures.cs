using System.Numerics;
using Raylib_cs;
using WordSearch.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// The render textures a frame is drawn into: the frame's own picture, the scratch picture of see-through
/// lines, the fades' pictures and the kept layers' pictures; when each is made and let go, and the stack
/// of targets above the frame's own, innermost last, that drawing goes into.
/// </summary>
internal sealed class RenderTextures : IDisposable
{
    // The fades' pictures and the scratch picture of see-through lines are made when first needed and let
    // go once no drawn frame has used them for IdleSeconds: a screen at rest keeps only its frame and layers.
    private const double IdleSeconds = 3d;

    private readonly List<RenderTexture2D> groupTargets = [];
    // The targets above the frame's own and where each one's top-left corner is in the frame: a kept
    // layer's picture is as large as the layer, not the window.
    private readonly List<(RenderTexture2D Target, int X, int Y)> targets = [];
    private readonly Dictionary<int, KeptLayerTexture> layers = [];
    private readonly List<int> unusedLayers = [];
    private RenderTexture2D main;
    private RenderTexture2D scratch;
    private bool hasScratch;
    private double groupsUsedAt;
    private double scratchUsedAt;
    private bool failed;
    private bool drewOnce;

    // The target drawn into now: its corner in the frame and its height, for the clips.
    private int boundX;
    private int boundY;
    private int boundHeight;

    /// <summary>The size of the pictures in render pixels.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The frame is drawn into a picture of its own, not straight onto the back buffer.</summary>
    public bool HasMain { get; private set; }

    public RenderTexture2D Scratch => scratch;

    /// <summary>Readies pictures of the given size; true when the old ones were let go (the kept frame with them).</summary>
    public bool EnsureSize(int w, int h)
    {
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        if (w == Width && h == Height && (HasMain || failed))
        {
            return false;
        }

        Release();
        Width = w;
        Height = h;
        failed = false;

        // The first frame is drawn straight onto the screen: making the kept pictures, and the driver's
        // readying of the ways to draw into them and lay them down, waits for the second.
        if (!drewOnce)
        {
            drewOnce = true;
            return true;
        }

        // Each frame is drawn into a kept picture and copied onto the screen: a frame that changes in
        // one small area draws that area alone, and the last frame can be saved after the window closed.
        main = ColorTarget.Load(w, h);
        HasMain = ColorTarget.IsValid(main);
        if (!HasMain)
        {
            failed = true;
            Log.Error($"Render textures of {w}x{h} could not be made; the picture is drawn straight onto the screen, whole every frame and without fades.");
        }

        return true;
    }

    /// <summary>Starts drawing the frame: into its own picture, or straight onto the back buffer.</summary>
    public void BeginFrame()
    {
        targets.Clear();
        (boundX, boundY, boundHeight) = (0, 0, Height);
        if (HasMain)
        {
            RL.BeginTextureMode(main);
        }
        else
        {
            // raylib scales the screen by the DPI; we already draw in render pixels.
            Rlgl.LoadIdentity();
        }
    }

    /// <summary>Ends drawing into the frame's own picture, where there is one.</summary>
    public void EndFrame()
    {
        if (HasMain)
        {
            RL.EndTextureMode();
        }
    }

    /// <summary>Copies an area of the frame's own picture onto the screen.</summary>
    public void BlitToScreen(PixelRect area) => FrameBlit.ToScreen(main, area, Height);

    /// <summary>Draws into a picture as large as the frame, until <see cref="Pop"/>.</summary>
    public void Push(RenderTexture2D target)
    {
        targets.Add((target, 0, 0));
        BindCurrent();
    }

    /// <summary>Draws into a kept layer's picture, which covers the layer's pixels alone, until <see cref="Pop"/>.</summary>
    public void PushLayer(KeptLayerTexture held) => PushAt(held.Target, held.Pixels.X, held.Pixels.Y);

    /// <summary>Draws into a picture whose top-left corner lies at (<paramref name="x"/>, <paramref name="y"/>) of the frame, until <see cref="Pop"/>.</summary>
    public void PushAt(RenderTexture2D target, int x, int y)
    {
        targets.Add((target, x, y));
        BindCurrent();
    }

    public void Pop()
    {
        targets.RemoveAt(targets.Count - 1);
        BindCurrent();
    }

    public void BindCurrent()
    {
        if (targets.Count > 0)
        {
            var (target, x, y) = targets[^1];
            RL.BeginTextureMode(target);
            (boundX, boundY, boundHeight) = (x, y, target.Texture.Height);

            // Everything is drawn in the frame's pixels: a picture whose corner lies elsewhere moves them.
            if (x != 0 || y != 0)
            {
                Rlgl.Translatef(-x, -y, 0f);
            }
        }
        else if (HasMain)
        {
            RL.BeginTextureMode(main);
            (boundX, boundY, boundHeight) = (0, 0, Height);
        }
        else
        {
            RL.EndTextureMode();
            Rlgl.LoadIdentity();
            (boundX, boundY, boundHeight) = (0, 0, Height);
        }
    }

    /// <summary>Draws into the scratch picture, as large as the frame, until <see cref="BindCurrent"/>.</summary>
    public void BindScratch()
    {
        RL.BeginTextureMode(scratch);
        (boundX, boundY, boundHeight) = (0, 0, Height);
    }

    public bool EnsureScratch()
    {
        if (!hasScratch && HasMain && !failed)
        {
            scratch = ColorTarget.Load(Width, Height);
            hasScratch = ColorTarget.IsValid(scratch);
            if (!hasScratch)
            {
                Log.Warning($"A render texture of {Width}x{Height} for see-through lines could not be made; their joins show.");
            }
        }

        scratchUsedAt = RL.GetTime();
        return hasScratch;
    }

    /// <summary>
    /// Readies the fade's picture at the given depth, at least <paramref name="w"/> x <paramref name="h"/>
    /// pixels (a fade's pictures grow to the largest group drawn at their depth); false where none could be made.
    /// </summary>
    public bool EnsureGroupTarget(int depth, int w, int h)
    {
        while (groupTargets.Count <= depth && !failed)
        {
            groupTargets.Add(default);
        }

        if (failed)
        {
            return false;
        }

        var held = groupTargets[depth];
        if (held.Id == 0 || held.Texture.Width < w || held.Texture.Height < h)
        {
            if (held.Id != 0)
            {
                w = Math.Max(w, held.Texture.Width);
                h = Math.Max(h, held.Texture.Height);
                RL.UnloadRenderTexture(held);
            }

            var rt = ColorTarget.Load(w, h);
            if (!ColorTarget.IsValid(rt))
            {
                groupTargets[depth] = default;
                failed = true;
                Log.Error($"A render texture of {w}x{h} for a fade could not be made.");
                return false;
            }

            groupTargets[depth] = rt;
        }

        groupsUsedAt = RL.GetTime();
        return true;
    }

    /// <summary>Lays the fade's picture at the given depth over the current target, on the pixels it was drawn for.</summary>
    public void CompositeGroup(int depth, PixelRect pixels, float alpha) => LayDownFromCorner(groupTargets[depth], pixels, alpha);

    public RenderTexture2D GroupTarget(int depth) => groupTargets[depth];

    public bool TryGetLayer(int key, out KeptLayerTexture held) => layers.TryGetValue(key, out held!);

    /// <summary>Readies the picture of a kept layer covering <paramref name="pixels"/>; false where none could be made.</summary>
    public bool EnsureLayer(int key, PixelRect pixels, out KeptLayerTexture held)
    {
        var w = Math.Max(1, pixels.Width);
        var h = Math.Max(1, pixels.Height);
        if (layers.TryGetValue(key, out held!))
        {
            if (held.Target.Texture.Width == w && held.Target.Texture.Height == h)
            {
                return true;
            }

            // The layer moved to a rectangle of another size: a picture of that size replaces its own.
            RL.UnloadRenderTexture(held.Target);
            layers.Remove(key);
        }

        // The first frame, drawn straight onto the screen, keeps nothing: its pictures would go with the
        // second frame's new ones, and a software driver does not give the memory of a picture drawn from back.
        if (!HasMain)
        {
            held = null!;
            return false;
        }

        var rt = ColorTarget.Load(w, h);
        if (!ColorTarget.IsValid(rt))
        {
            Log.Error($"A render texture of {w}x{h} for a kept picture could not be made; it is drawn each frame.");
            held = null!;
            return false;
        }

        held = new KeptLayerTexture(rt);
        layers[key] = held;
        return true;
    }

    /// <summary>A kept picture not laid down in this frame belongs to something gone from the screen.</summary>
    public void ReleaseUnusedLayers()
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

    /// <summary>Lets go of the pictures no frame has drawn into for a while; true when any went.</summary>
    public bool ReleaseIdle(bool groupsOpen)
    {
        var now = RL.GetTime();
        var released = false;
        if (groupTargets.Count > 0 && !groupsOpen && now - groupsUsedAt >= IdleSeconds)
        {
            released = true;
            UnloadGroupTargets();
        }

        if (hasScratch && now - scratchUsedAt >= IdleSeconds)
        {
            RL.UnloadRenderTexture(scratch);
            hasScratch = false;
            released = true;
        }

        return released;
    }

    /// <summary>Lays a kept layer's picture over the current target where the layer belongs.</summary>
    public void CompositeLayer(KeptLayerTexture held) => LayDownFromCorner(held.Target, held.Pixels, 1f);

    // Lays the picture's top-left region of the size of `region` onto `region` of the current target.
    private static void LayDownFromCorner(RenderTexture2D source, PixelRect region, float alpha)
    {
        if (region.IsEmpty || alpha <= 0f)
        {
            return;
        }

        var (sx, sy, sw, sh) = ScreenMapping.RenderTextureSource(region with { X = 0, Y = 0 }, source.Texture.Height);
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        RL.DrawTextureRec(source.Texture, new Rectangle(sx, sy, sw, sh), new Vector2(region.X, region.Y), RaylibColors.PremultipliedTint(alpha));
        Rlgl.DrawRenderBatchActive();
        UsePremultipliedBlending();
    }

    /// <summary>Lays a premultiplied render texture's region over the current target at the given alpha.</summary>
    public void Composite(RenderTexture2D source, PixelRect region, float alpha)
    {
        if (region.IsEmpty || alpha <= 0f)
        {
            return;
        }

        var (sx, sy, sw, sh) = ScreenMapping.RenderTextureSource(region, Height);
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        RL.DrawTextureRec(source.Texture, new Rectangle(sx, sy, sw, sh), new Vector2(region.X, region.Y), RaylibColors.PremultipliedTint(alpha));
        Rlgl.DrawRenderBatchActive();
        UsePremultipliedBlending();
    }

    public static void UsePremultipliedBlending()
    {
        // Colour by alpha; coverage adds up as (1 - a) of what was there. The factors go first, then the mode.
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void SetScissor(PixelRect r)
    {
        Rlgl.DrawRenderBatchActive();
        var gl = ScreenMapping.ToGlScissor(r with { X = r.X - boundX, Y = r.Y - boundY }, boundHeight);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(gl.X, gl.Y, Math.Max(0, gl.Width), Math.Max(0, gl.Height));
    }

    /// <summary>Writes the frame's picture (or, without one, the screen) as an image file.</summary>
    public bool SaveFrame(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = HasMain ? RL.LoadImageFromTexture(main.Texture) : RL.LoadImageFromScreen();
        try
        {
            if (HasMain)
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

    /// <summary>Lets go of every picture, true when there were any; the next frame makes the frame's own picture again at the same size.</summary>
    public bool ReleaseAll()
    {
        var any = HasMain || hasScratch || groupTargets.Count > 0 || layers.Count > 0;
        Release();
        return any;
    }

    public void Dispose() => Release();

    private void UnloadGroupTargets()
    {
        foreach (var rt in groupTargets)
        {
            if (rt.Id != 0)
            {
                RL.UnloadRenderTexture(rt);
            }
        }

        groupTargets.Clear();
    }

    private void Release()
    {
        if (HasMain)
        {
            RL.UnloadRenderTexture(main);
            HasMain = false;
        }

        if (hasScratch)
        {
            RL.UnloadRenderTexture(scratch);
            hasScratch = false;
        }

        UnloadGroupTargets();
        foreach (var held in layers.Values)
        {
            RL.UnloadRenderTexture(held.Target);
        }

        layers.Clear();
    }
}
