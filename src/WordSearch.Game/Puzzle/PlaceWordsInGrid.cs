using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Common;

namespace WordSearch.Game.Puzzle;

/// <summary>
/// Hides the words of a new game in the grid, each in a random straight direction from a random start
/// where the whole word fits, sharing cells only where the letters agree, then fills every other cell
/// with a filler letter. One instance serves one game.
/// </summary>
/// <remarks>
/// The grid is kept as one letter per cell index ('\0' while empty). When the board's cells are
/// handed in, every letter written here is also set on its cell, so the cells end up showing exactly
/// this grid.
/// </remarks>
public sealed class PlaceWordsInGrid
{
    /// <summary>
    /// Attempts left when a word starts; it is given up once this falls below 0, after 101 directions
    /// drawn without a fitting start.
    /// </summary>
    public const int AttemptsPerWord = 100;

    private const char Empty = '\0';

    private readonly List<WordPlacement> placedWords = [];
    private IReadOnlyList<ILetterSquare>? _Squares;
    private char[] letters = [];

    // The shuffles' own generator, apart from the engine-wide source that draws directions and fillers.
    private Random? shuffleRandom;
    private StartFinder finder = new(0, 0);

    public GameMode _GameMode { get; private set; }

    public int _Columns { get; private set; }

    public int _Rows { get; private set; }

    /// <summary>The words that found no place, in the order they were given up.</summary>
    public List<string> WordsToRemove { get; } = [];

    /// <summary>The words placed so far, in the order they were placed.</summary>
    public IReadOnlyList<WordPlacement> PlacedWords => placedWords;

    /// <summary>The grid's letters by cell index; '\0' marks a cell without one.</summary>
    public ReadOnlySpan<char> Letters => letters;

    /// <summary>A grid of bare letters for the mode, with no cells behind it.</summary>
    public void InitData(GameMode gameMode) => Init(null, gameMode);

    /// <summary>The board's cells, in grid-index order, and the mode of the grid they form.</summary>
    public void InitData(IReadOnlyList<ILetterSquare> squares, GameMode gameMode)
    {
        ArgumentNullException.ThrowIfNull(squares);
        Init(squares, gameMode);
    }

    public List<string> GetWordsToRemove() => WordsToRemove;

    /// <summary>Places every word of the list in its order, then fills the cells that are still empty.</summary>
    public void AddWordsToGrid(IEnumerable<string> words)
    {
        ArgumentNullException.ThrowIfNull(words);
        ReadSquares();
        foreach (var word in words)
        {
            TryToAddWordsInGrid(word);
        }

        for (var i = 0; i < letters.Length; i++)
        {
            if (letters[i] == Empty)
            {
                SetLetter(i, FillerLetters.Draw());
            }
        }
    }

    /// <summary>Places one word, or gives it up and lists it in <see cref="WordsToRemove"/>.</summary>
    public void TryToAddWordsInGrid(string word)
    {
        ArgumentException.ThrowIfNullOrEmpty(word);

        // Each attempt draws a direction and takes the first fitting start of that direction's start list
        // in shuffled order: every fitting start equally likely. So the fitting starts are found at once
        // and one of them is drawn, which is the same choice without a shuffle. The grid does not change
        // between the attempts for a word, so a direction found without a fitting start stays so.
        Span<ulong> fits = finder.Words <= 16 ? stackalloc ulong[finder.Words] : new ulong[finder.Words];
        var directionsWithout = 0;
        var attemptsLeft = AttemptsPerWord;
        while (true)
        {
            var direction = (Direction)EngineRandom.Range(0, 8);
            if ((directionsWithout & (1 << (int)direction)) == 0)
            {
                var fitting = finder.FindStarts(direction, word, fits);
                if (fitting > 0)
                {
                    var random = shuffleRandom ??= EngineRandom.CreateGenerator();
                    PlaceWord(direction, StartFinder.NthSetBit(fits, random.Next(fitting)), word);
                    return;
                }

                directionsWithout |= 1 << (int)direction;
            }

            attemptsLeft--;
            if (attemptsLeft < 0)
            {
                Log.Warning("backFire Triggered, max amount reached for word " + word);
                WordsToRemove.Add(word);
                return;
            }
        }
    }

    /// <summary>
    /// A new list of the cells from which a word of that length, read in that direction, stays inside the
    /// grid: rows ascending, columns ascending within a row.
    /// </summary>
    public List<int> GenerateAvailableIndexes(Direction direction, int length)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(length, 1);
        var (rowFirst, rowLast, columnFirst, columnLast) = StartRanges(direction, length, _Rows, _Columns);
        var starts = new List<int>();
        for (var row = rowFirst; row <= rowLast; row++)
        {
            for (var column = columnFirst; column <= columnLast; column++)
            {
                starts.Add((row * _Columns) + column);
            }
        }

        return starts;
    }

    /// <summary>
    /// Inclusive bounds of the start cells of a word in a direction, so that its last letter stays
    /// inside the grid; a range is empty when the word is longer than the grid that way.
    /// </summary>
    internal static (int RowFirst, int RowLast, int ColumnFirst, int ColumnLast) StartRanges(
        Direction direction, int length, int rows, int columns)
    {
        var allRows = (0, rows - 1);
        var allColumns = (0, columns - 1);
        var rowsUp = (length - 1, rows - 1);
        var rowsDown = (0, rows - length);
        var columnsLeft = (length - 1, columns - 1);
        var columnsRight = (0, columns - length);
        var ((rowFirst, rowLast), (columnFirst, columnLast)) = direction switch
        {
            Direction.ToLeft => (allRows, columnsLeft),
            Direction.ToRight => (allRows, columnsRight),
            Direction.ToTop => (rowsUp, allColumns),
            Direction.ToBottom => (rowsDown, allColumns),
            Direction.ToTopLeft => (rowsUp, columnsLeft),
            Direction.ToTopRight => (rowsUp, columnsRight),
            Direction.ToBottomLeft => (rowsDown, columnsLeft),
            Direction.ToBottomRight => (rowsDown, columnsRight),
            _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "not one of the eight directions"),
        };
        return (rowFirst, rowLast, columnFirst, columnLast);
    }

    /// <summary>True when every cell the word would cover is empty or already holds the same letter.</summary>
    public bool CanPlaceWord(Direction direction, int index, string word)
    {
        ArgumentNullException.ThrowIfNull(word);
        var step = finder.Step(direction);
        foreach (var letter in word)
        {
            if ((uint)index >= (uint)letters.Length)
            {
                return false;
            }

            var held = letters[index];
            if (held != Empty && held != letter)
            {
                return false;
            }

            index += step;
        }

        return true;
    }

    /// <summary>Writes the word's letters into the cells from the start index along the direction.</summary>
    public void PlaceWord(Direction direction, int index, string word)
    {
        ArgumentNullException.ThrowIfNull(word);
        var step = finder.Step(direction);
        var last = index + (step * (word.Length - 1));
        if ((uint)index >= (uint)letters.Length || (uint)last >= (uint)letters.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"\"{word}\" does not fit the grid from there");
        }

        var start = index;
        foreach (var letter in word)
        {
            SetLetter(index, letter);
            index += step;
        }

        placedWords.Add(new WordPlacement(word, start, direction));
    }

    private void Init(IReadOnlyList<ILetterSquare>? squares, GameMode gameMode)
    {
        _GameMode = gameMode;
        (_Rows, _Columns) = GridHelper.GetGridSize(gameMode);
        var cells = _Rows * _Columns;
        if (squares is not null && squares.Count != cells)
        {
            Log.Error($"PlaceWordsInGrid -> InitData: {squares.Count} squares for a grid of {cells} cells");
        }

        _Squares = squares;
        shuffleRandom = EngineRandom.CreateGenerator();
        letters = new char[cells];
        finder = new StartFinder(_Rows, _Columns);
        ReadSquares();
    }

    // The cells are the truth for a board: take over whatever letters they already show.
    private void ReadSquares()
    {
        if (_Squares is null)
        {
            return;
        }

        var count = Math.Min(_Squares.Count, letters.Length);
        for (var i = 0; i < count; i++)
        {
            var shown = _Squares[i].Letter;
            var letter = string.IsNullOrEmpty(shown) ? Empty : shown[0];
            finder.Change(i, letters[i], letter);
            letters[i] = letter;
        }
    }

    private void SetLetter(int index, char letter)
    {
        finder.Change(index, letters[index], letter);
        letters[index] = letter;
        if (_Squares is not null && index < _Squares.Count)
        {
            _Squares[index].SetLetter(letter);
        }
    }
}
