/*
 * Feeds sets of boxes to ChangedAreas and checks how many rectangles remain. Two rules are then
 * checked for every case: each non-empty box is covered, and no two rectangles overlap.
 */
using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Tests.Drawing;

public class ChangedAreasTests
{
    [Theory]
    [InlineData("far apart", 2)]
    [InlineData("overlapping", 1)]
    [InlineData("nearly touching", 1)]
    [InlineData("a third joining two", 1)]
    [InlineData("more than four", 1)]
    [InlineData("empty boxes", 0)]
    public void Boxes_far_apart_stay_apart_and_the_rest_become_one(string how, int rects)
    {
        // A gap of 10 units, from 50 to 60, is still merged. The third box of the joining case
        // runs from 40 to 210 and so meets both others. Five boxes 290 units apart collapse into
        // one, and a zero width or a negative height counts as empty.
        RectF[] boxes = how switch
        {
            "far apart" => [new(0f, 0f, 50f, 50f), new(500f, 500f, 40f, 40f)],
            "overlapping" => [new(0f, 0f, 50f, 50f), new(40f, 40f, 50f, 50f)],
            "nearly touching" => [new(0f, 0f, 50f, 50f), new(60f, 0f, 50f, 50f)],
            "a third joining two" => [new(0f, 0f, 50f, 50f), new(200f, 0f, 50f, 50f), new(40f, 0f, 170f, 10f)],
            "more than four" => [.. Enumerable.Range(0, 5).Select(i => new RectF(i * 300f, 0f, 10f, 10f))],
            _ => [new(0f, 0f, 0f, 50f), new(10f, 10f, 10f, -5f)],
        };
        var areas = new ChangedAreas();
        foreach (var b in boxes)
        {
            areas.Add(b);
        }

        Assert.Equal(rects, areas.Rects.Count);

        // Whatever was merged, every box lies inside a rectangle, and none overlaps another.
        foreach (var b in boxes.Where(b => b.Width > 0f && b.Height > 0f))
        {
            Assert.Contains(areas.Rects, r => r.X <= b.X && r.Y <= b.Y && r.X + r.Width >= b.X + b.Width && r.Y + r.Height >= b.Y + b.Height);
        }

        for (var i = 0; i < areas.Rects.Count; i++)
        {
            for (var j = i + 1; j < areas.Rects.Count; j++)
            {
                Assert.False(CommandBounds.Overlap(areas.Rects[i], areas.Rects[j]));
            }
        }
    }
}
