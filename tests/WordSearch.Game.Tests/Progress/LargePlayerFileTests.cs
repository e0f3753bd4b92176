/*
 * Saves, loads and damages big player files through PlayerData_SaveSystem and checks both the
 * result and the state left behind. LongTimePlayer makes the records, and a SceneRig in each file
 * test supplies the player file's path and, where needed, the log. Accepted files must match the
 * saved record in full; refused ones must give null, keep their content under the ".unreadable"
 * name and log an error. Garbage collection mode belongs to the whole process, so tests that may
 * pause it check that it was restored.
 */
using System.Runtime;
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Progress;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.Progress;

/// <summary>
/// Files of long-time players: large enough to be read into a pooled buffer and decoded with collections
/// held off.
/// </summary>
public class LargePlayerFileTests
{
    [Fact]
    public void Large_record_loads_whole_and_collections_run_again_afterwards()
    {
        using var rig = new SceneRig();
        var host = rig.Host;
        var original = LongTimePlayer(3_000);
        PlayerData_SaveSystem.SavePlayer(original);
        // A guard on the test itself: below this size the record would not reach the threshold for
        // pausing collections, and the last check would prove nothing.
        Assert.True(new FileInfo(rig.PlayerFile).Length >= CollectionPause.MinFileBytes);

        var loaded = PlayerData_SaveSystem.LoadPlayer();

        Assert.NotNull(loaded);
        PlayerRecordJson.AssertSame(PlayerRecordJson.From(original), PlayerRecordJson.From(loaded));
        // This mode would still be set if a pause had been started and never ended.
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    /// <summary>
    /// 10,000 won games a difficulty is a player of many years; the caps on the file and on what its
    /// reading may hold leave room for ten times as many.
    /// </summary>
    [Fact]
    public void Record_of_ten_times_a_player_of_many_years_still_reads_whole()
    {
        using var rig = new SceneRig();
        var original = LongTimePlayer(100_000);
        PlayerData_SaveSystem.SavePlayer(original);
        var length = new FileInfo(rig.PlayerFile).Length;

        var loaded = PlayerData_SaveSystem.LoadPlayer();

        Assert.NotNull(loaded);
        PlayerRecordJson.AssertSame(PlayerRecordJson.From(original), PlayerRecordJson.From(loaded));
        // Checked last, so a file over the cap shows up first as a failed load; the message then
        // gives the size when only this bound is broken.
        Assert.True(length < PlayerData_SaveSystem.MaxFileBytes, $"{length} bytes");
    }

    [Fact]
    public void Player_file_beyond_the_cap_is_moved_aside_unread()
    {
        using var rig = new SceneRig();
        var host = rig.Host;
        using (var file = File.Create(rig.PlayerFile))
        {
            // SetLength makes the file one byte too long without writing any content. The
            // enclosing block closes the handle before LoadPlayer needs the file.
            file.SetLength(PlayerData_SaveSystem.MaxFileBytes + 1);
        }

        Assert.Null(PlayerData_SaveSystem.LoadPlayer());

        Assert.Equal(PlayerData_SaveSystem.MaxFileBytes + 1, new FileInfo(rig.PlayerFile + ".unreadable").Length);
        Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Error
            && e.Message.EndsWith($"it is {PlayerData_SaveSystem.MaxFileBytes + 1} bytes long, more than the {PlayerData_SaveSystem.MaxFileBytes} a file of ours can be", StringComparison.Ordinal));
    }

    [Fact]
    public void File_cut_short_after_a_larger_one_is_not_completed_from_the_reused_buffer()
    {
        using var rig = new SceneRig();
        var host = rig.Host;
        PlayerData_SaveSystem.SavePlayer(LongTimePlayer(3_000));
        // This load matters for the next one: it can leave the whole file's bytes in the pooled
        // buffer. The cut file is one byte shorter, so a reader that went past its real length
        // could find exactly the missing byte there and accept it.
        Assert.NotNull(PlayerData_SaveSystem.LoadPlayer());
        var whole = File.ReadAllBytes(rig.PlayerFile);
        var cut = whole[..(whole.Length - 1)]; // only the closing record is missing
        File.WriteAllBytes(rig.PlayerFile, cut);

        var loaded = PlayerData_SaveSystem.LoadPlayer();

        Assert.Null(loaded);
        Assert.Equal(cut, File.ReadAllBytes(rig.PlayerFile + ".unreadable"));
        Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("is not a readable player file", StringComparison.Ordinal));
    }

    [Fact]
    public void Pause_that_ran_out_nested_or_not_ends_without_a_fault()
    {
        // Holding on to the arrays keeps all 64 MiB reachable, so the memory can't be reclaimed
        // during the loop.
        var kept = new List<byte[]>();
        using (CollectionPause.ForFile(CollectionPause.MinFileBytes))
        {
            // The inner pause is asked for while the outer one is open and is disposed first, so
            // both disposals come after the allocations have used up the allowance.
            using (CollectionPause.ForFile(CollectionPause.MinFileBytes))
            {
                // More than was set aside: the runtime ends the pause by itself.
                for (var i = 0; i < 64; i++)
                {
                    kept.Add(new byte[1024 * 1024]);
                }
            }
        }

        Assert.Equal(64, kept.Count);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    /// <summary>
    /// Starts from RichRecord, so the other fields stay filled, and replaces the per-game lists of
    /// all four difficulties with generated ones.
    /// </summary>
    private static PlayerData LongTimePlayer(int gamesPerDifficulty)
    {
        var data = PlayerDataFileTests.RichRecord();
        foreach (var s in new[] { data.GameData_Easy, data.GameData_Medium, data.GameData_Hard, data.GameData_Extreme })
        {
            s.TopGames_Time.Clear();
            s.TopGames_Date.Clear();
            s.lst_GamesUsedAssists = [];
            for (var i = 0; i < gamesPerDifficulty; i++)
            {
                // The three lists run in parallel, one entry per game at the same index. Steps of
                // a quarter second are exact in a float: game 2,999 gets 779.75.
                s.TopGames_Time.Add(30f + (i * 0.25f));
                // Days stop at 28, so each month and day pair is a real date, February included.
                s.TopGames_Date.Add($"{1 + (i % 12)}/{1 + (i % 28)}/{2020 + (i % 7)}");
                // The different periods give every combination: game 10 has only the hint, game 7
                // only the refreshed lives, games 0 and 70 both, game 1 neither.
                s.lst_GamesUsedAssists.Add(new GameUsedAssists { Hint = i % 10 == 0, LivesRefreshed = i % 7 == 0 });
            }

            // The finished count equals the length of the lists, and ten more games were started
            // than finished.
            s.Games_Finished = gamesPerDifficulty;
            s.Games_Started = gamesPerDifficulty + 10;
        }

        return data;
    }
}
