namespace WordSearch.Game.Themes;

/// <summary>The colour roles that theme-bound elements name; the theme manager maps each to an active colour.</summary>
public enum ColorUiType
{
    ThemeColor = 0,
    Background = 1,
    Accent = 2,
    TextAccent = 3,
    TextDimmed = 4,
    GP_BackPanel = 5,
    Gp_CellEmpty = 6,
    Gp_CellSelected = 7,
    Gp_CellInitial = 8,
    Gp_CellHighlight = 9,
    Gp_CellSameValue = 10,
    Gp_Text = 11,
    Gp_TextSelectedCell = 12,
    Gp_TextWrong = 13,
    Gp_Note = 14,
    Gp_NoteSelectedCell = 15,
    Gp_NumberDisabled = 16,
    Gp_PauseMenu = 17,

    // The pause menu has no colours of its own: these three share the theme colour.
    Gp_PmText = 18,
    Gp_PmButtonBg = 19,
    Gp_PmIcons = 20,
    GP_BackPanelInner = 21,

    /// <summary>The third colour of a chart of the four difficulties (Hard's), apart from the theme colour beside it.</summary>
    ChartThird = 22,
}
