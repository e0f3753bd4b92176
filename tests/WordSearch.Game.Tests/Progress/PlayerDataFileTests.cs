/*
 * Checks the binary (NRBF) form of the player record in both directions. Fixture files go through
 * PlayerDataFileReader, records built in memory go through PlayerDataFileWriter, and the written
 * bytes are read back or decoded with NrbfDecoder to inspect their layout. Sparse, foreign and
 * damaged input must end either in a usable record or in null with a problem text, not in an
 * exception. RichRecord supplies the filled record for the writing tests, and the private byte
 * helpers patch the "played" fixture. A HeadlessHost is opened first in each test, and several of
 * them judge the reader by what reached its log sink.
 */
using System.Formats.Nrbf;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Game.Progress;
using WordSearch.Game.Progress.Nrbf;

namespace WordSearch.Game.Tests.Progress;

public class PlayerDataFileTests
{
    [Theory]
    [InlineData("fresh")]
    [InlineData("played")]
    [InlineData("v1_hints5")]
    [InlineData("no_daily_list")]
    [InlineData("short_assists")]
    public void File_of_a_standard_serializer_reads_with_every_value_it_holds(string fixture)
    {
        using var host = new HeadlessHost([]);

        var data = PlayerDataFileReader.Read(FixtureFiles.Bytes(fixture), out var problem);

        Assert.Null(problem);
        Assert.NotNull(data);
        // The expected values come from FixtureFiles and not from PlayerDataFileWriter, so a
        // mistake shared by reader and writer cannot cancel itself out here.
        PlayerRecordJson.AssertSame(FixtureFiles.Values(fixture), PlayerRecordJson.From(data));
        // The reader warns whenever it has to fall back to a new player's value, so an entry other
        // than Info would mean that something in the fixture was not understood. That holds for
        // the fixtures with short or absent lists too.
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void Valid_file_of_another_class_is_not_a_player_record()
    {
        using var host = new HeadlessHost([]);

        // These bytes decode as valid NRBF, so the refusal has to come from looking at the root
        // class. It is reported as null plus a text, the same way as damaged bytes.
        var data = PlayerDataFileReader.Read(FixtureFiles.Bytes("not_player"), out var problem);

        Assert.Null(data);
        Assert.Equal("it is not a player record", problem);
    }

    [Fact]
    public void Rich_record_survives_a_round_trip_with_every_member()
    {
        using var host = new HeadlessHost([]);
        // The clock stands one day after the DR_lastDate of RichRecord. A reader that lost the
        // date would fall back to 22 December instead of 21 December, and the comparison would
        // show it.
        GameClock.SetNow(new DateTime(2026, 12, 22, 9, 0, 0));
        var original = RichRecord();

        var bytes = PlayerDataFileWriter.Write(original);
        var read = PlayerDataFileReader.Read(bytes, out var problem);

        Assert.Null(problem);
        Assert.NotNull(read);
        PlayerRecordJson.AssertSame(PlayerRecordJson.From(original), PlayerRecordJson.From(read));
        // DateTime equality compares ticks and ignores Kind, so the Kind needs a check of its own.
        Assert.Equal(DateTimeKind.Local, read.DR_lastDate.Kind);
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void Written_file_has_the_layout_of_the_standard_serializer()
    {
        using var host = new HeadlessHost([]);
        var bytes = PlayerDataFileWriter.Write(RichRecord());

        using var stream = new MemoryStream(bytes);
        var root = NrbfDecoder.DecodeClassRecord(stream);

        Assert.Equal(0x0B, bytes[^1]); // MessageEnd
        Assert.Equal("PlayerData", root.TypeName.FullName);
        Assert.Equal(PlayerRecordNames.LibraryName, root.TypeName.AssemblyName!.FullName);
        Assert.Equal(new DateTime(2026, 12, 21), root.GetDateTime("DR_lastDate"));

        var easy = root.GetClassRecord("GameData_Easy")!;
        Assert.Equal("GameDataStatistic", easy.TypeName.FullName);
        Assert.Equal("easy", easy.GetString("Type"));

        var times = easy.GetClassRecord("TopGames_Time")!;
        Assert.Equal("System.Collections.Generic.List`1[[System.Single, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]", times.TypeName.FullName);
        Assert.Equal(["_items", "_size", "_version"], times.MemberNames);
        // The array holds just the four entries, with no spare capacity, so its length and _size
        // agree. The list in the "played" fixture differs: 11 entries in an array of 16.
        Assert.Equal([30f, 45f, 45f, 60f], ((SZArrayRecord<float>)times.GetArrayRecord("_items")!).GetArray());
        Assert.Equal(4, times.GetInt32("_size"));

        var assists = easy.GetClassRecord("lst_GamesUsedAssists")!;
        var entries = ((SZArrayRecord<SerializationRecord>)assists.GetArrayRecord("_items")!).GetArray();
        // Index 1 is the second Easy game of RichRecord, the one with only Hint set.
        Assert.Equal("GameUsedAssists", entries[1]!.TypeName.FullName);
        Assert.True(((ClassRecord)entries[1]!).GetBoolean("Hint"));

        var seen = easy.GetClassRecord("Seen_Puzzles")!;
        Assert.Equal("System.Collections.Generic.HashSet`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]", seen.TypeName.FullName);
        // On .NET Framework HashSet lives in System.Core while its Int32 element type lives in
        // mscorlib, so the two assembly names in this record differ on purpose.
        Assert.StartsWith("System.Core,", seen.TypeName.AssemblyName!.FullName, StringComparison.Ordinal);
        Assert.Equal(["Version", "Comparer", "Capacity", "Elements"], seen.MemberNames);
        // A HashSet promises no enumeration order, hence the sort before comparing.
        Assert.Equal([3, 7, 11], ((SZArrayRecord<int>)seen.GetArrayRecord("Elements")!).GetArray().Order());

        // An empty set has no Elements; every set shares one comparer record.
        var hardSeen = root.GetClassRecord("GameData_Hard")!.GetClassRecord("Seen_Puzzles")!;
        Assert.Equal(["Version", "Comparer", "Capacity"], hardSeen.MemberNames);
        Assert.Equal(seen.GetClassRecord("Comparer")!.Id, hardSeen.GetClassRecord("Comparer")!.Id);
        Assert.Empty(seen.GetClassRecord("Comparer")!.MemberNames);

        var daily = root.GetClassRecord("lstDailyChallengeData")!;
        // The element type is a class of the game, so its assembly is named inside the generic
        // argument. Only the start is compared, which leaves the version part open.
        Assert.StartsWith("System.Collections.Generic.List`1[[DailyChallengeData, WordSearch.Game,", daily.TypeName.FullName, StringComparison.Ordinal);
    }

    [Fact]
    public void Games_with_the_same_assists_share_a_record_in_the_file_but_not_in_memory()
    {
        using var host = new HeadlessHost([]);
        var data = RichRecord();
        // Medium already has one game without assists, and this adds a second. Time and date are
        // added along with it because the three lists run in parallel, one entry per game.
        data.GameData_Medium.lst_GamesUsedAssists!.Add(new GameUsedAssists());
        data.GameData_Medium.TopGames_Time.Add(200f);
        data.GameData_Medium.TopGames_Date.Add("12/22/2026");

        var bytes = PlayerDataFileWriter.Write(data);
        var read = PlayerDataFileReader.Read(bytes, out _)!;

        using var stream = new MemoryStream(bytes);
        // The map is keyed by record id, so a record referenced from several games is counted
        // once. The flag sets are: none (three games), Hint, QuickNotes with CheckPuzzle, and
        // LivesRefreshed.
        NrbfDecoder.Decode(stream, out var records);
        // Four distinct flag sets among the six games.
        Assert.Equal(4, records.Values.Count(r => r.TypeName.FullName == "GameUsedAssists"));
        var all = read.GameData_Easy.lst_GamesUsedAssists!.Concat(read.GameData_Medium.lst_GamesUsedAssists!).ToList();
        Assert.Equal(6, all.Count);
        // Compared by reference, the six games must be six objects. If the reader handed out the
        // shared record as one object, changing the assists of one game would change them for the
        // others.
        Assert.Equal(all.Count, all.Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.False(all[0].CheckIfAnyAssistIsUsed());
        Assert.True(all[1].Hint);
    }

    [Fact]
    public void Written_file_is_no_larger_than_the_standard_serializers()
    {
        using var host = new HeadlessHost([]);
        var played = PlayerDataFileReader.Read(FixtureFiles.Bytes("played"), out _)!;

        // The record written is the one just read from the fixture, so both lengths describe the
        // same player. An equal length passes.
        var ours = PlayerDataFileWriter.Write(played);

        Assert.True(ours.Length <= FixtureFiles.Bytes("played").Length, $"{ours.Length} bytes");
    }

    [Fact]
    public void Record_that_lacks_members_keeps_the_new_players_values_and_says_so()
    {
        using var host = new HeadlessHost([]);
        // The missing DR_lastDate is filled from this clock, with the time of day dropped: 9:00 on
        // the 22nd becomes midnight of the 22nd.
        GameClock.SetNow(new DateTime(2026, 12, 22, 9, 0, 0));

        var data = PlayerDataFileReader.Read(SparseRecord(), out var problem);

        Assert.Null(problem);
        Assert.NotNull(data);
        Assert.Equal(2, data.version_data);
        Assert.Equal(0, data.HintsAvailable); // a text where a number belongs
        Assert.Equal(new DateTime(2026, 12, 22), data.DR_lastDate);
        Assert.Empty(data.lstDailyChallengeData!);
        Assert.Equal(["easy", "medium", "hard", "extreme"], new[] { data.GameData_Easy, data.GameData_Medium, data.GameData_Hard, data.GameData_Extreme }.Select(s => s.Type));
        var easy = data.GameData_Easy;
        Assert.Equal((7, 3), (easy.Games_Started, easy.Games_Finished));
        // The file's array is 20, 30, 40, 0 with a _size of 3. The reader must go by _size, or the
        // unused fourth slot would turn into a win of zero seconds.
        Assert.Equal([20f, 30f, 40f], easy.TopGames_Time);
        Assert.Equal(["", "", ""], easy.TopGames_Date); // every time keeps a date beside it
        Assert.Null(easy.lst_GamesUsedAssists); // left for the repair on load
        Assert.Empty(easy.Seen_Puzzles);

        // Each fallback is named by its owner and member. For a statistic the owner is the field
        // that holds it (GameData_Easy), not its class, so the log tells the four difficulties
        // apart.
        Assert.True(host.LogSink.Contains(LogLevel.Warning, "PlayerData_SaveSystem: PlayerData.DR_lastDate is missing; it keeps the new player's value"));
        Assert.True(host.LogSink.Contains(LogLevel.Warning, "PlayerData_SaveSystem: PlayerData.HintsAvailable is a String, not Int32; it keeps the new player's value"));
        Assert.True(host.LogSink.Contains(LogLevel.Warning, "PlayerData_SaveSystem: GameData_Easy.TopGames_Date is missing; it keeps the new player's value"));
        Assert.True(host.LogSink.Contains(LogLevel.Warning, "PlayerData_SaveSystem: GameData_Easy holds 3 times but 0 dates; the dates are matched to the times"));
    }

    /// <summary>
    /// A player record from some other writer: only version_data, HintsAvailable (as a text) and an Easy
    /// statistic with counters and three times but no dates, assists or set.
    /// </summary>
    private static byte[] SparseRecord()
    {
        using var w = new NrbfWriter();
        // The header names record 1 as the root, so the id must match that of the first class
        // below.
        w.Header(1);
        w.Library(2, "SomeoneElse, Version=3.0.0.0, Culture=neutral, PublicKeyToken=null");
        // Namespace and library differ from what PlayerDataFileWriter puts in a file, and the
        // reader must accept the record all the same.
        w.ClassStart(false, 1, "Game.Saves.PlayerData", ["version_data", "HintsAvailable", "GameData_Easy"]);
        w.MemberTypes([NrbfBinaryType.Primitive, NrbfBinaryType.String, NrbfBinaryType.Class]);
        // After the list of member types comes the extra information for those that need it, in
        // member order: the primitive type of version_data, nothing for the string, then class
        // name and library id for GameData_Easy.
        w.Byte(NrbfPrimitiveType.Int32);
        w.Text("GameDataStatistic");
        // Three equal numbers with different roles: the library id of GameDataStatistic, the
        // library id of the root class itself, and then the first member value, version_data = 2.
        w.Int32(2);
        w.Int32(2);
        w.Int32(2);
        w.ObjectString(3, "five");
        // A forward reference: record 4 follows only after the root is complete. Ids 5 and 6 below
        // are used the same way.
        w.Reference(4);

        w.ClassStart(false, 4, "GameDataStatistic", ["Games_Started", "Games_Finished", "TopGames_Time"]);
        w.MemberTypes([NrbfBinaryType.Primitive, NrbfBinaryType.Primitive, NrbfBinaryType.SystemClass]);
        w.Byte(NrbfPrimitiveType.Int32);
        w.Byte(NrbfPrimitiveType.Int32);
        w.Text("System.Collections.Generic.List`1[[System.Single, mscorlib]]");
        // Library id again, closing the class description. The values follow in member order: 7
        // started, 3 finished, and a reference to the list of times.
        w.Int32(2);
        w.Int32(7);
        w.Int32(3);
        w.Reference(5);

        // A system class carries no library id, so the member values (a reference to array 6, then
        // size 3) follow directly after the type information.
        w.ClassStart(true, 5, "System.Collections.Generic.List`1[[System.Single, mscorlib]]", ["_items", "_size"]);
        w.MemberTypes([NrbfBinaryType.PrimitiveArray, NrbfBinaryType.Primitive]);
        w.Byte(NrbfPrimitiveType.Single);
        w.Byte(NrbfPrimitiveType.Int32);
        w.Reference(6);
        w.Int32(3);

        // The length of 4 is one more than the list's _size, as in a list with spare capacity.
        w.PrimitiveArrayStart(6, 4, NrbfPrimitiveType.Single);
        foreach (var t in new[] { 20f, 30f, 40f, 0f })
        {
            w.Single(t);
        }

        w.End();
        return w.ToArray();
    }

    public static TheoryData<string, byte[]> BadFiles()
    {
        var played = FixtureFiles.Bytes("played");
        // The 17 bytes of "header only" are a complete NRBF header: a type byte and four Int32.
        // The garbled case overwrites indexes 21 to 59. A list size of 17 is the smallest that
        // overruns the array of 16, and two billion singles would need 8 GB if the claimed count
        // were believed.
        return new()
        {
            { "empty", [] },
            { "one byte", [0] },
            { "header only", played[..17] },
            { "cut in the root record", played[..200] },
            { "cut in half", played[..(played.Length / 2)] },
            { "missing its end", played[..^1] },
            { "text", "{\"version_data\": 2}"u8.ToArray() },
            { "garbled header", [.. played.Select((b, i) => i is > 20 and < 60 ? (byte)0xFF : b)] },
            { "list claiming two billion entries", ClaimingEntries(played, 2_000_000_000) },
            { "array claiming two billion entries", ArrayClaiming(played, 2_000_000_000) },
            { "list longer than its array", ClaimingEntries(played, 17) },
            { "list with negative size", ClaimingEntries(played, -1) },
        };
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Bad_file_is_no_record_and_says_why(string what, byte[] bytes)
    {
        using var host = new HeadlessHost([]);

        var data = PlayerDataFileReader.Read(bytes, out var problem);

        Assert.True(data is null, what);
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Theory]
    [InlineData("played", 11)]
    [InlineData("short_assists", 12)]
    [InlineData("no_daily_list", 13)]
    [InlineData("ours", 14)]
    public void Flipped_and_cut_bytes_never_throw_and_never_give_a_broken_record(string source, int seed)
    {
        using var host = new HeadlessHost([]);
        var original = source == "ours" ? PlayerDataFileWriter.Write(RichRecord()) : FixtureFiles.Bytes(source);
        // A fixed seed per source makes a failing round repeatable. Changing the seed, or the
        // order of the draws below, changes all the damage that follows.
        var random = new Random(seed);
        var records = 0;

        for (var round = 0; round < 1500; round++)
        {
            // Each round damages a fresh copy, so changes do not pile up from round to round.
            var bytes = (byte[])original.Clone();
            // One to three bytes change, since the upper bound is exclusive. A draw may hit the
            // same place twice or write the value already there, which leaves some rounds nearly
            // or wholly intact.
            var flips = random.Next(1, 4);
            for (var f = 0; f < flips; f++)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            }

            // A third of the rounds (500 of 1500) also lose their tail. The cut length runs from 0
            // to one less than the full length, so at least the last byte goes.
            if (round % 3 == 0)
            {
                bytes = bytes[..random.Next(bytes.Length)];
            }

            var data = PlayerDataFileReader.Read(bytes, out var problem);

            // Exactly one of the two is null: a record comes without a problem, and a problem
            // comes without a record.
            Assert.True((data is null) != (problem is null), problem);
            if (data is not null)
            {
                records++;
                // These hold for any record the reader returns: as many dates as times, and a set
                // that exists. The assists list is not checked because the reader may leave it
                // null.
                foreach (var s in new[] { data.GameData_Easy, data.GameData_Medium, data.GameData_Hard, data.GameData_Extreme })
                {
                    Assert.Equal(s.TopGames_Time.Count, s.TopGames_Date.Count);
                    Assert.NotNull(s.Seen_Puzzles);
                }
            }
        }

        // Some changes land in values and still read; the run must have seen both outcomes.
        Assert.InRange(records, 1, 1499);
    }

    /// <summary>A record with something other than the default in every member.</summary>
    internal static PlayerData RichRecord()
    {
        var easy = new GameDataStatistic("easy") { Games_Started = 9, Games_Finished = 4, PerfectGames = 3, CurrentWinStreak = 2, BestWinStreak = 5 };
        easy.TopGames_Time.AddRange([30f, 45f, 45f, 60f]);
        easy.TopGames_Date.AddRange(["12/1/2026", "12/2/2026", "12/2/2026", "12/20/2026"]);
        easy.lst_GamesUsedAssists!.AddRange(
        [
            new GameUsedAssists(),
            new GameUsedAssists { Hint = true },
            new GameUsedAssists { QuickNotes = true, CheckPuzzle = true },
            new GameUsedAssists { LivesRefreshed = true },
        ]);
        easy.Seen_Puzzles.UnionWith([3, 7, 11]);

        // 123.456 has no exact binary form, so it must come back bit for bit, and the date is in
        // another notation than the Easy ones because dates are stored as plain text.
        var medium = new GameDataStatistic("medium") { Games_Started = 1, Games_Finished = 1, PerfectGames = 1, CurrentWinStreak = 1, BestWinStreak = 1 };
        medium.TopGames_Time.Add(123.456f);
        medium.TopGames_Date.Add("22.12.2026");
        medium.lst_GamesUsedAssists!.Add(new GameUsedAssists());

        // Covers the edges: the largest puzzle number, no times at all, and a null assists list
        // where the other statistics have a list.
        var extreme = new GameDataStatistic("extreme") { Games_Started = 3 };
        extreme.Seen_Puzzles.Add(int.MaxValue);
        extreme.lst_GamesUsedAssists = null;

        // Among the daily challenges, one text has characters that take several bytes in UTF-8, so
        // a length counted in characters would misplace everything after it.
        var data = new PlayerData
        {
            version_data = 2,
            CounterGamesStarted = 41,
            CounterRateus = 37,
            GameData_Easy = easy,
            GameData_Medium = medium,
            GameData_Hard = new GameDataStatistic("hard") { Games_Started = 2 },
            GameData_Extreme = extreme,
            CurrentWinStreak = 4,
            BestWinStreak = 9,
            lstDailyChallengeData =
            [
                new DailyChallengeData { Year = 2026, Month = 12, Day = 5, Won_OnDay = "12/5/2026", Won_Time = 312.5f },
                new DailyChallengeData { Year = 2021, Month = 11, Day = 29, Won_OnDay = "Ünïcødé ✓", Won_Time = 0.1f },
            ],
            ActiveTheme = 1,
            HintsAvailable = 5,
            QuickNotesAvailable = 98,
            DcTicketsAvailable = 99,
            DR_lastDate = new DateTime(2026, 12, 21, 0, 0, 0, DateTimeKind.Local),
            DR_wins = 3,
            DR_winCollect1 = true,
            DR_winCollect2 = false,
            DR_winCollect3 = true,
        };
        return data;
    }

    // The _size of the Easy time list (11 entries in a backing array of 16) set to the given count.
    private static byte[] ClaimingEntries(byte[] played, int size)
    {
        var bytes = (byte[])played.Clone();
        // _size and _version stand next to each other and are both 11 here, which gives the
        // eight-byte pattern. Only the first four bytes are overwritten. The start offset belongs
        // to this fixture, so a new "played" file needs it checked again.
        var at = IndexOf(bytes, [0x0B, 0, 0, 0, 0x0B, 0, 0, 0], start: 0x980);
        BitConverter.TryWriteBytes(bytes.AsSpan(at, 4), size);
        return bytes;
    }

    // The length of the Easy time array (ArraySinglePrimitive of 16 singles) set to the given count.
    private static byte[] ArrayClaiming(byte[] played, int length)
    {
        var bytes = (byte[])played.Clone();
        // The pattern is the length 16 followed by the type byte for Single. Only the length
        // changes, so the file still holds the data of 16 entries whatever it claims.
        var at = IndexOf(bytes, [0x10, 0, 0, 0, 0x0B], start: 0xFB0);
        BitConverter.TryWriteBytes(bytes.AsSpan(at, 4), length);
        return bytes;
    }

    private static int IndexOf(byte[] bytes, byte[] pattern, int start)
    {
        // The span search counts from start and gives -1 for no match. The assertion comes before
        // the sum, or a miss would quietly patch the byte just before start.
        var at = bytes.AsSpan(start).IndexOf(pattern);
        Assert.True(at >= 0, "pattern not found in the fixture");
        return start + at;
    }
}
