namespace WordSearch.Game.Screens.Kit;

/// <summary>
/// The measures every screen shares, in canvas units (1080 x 1920): a grid of 8, one type scale,
/// rounded shapes and one dialog motion. Colours are never here: they come from the theme roles.
/// </summary>
public static class KitLook
{
    /// <summary>Between the canvas sides and the content.</summary>
    public const float Margin = 48f;

    /// <summary>Between related elements.</summary>
    public const float Gap = 24f;

    /// <summary>Between groups.</summary>
    public const float GroupGap = 48f;

    /// <summary>The width inside the side margins.</summary>
    public const float ContentWidth = 1080f - (2f * Margin);

    public const float TitleSize = 112f;
    public const float HeadingSize = 72f;
    public const float ButtonTextSize = 52f;
    public const float WordListSize = 44f;
    public const float BodySize = 40f;
    public const float CaptionSize = 36f;

    public const float ButtonHeight = 144f;
    public const float ButtonRadius = 32f;

    /// <summary>The outline of a secondary button, and the ring a pressed primary button keeps.</summary>
    public const float ButtonOutline = 5f;

    public const float PanelRadius = 48f;
    public const float TopBarHeight = 144f;

    /// <summary>The round buttons of the top bar and of dialogs.</summary>
    public const float RoundButtonSize = 120f;

    /// <summary>Icons inside round buttons take this share of the button.</summary>
    public const float IconShare = 0.56f;

    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";

    /// <summary>Dialogs and panels scale from 0.9 and fade in over this time on "Open", the reverse on "Close".</summary>
    public const float DialogSeconds = 0.2f;
    public const float DialogFromScale = 0.9f;

    /// <summary>How much of the screen behind a dialog still shows through its backdrop.</summary>
    public const float BackdropOpacity = 0.88f;
}
