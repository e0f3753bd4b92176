/*
 * Pins the content of the categorized word lists and the way random categories and words are drawn
 * from them. The Lists table holds the known figures of each category and feeds two theories, one
 * for the content and one for the independence of the returned lists. Entries are stored as
 * written, spaces included, and are measured and handed out as game words after NormalizeWord and,
 * for random draws, in upper case. The drawing tests open a HeadlessHost and seed EngineRandom
 * before they draw, so their counts repeat from run to run.
 */
using WordSearch.Engine.Core;
using WordSearch.Engine.Hosting;
using WordSearch.Game.WordContent;

namespace WordSearch.Game.Tests.WordContent;

public sealed class CategorizedWordsListDataTests
{

    // name, operation, entries, distinct entries, shortest and longest game word, first and last entry
    public static TheoryData<string, Func<List<string>>, int, int, int, int, string, string> Lists => new()
    {
        { "Animals", CategorizedWordsListData.Animals, 90, 90, 3, 12, "dog", "llama" },
        { "Countries", CategorizedWordsListData.Countries, 194, 194, 4, 28, "Afghanistan", "Zimbabwe" },
        { "Cities", CategorizedWordsListData.Cities, 195, 191, 4, 14, "Tokyo", "Castries" },
        { "Colors", CategorizedWordsListData.Colors, 90, 89, 3, 14, "Black", "LightBlue" },
        { "Foods", CategorizedWordsListData.Foods, 185, 184, 3, 18, "Pizza", "UdonNoodles" },
        { "Professions", CategorizedWordsListData.Professions, 109, 109, 4, 24, "Accountant", "Zoologist" },
        { "Sports", CategorizedWordsListData.Sports, 64, 64, 4, 15, "Archery", "Wrestling" },
        { "Emotions", CategorizedWordsListData.Emotions, 149, 149, 3, 14, "Admiration", "Zeal" },
        { "Music", CategorizedWordsListData.Music, 59, 59, 3, 10, "Afrobeat", "Zydeco" },
        { "Science", CategorizedWordsListData.Science, 105, 105, 6, 21, "Acoustics", "Zoology" },
        { "Clothing", CategorizedWordsListData.Clothing, 144, 144, 3, 12, "Anorak", "Windbreaker" },
        { "Vehicles", CategorizedWordsListData.Vehicles, 64, 59, 2, 12, "Car", "Blimp" },
        { "Materials", CategorizedWordsListData.Materials, 79, 78, 3, 10, "Wood", "Quartzite" },
        { "Fruits", CategorizedWordsListData.Fruits, 40, 40, 3, 12, "Apple", "Clementine" },
        { "Vegetables", CategorizedWordsListData.Vegetables, 50, 50, 3, 11, "Carrot", "Shallot" },
        { "Body Parts", CategorizedWordsListData.BodyParts, 80, 80, 3, 11, "Eyebrow", "Rectum" },
        { "Art", CategorizedWordsListData.Art, 48, 48, 3, 12, "Painting", "Woodcarving" },
        { "Nature", CategorizedWordsListData.Nature, 73, 73, 3, 12, "tree", "starfish" },
        { "Electronics", CategorizedWordsListData.Electronics, 55, 55, 3, 12, "Phone", "DVI" },
        { "Furniture", CategorizedWordsListData.Furniture, 50, 50, 3, 11, "Chair", "Glider" },
        { "Architecture", CategorizedWordsListData.Architecture, 48, 48, 3, 15, "ArtDeco", "Zen" },
        { "Insects", CategorizedWordsListData.Insects, 116, 116, 3, 23, "ant", "zoraptera" },
    };

    /// <summary>
    /// Editing a word list means updating its row here, and the total of 2087 further down if the
    /// number of entries changes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lists))]
    public void Each_list_has_its_known_shape(
        string name, Func<List<string>> operation, int entries, int distinct, int shortest, int longest,
        string first, string last)
    {
        var list = operation();
        // Lengths are those of the game word, without whitespace: "Saint Vincent and the
        // Grenadines" has 32 characters as written but counts as 28, the longest of the countries.
        var lengths = list.Select(w => CategorizedWordsListData.NormalizeWord(w).Length).ToList();

        Assert.Equal(entries, list.Count);
        // The gap between entries and distinct entries is the number of repeats, such as 64
        // against 59 for Vehicles. Repeats matter because they make a word more likely to be
        // drawn. The comparison is ordinal, so a different case counts as a different entry.
        Assert.Equal(distinct, list.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(shortest, lengths.Min());
        Assert.Equal(longest, lengths.Max());
        Assert.Equal(first, list[0]);
        Assert.Equal(last, list[^1]);
        // Ties the name to its operation: the lookup must give the same entries in the same order,
        // which catches a name wired to the wrong list.
        Assert.Equal(list, CategorizedWordsListData.GetWordsFromCategory(name));
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Each_list_is_a_new_list_on_every_call(
        string name, Func<List<string>> operation, int entries, int distinct, int shortest, int longest,
        string first, string last)
    {
        // The rows of Lists have eight values, so the method must accept eight parameters; this
        // line takes up the ones that this check has no use for.
        _ = (distinct, shortest, longest, last);
        var changed = operation();
        // One list is emptied and another loses its first entry. If callers shared a list, the
        // count below would be 0 or one short, or the first word would be the second entry.
        changed.Clear();
        var fromName = CategorizedWordsListData.GetWordsFromCategory(name);
        fromName.RemoveAt(0);

        Assert.Equal(entries, operation().Count);
        Assert.Equal(first, CategorizedWordsListData.GetWordsFromCategory(name)[0]);
    }

    [Fact]
    public void The_categories_are_the_twenty_two_names_in_their_order()
    {
        Assert.Equal(
            [
                "Animals", "Countries", "Cities", "Colors", "Foods", "Professions", "Sports", "Emotions", "Music",
                "Science", "Clothing", "Vehicles", "Materials", "Fruits", "Vegetables", "Body Parts", "Art",
                "Nature", "Electronics", "Furniture", "Architecture", "Insects",
            ],
            CategorizedWordsListData.Categories);
        // Equals the sum of the entries column in Lists, repeats included, with the categories
        // reached by name this time.
        Assert.Equal(2087, CategorizedWordsListData.Categories.Sum(c => CategorizedWordsListData.GetWordsFromCategory(c).Count));
    }

    /// <summary>
    /// Samples of the spellings that are easy to damage in an edit: an accent, an apostrophe, a
    /// hyphen, inner spaces and words already joined together.
    /// </summary>
    [Fact]
    public void The_lists_keep_their_entries_as_written()
    {
        Assert.Contains("Cote d'Ivoire", CategorizedWordsListData.Countries());
        Assert.Contains("Saint Vincent and the Grenadines", CategorizedWordsListData.Countries());
        Assert.Contains("Lomé", CategorizedWordsListData.Cities());
        Assert.Contains("KualaLumpur", CategorizedWordsListData.Cities());
        Assert.Contains("Adam's apple", CategorizedWordsListData.BodyParts());
        Assert.Contains("net-wingedbeetle", CategorizedWordsListData.Insects());
        Assert.Contains("Dump truck", CategorizedWordsListData.Vehicles());
        // These repeats are part of the known figures; removing them would change both the counts
        // in Lists and the odds of a draw.
        Assert.Equal(2, CategorizedWordsListData.Vehicles().Count(w => w == "Zeppelin"));
        Assert.Equal(2, CategorizedWordsListData.Cities().Count(w => w == "Bogota"));
    }

    /// <summary>
    /// Names are matched exactly, so another case, a missing space, a trailing space and an empty
    /// name all miss. The lookup answers with an empty list, whereas GetRandomWord throws for an
    /// unknown category.
    /// </summary>
    [Theory]
    [InlineData("body parts")]
    [InlineData("BodyParts")]
    [InlineData("Animals ")]
    [InlineData("")]
    public void A_name_that_is_no_category_gives_a_new_empty_list(string name)
    {
        var list = CategorizedWordsListData.GetWordsFromCategory(name);
        Assert.Empty(list);
        // Adding to the result and asking again shows that the empty list is not one shared
        // object; otherwise the "x" would turn up in the next caller's list.
        list.Add("x");
        Assert.Empty(CategorizedWordsListData.GetWordsFromCategory(name));
    }

    /// <summary>
    /// Whitespace covers tabs, line breaks and the no-break space U+00A0, at the ends and inside
    /// the word. Apostrophes, hyphens, accents and case stay, and an empty entry stays empty. Both
    /// methods must agree on each row.
    /// </summary>
    [Theory]
    [InlineData("Dump truck", "Dumptruck")]
    [InlineData("Saint Vincent and the Grenadines", "SaintVincentandtheGrenadines")]
    [InlineData("Cote d'Ivoire", "Coted'Ivoire")]
    [InlineData("net-wingedbeetle", "net-wingedbeetle")]
    [InlineData(" a \t b\r\n\u00A0c ", "abc")]
    [InlineData("Lomé", "Lomé")]
    [InlineData("", "")]
    public void Normalising_a_word_removes_all_whitespace_and_nothing_else(string entry, string expected)
    {
        Assert.Equal(expected, CategorizedWordsListData.NormalizeWord(entry));
        Assert.Equal(expected, CategorizedWordsListData.ReplaceWhitespace(entry));
    }

    [Fact]
    public void A_random_category_is_drawn_evenly_from_every_name()
    {
        using var host = new HeadlessHost([]);
        EngineRandom.Seed(42);
        const int drawsPerName = 500;
        // 22 names at 500 draws each make 11,000 draws. A name that is never drawn has no entry in
        // the dictionary, so the comparison of the keys below would reveal it.
        var counts = Enumerable.Range(0, 22 * drawsPerName)
            .Select(_ => CategorizedWordsListData.GetRandomCategory())
            .CountBy(c => c)
            .ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);

        Assert.Equal(CategorizedWordsListData.Categories.Order(), counts.Keys.Order());
        // Allows 375 to 625 draws per name. Chance alone moves a count by about 22 either way, so
        // a fair draw stays well inside while a clear preference does not.
        Assert.All(counts.Values, c => Assert.InRange(c, drawsPerName * 0.75, drawsPerName * 1.25));
    }

    [Theory]
    [InlineData("Vehicles", 8, 3)]
    [InlineData("Vehicles", 20, 2)]
    [InlineData("Countries", 20, 3)]
    [InlineData("Countries", 12, 12)]
    [InlineData("Cities", 10, 3)]
    [InlineData("Insects", 22, 14)]
    [InlineData("Body Parts", 10, 3)]
    public void A_random_word_of_a_category_is_any_fitting_game_word_and_nothing_else(string category, int maxLetters, int minLetters)
    {
        using var host = new HeadlessHost([]);
        EngineRandom.Seed(2024);
        // Builds the expected words independently of the drawing code: normalised first, then put
        // in upper case, then measured with both bounds inclusive. The set merges repeats, since
        // this test asks which words can come up and not how often.
        var fitting = CategorizedWordsListData.GetWordsFromCategory(category)
            .Select(w => CategorizedWordsListData.NormalizeWord(w).ToUpperInvariant())
            .Where(w => w.Length >= minLetters && w.Length <= maxLetters)
            .ToHashSet(StringComparer.Ordinal);

        var drawn = new HashSet<string>(StringComparer.Ordinal);
        // Thirty draws per word leave the chance of missing a particular one at roughly e to the
        // power -30, so a missing word points to the drawing code and not to bad luck.
        for (var i = 0; i < fitting.Count * 30; i++)
        {
            drawn.Add(CategorizedWordsListData.GetRandomWord(category, maxLetters, minLetters));
        }

        // An empty set would mean no draws at all, and the two comparisons below would then pass
        // without having tested anything.
        Assert.NotEmpty(fitting);
        // The first assertion says that nothing outside the fitting words was drawn, the second
        // that none of them was left out; together they make the two sets equal.
        Assert.Subset(fitting, drawn);
        Assert.Superset(fitting, drawn);
    }

    [Fact]
    public void A_random_word_of_a_category_is_measured_and_given_without_its_spaces()
    {
        using var host = new HeadlessHost([]);
        EngineRandom.Seed(7);
        // Three pools that differ in their bounds alone. With at most 64 entries to choose from,
        // 3,000 draws bring up each fitting one with near certainty, so a missing word can be read
        // as one that the bounds exclude.
        var upToEight = Enumerable.Range(0, 3000).Select(_ => CategorizedWordsListData.GetRandomWord("Vehicles", 8, 3)).ToHashSet();
        var upToTen = Enumerable.Range(0, 3000).Select(_ => CategorizedWordsListData.GetRandomWord("Vehicles", 10, 3)).ToHashSet();
        var anyLength = Enumerable.Range(0, 3000).Select(_ => CategorizedWordsListData.GetRandomWord("Vehicles", 20, 0)).ToHashSet();

        // FIRETRUCK has nine letters, so a limit of 8 keeps it out and a limit of 10 lets it in.
        Assert.DoesNotContain("FIRETRUCK", upToEight);
        Assert.Contains("FIRETRUCK", upToTen);
        Assert.Contains("DUMPTRUCK", upToTen);
        Assert.DoesNotContain(anyLength, w => w.Contains(' ', StringComparison.Ordinal));
        // RV has two letters: a lower bound of 0 admits it and a lower bound of 3 does not.
        Assert.Contains("RV", anyLength);
        Assert.DoesNotContain("RV", upToTen);
    }

    [Fact]
    public void A_random_word_of_a_category_keeps_accents_apostrophes_and_hyphens()
    {
        using var host = new HeadlessHost([]);
        EngineRandom.Seed(3);
        // The bounds equal the length of the word looked for, which keeps the pool small.
        // Apostrophes and hyphens count as letters: COTED'IVOIRE makes 12 and NET-WINGEDBEETLE 16.
        // The accented letter keeps its accent in upper case.
        var cities = Enumerable.Range(0, 4000).Select(_ => CategorizedWordsListData.GetRandomWord("Cities", 4, 4)).ToHashSet();
        var countries = Enumerable.Range(0, 2000).Select(_ => CategorizedWordsListData.GetRandomWord("Countries", 12, 12)).ToHashSet();
        var insects = Enumerable.Range(0, 2000).Select(_ => CategorizedWordsListData.GetRandomWord("Insects", 16, 16)).ToHashSet();

        Assert.Contains("LOMÉ", cities);
        Assert.Contains("COTED'IVOIRE", countries);
        Assert.Contains("NET-WINGEDBEETLE", insects);
    }

    [Fact]
    public void An_entry_listed_twice_is_drawn_twice_as_often()
    {
        using var host = new HeadlessHost([]);
        EngineRandom.Seed(11);
        // Vehicles has 64 entries and none longer than 12 letters, so the lower bound of 3 drops
        // just RV. The draw is over entries and not over distinct words, which gives each of the
        // 63 remaining slots about 1,000 of the 63,000 draws.
        var counts = Enumerable.Range(0, 63_000)
            .Select(_ => CategorizedWordsListData.GetRandomWord("Vehicles", 12, 3))
            .CountBy(w => w)
            .ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);

        // 63 entries fit: Boat holds two slots, Bus one, so about 2,000 and 1,000 draws.
        Assert.InRange(counts["BOAT"], 1800, 2200);
        Assert.InRange(counts["BUS"], 880, 1120);
    }

    /// <summary>
    /// Equal bounds are a valid range of one length. A single entry fits, so the answer does not
    /// depend on the seed.
    /// </summary>
    [Fact]
    public void Two_letter_bounds_find_the_one_two_letter_entry()
    {
        using var host = new HeadlessHost([]);
        EngineRandom.Seed(5);
        Assert.Equal("RV", CategorizedWordsListData.GetRandomWord("Vehicles", 2, 2));
    }

    /// <summary>
    /// The bounds sit just past the known figures in Lists: the shortest in Music has 3 letters,
    /// the shortest in Science 6 and the longest in Countries 28. The error must name the category,
    /// so that a failed draw can be traced to its list.
    /// </summary>
    [Theory]
    [InlineData("Music", 2, 1)] // every entry is longer
    [InlineData("Science", 5, 3)] // every entry is longer
    [InlineData("Countries", 40, 29)] // every entry is shorter
    [InlineData("Animals", 5, 6)] // bounds the wrong way round
    public void A_random_word_of_a_category_throws_when_no_entry_fits(string category, int maxLetters, int minLetters)
    {
        using var host = new HeadlessHost([]);
        var error = Assert.Throws<ArgumentException>(() => CategorizedWordsListData.GetRandomWord(category, maxLetters, minLetters));
        Assert.Contains(category, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The message has to say that the name is unknown, which sets this case apart from a known
    /// category in which no word fits.
    /// </summary>
    [Theory]
    [InlineData("body parts")]
    [InlineData("Planets")]
    [InlineData("")]
    public void A_random_word_of_an_unknown_category_throws(string category)
    {
        using var host = new HeadlessHost([]);
        var error = Assert.Throws<ArgumentException>(() => CategorizedWordsListData.GetRandomWord(category, 20, 3));
        Assert.Contains("is not a category", error.Message, StringComparison.Ordinal);
    }
}
