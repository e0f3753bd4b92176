using BenchmarkDotNet.Attributes;
using WordSearch.Engine.Core;
using WordSearch.Game.Common;
using WordSearch.Game.Puzzle;
using WordSearch.Game.WordContent;

namespace WordSearch.Benchmarks;

/// <summary>
/// A whole new puzzle on cells that are not drawn: drawing the words until the letter budget is
/// spent, hiding them and filling the grid.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class NewPuzzleBenchmarks
{
    private int longest;
    private int budget;

    [Params(GameMode.Easy, GameMode.Medium, GameMode.Hard, GameMode.Extreme)]
    public GameMode Mode { get; set; }

    /// <summary>Seeded, the shuffles' generators are derived from the engine seed.</summary>
    [Params(false, true)]
    public bool Seeded { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        EngineRandom.Seed(Seeded ? 2024 : null);
        var (rows, columns) = GridHelper.GetGridSize(Mode);
        longest = Math.Min(rows, columns);
        budget = GridHelper.GetMaxWordLetters(Mode);
    }

    [Benchmark]
    public int NewPuzzle()
    {
        var words = new List<string>();
        WordsListData.AddRandomWords(words, budget, longest, 3);

        var placer = new PlaceWordsInGrid();
        placer.InitData(Mode);
        placer.AddWordsToGrid(words);
        return placer.WordsToRemove.Count;
    }
}
