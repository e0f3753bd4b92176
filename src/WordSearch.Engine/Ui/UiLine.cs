using System.Numerics;
using System.Runtime.InteropServices;
using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Ui;

/// <summary>
/// One thick line with round ends through points given in its object's own layout space. Its colour
/// is the material's "_OutlineColor" (when set) times <see cref="Graphic.Color"/>. The pointer passes
/// through it unless asked otherwise.
/// </summary>
public sealed class UiLine : Graphic
{
    private readonly List<Vector2> points = [];
    private Vector2[] canvasPoints = new Vector2[4];
    private float thickness = 10f;
    private UiMaterial? material;
    private bool capsInside;

    public UiLine() => RaycastTarget = false;

    /// <summary>The points, in the object's own layout space (its pivot is the origin).</summary>
    public IReadOnlyList<Vector2> Points => points;

    /// <summary>Thickness in the object's layout units.</summary>
    public float Thickness
    {
        get => thickness;
        set => PictureVersion.Set(ref thickness, value);
    }

    public UiMaterial? Material
    {
        get => material;
        set
        {
            if (!ReferenceEquals(material, value))
            {
                material = value;
                PictureVersion.Touch();
            }
        }
    }

    /// <summary>
    /// When set, the round ends stay inside the first and last points instead of reaching half the
    /// thickness beyond them: the points then mark where the line's ink ends.
    /// </summary>
    public bool CapsInside
    {
        get => capsInside;
        set => PictureVersion.Set(ref capsInside, value);
    }

    /// <summary>The line's colour before the tint: the material's outline colour times the element's colour.</summary>
    public Color LineColor =>
        Material is { } m && m.TryGetColor(UiMaterial.OutlineColor, out var outline) ? outline * Color : Color;

    public void SetPoints(Vector2 from, Vector2 to) => SetPoints([from, to]);

    public void SetPoints(ReadOnlySpan<Vector2> newPoints)
    {
        if (CollectionsMarshal.AsSpan(points).SequenceEqual(newPoints))
        {
            return;
        }

        points.Clear();
        points.AddRange(newPoints);
        PictureVersion.Touch();
    }

    public override bool HitTest(Vector2 canvasPoint) => false;

    protected internal override bool ReportsPictureChanges => true;

    public override void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var count = points.Count;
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
            canvasPoints[i] = Vector2.Transform(points[i], world);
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
