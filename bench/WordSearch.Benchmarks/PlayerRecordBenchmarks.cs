using System.Globalization;
using BenchmarkDotNet.Attributes;
using WordSearch.Engine.Files;
using WordSearch.Game.Progress;
using WordSearch.Game.Progress.Nrbf;

namespace WordSearch.Benchmarks;

/// <summary>
/// Saving and loading "player.idt" for a well-played record: up to 100,000 won games in each difficulty (a load should grow no faster than the file).
/// The file is saved on every game start and every win and loaded at each start of the application, so
/// both have to stay well under a frame budget. Fifteen measured iterations make the median trustworthy on
/// a busy machine.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15)]
[MedianColumn]
public class PlayerRecordBenchmarks
{
    /// <summary>Won games in each difficulty.</summary>
    [Params(1_000, 10_000, 100_000)]
    public int GamesPerDifficulty { get; set; }

    private PlayerData record = null!;
    private byte[] bytes = [];
    private string folder = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("wordsearch-bench-").FullName;
        AppPaths.DataFolder = folder;
        record = WellPlayedRecord(GamesPerDifficulty);
        bytes = PlayerDataFileWriter.Write(record);
        PlayerData_SaveSystem.SavePlayer(record);
        Console.WriteLine($"// player.idt: {bytes.Length:N0} bytes for {4 * GamesPerDifficulty:N0} won games");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Description = "save player.idt (encode + atomic write)")]
    public void Save() => PlayerData_SaveSystem.SavePlayer(record);

    [Benchmark(Description = "load player.idt (read + decode)")]
    public PlayerData? Load() => PlayerData_SaveSystem.LoadPlayer();

    [Benchmark(Description = "encode only")]
    public byte[] Encode() => PlayerDataFileWriter.Write(record);

    [Benchmark(Description = "decode only")]
    public PlayerData? Decode() => PlayerDataFileReader.Read(bytes, out _);

    [Benchmark(Description = "the game's record reader alone")]
    public object OurRecordsOnly() => NrbfReader.Decode(bytes, bytes.Length);

    [Benchmark(Description = "NrbfDecoder.Decode alone (the reference)")]
    public object RecordsOnly()
    {
        // Decoding moves the stream's position, so each call wraps the shared bytes in a new
        // stream.
        using var stream = new MemoryStream(bytes, writable: false);
        return System.Formats.Nrbf.NrbfDecoder.Decode(stream);
    }

    /// <summary>A record of <paramref name="gamesPerDifficulty"/> won games in each difficulty, the same for every run.</summary>
    internal static PlayerData WellPlayedRecord(int gamesPerDifficulty)
    {
        var random = new Random(2026);
        var data = new PlayerData
        {
            version_data = 2,
            CounterGamesStarted = 5_000,
            CounterRateus = 4_000,
            CurrentWinStreak = 12,
            BestWinStreak = 140,
            HintsAvailable = 7,
            QuickNotesAvailable = 3,
            DcTicketsAvailable = 99,
        };
        foreach (var s in new[] { data.GameData_Easy, data.GameData_Medium, data.GameData_Hard, data.GameData_Extreme })
        {
            s.Games_Started = gamesPerDifficulty + 500;
            s.Games_Finished = gamesPerDifficulty;
            var times = Enumerable.Range(0, gamesPerDifficulty).Select(_ => 30f + (random.NextSingle() * 900f)).Order().ToArray();
            var first = new DateTime(2020, 1, 1);
            foreach (var time in times)
            {
                s.TopGames_Time.Add(time);
                s.TopGames_Date.Add(first.AddDays(random.Next(2_500)).ToString("d", CultureInfo.GetCultureInfo("en-US")));
                s.lst_GamesUsedAssists!.Add(new GameUsedAssists { Hint = random.Next(10) == 0 });
            }

            s.Seen_Puzzles.UnionWith(Enumerable.Range(0, 200));
            s.PerfectGames = gamesPerDifficulty * 9 / 10;
        }

        return data;
    }
}
