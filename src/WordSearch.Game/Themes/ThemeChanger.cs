using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Settings;

namespace WordSearch.Game.Themes;

/// <summary>
/// The theme button: flips between the light and the dark theme, shows the picture of the mode on
/// screen and saves the choice at once.
/// </summary>
public sealed class ThemeChanger : Component
{
    /// <summary>Holds the picture of the current mode.</summary>
    public ScreenObject? imgThemeContainer;
    public ScreenObject? imgLightMode;
    public ScreenObject? imgDarkMode;

    /// <summary>From the dark theme (or the high-contrast one, a dark theme too) to the light one, from any other to the dark one.</summary>
    public void OnThemeChangeClick()
    {
        if (Persistent_PlayerSettings.Instance is not { } settings || Persistent_ColorsManager.Instance is not { } colors)
        {
            Log.Error("ThemeChanger -> OnThemeChangeClick: the settings store or the theme manager does not exist!");
            return;
        }

        var next = settings.ActiveTheme is 1 or Persistent_PlayerSettings.HighContrastTheme ? 0 : 1;
        settings.ActiveTheme = next;
        SetSpriteImage(next);
        colors.SetActiveThemeValues();
        ColorEvents.OnChangeColorThemeMethod();
        settings.SavePlayerSettings();
    }

    /// <summary>Light picture for theme 0, dark for theme 1 and the high-contrast one; any other theme leaves the picture as it is.</summary>
    public void SetSpriteImage(int activeTheme)
    {
        var shown = activeTheme switch
        {
            0 => imgLightMode,
            1 or Persistent_PlayerSettings.HighContrastTheme => imgDarkMode,
            _ => null,
        };

        if (shown is null)
        {
            return;
        }

        if (imgThemeContainer is not null && shown.Parent != imgThemeContainer)
        {
            imgThemeContainer.AddChild(shown);
        }

        imgLightMode?.SetActive(shown == imgLightMode);
        imgDarkMode?.SetActive(shown == imgDarkMode);
    }

    protected override void OnStart()
    {
        if (Persistent_PlayerSettings.Instance is { } settings)
        {
            SetSpriteImage(settings.ActiveTheme);
        }
    }
}
