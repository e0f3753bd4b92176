using System.Numerics;

namespace WordSearch.Engine.Drawing;

/// <summary>
/// What the elements draw, in canvas units (1080 x 1920, y up). Shapes are given in an element's own
/// space with the matrix that takes it to the canvas, so scale and rotation come along. Colours are
/// straight alpha; alpha groups fade a whole subtree as one picture.
/// </summary>
public interface IRenderer
{
    /// <summary>What this renderer keeps between frames; by default nothing.</summary>
    RendererCapabilities Capabilities => RendererCapabilities.None;

    void BeginFrame(CanvasFit fit, Color background);

    void EndFrame();

    /// <summary>A filled rectangle; a corner radius above zero rounds it.</summary>
    void FillRect(in Matrix3x2 world, RectF rect, Color color, float cornerRadius = 0f);

    /// <summary>An outline inside the rectangle's edge.</summary>
    void StrokeRect(in Matrix3x2 world, RectF rect, Color color, float thickness, float cornerRadius = 0f);

    /// <summary>A filled ellipse inscribed in the rectangle.</summary>
    void FillEllipse(in Matrix3x2 world, RectF rect, Color color);

    /// <summary>A pie wedge of the ellipse in the rectangle: the given fraction, clockwise from the top.</summary>
    void FillRadial(in Matrix3x2 world, RectF rect, Color color, float amount);

    /// <summary>A thick line through canvas points with round ends and joins, drawn as one shape (no darker overlaps).</summary>
    void DrawLine(ReadOnlySpan<Vector2> canvasPoints, float thickness, Color color);

    /// <summary>
    /// A run of text (part of a string) whose line box has its top-left corner at <paramref name="topLeft"/>
    /// in the element's space; optionally struck through.
    /// </summary>
    void DrawText(in Matrix3x2 world, Vector2 topLeft, string text, int start, int length, float fontSize, Color color, bool strikeThrough);

    /// <summary>Only what lies inside the canvas rectangle is drawn until the matching pop.</summary>
    void PushClip(RectF canvasRect);

    void PopClip();

    /// <summary>Everything until the matching pop is composed first, then laid over at this alpha.</summary>
    void PushAlphaGroup(float alpha);

    /// <summary>
    /// As <see cref="PushAlphaGroup(float)"/>, with the canvas box everything until the matching pop paints
    /// inside: a renderer that composes the group in a picture of its own needs one no larger.
    /// </summary>
    void PushAlphaGroup(float alpha, RectF canvasBounds) => PushAlphaGroup(alpha);

    void PopAlphaGroup();

    /// <summary>
    /// Everything until the matching pop is one retained picture inside the canvas rectangle: a renderer
    /// that keeps pictures draws it once and lays it down again while the commands stay the same. What
    /// lies outside the rectangle is not drawn.
    /// </summary>
    void PushKeptLayer(int key, RectF canvasBounds);

    void PopKeptLayer();
}
