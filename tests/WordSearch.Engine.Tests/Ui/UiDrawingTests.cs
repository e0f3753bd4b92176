/*
 * Checks what the drawing components send to the renderer, by comparing its recorded commands in
 * kind, order and values. Panel gives the tests for alpha and clipping a parent and a child image,
 * so that a pair of push and pop commands can be seen to enclose both. The other tests build small
 * scenes of their own for shapes, outlines, hit testing and memory use.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Engine.Tests.Ui;

public class UiDrawingTests
{
    /// <summary>
    /// The component under test is added by adjust to the parent only, after the child is in place,
    /// so its effect on the child shows that it covers the subtree.
    /// </summary>
    private static HeadlessHost Panel(Action<ScreenObject> adjust)
    {
        return UiTestScene.Start(s =>
        {
            var panel = UiTestScene.At("Panel", 0, 0, 500, 500);
            panel.AddComponent<UiImage>();
            var child = UiTestScene.At("Child", 10, 10, 100, 100);
            child.AddComponent<UiImage>();
            panel.AddChild(child);
            adjust(panel);
            s.Add(panel);
        });
    }

    /// <summary>
    /// Half a colour step is 0.5 / 255, about 0.002. So 0.9999 counts as opaque and needs no group,
    /// and 0.0015 counts as nothing, while 0.997 and 0.003 lie 0.003 from the ends and still get a
    /// group.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { DrawKind.FillRect, DrawKind.FillRect })]
    [InlineData(0.4f, new[] { DrawKind.PushAlpha, DrawKind.FillRect, DrawKind.FillRect, DrawKind.PopAlpha })]
    [InlineData(0f, new DrawKind[0])]

    // Within half a colour step of opaque or of nothing, no pixel could tell the difference.
    [InlineData(0.9999f, new[] { DrawKind.FillRect, DrawKind.FillRect })]
    [InlineData(0.997f, new[] { DrawKind.PushAlpha, DrawKind.FillRect, DrawKind.FillRect, DrawKind.PopAlpha })]
    [InlineData(0.003f, new[] { DrawKind.PushAlpha, DrawKind.FillRect, DrawKind.FillRect, DrawKind.PopAlpha })]
    [InlineData(0.0015f, new DrawKind[0])]
    public void A_group_alpha_wraps_its_subtree_in_one_alpha_group_and_at_zero_draws_nothing(float alpha, DrawKind[] expected)
    {
        using var host = Panel(p => p.AddComponent<GroupAlpha>(g => g.Alpha = alpha));
        host.Step();
        Assert.Equal(expected, host.Renderer.Commands.Select(c => c.Kind));
        if (expected.Length > 0 && expected[0] == DrawKind.PushAlpha)
        {
            Assert.Equal(alpha, host.Renderer.Commands[0].Value);
        }
    }

    [Fact]
    public void A_clip_bounds_the_subtree_to_the_objects_rectangle()
    {
        using var host = Panel(p => p.AddComponent<RectClip>());
        host.Step();
        // The pop has to come last: popped earlier, the clip would miss the child; not popped, it
        // would go on to whatever is drawn next.
        Assert.Equal([DrawKind.PushClip, DrawKind.FillRect, DrawKind.FillRect, DrawKind.PopClip], host.Renderer.Commands.Select(c => c.Kind));
        Assert.Equal(new RectF(0, 0, 500, 500), host.Renderer.Commands[0].Rect);
    }

    /// <summary>
    /// Each row sets up an image of 100 by 200 and names the command and value expected. Values out
    /// of range are limited: a corner radius of 500 becomes 50, half the shorter side, and a fill
    /// amount of 7 becomes 1, the full circle.
    /// </summary>
    public static TheoryData<Action<UiImage>, DrawKind, float> Shapes => new()
    {
        { i => i.Shape = ImageShape.Rectangle, DrawKind.FillRect, 0f },
        { i => { i.Shape = ImageShape.RoundedRectangle; i.CornerRadius = 18f; }, DrawKind.FillRect, 18f },
        { i => { i.Shape = ImageShape.RoundedRectangle; i.CornerRadius = 500f; }, DrawKind.FillRect, 50f },
        { i => i.Shape = ImageShape.Circle, DrawKind.FillEllipse, 0f },
        { i => { i.FillRadial = true; i.FillAmount = 0.25f; }, DrawKind.FillRadial, 0.25f },
        { i => { i.FillRadial = true; i.FillAmount = 7f; }, DrawKind.FillRadial, 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void An_image_draws_its_shape(Action<UiImage> configure, DrawKind kind, float value)
    {
        using var host = UiTestScene.Start(s =>
        {
            var o = UiTestScene.At("Image", 0, 0, 100, 200);
            o.AddComponent(configure);
            s.Add(o);
        });
        // Exactly one command, so a shape is not drawn on top of a plain rectangle.
        var cmd = Assert.Single(host.Renderer.Commands);
        Assert.Equal(kind, cmd.Kind);
        Assert.Equal(value, cmd.Value);
        Assert.Equal(new RectF(0, 0, 100, 200), cmd.Rect);
    }

    [Fact]
    public void An_empty_wedge_or_a_clear_image_draws_nothing_but_an_outline_still_shows()
    {
        using var host = UiTestScene.Start(s =>
        {
            var wedge = UiTestScene.At("Wedge", 0, 0, 100, 100);
            wedge.AddComponent<UiImage>(i => { i.FillRadial = true; i.FillAmount = 0f; });
            var frame = UiTestScene.At("Frame", 0, 0, 100, 100);
            frame.AddComponent<UiImage>(i =>
            {
                // With a clear fill, only the outline is left to draw, and it must keep the
                // rounded corners of the shape.
                i.Color = Color.Clear;
                i.Shape = ImageShape.RoundedRectangle;
                i.CornerRadius = 32f;
                i.OutlineThickness = 4f;
                i.OutlineColor = new Color(1f, 0f, 0f);
            });
            s.Add(wedge);
            s.Add(frame);
        });
        // The wedge adds no command at all, so the single one here is the frame's outline.
        var cmd = Assert.Single(host.Renderer.Commands);
        Assert.Equal(DrawKind.StrokeRect, cmd.Kind);
        Assert.Equal(4f, cmd.Thickness);
        Assert.Equal(32f, cmd.Value);
    }

    [Fact]
    public void A_round_image_is_hit_only_inside_its_circle()
    {
        using var host = UiTestScene.Start(s =>
        {
            var o = UiTestScene.At("Round", 0, 0, 100, 100);
            o.AddComponent<UiImage>(i => i.Shape = ImageShape.Circle);
            s.Add(o);
        });
        // The circle has its centre at (50, 50) and a radius of 50. The first point is 45 from the
        // centre, inside; the second is about 64 away, outside the circle though still within the
        // rectangle.
        Assert.Single(host.Runtime.Router.HitQuery(new Vector2(50, 95)));
        Assert.Empty(host.Runtime.Router.HitQuery(new Vector2(5, 5)));
    }

    [Fact]
    public void Drawing_an_unchanged_screen_allocates_nothing()
    {
        using var host = UiTestScene.Start(s =>
        {
            var panel = UiTestScene.At("Panel", 0, 0, 500, 500);
            panel.AddComponent<UiImage>(i => { i.Shape = ImageShape.RoundedRectangle; i.CornerRadius = 48; i.OutlineThickness = 2; });
            panel.AddComponent<GroupAlpha>(g => g.Alpha = 0.5f);
            panel.AddComponent<RectClip>();
            var text = UiTestScene.At("Text", 0, 0, 500, 100);
            text.AddComponent<UiText>(t => { t.Text = "ART <color=#FF000066><s>BIRD</s></color> CAT"; t.WordWrap = true; });
            var line = UiTestScene.At("Line", 0, 0, 10, 10);
            line.AddComponent<UiLine>(l => { l.SetPoints(Vector2.Zero, new Vector2(100, 0)); l.Material = new UiMaterial(); });
            panel.AddChild(text);
            panel.AddChild(line);
            s.Add(panel);
        });
        // A first draw outside the measurement, so that what is built once and kept, such as the
        // text's layout, is not counted.
        host.Runtime.Draw(host.Renderer, host.Fit);

        // A draw that allocates does so every time; the runtime's own work now and then (a method compiled
        // anew while the machine is busy) does not. So the fewest bytes over a few rounds is what counts.
        var fewest = long.MaxValue;
        // Stops at the first round that allocates nothing, as one such round proves the point.
        for (var round = 0; round < 5 && fewest > 0; round++)
        {
            // Counts this thread's bytes only, so tests running on other threads do not disturb
            // the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
            {
                host.Runtime.Draw(host.Renderer, host.Fit);
            }

            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
        // The tags split the text into three runs, "ART ", "BIRD" and " CAT". Finding them shows
        // that the draws measured above had real work to do.
        Assert.Equal(3, host.Renderer.Commands.Count(c => c.Kind == DrawKind.Text));
    }
}
