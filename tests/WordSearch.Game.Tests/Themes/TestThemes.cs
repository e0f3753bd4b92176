using WordSearch.Engine.Drawing;
using ColorContainer = WordSearch.Game.Themes.Persistent_ColorsManager.ColorContainer;

namespace WordSearch.Game.Tests.Themes;

/// <summary>Themes for tests, every role filled from a sequence of colours in the order the record lists them.</summary>
internal static class TestThemes
{
    public static ColorContainer FromSequence(string name, Func<Color> next) => new()
    {
        ThemeName = name,
        ThemeColor = next(),
        Background = next(),
        AccentColor = next(),
        TextMain = next(),
        TextSeccond = next(),
        Gp_BackPanel = next(),
        Gp_BackPanelInner = next(),
        Gp_CellEmpty = next(),
        Gp_CellSelected = next(),
        Gp_CellInitial = next(),
        Gp_CellHighlight = next(),
        Gp_CellSameValue = next(),
        Gp_Text = next(),
        Gp_TextSelectedCell = next(),
        Gp_Note = next(),
        Gp_NoteSelectedCell = next(),
        Gp_TextWrong = next(),
    };
}
