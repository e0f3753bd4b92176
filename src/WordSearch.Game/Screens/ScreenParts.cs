using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens;

/// <summary>
/// The pieces the win, statistics and settings screens are put together from: the canvas with its
/// themed background, the top bar with the round home button, panels, texts and primary buttons.
/// Every colour comes from a theme role.
/// </summary>
internal static class ScreenParts
{
    public const float Margin = 48f;
    public const float Gap = 24f;
    public const float TopBarHeight = 144f;
    public const float HomeButtonSize = 120f;
    public const string HomeButtonName = "btnMainMenu";

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCenter = new(0.5f, 1f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The canvas root with a full-screen background in the theme's background colour; returns the content parent.</summary>
    public static ScreenObject Canvas(Scene scene)
    {
        var canvas = new ScreenObject("Canvas");
        canvas.Rect.Stretch();
        var bg = new ScreenObject("Background");
        bg.Rect.Stretch();
        bg.AddComponent<UiImage>(i => i.RaycastTarget = false);
        bg.AddComponent<ColorUI_Manage_Image>(c => c.colorUiType = ColorUiType.Background);
        canvas.AddChild(bg);
        scene.Add(canvas);
        return canvas;
    }

    /// <summary>The bar across the top: the home button at the left, the title in the middle, the theme button at the right.</summary>
    public static ScreenObject TopBar(ScreenObject parent, string title, out UiButton homeButton)
    {
        var bar = new ScreenObject("TopBar");
        bar.Rect.AnchorMin = new Vector2(0f, 1f);
        bar.Rect.AnchorMax = new Vector2(1f, 1f);
        bar.Rect.Pivot = TopCenter;
        bar.Rect.SizeDelta = new Vector2(-2f * Margin, TopBarHeight);
        bar.Rect.AnchoredPosition = new Vector2(0f, -Gap);
        parent.AddChild(bar);

        var home = RoundButton(HomeButtonName, HomeButtonSize, out homeButton);
        home.Rect.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(HomeButtonSize, HomeButtonSize));
        AddHomeIcon(home);
        bar.AddChild(home);

        var text = Text("txtTitle", title, 72f, ColorUiType.ThemeColor, TextAlignment.MiddleCenter);
        text.Owner.Rect.Stretch(HomeButtonSize + Gap, 0f, HomeButtonSize + Gap, 0f);
        bar.AddChild(text.Owner);

        var theme = ThemeButtonTemplate.Build();
        theme.Rect.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(ThemeButtonTemplate.Size, ThemeButtonTemplate.Size));
        bar.AddChild(theme);
        return bar;
    }

    /// <summary>A text element whose colour follows a theme role.</summary>
    public static UiText Text(string name, string text, float size, ColorUiType role, TextAlignment alignment)
    {
        var o = new ScreenObject(name);
        o.Rect.Stretch();
        var t = o.AddComponent<UiText>(x =>
        {
            x.Text = text;
            x.FontSize = size;
            x.Alignment = alignment;
            x.RaycastTarget = false;
            x.Color = Color.Clear;
        });
        o.AddComponent<ColorUI_Manage_Tmpro>(c =>
        {
            c.colorUiType = role;
            c.SetColorOnEnable = true;
        });
        return t;
    }

    /// <summary>A shape whose colour follows a theme role; it lets the pointer through.</summary>
    public static UiImage Shape(string name, ImageShape shape, float radius, ColorUiType role, float opacity = 1f)
    {
        var o = new ScreenObject(name);
        o.Rect.Stretch();
        var image = o.AddComponent<UiImage>(i =>
        {
            i.Shape = shape;
            i.CornerRadius = radius;
            i.RaycastTarget = false;
            i.Color = Color.Clear;
        });
        o.AddComponent<ColorUI_Manage_Image>(c =>
        {
            c.colorUiType = role;
            c.Opacity = opacity;
            c.SetColorOnEnable = true;
        });
        return image;
    }

    /// <summary>A rounded panel in the back-panel colour.</summary>
    public static ScreenObject Panel(string name, float radius = 48f)
    {
        var image = Shape(name, ImageShape.RoundedRectangle, radius, ColorUiType.GP_BackPanel);
        return image.Owner;
    }

    /// <summary>A full-width primary button: the theme colour with a label in the background colour, inverted while pressed.</summary>
    public static ScreenObject PrimaryButton(string name, string label, out UiButton button)
    {
        var o = new ScreenObject(name);
        o.Rect.SizeDelta = new Vector2(1080f - (2f * Margin), 144f);
        o.AddComponent<UiImage>(i =>
        {
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = 32f;
        });
        button = o.AddComponent<UiButton>();
        var text = Text("txtLabel", label, 52f, ColorUiType.Background, TextAlignment.MiddleCenter);
        o.AddChild(text.Owner);
        var textColor = text.Owner.GetComponent<ColorUI_Manage_Tmpro>();
        o.AddComponent<ColorUI_Manage_Button>(c =>
        {
            c.colorUiType = ColorUI_Manage_Button.ButtonCollorUI.Theme;
            c.SetColorOnEnable = true;
            c.ChangeColorsOnPress = true;
            c._TextField = textColor;
        });
        return o;
    }

    /// <summary>A round button in the theme colour; its icon parts go in the press list to invert with it.</summary>
    public static ScreenObject RoundButton(string name, float size, out UiButton button)
    {
        var o = new ScreenObject(name);
        o.Rect.SizeDelta = new Vector2(size, size);
        o.AddComponent<UiImage>(i => i.Shape = ImageShape.Circle);
        button = o.AddComponent<UiButton>();
        o.AddComponent<ColorUI_Manage_Button>(c =>
        {
            c.colorUiType = ColorUI_Manage_Button.ButtonCollorUI.Theme;
            c.SetColorOnEnable = true;
            c.ChangeColorsOnPress = true;
        });
        return o;
    }

    /// <summary>A house drawn from shapes: a roof of two bars meeting at the top, a body and a door.</summary>
    public static void AddHomeIcon(ScreenObject button)
    {
        var size = button.Rect.SizeDelta.X;
        var colors = button.GetComponent<ColorUI_Manage_Button>()!;
        var icon = new ScreenObject("imgHome");
        icon.Rect.Stretch();
        button.AddChild(icon);

        Part(icon, colors, "RoofLeft", new Vector2(-size * 0.12f, size * 0.1f), new Vector2(size * 0.36f, size * 0.075f), 40f, ColorUiType.Background);
        Part(icon, colors, "RoofRight", new Vector2(size * 0.12f, size * 0.1f), new Vector2(size * 0.36f, size * 0.075f), -40f, ColorUiType.Background);
        Part(icon, colors, "Body", new Vector2(0f, -size * 0.1f), new Vector2(size * 0.36f, size * 0.28f), 0f, ColorUiType.Background);
        Part(icon, colors, "Door", new Vector2(0f, -size * 0.155f), new Vector2(size * 0.1f, size * 0.17f), 0f, ColorUiType.ThemeColor);
    }

    /// <summary>Anchors a child at a point of its parent with a fixed size.</summary>
    public static T At<T>(T child, Vector2 anchorAndPivot, Vector2 position, Vector2 size)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(child);
        child.Owner.Rect.Place(anchorAndPivot, anchorAndPivot, position, size);
        return child;
    }

    private static void Part(ScreenObject icon, ColorUI_Manage_Button colors, string name, Vector2 at, Vector2 size, float rotation, ColorUiType role)
    {
        var image = Shape(name, ImageShape.RoundedRectangle, size.Y * 0.3f, role);
        image.Owner.Rect.Place(Center, Center, at, size);
        image.Owner.Rect.Rotation = rotation;
        icon.AddChild(image.Owner);

        // On the inverted, pressed button the icon takes the other colour.
        if (role == ColorUiType.Background)
        {
            colors.ImgClrOnPress_BgToTheme.Add(image);
        }
        else
        {
            colors.ImgClrOnPress_ThemeToBg.Add(image);
        }
    }
}
