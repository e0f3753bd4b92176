using System.Numerics;

namespace WordSearch.Engine.Drawing;

/// <summary>
/// The portrait canvas (1080 x 1920 reference units, y up) scaled to fit a window and letterboxed.
/// Screen pixels have their origin at the window's top-left with y down.
/// </summary>
public readonly record struct CanvasFit(float Scale, float OffsetX, float OffsetY, float ScreenWidth, float ScreenHeight)
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public static Vector2 CanvasSize => new(CanvasWidth, CanvasHeight);

    public static CanvasFit ForScreen(float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return new CanvasFit(0f, 0f, 0f, screenWidth, screenHeight);
        }

        var scale = MathF.Min(screenWidth / CanvasWidth, screenHeight / CanvasHeight);
        var offsetX = (screenWidth - (CanvasWidth * scale)) * 0.5f;
        var offsetY = (screenHeight - (CanvasHeight * scale)) * 0.5f;
        return new CanvasFit(scale, offsetX, offsetY, screenWidth, screenHeight);
    }

    /// <summary>The canvas area on screen, in pixels (x, y of the top-left corner, width, height).</summary>
    public (float X, float Y, float Width, float Height) CanvasOnScreen => (OffsetX, OffsetY, CanvasWidth * Scale, CanvasHeight * Scale);

    public Vector2 ScreenToCanvas(Vector2 screen) =>
        Scale <= 0 ? Vector2.Zero : new((screen.X - OffsetX) / Scale, CanvasHeight - ((screen.Y - OffsetY) / Scale));

    public Vector2 CanvasToScreen(Vector2 canvas) =>
        new(OffsetX + (canvas.X * Scale), OffsetY + ((CanvasHeight - canvas.Y) * Scale));

    /// <summary>Canvas space to screen pixels as one matrix (scale, flip y, offset).</summary>
    public Matrix3x2 CanvasToScreenMatrix =>
        new(Scale, 0f, 0f, -Scale, OffsetX, OffsetY + (CanvasHeight * Scale));
}
