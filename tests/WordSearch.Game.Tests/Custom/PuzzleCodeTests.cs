/*
 * Checks the text code by which a puzzle is passed on: Encode and Decode must give back the same
 * puzzle, and bad input must give null with a message that fits. Besides full round trips, the
 * tests alter a good code, retype it as a person might, and build bytes by hand that Seal turns
 * into a well-formed code. That last way reaches the rules on content, which lie behind the check
 * on the code itself.
 */
using WordSearch.Game.Common;
using WordSearch.Game.Custom;

namespace WordSearch.Game.Tests.Custom;

public class PuzzleCodeTests
{
    /// <summary>
    /// The title has characters outside ASCII and the seed has its highest bit set, so neither
    /// plain text handling nor a signed seed would be enough.
    /// </summary>
    private static readonly CustomPuzzle Fruit = new("Fruit salad ½ — été", ["APPLE", "BANANA", "KIWI", "ZUCCHINI"], GameMode.Hard, 0xDEADBEEFu);

    /// <summary>
    /// The rows take in the smallest and largest seed, an empty title, one with a non-ASCII
    /// character, and one of forty characters that must come back uncut.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 0u, "")]
    [InlineData(GameMode.Extreme, uint.MaxValue, "Class 4B · spelling")]
    [InlineData(GameMode.Medium, 1u, "0123456789012345678901234567890123456789")]
    public void A_code_gives_back_the_same_title_words_size_and_seed(GameMode size, uint seed, string title)
    {
        var puzzle = new CustomPuzzle(title, ["XYZ", "QUIZ", "ABCDEFGHIJ"], size, seed);
        var back = PuzzleCode.Decode(PuzzleCode.Encode(puzzle), out var error);
        Assert.Null(error);
        Assert.NotNull(back);
        Assert.Equal((puzzle.Title, puzzle.Size, puzzle.Seed), (back.Title, back.Size, back.Seed));
        Assert.Equal(puzzle.Words, back.Words);
        // The same board from both shows that the code carries all that Generate depends on.
        Assert.Equal(puzzle.Generate().Letters, back.Generate().Letters);
    }

    [Fact]
    public void A_code_is_short_and_reads_back_typed_in_lower_case_with_spaces_and_look_alike_letters()
    {
        var code = PuzzleCode.Encode(Fruit);
        Assert.StartsWith(PuzzleCode.Prefix, code, StringComparison.Ordinal);
        Assert.InRange(code.Length, 20, 100);
        var body = code[PuzzleCode.Prefix.Length..];
        // Splits the code into groups of five, puts it in lower case and writes o for 0 and l for
        // 1. Decode must undo all of this and also ignore the blanks and the line break around it.
        var typed = "  ws-" + string.Join(" ", body.Chunk(5).Select(c => new string(c))).ToLowerInvariant().Replace('0', 'o').Replace('1', 'l') + "\n";
        var back = PuzzleCode.Decode(typed, out var error);
        Assert.Null(error);
        Assert.Equal(Fruit.Words, back!.Words);
        Assert.Equal(Fruit.Title, back.Title);
    }

    [Fact]
    public void A_long_title_is_cut_to_the_limit_in_the_code()
    {
        // The overlong title is shortened, not refused, and the code still decodes.
        var back = PuzzleCode.Decode(PuzzleCode.Encode(Fruit with { Title = new string('t', 100) }), out _);
        Assert.Equal(new string('t', CustomPuzzle.MaxTitleLength), back!.Title);
    }

    public static TheoryData<string, string> BadCodes()
    {
        var good = PuzzleCode.Encode(Fruit);
        // Index 10 lies past the three-character prefix. Choosing B when an A stands there, and A
        // otherwise, makes sure that the character really changes.
        var flipped = good[..10] + (good[10] == 'A' ? 'B' : 'A') + good[11..];
        // Without the prefix the text is no code at all; with it, a wrong, missing or added
        // character means damage. The last row passes the limit by the length of its prefix and
        // must be reported as too long, not as damaged.
        return new TheoryData<string, string>
        {
            { "", PuzzleCode.NotACode },
            { "apple, banana", PuzzleCode.NotACode },
            { "XS-" + good[3..], PuzzleCode.NotACode },
            { "WS-", PuzzleCode.Damaged },
            { "WS-!!!!", PuzzleCode.Damaged },
            { flipped, PuzzleCode.Damaged },
            { good[..^3], PuzzleCode.Damaged },
            { good + "7Q", PuzzleCode.Damaged },
            { "WS-" + new string('A', PuzzleCode.MaxLength), PuzzleCode.TooLong },
        };
    }

    [Theory]
    [MemberData(nameof(BadCodes))]
    public void A_garbled_foreign_or_overlong_code_gives_its_message_and_no_puzzle(string code, string message)
    {
        Assert.Null(PuzzleCode.Decode(code, out var error));
        Assert.Equal(message, error);
    }

    // A code whose check is right but whose content is not a puzzle: its bytes made by hand.
    [Theory]
    [InlineData(2, 1, "AB", PuzzleCode.Newer)]
    [InlineData(1, 0, "ABC", PuzzleCode.Damaged)]
    [InlineData(1, 9, "ABC", PuzzleCode.Damaged)]
    [InlineData(1, 1, "AB", PuzzleCode.Damaged)]
    [InlineData(1, 1, "ABCDEFGHIJK", PuzzleCode.Damaged)]
    public void A_well_checked_code_that_holds_no_valid_puzzle_is_refused(int format, int size, string word, string message)
    {
        // The first two bytes come from the test row; the other six are the same in each case.
        var bytes = new List<byte> { (byte)format, (byte)size, 0, 0, 0, 1, 0, 1 };
        var bits = new List<int>();
        foreach (var c in word)
        {
            // A to Z become 1 to 26, which leaves 0 free as the end mark added after the loop.
            bits.Add(c - 'A' + 1);
        }

        bits.Add(0);
        var buffer = 0;
        var count = 0;
        foreach (var symbol in bits)
        {
            // Packs five-bit symbols into bytes, highest bits first. "AB" gives 1, 2, 0: after the
            // 2 there are ten bits with value 34, so 34 >> 2 = 8 is written and two bits wait.
            // Bits already written stay in the buffer, but the byte cast cuts them off.
            buffer = (buffer << 5) | symbol;
            count += 5;
            while (count >= 8)
            {
                count -= 8;
                bytes.Add((byte)(buffer >> count));
            }
        }

        if (count > 0)
        {
            // Fills the last byte with zero bits on the right. For "AB" seven bits are left, and
            // shifting them by one gives 128.
            bytes.Add((byte)(buffer << (8 - count)));
        }

        // Seal supplies a check that matches these bytes, so a refusal must come from the content:
        // the format, the size, or a word of two or eleven letters. The row with format 2 also
        // holds a two-letter word yet expects Newer, so the format is judged first.
        var code = PuzzleCode.Seal(bytes);
        Assert.Null(PuzzleCode.Decode(code, out var error));
        Assert.Equal(message, error);
    }
}
