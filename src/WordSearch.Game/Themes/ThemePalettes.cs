using WordSearch.Engine.Drawing;
using ColorContainer = WordSearch.Game.Themes.Persistent_ColorsManager.ColorContainer;

namespace WordSearch.Game.Themes;

/// <summary>
/// The four themes the theme manager starts with. Every text colour keeps at least 4.5 : 1 against
/// the surface it sits on, letters included where a found-word line crosses them at half strength;
/// the theme colour works both as text on the background and as a button behind background-coloured text.
/// </summary>
public static class ThemePalettes
{
    /// <summary>Cool paper white with a calm blue.</summary>
    public static ColorContainer Light { get; } = new()
    {
        ThemeName = "Light",
        ThemeColor = Color.FromHex("#2A5DB0"),
        Background = Color.FromHex("#F5F7FA"),
        AccentColor = Color.FromHex("#6B7A90"),
        TextMain = Color.FromHex("#1C2430"),
        TextSeccond = Color.FromHex("#55606E"),
        Gp_BackPanel = Color.FromHex("#DCE3EC"),
        Gp_BackPanelInner = Color.FromHex("#E8EDF3"),
        Gp_CellEmpty = Color.FromHex("#FFFFFF"),
        Gp_CellSelected = Color.FromHex("#2A5DB0"),
        Gp_CellInitial = Color.FromHex("#EEF2F7"),
        Gp_CellHighlight = Color.FromHex("#D6E4F7"),
        Gp_CellSameValue = Color.FromHex("#C9DAF2"),
        Gp_Text = Color.FromHex("#1C2430"),
        Gp_TextSelectedCell = Color.FromHex("#FFFFFF"),
        Gp_Note = Color.FromHex("#55606E"),
        Gp_NoteSelectedCell = Color.FromHex("#E6EEFA"),
        Gp_TextWrong = Color.FromHex("#B3261E"),
    };

    /// <summary>Deep blue-grey night with a soft sky blue; no pure black, so it stays easy on the eyes.</summary>
    public static ColorContainer Dark { get; } = new()
    {
        ThemeName = "Dark",
        ThemeColor = Color.FromHex("#7AA7F0"),
        Background = Color.FromHex("#12161D"),
        AccentColor = Color.FromHex("#8A96A8"),
        TextMain = Color.FromHex("#E6EAF0"),
        TextSeccond = Color.FromHex("#A4AEBC"),
        Gp_BackPanel = Color.FromHex("#1E2530"),
        Gp_BackPanelInner = Color.FromHex("#262E3A"),
        Gp_CellEmpty = Color.FromHex("#181D25"),
        Gp_CellSelected = Color.FromHex("#7AA7F0"),
        Gp_CellInitial = Color.FromHex("#1F2630"),
        Gp_CellHighlight = Color.FromHex("#253247"),
        Gp_CellSameValue = Color.FromHex("#2D3C55"),
        Gp_Text = Color.FromHex("#E6EAF0"),
        Gp_TextSelectedCell = Color.FromHex("#12161D"),
        Gp_Note = Color.FromHex("#A4AEBC"),
        Gp_NoteSelectedCell = Color.FromHex("#1E2A3C"),
        Gp_TextWrong = Color.FromHex("#FF8A80"),
    };

    /// <summary>Warm newsprint with ink-brown letters and an oxblood accent, like a puzzle page.</summary>
    public static ColorContainer Classical { get; } = new()
    {
        ThemeName = "Classical",
        ThemeColor = Color.FromHex("#8C3A28"),
        Background = Color.FromHex("#F4ECDD"),
        AccentColor = Color.FromHex("#7E6D56"),
        TextMain = Color.FromHex("#2E241A"),
        TextSeccond = Color.FromHex("#5E5140"),
        Gp_BackPanel = Color.FromHex("#E3D6BF"),
        Gp_BackPanelInner = Color.FromHex("#EBE1CE"),
        Gp_CellEmpty = Color.FromHex("#FAF5EA"),
        Gp_CellSelected = Color.FromHex("#8C3A28"),
        Gp_CellInitial = Color.FromHex("#F0E7D6"),
        Gp_CellHighlight = Color.FromHex("#EAD9BF"),
        Gp_CellSameValue = Color.FromHex("#E2CBA8"),
        Gp_Text = Color.FromHex("#2E241A"),
        Gp_TextSelectedCell = Color.FromHex("#FAF5EA"),
        Gp_Note = Color.FromHex("#5E5140"),
        Gp_NoteSelectedCell = Color.FromHex("#F3E3D5"),
        Gp_TextWrong = Color.FromHex("#A3201A"),

        // Slate blue: the wrong-letter red sits too near the oxblood theme colour to tell Hard from Medium in a chart.
        ChartThird = Color.FromHex("#2F5A73"),
    };

    /// <summary>
    /// Black and white with a bright yellow: every text keeps 7 : 1 and every shape 4.5 : 1 against
    /// what it sits on. The settings file knows it as the dark theme.
    /// </summary>
    public static ColorContainer HighContrast { get; } = new()
    {
        ThemeName = "High contrast",
        ThemeColor = Color.FromHex("#CCA300"),
        Background = Color.FromHex("#000000"),
        AccentColor = Color.FromHex("#C8C8C8"),
        TextMain = Color.FromHex("#FFFFFF"),
        TextSeccond = Color.FromHex("#E6E6E6"),
        Gp_BackPanel = Color.FromHex("#1C1C1C"),
        Gp_BackPanelInner = Color.FromHex("#262626"),
        Gp_CellEmpty = Color.FromHex("#000000"),
        Gp_CellSelected = Color.FromHex("#CCA300"),
        Gp_CellInitial = Color.FromHex("#0F0F0F"),
        Gp_CellHighlight = Color.FromHex("#10325C"),
        Gp_CellSameValue = Color.FromHex("#173F70"),
        Gp_Text = Color.FromHex("#FFFFFF"),
        Gp_TextSelectedCell = Color.FromHex("#000000"),
        Gp_Note = Color.FromHex("#E6E6E6"),
        Gp_NoteSelectedCell = Color.FromHex("#1C1C1C"),
        Gp_TextWrong = Color.FromHex("#FF8C8C"),
    };
}
