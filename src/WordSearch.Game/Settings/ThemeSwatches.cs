using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Settings;

/// <summary>
/// The settings screen's "Theme" row: one swatch per theme, each a small picture in that theme's own
/// colours, the current one marked with a check. A press makes that theme the current one; the settings
/// file is written when the player leaves the screen, as for the switches.
/// </summary>
public sealed class ThemeSwatches : Component
{
    /// <summary>Per theme, in the theme manager's order: the picture's page, its accent dot and its text bar.</summary>
    public UiImage?[] Pages = [];
    public UiImage?[] Dots = [];
    public UiImage?[] Bars = [];

    /// <summary>Per theme: the check shown on the current theme's swatch.</summary>
    public ScreenObject?[] Marks = [];

    /// <summary>The index of the theme whose swatch is marked; -1 before the first look.</summary>
    public int Marked { get; private set; } = -1;

    public void OnClick_Theme(int themeIndex)
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (Persistent_ColorsManager.Instance is not { } colors || colors.GetColorByIndex(themeIndex) is null)
        {
            Log.Error($"ThemeSwatches: there is no theme {themeIndex} to choose");
            return;
        }

        if (Persistent_PlayerSettings.Instance?.ActiveTheme == themeIndex)
        {
            return;
        }

        colors.ChangeThemeByIndex(themeIndex);
    }

    protected override void OnEnable() => ColorEvents.OnChangeColorTheme += ShowCurrent;

    protected override void OnDisable() => ColorEvents.OnChangeColorTheme -= ShowCurrent;

    protected override void OnStart()
    {
        PaintSwatches();
        ShowCurrent();
    }

    /// <summary>Each swatch shows its own theme, whatever the current one is: it never follows theme changes.</summary>
    private void PaintSwatches()
    {
        if (Persistent_ColorsManager.Instance is not { } colors)
        {
            return;
        }

        for (var i = 0; i < Pages.Length; i++)
        {
            if (colors.GetColorByIndex(i) is not { } theme)
            {
                continue;
            }

            Paint(Pages, i, theme.Background);
            Paint(Dots, i, theme.ThemeColor);
            Paint(Bars, i, theme.TextMain);
        }
    }

    private static void Paint(UiImage?[] images, int i, Engine.Drawing.Color color)
    {
        if (i < images.Length && images[i] is { } image)
        {
            image.Color = color;
        }
    }

    private void ShowCurrent()
    {
        Marked = Persistent_PlayerSettings.Instance?.ActiveTheme ?? -1;
        for (var i = 0; i < Marks.Length; i++)
        {
            Marks[i]?.SetActive(i == Marked);
        }
    }
}
