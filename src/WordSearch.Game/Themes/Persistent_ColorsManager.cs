using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Settings;

namespace WordSearch.Game.Themes;

/// <summary>
/// Owns the colour themes and answers every colour question of the interface. Which theme is active
/// is not kept here but in the settings store, so it travels with the settings file.
/// </summary>
public sealed class Persistent_ColorsManager : PersistentService<Persistent_ColorsManager>
{
    public ColorContainer DefaultTheme { get; set; } = ThemePalettes.Light;

    public ColorContainer DarkTheme { get; set; } = ThemePalettes.Dark;

    public ColorContainer ClassicalTheme { get; set; } = ThemePalettes.Classical;

    public ColorContainer HighContrastTheme { get; set; } = ThemePalettes.HighContrast;

    /// <summary>Light, dark, classical, high contrast: the theme button relies on 0 being light and 1 dark.</summary>
    public List<ColorContainer> LstThemes { get; } = [];

    public Color ThemeColor { get; set; }

    public Color Background { get; set; }

    public Color AccentColor { get; set; }

    public Color TextMain { get; set; }

    public Color TextSeccond { get; set; }

    /// <summary>The background, see-through, behind the pause menu.</summary>
    public Color Gp_PauseMenu { get; set; }

    public Color Gp_BackPanel { get; set; }

    public Color Gp_BackPanelInner { get; set; }

    public Color Gp_CellEmpty { get; set; }

    public Color Gp_CellSelected { get; set; }

    public Color Gp_CellInitial { get; set; }

    public Color Gp_CellHighlight { get; set; }

    public Color Gp_CellSameValue { get; set; }

    public Color Gp_Text { get; set; }

    public Color Gp_TextSelectedCell { get; set; }

    public Color Gp_Note { get; set; }

    public Color Gp_NoteSelectedCell { get; set; }

    public Color Gp_TextWrong { get; set; }

    /// <summary>Hard's colour in the charts of the four difficulties.</summary>
    public Color ChartThird { get; set; }

    /// <summary>The background, see-through, over a number that can no longer be used.</summary>
    public Color Gp_NumberDisabled { get; set; }

    /// <summary>
    /// The role's active colour. An opacity strictly between 0 and 1 replaces its alpha; any other
    /// opacity (0 and 1 included) keeps the theme's own alpha.
    /// </summary>
    public Color GetColorBasedOnType(ColorUiType colorUiType, float opacity)
    {
        var color = colorUiType switch
        {
            ColorUiType.Background => Background,
            ColorUiType.Accent => AccentColor,
            ColorUiType.TextAccent => TextMain,
            ColorUiType.TextDimmed => TextSeccond,
            ColorUiType.GP_BackPanel => Gp_BackPanel,
            ColorUiType.Gp_CellEmpty => Gp_CellEmpty,
            ColorUiType.Gp_CellSelected => Gp_CellSelected,
            ColorUiType.Gp_CellInitial => Gp_CellInitial,
            ColorUiType.Gp_CellHighlight => Gp_CellHighlight,
            ColorUiType.Gp_CellSameValue => Gp_CellSameValue,
            ColorUiType.Gp_Text => Gp_Text,
            ColorUiType.Gp_TextSelectedCell => Gp_TextSelectedCell,
            ColorUiType.Gp_TextWrong => Gp_TextWrong,
            ColorUiType.Gp_Note => Gp_Note,
            ColorUiType.Gp_NoteSelectedCell => Gp_NoteSelectedCell,
            ColorUiType.Gp_NumberDisabled => Gp_NumberDisabled,
            ColorUiType.Gp_PauseMenu => Gp_PauseMenu,
            ColorUiType.GP_BackPanelInner => Gp_BackPanelInner,
            ColorUiType.ChartThird => ChartThird,
            _ => ThemeColor,
        };

        return opacity > 0f && opacity < 1f ? color.WithAlpha(opacity) : color;
    }

    /// <summary>Loads the colours of the theme the settings store names. Raises nothing.</summary>
    public void SetActiveThemeValues() => LoadTheme(nameof(SetActiveThemeValues));

    /// <summary>Makes the theme active and tells every theme-bound element; saving is left to the next settings save.</summary>
    public void ChangeThemeByIndex(int themeIndex)
    {
        if (Persistent_PlayerSettings.Instance is { } settings)
        {
            settings.ActiveTheme = themeIndex;
            settings.Access.HighContrast = themeIndex == Persistent_PlayerSettings.HighContrastTheme;
            LoadTheme(nameof(ChangeThemeByIndex));
        }
        else
        {
            Log.Warning("Persistent_ColorsManager -> ChangeThemeByIndex: the settings store does not exist; the theme is shown but not kept");
            ApplyTheme(ResolveIndex(themeIndex, nameof(ChangeThemeByIndex)));
        }

        ColorEvents.OnChangeColorThemeMethod();
    }

    public int GetNumberOfThemes() => LstThemes.Count;

    /// <summary>The theme at the index, or null (logged) for an index that names no theme.</summary>
    public ColorContainer? GetColorByIndex(int themeIndex)
    {
        if (themeIndex >= 0 && themeIndex < LstThemes.Count)
        {
            return LstThemes[themeIndex];
        }

        Log.Error($"Persistent_ColorsManager -> GetColorByIndex: theme {themeIndex} does not exist!");
        return null;
    }

    protected override void OnServiceCreate()
    {
        LstThemes.Add(DefaultTheme);
        LstThemes.Add(DarkTheme);
        LstThemes.Add(ClassicalTheme);
        LstThemes.Add(HighContrastTheme);
    }

    private void LoadTheme(string operation)
    {
        var settings = Persistent_PlayerSettings.Instance;
        if (settings is null)
        {
            Log.Warning($"Persistent_ColorsManager -> {operation}: the settings store does not exist; theme 0 is shown");
            ApplyTheme(ResolveIndex(0, operation));
            return;
        }

        // The high-contrast theme is known only to "access.json": the settings file cannot name it.
        var index = ResolveIndex(settings.ActiveTheme, operation, settings.Access.HighContrast);
        if (index >= 0)
        {
            // The store names the theme on screen, so the next save writes an index that exists.
            settings.ActiveTheme = index;
        }

        ApplyTheme(index);
    }

    /// <summary>The index itself when it names a theme, else 0 (logged); -1 when there is no theme at all.</summary>
    private int ResolveIndex(int themeIndex, string operation, bool highContrastKnown = true)
    {
        var known = themeIndex != Persistent_PlayerSettings.HighContrastTheme || highContrastKnown;
        if (known && themeIndex >= 0 && themeIndex < LstThemes.Count)
        {
            return themeIndex;
        }

        if (LstThemes.Count == 0)
        {
            Log.Error($"Persistent_ColorsManager -> {operation}: there are no themes; the colours stay as they are");
            return -1;
        }

        Log.Warning($"Persistent_ColorsManager -> {operation}: theme {themeIndex} does not exist, theme 0 is used instead");
        return 0;
    }

    private void ApplyTheme(int index)
    {
        if (index < 0)
        {
            return;
        }

        var theme = LstThemes[index];
        ThemeColor = theme.ThemeColor;
        Background = theme.Background;
        AccentColor = theme.AccentColor;
        TextMain = theme.TextMain;
        TextSeccond = theme.TextSeccond;
        Gp_BackPanel = theme.Gp_BackPanel;
        Gp_BackPanelInner = theme.Gp_BackPanelInner;
        Gp_CellEmpty = theme.Gp_CellEmpty;
        Gp_CellSelected = theme.Gp_CellSelected;
        Gp_CellInitial = theme.Gp_CellInitial;
        Gp_CellHighlight = theme.Gp_CellHighlight;
        Gp_CellSameValue = theme.Gp_CellSameValue;
        Gp_Text = theme.Gp_Text;
        Gp_TextSelectedCell = theme.Gp_TextSelectedCell;
        Gp_Note = theme.Gp_Note;
        Gp_NoteSelectedCell = theme.Gp_NoteSelectedCell;
        Gp_TextWrong = theme.Gp_TextWrong;
        ChartThird = theme.ChartThird ?? theme.Gp_TextWrong;
        Gp_PauseMenu = Background.WithAlpha(0.8f);
        Gp_NumberDisabled = Background.WithAlpha(0.7f);
    }

    /// <summary>One theme: its name and its seventeen colours, authored with the service.</summary>
    public sealed record ColorContainer
    {
        /// <summary>Display name; nothing in the game reads it.</summary>
        public string ThemeName { get; init; } = string.Empty;

        public Color ThemeColor { get; init; }

        public Color Background { get; init; }

        public Color AccentColor { get; init; }

        public Color TextMain { get; init; }

        public Color TextSeccond { get; init; }

        public Color Gp_BackPanel { get; init; }

        public Color Gp_BackPanelInner { get; init; }

        public Color Gp_CellEmpty { get; init; }

        public Color Gp_CellSelected { get; init; }

        public Color Gp_CellInitial { get; init; }

        public Color Gp_CellHighlight { get; init; }

        public Color Gp_CellSameValue { get; init; }

        public Color Gp_Text { get; init; }

        public Color Gp_TextSelectedCell { get; init; }

        public Color Gp_Note { get; init; }

        public Color Gp_NoteSelectedCell { get; init; }

        public Color Gp_TextWrong { get; init; }

        /// <summary>Hard's chart colour where the wrong-letter colour stands too near the theme colour; otherwise that colour.</summary>
        public Color? ChartThird { get; init; }
    }
}
