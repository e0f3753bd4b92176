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
    public static void ToScreen(RenderTexture2D source, int width, int height, int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);

        // The C# binding declares this one without its arguments; the library's own takes nine.
        BlitFramebuffer(0, 0, width, height, 0, 0, screenWidth, screenHeight, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
