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
    private readonly List<RenderTexture2D> targets = [];
    private readonly Dictionary<int, KeptLayerTexture> layers = [];
    private readonly List<int> unusedLayers = [];
    private RenderTexture2D main;
    private RenderTexture2D scratch;
    private bool hasScratch;
    private double groupsUsedAt;
    private double scratchUsedAt;
    private bool failed;
    private bool drewOnce;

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

    public void Push(RenderTexture2D target)
    {
        targets.Add(target);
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
            RL.BeginTextureMode(targets[^1]);
        }
        else if (HasMain)
        {
            RL.BeginTextureMode(main);
        }
        else
        {
            RL.EndTextureMode();
            Rlgl.LoadIdentity();
        }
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

    /// <summary>Readies the fade's picture at the given depth; false where none could be made.</summary>
    public bool EnsureGroupTarget(int depth)
    {
        while (groupTargets.Count <= depth && !failed)
        {
            var rt = ColorTarget.Load(Width, Height);
            if (!ColorTarget.IsValid(rt))
            {
                failed = true;
                Log.Error($"A render texture of {Width}x{Height} for a fade could not be made.");
                break;
            }

            groupTargets.Add(rt);
        }

        groupsUsedAt = RL.GetTime();
        return depth < groupTargets.Count;
    }

    public RenderTexture2D GroupTarget(int depth) => groupTargets[depth];

    public bool TryGetLayer(int key, out KeptLayerTexture held) => layers.TryGetValue(key, out held!);

    public bool EnsureLayer(int key, out KeptLayerTexture held)
    {
        if (layers.TryGetValue(key, out held!))
        {
            return true;
        }

        var rt = ColorTarget.Load(Width, Height);
        if (!ColorTarget.IsValid(rt))
        {
            Log.Error($"A render texture of {Width}x{Height} for a kept picture could not be made; it is drawn each frame.");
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

    /// <summary>Lets go of the pictures no frame has drawn into for a while.</summary>
    public void ReleaseIdle(bool groupsOpen)
    {
        var now = RL.GetTime();
        if (groupTargets.Count > 0 && !groupsOpen && now - groupsUsedAt >= IdleSeconds)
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
        var gl = ScreenMapping.ToGlScissor(r, Height);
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

    public void Dispose() => Release();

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
