using WordSearch.Engine.Core;

namespace WordSearch.Game.Themes;

/// <summary>
/// The colour-theme event hub. Listeners subscribe when they become active and unsubscribe when they
/// become inactive; a raise calls the list that was in place when it started. Every letter cell of
/// a board listens here, so the list is one that stays cheap to change with hundreds of listeners.
/// </summary>
public static class ColorEvents
{
    private static readonly HandlerList<ChangeColorTheme> ChangeColorThemeHandlers = new();

    static ColorEvents() => StaticRegistry.Register(ChangeColorThemeHandlers.Clear);

    public delegate void ChangeColorTheme();

    /// <summary>Raised after the theme manager holds the colours of the new theme.</summary>
    public static event ChangeColorTheme? OnChangeColorTheme
    {
        add => ChangeColorThemeHandlers.Add(value);
        remove => ChangeColorThemeHandlers.Remove(value);
    }

    public static void OnChangeColorThemeMethod()
    {
        foreach (var handler in ChangeColorThemeHandlers.Snapshot())
        {
            handler();
        }
    }
}
