using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Game.Settings;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Daily;

/// <summary>
/// How a day still to come looks: dimmed in the usual themes; in the high-contrast theme at full
/// contrast with a lock under its lines, so it reads as shut by its shape and its text stays legible.
/// Follows a theme change while the calendar is open.
/// </summary>
public sealed class LockedDayLook : Component
{
    public const float DimAlpha = 0.4f;
    public const string GlyphName = "imgLocked";

    public GroupAlpha? Dim;
    public ScreenObject? Glyph;

    /// <summary>The day's button colours: in the high-contrast theme they stay those of an open day.</summary>
    public ColorUI_Manage_Button? Colors;

    private ColorEvents.ChangeColorTheme? onTheme;

    /// <summary>Whether the day shows the lock rather than the dimming.</summary>
    public static bool ShowsLock => Persistent_PlayerSettings.Instance?.ActiveTheme == Persistent_PlayerSettings.HighContrastTheme;

    protected override void OnCreate() => Apply();

    protected override void OnEnable()
    {
        ColorEvents.OnChangeColorTheme += onTheme ??= Apply;
        Apply();
    }

    protected override void OnDisable() => ColorEvents.OnChangeColorTheme -= onTheme;

    private void Apply()
    {
        var locked = ShowsLock;
        if (Dim is not null)
        {
            Dim.Alpha = locked ? 1f : DimAlpha;
        }

        Glyph?.SetActive(locked);
        if (Colors is not null && Colors.KeepColorWhenDisabled != locked)
        {
            Colors.KeepColorWhenDisabled = locked;
            Colors.SetButtonColors();
        }
    }
}
