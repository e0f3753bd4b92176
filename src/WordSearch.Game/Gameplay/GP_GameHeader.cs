using System.Globalization;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Settings;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// What the gameplay screen says about the game in hand: its difficulty and how many of its words are
/// found ("12 / 38"), on the line of its kind (the category, the day or the puzzle's title) at either
/// side. With the timer off, the top bar's middle, where the time would be, says both instead.
/// </summary>
public sealed class GP_GameHeader : Component
{
    public UiText? txtDifficulty;
    public UiText? txtFound;

    /// <summary>In the top bar's middle; shown only while the timer is off.</summary>
    public UiText? txtBar;

    /// <summary>The kind's own text, in the middle of the line the difficulty and the count stand at either side of.</summary>
    public UiText? txtKind;

    /// <summary>The least room between the kind and the labels beside it.</summary>
    public const float LabelGap = 24f;

    public WordsToSearch? Words;

    private GameMode mode = GameMode.None;

    /// <summary>The count as shown: found, a slash, all; empty before the words are drawn.</summary>
    public static string FoundText(int found, int total) =>
        total > 0 ? string.Create(CultureInfo.InvariantCulture, $"{found} / {total}") : string.Empty;

    /// <summary>Shows the difficulty and the count now.</summary>
    public void Refresh()
    {
        var name = mode is >= GameMode.Easy and <= GameMode.Extreme ? mode.ToString() : string.Empty;
        var found = FoundText(Words?.WordsFound.Count ?? 0, Words?.Words.Count ?? 0);
        var timerShown = Persistent_PlayerSettings.Instance?.GetSettingState(UtilNames.Setting_ShowTimer) == true;
        Show(txtDifficulty, name, timerShown);
        Show(txtFound, found, timerShown);
        // A larger text than the usual does not fit the bar's middle on one line: it breaks after the dot
        // rather than inside the count.
        var joint = UiText.TextScale > 1f ? " ·\n" : " · ";
        Show(txtBar, name.Length == 0 || found.Length == 0 ? name + found : name + joint + found, !timerShown);
        FitLine();
    }

    /// <summary>
    /// Shares the line's width out so the three never meet: the difficulty and the count each keep a
    /// side as wide as the wider of them asks (at the player's text size), unless the kind would then
    /// have less than its own size needs; the kind takes the middle between. Each text then fits itself
    /// in its share, never below its own size. At the usual size nothing moves: the left one keeps its
    /// left edge, the right one its right edge, the kind its middle.
    /// </summary>
    public void FitLine()
    {
        if (txtKind is null)
        {
            return;
        }

        var width = txtKind.Owner.Rect.Width;
        var kind = txtKind.Text.Length > 0 ? OwnWidth(txtKind) : 0f;
        var side = MathF.Max(Asked(txtDifficulty), Asked(txtFound));
        var room = ((width - kind) * 0.5f) - LabelGap;
        side = MathF.Max(0f, MathF.Min(side, room));
        var inset = side > 0f ? side + LabelGap : 0f;
        txtKind.InsetLeft = inset;
        txtKind.InsetRight = inset;
        if (txtDifficulty is not null)
        {
            txtDifficulty.InsetRight = side > 0f ? MathF.Max(0f, width - side) : 0f;
        }

        if (txtFound is not null)
        {
            txtFound.InsetLeft = side > 0f ? MathF.Max(0f, width - side) : 0f;
        }
    }

    // What a side label asks for at the player's size; nothing while it is hidden or empty.
    private static float Asked(UiText? text) => text is { Text.Length: > 0 } && text.Owner.ActiveSelf ? text.WantedWidth : 0f;

    // The width the text takes at its own size.
    private static float OwnWidth(UiText text) => text.WantedFontSize > 0f ? text.WantedWidth * text.FontSize / text.WantedFontSize : 0f;

    protected override void OnEnable()
    {
        EventsGeneral.OnSetGameMode += OnSetGameMode;
        UiText.TextScaleChanged += Refresh;
        if (Words is not null)
        {
            Words.ListChanged += Refresh;
        }
    }

    protected override void OnDisable()
    {
        EventsGeneral.OnSetGameMode -= OnSetGameMode;
        UiText.TextScaleChanged -= Refresh;
        if (Words is not null)
        {
            Words.ListChanged -= Refresh;
        }
    }

    protected override void OnStart() => Refresh();

    private static void Show(UiText? text, string value, bool shown)
    {
        if (text is null)
        {
            return;
        }

        text.Text = value;
        text.Owner.SetActive(shown);
    }

    private void OnSetGameMode(GameMode gameMode)
    {
        mode = gameMode;
        Refresh();
    }
}
