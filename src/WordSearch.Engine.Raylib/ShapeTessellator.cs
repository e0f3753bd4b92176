using System.Numerics;
using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Raylib;

/// <summary>
/// Turns the shapes the elements draw into triangle lists, in the element's own space (y up), so a
/// rotated or scaled element keeps its round corners: the caller transforms the vertices.
/// </summary>
internal static class ShapeTessellator
{
    /// <summary>How far a chord may stray from the true curve, in pixels.</summary>
    public const float Tolerance = 0.25f;

    public const int MaxSegments = 128;

    /// <summary>Segments for an arc of the given radius (pixels) and sweep, fine enough that no facet shows.</summary>
    public static int ArcSegments(float radiusPixels, float sweepRadians, int minimum = 1)
    {
        sweepRadians = MathF.Abs(sweepRadians);
        if (radiusPixels <= Tolerance || sweepRadians <= 0f)
        {
            return Math.Max(minimum, 1);
        }

        var step = 2f * MathF.Acos(1f - (Tolerance / radiusPixels));
        var n = (int)MathF.Ceiling(sweepRadians / step);
        return Math.Clamp(n, Math.Max(minimum, 1), MaxSegments);
    }

    /// <summary>The largest radius the rectangle can take: half its shorter side.</summary>
    public static float ClampRadius(RectF r, float radius) =>
        Math.Clamp(radius, 0f, MathF.Max(0f, MathF.Min(r.Width, r.Height) * 0.5f));

    /// <summary>
    /// The outline of a rounded rectangle, counter-clockwise from the bottom-right corner. Every corner
    /// gets the same number of points, even with a radius of zero, so two outlines pair point by point.
    /// </summary>
    public static void RoundedRectPath(RectF r, float radius, int cornerSegments, List<Vector2> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        radius = ClampRadius(r, radius);
        cornerSegments = Math.Max(1, cornerSegments);
        var x0 = r.X + radius;
        var x1 = r.X + r.Width - radius;
        var y0 = r.Y + radius;
        var y1 = r.Y + r.Height - radius;
        Corner(path, new Vector2(x1, y0), radius, -MathF.PI * 0.5f, cornerSegments);
        Corner(path, new Vector2(x1, y1), radius, 0f, cornerSegments);
        Corner(path, new Vector2(x0, y1), radius, MathF.PI * 0.5f, cornerSegments);
        Corner(path, new Vector2(x0, y0), radius, MathF.PI, cornerSegments);
    }

    public static void FillRoundedRect(RectF r, float radius, int cornerSegments, List<Vector2> tris, List<Vector2> scratch)
    {
        ArgumentNullException.ThrowIfNull(scratch);
        if (r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }

        scratch.Clear();
        RoundedRectPath(r, radius, ClampRadius(r, radius) > 0f ? cornerSegments : 1, scratch);
        Fan(r.Center, scratch, tris);
    }

    /// <summary>A band of the given thickness inside the rounded rectangle's edge.</summary>
    public static void StrokeRoundedRect(RectF r, float radius, float thickness, int cornerSegments, List<Vector2> tris, List<Vector2> scratch)
    {
        ArgumentNullException.ThrowIfNull(tris);
        ArgumentNullException.ThrowIfNull(scratch);
        if (r.Width <= 0f || r.Height <= 0f || thickness <= 0f)
        {
            return;
        }

        var half = MathF.Min(r.Width, r.Height) * 0.5f;
        if (thickness >= half)
        {
            FillRoundedRect(r, radius, cornerSegments, tris, scratch);
            return;
        }

        radius = ClampRadius(r, radius);
        var segs = radius > 0f ? cornerSegments : 1;
        scratch.Clear();
        RoundedRectPath(r, radius, segs, scratch);
        var n = scratch.Count;
        RoundedRectPath(r.Inset(thickness), MathF.Max(0f, radius - thickness), segs, scratch);
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            var o0 = scratch[i];
            var o1 = scratch[j];
            var i0 = scratch[n + i];
            var i1 = scratch[n + j];
            tris.Add(o0);
            tris.Add(o1);
            tris.Add(i1);
            tris.Add(o0);
            tris.Add(i1);
            tris.Add(i0);
        }
    }

    /// <summary>
    /// A pie wedge of the ellipse inscribed in the rectangle: the fraction <paramref name="amount"/> of a
    /// turn, from twelve o'clock clockwise as the player sees it (y is up here, so the angle falls).
    /// </summary>
    public static void FillRadial(RectF r, float amount, int segments, List<Vector2> tris)
    {
        ArgumentNullException.ThrowIfNull(tris);
        var n = ArcSteps(r, ref amount, segments);
        var prev = ArcPoint(r, amount, 0, n);
        for (var k = 1; k <= n; k++)
        {
            var next = ArcPoint(r, amount, k, n);
            tris.Add(r.Center);
            tris.Add(prev);
            tris.Add(next);
            prev = next;
        }
    }

    /// <summary>The arc of the pie wedge <see cref="FillRadial"/> fills, from twelve o'clock on: its points, one per step.</summary>
    public static void RadialArc(RectF r, float amount, int segments, List<Vector2> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var n = ArcSteps(r, ref amount, segments);
        for (var k = 0; n > 0 && k <= n; k++)
        {
            path.Add(ArcPoint(r, amount, k, n));
        }
    }

    /// <summary>
    /// A thick line through the points with round ends and joins: a quad per segment and a disc at every
    /// point. The pieces overlap, so the result must be drawn opaque (and faded as one picture).
    /// </summary>
    public static void ThickPolyline(ReadOnlySpan<Vector2> points, float thickness, int discSegments, List<Vector2> tris)
    {
        ArgumentNullException.ThrowIfNull(tris);
        if (points.Length == 0 || !(thickness > 0f))
        {
            return;
        }

        var h = thickness * 0.5f;
        var disc = new RectF(-h, -h, thickness, thickness);
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            var start = tris.Count;
            FillRadial(disc, 1f, discSegments, tris);
            for (var k = start; k < tris.Count; k++)
            {
                tris[k] += p;
            }

            if (i == 0)
            {
                continue;
            }

            var a = points[i - 1];
            var d = p - a;
            var len = d.Length();
            if (len <= 1e-6f)
            {
                continue;
            }

            var nrm = new Vector2(-d.Y, d.X) * (h / len);
            tris.Add(a + nrm);
            tris.Add(a - nrm);
            tris.Add(p - nrm);
            tris.Add(a + nrm);
            tris.Add(p - nrm);
            tris.Add(p + nrm);
        }
    }

    /// <summary>The outline of the ellipse inscribed in the rectangle, with the given number of points.</summary>
    public static void EllipsePath(RectF r, int segments, List<Vector2> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var c = r.Center;
        var n = Math.Max(3, segments);
        for (var k = 0; k < n; k++)
        {
            path.Add(Point(c, r.Width * 0.5f, r.Height * 0.5f, MathF.Tau * k / n));
        }
    }

    /// <summary>The outline of a straight thick line with round ends: one half circle beyond each end.</summary>
    public static void CapsulePath(Vector2 a, Vector2 b, float thickness, int discSegments, List<Vector2> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!(thickness > 0f))
        {
            return;
        }

        var h = thickness * 0.5f;
        var d = b - a;
        var len = d.Length();
        var angle = len <= 1e-6f ? 0f : MathF.Atan2(d.Y, d.X);
        var half = Math.Max(2, (discSegments + 1) / 2);
        Arc(path, b, h, angle - (MathF.PI * 0.5f), half);
        Arc(path, a, h, angle + (MathF.PI * 0.5f), half);
    }

    private static void Arc(List<Vector2> path, Vector2 centre, float radius, float startAngle, int segments)
    {
        for (var k = 0; k <= segments; k++)
        {
            var t = startAngle + (MathF.PI * k / segments);
            path.Add(centre + new Vector2(MathF.Cos(t) * radius, MathF.Sin(t) * radius));
        }
    }

    private static void Corner(List<Vector2> path, Vector2 centre, float radius, float startAngle, int segments)
    {
        for (var k = 0; k <= segments; k++)
        {
            var a = startAngle + (MathF.PI * 0.5f * k / segments);
            path.Add(centre + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius));
        }
    }

    private static void Fan(Vector2 centre, List<Vector2> path, List<Vector2> tris)
    {
        ArgumentNullException.ThrowIfNull(tris);
        for (var i = 0; i < path.Count; i++)
        {
            var j = (i + 1) % path.Count;
            if (path[i] == path[j])
            {
                continue;
            }

            tris.Add(centre);
            tris.Add(path[i]);
            tris.Add(path[j]);
        }
    }

    /// <summary>The steps of a wedge's arc (none for an empty wedge or rectangle), the amount held to a turn.</summary>
    private static int ArcSteps(RectF r, ref float amount, int segments)
    {
        amount = float.IsFinite(amount) ? Math.Clamp(amount, 0f, 1f) : 0f;
        return amount <= 0f || r.Width <= 0f || r.Height <= 0f ? 0 : Math.Max(1, (int)MathF.Ceiling(Math.Max(3, segments) * amount));
    }

    /// <summary>The arc's point after <paramref name="k"/> of its <paramref name="n"/> steps, clockwise from twelve o'clock.</summary>
    private static Vector2 ArcPoint(RectF r, float amount, int k, int n) =>
        Point(r.Center, r.Width * 0.5f, r.Height * 0.5f, (MathF.PI * 0.5f) - (MathF.Tau * amount * k / Math.Max(1, n)));

    private static Vector2 Point(Vector2 c, float rx, float ry, float angle) =>
        new(c.X + (MathF.Cos(angle) * rx), c.Y + (MathF.Sin(angle) * ry));
}
