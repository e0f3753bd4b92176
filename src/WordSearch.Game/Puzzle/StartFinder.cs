using System.Numerics;
using System.Runtime.Intrinsics.X86;
using WordSearch.Engine.Core;

namespace WordSearch.Game.Puzzle;

/// <summary>
/// Finds every start from which a word fits, for one direction at a time, with one bit per cell: a
/// start fits when, for each letter k of the word, the cell k steps on is empty or holds that letter.
/// A late word on a crowded Extreme grid may have to try hundreds of starts in a direction before it
/// finds out; as bit sets the whole direction is answered in a few dozen word operations.
/// </summary>
internal sealed class StartFinder
{
    // The cells a word of a length may start from in a direction, by grid size, then by direction and
    // length. They depend on the grid size alone, so every game of a difficulty shares them.
    private static readonly Dictionary<(int Rows, int Columns), ulong[]?[]> StartMasksBySize = [];

    private readonly int rows;
    private readonly int columns;
    private readonly ulong[]?[] startMasks;
    private readonly int[] steps = new int[8];
    // Each set of cells is kept with one spare word of zeros before and after it (Stride words in all),
    // so that the words read for any start in a direction's start mask lie inside the array.
    private readonly ulong[] empty;

    // The cells holding each of A to Z, Stride ulongs per letter; other letters are rare and kept apart.
    private readonly ulong[] upperCase;
    private Dictionary<char, ulong[]>? otherLetters;

    static StartFinder() => StaticRegistry.Register(StartMasksBySize.Clear);

    /// <summary>A grid of that size with every cell empty.</summary>
    public StartFinder(int rows, int columns)
    {
        this.rows = rows;
        this.columns = columns;
        Words = ((rows * columns) + 63) / 64;
        Stride = Words + 2;
        empty = new ulong[Stride];
        SetRange(empty.AsSpan(1, Words), 0, rows * columns);
        upperCase = new ulong[26 * Stride];
        if (!StartMasksBySize.TryGetValue((rows, columns), out var masks))
        {
            masks = new ulong[]?[8 * (Math.Max(rows, columns) + 1)];
            StartMasksBySize[(rows, columns)] = masks;
        }

        startMasks = masks;
        for (var d = 0; d < steps.Length; d++)
        {
            steps[d] = GridHelper.ChangeIndexValue(0, (Direction)d, columns);
        }
    }

    /// <summary>How many 64-bit words a set of cells takes.</summary>
    public int Words { get; }

    private int Stride { get; }

    /// <summary>How far the cell index moves for one step in the direction.</summary>
    public int Step(Direction direction) =>
        (uint)direction < (uint)steps.Length ? steps[(int)direction] : GridHelper.ChangeIndexValue(0, direction, columns);

    /// <summary>Records that a cell went from one letter ('\0' when empty) to another.</summary>
    public void Change(int index, char previous, char letter)
    {
        if (previous == letter)
        {
            return;
        }

        var bit = 1UL << index;
        var word = (index >> 6) + 1;
        if (previous == '\0')
        {
            empty[word] &= ~bit;
        }
        else
        {
            CellsWith(previous, create: true)[word] &= ~bit;
        }

        if (letter == '\0')
        {
            empty[word] |= bit;
        }
        else
        {
            CellsWith(letter, create: true)[word] |= bit;
        }
    }

    /// <summary>
    /// Sets <paramref name="fits"/> to the starts, in index order one bit per cell, from which the word
    /// read in the direction meets only empty cells or its own letters; returns how many there are.
    /// </summary>
    public int FindStarts(Direction direction, string word, Span<ulong> fits)
    {
        if (StartMask(direction, word.Length) is not { } starts)
        {
            fits.Clear();
            return 0;
        }

        starts.CopyTo(fits);
        var step = Step(direction);
        ReadOnlySpan<ulong> emptyCells = empty;
        for (var k = 0; k < word.Length; k++)
        {
            var letterCells = CellsWith(word[k], create: false);
            var offset = (k * step) + 64;
            var any = 0UL;
            for (var j = 0; j < fits.Length; j++)
            {
                // A word of starts with none left reads nothing: its first and last start may lie a
                // word before or after the grid's cells when read k steps on, not further.
                var starting = fits[j];
                if (starting == 0)
                {
                    continue;
                }

                var bitPos = (j << 6) + offset;
                starting &= Read64(emptyCells, letterCells, bitPos);
                fits[j] = starting;
                any |= starting;
            }

            if (any == 0)
            {
                return 0;
            }
        }

        var count = 0;
        foreach (var bits in fits)
        {
            count += BitOperations.PopCount(bits);
        }

        return count;
    }

    /// <summary>The index of the n-th set bit (from 0), counting from the lowest index.</summary>
    public static int NthSetBit(ReadOnlySpan<ulong> bits, int n)
    {
        for (var j = 0; j < bits.Length; j++)
        {
            var word = bits[j];
            var inWord = BitOperations.PopCount(word);
            if (n >= inWord)
            {
                n -= inWord;
                continue;
            }

            if (Bmi2.X64.IsSupported)
            {
                return (j << 6) + BitOperations.TrailingZeroCount(Bmi2.X64.ParallelBitDeposit(1UL << n, word));
            }

            for (; n > 0; n--)
            {
                word &= word - 1;
            }

            return (j << 6) + BitOperations.TrailingZeroCount(word);
        }

        throw new ArgumentOutOfRangeException(nameof(n), n, "fewer bits are set");
    }

    private static void SetRange(Span<ulong> set, int first, int count)
    {
        while (count > 0)
        {
            var shift = first & 63;
            var take = Math.Min(count, 64 - shift);
            var bits = take == 64 ? ulong.MaxValue : ((1UL << take) - 1) << shift;
            set[first >> 6] |= bits;
            first += take;
            count -= take;
        }
    }

    // The 64 cells from bitPos (counted from the spare word before the cells) that are empty or hold the
    // letter. A letter never written has no set: only its empty cells fit.
    private static ulong Read64(ReadOnlySpan<ulong> empty, ReadOnlySpan<ulong> letter, int bitPos)
    {
        var word = bitPos >> 6;
        var shift = bitPos & 63;
        var low = empty[word];
        var high = empty[word + 1];
        if (letter.Length != 0)
        {
            low |= letter[word];
            high |= letter[word + 1];
        }

        // Two shifts for the high word, so that a shift of 0 brings in none of it.
        return (low >> shift) | ((high << 1) << (63 - shift));
    }

    private Span<ulong> CellsWith(char letter, bool create)
    {
        if (letter is >= 'A' and <= 'Z')
        {
            return upperCase.AsSpan((letter - 'A') * Stride, Stride);
        }

        if (otherLetters is null || !otherLetters.TryGetValue(letter, out var mask))
        {
            if (!create)
            {
                return [];
            }

            mask = new ulong[Stride];
            (otherLetters ??= [])[letter] = mask;
        }

        return mask;
    }

    // Null when the word cannot fit that way at all.
    private ulong[]? StartMask(Direction direction, int length)
    {
        if (length > Math.Max(rows, columns))
        {
            return null;
        }

        var slot = ((int)direction * (Math.Max(rows, columns) + 1)) + length;
        if (startMasks[slot] is { } known)
        {
            return known;
        }

        var mask = new ulong[Words];
        var (rowFirst, rowLast, columnFirst, columnLast) = PlaceWordsInGrid.StartRanges(direction, length, rows, columns);
        for (var row = rowFirst; row <= rowLast && columnFirst <= columnLast; row++)
        {
            SetRange(mask, (row * columns) + columnFirst, columnLast - columnFirst + 1);
        }

        startMasks[slot] = mask;
        return mask;
    }
}
