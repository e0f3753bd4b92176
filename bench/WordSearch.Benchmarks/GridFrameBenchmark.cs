using BenchmarkDotNet.Attributes;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Themes;

namespace WordSearch.Benchmarks;

/// <summary>
/// One frame of the largest board (22 x 20 cells) built from the real cell template (its rounded
/// fill, eight border pieces and letter), recorded when nothing changed since the frame before, and
/// that recording compared with the one before it, as the window does before it decides to draw.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[MedianColumn]
public class GridFrameBenchmark
{
    private HeadlessHost host = null!;
    private RecordingRenderer renderer = null!;
    private RecordingRenderer before = null!;
    private CanvasFit fit;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost([new SceneDefinition("Board", BoardRig.BuildServices)]) { DrawEachFrame = false };
        host.Start();
        Persistent_ColorsManager.Instance!.SetActiveThemeValues();
        host.Step();

        var creator = BoardTemplates.BuildBoard(host.Get("Canvas"));
        host.Step();
        creator.CreateGrid(GameMode.Extreme);
        var cells = creator.GetGridSquareScripts();
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].SetLetter(((char)('A' + (i % 26))).ToString());
        }

        BoardTemplates.FitBackPanel(creator);
        host.Step(2);
        renderer = new RecordingRenderer();
        before = new RecordingRenderer();
        fit = CanvasFit.ForScreen(1080, 1920);
        host.Runtime.Draw(renderer, fit);
        host.Runtime.Draw(before, fit);
        if (creator._Squares.Count != 440 || renderer.Commands.Count < 440 * 10)
        {
            throw new InvalidOperationException($"The board drew {renderer.Commands.Count} commands for {creator._Squares.Count} cells.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int DrawGridFrame()
    {
        host.Runtime.Draw(renderer, fit);
        return renderer.Commands.Count;
    }

    [Benchmark]
    public bool CompareWithTheFrameBefore() => renderer.SamePictureAs(before);
}
