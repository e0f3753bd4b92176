/*
 * Checks that AreaMin and AreaMax, given as fractions of the object's rect, limit both what a
 * UiImage fills and where it can be hit.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;

namespace WordSearch.Engine.Tests.Ui;

public class ImageAreaTests
{
    [Fact]
    public void An_image_can_fill_and_take_hits_on_a_strip_of_its_object_only()
    {
        using var host = new HeadlessHost([new SceneDefinition("A", s =>
        {
            var o = new ScreenObject("cell");
            o.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100));
            o.Rect.Pivot = Vector2.Zero;
            o.AddComponent(new UiImage { AreaMin = new Vector2(0.75f, 0f), AreaMax = new Vector2(1f, 0.5f) });
            s.Add(o);
        })]).Start();
        host.Step();

        // The object is 200 x 100 at (100, 100). The fill is in its own space: x from 0.75 * 200 =
        // 150, 50 wide and 50 high.
        var fill = host.Renderer.Commands.Single(c => c.Kind == DrawKind.FillRect);
        Assert.Equal(new RectF(150, 0, 50, 50), fill.Rect);
        // On the canvas the strip covers x 250 to 300 and y 100 to 150; the two misses lie left of
        // it and above it.
        Assert.Single(host.Runtime.Router.HitQuery(new Vector2(275, 125)));
        Assert.Empty(host.Runtime.Router.HitQuery(new Vector2(150, 125)));
        Assert.Empty(host.Runtime.Router.HitQuery(new Vector2(275, 175)));
    }
}
