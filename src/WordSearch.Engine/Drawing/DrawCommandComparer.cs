using System.Numerics;

namespace WordSearch.Engine.Drawing;

/// <summary>
/// Compares runs of recorded commands by what they draw. A line is compared by its points, not by
/// where they sit in the frame's point list, so a run keeps its identity when something before it
/// changed.
/// </summary>
public static class DrawCommandComparer
{
    public static bool Same(ReadOnlySpan<DrawCommand> a, ReadOnlySpan<Vector2> aPoints, ReadOnlySpan<DrawCommand> b, ReadOnlySpan<Vector2> bPoints)
    {
        if (a.Length != b.Length)
        {
            return false;
        }

        for (var i = 0; i < a.Length; i++)
        {
            ref readonly var x = ref a[i];
            ref readonly var y = ref b[i];
            if (x.Kind != DrawKind.Line)
            {
                if (!x.Equals(y))
                {
                    return false;
                }

                continue;
            }

            if (y.Kind != DrawKind.Line
                || x.Color != y.Color
                || x.Thickness != y.Thickness
                || x.PointCount != y.PointCount
                || !aPoints.Slice(x.PointOffset, x.PointCount).SequenceEqual(bPoints.Slice(y.PointOffset, y.PointCount)))
            {
                return false;
            }
        }

        return true;
    }
}
