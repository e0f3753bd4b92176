using System.Numerics;
using BenchmarkDotNet.Attributes;
using WordSearch.Engine.Core;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Pointer;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Shell;

namespace WordSearch.Benchmarks;

/// <summary>
/// One frame of the real gameplay screen (header, word list, timer, the largest board of 22 x 20 cells)
/// while a finger is held on the board: the hit query under the finger, the selection, the word box and
/// the live line, and every other component's step.
/// Either the finger rests on the cell it was on, or it reaches a new cell on a ray of the first one.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[MedianColumn]
public class SelectionFrameBenchmark
{
    private const float Frame = 1f / 60f;

    private HeadlessHost host = null!;
    private EngineRuntime runtime = null!;
    private GP_Selection selection = null!;
    private Vector2 near;
    private Vector2 far;
    private bool atFar;
    private readonly List<HitResult> nearHits = [];
    private readonly List<HitResult> farHits = [];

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
        var controller = host.Get(BoardTemplates.BoardName).GetComponent<GameController>()!;
        selection = controller._GpSelector!;
        var squares = controller.grid_squares;

        // The finger goes down on the top-left cell and travels its diagonal, between two cells on it.
        host.PointerDown(squares[0]);
        host.Step();
        near = HeadlessHost.CenterOf(squares[21 * 5]);
        far = HeadlessHost.CenterOf(squares[21 * 15]);
        host.PointerMove(near);
        host.Step(3);
        if (!selection._SelectionIsActive || selection._SelectedIndexes.Count != 6)
        {
            throw new InvalidOperationException("The selection did not follow the finger onto the board.");
        }

        runtime = host.Runtime;
        runtime.Router.HitQuery(near, nearHits);
        runtime.Router.HitQuery(far, farHits);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>The whole frame: the router's own hover walk, every component's step, the routines.</summary>
    [Benchmark]
    public int FrameFingerRests()
    {
        runtime.Step(Frame);
        return selection._LatestIndex;
    }

    [Benchmark]
    public int FrameFingerReachesANewCellOnARay()
    {
        atFar = !atFar;
        runtime.Input.MovePointer(atFar ? far : near);
        runtime.Step(Frame);
        return selection._SelectedIndexes.Count;
    }

    /// <summary>The selection's frame step alone: the hit query under the finger and what follows from it.</summary>
    [Benchmark]
    public int SelectionStepFingerRests() =>
        selection.IsPointerOverUIElement(selection.HitQueryAtPointer()) ? selection._LatestIndex : -1;

    [Benchmark]
    public int SelectionStepFingerReachesANewCellOnARay()
    {
        atFar = !atFar;
        runtime.Input.MovePointer(atFar ? far : near);
        selection.IsPointerOverUIElement(selection.HitQueryAtPointer());
        return selection._SelectedIndexes.Count;
    }

    /// <summary>The selection's work once the hits are known: the run rebuilt, the word box and the live line updated.</summary>
    [Benchmark]
    public int SelectionNewCellGivenTheHits()
    {
        atFar = !atFar;
        selection.IsPointerOverUIElement(atFar ? farHits : nearHits);
        return selection._SelectedIndexes.Count;
    }
}
