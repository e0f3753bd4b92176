using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Raylib;

namespace WordSearch.Engine.Tests.Raylib;

public class EdgeFeatherTests
{
    /// <summary>The ink a feathered triangle list lays down: each triangle's area times its mean coverage.</summary>
    private static float Ink(List<Vector2> tris, List<float> coverage)
    {
        var sum = 0f;
        for (var i = 0; i + 2 < tris.Count; i += 3)
        {
            var a = tris[i + 1] - tris[i];
            var b = tris[i + 2] - tris[i];
            sum += MathF.Abs((a.X * b.Y) - (a.Y * b.X)) * 0.5f * (coverage[i] + coverage[i + 1] + coverage[i + 2]) / 3f;
        }

        return sum;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the same outline the other way round (a pixel space with y down)
    public void A_feathered_fill_lays_down_the_ink_of_the_shape_and_fades_across_its_edge(bool reversed)
    {
        var path = new List<Vector2>();
        ShapeTessellator.RoundedRectPath(new RectF(10f, 20f, 60f, 30f), 8f, 6, path);
        if (reversed)
        {
            path.Reverse();
        }

        var tris = new List<Vector2>();
        var coverage = new List<float>();
        EdgeFeather.Convex(path.ToArray(), tris, coverage, []);

        var exact = (60f * 30f) - ((4f - MathF.PI) * 8f * 8f);
        Assert.InRange(Ink(tris, coverage), exact * 0.99f, exact * 1.01f);

        // Fully covered well inside, nothing half a pixel and more outside the edge, half on it.
        Assert.Equal(1f, Covered(tris, coverage, new Vector2(40f, 35f))!.Value, 3);
        Assert.Null(Covered(tris, coverage, new Vector2(40f, 50.6f)));
        Assert.Equal(0.5f, Covered(tris, coverage, new Vector2(40f, 50f))!.Value, 2);
        Assert.Equal(0.5f, Covered(tris, coverage, new Vector2(70f, 35f))!.Value, 2);
    }

    [Fact]
    public void Repeated_points_and_outlines_with_no_area_give_nothing_or_the_shape_once()
    {
        var tris = new List<Vector2>();
        var coverage = new List<float>();
        EdgeFeather.Convex([Vector2.Zero, Vector2.One, new Vector2(2f, 2f)], tris, coverage, []);
        Assert.Empty(tris);

        // A square whose corners are each given twice (a rounded outline with no radius).
        Vector2[] square = [new(0f, 0f), new(0f, 0f), new(10f, 0f), new(10f, 0f), new(10f, 10f), new(10f, 10f), new(0f, 10f), new(0f, 10f)];
        EdgeFeather.Convex(square, tris, coverage, []);
        Assert.Equal(tris.Count, coverage.Count);
        Assert.InRange(Ink(tris, coverage), 99f, 101f);
    }

    [Fact]
    public void A_feathered_band_fades_outwards_on_its_outer_edge_and_inwards_on_its_inner_edge()
    {
        var outer = new List<Vector2>();
        var inner = new List<Vector2>();
        ShapeTessellator.RoundedRectPath(new RectF(0f, 0f, 100f, 50f), 10f, 6, outer);
        ShapeTessellator.RoundedRectPath(new RectF(4f, 4f, 92f, 42f), 6f, 6, inner);
        var tris = new List<Vector2>();
        var coverage = new List<float>();
        EdgeFeather.Band(outer.ToArray(), inner.ToArray(), tris, coverage);

        Assert.Equal(1f, Covered(tris, coverage, new Vector2(50f, 2f))!.Value, 3);
        Assert.Equal(0.5f, Covered(tris, coverage, new Vector2(50f, 0f))!.Value, 2);
        Assert.Equal(0.5f, Covered(tris, coverage, new Vector2(50f, 4f))!.Value, 2);
        Assert.Null(Covered(tris, coverage, new Vector2(50f, 25f)));
        Assert.Null(Covered(tris, coverage, new Vector2(50f, -0.6f)));
    }

    [Theory]
    [InlineData(0f, 0f, 300f, 0f)]
    [InlineData(10f, 10f, 200f, 150f)]
    [InlineData(50f, 50f, 50f, 50f)] // no length: a dot
    public void A_straight_line_is_one_round_ended_outline_that_lays_down_its_ink_once(float ax, float ay, float bx, float by)
    {
        // Drawn at the line's alpha directly, any overlap would show darker: the ink must be the
        // area of the round-ended shape itself.
        var a = new Vector2(ax, ay);
        var b = new Vector2(bx, by);
        var path = new List<Vector2>();
        ShapeTessellator.CapsulePath(a, b, 40f, 96, path);
        var tris = new List<Vector2>();
        var coverage = new List<float>();
        EdgeFeather.Convex(path.ToArray(), tris, coverage, []);
        var exact = (Vector2.Distance(a, b) * 40f) + (MathF.PI * 20f * 20f);
        Assert.InRange(Ink(tris, coverage), exact * 0.995f, exact * 1.001f);

        var along = a == b ? Vector2.UnitX : Vector2.Normalize(b - a);
        Assert.Equal(1f, Covered(tris, coverage, b + (along * 19f))!.Value, 3);
        Assert.Equal(1f, Covered(tris, coverage, a - (along * 19f))!.Value, 3);
        Assert.Null(Covered(tris, coverage, b + (along * 21f)));
        Assert.Equal(1f, Covered(tris, coverage, ((a + b) * 0.5f) + (new Vector2(-along.Y, along.X) * 19f))!.Value, 3);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)] // wider than half a turn: no longer convex
    [InlineData(0.98f)]
    public void A_feathered_wedge_lays_down_its_ink_and_fades_across_its_arc_and_its_sides(float amount)
    {
        var rect = new RectF(20f, 20f, 160f, 160f);
        var centre = rect.Center;
        var arc = new List<Vector2>();
        ShapeTessellator.RadialArc(rect, amount, 256, arc);
        var tris = new List<Vector2>();
        var coverage = new List<float>();
        EdgeFeather.Wedge(centre, arc.ToArray(), tris, coverage);

        // The inner halves of the sides' fades lie over the fill (unseen on an opaque wedge; a fading one
        // is drawn opaque into its group): three quarters of half a pixel along each side, once more.
        var exact = (amount * MathF.PI * 80f * 80f) + (2f * 80f * 0.5f * 0.75f);
        Assert.InRange(Ink(tris, coverage), exact * 0.995f, exact * 1.005f);

        // Halfway round the wedge: full inside, half on the arc, nothing beyond half a pixel out.
        var mid = arc[arc.Count / 2];
        var outwards = Vector2.Normalize(mid - centre);
        Assert.Equal(1f, Covered(tris, coverage, centre + (outwards * 40f))!.Value, 3);
        Assert.Equal(0.5f, Covered(tris, coverage, mid)!.Value, 1);
        Assert.Null(Covered(tris, coverage, mid + (outwards * 0.6f)));

        // Beside the first side, away from the wedge: nothing beyond half a pixel, faded within it.
        var side = arc[0] - centre;
        var away = Vector2.Normalize(new Vector2(side.Y, -side.X));
        if (Vector2.Dot(away, arc[1] - arc[0]) > 0f)
        {
            away = -away;
        }

        var onSide = centre + (side * 0.5f);
        Assert.Null(Covered(tris, coverage, onSide + (away * 0.6f)));
        Assert.InRange(Covered(tris, coverage, onSide + (away * 0.25f))!.Value, 0.2f, 0.3f);

        // The missing part of the turn stays bare.
        if (amount < 0.9f)
        {
            var gap = Vector2.Normalize((arc[0] - centre) + (arc[^1] - centre));
            Assert.Null(Covered(tris, coverage, centre + (gap * (amount > 0.5f ? 40f : -40f))));
        }
    }

    /// <summary>The coverage interpolated at a point, from the first triangle holding it; null when none does.</summary>
    private static float? Covered(List<Vector2> tris, List<float> coverage, Vector2 p)
    {
        for (var i = 0; i + 2 < tris.Count; i += 3)
        {
            var a = tris[i];
            var b = tris[i + 1];
            var c = tris[i + 2];
            var d = ((b.Y - c.Y) * (a.X - c.X)) + ((c.X - b.X) * (a.Y - c.Y));
            if (MathF.Abs(d) < 1e-9f)
            {
                continue;
            }

            var u = (((b.Y - c.Y) * (p.X - c.X)) + ((c.X - b.X) * (p.Y - c.Y))) / d;
            var v = (((c.Y - a.Y) * (p.X - c.X)) + ((a.X - c.X) * (p.Y - c.Y))) / d;
            var w = 1f - u - v;
            if (u >= -1e-5f && v >= -1e-5f && w >= -1e-5f)
            {
                return (u * coverage[i]) + (v * coverage[i + 1]) + (w * coverage[i + 2]);
            }
        }

        return null;
    }
}
