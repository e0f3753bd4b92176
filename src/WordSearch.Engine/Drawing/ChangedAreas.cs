namespace WordSearch.Engine.Drawing;

/// <summary>
/// Where a picture changed, as a few rectangles rather than one box round everything: a line swept on
/// the board and the word box beside it are two small areas, not the wide band between them. Boxes
/// that overlap or nearly touch become one; past <see cref="MostRects"/> they all become one.
/// </summary>
internal sealed class ChangedAreas
{
    /// <summary>The most rectangles kept apart.</summary>
    public const int MostRects = 4;

    // Boxes closer than this (canvas units) are drawn as one: each rectangle is a pass of its own.
    private const float Gap = 24f;

    private readonly List<RectF> rects = [];

    /// <summary>The rectangles, none overlapping another.</summary>
    public IReadOnlyList<RectF> Rects => rects;

    /// <summary>The box round them all; empty when nothing changed.</summary>
    public RectF Union { get; private set; }

    public void Clear()
    {
        rects.Clear();
        Union = default;
    }

    public void Add(RectF r)
    {
        if (!(r.Width > 0f) || !(r.Height > 0f))
        {
            return;
        }

        Union = CommandBounds.Union(Union, r);
        var merged = r;
        for (var i = rects.Count - 1; i >= 0; i--)
        {
            if (!Near(rects[i], merged))
            {
                continue;
            }

            // The grown box may now reach those looked at already: start again.
            merged = CommandBounds.Union(rects[i], merged);
            rects.RemoveAt(i);
            i = rects.Count;
        }

        rects.Add(merged);
        if (rects.Count > MostRects)
        {
            rects.Clear();
            rects.Add(Union);
        }
    }

    /// <summary>The area of the rectangles together.</summary>
    public float Area()
    {
        var sum = 0f;
        foreach (var r in rects)
        {
            sum += r.Width * r.Height;
        }

        return sum;
    }

    private static bool Near(RectF a, RectF b) =>
        CommandBounds.Overlap(new RectF(a.X - Gap, a.Y - Gap, a.Width + (2f * Gap), a.Height + (2f * Gap)), b);
}
