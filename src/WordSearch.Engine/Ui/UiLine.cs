using System.Numerics;
using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Ui;

/// <summary>
/// One thick line with round ends through points given in its object's own layout space. Its colour
/// is the material's "_OutlineColor" (when set) times <see cref="Graphic.Color"/>. The pointer passes
/// through it unless asked otherwise.
/// </summary>
public sealed class UiLine : Graphic
{
    private Vector2[] canvasPoints = new Vector2[4];

    public UiLine() => RaycastTarget = false;

    /// <summary>The points, in the object's own layout space (its pivot is the origin).</summary>
    public List<Vector2> Points { get; } = [];

    /// <summary>Thickness in the object's layout units.</summary>
    public float Thickness { get; set; } = 10f;

    public UiMaterial? Material { get; set; }

    /// <summary>
    /// When set, the round ends stay inside the first and last points instead of reaching half the
    /// thickness beyond them: the points then mark where the line's ink ends.
    /// </summary>
    public bool CapsInside { get; set; }

    /// <summary>The line's colour before the tint: the material's outline colour times the element's colour.</summary>
    public Color LineColor =>
        Material is { } m && m.TryGetColor(UiMaterial.OutlineColor, out var outline) ? outline * Color : Color;

    public void SetPoints(Vector2 from, Vector2 to)
    {
        Points.Clear();
        Points.Add(from);
        Points.Add(to);
    }

    public override bool HitTest(Vector2 canvasPoint) => false;

    public override void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var count = Points.Count;
        if (count == 0 || Thickness <= 0f)
        {
            return;
        }

        var color = LineColor * Tint;
        if (color.A <= 0f)
        {
            return;
        }

        if (canvasPoints.Length < count)
        {
            canvasPoints = new Vector2[Math.Max(count, canvasPoints.Length * 2)];
        }

        var world = Rect.WorldMatrix;
        for (var i = 0; i < count; i++)
        {
            canvasPoints[i] = Vector2.Transform(Points[i], world);
        }

        // Thickness follows the object's scale (the mean of its axes' scale, by the matrix's area).
        var scale = MathF.Sqrt(MathF.Abs((world.M11 * world.M22) - (world.M12 * world.M21)));
        var thickness = Thickness * scale;
        if (CapsInside && count >= 2)
        {
            var second = canvasPoints[1];
            var beforeLast = canvasPoints[count - 2];
            PullIn(ref canvasPoints[0], second, thickness * 0.5f);
            PullIn(ref canvasPoints[count - 1], beforeLast, thickness * 0.5f);
        }

        renderer.DrawLine(canvasPoints.AsSpan(0, count), thickness, color);
    }

    /// <summary>Moves an end towards its neighbour by the cap's radius, at most half the way.</summary>
    private static void PullIn(ref Vector2 end, Vector2 neighbour, float by)
    {
        var along = neighbour - end;
        var length = along.Length();
        if (length <= 0f)
        {
            return;
        }

        end += along / length * MathF.Min(by, length * 0.5f);
    }
}
