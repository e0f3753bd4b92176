using System.Numerics;

namespace WordSearch.Engine.Ui.Layout;

/// <summary>
/// Named points of a rectangle, as fractions with y pointing up, for anchors and pivots; and the
/// anchor pairs that stretch a rectangle along an edge or over its whole parent.
/// </summary>
public static class Anchors
{
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>The whole parent.</summary>
    public static readonly (Vector2 Min, Vector2 Max) StretchAll = (BottomLeft, TopRight);

    /// <summary>A band along the parent's top edge, as wide as the parent.</summary>
    public static readonly (Vector2 Min, Vector2 Max) StretchTop = (TopLeft, TopRight);

    /// <summary>A band along the parent's bottom edge, as wide as the parent.</summary>
    public static readonly (Vector2 Min, Vector2 Max) StretchBottom = (BottomLeft, BottomRight);

    /// <summary>A band across the parent's middle, as wide as the parent.</summary>
    public static readonly (Vector2 Min, Vector2 Max) StretchHorizontal = (Left, Right);

    /// <summary>A band down the parent's middle, as tall as the parent.</summary>
    public static readonly (Vector2 Min, Vector2 Max) StretchVertical = (Bottom, Top);
}
