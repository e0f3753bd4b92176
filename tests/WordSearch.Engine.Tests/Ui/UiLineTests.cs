/*
 * Checks UiMaterial copying and the way UiLine picks its colour, maps its points to the canvas and
 * draws its outline. A line is recorded as one Line command whose end points are read through
 * PointsOf, and an outline adds a StrokeRect command around it. Materials are mutable objects, so
 * lines that should differ in colour each need their own copy.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Ui;

namespace WordSearch.Engine.Tests.Ui;

public class UiLineTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>
    /// Both ways of copying are tried, the constructor and Clone. Each copy is changed in a
    /// different property, so a shared property table would show up in the template.
    /// </summary>
    [Fact]
    public void A_copied_material_is_independent_of_its_source()
    {
        var template = new UiMaterial("LineMat");
        template.SetColor(UiMaterial.OutlineColor, Red);
        var copy = new UiMaterial(template);
        var clone = template.Clone();

        copy.SetColor(UiMaterial.OutlineColor, Blue);
        clone.SetColor("_Other", Blue);

        Assert.Equal(Red, template.GetColor(UiMaterial.OutlineColor));
        Assert.Equal(Blue, copy.GetColor(UiMaterial.OutlineColor));
        Assert.False(template.HasProperty("_Other"));
        Assert.True(clone.HasProperty(UiMaterial.OutlineColor));
        Assert.Equal("LineMat", copy.Name);
    }

    [Fact]
    public void The_line_is_drawn_through_canvas_points_in_the_materials_colour_and_takes_no_hits()
    {
        using var host = UiTestScene.Start(s =>
        {
            var o = UiTestScene.At("Line", 100, 200, 300, 300);
            // Scaling by two about the object's corner at (100, 200) sends the point (50, 10) to
            // (200, 220) and doubles the thickness of 10 to 20.
            o.Rect.Scale = new Vector2(2f, 2f);
            o.AddComponent<UiLine>(l =>
            {
                l.SetPoints(new Vector2(0, 0), new Vector2(50, 10));
                l.Thickness = 10f;
                l.Color = new Color(1f, 1f, 1f, 0.45f);
                l.Material = new UiMaterial();
                l.Material.SetColor(UiMaterial.OutlineColor, Red);
            });
            s.Add(o);
        });
        host.Step();

        var line = Assert.Single(host.Renderer.Commands);
        Assert.Equal(DrawKind.Line, line.Kind);
        Assert.Equal([new Vector2(100, 200), new Vector2(200, 220)], host.Renderer.PointsOf(line).ToArray());
        Assert.Equal(20f, line.Thickness, 4);
        // The red comes from the material and the alpha of 0.45 from the element's own colour.
        Assert.Equal(new Color(1f, 0f, 0f, 0.45f), line.Color);
        // (150, 210) is the middle of the drawn line and also inside the object's rectangle, yet
        // nothing is hit.
        Assert.Empty(host.Runtime.Router.HitQuery(new Vector2(150, 210)));
    }

    [Fact]
    public void Without_a_material_colour_the_line_takes_the_element_colour_and_lines_do_not_share_materials()
    {
        var template = new UiMaterial();
        template.SetColor(UiMaterial.OutlineColor, Red);
        UiLine first = null!;
        UiLine second = null!;
        using var host = UiTestScene.Start(s =>
        {
            var a = UiTestScene.At("A", 0, 0, 10, 10);
            first = a.AddComponent<UiLine>(l => { l.SetPoints(Vector2.Zero, Vector2.One); l.Material = template.Clone(); });
            var b = UiTestScene.At("B", 0, 0, 10, 10);
            second = b.AddComponent<UiLine>(l => { l.SetPoints(Vector2.Zero, Vector2.One); l.Color = Blue; });
            s.Add(a);
            s.Add(b);
        });

        // The line has already been drawn by now, so the next frame must read the material again
        // instead of keeping a colour from before. The template stays red because the line holds a
        // clone of it.
        first.Material!.SetColor(UiMaterial.OutlineColor, new Color(0f, 1f, 0f));
        host.Step();

        Assert.Equal([new Color(0f, 1f, 0f), Blue], host.Renderer.Commands.Select(c => c.Color));
        Assert.Equal(Red, template.GetColor(UiMaterial.OutlineColor));
    }

    /// <summary>
    /// The cases are a line of no length, a horizontal one and a vertical one.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(0f, 40f)]
    public void An_outlined_line_is_ringed_round_its_whole_length_at_full_strength(float dx, float dy)
    {
        using var host = UiTestScene.Start(s =>
        {
            var o = UiTestScene.At("Line", 100, 200, 300, 300);
            o.AddComponent<UiLine>(l =>
            {
                l.SetPoints(new Vector2(10, 10), new Vector2(10 + dx, 10 + dy));
                l.Thickness = 20f;
                l.OutlineWidth = 4f;
                l.Color = new Color(1f, 0f, 0f, 0.45f);
            });
            s.Add(o);
        });
        host.Step();

        var line = host.Renderer.Commands.Single(c => c.Kind == DrawKind.Line);
        var ring = host.Renderer.Commands.Single(c => c.Kind == DrawKind.StrokeRect);
        var length = MathF.Sqrt((dx * dx) + (dy * dy));
        // The ring runs along the line: its width is the length plus thickness and outline width
        // (20 + 4), so 24, 54 and 64 for the three cases. The height stays 24 even for the
        // vertical line, so the ring must be turned with it.
        Assert.Equal(length + 24f, ring.Rect.Width, 3);
        Assert.Equal(24f, ring.Rect.Height, 3);
        // A radius of half the height gives round ends; with no length the ring becomes a circle.
        Assert.Equal(12f, ring.Value, 3);
        Assert.Equal(4f, ring.Thickness, 3);
        // The ring takes the element's colour at full alpha, while the line itself keeps 0.45.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), ring.Color);
        Assert.Equal(0.45f, line.Color.A, 3);

        var ends = host.Renderer.PointsOf(line);
        // The line's points are canvas points, so their middle is compared with the ring's centre
        // in canvas space. For the horizontal case that is (125, 210).
        var centre = (ends[0] + ends[1]) * 0.5f;
        Assert.Equal(centre.X, ring.WorldCenter.X, 3);
        Assert.Equal(centre.Y, ring.WorldCenter.Y, 3);
    }

    [Fact]
    public void A_line_without_an_outline_draws_no_ring()
    {
        using var host = UiTestScene.Start(s =>
        {
            var o = UiTestScene.At("Line", 0, 0, 100, 100);
            o.AddComponent<UiLine>(l => l.SetPoints(Vector2.Zero, new Vector2(50, 0)));
            s.Add(o);
        });
        host.Step();
        // The outline width is left at its default here, and the default must add no stroke.
        Assert.DoesNotContain(host.Renderer.Commands, c => c.Kind == DrawKind.StrokeRect);
    }
}
