using System.Numerics;
using WordSearch.Engine.Drawing;

namespace WordSearch.Engine.Ui;

/// <summary>
/// A coloured shape filling its rectangle: plain, rounded or round, with an optional outline inside
/// its edge. With <see cref="FillRadial"/> only a pie wedge of <see cref="FillAmount"/> is drawn,
/// clockwise from the top, as the statistics chart builds its wedges.
/// </summary>
public sealed class UiImage : Graphic
{
    private float fillAmount = 1f;

    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius in layout units, used by <see cref="ImageShape.RoundedRectangle"/>.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline width in layout units; 0 draws no outline.</summary>
    public float OutlineThickness { get; set; }

    /// <summary>The outline's colour, tinted like the fill.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The filled fraction of a radial image, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws only the wedge of <see cref="FillAmount"/>, clockwise from the top.</summary>
    public bool FillRadial { get; set; }

    /// <summary>The corner radius actually drawn: none for plain rectangles, at most half the shorter side.</summary>
    public float EffectiveCornerRadius(RectF rect) => Shape switch
    {
        ImageShape.RoundedRectangle => Math.Clamp(CornerRadius, 0f, MathF.Min(rect.Width, rect.Height) * 0.5f),
        ImageShape.Circle => MathF.Min(rect.Width, rect.Height) * 0.5f,
        _ => 0f,
    };

    /// <summary>
    /// The part of the object's rectangle the image fills, as fractions of it (lower-left, upper-right);
    /// the whole rectangle by default. Lets one object carry several small pieces (a cell's border
    /// strips) without an object of their own each.
    /// </summary>
    public Vector2 AreaMin { get; set; } = Vector2.Zero;

    public Vector2 AreaMax { get; set; } = Vector2.One;

    /// <summary>The filled rectangle in the object's own space.</summary>
    public RectF DrawnRect
    {
        get
        {
            var r = Rect.LocalRect;
            if (AreaMin == Vector2.Zero && AreaMax == Vector2.One)
            {
                return r;
            }

            return new RectF(r.X + (r.Width * AreaMin.X), r.Y + (r.Height * AreaMin.Y), r.Width * (AreaMax.X - AreaMin.X), r.Height * (AreaMax.Y - AreaMin.Y));
        }
    }

    public override bool HitTest(Vector2 canvasPoint)
    {
        var rect = DrawnRect;
        if (Shape != ImageShape.Circle)
        {
            return rect.Contains(Rect.WorldToLocal(canvasPoint));
        }

        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return false;
        }

        var p = Rect.WorldToLocal(canvasPoint) - rect.Center;
        var nx = p.X / (rect.Width * 0.5f);
        var ny = p.Y / (rect.Height * 0.5f);
        return (nx * nx) + (ny * ny) <= 1f;
    }

    public override void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var rect = DrawnRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }

        var world = Rect.WorldMatrix;
        var color = DrawnColor;
        if (FillRadial)
        {
            if (fillAmount > 0f && color.A > 0f)
            {
                renderer.FillRadial(world, rect, color, fillAmount);
            }

            return;
        }

        if (color.A > 0f)
        {
            if (Shape == ImageShape.Circle)
            {
                renderer.FillEllipse(world, rect, color);
            }
            else
            {
                renderer.FillRect(world, rect, color, EffectiveCornerRadius(rect));
            }
        }

        var outline = OutlineColor * Tint;
        if (OutlineThickness > 0f && outline.A > 0f)
        {
            renderer.StrokeRect(world, rect, outline, OutlineThickness, EffectiveCornerRadius(rect));
        }
    }
}
