/*
 * Checks the arithmetic that turns anchors, pivot, position, size delta, scale and rotation into
 * world bounds, and the fit of the canvas to a window. Most cases use Parent, a square with round
 * numbers, so the expected values can be worked out by hand. Roots are laid out in a canvas of
 * 1080 x 1920 with y up, without a running host. Several tests read a rect, change it or its
 * parent and read again, so they also cover results that must be refreshed.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;

namespace WordSearch.Engine.Tests.Ui.Layout;

public class LayoutMathTests
{
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    private static void AssertNear(RectF expected, RectF actual)
    {
        AssertNear(expected.Min, actual.Min);
        AssertNear(expected.Size, actual.Size);
    }

    private static ScreenObject Parent()
    {
        // 1000 x 1000 with its bottom-left corner at (40, 460): the middle of the canvas.
        var parent = new ScreenObject("Parent");
        parent.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(40, 460), new Vector2(1000, 1000));
        return parent;
    }

    [Fact]
    public void A_root_is_placed_in_the_canvas_by_anchor_pivot_and_position()
    {
        var o = new ScreenObject("O");
        // Anchor and pivot are both the top right corner, so the position is the gap from that
        // corner to the object's own: the left edge is at 1080 - 48 - 144 = 888.
        o.Rect.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-48, -48), new Vector2(144, 144));

        AssertNear(new RectF(1080 - 48 - 144, 1920 - 48 - 144, 144, 144), o.Rect.WorldBounds);
    }

    [Theory]
    [InlineData(0.25f, 0.5f, 0.75f, 1f, -20f, 0f, 480f, 500f, 540f, 1210f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 1000f, 1000f, 540f, 960f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 100f, 50f, 100f, 50f, 540f, 960f)]
    public void Anchors_span_a_part_of_the_parent_and_the_size_delta_adds_to_it(
        float minX, float minY, float maxX, float maxY, float dx, float dy, float width, float height, float cx, float cy)
    {
        // In the first row the anchors span half the parent each way, 500 x 500; the delta takes
        // 20 off the width, giving 480. The upper half of the parent has its middle at 460 + 750 =
        // 1210. In the third row the anchors meet, so the delta alone is the size.
        var parent = Parent();
        var child = parent.AddChild(new ScreenObject("Child"));
        child.Rect.AnchorMin = new Vector2(minX, minY);
        child.Rect.AnchorMax = new Vector2(maxX, maxY);
        child.Rect.SizeDelta = new Vector2(dx, dy);

        AssertNear(new Vector2(width, height), child.Rect.Size);
        AssertNear(new Vector2(cx, cy), child.Rect.WorldCenter);
    }

    [Theory]
    [InlineData(0f, 0f, 540f, 960f)]
    [InlineData(1f, 1f, 440f, 860f)]
    [InlineData(0.5f, 0f, 490f, 960f)]
    public void The_pivot_is_the_point_placed_at_the_anchored_position(float px, float py, float left, float bottom)
    {
        var parent = Parent();
        var child = parent.AddChild(new ScreenObject("Child"));
        // The anchor is the parent's middle, (540, 960), and the pivot lands there. With pivot (1,
        // 1) the child lies down and left of it, from 540 - 100 = 440 and 960 - 100 = 860.
        child.Rect.Place(new Vector2(0.5f), new Vector2(px, py), Vector2.Zero, new Vector2(100, 100));

        AssertNear(new RectF(left, bottom, 100, 100), child.Rect.WorldBounds);
    }

    [Fact]
    public void Scale_and_rotation_act_about_the_pivot()
    {
        var o = new ScreenObject("O");
        o.Rect.Place(new Vector2(0.5f), Vector2.Zero, Vector2.Zero, new Vector2(200, 100));
        o.Rect.Scale = new Vector2(2f, 2f);
        // The pivot is the bottom left corner, so that corner stays at (540, 960) and the growth
        // goes right and up only.
        AssertNear(new RectF(540, 960, 400, 200), o.Rect.WorldBounds);

        o.Rect.Scale = Vector2.One;
        o.Rect.Rotation = 90f;

        // Counter-clockwise: the far end of the bottom edge now points up.
        AssertNear(new Vector2(540, 1160), Vector2.Transform(new Vector2(200, 0), o.Rect.WorldMatrix));
        // Turned about its corner, the rect now covers x 440 to 540 and y 960 to 1160. The first
        // point is inside only because of the turn; the second was inside before it.
        Assert.True(o.Rect.ContainsWorldPoint(new Vector2(490, 1100)));
        Assert.False(o.Rect.ContainsWorldPoint(new Vector2(600, 980)));
    }

    [Fact]
    public void A_child_follows_its_parents_position_scale_and_rotation_when_they_change()
    {
        var parent = new ScreenObject("Parent");
        parent.Rect.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400, 400));
        var child = parent.AddChild(new ScreenObject("Child"));
        child.Rect.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(50, 0), new Vector2(10, 10));
        AssertNear(new Vector2(590, 960), child.Rect.WorldCenter);

        parent.Rect.Scale = new Vector2(2f, 2f);
        // The parent's scale also applies to the child's offset: 50 becomes 100, so the centre
        // moves from 590 to 640.
        AssertNear(new Vector2(640, 960), child.Rect.WorldCenter);

        parent.Rect.Rotation = 90f;
        // The quarter turn swings that offset of 100 from right to up, giving 960 + 100 = 1060.
        AssertNear(new Vector2(540, 1060), child.Rect.WorldCenter);

        parent.Rect.AnchoredPosition = new Vector2(-100, 0);
        AssertNear(new Vector2(440, 1060), child.Rect.WorldCenter);
    }

    [Fact]
    public void Setting_the_size_keeps_the_anchors_and_changes_the_size_delta()
    {
        var parent = Parent();
        var child = parent.AddChild(new ScreenObject("Child"));
        child.Rect.AnchorMin = new Vector2(0f, 0.5f);
        child.Rect.AnchorMax = new Vector2(1f, 0.5f);
        child.Rect.Size = new Vector2(600, 90);

        // The horizontal anchors already span 1000, so a width of 600 needs a delta of 600 - 1000
        // = -400. The vertical anchors meet, so there the delta is the height itself.
        Assert.Equal(new Vector2(-400, 90), child.Rect.SizeDelta);
        AssertNear(new Vector2(600, 90), child.Rect.Size);
    }

    [Theory]
    [InlineData(1080f, 1080f, 0.5625f, 236.25f, 0f)]
    [InlineData(1080f, 2400f, 1f, 0f, 240f)]
    [InlineData(540f, 960f, 0.5f, 0f, 0f)]
    public void The_canvas_fits_the_window_and_is_letterboxed(float w, float h, float scale, float offsetX, float offsetY)
    {
        // The tighter side sets the scale. For 1080 x 1080 it is 1080 / 1920 = 0.5625, the canvas
        // covers 607.5 pixels across, and (1080 - 607.5) / 2 = 236.25 is left at each side.
        var fit = CanvasFit.ForScreen(w, h);
        Assert.Equal(scale, fit.Scale, 4);
        Assert.Equal(offsetX, fit.OffsetX, 3);
        Assert.Equal(offsetY, fit.OffsetY, 3);

        // The canvas corners sit on the letterbox edges, with y up in the canvas and down on screen.
        AssertNear(new Vector2(0, 1920), fit.ScreenToCanvas(new Vector2(offsetX, offsetY)));
        AssertNear(new Vector2(1080, 0), fit.ScreenToCanvas(new Vector2(w - offsetX, h - offsetY)));
        var p = new Vector2(123, 456);
        AssertNear(p, fit.ScreenToCanvas(fit.CanvasToScreen(p)));
        AssertNear(fit.CanvasToScreen(p), Vector2.Transform(p, fit.CanvasToScreenMatrix));
    }

    [Fact]
    public void A_point_in_the_letterbox_lies_outside_the_canvas()
    {
        var fit = CanvasFit.ForScreen(1080, 1080);
        // Pixel 100 lies inside the left bar of 236.25, so x comes out as (100 - 236.25) / 0.5625,
        // about -242. It is not clamped to the edge, so a press on the bar cannot pass for one on
        // the canvas.
        var c = fit.ScreenToCanvas(new Vector2(100, 540));
        Assert.True(c.X < 0);
        Assert.Equal(960f, c.Y, 3);
    }
}
