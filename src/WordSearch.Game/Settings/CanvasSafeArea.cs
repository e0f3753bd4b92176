using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;

namespace WordSearch.Game.Settings;

/// <summary>Fits its layout rectangle into the device's safe area once, when it is created. On the desktop the whole window is safe.</summary>
public sealed class CanvasSafeArea : Component
{
    public LayoutRect? rectTransform;

    /// <summary>The safe area in pixels (origin bottom-left) and the screen's size; tests and other devices replace it.</summary>
    public Func<(RectF SafeArea, Vector2 Screen)> ReadDevice = static () =>
        (new RectF(0f, 0f, CanvasFit.DesignWidth, CanvasFit.DesignHeight), CanvasFit.DesignSize);

    /// <summary>The anchors of a safe area as fractions of the screen; a degenerate screen gives the whole of it.</summary>
    public static (Vector2 Min, Vector2 Max) AnchorsFor(RectF safeArea, Vector2 screen)
    {
        if (!(screen.X > 0f) || !(screen.Y > 0f))
        {
            return (Vector2.Zero, Vector2.One);
        }

        var min = new Vector2(safeArea.X / screen.X, safeArea.Y / screen.Y);
        var max = new Vector2((safeArea.X + safeArea.Width) / screen.X, (safeArea.Y + safeArea.Height) / screen.Y);
        return (Vector2.Clamp(min, Vector2.Zero, Vector2.One), Vector2.Clamp(max, Vector2.Zero, Vector2.One));
    }

    protected override void OnCreate()
    {
        rectTransform ??= Owner.Rect;
        var (area, screen) = ReadDevice();
        var (min, max) = AnchorsFor(area, screen);
        rectTransform.AnchorMin = min;
        rectTransform.AnchorMax = max;
    }
}
