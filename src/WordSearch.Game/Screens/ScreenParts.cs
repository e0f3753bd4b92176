using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens;

/// <summary>
/// What the win, statistics and settings screens share on top of the screen kit: the canvas with its
/// themed background, the top bar with the theme button in its right slot, and the kit's pieces
/// handed back as the elements the screens wire up.
/// </summary>
internal static class ScreenParts
{
    public const float Margin = KitLook.Margin;
    public const float Gap = KitLook.Gap;

    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopCenter = new(0.5f, 1f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The canvas root with a full-screen background in the theme's background colour.</summary>
    public static ScreenObject Canvas(Scene scene)
    {
        var canvas = new ScreenObject("Canvas");
        canvas.Rect.Stretch();
        var backdrop = ScreenKit.Image("Background", ImageShape.Rectangle, ColorUiType.Background);
        backdrop.Rect.Stretch();
        canvas.AddChild(backdrop);
        scene.Add(canvas);
        return canvas;
    }

    /// <summary>The kit's top bar with the theme button at the right; the home button is handed back.</summary>
    public static ScreenObject TopBar(ScreenObject parent, string title, out UiButton homeButton)
    {
        var bar = ScreenKit.TopBar(title);
        var theme = ThemeButtonTemplate.Build();
        theme.Rect.Stretch();
        bar.RightSlot.AddChild(theme);
        parent.AddChild(bar.Root);
        homeButton = bar.Home;
        return bar.Root;
    }

    /// <summary>A kit text stretched over its parent until placed.</summary>
    public static UiText Text(string name, string text, float size, ColorUiType role, TextAlignment alignment)
    {
        var o = ScreenKit.Text(name, text, size, role, alignment);
        o.Rect.Stretch();
        return o.GetComponent<UiText>()!;
    }

    /// <summary>A kit shape stretched over its parent until placed; it lets the pointer through.</summary>
    public static UiImage Shape(string name, ImageShape shape, float radius, ColorUiType role, float opacity = 1f)
    {
        var o = ScreenKit.Image(name, shape, role, radius, opacity);
        o.Rect.Stretch();
        return o.GetComponent<UiImage>()!;
    }

    /// <summary>A rounded panel in the back-panel colour.</summary>
    public static ScreenObject Panel(string name, float radius = KitLook.PanelRadius) =>
        Shape(name, ImageShape.RoundedRectangle, radius, ColorUiType.GP_BackPanel).Owner;

    public static ScreenObject PrimaryButton(string name, string label, out UiButton button)
    {
        var o = ScreenKit.PrimaryButton(name, label);
        button = ScreenKit.ButtonOf(o);
        return o;
    }
}
