using BenchmarkDotNet.Attributes;
using WordSearch.Engine.Core;
using WordSearch.Engine.Hosting;
using WordSearch.Game.Common;
using WordSearch.Game.Screens;
using WordSearch.Game.Shell;

namespace WordSearch.Benchmarks;

/// <summary>
/// Opening the win screen on the headless host, the scene change and its first two frames drawn: with
/// the finished board of an Extreme game (440 letters on their cells, 50 found lines) and, for the
/// difference it makes, with no board (the check mark alone). Each opening replaces the one before it,
/// so the figure holds tearing that screen down too.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[MedianColumn]
public class OpenWinScreenBenchmark
{
    private HeadlessHost host = null!;
    private WonBoard board = null!;

    [Params(true, false)]
    public bool WithBoard { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameScenes.All());
        EngineRandom.Seed(5);
        host.Start(0);
        host.Step();
        const int rows = 22, columns = 20;
        var letters = Enumerable.Range(0, rows * columns).Select(i => ((char)('A' + (i % 26))).ToString()).ToList();

        // Fifty lines of five letters, across the rows.
        var lines = Enumerable.Range(0, 50).Select(k => ((k % rows * columns) + (k / rows * 5), (k % rows * columns) + (k / rows * 5) + 4)).ToList();
        board = new WonBoard(rows, columns, letters, lines);
        Persistent_GameData.Instance!.GameWinData = [new("Difficulty", "Extreme"), new("Time", "12:34"), new("Position", "#2")];
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int OpenWinScreen()
    {
        Persistent_GameData.Instance!.WonBoard = WithBoard ? board : null;
        host.Runtime.Scenes.LoadScene(UtilNames.Scene_WinGame);
        host.Step();
        host.Step();
        return host.Renderer.Commands.Count;
    }
}
