/*
 * Checks the named anchor points and spans by placing a child in a known parent and comparing its
 * world bounds. Parent and Child build the pair, Points and Spans supply the cases, and AssertNear
 * compares the results. No host is needed, since the rects work out their bounds when read.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;

namespace WordSearch.Engine.Tests.Ui.Layout;

public class AnchorsTests
{
    private static ScreenObject Child(ScreenObject parent) => parent.AddChild(new ScreenObject("Child"));

    // 1000 x 1000 with its bottom-left corner at (40, 460).
    private static ScreenObject Parent()
    {
        var parent = new ScreenObject("Parent");
        parent.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(40, 460), new Vector2(1000, 1000));
        return parent;
    }

    /// <summary>
    /// Compares corner and size to three decimals, since the bounds come out of float arithmetic.
    /// </summary>
    private static void AssertNear(RectF expected, RectF actual)
    {
        Assert.Equal(expected.Min.X, actual.Min.X, 3);
        Assert.Equal(expected.Min.Y, actual.Min.Y, 3);
        Assert.Equal(expected.Size.X, actual.Size.X, 3);
        Assert.Equal(expected.Size.Y, actual.Size.Y, 3);
    }

    /// <summary>
    /// The same point is anchor and pivot, so the child stays inside: for Center 40 + 500 - 50 =
    /// 490, for Right 40 + 1000 - 100 = 940.
    /// </summary>
    public static TheoryData<Vector2, float, float> Points => new()
    {
        { Anchors.BottomLeft, 40f, 460f },
        { Anchors.Bottom, 490f, 460f },
        { Anchors.BottomRight, 940f, 460f },
        { Anchors.Left, 40f, 910f },
        { Anchors.Center, 490f, 910f },
        { Anchors.Right, 940f, 910f },
        { Anchors.TopLeft, 40f, 1360f },
        { Anchors.Top, 490f, 1360f },
        { Anchors.TopRight, 940f, 1360f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_named_point_used_as_anchor_and_pivot_puts_the_child_at_that_place_of_its_parent(Vector2 point, float left, float bottom)
    {
        var child = Child(Parent());
        child.Rect.Place(point, point, Vector2.Zero, new Vector2(100, 100));

        AssertNear(new RectF(left, bottom, 100, 100), child.Rect.WorldBounds);
    }

    /// <summary>
    /// The size delta of (0, 100) is added to the span. StretchAll is therefore 1000 + 100 = 1100
    /// high, and its centre pivot puts half the extra below the parent, at 460 - 50 = 410.
    /// </summary>
    public static TheoryData<(Vector2 Min, Vector2 Max), Vector2, RectF> Spans => new()
    {
        { Anchors.StretchTop, Anchors.Top, new RectF(40, 1360, 1000, 100) },
        { Anchors.StretchBottom, Anchors.Bottom, new RectF(40, 460, 1000, 100) },
        { Anchors.StretchHorizontal, Anchors.Center, new RectF(40, 910, 1000, 100) },
        { Anchors.StretchAll, Anchors.Center, new RectF(40, 410, 1000, 1100) },
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void A_named_span_stretches_the_child_along_that_part_of_its_parent((Vector2 Min, Vector2 Max) span, Vector2 pivot, RectF expected)
    {
        var child = Child(Parent());
        // SetAnchors returns the rect, so the size delta can be set in the same statement.
        child.Rect.SetAnchors(span, pivot).SizeDelta = new Vector2(0, 100);

        AssertNear(expected, child.Rect.WorldBounds);
    }

    [Fact]
    public void A_down_the_middle_span_is_as_tall_as_the_parent()
    {
        var child = Child(Parent());
        child.Rect.SetAnchors(Anchors.StretchVertical, Anchors.Center).SizeDelta = new Vector2(100, 0);

        AssertNear(new RectF(490, 460, 100, 1000), child.Rect.WorldBounds);
    }

    [Fact]
    public void Setting_the_anchors_of_a_placed_child_moves_it_on_the_next_read()
    {
        var child = Child(Parent());
        child.Rect.Place(Anchors.BottomLeft, Anchors.BottomLeft, Vector2.Zero, new Vector2(100, 100));
        // This read makes the rect work out its bounds before the change; without it, a stale
        // result kept from earlier could not show up.
        _ = child.Rect.WorldBounds;

        // Only anchors and pivot change. The zero position and the 100 x 100 size from Place
        // remain, which puts the child in the opposite corner.
        child.Rect.SetAnchors((Anchors.TopRight, Anchors.TopRight), Anchors.TopRight);

        AssertNear(new RectF(940, 1360, 100, 100), child.Rect.WorldBounds);
    }
}
