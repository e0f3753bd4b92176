using BenchmarkDotNet.Attributes;
using WordSearch.Engine.Core;
using WordSearch.Engine.Hosting;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Shell;

namespace WordSearch.Benchmarks;

/// <summary>
/// Opening the gameplay screen for a new Extreme game on the headless host, as a press on the
/// difficulty does it: the scene change at the end of the frame, then the opening sequence (the
/// 440 cells laid out, the words drawn, placed and listed, the game counted in the player record)
/// and the first frame, drawn. Each opening replaces the game opened before it, so the figure also
/// holds tearing that board down; that game is marked won first, so leaving it writes no saved game.
/// </summary>
/// <remarks>
/// Opening from the main menu instead needs a setup per opening, which leaves one opening per
/// iteration and mostly measures code not yet compiled at full speed; the steady state is the honest figure.
/// </remarks>
[MemoryDiagnoser]
[ShortRunJob]
[MedianColumn]
public class OpenGamePlayBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameScenes.All());
        EngineRandom.Seed(5);
        host.Start(0);
        host.Step();
        Persistent_GameSettings.Instance!.SetGameMode(GameMode.Extreme, false);
        Persistent_GameSettings.Instance.SetContinuePreviousGame(false);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int OpenExtremeGame()
    {
        if (host.Find(BoardTemplates.BoardName)?.GetComponent<GameController>() is { } previous)
        {
            previous.BoardIsCompleted = true;
        }

        host.Runtime.Scenes.LoadScene(UtilNames.Scene_GamePlay);
        host.Step();
        host.Step();
        return host.Renderer.Commands.Count;
    }
}
