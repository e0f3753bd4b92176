using System.Numerics;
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
    private readonly ulong[] empty;

    // The cells holding each of A to Z, Words ulongs per letter; other letters are rare and kept apart.
    private readonly ulong[] upperCase;
    private Dictionary<char, ulong[]>? otherLetters;

    static StartFinder() => StaticRegistry.Register(StartMasksBySize.Clear);

    /// <summary>A grid of that size with every cell empty.</summary>
    public StartFinder(int rows, int columns)
    {
        this.rows = rows;
        this.columns = columns;
        Words = ((rows * columns) + 63) / 64;
        empty = new ulong[Words];
        SetRange(empty, 0, rows * columns);
        upperCase = new ulong[26 * Words];
        if (!StartMasksBySize.TryGetValue((rows, columns), out var masks))
        {
            masks = new ulong[]?[8 * (Math.Max(rows, columns) + 1)];
            StartMasksBySize[(rows, columns)] = masks;
        }

        startMasks = masks;
    }

    /// <summary>How many 64-bit words a set of cells takes.</summary>
    public int Words { get; }

    /// <summary>Records that a cell went from one letter ('\0' when empty) to another.</summary>
    public void Change(int index, char previous, char letter)
    {
        if (previous == letter)
        {
            return;
        }

        var bit = 1UL << index;
        var word = index >> 6;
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
        var step = GridHelper.ChangeIndexValue(0, direction, columns);
        for (var k = 0; k < word.Length; k++)
        {
            var letterCells = CellsWith(word[k], create: false);
            var offset = k * step;
            var any = 0UL;
            for (var j = 0; j < fits.Length; j++)
            {
                var bitPos = (j << 6) + offset;
                var fitting = Read64(empty, bitPos) | Read64(letterCells, bitPos);
                fits[j] &= fitting;
                any |= fits[j];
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

            for (; n > 0; n--)
            {
                word &= word - 1;
            }

            return (j << 6) + BitOperations.TrailingZeroCount(word);
        }

        throw new ArgumentOutOfRangeException(nameof(n), n, "fewer bits are set");
    }

    private static void SetRange(ulong[] set, int first, int count)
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

    // The 64 bits of the set that start at bitPos; bits outside the set read as 0.
    private static ulong Read64(ReadOnlySpan<ulong> set, int bitPos)
    {
        var word = bitPos >> 6;
        var shift = bitPos & 63;
        var low = (uint)word < (uint)set.Length ? set[word] : 0UL;
        if (shift == 0)
        {
            return low;
        }

        var high = (uint)(word + 1) < (uint)set.Length ? set[word + 1] : 0UL;
        return (low >> shift) | (high << (64 - shift));
    }

    private Span<ulong> CellsWith(char letter, bool create)
    {
        if (letter is >= 'A' and <= 'Z')
        {
            return upperCase.AsSpan((letter - 'A') * Words, Words);
        }

        if (otherLetters is null || !otherLetters.TryGetValue(letter, out var mask))
        {
            if (!create)
            {
                return [];
            }

            mask = new ulong[Words];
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
