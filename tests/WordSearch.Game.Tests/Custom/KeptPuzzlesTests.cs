/*
 * Checks the store of kept word lists and best times, both in memory and through its file. Keep
 * and AddTime change a KeptPuzzlesData object, and nothing reaches the disk until Save; Load reads
 * it back. Tests that touch the file use a SceneRig for its data folder, while those about order
 * and limits work on a plain data object. Broken files are written by hand to see what Load makes
 * of them.
 */
using WordSearch.Engine.Core;
using WordSearch.Game.Common;
using WordSearch.Game.Custom;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Custom;

public class KeptPuzzlesTests
{
    [Fact]
    public void Lists_and_times_come_back_as_they_were_kept()
    {
        using var rig = new SceneRig();
        // Fixes the clock, so the date stamped on each time is known to the last check.
        GameClock.SetNow(new DateTime(2026, 12, 24, 10, 0, 0));
        var data = KeptPuzzles.Load();
        Assert.Empty(data.Lists);
        KeptPuzzles.Keep(data, new KeptList { Title = "Class 4B", Words = ["ant", "bee's knees"], Size = GameMode.Hard });
        KeptPuzzles.Keep(data, new KeptList { Title = "Party", Words = ["cake"], Size = GameMode.Easy });
        // Places count from 1 at the moment of adding: 30 is first, 10 beats it, and 20 lands
        // between them as second. Select is lazy, so the times are added while Equal walks the
        // sequence, which has to happen before Save.
        Assert.Equal([1, 1, 2], new[] { 30f, 10f, 20f }.Select(t => KeptPuzzles.AddTime(data, "Party", t)));
        Assert.True(KeptPuzzles.Save(data));

        var back = KeptPuzzles.Load();
        // The list kept last comes first.
        Assert.Equal(["Party", "Class 4B"], back.Lists.Select(l => l.Title));
        Assert.Equal(["ant", "bee's knees"], back.Lists[1].Words);
        Assert.Equal(GameMode.Hard, back.Lists[1].Size);
        // Times come back fastest first, not in the order 30, 10, 20 in which they were added.
        Assert.Equal([10f, 20f, 30f], back.Times.Select(t => t.Seconds));
        Assert.All(back.Times, t => Assert.Equal("2026-12-24", t.Date));
    }

    [Fact]
    public void A_list_kept_again_under_its_title_replaces_the_old_one_and_goes_first()
    {
        var data = new KeptPuzzlesData();
        KeptPuzzles.Keep(data, new KeptList { Title = "A", Words = ["one"] });
        KeptPuzzles.Keep(data, new KeptList { Title = "B", Words = ["two"] });
        KeptPuzzles.Keep(data, new KeptList { Title = "A", Words = ["three"] });
        // Keeping A again replaces its words and moves it ahead of B, without leaving a second A.
        Assert.Equal(["A", "B"], data.Lists.Select(l => l.Title));
        Assert.Equal(["three"], data.Lists[0].Words);

        // Keeps five lists more than the limit. The count stops at MaxLists, and as i starts at 0
        // the newest, now in front, ends in MaxLists + 4.
        for (var i = 0; i < KeptPuzzles.MaxLists + 5; i++)
        {
            KeptPuzzles.Keep(data, new KeptList { Title = "L" + i });
        }

        Assert.Equal(KeptPuzzles.MaxLists, data.Lists.Count);
        Assert.Equal("L" + (KeptPuzzles.MaxLists + 4), data.Lists[0].Title);
    }

    /// <summary>
    /// Five times are kept for the title, and 0 means that a time was too slow to enter. In the
    /// second row 60 is refused as sixth, then 45 takes place 5 and pushes out 50. An equal time
    /// ranks behind the earlier one.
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
        // The kept times must equal their own sorted copy, so they are stored in ascending order.
        Assert.Equal(data.Times.Select(t => t.Seconds).Order(), data.Times.Select(t => t.Seconds));
    }

    /// <summary>
    /// The cases are JSON cut short, valid JSON of the wrong shape, a bare null, which parses
    /// without an error, and text that is not JSON.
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
        // The pattern would also match the plain file name, but that file was just shown to be
        // gone, so the single match is the one moved aside.
        var aside = Assert.Single(Directory.GetFiles(rig.DataFolder, KeptPuzzles.FileName + "*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(rig.Host.LogSink.Entries, e => e.Message.Contains("can't be read", StringComparison.Ordinal));

        // Saving again writes a fresh file and leaves the one moved aside alone.
        KeptPuzzles.Keep(data, new KeptList { Title = "New" });
        Assert.True(KeptPuzzles.Save(data));
        // Two files now: the fresh one under the plain name and the one moved aside, whose content
        // must be untouched.
        Assert.Equal(2, Directory.GetFiles(rig.DataFolder, KeptPuzzles.FileName + "*").Length);
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void Odd_entries_of_a_readable_file_are_mended_not_fatal()
    {
        using var rig = new SceneRig();
        // Null elements and the negative time are dropped, null titles become empty, the unknown
        // size 9 becomes Easy, and the extra property is ignored. One list and one time remain.
        File.WriteAllText(rig.InData(KeptPuzzles.FileName),
            "{\"Lists\":[null,{\"Title\":null,\"Words\":[\"a\",null],\"Size\":9}],\"Times\":[{\"Title\":\"x\",\"Seconds\":-1},null,{\"Title\":null,\"Seconds\":3}],\"Extra\":1}");
        var data = KeptPuzzles.Load();
        var list = Assert.Single(data.Lists);
        Assert.Equal((string.Empty, GameMode.Easy), (list.Title, list.Size));
        Assert.Equal(["a"], list.Words);
        var time = Assert.Single(data.Times);
        Assert.Equal((string.Empty, 3f), (time.Title, time.Seconds));
    }
}
