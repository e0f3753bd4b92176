using System.Numerics;

namespace WordSearch.Engine.Drawing;

/// <summary>
/// The canvas (reference units, y up) fitted to a window. The screens were designed on a portrait
/// canvas of 1080 x 1920; in a window no wider than <see cref="WideAspect"/> that canvas is scaled to
/// fit and letterboxed. In a wider window the canvas keeps its 1920 units of height, fills the
/// window and grows in width with it (<see cref="CanvasArrangement.Wide"/>). Screen pixels have their
/// origin at the window's top-left with y down. This is the one place where canvas and pixels meet.
/// </summary>
public readonly record struct CanvasFit(float Scale, float OffsetX, float OffsetY, float ScreenWidth, float ScreenHeight, float Width = CanvasFit.DesignWidth)
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;

    /// <summary>A window wider than this (width over height) gets the wide canvas.</summary>
    public const float WideAspect = 4f / 3f;

    public static Vector2 DesignSize => new(DesignWidth, DesignHeight);

    /// <summary>The canvas of a run without a window: the design canvas, one unit a pixel.</summary>
    public static CanvasFit Design => ForScreen(DesignWidth, DesignHeight);

    /// <summary>The canvas height: the same in both arrangements.</summary>
    public float Height => DesignHeight;

    public Vector2 Size => new(Width, DesignHeight);

    /// <summary>Which arrangement the screens lay themselves out in.</summary>
    public CanvasArrangement Arrangement => Width > DesignWidth ? CanvasArrangement.Wide : CanvasArrangement.Portrait;

    public bool IsWide => Arrangement == CanvasArrangement.Wide;

    /// <summary>Whether a window of this size gets the wide arrangement.</summary>
    public static bool IsWideWindow(float screenWidth, float screenHeight) =>
        screenHeight > 0 && screenWidth > screenHeight * WideAspect;

    public static CanvasFit ForScreen(float screenWidth, float screenHeight)
    {
        if (!(screenWidth > 0) || !(screenHeight > 0) || !float.IsFinite(screenWidth) || !float.IsFinite(screenHeight))
        {
            return new CanvasFit(0f, 0f, 0f, screenWidth, screenHeight);
        }

        if (IsWideWindow(screenWidth, screenHeight))
        {
            var wideScale = screenHeight / DesignHeight;
            return new CanvasFit(wideScale, 0f, 0f, screenWidth, screenHeight, screenWidth / wideScale);
        }

        var scale = MathF.Min(screenWidth / DesignWidth, screenHeight / DesignHeight);
        var offsetX = (screenWidth - (DesignWidth * scale)) * 0.5f;
        var offsetY = (screenHeight - (DesignHeight * scale)) * 0.5f;
        return new CanvasFit(scale, offsetX, offsetY, screenWidth, screenHeight);
    }

    /// <summary>The whole canvas in canvas units.</summary>
    public RectF Bounds => new(0f, 0f, Width, DesignHeight);

    /// <summary>The canvas area on screen, in pixels (x, y of the top-left corner, width, height).</summary>
    public (float X, float Y, float Width, float Height) CanvasOnScreen => (OffsetX, OffsetY, Width * Scale, DesignHeight * Scale);

    public Vector2 ScreenToCanvas(Vector2 screen) =>
        Scale <= 0 ? Vector2.Zero : new((screen.X - OffsetX) / Scale, DesignHeight - ((screen.Y - OffsetY) / Scale));

    public Vector2 CanvasToScreen(Vector2 canvas) =>
        new(OffsetX + (canvas.X * Scale), OffsetY + ((DesignHeight - canvas.Y) * Scale));

    /// <summary>Canvas space to screen pixels as one matrix (scale, flip y, offset).</summary>
    public Matrix3x2 CanvasToScreenMatrix =>
        new(Scale, 0f, 0f, -Scale, OffsetX, OffsetY + (DesignHeight * Scale));
}
