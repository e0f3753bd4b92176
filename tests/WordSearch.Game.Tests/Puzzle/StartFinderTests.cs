/*
 * Compares StartFinder's bit-set search for fitting word starts with a plain cell-by-cell search.
 * A letter array and the finder are changed side by side through random edits, and after each
 * round both must name the same starts for every word and direction. Fitting supplies the expected
 * list, and NthSetBit turns the finder's bits back into cell indexes.
 */
using WordSearch.Game.Common;
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Tests.Puzzle;

public sealed class StartFinderTests
{
    private static readonly (Direction Direction, int Rows, int Columns)[] Steps =
    [
        (Direction.ToLeft, 0, -1),
        (Direction.ToRight, 0, 1),
        (Direction.ToTop, -1, 0),
        (Direction.ToBottom, 1, 0),
        (Direction.ToTopLeft, -1, -1),
        (Direction.ToTopRight, -1, 1),
        (Direction.ToBottomLeft, 1, -1),
        (Direction.ToBottomRight, 1, 1),
    ];

    public static TheoryData<GameMode, int> Grids => new()
    {
        { GameMode.Easy, 1 },
        { GameMode.Medium, 2 },
        { GameMode.Hard, 3 },
        { GameMode.Extreme, 4 },
        { GameMode.Extreme, 5 },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void The_starts_found_agree_with_trying_every_cell(GameMode mode, int seed)
    {
        var (rows, columns) = GridHelper.GetGridSize(mode);
        var random = new Random(seed);
        var finder = new StartFinder(rows, columns);
        var letters = new char[rows * columns];
        const string alphabet = "ABCÉ'-a";
        // The list mixes single letters, overlapping patterns, an accent, an apostrophe and lower
        // case. The twelve-letter word is too long for the 10 by 10 Easy grid, so it must yield no
        // starts there.
        string[] words = ["A", "AB", "ABA", "BCA", "CAB", "É'A", "aA", "ABCABCABCABC", "AAAAAAAAAAAAAAAAAAAAA"];

        // Fill the grid step by step, a few cells at a time, checking every word in every direction.
        for (var round = 0; round < 12; round++)
        {
            for (var n = 0; n < letters.Length / 10; n++)
            {
                var index = random.Next(letters.Length);
                // About one edit in five empties the cell, so the finder must also take letters
                // back, not only add them.
                var letter = random.Next(5) == 0 ? '\0' : alphabet[random.Next(alphabet.Length)];
                // The finder is told the old letter as well as the new one, so this call has to
                // come before the array is overwritten.
                finder.Change(index, letters[index], letter);
                letters[index] = letter;
            }

            foreach (var word in words)
            {
                foreach (var (direction, dr, dc) in Steps)
                {
                    var expected = Fitting(letters, rows, columns, word, dr, dc);
                    // A fresh buffer for each search, sized by the finder, so no bits from an
                    // earlier word can remain.
                    var fits = new ulong[finder.Words];
                    var count = finder.FindStarts(direction, word, fits);

                    Assert.Equal(expected.Count, count);
                    // Bits are read in ascending order, which matches the row-by-row order of the
                    // expected list.
                    Assert.Equal(expected, Enumerable.Range(0, count).Select(i => StartFinder.NthSetBit(fits, i)));
                }
            }
        }
    }

    [Fact]
    public void The_nth_set_bit_is_counted_across_words()
    {
        // Each ulong covers 64 cells. Bits 1 and 3 come from the first, the second is empty, bit
        // 63 of the third is 128 + 63 = 191, and bit 0 of the fourth is 192. Asking for a fifth
        // bit must throw.
        ulong[] bits = [0b1010, 0, 1UL << 63, 1];

        Assert.Equal([1, 3, 191, 192], Enumerable.Range(0, 4).Select(n => StartFinder.NthSetBit(bits, n)));
        Assert.Throws<ArgumentOutOfRangeException>(() => StartFinder.NthSetBit(bits, 4));
    }

    /// <summary>
    /// Tries every cell as a start and accepts it when each letter meets an empty cell or its own
    /// equal.
    /// </summary>
    private static List<int> Fitting(char[] letters, int rows, int columns, string word, int dr, int dc)
    {
        var starts = new List<int>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var fits = true;
                for (var k = 0; k < word.Length && fits; k++)
                {
                    var (r, c) = (row + (k * dr), column + (k * dc));
                    // The bounds are tested first, so the array is never read outside the grid;
                    // the loop ends at the first letter that does not fit.
                    fits = r >= 0 && r < rows && c >= 0 && c < columns
                        && (letters[(r * columns) + c] == '\0' || letters[(r * columns) + c] == word[k]);
                }

                if (fits)
                {
                    starts.Add((row * columns) + column);
                }
            }
        }

        return starts;
    }
}
