/*
 * Tests the store that keeps the player's settings in playersettings.ini, from the first start
 * through loading, changing, saving and failing. Creating the component loads the file over the
 * built-in defaults, changes then stay in memory, and SavePlayerSettings writes the whole set out.
 * A file that cannot be used is moved aside and leaves the defaults in force, and failures end up
 * in the host's log instead of being thrown. The current store is held in a static Instance, so a
 * test that imitates a restart must dispose the first host before it creates the second store.
 * Most tests put a file in the rig's data folder first, because loading happens during Create.
 */
using System.Text;
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Common;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Settings;

public sealed class PlayerSettingsStoreTests
{
    /// <summary>
    /// The exact text of a saved default file: no spaces, keys in this order and the theme last. It
    /// is compared byte for byte, so a change to a title, a description, a type or the order of the
    /// settings has to be made here too.
    /// </summary>
    internal const string DefaultFile =
        "{\"SavedSettingModels\":["
        + "{\"Name\":\"SoundEffects\",\"Title\":\"Sound Effects\",\"Description\":\"\",\"Active\":true,\"Type\":0},"
        + "{\"Name\":\"ShowTimer\",\"Title\":\"Show Timer\",\"Description\":\"Show/Hide the timer during the gameplay\",\"Active\":false,\"Type\":0},"
        + "{\"Name\":\"PreventSleeping\",\"Title\":\"Prevent Sleeping\",\"Description\":\"Prevents the screen to go to sleep while gameplay\",\"Active\":true,\"Type\":0},"
        + "{\"Name\":\"StatGA_Hint\",\"Title\":\"\",\"Description\":\"\",\"Active\":true,\"Type\":1},"
        + "{\"Name\":\"StatGA_QuickNotes\",\"Title\":\"\",\"Description\":\"\",\"Active\":true,\"Type\":1},"
        + "{\"Name\":\"StatGA_RefillLives\",\"Title\":\"\",\"Description\":\"\",\"Active\":true,\"Type\":1}"
        + "],\"ActiveTheme\":0}";

    private static readonly string[] DefaultNames =
        ["SoundEffects", "ShowTimer", "PreventSleeping", "StatGA_Hint", "StatGA_QuickNotes", "StatGA_RefillLives"];

    /// <summary>
    /// Matches DefaultNames by position; ShowTimer, at index 1, is the one setting that starts
    /// switched off.
    /// </summary>
    private static readonly bool[] DefaultStates = [true, false, true, true, true, true];

    /// <summary>
    /// Each row holds the file's text, the six expected states in the order of DefaultNames, and
    /// the expected theme. In the first row ShowTimer turns from false to true, so all six states
    /// are true.
    /// </summary>
    public static TheoryData<string, bool[], int> FileCases => new()
    {
        // Only one entry: the rest keep their defaults.
        { "{\"SavedSettingModels\":[{\"Name\":\"ShowTimer\",\"Title\":\"Show Timer\",\"Description\":\"\",\"Active\":true,\"Type\":0}],\"ActiveTheme\":1}", [true, true, true, true, true, true], 1 },

        // An entry the game no longer knows is skipped.
        { "{\"SavedSettingModels\":[{\"Name\":\"OldSetting\",\"Title\":\"Old\",\"Description\":\"\",\"Active\":false,\"Type\":0},{\"Name\":\"StatGA_Hint\",\"Title\":\"\",\"Description\":\"\",\"Active\":false,\"Type\":1}],\"ActiveTheme\":2}", [true, false, true, false, true, true], 2 },

        // Another title and type: only the state counts.
        { "{\"SavedSettingModels\":[{\"Name\":\"SoundEffects\",\"Title\":\"Noises\",\"Description\":\"loud\",\"Active\":false,\"Type\":1}],\"ActiveTheme\":0}", [false, false, true, true, true, true], 0 },

        // No theme key: theme 0.
        { "{\"SavedSettingModels\":[{\"Name\":\"PreventSleeping\",\"Title\":\"\",\"Description\":\"\",\"Active\":false,\"Type\":0}]}", [true, false, false, true, true, true], 0 },

        // The later of two entries with one name wins; names are case-sensitive; missing fields are tolerated.
        { "{\"SavedSettingModels\":[{\"Name\":\"ShowTimer\",\"Active\":true},{\"Name\":\"ShowTimer\",\"Active\":false},{\"Name\":\"soundeffects\",\"Active\":false},{\"Active\":false}],\"ActiveTheme\":1}", [true, false, true, true, true, true], 1 },
    };

    /// <summary>
    /// Besides empty, cut-off and binary content, this holds well-formed JSON of the wrong shape:
    /// null, an object without the list, and a bare array. The row with "yes" for a state also
    /// carries theme 2, yet the test expects theme 0, so a file with one bad value is refused as a
    /// whole and not applied in part.
    /// </summary>
    public static TheoryData<byte[]> UnreadableFiles => new()
    {
        Array.Empty<byte>(),
        Encoding.UTF8.GetBytes("{\"SavedSettingModels\":[{\"Name\":\"ShowTimer\",\"Title\":\"Show Ti"),
        Encoding.UTF8.GetBytes("not json at all"),
        Encoding.UTF8.GetBytes("null"),
        Encoding.UTF8.GetBytes("{}"),
        Encoding.UTF8.GetBytes("[{\"Name\":\"ShowTimer\",\"Active\":true}]"),
        Encoding.UTF8.GetBytes("{\"SavedSettingModels\":[{\"Name\":\"ShowTimer\",\"Active\":\"yes\"}],\"ActiveTheme\":2}"),
        Encoding.UTF8.GetBytes("{\"SavedSettingModels\":[],\"ActiveTheme\":\"dark\"}"),
        new byte[] { 0x00, 0x01, 0xFF, 0xFE, 0x7B, 0x22 },
    };

    [Fact]
    public void First_start_has_the_defaults_and_writes_nothing()
    {
        using var t = new SceneRig();
        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");

        Assert.Same(store, Persistent_PlayerSettings.Instance);
        Assert.Equal(DefaultNames, store.Settings.Select(s => s.Name));
        Assert.Equal(DefaultStates, store.Settings.Select(s => s.Active));
        Assert.Equal(0, store.ActiveTheme);
        Assert.Equal(t.DataFolder + "/playersettings.ini", Persistent_PlayerSettings.path);
        // Loading must not create the file as a side effect; it appears only with the first save.
        Assert.Empty(Directory.GetFileSystemEntries(t.DataFolder));
        Assert.Empty(t.Host.LogSink.Entries);

        // The list for the screen holds the three entries of type 0 and leaves out the StatGA
        // entries, which have type 1 and an empty title.
        var shown = store.GetSettingsList();
        Assert.Equal(["Sound Effects", "Show Timer", "Prevent Sleeping"], shown.Select(s => s.Title));
        // The list hands out the store's own objects, not copies, so a change made to a shown
        // entry is a change to the stored setting.
        Assert.Same(store.Settings[1], shown[1]);
    }

    [Fact]
    public void Freshly_saved_defaults_are_exactly_the_compact_file()
    {
        using var t = new SceneRig();
        t.Create<Persistent_PlayerSettings>("_PlayerSettings").SavePlayerSettings();

        var bytes = File.ReadAllBytes(t.InData("playersettings.ini"));
        // Comparing bytes and not text also catches a byte order mark, which reading the file as
        // text would hide.
        Assert.Equal(Encoding.UTF8.GetBytes(DefaultFile), bytes);
    }

    [Fact]
    public void Changed_state_survives_a_restart_byte_for_byte()
    {
        string folder;
        using (var first = new SceneRig())
        {
            folder = first.DataFolder;
            var store = first.Create<Persistent_PlayerSettings>("_PlayerSettings");
            store.UpdateSettingState("SoundEffects", false);
            store.UpdateSettingState("ShowTimer", true);
            store.ActiveTheme = 2;
            store.SavePlayerSettings();
            // Disposing the host clears the static Instance. If it were still set, the store
            // created below would count as a second one, destroy itself and load nothing.
            first.Host.Dispose();
            Assert.Null(Persistent_PlayerSettings.Instance);

            // Nested in the first rig's block, so the second rig is disposed first and the folder
            // they share outlives its use.
            using var second = new SceneRig(dataFolder: folder);
            var reloaded = second.Create<Persistent_PlayerSettings>("_PlayerSettings");
            Assert.Equal([false, true, true, true, true, true], reloaded.Settings.Select(s => s.Active));
            Assert.Equal(2, reloaded.ActiveTheme);

            // Each replacement is anchored on the text before the value so that it hits one entry
            // only. Two descriptions end in "gameplay", but only ShowTimer's is followed by false,
            // so PreventSleeping stays as it is.
            var expected = DefaultFile
                .Replace("\"Sound Effects\",\"Description\":\"\",\"Active\":true", "\"Sound Effects\",\"Description\":\"\",\"Active\":false", StringComparison.Ordinal)
                .Replace("gameplay\",\"Active\":false", "gameplay\",\"Active\":true", StringComparison.Ordinal)
                .Replace("\"ActiveTheme\":0", "\"ActiveTheme\":2", StringComparison.Ordinal);
            reloaded.SavePlayerSettings();
            Assert.Equal(Encoding.UTF8.GetBytes(expected), File.ReadAllBytes(second.InData("playersettings.ini")));
        }
    }

    [Theory]
    [MemberData(nameof(FileCases))]
    public void File_overrides_only_the_states_of_known_settings(string file, bool[] states, int theme)
    {
        using var t = new SceneRig();
        File.WriteAllText(t.InData("playersettings.ini"), file);

        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");

        Assert.Equal(states, store.Settings.Select(s => s.Active));
        Assert.Equal(theme, store.ActiveTheme);
        // Everything but the state comes from the code's own list, so the title "Noises" and the
        // description "loud" in one of the files must not turn up here.
        Assert.Equal(SettingsContainerData.GetSettings().Select(s => (s.Name, s.Title, s.Description, s.Type)),
            store.Settings.Select(s => (s.Name, s.Title, s.Description, s.Type)));
        // Skipped entries, entries without a name and a missing theme are normal input and leave
        // no trace in the log.
        Assert.Empty(t.Host.LogSink.Entries);

        // The next save writes all six known entries with the code's texts and types, and nothing else.
        store.SavePlayerSettings();
        var saved = File.ReadAllText(t.InData("playersettings.ini"));
        var expected = new StringBuilder("{\"SavedSettingModels\":[");
        var defaults = SettingsContainerData.GetSettings();
        // The states are matched to the defaults by index. For the file with OldSetting, index 3
        // writes false for StatGA_Hint, the theme is written as 2, and OldSetting itself is gone
        // from the file.
        for (var i = 0; i < defaults.Count; i++)
        {
            var d = defaults[i];
            expected.Append(i == 0 ? string.Empty : ",")
                .Append("{\"Name\":\"").Append(d.Name).Append("\",\"Title\":\"").Append(d.Title)
                .Append("\",\"Description\":\"").Append(d.Description).Append("\",\"Active\":")
                .Append(states[i] ? "true" : "false").Append(",\"Type\":").Append((int)d.Type).Append('}');
        }

        expected.Append("],\"ActiveTheme\":").Append(theme).Append('}');
        Assert.Equal(expected.ToString(), saved);
    }

    /// <summary>A pipe would block the start, a device or a huge file would fill the memory: none is read.</summary>
    [DeviceTheory]
    [InlineData("named pipe")]
    [InlineData(SpecialFiles.DeviceLink)]
    [InlineData("two megabytes")]
    public void A_special_or_oversized_file_is_moved_aside_unread_and_the_defaults_kept(string what)
    {
        using var t = new SceneRig();
        var file = t.InData("playersettings.ini");
        if (what is SpecialFiles.NamedPipe or SpecialFiles.DeviceLink)
        {
            SpecialFiles.Make(what, file);
        }
        else
        {
            // The text asks for theme 1 and is padded with 2,097,152 spaces. Theme 0 further down
            // shows that nothing of it was applied.
            File.WriteAllText(file, "{\"SavedSettingModels\":[],\"ActiveTheme\":1," + new string(' ', 2 * 1024 * 1024) + "}");
        }

        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");

        Assert.Equal(DefaultStates, store.Settings.Select(s => s.Active));
        Assert.Equal(0, store.ActiveTheme);
        Assert.Contains(t.Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Persistent_PlayerSettings -> LoadPlayerSettings: ", StringComparison.Ordinal));
        Assert.True(Engine.Files.SafeFile.Exists(file + ".unreadable"), what);

        store.SavePlayerSettings();
        Assert.Equal(DefaultFile, File.ReadAllText(file));
        // The first half lets the other two cases pass. For the link, the device it points to must
        // still be a device after the move and the save, so both may touch only the link's own
        // name.
        Assert.True(what != SpecialFiles.DeviceLink || SpecialFiles.IsDevice(SpecialFiles.DeviceBeside(file)));
    }

    [Fact]
    public void A_settings_file_that_is_a_link_is_saved_through_it()
    {
        using var t = new SceneRig();
        var target = t.InData("shared-settings.ini");
        File.WriteAllText(target, DefaultFile);
        File.CreateSymbolicLink(t.InData("playersettings.ini"), target);
        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");

        store.ActiveTheme = 2;
        store.SavePlayerSettings();

        // The link must still be there afterwards. A save that put a new file in place under the
        // link's own name would turn it into an ordinary file and leave the shared target with its
        // old content.
        Assert.Equal(target, new FileInfo(t.InData("playersettings.ini")).LinkTarget);
        Assert.EndsWith("\"ActiveTheme\":2}", File.ReadAllText(target), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void Unreadable_file_is_moved_aside_and_the_defaults_kept(byte[] content)
    {
        using var t = new SceneRig();
        var file = t.InData("playersettings.ini");
        File.WriteAllBytes(file, content);

        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");

        Assert.Equal(DefaultStates, store.Settings.Select(s => s.Active));
        Assert.Equal(0, store.ActiveTheme);
        // The refused file gives exactly one log entry; moving it aside successfully adds no
        // other.
        var error = Assert.Single(t.Host.LogSink.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.StartsWith("Persistent_PlayerSettings -> LoadPlayerSettings: ", error.Message, StringComparison.Ordinal);

        // Moved aside at once, before any save can write over it.
        Assert.False(File.Exists(file));
        Assert.Equal(content, File.ReadAllBytes(file + ".unreadable"));

        store.SavePlayerSettings();
        Assert.Equal(DefaultFile, File.ReadAllText(file));
        // Checked again after the save, which must write a new file under the usual name and leave
        // the copy kept aside untouched.
        Assert.Equal(content, File.ReadAllBytes(file + ".unreadable"));
    }

    [Fact]
    public void A_second_unreadable_file_does_not_replace_the_first_one_kept_aside()
    {
        using var t = new SceneRig();
        var file = t.InData("playersettings.ini");
        File.WriteAllText(file + ".unreadable", "older");
        File.WriteAllText(file, "{\"Saved");

        // The name ending in ".unreadable" is taken by a file, so the newer one gets the next free
        // name, with ".1" added, and both contents survive.
        t.Create<Persistent_PlayerSettings>("_PlayerSettings");

        Assert.Equal("older", File.ReadAllText(file + ".unreadable"));
        Assert.Equal("{\"Saved", File.ReadAllText(file + ".unreadable.1"));
    }

    [Fact]
    public void An_unreadable_file_that_cannot_be_moved_aside_is_never_saved_over()
    {
        using var t = new SceneRig();
        var file = t.InData("playersettings.ini");
        File.WriteAllText(file, "{\"SavedSettingModels\":[{\"Na");

        // A folder in the way of the name the bad file would be moved to.
        Directory.CreateDirectory(file + ".unreadable");
        // A folder under that name stops the move altogether, unlike a file there, which only
        // leads to a numbered name. The store still starts, with the defaults.
        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");
        Assert.Equal(DefaultStates, store.Settings.Select(s => s.Active));

        store.UpdateSettingState("ShowTimer", true);
        store.SavePlayerSettings();

        // Since the move failed, this is the only copy of what the player had. The save therefore
        // gives up with an error in the log, and the change to ShowTimer lives on in memory only.
        Assert.Equal("{\"SavedSettingModels\":[{\"Na", File.ReadAllText(file));
        Assert.Contains(t.Host.LogSink.Entries, e => e.Level == LogLevel.Error
            && e.Message.StartsWith("Persistent_PlayerSettings -> SavePlayerSettings: ", StringComparison.Ordinal)
            && e.Message.EndsWith("the settings are not saved", StringComparison.Ordinal));
    }

    [Fact]
    public void Unknown_setting_names_answer_false_and_log()
    {
        using var t = new SceneRig();
        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");

        // An unknown name gives the same false as a setting that is switched off; only the log
        // entry tells the two apart.
        Assert.False(store.GetSettingState("Vibration"));
        Assert.True(t.Host.LogSink.Contains(LogLevel.Error, "Vibration is not found in Settings Array!"));

        // Names compare exactly: another case is another name.
        Assert.False(store.GetSettingState("soundeffects"));
        Assert.True(t.Host.LogSink.Contains(LogLevel.Error, "soundeffects is not found in Settings Array!"));

        // ToArray takes a snapshot. A bare Select would be evaluated at the comparison below,
        // after the update, and would then compare the states with themselves.
        var before = store.Settings.Select(s => s.Active).ToArray();
        store.UpdateSettingState("SOUNDEFFECTS", false);
        Assert.True(t.Host.LogSink.Contains(LogLevel.Error, "SOUNDEFFECTS is not found in Settings Array!"));
        Assert.Equal(before, store.Settings.Select(s => s.Active));

        Assert.True(store.GetSettingState("SoundEffects"));
        store.UpdateSettingState("SoundEffects", false);
        Assert.False(store.GetSettingState("SoundEffects"));
        // One entry for each of the three unknown names; the three calls with the right name log
        // nothing.
        Assert.Equal(3, t.Host.LogSink.Entries.Count);
    }

    [Fact]
    public void Updates_stay_in_memory_until_the_next_save()
    {
        using var t = new SceneRig();
        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");
        // Saved once so that there is a file to compare with; otherwise the check after the
        // changes would find none.
        store.SavePlayerSettings();

        store.UpdateSettingState("ShowTimer", true);
        store.ActiveTheme = 1;
        Assert.Equal(DefaultFile, File.ReadAllText(t.InData("playersettings.ini")));

        store.SavePlayerSettings();
        Assert.Contains("\"Name\":\"ShowTimer\",\"Title\":\"Show Timer\",\"Description\":\"Show/Hide the timer during the gameplay\",\"Active\":true",
            File.ReadAllText(t.InData("playersettings.ini")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_write_is_logged_and_does_not_throw()
    {
        using var t = new SceneRig();

        // A folder where the file should be: nothing to read, and no write can replace it.
        Directory.CreateDirectory(t.InData("playersettings.ini"));
        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");
        // A folder at the file's path counts as no file when loading, so the start is as quiet as
        // a first one. The error comes only with the save.
        Assert.Empty(t.Host.LogSink.Entries);

        store.SavePlayerSettings();

        var error = Assert.Single(t.Host.LogSink.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith("Persistent_PlayerSettings -> SavePlayerSettings: can't write ", error.Message, StringComparison.Ordinal);
        Assert.True(Directory.Exists(t.InData("playersettings.ini")));
        // A write that fails must also clear away its temporary file, or each failed save would
        // leave another one in the data folder.
        Assert.Empty(Directory.GetFiles(t.DataFolder, "*.tmp"));
    }

    [Fact]
    public void A_second_store_object_destroys_itself_and_leaves_the_first_as_it_was()
    {
        using var t = new SceneRig();
        var first = t.Create<Persistent_PlayerSettings>("_PlayerSettings");
        first.UpdateSettingState("ShowTimer", true);
        first.ActiveTheme = 2;
        // Written after the first store has loaded, and different from its state. Had the second
        // store loaded this file into the shared state, the theme would be 1 and not 2.
        File.WriteAllText(t.InData("playersettings.ini"), "{\"SavedSettingModels\":[],\"ActiveTheme\":1}");

        var second = t.Create<Persistent_PlayerSettings>("_PlayerSettings");

        // Checked straight after Create, with no frame stepped in between: the second store gives
        // way while it is being created.
        Assert.True(second.Owner.IsDestroyed);
        Assert.Same(first, Persistent_PlayerSettings.Instance);
        Assert.True(first.GetSettingState("ShowTimer"));
        Assert.Equal(2, first.ActiveTheme);
    }

    [Fact]
    public void Migration_leaves_the_loaded_settings_and_the_file_alone()
    {
        using var t = new SceneRig();
        // Only one entry, and without title, description or type. A save would write all six in
        // full, so even a save without any change would show as a difference in the file.
        const string file = "{\"SavedSettingModels\":[{\"Name\":\"ShowTimer\",\"Active\":true}],\"ActiveTheme\":2}";
        File.WriteAllText(t.InData("playersettings.ini"), file);
        var store = t.Create<Persistent_PlayerSettings>("_PlayerSettings");

        PlayerSettingsMigration.CheckMigration();

        // ShowTimer is true because of the file, the other five because of their defaults.
        Assert.Equal([true, true, true, true, true, true], store.Settings.Select(s => s.Active));
        Assert.Equal(2, store.ActiveTheme);
        Assert.Equal(file, File.ReadAllText(t.InData("playersettings.ini")));
    }
}
