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
    }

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
