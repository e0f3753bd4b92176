using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens.Kit;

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
        // The pictures in the background colour on the theme-coloured button.
        var sun = KitIcons.Sun(Size, ColorUiType.Background);
        sun.Name = "imgLightMode";
        var moon = KitIcons.Moon(Size, ColorUiType.Background, ColorUiType.ThemeColor);
        moon.Name = "imgDarkMode";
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
}
