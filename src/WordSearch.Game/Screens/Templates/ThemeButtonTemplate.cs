using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Templates;

/// <summary>
/// The round theme button with its two pictures drawn from shapes: a sun while the light theme is on,
/// a crescent moon while the dark theme is on. Everything on it follows the theme.
/// </summary>
public static class ThemeButtonTemplate
{
    public const string ObjectName = "ThemeButton";
    public const float Size = 120f;

    public static ScreenObject Build()
    {
        var root = new ScreenObject(ObjectName);
        root.Rect.SizeDelta = new Vector2(Size, Size);
        root.AddComponent<UiImage>(i => i.Shape = ImageShape.Circle);
        var button = root.AddComponent<UiButton>();
        root.AddComponent<ColorUI_Manage_Button>(c =>
        {
            c.colorUiType = ColorUI_Manage_Button.ButtonCollorUI.Theme;
            c.SetColorOnEnable = true;
        });

        var container = new ScreenObject("imgThemeContainer");
        container.Rect.Stretch();
        root.AddChild(container);
        var sun = Sun();
        var moon = Moon();
        container.AddChild(sun);
        container.AddChild(moon);

        // One picture at a time: a theme without a picture of its own (the classical one) keeps the sun.
        moon.SetActive(false);

        var changer = root.AddComponent<ThemeChanger>(c =>
        {
            c.imgThemeContainer = container;
            c.imgLightMode = sun;
            c.imgDarkMode = moon;
        });
        button.OnClick += changer.OnThemeChangeClick;
        return root;
    }

    /// <summary>A disc with eight short rays, in the background colour on the theme-coloured button.</summary>
    private static ScreenObject Sun()
    {
        var sun = new ScreenObject("imgLightMode");
        sun.Rect.Stretch();
        sun.AddChild(Shape("Disc", Vector2.Zero, new Vector2(Size * 0.38f), 0f, ImageShape.Circle, ColorUiType.Background));
        for (var i = 0; i < 8; i++)
        {
            var angle = i * 45f;
            var radians = angle * MathF.PI / 180f;
            var at = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * (Size * 0.32f);
            sun.AddChild(Shape("Ray" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), at,
                new Vector2(Size * 0.07f, Size * 0.14f), angle - 90f, ImageShape.RoundedRectangle, ColorUiType.Background));
        }

        return sun;
    }

    /// <summary>A disc in the background colour with a theme-coloured disc over its upper right, leaving a crescent.</summary>
    private static ScreenObject Moon()
    {
        var moon = new ScreenObject("imgDarkMode");
        moon.Rect.Stretch();
        moon.AddChild(Shape("Disc", new Vector2(-Size * 0.03f, -Size * 0.02f), new Vector2(Size * 0.56f), 0f, ImageShape.Circle, ColorUiType.Background));
        moon.AddChild(Shape("Shadow", new Vector2(Size * 0.12f, Size * 0.1f), new Vector2(Size * 0.46f), 0f, ImageShape.Circle, ColorUiType.ThemeColor));
        return moon;
    }

    private static ScreenObject Shape(string name, Vector2 at, Vector2 size, float rotation, ImageShape shape, ColorUiType role)
    {
        var o = new ScreenObject(name);
        o.Rect.Place(Anchors.Center, Anchors.Center, at, size);
        o.Rect.Rotation = rotation;
        o.AddComponent<UiImage>(i =>
        {
            i.Shape = shape;
            i.CornerRadius = size.X * 0.5f;
            i.RaycastTarget = false;
            i.Color = Color.Clear;
        });

        // A picture hidden while the theme changes must come back in the colours of the new theme.
        o.AddComponent<ColorUI_Manage_Image>(c =>
        {
            c.colorUiType = role;
            c.SetColorOnEnable = true;
        });
        return o;
    }
}
