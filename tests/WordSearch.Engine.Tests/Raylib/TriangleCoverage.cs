/*
 * Measures triangle lists for the tessellator tests, reading each three points in a row as one
 * triangle and using the sign and size of cross products.
 */
using System.Numerics;

namespace WordSearch.Engine.Tests.Raylib;

/// <summary>Reads a triangle list back: its area and whether it covers a point.</summary>
internal static class TriangleCoverage
{
    public static float Area(List<Vector2> tris)
    {
        var sum = 0f;
        for (var i = 0; i + 2 < tris.Count; i += 3)
        {
            // The absolute value makes winding irrelevant; overlapping triangles are counted once
            // each.
            sum += MathF.Abs(Cross(tris[i + 1] - tris[i], tris[i + 2] - tris[i])) * 0.5f;
        }

        return sum;
    }

    public static bool Covers(List<Vector2> tris, Vector2 p)
    {
        for (var i = 0; i + 2 < tris.Count; i += 3)
        {
            var d1 = Cross(tris[i + 1] - tris[i], p - tris[i]);
            var d2 = Cross(tris[i + 2] - tris[i + 1], p - tris[i + 1]);
            var d3 = Cross(tris[i] - tris[i + 2], p - tris[i + 2]);
            var hasNeg = d1 < 0 || d2 < 0 || d3 < 0;
            var hasPos = d1 > 0 || d2 > 0 || d3 > 0;
            // A point is outside when its signs are mixed. Zero is neither sign, so points on an
            // edge count as covered.
            if (!(hasNeg && hasPos))
            {
                return true;
            }
        }

        return false;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
