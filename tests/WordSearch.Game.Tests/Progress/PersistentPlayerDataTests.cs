/*
 * Runs the player data service in a headless host and checks both the record in memory and the
 * file it leaves on disk. A test usually makes a rig with its own data folder, lays a player file
 * there if it needs one, calls Boot, and then works on Persistent_PlayerData.Instance. ReadFile
 * decodes the file afresh, which shows whether a change was saved or is only in memory. The file
 * has to be in place before Boot, because the service loads it during the start. Instance and the
 * game clock are static, so they are shared state that each start sets up again.
 */
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Progress;
using WordSearch.Game.Tests.Common;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Progress;

public class PersistentPlayerDataTests
{
    /// <summary>
    /// The game clock is set to this moment before the host starts, so daily reward dates can be
    /// compared exactly.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 22, 18, 45, 0);

    [Fact]
    public void First_start_gives_the_starting_counters_and_saves_them_without_the_start_counters()
    {
        using var rig = Rig();
        using var host = Boot(rig);
        var player = Persistent_PlayerData.Instance!;

        Assert.Equal((2, 1, 3, 2), (player.HintsAvailable, player.QuickNotesAvailable, player.DcTicketsAvailable, player.version_data));
        // The start is counted after the first save: memory holds 1 and 1 while the file below
        // still holds 0 and 0.
        Assert.Equal((1, 1), (player.CounterGamesStarted, player.CounterRateus));
        Assert.True(player.CanShowAds());
        Assert.Equal(Now.Date, player.DR_lastDate);

        var saved = ReadFile(rig);
        Assert.Equal((2, 1, 3, 2), (saved.HintsAvailable, saved.QuickNotesAvailable, saved.DcTicketsAvailable, saved.version_data));
        Assert.Equal((0, 0), (saved.CounterGamesStarted, saved.CounterRateus));
        Assert.Equal(["easy", "medium", "hard", "extreme"], new[] { saved.GameData_Easy, saved.GameData_Medium, saved.GameData_Hard, saved.GameData_Extreme }.Select(s => s.Type));
    }

    [Fact]
    public void Service_object_is_named_and_survives_scene_changes_and_a_second_one_destroys_itself()
    {
        using var rig = Rig();
        using var host = Boot(rig);
        var first = Persistent_PlayerData.Instance!;
        // Marks the first service: 2 starting hints plus 4 make 6. Had a second service taken
        // over, the count would be back at 2.
        first.AddHints(4);

        // Instantiating directly goes round the null check in CreateServices, so a second service
        // really comes into being.
        host.Runtime.Instantiate(ServiceTemplate, "_PlayerData");
        host.Runtime.Scenes.LoadScene(0);
        host.Step(2);

        Assert.Same(first, Persistent_PlayerData.Instance);
        Assert.Equal(6, first.HintsAvailable);
        Assert.Equal("_PlayerData", first.Owner.Name);
        Assert.True(first.Owner.IsPersistent);
        Assert.False(first.Owner.IsDestroyed);
    }

    [Fact]
    public void Version_1_record_with_5_hints_is_upgraded_and_saved_at_once()
    {
        using var rig = Rig();
        // Laid down before Boot, since the start is what reads it.
        File.WriteAllBytes(rig.PlayerFile, FixtureFiles.Bytes("v1_hints5"));
        using var host = Boot(rig);
        var player = Persistent_PlayerData.Instance!;

        Assert.Equal((5, 1, 3, 2), (player.HintsAvailable, player.QuickNotesAvailable, player.DcTicketsAvailable, player.version_data));
        // Nothing has been changed since the start, so version 2 in the file can only come from a
        // save made during loading. The 5 hints are kept, not replaced by the starting 2.
        var saved = ReadFile(rig);
        Assert.Equal((5, 1, 3, 2), (saved.HintsAvailable, saved.QuickNotesAvailable, saved.DcTicketsAvailable, saved.version_data));
    }

    [Fact]
    public void Played_fixture_loads_counts_the_start_in_memory_only_and_records_the_next_win()
    {
        using var rig = Rig();
        File.WriteAllBytes(rig.PlayerFile, FixtureFiles.Bytes("played"));
        using var host = Boot(rig);
        var player = Persistent_PlayerData.Instance!;

        // The file holds 41 and 37; the start adds one to each.
        Assert.Equal((42, 38), (player.CounterGamesStarted, player.CounterRateus));
        Assert.Equal((3, true), (player.DR_wins, player.DR_winCollect1)); // stored for today: no reset
        // The file still has the old numbers, so counting a start does not save by itself.
        Assert.Equal((41, 37), (ReadFile(rig).CounterGamesStarted, ReadFile(rig).CounterRateus));

        var position = player.GameFinished(GameMode.Easy, 80f, new GameUsedAssists(), null);

        Assert.Equal(4, position); // after 61.5, 70.25 and 75.75
        // Saving the win writes the whole record, so the start counters 42 and 38 reach the file
        // along with it.
        var saved = ReadFile(rig);
        Assert.Equal((42, 38, 4), (saved.CounterGamesStarted, saved.CounterRateus, saved.DR_wins));
        Assert.Equal((12, 12, 11), (saved.GameData_Easy.Games_Finished, saved.GameData_Easy.TopGames_Time.Count, saved.GameData_Easy.PerfectGames));
        // A current streak of 5 stays below the best of 9, so the best is left alone; the same
        // holds for Easy with 5 and 6.
        Assert.Equal((5, 9), (saved.CurrentWinStreak, saved.BestWinStreak));
        Assert.Equal((5, 6), (saved.GameData_Easy.CurrentWinStreak, saved.GameData_Easy.BestWinStreak));
    }

    [Fact]
    public void Short_and_missing_assists_lists_are_repaired_on_load()
    {
        using var rig = Rig();
        File.WriteAllBytes(rig.PlayerFile, FixtureFiles.Bytes("short_assists"));
        using var host = Boot(rig);
        var player = Persistent_PlayerData.Instance!;

        // Repair fills the list up to five entries and keeps what was there: the first entry still
        // has its hint, and the entries from the third on show no assist used.
        Assert.Equal(5, player.GameData_Easy.lst_GamesUsedAssists!.Count);
        Assert.True(player.GameData_Easy.lst_GamesUsedAssists[0].Hint);
        Assert.All(player.GameData_Easy.lst_GamesUsedAssists.Skip(2), a => Assert.False(a.CheckIfAnyAssistIsUsed()));
        // Medium covers the other case, a list that is not in the file at all, which also ends up
        // with five entries.
        Assert.Equal(5, player.GameData_Medium.lst_GamesUsedAssists!.Count);
    }

    [Fact]
    public void Missing_daily_challenge_list_starts_empty()
    {
        using var rig = Rig();
        File.WriteAllBytes(rig.PlayerFile, FixtureFiles.Bytes("no_daily_list"));
        using var host = Boot(rig);

        // Code that adds a won challenge can rely on a list being there after loading, even if the
        // file had none.
        Assert.NotNull(Persistent_PlayerData.Instance!.lstDailyChallengeData);
        Assert.Empty(Persistent_PlayerData.Instance.lstDailyChallengeData);
    }

    /// <summary>
    /// The rule compares whole dates. A stored day 400 days back resets just like yesterday, while
    /// today or a later day, as after the clock was set back, keeps its wins and collected rewards.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(-400, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void Daily_reward_rolls_over_only_for_an_earlier_day(int daysFromToday, bool resets)
    {
        using var rig = Rig();
        // All three rewards are marked collected and the wins are not zero, so a reset is visible
        // in each value.
        var stored = Stored(p =>
        {
            p.DR_lastDate = Now.Date.AddDays(daysFromToday);
            p.DR_wins = 4;
            p.DR_winCollect1 = p.DR_winCollect2 = p.DR_winCollect3 = true;
        });
        File.WriteAllBytes(rig.PlayerFile, stored);
        using var host = Boot(rig);
        var player = Persistent_PlayerData.Instance!;

        // A reset moves the date to today and clears the wins; otherwise even a future date stays
        // as stored.
        var expected = resets ? (Now.Date, 0, false) : (Now.Date.AddDays(daysFromToday), 4, true);
        Assert.Equal(expected, (player.DR_lastDate, player.DR_wins, player.DR_winCollect1));
        Assert.Equal(!resets, player.DR_winCollect2 && player.DR_winCollect3);
    }

    /// <summary>
    /// Four ways a file can fail to be a record: well-formed but of another kind, cut short by 300
    /// bytes, without any bytes, and noise. The noise is computed, so it is the same on each run:
    /// the cast keeps the low eight bits, and index 7 gives 259, stored as 3.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles()
    {
        var played = FixtureFiles.Bytes("played");
        return new()
        {
            { "not a player record", FixtureFiles.Bytes("not_player") },
            { "truncated", played[..(played.Length - 300)] },
            { "empty", [] },
            { "garbage", [.. Enumerable.Range(0, 500).Select(i => (byte)(i * 37))] },
        };
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void Unreadable_file_is_moved_aside_untouched_and_a_fresh_record_starts(string what, byte[] bytes)
    {
        using var rig = Rig();
        File.WriteAllBytes(rig.PlayerFile, bytes);
        using var host = Boot(rig);
        var player = Persistent_PlayerData.Instance!;

        var aside = rig.PlayerFile + ".unreadable";
        Assert.True(File.Exists(aside), what);
        // The bytes must match exactly, so that whatever can still be recovered from the file is
        // there.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith($"PlayerData_SaveSystem: {rig.PlayerFile} is not a readable player file", StringComparison.Ordinal));
        Assert.True(host.LogSink.Contains(LogLevel.Warning, $"PlayerData_SaveSystem: moved {rig.PlayerFile} to {aside}; a new record starts"));
        // None of the unreadable content leaks into the new record: it has the starting 2 hints,
        // no games and no streak.
        Assert.Equal((2, 0, 0), (player.HintsAvailable, player.GameData_Easy.Games_Started, player.BestWinStreak));
        Assert.Equal(2, ReadFile(rig).version_data); // the upgrade wrote a new, sound file
    }

    /// <summary>One flipped byte in a member's name: the record reads, but without that member.</summary>
    [Fact]
    public void A_record_read_only_in_part_is_used_and_the_file_as_it_was_is_kept_once()
    {
        using var rig = Rig();
        // Both names have the same length, so the lengths written in the file still hold and only
        // the lookup of the member fails.
        var bytes = Flipped(FixtureFiles.Bytes("played"), "GameData_Easy", "FameData_Easy");
        File.WriteAllBytes(rig.PlayerFile, bytes);

        // The host gets a block of its own, so that it is disposed before the rig is restarted
        // below.
        using (var host = Boot(rig))
        {
            var player = Persistent_PlayerData.Instance!;
            Assert.Equal(0, player.GameData_Easy.Games_Started);
            Assert.Equal(41 + 1, player.CounterGamesStarted); // the rest of the record is the player's
            // The copy is checked before anything else is saved: it has to exist by the time the
            // next save drops the old Easy statistic.
            Assert.Equal(bytes, File.ReadAllBytes(rig.PlayerFile + ".unreadable"));
            Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Warning
                && e.Message.StartsWith($"PlayerData_SaveSystem: {rig.PlayerFile} is read only in part; these keep the new player's value: PlayerData.GameData_Easy", StringComparison.Ordinal)
                && e.Message.EndsWith($"kept as {rig.PlayerFile}.unreadable", StringComparison.Ordinal));

            // The next save writes the new player's Easy statistic; the copy keeps the old one.
            player.NewGameStarted(GameMode.Easy);
            // Counting starts from the new player's 0, so the file now says 1 and the old Easy
            // numbers live on only in the copy.
            Assert.Equal(1, ReadFile(rig).GameData_Easy.Games_Started);
        }

        // The same damaged file again: the copy already there is enough.
        File.WriteAllBytes(rig.PlayerFile, bytes);
        // Starts again on the same data folder, where the copy from the first start still lies.
        rig.Restart();
        Assert.Equal(bytes, File.ReadAllBytes(rig.PlayerFile + ".unreadable"));
        // The trailing wildcard would also catch a further copy under a longer name, so a single
        // match proves that none was added.
        Assert.Single(Directory.GetFiles(rig.DataFolder, "player.idt.unreadable*"));
    }

    /// <summary>
    /// A list whose member name is damaged reads as missing: the new player's empty list takes its place,
    /// so the won daily challenges or the assists would be gone at the next save without the copy.
    /// </summary>
    [Theory]
    [InlineData("lstDailyChallengeData", "lstDailyChallengeDatb", "PlayerData.lstDailyChallengeData")]
    [InlineData("lst_GamesUsedAssists", "lst_GamesUsedAssistz", "GameData_Easy.lst_GamesUsedAssists")]
    public void A_list_member_that_is_missing_counts_as_a_part_read_and_the_file_is_kept(string member, string damaged, string named)
    {
        using var rig = Rig();
        // Only the last letter changes, which keeps the length. Flipped alters the first match in
        // the file; for the assists that is the Easy statistic's member, as the expected name
        // shows.
        var bytes = Flipped(FixtureFiles.Bytes("played"), member, damaged);
        File.WriteAllBytes(rig.PlayerFile, bytes);

        using var host = Boot(rig);
        // Forces a save over the damaged file, after which the copy is the one place that still
        // has the list.
        Persistent_PlayerData.Instance!.NewGameStarted(GameMode.Easy);

        Assert.Equal(bytes, File.ReadAllBytes(rig.PlayerFile + ".unreadable"));
        Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Warning
            && e.Message.StartsWith($"PlayerData_SaveSystem: {rig.PlayerFile} is read only in part; these keep the new player's value: ", StringComparison.Ordinal)
            && e.Message.Contains(named, StringComparison.Ordinal));
    }

    /// <summary>What the record's own rules fill in or repair is no loss: no copy is made.</summary>
    [Theory]
    [InlineData("no_daily_list")]
    [InlineData("short_assists")]
    [InlineData("v1_hints5")]
    [InlineData("played")]
    public void A_record_that_needs_only_the_records_own_repairs_leaves_no_copy(string fixture)
    {
        using var rig = Rig();
        File.WriteAllBytes(rig.PlayerFile, FixtureFiles.Bytes(fixture));

        using var host = Boot(rig);

        // A copy here would mean that an ordinary old record is treated as damaged, with a warning
        // to match.
        Assert.Empty(Directory.GetFiles(rig.DataFolder, "player.idt.unreadable*"));
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Message.Contains("read only in part", StringComparison.Ordinal));
    }

    [DeviceTheory]
    [InlineData("named pipe")]
    [InlineData(SpecialFiles.DeviceLink)]
    [InlineData("larger than any record")]
    public void A_player_file_that_is_no_regular_file_or_far_too_large_is_moved_aside_unread(string what)
    {
        using var rig = Rig();
        // The literal "named pipe" in the data must stay equal to SpecialFiles.NamedPipe;
        // otherwise that row would fall through to the branch for the large file.
        if (what is SpecialFiles.NamedPipe or SpecialFiles.DeviceLink)
        {
            SpecialFiles.Make(what, rig.PlayerFile);
        }
        else
        {
            // The stream is closed before Boot, so the test's own handle cannot stand in the way
            // of the move.
            using (var big = File.Create(rig.PlayerFile))
            {
                big.SetLength(300L * 1024 * 1024); // sparse: no disk is filled
            }
        }

        using var host = Boot(rig);

        Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith($"PlayerData_SaveSystem: {rig.PlayerFile} is not a readable player file", StringComparison.Ordinal));
        // What was moved may be a pipe or a link to a device, so the check goes through SafeFile
        // and does not open it as an ordinary file.
        Assert.True(Engine.Files.SafeFile.Exists(rig.PlayerFile + ".unreadable"), what);
        Assert.Equal(2, ReadFile(rig).version_data); // a new, sound file in its place
        // For the linked device, both the move and the new save must have acted on the link: the
        // device itself is still a device and not a player file.
        Assert.True(what != SpecialFiles.DeviceLink || SpecialFiles.IsDevice(SpecialFiles.DeviceBeside(rig.PlayerFile)));
    }

    [Fact]
    public void A_player_file_that_is_a_link_is_saved_through_the_link()
    {
        using var rig = Rig();
        // The target sits in the same folder under another name, so link and target can be looked
        // at separately.
        var target = Path.Combine(rig.DataFolder, "kept elsewhere.idt");
        File.WriteAllBytes(target, FixtureFiles.Bytes("played"));
        File.CreateSymbolicLink(rig.PlayerFile, target);

        using var host = Boot(rig);
        Persistent_PlayerData.Instance!.NewGameStarted(GameMode.Hard);

        // A save that put a new file in place of the path would have removed the link, and
        // LinkTarget would be null. The record is then read from the target, to show that the save
        // arrived there.
        Assert.Equal(target, new FileInfo(rig.PlayerFile).LinkTarget);
        var saved = PlayerDataFileReader.Read(File.ReadAllBytes(target), out _)!;
        Assert.Equal(Persistent_PlayerData.Instance.GameData_Hard.Games_Started, saved.GameData_Hard.Games_Started);
    }

    /// <summary>
    /// Quitting writes the record only when its last save failed: the start counters and a broken streak
    /// otherwise wait for the next change, as they always have.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_tries_again_a_save_that_failed_and_writes_nothing_otherwise(bool failedBefore)
    {
        using var rig = Rig();
        File.WriteAllBytes(rig.PlayerFile, FixtureFiles.Bytes("played"));
        // Started before the folder is disturbed, so loading succeeds and only the later save can
        // fail.
        var host = Boot(rig);
        var player = Persistent_PlayerData.Instance!;
        var before = File.ReadAllBytes(rig.PlayerFile);
        // Makes one save fail: the data folder is moved away and a plain file takes its name, so
        // nothing can be written below that path. The plain file has to be deleted before the
        // folder can get its name back.
        if (failedBefore)
        {
            var kept = rig.DataFolder + ".kept";
            Directory.Move(rig.DataFolder, kept);
            File.WriteAllText(rig.DataFolder, "a file where the folder should be");
            player.NewGameStarted(GameMode.Easy);
            Assert.True(PlayerData_SaveSystem.LastSaveFailed);
            File.Delete(rig.DataFolder);
            Directory.Move(kept, rig.DataFolder);
        }

        // Breaking a streak changes memory without saving, so in both cases there is something
        // unsaved when the host quits.
        player.GameStatisticBreakStreak(GameMode.Easy);
        host.Quit();

        if (failedBefore)
        {
            // The retry writes the record as it is now, not as it was when the save failed. It
            // holds the start that was not saved, 12 + 1 = 13, and also the streak broken
            // afterwards.
            var saved = ReadFile(rig);
            Assert.Equal(13, saved.GameData_Easy.Games_Started);
            Assert.Equal(0, saved.GameData_Easy.CurrentWinStreak);
            Assert.False(PlayerData_SaveSystem.LastSaveFailed);
        }
        else
        {
            // Byte for byte the same, although memory already holds a counted start and a broken
            // streak.
            Assert.Equal(before, File.ReadAllBytes(rig.PlayerFile));
        }
    }

    [Fact]
    public void Unreadable_file_that_cannot_be_moved_aside_is_never_overwritten()
    {
        using var rig = Rig();
        var bytes = FixtureFiles.Bytes("not_player");
        File.WriteAllBytes(rig.PlayerFile, bytes);
        Directory.CreateDirectory(rig.PlayerFile + ".unreadable"); // in the way of the move

        using var host = Boot(rig);
        // Asks for a save while the unreadable file is still in place. The game goes on counting
        // in memory, but the file must keep its bytes.
        Persistent_PlayerData.Instance!.NewGameStarted(GameMode.Easy);

        Assert.Equal(bytes, File.ReadAllBytes(rig.PlayerFile));
        Assert.Equal(1, Persistent_PlayerData.Instance.GameData_Easy.Games_Started);
        Assert.True(host.LogSink.Contains(LogLevel.Error, $"PlayerData_SaveSystem: {rig.PlayerFile} stays where it is and will not be overwritten this run"));
    }

    [Fact]
    public void Counters_stay_between_0_and_99_and_each_change_is_saved()
    {
        using var rig = Rig();
        using var host = Boot(rig);
        var player = Persistent_PlayerData.Instance!;

        // 2 + 200 is held at 99, and taking 5 from the single quick note stops at 0. The file is
        // read after each call, so each change has to save by itself.
        player.AddHints(200);
        Assert.Equal(99, ReadFile(rig).HintsAvailable);
        player.RemoveQuickNotes(5);
        Assert.Equal(0, ReadFile(rig).QuickNotesAvailable);
        // A plain 3 + int.MaxValue would wrap to a negative number and end at 0; held at 99, the
        // tickets come to 99 - 96 = 3 below. Negative amounts obey the same limits: adding -10 to
        // 0 quick notes leaves 0.
        player.AddDcTickets(int.MaxValue);
        player.RemoveHints(int.MaxValue);
        player.AddQuickNotes(-10);
        player.RemoveDcTickets(96);

        Assert.Equal((0, 0, 3), (player.HintsAvailable, player.QuickNotesAvailable, player.DcTicketsAvailable));
        Assert.Equal((0, 0, 3), (ReadFile(rig).HintsAvailable, ReadFile(rig).QuickNotesAvailable, ReadFile(rig).DcTicketsAvailable));
    }

    [Fact]
    public void Win_with_no_difficulty_still_counts_the_overall_streak_and_returns_0()
    {
        using var rig = Rig();
        using var host = Boot(rig);
        var player = Persistent_PlayerData.Instance!;

        var position = player.GameFinished(GameMode.None, 50f, new GameUsedAssists(), null);

        Assert.Equal(0, position);
        var saved = ReadFile(rig);
        // The overall streak and the daily wins do not depend on a difficulty, so they count and
        // are saved; the four statistics stay untouched.
        Assert.Equal((1, 1, 1), (saved.CurrentWinStreak, saved.BestWinStreak, saved.DR_wins));
        Assert.All(new[] { saved.GameData_Easy, saved.GameData_Medium, saved.GameData_Hard, saved.GameData_Extreme }, s => Assert.Equal(0, s.Games_Finished));
    }

    [Fact]
    public void Win_by_name_records_the_daily_challenge_and_returns_the_rank()
    {
        using var rig = Rig();
        using var host = Boot(rig);
        var player = Persistent_PlayerData.Instance!;
        // Only the day is given. The time and the date of winning are filled in when the win is
        // recorded.
        var challenge = new DailyChallengeData { Year = 2026, Month = 12, Day = 22 };

        // 90 is the first time and ranks first; 45 is faster and takes rank 1 in turn, so the
        // stored times are 45 and 90. Names match in any case, and an unknown name returns 0.
        Assert.Equal(1, player.GameFinished("HARD", 90f, new GameUsedAssists(), null));
        Assert.Equal(1, player.GameFinished("Hard", 45f, new GameUsedAssists { Hint = true }, challenge));
        Assert.Equal(0, player.GameFinished("impossible", 10f, new GameUsedAssists(), null));

        var saved = ReadFile(rig);
        // Both wins count as finished, but the one that used a hint is not a perfect game.
        Assert.Equal((2, 1), (saved.GameData_Hard.Games_Finished, saved.GameData_Hard.PerfectGames));
        Assert.Equal([45f, 90f], saved.GameData_Hard.TopGames_Time);
        Assert.Equal((2, 2), (saved.CurrentWinStreak, saved.DR_wins)); // the unknown name changed nothing
        var won = Assert.Single(saved.lstDailyChallengeData!);
        Assert.Equal((22, 45f, GameDataStatistic.TodayText()), (won.Day, won.Won_Time, won.Won_OnDay));
    }

    [Fact]
    public void Started_games_are_counted_per_difficulty_and_unknown_names_save_nothing()
    {
        using var rig = Rig();
        using var host = Boot(rig);
        var player = Persistent_PlayerData.Instance!;

        player.NewGameStarted(GameMode.Medium);
        player.NewGameStarted("extreme");
        player.NewGameStarted("EXTREME");
        // The snapshot is taken after the last valid start, so any save caused by the unknown
        // names would show as a difference.
        var before = File.ReadAllBytes(rig.PlayerFile);
        player.CounterRateus = 77; // would show in the file if anything saved now
        player.NewGameStarted("daily");
        player.GameStatisticBreakStreak("daily");

        Assert.Equal(before, File.ReadAllBytes(rig.PlayerFile));
        var saved = ReadFile(rig);
        // Both spellings of "extreme" went to the same statistic, hence 2, and "daily" was counted
        // nowhere.
        Assert.Equal((0, 1, 0, 2), (saved.GameData_Easy.Games_Started, saved.GameData_Medium.Games_Started, saved.GameData_Hard.Games_Started, saved.GameData_Extreme.Games_Started));
    }

    [Fact]
    public void Breaking_a_streak_then_quitting_leaves_the_old_streak_in_the_file()
    {
        using var rig = Rig();
        using var host = Boot(rig);
        var player = Persistent_PlayerData.Instance!;
        player.GameFinished(GameMode.Easy, 30f, new GameUsedAssists(), null);
        player.GameFinished(GameMode.Easy, 40f, new GameUsedAssists(), null);

        // Ends the current streak in memory only. The best streak of 2 is kept.
        player.GameStatisticBreakStreak("Easy");
        host.Quit();

        Assert.Equal((0, 0, 2), (player.CurrentWinStreak, player.GameData_Easy.CurrentWinStreak, player.GameData_Easy.BestWinStreak));
        var saved = ReadFile(rig);
        // The last save succeeded, so quitting writes nothing and the file still shows the streak
        // of 2.
        Assert.Equal((2, 2), (saved.CurrentWinStreak, saved.GameData_Easy.CurrentWinStreak));

        // The next change saves the whole record, and the broken streak goes to the file with it.
        player.NewGameStarted(GameMode.Easy);
        Assert.Equal((0, 0), (ReadFile(rig).CurrentWinStreak, ReadFile(rig).GameData_Easy.CurrentWinStreak));
    }

    [Fact]
    public void Breaking_a_streak_of_no_difficulty_ends_only_the_overall_one()
    {
        using var rig = Rig();
        using var host = Boot(rig);
        var player = Persistent_PlayerData.Instance!;
        player.GameFinished(GameMode.Medium, 30f, new GameUsedAssists(), null);

        player.GameStatisticBreakStreak(GameMode.None);

        // The overall streak drops to 0, while the Medium streak of 1 goes on, since no difficulty
        // was named.
        Assert.Equal((0, 1), (player.CurrentWinStreak, player.GameData_Medium.CurrentWinStreak));
    }

    [Fact]
    public void Seen_puzzles_are_the_statistics_own_set_and_start_over_when_the_cycle_is_full()
    {
        using var rig = Rig();
        File.WriteAllBytes(rig.PlayerFile, FixtureFiles.Bytes("played"));
        using var host = Boot(rig);
        var player = Persistent_PlayerData.Instance!;

        // Three of ten puzzles have been seen, so the set comes back as it is. It is the record's
        // own object and not a copy: a caller that changes it changes the player's data.
        var partial = player.GetSeenPuzzles(GameMode.Easy, 10);
        Assert.Same(player.GameData_Easy.Seen_Puzzles, partial);
        Assert.Equal([3, 7, 11], partial.Order());

        // With three puzzles in the cycle and three seen, the set is emptied in place. A reference
        // taken earlier, such as partial, is empty from then on as well.
        var full = player.GetSeenPuzzles("easy", 3);
        Assert.Same(partial, full);
        Assert.Empty(full);

        // Adding a puzzle also saves, so it is in the file straight away.
        player.AddAndSaveSeenPuzzle("Medium", 42);
        Assert.Contains(42, ReadFile(rig).GameData_Medium.Seen_Puzzles);
        // Without a difficulty there is no statistic to ask, and the caller gets an empty set, not
        // null.
        Assert.Empty(player.GetSeenPuzzles(GameMode.None, 0));
    }

    /// <summary>
    /// Case is ignored but spaces are not trimmed, so " easy" is unknown. "none", an empty name and
    /// null also give false with GameMode.None: the method reports failure and does not throw.
    /// </summary>
    [Theory]
    [InlineData("easy", GameMode.Easy)]
    [InlineData("Medium", GameMode.Medium)]
    [InlineData("HARD", GameMode.Hard)]
    [InlineData("eXtReMe", GameMode.Extreme)]
    [InlineData("", GameMode.None)]
    [InlineData("none", GameMode.None)]
    [InlineData(" easy", GameMode.None)]
    [InlineData(null, GameMode.None)]
    public void Difficulty_names_are_compared_in_lower_case(string? name, GameMode expected)
    {
        Assert.Equal(expected != GameMode.None, Persistent_PlayerData.TryGetGameMode(name, out var mode));
        Assert.Equal(expected, mode);
    }

    [Fact]
    public void Ads_wait_for_the_upgrade()
    {
        // No boot scene and no start here: Init is called by hand, which shows the service before
        // its record has been loaded and upgraded.
        using var host = new HeadlessHost([]);
        var player = new ScreenObject("unborn").AddComponent<Persistent_PlayerData>();
        player.Init();

        Assert.False(player.CanShowAds());
        // Any record version set, even the old 1, is enough to let ads through; the first start
        // test shows the same for 2.
        player.version_data = 1;
        Assert.True(player.CanShowAds());
    }

    /// <summary>
    /// Builds the object that Instantiate turns into the service. The name "template" does not
    /// last: the name passed to Instantiate is the one the service ends up with.
    /// </summary>
    private static ScreenObject ServiceTemplate()
    {
        var o = new ScreenObject("template");
        o.AddComponent<Persistent_PlayerData>();
        return o;
    }

    /// <summary>The services' boot scene on a data folder of its own, not yet started, so a test can lay files down first.</summary>
    private static SceneRig Rig() => new(CreateServices, beforeStart: _ => GameClock.SetNow(Now), start: false);

    /// <summary>
    /// Starts the rig's host, which creates the service and loads the player file. Instance can be
    /// used from here on.
    /// </summary>
    private static HeadlessHost Boot(SceneRig rig) => rig.Host.Start();

    private static void CreateServices(Scene scene)
    {
        // The service outlives scene changes, so building the scene again must not make another
        // while one exists.
        if (Persistent_PlayerData.Instance is null)
        {
            scene.Runtime.Instantiate(ServiceTemplate, "_PlayerData");
        }
    }

    /// <summary>
    /// Reads the disk on each call and never the service's memory. A file that cannot be decoded
    /// throws with the reader's reason, so a bad save is not mistaken for a wrong value.
    /// </summary>
    private static PlayerData ReadFile(SceneRig rig) =>
        PlayerDataFileReader.Read(File.ReadAllBytes(rig.PlayerFile), out var problem) ?? throw new InvalidOperationException(problem);

    /// <summary>
    /// Gives the bytes of a full record after the caller's change, for cases that no fixture
    /// covers.
    /// </summary>
    private static byte[] Stored(Action<PlayerData> change)
    {
        var data = PlayerDataFileTests.RichRecord();
        change(data);
        return PlayerDataFileWriter.Write(data);
    }

    /// <summary>
    /// Overwrites the first place where the name occurs, in a copy, so the caller's bytes stay
    /// whole. Both names must be equally long: a longer one would run over the data behind it, and
    /// a shorter one would leave old letters standing.
    /// </summary>
    private static byte[] Flipped(byte[] bytes, string from, string to)
    {
        var at = bytes.AsSpan().IndexOf(System.Text.Encoding.ASCII.GetBytes(from));
        // Fails at once, naming the text, if the fixture does not contain it; otherwise the test
        // would go on with an undamaged file.
        Assert.True(at >= 0, from);
        var copy = (byte[])bytes.Clone();
        System.Text.Encoding.ASCII.GetBytes(to).CopyTo(copy, at);
        return copy;
    }
}
