using System.Globalization;
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Kit;

/// <summary>
/// The game's icons, drawn from rounded shapes so no picture file is needed. Each icon is a square
/// object of the given side, centred in its parent; <c>ink</c> is the icon's colour role and
/// <c>paper</c> the role of the surface it sits on (for the cut-outs, such as the door of the house).
/// Shapes follow theme changes and come back in the right colour after being hidden.
/// </summary>
public static class KitIcons
{
    public static ScreenObject Home(float size, ColorUiType ink, ColorUiType paper)
    {
        var icon = Frame("icoHome", size);
        var t = size * 0.11f;
        icon.AddChild(Stroke("Roof0", new Vector2(-0.4f, 0.02f) * size, new Vector2(0f, 0.38f) * size, t, ink));
        icon.AddChild(Stroke("Roof1", new Vector2(0f, 0.38f) * size, new Vector2(0.4f, 0.02f) * size, t, ink));
        icon.AddChild(Box("Body", new Vector2(0f, -0.16f) * size, new Vector2(0.54f, 0.44f) * size, size * 0.05f, ink));
        icon.AddChild(Box("Door", new Vector2(0f, -0.25f) * size, new Vector2(0.16f, 0.26f) * size, size * 0.03f, paper));
        return icon;
    }

    /// <summary>A rounded triangle pointing right, filled by a fan of strokes from its tip.</summary>
    public static ScreenObject Play(float size, ColorUiType ink, ColorUiType paper = ColorUiType.Background)
    {
        // A triangle with a straight back, laid as thin level bands that narrow towards the tip: the
        // steps are finer than a pixel at the sizes the icon is drawn at.
        var icon = Frame("icoPlay", size);
        const float Back = -0.26f;
        const float Tip = 0.36f;
        const float Half = 0.36f;
        const int Bands = 40;
        var band = 2f * Half / Bands;
        for (var i = 0; i < Bands; i++)
        {
            var y = -Half + ((i + 0.5f) * band);
            var length = (Tip - Back) * (1f - (MathF.Abs(y) / Half));
            icon.AddChild(Shape("Band" + Index(i), new Vector2(Back + (length * 0.5f), y) * size, new Vector2(length, band * 1.05f) * size, ImageShape.Rectangle, 0f, ink));
        }

        return icon;
    }

    /// <summary>Three bars of a chart.</summary>
    public static ScreenObject Stats(float size, ColorUiType ink, ColorUiType paper = ColorUiType.Background)
    {
        var icon = Frame("icoStats", size);
        float[] heights = [0.34f, 0.7f, 0.5f];
        for (var i = 0; i < heights.Length; i++)
        {
            var h = heights[i] * size;
            var w = size * 0.18f;
            var x = (i - 1) * size * 0.28f;
            icon.AddChild(Box("Bar" + Index(i), new Vector2(x, (-0.36f * size) + (h * 0.5f)), new Vector2(w, h), w * 0.3f, ink));
        }

        return icon;
    }

    /// <summary>A toothed wheel with a hole in the middle.</summary>
    public static ScreenObject Gear(float size, ColorUiType ink, ColorUiType paper)
    {
        var icon = Frame("icoGear", size);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * 45f;
            var radians = angle * MathF.PI / 180f;
            var at = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * (size * 0.33f);
            var tooth = Box("Tooth" + Index(i), at, new Vector2(size * 0.2f, size * 0.2f), size * 0.04f, ink);
            tooth.Rect.Rotation = angle;
            icon.AddChild(tooth);
        }

        icon.AddChild(Disc("Wheel", Vector2.Zero, size * 0.7f, ink));
        icon.AddChild(Disc("Hole", Vector2.Zero, size * 0.3f, paper));
        return icon;
    }

    /// <summary>A cross of two strokes.</summary>
    public static ScreenObject Close(float size, ColorUiType ink, ColorUiType paper = ColorUiType.Background)
    {
        var icon = Frame("icoClose", size);
        var t = size * 0.12f;
        icon.AddChild(Stroke("Bar0", new Vector2(-0.28f, -0.28f) * size, new Vector2(0.28f, 0.28f) * size, t, ink));
        icon.AddChild(Stroke("Bar1", new Vector2(-0.28f, 0.28f) * size, new Vector2(0.28f, -0.28f) * size, t, ink));
        return icon;
    }

    /// <summary>One level stroke: one fewer.</summary>
    public static ScreenObject Minus(float size, ColorUiType ink, ColorUiType paper = ColorUiType.Background)
    {
        var icon = Frame("icoMinus", size);
        icon.AddChild(Stroke("Bar0", new Vector2(-0.3f, 0f) * size, new Vector2(0.3f, 0f) * size, size * 0.12f, ink));
        return icon;
    }

    /// <summary>A level and an upright stroke: one more.</summary>
    public static ScreenObject Plus(float size, ColorUiType ink, ColorUiType paper = ColorUiType.Background)
    {
        var icon = Frame("icoPlus", size);
        var t = size * 0.12f;
        icon.AddChild(Stroke("Bar0", new Vector2(-0.3f, 0f) * size, new Vector2(0.3f, 0f) * size, t, ink));
        icon.AddChild(Stroke("Bar1", new Vector2(0f, -0.3f) * size, new Vector2(0f, 0.3f) * size, t, ink));
        return icon;
    }

    /// <summary>A check mark of two strokes: a won day, an opened chest.</summary>
    public static ScreenObject Check(float size, ColorUiType ink, ColorUiType paper = ColorUiType.Background)
    {
        var icon = Frame("icoCheck", size);
        var t = size * 0.14f;
        icon.AddChild(Stroke("Short", new Vector2(-0.32f, 0.02f) * size, new Vector2(-0.1f, -0.22f) * size, t, ink));
        icon.AddChild(Stroke("Long", new Vector2(-0.1f, -0.22f) * size, new Vector2(0.34f, 0.26f) * size, t, ink));
        return icon;
    }

    /// <summary>A padlock: a body under a shackle of three strokes, a day not open yet.</summary>
    public static ScreenObject Lock(float size, ColorUiType ink)
    {
        var icon = Frame("icoLock", size);
        var t = size * 0.13f;
        icon.AddChild(Stroke("ShackleLeft", new Vector2(-0.2f, -0.05f) * size, new Vector2(-0.2f, 0.28f) * size, t, ink));
        icon.AddChild(Stroke("ShackleRight", new Vector2(0.2f, -0.05f) * size, new Vector2(0.2f, 0.28f) * size, t, ink));
        icon.AddChild(Stroke("ShackleTop", new Vector2(-0.2f, 0.32f) * size, new Vector2(0.2f, 0.32f) * size, t, ink));
        icon.AddChild(Box("Body", new Vector2(0f, -0.2f) * size, new Vector2(0.72f, 0.5f) * size, size * 0.08f, ink));
        return icon;
    }

    /// <summary>A calendar sheet: a body with two rings on top and a grid of day dots cut out of it.</summary>
    public static ScreenObject Calendar(float size, ColorUiType ink, ColorUiType paper)
    {
        var icon = Frame("icoCalendar", size);
        icon.AddChild(Box("Sheet", new Vector2(0f, -0.04f) * size, new Vector2(0.76f, 0.68f) * size, size * 0.09f, ink));
        icon.AddChild(Box("Ring0", new Vector2(-0.2f, 0.33f) * size, new Vector2(0.1f, 0.2f) * size, size * 0.05f, ink));
        icon.AddChild(Box("Ring1", new Vector2(0.2f, 0.33f) * size, new Vector2(0.1f, 0.2f) * size, size * 0.05f, ink));
        for (var i = 0; i < 6; i++)
        {
            var at = new Vector2(-0.2f + (0.2f * (i % 3)), -0.01f - (0.2f * (i / 3))) * size;
            icon.AddChild(Box("Day" + Index(i), at, new Vector2(0.12f) * size, size * 0.03f, paper));
        }

        return icon;
    }

    /// <summary>A chest: a lid over a body, with a clasp in the paper colour.</summary>
    public static ScreenObject Chest(float size, ColorUiType ink, ColorUiType paper)
    {
        var icon = Frame("icoChest", size);
        icon.AddChild(Box("Lid", new Vector2(0f, 0.16f) * size, new Vector2(0.8f, 0.3f) * size, size * 0.1f, ink));
        icon.AddChild(Box("Body", new Vector2(0f, -0.2f) * size, new Vector2(0.8f, 0.38f) * size, size * 0.06f, ink));
        icon.AddChild(Box("Seam", new Vector2(0f, -0.01f) * size, new Vector2(0.8f, 0.05f) * size, 0f, paper));
        icon.AddChild(Box("Clasp", new Vector2(0f, -0.04f) * size, new Vector2(0.14f, 0.18f) * size, size * 0.03f, paper));
        return icon;
    }

    /// <summary>A disc with eight short rays around it.</summary>
    public static ScreenObject Sun(float size, ColorUiType ink)
    {
        var icon = Frame("icoSun", size);
        icon.AddChild(Disc("Disc", Vector2.Zero, size * 0.38f, ink));
        var t = size * 0.07f;
        for (var i = 0; i < 8; i++)
        {
            var radians = i * 45f * MathF.PI / 180f;
            var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
            icon.AddChild(Stroke("Ray" + Index(i), direction * (size * 0.285f), direction * (size * 0.355f), t, ink));
        }

        return icon;
    }

    /// <summary>A crescent: a disc in ink with a disc of paper over its upper right.</summary>
    public static ScreenObject Moon(float size, ColorUiType ink, ColorUiType paper)
    {
        var icon = Frame("icoMoon", size);
        icon.AddChild(Disc("Disc", new Vector2(-0.03f, -0.02f) * size, size * 0.56f, ink));
        icon.AddChild(Disc("Shadow", new Vector2(0.12f, 0.1f) * size, size * 0.46f, paper));
        return icon;
    }

    /// <summary>A straight stroke with round ends between two points of the parent's centred space.</summary>
    public static ScreenObject Stroke(string name, Vector2 from, Vector2 to, float thickness, ColorUiType role)
    {
        var d = to - from;
        var o = Shape(name, (from + to) * 0.5f, new Vector2(d.Length() + thickness, thickness), ImageShape.RoundedRectangle, thickness * 0.5f, role);
        o.Rect.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        return o;
    }

    /// <summary>A rounded box centred at a point of the parent's centred space.</summary>
    public static ScreenObject Box(string name, Vector2 at, Vector2 size, float radius, ColorUiType role) =>
        Shape(name, at, size, ImageShape.RoundedRectangle, radius, role);

    public static ScreenObject Disc(string name, Vector2 at, float diameter, ColorUiType role) =>
        Shape(name, at, new Vector2(diameter), ImageShape.Circle, 0f, role);

    private static ScreenObject Frame(string name, float size)
    {
        var o = new ScreenObject(name);
        o.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(size));
        return o;
    }

    private static ScreenObject Shape(string name, Vector2 at, Vector2 size, ImageShape shape, float radius, ColorUiType role)
    {
        var o = new ScreenObject(name);
        o.Rect.Place(Anchors.Center, Anchors.Center, at, size);
        o.AddComponent<UiImage>(i =>
        {
            i.Shape = shape;
            i.CornerRadius = radius;
            i.RaycastTarget = false;
            i.Color = Color.Clear;
        });
        o.AddComponent<ColorUI_Manage_Image>(c =>
        {
            c.colorUiType = role;
            c.SetColorOnEnable = true;
        });
        return o;
    }

    private static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);
}
