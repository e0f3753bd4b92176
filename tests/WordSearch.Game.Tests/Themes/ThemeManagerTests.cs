/*
 * Checks how Persistent_ColorsManager picks a theme, hands out its colours by role and reports a
 * change of theme. Each test opens a SceneRig and calls Boot, which creates the settings store,
 * then the manager, then applies the active theme; the assertions read the manager's properties,
 * the stored theme index and the host's log. Where a mix-up of two roles has to show, Boot puts in
 * a made-up theme from DistinctTheme; the other tests compare with the authored palettes. Bad
 * theme indexes are covered too: they end at theme 0 with a warning in the log.
 */
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;
using ColorContainer = WordSearch.Game.Themes.Persistent_ColorsManager.ColorContainer;

namespace WordSearch.Game.Tests.Themes;

public sealed class ThemeManagerTests
{
    /// <summary>
    /// Pairs the number of a role with the name of the manager property it must give. The numbers
    /// 18, 19, 20 and 23 expect ThemeColor just as 0 does, and so do -1 and 1000, which stand for
    /// values outside the table's run: an unmatched role must give the theme colour and not throw.
    /// </summary>
    public static TheoryData<int, string> RoleTable => new()
    {
        { 0, "ThemeColor" }, { 1, "Background" }, { 2, "AccentColor" }, { 3, "TextMain" }, { 4, "TextSeccond" },
        { 5, "Gp_BackPanel" }, { 6, "Gp_CellEmpty" }, { 7, "Gp_CellSelected" }, { 8, "Gp_CellInitial" },
        { 9, "Gp_CellHighlight" }, { 10, "Gp_CellSameValue" }, { 11, "Gp_Text" }, { 12, "Gp_TextSelectedCell" },
        { 13, "Gp_TextWrong" }, { 14, "Gp_Note" }, { 15, "Gp_NoteSelectedCell" }, { 16, "Gp_NumberDisabled" },
        { 17, "Gp_PauseMenu" }, { 18, "ThemeColor" }, { 19, "ThemeColor" }, { 20, "ThemeColor" },
        { 21, "Gp_BackPanelInner" }, { 22, "ChartThird" }, { 23, "ThemeColor" }, { -1, "ThemeColor" }, { 1000, "ThemeColor" },
    };

    /// <summary>
    /// Pairs a requested opacity with the alpha expected back. NaN belongs to the second group
    /// because a comparison with it is false, so it can't count as lying between 0 and 1.
    /// </summary>
    public static TheoryData<float, float> OpacityCases => new()
    {
        // Strictly between 0 and 1 replaces the alpha; everything else keeps the theme's own alpha (0.9 here).
        { 0.4f, 0.4f },
        { 0.5f, 0.5f },
        { 0.999f, 0.999f },
        { 1f, 0.9f },
        { 0f, 0.9f },
        { -0.3f, 0.9f },
        { 1.5f, 0.9f },
        { float.NaN, 0.9f },
    };

    /// <summary>
    /// Reads the expected colour by reflection from the property named in the row, so a renamed
    /// property fails here at run time and not at compile time. The opacity of 1 leaves the alpha
    /// alone, which makes the two colours comparable as a whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoleTable))]
    public void Each_role_yields_its_property(int role, string property)
    {
        using var t = new SceneRig();
        var colors = Boot(t, distinct: true);

        var expected = (Color)typeof(Persistent_ColorsManager).GetProperty(property)!.GetValue(colors)!;
        Assert.Equal(expected, colors.GetColorBasedOnType((ColorUiType)role, 1f));
    }

    [Theory]
    [MemberData(nameof(OpacityCases))]
    public void Opacity_replaces_alpha_only_strictly_between_zero_and_one(float opacity, float alpha)
    {
        using var t = new SceneRig();
        var colors = Boot(t, distinct: true);

        // These roles carry the 0.9 alpha of the made-up theme, which the table's last five rows
        // rely on. Gp_PauseMenu and Gp_NumberDisabled would not do here, since they are derived
        // with alphas of 0.8 and 0.7.
        foreach (var role in new[] { ColorUiType.ThemeColor, ColorUiType.Background, ColorUiType.Gp_PmButtonBg, ColorUiType.Gp_Text })
        {
            // An opacity of 1 lies outside the replacing range, so this is the role's colour with
            // the theme's own alpha. The red, green and blue of the second call are held against
            // it.
            var own = colors.GetColorBasedOnType(role, 1f);
            var got = colors.GetColorBasedOnType(role, opacity);
            Assert.Equal((own.R, own.G, own.B), (got.R, got.G, got.B));
            Assert.Equal(alpha, got.A);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_stored_theme_is_loaded_and_the_derived_colours_follow_its_background(int theme)
    {
        using var t = new SceneRig();
        var colors = Boot(t, distinct: false, theme: theme);
        var record = colors.GetColorByIndex(theme)!;

        // Reflection walks the properties typed Color and looks up the one of the same name on the
        // manager. A colour added to the container is therefore checked without a change here, but
        // the manager must have a property of the same name or the lookup yields null and the test
        // breaks.
        foreach (var p in typeof(ColorContainer).GetProperties().Where(p => p.PropertyType == typeof(Color)))
        {
            Assert.Equal(p.GetValue(record), typeof(Persistent_ColorsManager).GetProperty(p.Name)!.GetValue(colors));
        }

        // These two have no value of their own in the theme: they are its background with a fixed
        // alpha, so they must be worked out again whenever a theme is loaded. The empty log after
        // them shows that the index was accepted without a fallback.
        Assert.Equal(record.Background.WithAlpha(0.8f), colors.Gp_PauseMenu);
        Assert.Equal(record.Background.WithAlpha(0.7f), colors.Gp_NumberDisabled);
        Assert.Empty(t.Host.LogSink.Entries);
    }

    [Fact]
    public void Themes_are_light_dark_classical_in_that_order()
    {
        using var t = new SceneRig();
        var colors = Boot(t, distinct: false);

        // The stored theme index is a position in this list, so reordering the themes would give
        // players a different theme from the one they saved.
        Assert.Equal(4, colors.GetNumberOfThemes());
        Assert.Same(colors.DefaultTheme, colors.GetColorByIndex(0));
        Assert.Same(colors.DarkTheme, colors.GetColorByIndex(1));
        Assert.Same(colors.ClassicalTheme, colors.GetColorByIndex(2));
        Assert.Same(colors.HighContrastTheme, colors.GetColorByIndex(3));
        Assert.Equal(["Light", "Dark", "Classical", "High contrast"], colors.LstThemes.Select(c => c.ThemeName));

        // With four themes, 4 is the first index past the end. The lookup returns null and logs an
        // error, whereas the methods that apply a theme fall back to theme 0 with a warning.
        Assert.Null(colors.GetColorByIndex(4));
        Assert.True(t.Host.LogSink.Contains(LogLevel.Error, "Persistent_ColorsManager -> GetColorByIndex: theme 4 does not exist!"));
    }

    /// <summary>
    /// Index 3 is among the bad values although GetColorByIndex(3) finds the high contrast theme:
    /// the file written here holds no high contrast option, and the stored index alone is turned
    /// down like 4 or -1.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_stored_theme_that_does_not_exist_falls_back_to_the_light_theme(int stored)
    {
        using var t = new SceneRig();
        // The file has to be there before Boot, because Boot creates the settings store that takes
        // ActiveTheme from it.
        File.WriteAllText(t.InData("playersettings.ini"), "{\"SavedSettingModels\":[],\"ActiveTheme\":" + stored + "}");
        var colors = Boot(t, distinct: false);

        Assert.Equal(ThemePalettes.Light.Background, colors.Background);
        Assert.Equal(ThemePalettes.Light.ThemeColor, colors.ThemeColor);
        // The fallback also corrects the index held in the settings, so the store and the colours
        // on show agree afterwards.
        Assert.Equal(0, Persistent_PlayerSettings.Instance!.ActiveTheme);
        Assert.True(t.Host.LogSink.Contains(LogLevel.Warning,
            $"Persistent_ColorsManager -> SetActiveThemeValues: theme {stored} does not exist, theme 0 is used instead"));
    }

    [Fact]
    public void Change_theme_by_index_loads_the_colours_before_telling_listeners_and_does_not_save()
    {
        using var t = new SceneRig();
        var colors = Boot(t, distinct: false);
        var seen = new List<Color>();
        // Records the background at the moment of the event. If the event were raised before the
        // new colours were loaded, the list would hold the previous theme's background at each
        // step and the comparison below would fail.
        void Listener() => seen.Add(colors.Background);
        ColorEvents.OnChangeColorTheme += Listener;

        colors.ChangeThemeByIndex(2);
        colors.ChangeThemeByIndex(1);

        Assert.Equal([ThemePalettes.Classical.Background, ThemePalettes.Dark.Background], seen);
        Assert.Equal(1, Persistent_PlayerSettings.Instance!.ActiveTheme);
        // Changing the theme alters the settings in memory only; the absent file proves that
        // nothing was written to disk on the way.
        Assert.False(File.Exists(t.InData("playersettings.ini")));

        // Index 7 takes the fallback path, and listeners are still told: the last colour seen is
        // the light background, not the dark one from the step before.
        colors.ChangeThemeByIndex(7);
        Assert.Equal(ThemePalettes.Light.Background, seen[^1]);
        Assert.Equal(0, Persistent_PlayerSettings.Instance.ActiveTheme);
        Assert.True(t.Host.LogSink.Contains(LogLevel.Warning,
            "Persistent_ColorsManager -> ChangeThemeByIndex: theme 7 does not exist, theme 0 is used instead"));
        // The event is static and so outlives this rig; a listener left on it would still be
        // called by later tests that change the theme.
        ColorEvents.OnChangeColorTheme -= Listener;
    }

    /// <summary>
    /// The manager is a singleton: the first one stays in Instance and the later one destroys its
    /// owner. The count must still be 4, since a second filling of the list would make it 8 and
    /// shift what an index means.
    /// </summary>
    [Fact]
    public void A_second_theme_manager_destroys_itself_and_the_list_stays_filled_once()
    {
        using var t = new SceneRig();
        var colors = Boot(t, distinct: false);
        var second = t.Create<Persistent_ColorsManager>("_ColorsManager");

        Assert.True(second.Owner.IsDestroyed);
        Assert.Same(colors, Persistent_ColorsManager.Instance);
        Assert.Equal(4, colors.GetNumberOfThemes());
    }

    /// <summary>Creates the settings store and the theme manager and applies the active theme, as the boot step does.</summary>
    internal static Persistent_ColorsManager Boot(SceneRig t, bool distinct, int? theme = null)
    {
        // The settings store comes first because applying a theme reads and may correct its
        // ActiveTheme. With no theme argument the index stays as the store has it.
        var settings = t.Create<Persistent_PlayerSettings>("_PlayerSettings");
        if (theme is { } index)
        {
            settings.ActiveTheme = index;
            // The high contrast option is kept in step with the index, because index 3 without it
            // is treated as a theme that does not exist.
            settings.Access.HighContrast = index == Persistent_PlayerSettings.HighContrastTheme;
        }

        var colors = t.Create<Persistent_ColorsManager>("_ColorsManager", c =>
        {
            if (distinct)
            {
                c.DefaultTheme = DistinctTheme();
            }
        });
        // Applied after the theme index and DefaultTheme are in place; this call loads the
        // colours, so a later change to either would not show in them.
        colors.SetActiveThemeValues();
        return colors;
    }

    /// <summary>Every colour different and see-through at 0.9, so a wrong role or a lost alpha shows.</summary>
    private static ColorContainer DistinctTheme()
    {
        var n = 0;
        // Red climbs and blue falls by 1/40 with each call: the first colour is (0.025, 0.5,
        // 0.975, 0.9), the second (0.05, 0.5, 0.95, 0.9). The channels stay within 0 to 1 for up
        // to 40 calls.
        Color Next() => new(++n / 40f, 0.5f, 1f - (n / 40f), 0.9f);
        return TestThemes.FromSequence("Test", Next);
    }
}
