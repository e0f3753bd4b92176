/*
 * Pins down how text typed by a player becomes puzzle words. Entries cuts the text up, Normalize
 * cleans an entry, and Check measures the entries against a grid size, giving the accepted words,
 * the problems and a summary; SplitAtSpaces rewrites refused entries that hold several words. The
 * methods are static and take plain text, so the tests need no host. Most cases use the easy grid,
 * where a word has from 3 to 10 letters.
 */
using WordSearch.Game.Common;
using WordSearch.Game.Custom;
using WordSearch.Game.WordContent;

namespace WordSearch.Game.Tests.Custom;

public class CustomWordsTests
{
    /// <summary>
    /// Letters such as ß, Æ, ø and Ł have no Unicode decomposition, so stripping accents alone
    /// would not turn them into A-Z. The curly apostrophe and the en dash count like their plain
    /// forms. Digits and Ω survive here; Check is what refuses them.
    /// </summary>
    [Theory]
    [InlineData("cat", "CAT")]
    [InlineData("  Rocky Road ", "ROCKYROAD")]
    [InlineData("café-au-lait", "CAFEAULAIT")]
    [InlineData("rock’n’roll", "ROCKNROLL")]
    [InlineData("o'clock", "OCLOCK")]
    [InlineData("Crème Brûlée", "CREMEBRULEE")]
    [InlineData("Straße", "STRASSE")]
    [InlineData("Æsir", "AESIR")]
    [InlineData("smørrebrød", "SMORREBROD")]
    [InlineData("Łódź", "LODZ")]
    [InlineData("İstanbul", "ISTANBUL")]
    [InlineData("x\u2013ray", "XRAY")]
    [InlineData("naïve\tidea", "NAIVEIDEA")]
    [InlineData("R2D2", "R2D2")]
    [InlineData("Ωmega", "ΩMEGA")]
    public void Own_words_are_capitals_with_spaces_hyphens_apostrophes_and_accents_gone(string entry, string expected) =>
        Assert.Equal(expected, CustomWords.Normalize(entry));

    // Easy grids take 10 letters a line. Only a refused entry is split, and only when each part fits.
    [Theory]
    [InlineData("spatula whisk ladle", "spatula, whisk, ladle", 3)]
    [InlineData("oak\nspatula  whisk ladle, elm", "oak\nspatula, whisk, ladle, elm", 5)]
    [InlineData("ice cream", "ice cream", 1)]
    [InlineData("spatula ox ladle", "spatula ox ladle", 0)]
    [InlineData("colander whisk2", "colander whisk2", 0)]
    [InlineData("abcdefghijkl", "abcdefghijkl", 0)]
    [InlineData("pan pot, \tlid cup bowls ", "pan pot, \tlid, cup, bowls ", 4)]
    public void A_refused_entry_with_spaces_is_split_into_its_words_when_each_fits(string text, string split, int words)
    {
        // "spatula whisk ladle" joins to 17 letters, over 10, and its parts fit, so it splits into
        // three. "ice cream" joins to 8 and stays whole. "ox" is too short and "whisk2" has a
        // digit, so those entries stay refused, as does a long entry without spaces.
        var check = CustomWords.Check(text, GameMode.Easy);
        Assert.Equal(split != text, check.CanSplit);
        Assert.Equal(split, CustomWords.SplitAtSpaces(text, GameMode.Easy));
        Assert.Equal(words, CustomWords.Check(split, GameMode.Easy).Words.Count);
        // Splitting must settle the text: a second pass finds nothing more to offer.
        Assert.False(CustomWords.Check(split, GameMode.Easy).CanSplit);
    }

    [Fact]
    public void The_offer_to_split_is_the_first_line_under_the_words()
    {
        // Three entries are refused. The offer comes before ox and a although it was typed last,
        // and a limit of 2 leaves one entry for the closing count.
        var check = CustomWords.Check("ox, a, spatula whisk ladle", GameMode.Easy);
        Assert.Equal(
            "No words yet.\nspatula whisk ladle: 3 words on one line\nox: fewer than 3 letters\nand 1 more",
            check.Summary(2));
    }

    [Fact]
    public void The_built_in_lists_keep_their_own_cleaning()
    {
        // Only whitespace leaves a built-in entry; the stricter cleaning is for the player's words alone.
        Assert.Equal("Rock'n-Roll", CategorizedWordsListData.NormalizeWord("Rock'n -Roll"));
    }

    /// <summary>
    /// Line breaks of either kind and commas separate entries, and blank pieces are dropped. Inner
    /// spaces and hyphens stay, so "ice cream" and "ice-cream" are still two entries here; Check is
    /// what merges words that normalize alike.
    /// </summary>
    [Theory]
    [InlineData("one\ntwo\r\nthree", new[] { "one", "two", "three" })]
    [InlineData("cat, dog,,bird ,", new[] { "cat", "dog", "bird" })]
    [InlineData(" \n , \n", new string[0])]
    [InlineData("ice cream, hot dog\nice-cream", new[] { "ice cream", "hot dog", "ice-cream" })]
    public void Entries_are_one_a_line_or_separated_by_commas(string text, string[] expected) =>
        Assert.Equal(expected, CustomWords.Entries(text));

    // Each case: the text, the grid, the words taken, and each problem as "entry:kind".
    public static TheoryData<string, GameMode, string[], string[]> Checks => new()
    {
        { "apple, banana, cherry", GameMode.Easy, ["APPLE", "BANANA", "CHERRY"], [] },
        { "ox, at, cat", GameMode.Easy, ["CAT"], ["ox:TooShort", "at:TooShort"] },
        { "elephantine", GameMode.Easy, [], ["elephantine:TooLong"] },
        { "elephantine", GameMode.Medium, ["ELEPHANTINE"], [] },
        { "abcdefghijklmnopq", GameMode.Hard, ["ABCDEFGHIJKLMNOPQ"], [] },
        { "abcdefghijklmnopqr", GameMode.Hard, [], ["abcdefghijklmnopqr:TooLong"] },
        { "x1y, Ωmega, R2-D2", GameMode.Easy, [], ["x1y:NotLetters", "Ωmega:NotLetters", "R2-D2:NotLetters"] },
        { "Apple, apple, APPLE, ap-ple", GameMode.Easy, ["APPLE"], ["apple:Duplicate", "APPLE:Duplicate", "ap-ple:Duplicate"] },
        { "café, cafe", GameMode.Easy, ["CAFE"], ["cafe:Duplicate"] },
        { "a b c", GameMode.Easy, ["ABC"], [] },
    };

    /// <summary>
    /// "elephantine" has 11 letters, one too many for easy but fine for medium; hard takes 17 and
    /// refuses 18. Length is judged after cleaning, so "a b c" passes as ABC.
    /// </summary>
    [Theory]
    [MemberData(nameof(Checks))]
    public void The_check_takes_fitting_words_once_and_names_every_other_entry_with_its_reason(string text, GameMode size, string[] words, string[] problems)
    {
        var check = CustomWords.Check(text, size);
        Assert.Equal(words, check.Words);
        // Problems keep the entry as typed, not its cleaned form, and must come in the order of
        // the text.
        Assert.Equal(problems, check.Problems.Select(p => p.Entry + ":" + p.Kind));
    }

    [Fact]
    public void Past_the_most_words_a_puzzle_holds_the_rest_are_named()
    {
        // Builds distinct three-letter words, two more than the limit: 0 gives "waa" and 27 gives
        // "wbb". Being distinct, long enough and all letters, they can be refused only for their
        // number.
        var many = string.Join(",", Enumerable.Range(0, CustomWords.MaxWords + 2).Select(i => "w" + new string((char)('a' + (i / 26)), 1) + (char)('a' + (i % 26))));
        var check = CustomWords.Check(many, GameMode.Extreme);
        Assert.Equal(CustomWords.MaxWords, check.Words.Count);
        Assert.Equal([WordProblemKind.TooMany, WordProblemKind.TooMany], check.Problems.Select(p => p.Kind));
    }

    [Fact]
    public void The_summary_gives_the_count_the_reasons_and_how_many_more()
    {
        // Two of the six entries are taken and four have problems, so a limit of 2 shows two
        // reasons and counts the other two, while a limit of 5 shows them all.
        var check = CustomWords.Check("apple, ox, x1y, apple, elephantine, banana", GameMode.Easy);
        Assert.Equal(
            "2 words ready.\nox: fewer than 3 letters\nx1y: 1 is not a letter A-Z\nand 2 more",
            check.Summary(2));
        Assert.Contains("elephantine: longer than the grid's longest line (10 letters)", check.Summary(5), StringComparison.Ordinal);
        Assert.Contains("apple: the same as apple, merged", check.Summary(5), StringComparison.Ordinal);
        // Three, not four: the repeated apple is listed as a problem but was merged into a word
        // already taken, so it does not count as left out.
        Assert.Equal(3, check.LeftOut);
    }
}
