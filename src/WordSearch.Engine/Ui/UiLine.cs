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
    private float outlineWidth;
    private float endDotRadius;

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

    /// <summary>
    /// When above 0, a straight two-point line is also ringed: a rounded outline of this width (in the
    /// object's layout units) round the whole line, ends included, in the line's colour at full strength.
    /// The line inside keeps its own colour.
    /// </summary>
    public float OutlineWidth
    {
        get => outlineWidth;
        set => PictureVersion.Set(ref outlineWidth, value);
    }

    /// <summary>
    /// When above 0, a disc of this radius (in the object's layout units) sits on each end of a line, in
    /// the line's colour at full strength: a mark of its own, apart from colour, for a line that stays.
    /// </summary>
    public float EndDotRadius
    {
        get => endDotRadius;
        set => PictureVersion.Set(ref endDotRadius, value);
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
        if (OutlineWidth > 0f && count == 2)
        {
            DrawOutline(renderer, canvasPoints[0], canvasPoints[1], thickness, OutlineWidth * scale, color.WithAlpha(Tint.A));
        }

        if (EndDotRadius > 0f && count >= 2)
        {
            var r = EndDotRadius * scale;
            var solid = color.WithAlpha(Tint.A);
            renderer.FillEllipse(Matrix3x2.Identity, new RectF(canvasPoints[0].X - r, canvasPoints[0].Y - r, 2f * r, 2f * r), solid);
            renderer.FillEllipse(Matrix3x2.Identity, new RectF(canvasPoints[count - 1].X - r, canvasPoints[count - 1].Y - r, 2f * r, 2f * r), solid);
        }
    }

    /// <summary>A capsule's outline round the segment and its round ends, drawn as a rounded rectangle turned along it.</summary>
    private static void DrawOutline(IRenderer renderer, Vector2 from, Vector2 to, float thickness, float width, Color color)
    {
        var along = to - from;
        var length = along.Length();
        var turn = length > 0f ? MathF.Atan2(along.Y, along.X) : 0f;
        var world = Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation((from + to) * 0.5f);
        var outer = thickness + width;
        var rect = new RectF(-(length + outer) * 0.5f, -outer * 0.5f, length + outer, outer);
        renderer.StrokeRect(world, rect, color, width, outer * 0.5f);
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
