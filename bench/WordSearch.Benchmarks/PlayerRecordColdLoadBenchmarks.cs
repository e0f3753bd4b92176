using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using WordSearch.Engine.Files;
using WordSearch.Game.Progress;

namespace WordSearch.Benchmarks;

/// <summary>
/// Loading "player.idt" as the game does it, once at start-up: into memory the process has not used yet.
/// Before every load the collector gives all the memory it can back to the system, so each load, small
/// or large, pays for its fresh pages as the first load of a run does. In the warm loop of
/// <see cref="PlayerRecordBenchmarks"/> a small record keeps reusing the same few megabytes, already mapped
/// and in the cache, while a large one never fits; set beside it, this shows what part of a large load's
/// extra cost is the memory itself.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 5, iterationCount: 30)]
[MedianColumn]
public class PlayerRecordColdLoadBenchmarks
{
    /// <summary>Won games in each difficulty.</summary>
    [Params(10_000, 100_000)]
    public int GamesPerDifficulty { get; set; }

    private string folder = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("wordsearch-bench-").FullName;
        AppPaths.DataFolder = folder;
        PlayerData_SaveSystem.SavePlayer(PlayerRecordBenchmarks.WellPlayedRecord(GamesPerDifficulty));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    /// <summary>Gives the pages of the load before back to the system: the next load starts on fresh memory.</summary>
    [IterationSetup]
    public void GiveMemoryBack() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    [Benchmark(Description = "load player.idt on fresh memory")]
    public PlayerData? Load() => PlayerData_SaveSystem.LoadPlayer();
}
