using BenchmarkDotNet.Attributes;
using WordSearch.Game.Common;
using WordSearch.Game.Custom;
using WordSearch.Game.Custom.Print;

namespace WordSearch.Benchmarks;

/// <summary>
/// Print several at its largest: fifty new puzzles made, then laid out and written as one PDF of a
/// hundred pages (the puzzles and their answers), as the dialog's Save as PDF does before the file is
/// written. The font is set up once for the process, before the first measured write.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class PuzzleBookBenchmarks
{
    private List<CustomPuzzle> puzzles = [];

    [Params(GameMode.Easy, GameMode.Extreme)]
    public GameMode Mode { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        puzzles = PuzzleBook.Make(Mode, null, PuzzleBook.MaxCount, 7u);
        _ = PuzzlePdf.Write(PuzzleBook.Lay(puzzles.GetRange(0, 1), PaperSize.A4), "warm", out _);
    }

    [Benchmark]
    public int MakeFifty() => PuzzleBook.Make(Mode, null, PuzzleBook.MaxCount, 7u).Count;

    [Benchmark]
    public int WriteFiftyAsPdf() => PuzzlePdf.Write(PuzzleBook.Lay(puzzles, PaperSize.A4), "book", out _)?.Length ?? 0;
}
