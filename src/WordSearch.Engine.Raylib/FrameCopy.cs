using System.Runtime.InteropServices;
using Raylib_cs;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Copies a render texture's pixels onto the screen as they are. A render texture and the screen both
/// lie bottom-up, so the copy needs no flip; it costs a fraction of drawing the texture as a quad.
/// </summary>
internal static partial class FrameCopy
{
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    /// <summary>Copies the texture's <paramref name="width"/> × <paramref name="height"/> pixels onto the screen's, scaled when the sizes differ.</summary>
    public static void ToScreen(RenderTexture2D source, int width, int height, int screenWidth, int screenHeight) =>
        Copy(source, 0, 0, width, height, 0, 0, screenWidth, screenHeight);

    /// <summary>Copies one rectangle of the texture (pixels from the top left of a picture <paramref name="height"/> high) to the same place on the screen.</summary>
    internal static void AreaToScreen(RenderTexture2D source, PixelRect area, int height)
    {
        var y = height - (area.Y + area.Height);
        Copy(source, area.X, y, area.X + area.Width, y + area.Height, area.X, y, area.X + area.Width, y + area.Height);
    }

    // Corners, not sizes: the library hands its arguments to GL's blit as they are.
    private static void Copy(RenderTexture2D source, int x0, int y0, int x1, int y1, int toX0, int toY0, int toX1, int toY1)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);

        // The C# binding declares this one without its arguments; the library's own takes nine.
        BlitFramebuffer(x0, y0, x1, y1, toX0, toY0, toX1, toY1, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
