/*
 * Pins the general word list and the random draws made from it. AllWords is a fixed, read-only
 * list in lower case, while GetRandomWord returns words in upper case, so the tests convert the
 * list before comparing. Draws go through EngineRandom, which is seeded inside an open
 * HeadlessHost to make them repeatable. AddRandomWords is checked against a plain loop over
 * GetRandomWord: it must give the same words and leave the random sequence at the same place.
 */
using WordSearch.Engine.Core;
using WordSearch.Engine.Hosting;
using WordSearch.Game.WordContent;

namespace WordSearch.Game.Tests.WordContent;

public sealed class WordsListDataTests
{

    [Fact]
    public void The_general_list_holds_distinct_lower_case_words_of_three_to_fourteen_letters()
    {
        var words = WordsListData.AllWords;

        Assert.Equal(1520, words.Count);
        Assert.Equal(words.Count, words.Distinct(StringComparer.Ordinal).Count());
        Assert.All(words, w => Assert.Matches("^[a-z]{3,14}$", w));
        // The fixed positions guard the order as well as the content: a word added or removed
        // among the first 78 shifts "administration" and "bad" and fails here.
        Assert.Equal("art", words[0]);
        Assert.Equal("administration", words[77]);
        Assert.Equal("bad", words[78]);
        Assert.Equal("zone", words[^1]);
    }

    /// <summary>
    /// The twelve counts add up to 1,520, the size of the whole list, so no word has a length
    /// outside this table.
    /// </summary>
    [Theory]
    [InlineData(3, 110)]
    [InlineData(4, 323)]
    [InlineData(5, 304)]
    [InlineData(6, 245)]
    [InlineData(7, 189)]
    [InlineData(8, 135)]
    [InlineData(9, 82)]
    [InlineData(10, 67)]
    [InlineData(11, 39)]
    [InlineData(12, 15)]
    [InlineData(13, 6)]
    [InlineData(14, 5)]
    public void The_general_list_has_the_known_number_of_words_of_each_length(int letters, int expected) =>
        Assert.Equal(expected, WordsListData.AllWords.Count(w => w.Length == letters));

    /// <summary>
    /// The cast gets past the read-only type that callers see. A bare List or array behind it would
    /// accept the write, and one caller could then change the words for the rest of the program.
    /// </summary>
    [Fact]
    public void The_general_list_cannot_be_changed_by_callers() =>
        Assert.Throws<NotSupportedException>(() => ((IList<string>)WordsListData.AllWords)[0] = "zzz");

    [Theory]
    [InlineData(10, 3)] // an Easy grid
    [InlineData(3, 3)]
    [InlineData(14, 11)]
    [InlineData(20, 13)] // an upper bound past the longest word
    [InlineData(5, 0)] // a lower bound below the shortest word
    public void A_random_word_is_any_fitting_word_of_the_general_list_and_nothing_else(int maxLetters, int minLetters)
    {
        using var host = new HeadlessHost([]);
        EngineRandom.Seed(1234);
        // Both bounds are inclusive, so 3 and 3 leaves the 110 words of three letters. Bounds
        // reaching past the list's own lengths are allowed and simply exclude nothing on that
        // side.
        var fitting = WordsListData.AllWords
            .Where(w => w.Length >= minLetters && w.Length <= maxLetters)
            .Select(w => w.ToUpperInvariant())
            .ToHashSet(StringComparer.Ordinal);

        var drawn = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < fitting.Count * 30; i++)
        {
            drawn.Add(WordsListData.GetRandomWord(maxLetters, minLetters));
        }

        // Thirty draws per fitting word make missing one practically impossible for a fair draw.
        Assert.Subset(fitting, drawn);
        Assert.Superset(fitting, drawn);
    }

    [Fact]
    public void Random_words_for_an_easy_grid_are_drawn_evenly_from_the_fitting_ones()
    {
        using var host = new HeadlessHost([]);
        EngineRandom.Seed(99);
        // The lower bound of 3 needs no filter, as no word is shorter. That makes 1,455 words and,
        // at 200 draws each, 291,000 draws; the range checked below is 120 to 280 per word.
        var fitting = WordsListData.AllWords.Count(w => w.Length <= 10);
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        const int drawsPerWord = 200;
        for (var i = 0; i < fitting * drawsPerWord; i++)
        {
            var word = WordsListData.GetRandomWord(10, 3);
            counts[word] = counts.GetValueOrDefault(word) + 1;
        }

        Assert.Equal(fitting, counts.Count);
        // A fair draw keeps every word well within 40 % of its share; a biased one (say, towards
        // short words or the start of the list) does not.
        Assert.All(counts.Values, c => Assert.InRange(c, drawsPerWord * 0.6, drawsPerWord * 1.4));
    }

    [Fact]
    public void Random_words_follow_the_engine_seed()
    {
        static string[] Draws(int seed)
        {
            // Seeding inside the function restarts the sequence on each call. Without it the
            // second run with seed 5 would carry on where the first stopped and give other words.
            EngineRandom.Seed(seed);
            return [.. Enumerable.Range(0, 20).Select(_ => WordsListData.GetRandomWord(16, 3))];
        }

        using var host = new HeadlessHost([]);
        Assert.Equal(Draws(5), Draws(5));
        Assert.NotEqual(Draws(5), Draws(6));
    }

    /// <summary>
    /// The bounds are checked before drawing, because a loop that drew until a word fitted would
    /// not end here. The message must quote the lower bound first, although the method takes the
    /// upper one first.
    /// </summary>
    [Theory]
    [InlineData(2, 1)] // every word is longer
    [InlineData(20, 15)] // every word is shorter
    [InlineData(5, 6)] // bounds the wrong way round
    [InlineData(-1, -5)]
    public void A_random_word_throws_instead_of_drawing_forever_when_no_word_fits_the_bounds(int maxLetters, int minLetters)
    {
        using var host = new HeadlessHost([]);
        var error = Assert.Throws<ArgumentException>(() => WordsListData.GetRandomWord(maxLetters, minLetters));
        Assert.Contains($"{minLetters} to {maxLetters} letters", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(10, 66, 0)] // an Easy grid
    [InlineData(20, 292, 0)] // an Extreme grid
    [InlineData(4, 900, 0)] // short words only, deep into repeated draws
    [InlineData(20, 292, 3)] // words already listed are not drawn again
    public void AddRandomWords_DrawsAsDrawingAndLookingUpInTheList(int maxLetters, int budget, int listed)
    {
        using var host = new HeadlessHost([]);
        // Words are listed in upper case, the form in which they are drawn; in lower case they
        // would not be recognised as already present.
        string[] already = [.. WordsListData.AllWords.Take(listed).Select(w => w.ToUpperInvariant())];

        EngineRandom.Seed(41);
        var expected = new List<string>(already);
        var letters = 0;
        // The budget counts the letters of newly added words, not of those already listed, and the
        // last word may overshoot it: with 8 of 10 letters used, a word of 4 ends the loop at 12.
        while (letters < budget)
        {
            var word = WordsListData.GetRandomWord(maxLetters, 3);
            // A repeat is thrown away and drawn again, which still moves the random sequence on.
            // In the row of 4 and 900 at least 225 of the 433 fitting words are needed, so this
            // happens often.
            while (expected.Contains(word))
            {
                word = WordsListData.GetRandomWord(maxLetters, 3);
            }

            expected.Add(word);
            letters += word.Length;
        }

        // One extra number serves as a probe of where the sequence stands. If AddRandomWords used
        // more or fewer random numbers than the loop, the same probe after it would differ even
        // when the words agree, and later draws from the same seed would change.
        var afterExpected = EngineRandom.Range(0, 1_000_000);
        EngineRandom.Seed(41);
        var words = new List<string>(already);
        WordsListData.AddRandomWords(words, budget, maxLetters, 3);

        Assert.Equal(expected, words);
        Assert.Equal(afterExpected, EngineRandom.Range(0, 1_000_000));
    }

    /// <summary>
    /// The shortest word has three letters, so bounds of 1 to 2 fit none. The caller's list must
    /// come out of the failure unchanged.
    /// </summary>
    [Fact]
    public void AddRandomWords_WithBoundsNoWordFits_ThrowsInsteadOfDrawingForever()
    {
        using var host = new HeadlessHost([]);
        var words = new List<string>();
        Assert.Throws<ArgumentException>(() => WordsListData.AddRandomWords(words, 10, 2, 1));
        Assert.Empty(words);
    }
}
