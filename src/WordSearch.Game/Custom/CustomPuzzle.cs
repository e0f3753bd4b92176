using WordSearch.Engine.Core;
using WordSearch.Game.Common;
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Custom;

/// <summary>
/// A puzzle of the player's own: a title, the words (already cleaned), the grid size (one of the four
/// difficulties' grids) and the seed its board is drawn from. The board comes from the puzzle
/// generator with that seed, placement and filler letters included, so the same puzzle gives the same
/// board on every machine.
/// </summary>
public sealed record CustomPuzzle(string Title, IReadOnlyList<string> Words, GameMode Size, uint Seed)
{
    /// <summary>The most characters of a title.</summary>
    public const int MaxTitleLength = 40;

    /// <summary>The title shown when the player gave none.</summary>
    public const string DefaultTitle = "My Puzzle";

    /// <summary>The title as shown: the player's, or the default when blank.</summary>
    public string ShownTitle => string.IsNullOrWhiteSpace(Title) ? DefaultTitle : Title.Trim();

    /// <summary>Lays out the board: the game's own placement and filler, from this puzzle's generator alone.</summary>
    public CustomBoard Generate()
    {
        using (EngineRandom.Use(new PuzzleRandom(Seed)))
        {
            var placement = new PlaceWordsInGrid();
            placement.InitData(Size);
            placement.AddWordsToGrid(Words);
            var (rows, columns) = GridHelper.GetGridSize(Size);
            var letters = new List<string>(placement.Letters.Length);
            foreach (var c in placement.Letters)
            {
                letters.Add(c.ToString());
            }

            return new CustomBoard(rows, columns, letters, [.. placement.PlacedWords], [.. placement.WordsToRemove]);
        }
    }
}
