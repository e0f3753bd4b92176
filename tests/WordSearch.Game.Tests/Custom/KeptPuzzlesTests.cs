/*
 * Exercises how KeptPuzzles keeps word lists and best times, in memory and on disk. Tests that
 * touch the disk open a SceneRig first, put a file in its data folder by Save or by hand, load it
 * and compare, reading the rig's log where a warning or error matters. Tests of order and limits
 * work on a KeptPuzzlesData in memory through Keep and AddTime. Damaged input goes one of two
 * ways: a file that can't be read as a whole is moved aside, while one that parses is mended in
 * memory and stays as it was on disk.
 */
using System.Globalization;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Files;
using WordSearch.Game.Common;
using WordSearch.Game.Custom;
using WordSearch.Game.Tests.Common;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Custom;

public class KeptPuzzlesTests
{
    [Fact]
    public void Lists_and_times_come_back_as_they_were_kept()
    {
        using var rig = new SceneRig();
        // AddTime is given no date, so the day stored with a time comes from the game clock.
        // Setting the clock before any time is added makes the exact Date check at the end
        // possible.
        GameClock.SetNow(new DateTime(2026, 12, 24, 10, 0, 0));
        var data = KeptPuzzles.Load();
        Assert.Empty(data.Lists);
        KeptPuzzles.Keep(data, new KeptList { Title = "Class 4B", Words = ["ant", "bee's knees"], Size = GameMode.Hard });
        KeptPuzzles.Keep(data, new KeptList { Title = "Party", Words = ["cake"], Size = GameMode.Easy });
        // AddTime returns the place a time takes: 30 is alone and gets 1, 10 beats it and gets 1,
        // 20 falls between them and gets 2. The Select is lazy, so the times are added only as the
        // assertion walks it, which has to happen before the save.
        Assert.Equal([1, 1, 2], new[] { 30f, 10f, 20f }.Select(t => KeptPuzzles.AddTime(data, "Party", t)));
        Assert.True(KeptPuzzles.Save(data));

        var back = KeptPuzzles.Load();
        // Party was kept last and so comes first; the order of the lists has to survive the file
        // as well as their contents.
        Assert.Equal(["Party", "Class 4B"], back.Lists.Select(l => l.Title));
        Assert.Equal(["ant", "bee's knees"], back.Lists[1].Words);
        Assert.Equal(GameMode.Hard, back.Lists[1].Size);
        Assert.Equal([10f, 20f, 30f], back.Times.Select(t => t.Seconds));
        Assert.All(back.Times, t => Assert.Equal("2026-12-24", t.Date));
    }

    /// <summary>
    /// A list is filled back in one word a line, so one that fills the words field to its last character
    /// fits it: it comes back whole, nothing is cut, no copy is made.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_list_as_long_as_the_words_field_takes_comes_back_whole(int charactersShort)
    {
        using var rig = new SceneRig();
        var length = CreatePuzzle_WorkStation.MaxWordsText - charactersShort;

        // Words of nine letters, the first one longer, so that one a line they fill the field to the character.
        var count = (length + 1) / 10;
        // A word of nine letters and its line break take ten characters, and the last word has no
        // break, hence the (length + 1) / 10 above. The first word takes up the remainder and has
        // 9 to 18 letters. With a length of 100, count is 10, the first word has 10 letters and
        // the other nine add 90, which makes 100.
        List<string> words = [new string('Q', length - (10 * count) + 10)];
        // "W" and eight digits give exactly nine characters, and the number makes each word
        // different, so a lost or swapped word would show in the comparison.
        words.AddRange(Enumerable.Range(1, count - 1).Select(i => "W" + i.ToString("D8", CultureInfo.InvariantCulture)));
        Assert.Equal(length, string.Join('\n', words).Length);
        var data = new KeptPuzzlesData();
        KeptPuzzles.Keep(data, new KeptList { Title = "Full", Words = words, Size = GameMode.Extreme });
        Assert.True(KeptPuzzles.Save(data));

        var back = KeptPuzzles.Load();

        Assert.Equal(words, Assert.Single(back.Lists).Words);
        // Load leaves a copy named ".unreadable" and logs a warning when it has to cut something,
        // so the absence of both shows that the limit itself still counts as within range.
        Assert.Empty(Directory.GetFiles(rig.DataFolder, KeptPuzzles.FileName + ".unreadable*"));
        Assert.DoesNotContain(rig.Host.LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("KeptPuzzles: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_list_kept_again_under_its_title_replaces_the_old_one_and_goes_first()
    {
        var data = new KeptPuzzlesData();
        KeptPuzzles.Keep(data, new KeptList { Title = "A", Words = ["one"] });
        KeptPuzzles.Keep(data, new KeptList { Title = "B", Words = ["two"] });
        KeptPuzzles.Keep(data, new KeptList { Title = "A", Words = ["three"] });
        Assert.Equal(["A", "B"], data.Lists.Select(l => l.Title));
        Assert.Equal(["three"], data.Lists[0].Words);

        // The data already holds A and B, so this runs well past the limit. The last title is "L"
        // plus MaxLists + 4, and it must stand first although older lists had to give way.
        for (var i = 0; i < KeptPuzzles.MaxLists + 5; i++)
        {
            KeptPuzzles.Keep(data, new KeptList { Title = "L" + i });
        }

        Assert.Equal(KeptPuzzles.MaxLists, data.Lists.Count);
        Assert.Equal("L" + (KeptPuzzles.MaxLists + 4), data.Lists[0].Title);
    }

    /// <summary>
    /// Place 0 means the time was too slow to be kept. In the second case five times fill the
    /// places, 60 finds none, and 45 then takes fifth place from 50. In the third an equal time
    /// goes behind the one already there, so the earlier player keeps the better place.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50f, 40f, 30f, 20f, 10f, 5f, 60f }, new[] { 1, 1, 1, 1, 1, 1, 0 })]
    [InlineData(new[] { 10f, 20f, 30f, 40f, 50f, 60f, 45f }, new[] { 1, 2, 3, 4, 5, 0, 5 })]
    [InlineData(new[] { 10f, 10f }, new[] { 1, 2 })]
    public void Only_the_fastest_times_are_kept_and_each_new_one_gets_its_place(float[] times, int[] places)
    {
        var data = new KeptPuzzlesData();
        Assert.Equal(places, times.Select(t => KeptPuzzles.AddTime(data, "T", t)));
        Assert.True(data.Times.Count <= KeptPuzzles.MaxTimes);
        // Sorting the kept times must change nothing: they are stored fastest first, and the place
        // returned by AddTime counts from that end.
        Assert.Equal(data.Times.Select(t => t.Seconds).Order(), data.Times.Select(t => t.Seconds));
    }

    /// <summary>
    /// Four ways to fail: JSON that breaks off, an array where an object belongs, a valid null that
    /// yields no data, and bytes that are no JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"Lists\":[{\"Title\":")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("\u0000\u0001binary")]
    public void An_unreadable_file_is_moved_aside_and_the_lists_start_empty(string content)
    {
        using var rig = new SceneRig();
        var path = rig.InData(KeptPuzzles.FileName);
        File.WriteAllText(path, content);
        var data = KeptPuzzles.Load();
        Assert.Empty(data.Lists);
        Assert.False(File.Exists(path));
        // The pattern matches the kept file as well as anything moved aside, so a single match
        // here, with the path itself gone, is the file under its new name. After the save below
        // there are two.
        var aside = Assert.Single(Directory.GetFiles(rig.DataFolder, KeptPuzzles.FileName + "*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(rig.Host.LogSink.Entries, e => e.Message.Contains("can't be read", StringComparison.Ordinal));

        // Saving again writes a fresh file and leaves the one moved aside alone.
        KeptPuzzles.Keep(data, new KeptList { Title = "New" });
        Assert.True(KeptPuzzles.Save(data));
        Assert.Equal(2, Directory.GetFiles(rig.DataFolder, KeptPuzzles.FileName + "*").Length);
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void Odd_entries_of_a_readable_file_are_mended_not_fatal()
    {
        using var rig = new SceneRig();
        File.WriteAllText(rig.InData(KeptPuzzles.FileName),
            "{\"Lists\":[null,{\"Title\":null,\"Words\":[\"a\",null],\"Size\":9}],\"Times\":[{\"Title\":\"x\",\"Seconds\":-1},null,{\"Title\":null,\"Seconds\":3}],\"Extra\":1}");
        // The null list, the null word, the null time and the time of -1 are dropped. Null titles
        // become empty, size 9 falls back to Easy, and the unknown Extra is ignored, so one list
        // and the time of 3 seconds remain.
        var data = KeptPuzzles.Load();
        var list = Assert.Single(data.Lists);
        Assert.Equal((string.Empty, GameMode.Easy), (list.Title, list.Size));
        Assert.Equal(["a"], list.Words);
        var time = Assert.Single(data.Times);
        Assert.Equal((string.Empty, 3f), (time.Title, time.Seconds));
    }

    /// <summary>A pipe would hold the create screen for ever, a device would fill the memory: neither is read, both are moved aside.</summary>
    [DeviceTheory]
    [InlineData(SpecialFiles.NamedPipe)]
    [InlineData(SpecialFiles.DeviceLink)]
    [InlineData("larger than any kept set")]
    public void A_kept_file_that_is_no_regular_file_or_far_too_large_is_moved_aside_unread(string what)
    {
        using var rig = new SceneRig();
        var path = rig.InData(KeptPuzzles.FileName);
        if (what == "larger than any kept set")
        {
            // Spaces before the closing brace are legal JSON, so only the size can get this file
            // refused. It comes to MaxFileBytes plus 23 bytes.
            File.WriteAllText(path, "{\"Lists\":[],\"Times\":[]" + new string(' ', (int)KeptPuzzles.MaxFileBytes) + "}");
        }
        else
        {
            SpecialFiles.Make(what, path);
        }

        var data = KeptPuzzles.Load();

        Assert.Empty(data.Lists);
        Assert.False(SafeFile.Exists(path));
        Assert.True(SafeFile.Exists(path + ".unreadable"));
        Assert.Contains(rig.Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith($"KeptPuzzles: {path} can't be read", StringComparison.Ordinal));
        Assert.True(KeptPuzzles.Save(data));
        // For the device link, what lies beside the path must still be a device after the save, so
        // neither moving aside nor saving replaced it with a plain file. In the other cases the
        // first half is true and nothing is checked.
        Assert.True(what != SpecialFiles.DeviceLink || SpecialFiles.IsDevice(SpecialFiles.DeviceBeside(path)));
    }

    /// <summary>
    /// Each row gives a name for the case, the JSON, the lists and times expected to remain, and
    /// whether a copy is expected. A copy is due when an entry is dropped or text is cut; a bad day
    /// or size is merely reset, so those two rows say false.
    /// </summary>
    public static TheoryData<string, string, int, int, bool> OutOfRangeFiles()
    {
        var many = string.Join(',', Enumerable.Range(0, 1000).Select(i => $"{{\"Title\":\"L{i}\",\"Words\":[\"CAT\"]}}"));
        // Joined one word a line, 400 words of eight letters make 3599 characters, more than the
        // words field takes.
        var long_ = string.Join(',', Enumerable.Repeat("\"ELEPHANT\"", 400));
        return new()
        {
            { "a time of 9.2e18 seconds", "{\"Times\":[{\"Title\":\"x\",\"Seconds\":9.2e18},{\"Title\":\"y\",\"Seconds\":61}]}", 0, 1, true },
            { "a time below zero", "{\"Times\":[{\"Title\":\"x\",\"Seconds\":-1}]}", 0, 0, true },
            { "a thousand lists", $"{{\"Lists\":[{many}]}}", KeptPuzzles.MaxLists, 0, true },
            { "a title of 500 letters", $"{{\"Lists\":[{{\"Title\":\"{new string('T', 500)}\",\"Words\":[\"CAT\"]}}]}}", 1, 0, true },
            { "words beyond what the create screen takes", $"{{\"Lists\":[{{\"Title\":\"Zoo\",\"Words\":[{long_}]}}]}}", 1, 0, true },
            { "a day that is no day", "{\"Times\":[{\"Title\":\"x\",\"Seconds\":61,\"Date\":\"yesterday\"}]}", 0, 1, false },
            { "a size the game does not have", "{\"Lists\":[{\"Title\":\"Zoo\",\"Words\":[\"CAT\"],\"Size\":-4}]}", 1, 0, false },
        };
    }

    /// <summary>
    /// Each number is held to its range on load, so nothing downstream overflows and the create screen
    /// opens; what is dropped or cut is kept in a copy of the file as it was, once.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRangeFiles))]
    public void Entries_out_of_range_are_mended_on_load_and_what_is_dropped_is_kept_in_a_copy(string what, string json, int lists, int times, bool copied)
    {
        using var rig = new SceneRig();
        var path = rig.InData(KeptPuzzles.FileName);
        File.WriteAllText(path, json);

        var data = KeptPuzzles.Load();
        // The first load leaves the file as it was, so this one meets the same faults again. The
        // count of copies below shows that it adds no second one.
        KeptPuzzles.Load();

        Assert.Equal(lists, data.Lists.Count);
        Assert.Equal(times, data.Times.Count);
        Assert.All(data.Times, t => Assert.InRange(t.Seconds, 0f, KeptPuzzles.MaxSeconds));
        // A date may be empty or a real day in this exact form; "yesterday" must not come through,
        // though the time it belongs to stays.
        Assert.All(data.Times, t => Assert.True(t.Date.Length == 0 || DateTime.TryParseExact(t.Date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _), t.Date));
        Assert.All(data.Lists, l => Assert.True(l.Title.Length <= CustomPuzzle.MaxTitleLength && l.Size is >= GameMode.Easy and <= GameMode.Extreme && string.Join('\n', l.Words).Length <= CreatePuzzle_WorkStation.MaxWordsText, what));
        Assert.Contains(rig.Host.LogSink.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("KeptPuzzles: ", StringComparison.Ordinal));
        var copies = Directory.GetFiles(rig.DataFolder, KeptPuzzles.FileName + ".unreadable*");
        Assert.Equal(copied ? 1 : 0, copies.Length);
        Assert.All(copies, c => Assert.Equal(json, File.ReadAllText(c)));
        Assert.Equal(json, File.ReadAllText(path)); // nothing is written until the player keeps something
    }
}
