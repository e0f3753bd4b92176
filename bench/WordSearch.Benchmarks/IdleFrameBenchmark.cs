using BenchmarkDotNet.Attributes;
using WordSearch.Engine.Core;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Ui;
using WordSearch.Game.Common;
using WordSearch.Game.Screens;
using WordSearch.Game.Shell;

namespace WordSearch.Benchmarks;

/// <summary>
/// What the window does for a frame of the Extreme gameplay screen while nothing moves: the game's
/// step, the frame recorded and compared with the picture on screen (which it equals, so nothing is
/// drawn). This is the cost of each of the window's resting frames.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[MedianColumn]
public class IdleFrameBenchmark
{
    private HeadlessHost host = null!;
    private RecordingRenderer next = null!;
    private RecordingRenderer shown = null!;
    private CanvasFit fit;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameScenes.All()) { DrawEachFrame = false };
        EngineRandom.Seed(5);
        host.Start(0);
        host.Step();
        Persistent_GameSettings.Instance!.SetGameMode(GameMode.Extreme, false);
        Persistent_GameSettings.Instance.SetContinuePreviousGame(false);
        host.Runtime.Scenes.LoadScene(UtilNames.Scene_GamePlay);
        host.Step(120);
        fit = CanvasFit.ForScreen(540, 960);
        next = new RecordingRenderer { SkipsInvisible = true, Fonts = host.Fonts };
        shown = new RecordingRenderer { SkipsInvisible = true, Fonts = host.Fonts };
        Record(shown);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>The game's step alone, at the window's longest rest.</summary>
    [Benchmark]
    public double Step()
    {
        host.Runtime.Step((float)FrameSchedule.LongestWait);
        return host.Runtime.Clock.Time;
    }

    /// <summary>The frame recorded, as the window does it before deciding whether to draw.</summary>
    [Benchmark]
    public int Record()
    {
        Record(next);
        return next.Commands.Count;
    }

    /// <summary>A resting frame whole: step, record, compare.</summary>
    [Benchmark]
    public bool StepRecordCompare()
    {
        host.Runtime.Step((float)FrameSchedule.LongestWait);
        Record(next);
        return next.SamePictureAs(shown);
    }

    private void Record(RecordingRenderer into)
    {
        into.BeginFrame(fit, host.Runtime.Background);
        SceneDrawer.DrawRoots(host.Runtime, into);
        into.EndFrame();
    }
}
