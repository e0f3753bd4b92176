/*
 * Checks how the access choices are read from access.json, mended, and saved beside a settings
 * file whose bytes must stay those of a plain game. A test lays any starting files in the rig's
 * data folder first, because creating Persistent_PlayerSettings is what reads them. It then
 * changes choices through ChangeAccess and calls SavePlayerSettings before looking at the disk. A
 * restart is played by Restart and a second Create, so what is read afterwards can only come from
 * the files. Tests that need colours go through Boot.
 */
using System.Text;
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Access;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Tests.Settings;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Access;

public sealed class AccessChoicesStoreTests
{
    private const string SettingsFile = "playersettings.ini";
    private const string AccessFile = "access.json";

    /// <summary>
    /// Each row holds the file's text, then the size, word colours and motion expected from it.
    /// Sizes go in steps of 25: 130 is 5 away from 125 and 20 from 150, so it becomes 125, while
    /// 140 is nearer to 150. A choice may be given by name or by number, as Motion 2 is read as
    /// Full, and an unknown key does no harm.
    /// </summary>
    public static TheoryData<string, int, WordColourChoice, MotionChoice> OddValues => new()
    {
        // Sizes the game never writes snap to the nearest step, inside 100 to 200.
        { "{\"TextSize\":130}", 125, WordColourChoice.OneColour, MotionChoice.System },
        { "{\"TextSize\":140}", 150, WordColourChoice.OneColour, MotionChoice.System },
        { "{\"TextSize\":999}", 200, WordColourChoice.OneColour, MotionChoice.System },
        { "{\"TextSize\":-5}", 100, WordColourChoice.OneColour, MotionChoice.System },

        // Numbers that name no choice fall back to the usual one; missing keys keep theirs.
        { "{\"WordColours\":9,\"Motion\":7}", 100, WordColourChoice.OneColour, MotionChoice.System },
        { "{\"Motion\":\"Reduced\",\"WordColours\":\"ColourPerWord\"}", 100, WordColourChoice.ColourPerWord, MotionChoice.Reduced },
        { "{\"TextSize\":175,\"Motion\":2,\"Unknown\":true}", 175, WordColourChoice.OneColour, MotionChoice.Full },
    };

    /// <summary>
    /// Some of these are valid JSON and still refused: null, a list, a word for a size, or a name
    /// that is no choice. An unknown number is mended, but an unknown name spoils the whole file.
    /// In the text that breaks off, the good size of 150 is lost as well, since the test expects
    /// 100.
    /// </summary>
    public static TheoryData<byte[]> UnreadableFiles => new()
    {
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("not json"),
        Encoding.UTF8.GetBytes("null"),
        Encoding.UTF8.GetBytes("[1,2]"),
        Encoding.UTF8.GetBytes("{\"TextSize\":\"big\"}"),
        Encoding.UTF8.GetBytes("{\"Motion\":\"Sideways\"}"),
        Encoding.UTF8.GetBytes("{\"TextSize\":150,\"ClickToClick\":tr"),
        new byte[] { 0x00, 0xFF, 0xFE, 0x7B },
    };

    [Fact]
    public void A_plain_game_writes_only_the_settings_file_and_reads_the_usual_choices()
    {
        using var t = new SceneRig();
        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");
        var plain = Plain();

        store.SavePlayerSettings();

        Assert.Equal(plain, File.ReadAllBytes(t.InData(SettingsFile)));
        // With nothing changed from the usual choices, a save must not create the second file.
        Assert.False(File.Exists(t.InData(AccessFile)));
        Assert.Equal((100, WordColourChoice.OneColour, false, MotionChoice.System, false),
            (store.Access.TextSize, store.Access.WordColours, store.Access.HighContrast, store.Access.Motion, store.Access.ClickToClick));
    }

    [Fact]
    public void Every_choice_survives_a_restart_and_the_settings_file_stays_as_a_plain_game_writes_it()
    {
        using var t = new SceneRig();
        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");
        var plain = Plain();
        store.ChangeAccess(a =>
        {
            a.TextSize = 175;
            a.WordColours = WordColourChoice.ColourPerWord;
            a.Motion = MotionChoice.Reduced;
            a.ClickToClick = true;
        });
        store.SavePlayerSettings();
        // The changed choices must leave no trace in the settings file.
        Assert.Equal(plain, File.ReadAllBytes(t.InData(SettingsFile)));

        t.Restart();
        var again = t.Create<Persistent_PlayerSettings>("_PlayerSettings");
        Assert.Equal((175, WordColourChoice.ColourPerWord, MotionChoice.Reduced, true),
            (again.Access.TextSize, again.Access.WordColours, again.Access.Motion, again.Access.ClickToClick));
        // The whole text is compared, so key order, indentation and choices written by name are
        // all fixed here. HighContrast is there though nobody set it, because a save writes the
        // full set. Line ends are evened out so that the platform's own do not matter.
        Assert.Equal(
            "{\n  \"TextSize\": 175,\n  \"WordColours\": \"ColourPerWord\",\n  \"HighContrast\": false,\n  \"Motion\": \"Reduced\",\n  \"ClickToClick\": true\n}",
            File.ReadAllText(t.InData(AccessFile)).ReplaceLineEndings("\n"));
        Assert.Empty(t.Host.LogSink.Entries);
    }

    [Fact]
    public void The_high_contrast_theme_lives_in_the_choices_and_the_settings_file_holds_the_dark_one()
    {
        using var t = new SceneRig();
        var colors = Boot(t);
        colors.ChangeThemeByIndex(Persistent_PlayerSettings.HighContrastTheme);
        Persistent_PlayerSettings.Instance!.SavePlayerSettings();
        var written = File.ReadAllBytes(t.InData(SettingsFile));

        // Byte for byte the file the dark theme makes.
        Persistent_PlayerSettings.Instance.ActiveTheme = 1;
        Persistent_PlayerSettings.Instance.SavePlayerSettings();
        Assert.Equal(File.ReadAllBytes(t.InData(SettingsFile)), written);
        // The last save was made with theme 1, so both files are laid out by hand: the settings
        // name the dark theme and the choices ask for high contrast. Loading must put the two
        // together and make high contrast the active theme.
        File.WriteAllBytes(t.InData(SettingsFile), written);
        File.WriteAllText(t.InData(AccessFile), "{\"HighContrast\":true}");

        t.Restart();
        colors = Boot(t);
        Assert.Equal(Persistent_PlayerSettings.HighContrastTheme, Persistent_PlayerSettings.Instance!.ActiveTheme);
        Assert.Equal(ThemePalettes.HighContrast.Background, colors.Background);
        Assert.Equal(ThemePalettes.HighContrast.ThemeColor, colors.ThemeColor);
    }

    /// <summary>
    /// High contrast is stored as theme 1 in the settings file, so only another number there, 0 or
    /// 2, shows that a different theme was picked later.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_theme_chosen_in_the_settings_file_since_wins_over_high_contrast(int theme)
    {
        using var t = new SceneRig();
        File.WriteAllText(t.InData(SettingsFile), "{\"SavedSettingModels\":[],\"ActiveTheme\":" + theme + "}");
        File.WriteAllText(t.InData(AccessFile), "{\"HighContrast\":true,\"TextSize\":150}");

        var colors = Boot(t);
        Assert.Equal(theme, Persistent_PlayerSettings.Instance!.ActiveTheme);
        Assert.Equal(colors.GetColorByIndex(theme)!.Background, colors.Background);

        // The overruled flag must also be dropped from the choices on the next save, not just
        // ignored while loading.
        Persistent_PlayerSettings.Instance.SavePlayerSettings();
        Assert.Contains("\"HighContrast\": false", File.ReadAllText(t.InData(AccessFile)), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(OddValues))]
    public void Values_the_game_does_not_know_are_mended(string file, int size, WordColourChoice colours, MotionChoice motion)
    {
        using var t = new SceneRig();
        File.WriteAllText(t.InData(AccessFile), file);

        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");

        Assert.Equal((size, colours, motion), (store.Access.TextSize, store.Access.WordColours, store.Access.Motion));
        // A mended file stays where it is and logs no error; only an unreadable one is moved
        // aside.
        Assert.True(File.Exists(t.InData(AccessFile)));
        Assert.DoesNotContain(t.Host.LogSink.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_moved_aside_and_the_next_save_starts_a_fresh_one(byte[] content)
    {
        using var t = new SceneRig();
        File.WriteAllBytes(t.InData(AccessFile), content);

        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");

        Assert.Equal(100, store.Access.TextSize);
        Assert.False(File.Exists(t.InData(AccessFile)));
        // Single also proves that loading wrote nothing else: the moved file is alone in the
        // folder.
        var aside = Assert.Single(Directory.GetFiles(t.DataFolder));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(t.Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("is not a file of choices", StringComparison.Ordinal));

        store.ChangeAccess(a => a.ClickToClick = true);
        store.SavePlayerSettings();
        Assert.Contains("\"ClickToClick\": true", File.ReadAllText(t.InData(AccessFile)), StringComparison.Ordinal);
        // The fresh save must not touch the copy set aside, which still holds the player's old
        // bytes.
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    [Fact]
    public void The_choices_are_written_only_when_they_change()
    {
        using var t = new SceneRig();
        File.WriteAllText(t.InData(AccessFile), "{\"TextSize\":150}");
        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");

        store.SavePlayerSettings();
        // A write would have produced the indented full set, so finding the short text unchanged
        // shows that the save left the file alone.
        Assert.Equal("{\"TextSize\":150}", File.ReadAllText(t.InData(AccessFile)));

        store.ChangeAccess(a => a.TextSize = 200);
        store.SavePlayerSettings();
        Assert.Contains("\"TextSize\": 200", File.ReadAllText(t.InData(AccessFile)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Creates the settings store before the colours manager, then applies the active theme, so
    /// that the returned manager's colours can be compared with a palette. After a restart it must
    /// be called again for new objects.
    /// </summary>
    private static Persistent_ColorsManager Boot(SceneRig t)
    {
        t.Create<Persistent_PlayerSettings>("_PlayerSettings");
        var colors = t.Create<Persistent_ColorsManager>("_ColorsManager");
        colors.SetActiveThemeValues();
        return colors;
    }

    /// <summary>
    /// GetBytes adds no byte order mark, so the comparisons would also fail if the settings file
    /// began with one.
    /// </summary>
    private static byte[] Plain() => Encoding.UTF8.GetBytes(PlayerSettingsStoreTests.DefaultFile);
}
