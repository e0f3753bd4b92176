using System.Numerics;

namespace WordSearch.Engine.Drawing;

/// <summary>
/// One recorded command. <see cref="Value"/> holds the corner radius, the radial amount, the
/// thickness or the alpha, by kind; text commands keep the string and the run's range.
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    Matrix3x2 World,
    RectF Rect,
    Color Color,
    float Value,
    float Thickness,
    string? Source,
    int Start,
    int Length,
    bool StrikeThrough,
    int PointOffset,
    int PointCount)
{
    /// <summary>The text of a text command.</summary>
    public string Text => Source is null ? string.Empty : Source.Substring(Start, Length);

    /// <summary>The rectangle's centre in canvas space.</summary>
    public Vector2 WorldCenter => Vector2.Transform(Rect.Center, World);
}
