using System.Numerics;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Smooth edges without multisampling (which a virtual screen and render textures ignore): a convex
/// outline in pixels becomes a fill shrunk by half a pixel and a one-pixel ring around it whose
/// coverage falls from full to none, so the edge is blended over the pixels it crosses.
/// </summary>
internal static class EdgeFeather
{
    /// <summary>The width of the ring, in pixels.</summary>
    public const float Width = 1f;

    // A corner sharper than this would push its ring point far out; it is held at this many half-widths.
    private const float MaxMiter = 2.5f;

    /// <summary>
    /// The feathered fill of a convex outline (in pixels, either winding): triangles and, per vertex,
    /// its coverage (1 inside, 0 on the ring's outer edge). Points closer than a hundredth of a pixel
    /// to the one before count once.
    /// </summary>
    public static void Convex(ReadOnlySpan<Vector2> outline, List<Vector2> tris, List<float> coverage, List<Vector2> scratch)
    {
        ArgumentNullException.ThrowIfNull(tris);
        ArgumentNullException.ThrowIfNull(coverage);
        ArgumentNullException.ThrowIfNull(scratch);
        scratch.Clear();
        foreach (var p in outline)
        {
            if (scratch.Count == 0 || Vector2.DistanceSquared(scratch[^1], p) > 1e-4f)
            {
                scratch.Add(p);
            }
        }

        while (scratch.Count > 1 && Vector2.DistanceSquared(scratch[0], scratch[^1]) <= 1e-4f)
        {
            scratch.RemoveAt(scratch.Count - 1);
        }

        var n = scratch.Count;
        if (n < 3)
        {
            return;
        }

        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            area += Cross(scratch[i], scratch[(i + 1) % n]);
        }

        if (MathF.Abs(area) < 1e-3f)
        {
            return;
        }

        // The outward side of an edge: to the right when the outline turns left (positive area).
        var outward = area > 0f ? 1f : -1f;
        var half = Width * 0.5f;

        // Inner points first (n), then outer points (n).
        for (var i = 0; i < n; i++)
        {
            var prev = scratch[(i + n - 1) % n];
            var p = scratch[i];
            var next = scratch[(i + 1) % n];
            var normal = OffsetDirection(prev, p, next, outward);
            scratch.Add(p - (normal * half));
        }

        for (var i = 0; i < n; i++)
        {
            var prev = scratch[(i + n - 1) % n];
            var p = scratch[i];
            var next = scratch[(i + 1) % n];
            scratch.Add(p + (OffsetDirection(prev, p, next, outward) * half));
        }

        // The fill: a fan over the inner points.
        var first = scratch[n];
        for (var i = 1; i + 1 < n; i++)
        {
            Add(tris, coverage, first, 1f);
            Add(tris, coverage, scratch[n + i], 1f);
            Add(tris, coverage, scratch[n + i + 1], 1f);
        }

        // The ring, a quad per edge from the inner points (covered) to the outer ones (not).
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var i0 = scratch[n + i];
            var i1 = scratch[n + j];
            var o0 = scratch[(2 * n) + i];
            var o1 = scratch[(2 * n) + j];
            Add(tris, coverage, i0, 1f);
            Add(tris, coverage, o0, 0f);
            Add(tris, coverage, o1, 0f);
            Add(tris, coverage, i0, 1f);
            Add(tris, coverage, o1, 0f);
            Add(tris, coverage, i1, 1f);
        }
    }

    /// <summary>
    /// The feathered band between two outlines that pair point by point (a rounded stroke): its outer
    /// edge fades outwards and its inner edge inwards.
    /// </summary>
    public static void Band(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, List<Vector2> tris, List<float> coverage)
    {
        ArgumentNullException.ThrowIfNull(tris);
        ArgumentNullException.ThrowIfNull(coverage);
        var n = Math.Min(outer.Length, inner.Length);
        if (n < 3)
        {
            return;
        }

        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            area += Cross(outer[i], outer[(i + 1) % n]);
        }

        var outward = area >= 0f ? 1f : -1f;
        var half = Width * 0.5f;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var no0 = Direction(outer, i, outward);
            var no1 = Direction(outer, j, outward);
            var ni0 = Direction(inner, i, outward);
            var ni1 = Direction(inner, j, outward);

            // Where the band is thinner than the ring, the rings meet in its middle.
            var h0 = MathF.Min(half, Vector2.Distance(outer[i], inner[i]) * 0.5f);
            var h1 = MathF.Min(half, Vector2.Distance(outer[j], inner[j]) * 0.5f);
            var a0 = outer[i] + (no0 * half);
            var a1 = outer[j] + (no1 * half);
            var b0 = outer[i] - (no0 * h0);
            var b1 = outer[j] - (no1 * h1);
            var c0 = inner[i] + (ni0 * h0);
            var c1 = inner[j] + (ni1 * h1);
            var d0 = inner[i] - (ni0 * half);
            var d1 = inner[j] - (ni1 * half);
            Quad(tris, coverage, a0, a1, b1, b0, 0f, 1f);
            Quad(tris, coverage, b0, b1, c1, c0, 1f, 1f);
            Quad(tris, coverage, c0, c1, d1, d0, 1f, 0f);
        }
    }

    /// <summary>
    /// The feathered fill of a pie wedge in pixels, convex or not: a fan from the centre to the arc
    /// shrunk by half a pixel, the arc's ring fading outwards as a convex outline's does, and each
    /// straight side fading across itself. The arc runs from one side to the other, a point per step.
    /// </summary>
    public static void Wedge(Vector2 centre, ReadOnlySpan<Vector2> arc, List<Vector2> tris, List<float> coverage)
    {
        ArgumentNullException.ThrowIfNull(tris);
        ArgumentNullException.ThrowIfNull(coverage);
        var n = arc.Length;
        if (n < 2)
        {
            return;
        }

        var half = Width * 0.5f;
        var prevInner = Along(centre, arc[0], -half);
        var prevOuter = Along(centre, arc[0], half);
        for (var i = 1; i < n; i++)
        {
            var inner = Along(centre, arc[i], -half);
            var outer = Along(centre, arc[i], half);
            Add(tris, coverage, centre, 1f);
            Add(tris, coverage, prevInner, 1f);
            Add(tris, coverage, inner, 1f);
            Quad(tris, coverage, prevInner, inner, outer, prevOuter, 1f, 0f);
            prevInner = inner;
            prevOuter = outer;
        }

        Side(centre, arc[0], arc[1], tris, coverage);
        Side(centre, arc[^1], arc[^2], tris, coverage);
    }

    /// <summary>The point on the ray from the centre through <paramref name="p"/>, moved along it by <paramref name="by"/> pixels.</summary>
    private static Vector2 Along(Vector2 centre, Vector2 p, float by)
    {
        var d = p - centre;
        var len = d.Length();
        return len < 1e-4f ? p : centre + (d * (MathF.Max(0f, len + by) / len));
    }

    /// <summary>A straight side from the centre to the arc, faded from half a pixel inside (towards the next arc point) to half outside.</summary>
    private static void Side(Vector2 centre, Vector2 end, Vector2 inside, List<Vector2> tris, List<float> coverage)
    {
        var d = end - centre;
        var len = d.Length();
        if (len < Width)
        {
            return;
        }

        var normal = new Vector2(d.Y, -d.X) / len;
        if (Vector2.Dot(normal, inside - end) > 0f)
        {
            normal = -normal;
        }

        var half = Width * 0.5f;
        var tip = Along(centre, end, -half);
        Quad(tris, coverage, centre - (normal * half), tip - (normal * half), tip + (normal * half), centre + (normal * half), 1f, 0f);
    }

    private static Vector2 Direction(ReadOnlySpan<Vector2> path, int i, float outward)
    {
        var n = path.Length;
        return OffsetDirection(path[(i + n - 1) % n], path[i], path[(i + 1) % n], outward);
    }

    /// <summary>The way a point moves to offset its outline by one unit: the mean of its two edges' normals, lengthened at a corner.</summary>
    private static Vector2 OffsetDirection(Vector2 prev, Vector2 p, Vector2 next, float outward)
    {
        var e0 = EdgeNormal(prev, p, outward);
        var e1 = EdgeNormal(p, next, outward);
        if (e0 == Vector2.Zero)
        {
            return e1;
        }

        if (e1 == Vector2.Zero)
        {
            return e0;
        }

        var sum = e0 + e1;
        var len = sum.Length();
        if (len < 1e-4f)
        {
            return e0;
        }

        var dir = sum / len;
        var cos = Vector2.Dot(dir, e0);
        return dir * MathF.Min(1f / MathF.Max(cos, 1e-3f), MaxMiter);
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b, float outward)
    {
        var d = b - a;
        var len = d.Length();
        return len < 1e-4f ? Vector2.Zero : new Vector2(d.Y, -d.X) * (outward / len);
    }

    private static void Quad(List<Vector2> tris, List<float> coverage, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float first, float second)
    {
        // p0, p1 carry the first coverage; p2, p3 the second.
        Add(tris, coverage, p0, first);
        Add(tris, coverage, p1, first);
        Add(tris, coverage, p2, second);
        Add(tris, coverage, p0, first);
        Add(tris, coverage, p2, second);
        Add(tris, coverage, p3, second);
    }

    private static void Add(List<Vector2> tris, List<float> coverage, Vector2 p, float c)
    {
        tris.Add(p);
        coverage.Add(c);
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
