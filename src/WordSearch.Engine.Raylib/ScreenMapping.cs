using System.Numerics;
using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// The arithmetic between the window and the canvas. On a high-DPI screen the window reports the
/// mouse in logical points while the picture is drawn in render pixels; the canvas is fitted to the
/// render pixels, so the mouse is scaled up before it is mapped.
/// </summary>
internal static class ScreenMapping
{
    /// <summary>The mouse, in logical window points, as a render pixel.</summary>
    public static Vector2 MouseToRender(Vector2 mouse, Vector2 screenSize, Vector2 renderSize)
    {
        var sx = screenSize.X > 0 ? renderSize.X / screenSize.X : 1f;
        var sy = screenSize.Y > 0 ? renderSize.Y / screenSize.Y : 1f;
        return new Vector2(mouse.X * sx, mouse.Y * sy);
    }

    /// <summary>The mouse, in logical window points, as a canvas point.</summary>
    public static Vector2 MouseToCanvas(CanvasFit fit, Vector2 mouse, Vector2 screenSize, Vector2 renderSize) =>
        fit.ScreenToCanvas(MouseToRender(mouse, screenSize, renderSize));

    /// <summary>A clip rectangle of the canvas as the render pixels it keeps.</summary>
    public static PixelRect ClipToPixels(CanvasFit fit, RectF canvasRect)
    {
        var b = canvasRect.TransformBounds(fit.CanvasToScreenMatrix);
        return PixelRect.FromBounds(b.X, b.Y, b.X + b.Width, b.Y + b.Height);
    }

    /// <summary>
    /// GL counts scissor rows from the bottom of the target, while our pixel rectangles count from the top.
    /// </summary>
    public static PixelRect ToGlScissor(PixelRect r, int targetHeight) => r with { Y = targetHeight - r.Bottom };

    /// <summary>
    /// The source rectangle that draws the given region of a render texture upright and 1:1. Render
    /// textures hold their rows bottom-up, so the region is counted from the bottom and the height is
    /// negative, which flips it.
    /// </summary>
    public static (float X, float Y, float Width, float Height) RenderTextureSource(PixelRect region, int textureHeight) =>
        (region.X, textureHeight - region.Bottom, region.Width, -region.Height);

}
