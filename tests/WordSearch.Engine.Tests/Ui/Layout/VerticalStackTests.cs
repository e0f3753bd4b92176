/*
 * Lays out rows with VerticalStack in a started test scene and compares their world rectangles
 * with figures worked out by hand. The callback given to Start builds the tree; later changes are
 * followed by Step, so the new layout is read after a frame has run. World Y grows upwards, so a
 * row's expected Y is the list's top minus the distance down to the row's bottom edge.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Layout;

namespace WordSearch.Engine.Tests.Ui.Layout;

public class VerticalStackTests
{
    [Fact]
    public void Rows_stack_from_the_top_with_padding_and_spacing_and_a_hidden_row_takes_no_room()
    {
        VerticalStack stack = null!;
        using var host = UiTestScene.Start(s =>
        {
            var list = UiTestScene.At("List", 0, 0, 1080, 1000);
            stack = list.AddComponent<VerticalStack>(v =>
            {
                v.PaddingTop = 20;
                v.PaddingLeft = 48;
                v.PaddingRight = 48;
                v.Spacing = 10;
                v.ControlChildWidth = true;
                v.ChildHeight = 100;
            });
            for (var i = 0; i < 3; i++)
            {
                list.AddChild(new ScreenObject($"Row{i}"));
            }

            s.Add(list);
        });

        // Row0's bottom lies 20 padding + 100 height = 120 below the top at 1000, and Row1's
        // another 10 + 100 lower, at 230. The width is 1080 - 48 - 48 = 984. The content height is
        // 20 + 3 * 100 + 2 * 10 = 340.
        Assert.Equal(new RectF(48, 1000 - 120, 984, 100), host.Get("Row0").Rect.WorldBounds);
        Assert.Equal(new RectF(48, 1000 - 230, 984, 100), host.Get("Row1").Rect.WorldBounds);
        Assert.Equal(340f, stack.ContentHeight);

        host.Get("Row1").SetActive(false);
        host.Step();
        // Row2 now has the exact rectangle Row1 had, so the hidden row gives up its spacing as
        // well as its height.
        Assert.Equal(new RectF(48, 1000 - 230, 984, 100), host.Get("Row2").Rect.WorldBounds);

        host.Get("List").AddChild(new ScreenObject("Row3"));
        host.Step();
        // Row3 is the third visible row, so its bottom is again 340 below the top.
        Assert.Equal(1000f - 340f, host.Get("Row3").Rect.WorldBounds.Y);

        // A settings change, and a resize from above, are picked up too.
        stack.Spacing = 30;
        host.Step();
        // The second visible row ends at 20 + 100 + 30 + 100 = 250. The narrower list below gives
        // 880 - 96 = 784.
        Assert.Equal(new RectF(48, 1000 - 250, 984, 100), host.Get("Row2").Rect.WorldBounds);
        host.Get("List").Rect.SizeDelta = new Vector2(880, 1000);
        host.Step();
        Assert.Equal(784f, host.Get("Row0").Rect.WorldBounds.Width);
    }

    [Fact]
    public void Rows_keep_their_own_size_unless_told_and_the_list_can_fit_its_height()
    {
        using var host = UiTestScene.Start(s =>
        {
            var list = UiTestScene.At("List", 100, 100, 600, 50);
            list.AddComponent<VerticalStack>(v => { v.Spacing = 5; v.PaddingTop = 10; v.PaddingBottom = 10; v.FitHeight = true; });
            var a = new ScreenObject("A");
            // The two pivots differ, yet both rows must end flush left and edge to edge, so the
            // stack has to allow for the pivot when it places a row.
            a.Rect.Pivot = new Vector2(0.5f, 0.5f);
            a.Rect.SizeDelta = new Vector2(200, 40);
            var b = new ScreenObject("B");
            b.Rect.Pivot = new Vector2(0f, 0f);
            b.Rect.SizeDelta = new Vector2(300, 60);
            list.AddChild(a);
            list.AddChild(b);
            s.Add(list);
        });

        // Own height: 10 + 40 + 5 + 60 + 10; its bottom stays put.
        Assert.Equal(new RectF(100, 100, 600, 125), host.Get("List").Rect.WorldBounds);
        // The fitted list's top is at 100 + 125 = 225. A ends 10 + 40 = 50 below it and B 10 + 40
        // + 5 + 60 = 115 below it, each with its own width.
        Assert.Equal(new RectF(100, 225 - 50, 200, 40), host.Get("A").Rect.WorldBounds);
        Assert.Equal(new RectF(100, 225 - 115, 300, 60), host.Get("B").Rect.WorldBounds);
    }

    [Fact]
    public void A_stack_inside_a_stack_that_grows_later_pushes_the_rows_after_it_down()
    {
        ScreenObject inner = null!;
        using var host = UiTestScene.Start(s =>
        {
            var outer = UiTestScene.At("Outer", 0, 0, 1080, 1000);
            outer.AddComponent<VerticalStack>(v =>
            {
                v.Spacing = 10;
                v.ControlChildWidth = true;
            });
            inner = new ScreenObject("Inner");
            inner.AddComponent<VerticalStack>(v =>
            {
                v.ControlChildWidth = true;
                v.FitHeight = true;
            });
            outer.AddChild(inner);
            var after = new ScreenObject("After");
            after.Rect.SizeDelta = new Vector2(0f, 50f);
            outer.AddChild(after);
            s.Add(outer);
        });

        // These rows arrive after the scene has started, so the inner stack must first grow to 200
        // before the outer one can place After, which then ends at 200 + 10 + 50 = 260.
        for (var i = 0; i < 2; i++)
        {
            var row = new ScreenObject($"Row{i}");
            row.Rect.SizeDelta = new Vector2(0f, 100f);
            inner.AddChild(row);
        }

        host.Step(2);
        Assert.Equal(new RectF(0, 1000 - 200, 1080, 200), inner.Rect.WorldBounds);
        Assert.Equal(new RectF(0, 1000 - 260, 1080, 50), host.Get("After").Rect.WorldBounds);
    }
}
