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
    private ImageShape shape = ImageShape.Rectangle;
    private float cornerRadius;
    private float outlineThickness;
    private Color outlineColor = Color.Black;
    private bool fillRadial;
    private Vector2 areaMin = Vector2.Zero;
    private Vector2 areaMax = Vector2.One;

    public ImageShape Shape
    {
        get => shape;
        set
        {
            if (shape != value)
            {
                shape = value;
                PictureVersion.Touch();
            }
        }
    }

    /// <summary>Corner radius in layout units, used by <see cref="ImageShape.RoundedRectangle"/>.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => PictureVersion.Set(ref cornerRadius, value);
    }

    /// <summary>Outline width in layout units; 0 draws no outline.</summary>
    public float OutlineThickness
    {
        get => outlineThickness;
        set => PictureVersion.Set(ref outlineThickness, value);
    }

    /// <summary>The outline's colour, tinted like the fill.</summary>
    public Color OutlineColor
    {
        get => outlineColor;
        set => PictureVersion.Set(ref outlineColor, value);
    }

    /// <summary>The filled fraction of a radial image, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => PictureVersion.Set(ref fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Draws only the wedge of <see cref="FillAmount"/>, clockwise from the top.</summary>
    public bool FillRadial
    {
        get => fillRadial;
        set => PictureVersion.Set(ref fillRadial, value);
    }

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
    public Vector2 AreaMin
    {
        get => areaMin;
        set => PictureVersion.Set(ref areaMin, value);
    }

    public Vector2 AreaMax
    {
        get => areaMax;
        set => PictureVersion.Set(ref areaMax, value);
    }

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

    protected internal override bool ReportsPictureChanges => true;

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
