using System.Numerics;
using BenchmarkDotNet.Attributes;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Benchmarks;

/// <summary>
/// One frame of the largest board (22 x 20 cells, each a rounded square with its letter) laid out and
/// recorded, when nothing changed since the frame before.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[MedianColumn]
public class GridFrameBenchmark
{
    private const int Rows = 22;
    private const int Columns = 20;

    private HeadlessHost host = null!;
    private RecordingRenderer renderer = null!;
    private CanvasFit fit;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost([new SceneDefinition("Grid", BuildGrid)]) { DrawEachFrame = false };
        host.Start();
        host.Step();
        renderer = new RecordingRenderer();
        fit = CanvasFit.ForScreen(1080, 1920);
        host.Runtime.Draw(renderer, fit);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int DrawGridFrame()
    {
        host.Runtime.Draw(renderer, fit);
        return renderer.Commands.Count;
    }

    private static void BuildGrid(Scene scene)
    {
        const float side = 45f;
        const float gap = 3f;
        var grid = new ScreenObject("Grid");
        grid.Rect.Place(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(Columns * (side + gap), Rows * (side + gap)));
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                var cell = new ScreenObject($"Cell{(r * Columns) + c}", LayerTable.GridSquare);
                cell.Rect.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(c * (side + gap), -r * (side + gap)), new Vector2(side, side));
                cell.AddComponent<UiImage>(i =>
                {
                    i.Shape = ImageShape.RoundedRectangle;
                    i.CornerRadius = side * 0.18f;
                    i.Color = new Color(0.95f, 0.95f, 0.97f);
                });
                var letter = new ScreenObject("txtSquare");
                letter.Rect.Stretch();
                var ch = (char)('A' + (((r * Columns) + c) % 26));
                letter.AddComponent<UiText>(t =>
                {
                    t.Text = ch.ToString();
                    t.FontSize = side * 0.6f;
                    t.Alignment = TextAlignment.MiddleCenter;
                    t.CenterByInk = true;
                    t.Color = Color.Black;
                });
                cell.AddChild(letter);
                grid.AddChild(cell);
            }
        }

        scene.Add(grid);
    }
}
