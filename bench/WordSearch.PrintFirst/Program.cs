/*
 * Builds one seeded Extreme puzzle, turns its placed words into a printable puzzle with answer
 * lines, then times writing it as a PDF. All the puzzle work comes before the first call of Print,
 * so it stays out of the figures. Print shares that one puzzle across its calls, and a single
 * summary line reports them.
 */
using System.Diagnostics;
using System.Globalization;
using WordSearch.Engine.Core;
using WordSearch.Game.Common;
using WordSearch.Game.Custom.Print;
using WordSearch.Game.Puzzle;
using WordSearch.Game.WordContent;

// The first PDF of an Extreme puzzle with its answer key that a fresh process writes, then more of the same:
// how long each takes and what it allocates. Run it as a new process each time (bench/pdf-first-print.sh).
var repeats = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20;
// Must precede the word draw, so that each process measures the same puzzle.
EngineRandom.Seed(7);
var (rows, columns) = GridHelper.GetGridSize(GameMode.Extreme);
var words = new List<string>();
WordsListData.AddRandomWords(words, GridHelper.GetMaxWordLetters(GameMode.Extreme), Math.Min(rows, columns), 3);
var placer = new PlaceWordsInGrid();
placer.InitData(GameMode.Extreme);
placer.AddWordsToGrid(words);
var letters = new List<string>();
foreach (var letter in placer.Letters)
{
    letters.Add(letter.ToString());
}

var answers = new List<(int, int)>();
foreach (var placed in placer.PlacedWords)
{
    var last = placed.StartIndex;
    // Starts at 1 because the start cell already holds the first letter: a five-letter word takes
    // four steps.
    for (var k = 1; k < placed.Word.Length; k++)
    {
        last = GridHelper.ChangeIndexValue(last, placed.Direction, columns);
    }

    answers.Add((placed.StartIndex, last));
}

var puzzle = new PrintablePuzzle("Word Search · Extreme", rows, columns, letters, [.. placer.PlacedWords.Select(p => p.Word)], answers);

(double Ms, long Bytes, int Length) Print()
{
    // Counts this thread's allocations only.
    var allocated = GC.GetAllocatedBytesForCurrentThread();
    var clock = Stopwatch.StartNew();
    var pdf = PuzzlePdf.Write(PrintLayout.Lay(puzzle, PaperSize.A4, answerKey: true), puzzle.Title, out var error)
        ?? throw new InvalidOperationException(error);
    return (clock.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated, pdf.Length);
}

// Must stay the first call, since later ones find code already compiled.
var first = Print();
var later = Enumerable.Range(0, repeats).Select(_ => Print()).ToList();
// Sorted for the summary: with 20 repeats the median is times[10], the upper middle value.
var times = later.Select(p => p.Ms).Order().ToList();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"first {first.Ms:F2} ms {first.Bytes / 1024.0:F0} KiB allocated; later min {times[0]:F2} median {times[times.Count / 2]:F2} max {times[^1]:F2} ms, {later[^1].Bytes / 1024.0:F0} KiB allocated; PDF {first.Length / 1024.0:F1} KiB"));
