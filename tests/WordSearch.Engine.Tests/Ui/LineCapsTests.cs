/*
 * Checks where UiLine draws its end points when CapsInside is set. Each test sets up a line in a
 * one-scene headless host, steps a frame so that draw commands exist, and reads the points back
 * from the single Line command. The object sits at the origin, so the points given and the points
 * drawn can be compared directly.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;

namespace WordSearch.Engine.Tests.Ui;

public class LineCapsTests
{
    [Theory]
    [InlineData(false, 100f, 500f)]
    [InlineData(true, 120f, 480f)]
    public void Caps_inside_pull_the_ends_in_by_half_the_thickness(bool capsInside, float firstX, float lastX)
    {
        UiLine? line = null;
        using var host = new HeadlessHost([new SceneDefinition("A", s =>
        {
            var o = new ScreenObject("line");
            o.Rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 10));
            line = o.AddComponent<UiLine>(l =>
            {
                l.Thickness = 40f;
                l.CapsInside = capsInside;
                l.SetPoints([new Vector2(100, 50), new Vector2(300, 50), new Vector2(500, 50)]);
            });
            s.Add(o);
        })]).Start();
        host.Step();

        // Half of the 40 thickness is 20, so the ends move from 100 to 120 and from 500 to 480
        // while the middle point stays. Single also fails if the line is drawn as more than one
        // command.
        var command = host.Renderer.Commands.Single(c => c.Kind == DrawKind.Line);
        var points = host.Renderer.PointsOf(command).ToArray();
        Assert.Equal([new Vector2(firstX, 50), new Vector2(300, 50), new Vector2(lastX, 50)], points);
        // The pull applies to the drawn points; the component's own Points must keep the values
        // that were set.
        Assert.Equal([new Vector2(100, 50), new Vector2(300, 50), new Vector2(500, 50)], line!.Points);
    }

    [Fact]
    public void A_short_line_is_pulled_in_at_most_half_way()
    {
        using var host = new HeadlessHost([new SceneDefinition("A", s =>
        {
            var o = new ScreenObject("line");
            o.Rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(10, 10));
            o.AddComponent<UiLine>(l =>
            {
                l.Thickness = 100f;
                l.CapsInside = true;
                l.SetPoints(new Vector2(0, 0), new Vector2(20, 0));
            });
            s.Add(o);
        })]).Start();
        host.Step();

        var points = host.Renderer.PointsOf(host.Renderer.Commands.Single(c => c.Kind == DrawKind.Line)).ToArray();
        // Half the thickness is 50 but the line is 20 long, so both ends stop at the middle, x =
        // 10, instead of crossing over. Two equal points are still drawn.
        Assert.Equal([new Vector2(10, 0), new Vector2(10, 0)], points);
    }
}
