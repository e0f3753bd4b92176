using System.Numerics;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// The two ends of one found-word line: the centres of the word's first and last cells in the layout
/// space of the grid's cells, z always 0. The saved game keeps one per drawn line.
/// </summary>
public sealed class LineRendererPoints
{
    public LineRendererPoints()
    {
    }

    public LineRendererPoints(Vector3 point1, Vector3 point2)
    {
        Point1 = point1;
        Point2 = point2;
    }

    public Vector3 Point1 { get; set; }

    public Vector3 Point2 { get; set; }
}
