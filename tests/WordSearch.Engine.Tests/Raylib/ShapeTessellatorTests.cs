/*
 * Checks the triangle lists that ShapeTessellator appends for radial fills, rounded rectangles,
 * strokes and thick lines. No triangle is compared directly: TriangleCoverage tells whether chosen
 * points are covered and how much area the list has, so the tessellator may split a shape
 * differently and still pass. Since areas are summed per triangle, overlaps count twice, and the
 * area tests also catch triangles laid over each other.
 */
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Raylib;

namespace WordSearch.Engine.Tests.Raylib;

public class ShapeTessellatorTests
{
    /// <summary>
    /// Spans x 100 to 300 and y 200 to 400, so its centre is (200, 300); the points tested below
    /// are worked out from these numbers.
    /// </summary>
    private static readonly RectF Square = new(100f, 200f, 200f, 200f);

    [Theory]
    [InlineData(0.25f, 0.3f, 0.3f, true)] // twelve to three o'clock: the upper right (y is up)
    [InlineData(0.25f, -0.3f, 0.3f, false)]
    [InlineData(0.25f, 0.3f, -0.3f, false)]
    [InlineData(0.5f, 0.3f, -0.3f, true)] // the right half
    [InlineData(0.5f, -0.3f, -0.3f, false)]
    [InlineData(0.75f, -0.3f, -0.3f, true)] // down to nine o'clock
    [InlineData(0.75f, -0.3f, 0.3f, false)]
    [InlineData(1f, -0.3f, 0.3f, true)]
    [InlineData(0f, 0.3f, 0.3f, false)]
    public void Radial_fills_clockwise_from_twelve_o_clock(float amount, float dx, float dy, bool covered)
    {
        var tris = new List<Vector2>();
        ShapeTessellator.FillRadial(Square, amount, 64, tris);
        // Offsets are fractions of the half side: (0.3, 0.3) becomes (230, 330), about 42 from the
        // centre and so well inside the circle of radius 100. Only the angle decides whether it is
        // covered.
        var p = Square.Center + (new Vector2(dx, dy) * 100f);
        Assert.Equal(covered, TriangleCoverage.Covers(tris, p));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.4f)]
    [InlineData(1f)]
    [InlineData(1.5f)] // more than a turn is a full ellipse
    public void Radial_area_is_its_share_of_the_ellipse(float amount)
    {
        var r = new RectF(0f, 0f, 300f, 100f);
        var tris = new List<Vector2>();
        ShapeTessellator.FillRadial(r, amount, 128, tris);
        var expected = MathF.Min(amount, 1f) * MathF.PI * 150f * 50f;
        // The range is lopsided because chords cut inside the curve: the area may fall a little
        // short but exceed the ellipse only by rounding.
        Assert.InRange(TriangleCoverage.Area(tris), expected * 0.99f, expected * 1.001f);
    }

    [Theory]
    [InlineData(200f, 100f, 0f, 0f)]
    [InlineData(200f, 100f, 20f, 20f)]
    [InlineData(200f, 100f, 500f, 50f)] // a radius past half the short side makes a pill
    public void Rounded_rect_area_loses_the_corners_outside_the_arcs(float w, float h, float radius, float effective)
    {
        var tris = new List<Vector2>();
        ShapeTessellator.FillRoundedRect(new RectF(10f, 10f, w, h), radius, 32, tris, []);
        // Each corner loses a square less a quarter circle, together (4 - pi) times the radius
        // squared. Radius 20 takes about 343 off 20000; radius 500 acts as 50 and takes about
        // 2146.
        var expected = (w * h) - ((4f - MathF.PI) * effective * effective);
        Assert.InRange(TriangleCoverage.Area(tris), expected * 0.995f, expected * 1.001f);
    }

    [Fact]
    public void Rounded_rect_leaves_its_corner_empty_and_its_edges_full()
    {
        var tris = new List<Vector2>();
        ShapeTessellator.FillRoundedRect(Square, 40f, 16, tris, []);
        // The corner's arc is centred on (140, 240) with radius 40, and this point lies about 52
        // from there.
        Assert.False(TriangleCoverage.Covers(tris, new Vector2(103f, 203f)));
        Assert.True(TriangleCoverage.Covers(tris, new Vector2(200f, 201f)));
        Assert.True(TriangleCoverage.Covers(tris, new Vector2(299f, 300f)));
    }

    [Fact]
    public void Stroke_is_a_band_inside_the_edge()
    {
        var tris = new List<Vector2>();
        ShapeTessellator.StrokeRoundedRect(Square, 40f, 10f, 32, tris, []);
        Assert.True(TriangleCoverage.Covers(tris, new Vector2(200f, 205f)));
        Assert.True(TriangleCoverage.Covers(tris, new Vector2(295f, 300f)));
        // The lower band runs from y 200 to 210, so 205 is inside it, 211 is past its inner edge
        // and 195 is outside the rectangle.
        Assert.False(TriangleCoverage.Covers(tris, new Vector2(200f, 211f)));
        Assert.False(TriangleCoverage.Covers(tris, new Vector2(200f, 195f)));
        Assert.False(TriangleCoverage.Covers(tris, Square.Center));

        var outer = (200f * 200f) - ((4f - MathF.PI) * 40f * 40f);
        // The inner edge is inset by 10 on each side, leaving 180 by 180 with the corner radius
        // reduced from 40 to 30. The band is then about 6999.
        var inner = (180f * 180f) - ((4f - MathF.PI) * 30f * 30f);
        Assert.InRange(TriangleCoverage.Area(tris), (outer - inner) * 0.99f, (outer - inner) * 1.01f);
    }

    [Fact]
    public void Stroke_thicker_than_half_the_rect_fills_it()
    {
        var tris = new List<Vector2>();
        // A stroke of 150 is more than the 100 from edge to centre, so no hole is left. The area
        // must be the plain 40000, with nothing covered twice.
        ShapeTessellator.StrokeRoundedRect(Square, 0f, 150f, 8, tris, []);
        Assert.True(TriangleCoverage.Covers(tris, Square.Center));
        Assert.InRange(TriangleCoverage.Area(tris), 39_999f, 40_001f);
    }

    [Fact]
    public void Thick_line_covers_within_half_its_thickness_of_the_path_and_nothing_beyond()
    {
        Vector2[] pts = [new(0f, 0f), new(300f, 0f), new(300f, 200f)];
        var tris = new List<Vector2>();
        ShapeTessellator.ThickPolyline(pts, 40f, ShapeTessellator.ArcSegments(20f, MathF.Tau, 12), tris);

        // Along the segments, round past the ends, and round at the join.
        Assert.True(TriangleCoverage.Covers(tris, new Vector2(150f, 19f)));
        Assert.True(TriangleCoverage.Covers(tris, new Vector2(-19f, 0f)));
        Assert.True(TriangleCoverage.Covers(tris, new Vector2(300f, 219f)));
        // About 18.4 from the corner at (300, 0) but beside both straight segments, so only a
        // round join covers it.
        Assert.True(TriangleCoverage.Covers(tris, new Vector2(313f, -13f)));
        // About 22.6 from the start of the line: a square end would cover this point, a round one
        // does not.
        Assert.False(TriangleCoverage.Covers(tris, new Vector2(-16f, -16f)));
        Assert.False(TriangleCoverage.Covers(tris, new Vector2(150f, 21f)));
        Assert.All(tris, v => Assert.True(DistanceToPath(pts, v) <= 20.01f, $"{v} lies off the line"));
    }

    [Fact]
    public void A_line_of_one_point_is_a_dot_and_of_none_is_nothing()
    {
        var tris = new List<Vector2>();
        ShapeTessellator.ThickPolyline([], 10f, 16, tris);
        Assert.Empty(tris);
        ShapeTessellator.ThickPolyline([new(50f, 50f)], 10f, 64, tris);
        // A dot of radius 5. Its polygon lies inside the circle, so the circle's own area is the
        // upper limit.
        Assert.InRange(TriangleCoverage.Area(tris), MathF.PI * 25f * 0.99f, MathF.PI * 25f);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(20f)]
    [InlineData(300f)]
    public void Arc_segments_keep_the_chords_within_a_quarter_pixel(float radius)
    {
        var n = ShapeTessellator.ArcSegments(radius, MathF.Tau);
        var step = MathF.Tau / n;
        // The left side is the widest gap between a chord and its arc, found at the chord's
        // middle. The limit may be exceeded only where the segment count has reached its cap.
        Assert.True(n == ShapeTessellator.MaxSegments || radius * (1f - MathF.Cos(step / 2f)) <= ShapeTessellator.Tolerance + 1e-4f);
        Assert.True(ShapeTessellator.ArcSegments(radius * 4f, MathF.Tau) >= n);
    }

    /// <summary>
    /// Takes the nearest point of each segment by projecting p and clamping to the ends: (313, -13)
    /// projects past the first segment, is held at (300, 0) and gives about 18.4. Neighbouring
    /// points must differ, or the division by the squared length has no meaning.
    /// </summary>
    private static float DistanceToPath(Vector2[] pts, Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 1; i < pts.Length; i++)
        {
            var a = pts[i - 1];
            var d = pts[i] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, d) / d.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + (d * t)));
        }

        return best;
    }
}
