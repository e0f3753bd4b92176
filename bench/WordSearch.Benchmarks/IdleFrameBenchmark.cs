using BenchmarkDotNet.Attributes;
using WordSearch.Engine.Core;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Ui;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Shell;

namespace WordSearch.Benchmarks;

/// <summary>
/// What the window does for a frame of the Extreme gameplay screen while nothing moves: the game's step
/// at the window's longest rest, then the window's frame recorder, which records nothing while the tree's
/// change stamp stands still. Beside it, what a recorded and compared frame of the same screen costs.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[MedianColumn]
public class IdleFrameBenchmark
{
    private HeadlessHost host = null!;
    private FrameRecorder frame = null!;
    private RecordingRenderer next = null!;
    private TimerController timer = null!;
    private CanvasFit fit;
    private float heldTime;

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
        timer = host.Get(BoardTemplates.BoardName).GetComponent<GameController>()!._timerController!;
        fit = CanvasFit.ForScreen(540, 960);
        frame = new FrameRecorder(host.Fonts);
        frame.Update(host.Runtime, fit, force: true);
        frame.TookNext();
        next = new RecordingRenderer { SkipsInvisible = true, Fonts = host.Fonts };

        // A tenth of a second into the shown second: a resting step that holds the clock there changes nothing.
        heldTime = MathF.Floor(timer.delta_time) + 0.25f;
        RestingStep();
        if (RestingStep() || frame.Recorded)
        {
            throw new InvalidOperationException("A resting step of the Extreme screen recorded its frame.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>
    /// A resting frame whole, as the window does it: the game's step at the longest rest (the clock held
    /// within its second, so nothing changes) and the recorder's check, which records nothing.
    /// </summary>
    [Benchmark]
    public bool RestingStep()
    {
        timer.delta_time = heldTime;
        host.Runtime.Step((float)FrameSchedule.LongestWait);
        return frame.Update(host.Runtime, fit, force: false);
    }

    /// <summary>The same with the clock running: every tenth step its second turns and that frame is recorded and drawn.</summary>
    [Benchmark]
    public bool RestingStepClockRunning()
    {
        host.Runtime.Step((float)FrameSchedule.LongestWait);
        var changed = frame.Update(host.Runtime, fit, force: false);
        if (changed)
        {
            frame.TookNext();
        }

        return changed;
    }

    /// <summary>What a frame costs when it is recorded: the whole scene, 4,400 commands.</summary>
    [Benchmark]
    public int Record()
    {
        next.BeginFrame(fit, host.Runtime.Background);
        SceneDrawer.DrawRoots(host.Runtime, next);
        next.EndFrame();
        return next.Commands.Count;
    }

    /// <summary>A recorded frame compared with the picture on screen, which it equals.</summary>
    [Benchmark]
    public bool RecordCompare()
    {
        Record();
        return next.SamePictureAs(frame.Shown);
    }
}
