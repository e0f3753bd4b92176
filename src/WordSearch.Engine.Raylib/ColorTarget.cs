using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// A picture to draw into of colour alone. The library's own render texture comes with a depth buffer
/// as large as its colour, which nothing drawn flat ever reads: at a wide window of 1600 x 900 that is
/// 5.5 MB a picture, for the frame, its scratch copy, every fade and every kept layer.
/// </summary>
internal static class ColorTarget
{
    /// <summary>A target of that size, or one whose <see cref="RenderTexture2D.Id"/> is 0 when it could not be made.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var target = default(RenderTexture2D);
        target.Id = Rlgl.LoadFramebuffer();
        if (target.Id == 0)
        {
            return target;
        }

        Rlgl.EnableFramebuffer(target.Id);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        target.Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rlgl.FramebufferAttach(target.Id, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = texture != 0 && Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            RL.UnloadRenderTexture(target);
            return default;
        }

        return target;
    }

    /// <summary>Whether the target was made (the library's own check also asks for a depth buffer).</summary>
    public static bool IsValid(RenderTexture2D target) => target.Id != 0 && target.Texture.Id != 0;
}
