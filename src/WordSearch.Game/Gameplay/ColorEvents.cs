using WordSearch.Engine.Core;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// The colour-theme event hub. Listeners subscribe when they become active and unsubscribe when they
/// become inactive; a raise calls the list that was in place when it started.
/// </summary>
public static class ColorEvents
{
    static ColorEvents() => StaticRegistry.Register(() => OnChangeColorTheme = null);

    public delegate void ChangeColorTheme();

    /// <summary>Raised after the theme manager holds the colours of the new theme.</summary>
    public static event ChangeColorTheme? OnChangeColorTheme;

    public static void OnChangeColorThemeMethod() => OnChangeColorTheme?.Invoke();
}
