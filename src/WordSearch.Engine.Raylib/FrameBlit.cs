using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Lays the kept picture, or one rectangle of it, onto the screen where it belongs: a quad of the
/// render texture, drawn with the shader and blending the frame's own drawing has readied already.
/// (The driver's framebuffer copy costs no less here, and readies itself the first time it is asked
/// for, which costs more than a frame: 40-50 ms on a software driver, a stutter in a fade.)
/// </summary>
internal static class FrameBlit
{
    /// <summary>Lays the texture's rectangle (pixels from the top left of a picture <paramref name="height"/> high) onto the same place on the screen.</summary>
    public static void ToScreen(RenderTexture2D source, PixelRect area, int height)
    {
        // The screen's units are the window's, which a high-density display counts in fewer pixels.
        var kx = RL.GetScreenWidth() / (float)Math.Max(1, source.Texture.Width);
        var ky = RL.GetScreenHeight() / (float)Math.Max(1, height);
        var (sx, sy, sw, sh) = ScreenMapping.RenderTextureSource(area, height);
        RL.DrawTexturePro(
            source.Texture,
            new Rectangle(sx, sy, sw, sh),
            new Rectangle(area.X * kx, area.Y * ky, area.Width * kx, area.Height * ky),
            Vector2.Zero,
            0f,
            Color.White);
        Rlgl.DrawRenderBatchActive();
    }
}
