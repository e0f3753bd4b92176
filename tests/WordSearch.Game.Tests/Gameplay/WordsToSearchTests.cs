/*
 * Covers the list of words to find: drawing words within a letter budget, hiding them in the grid,
 * judging a selected word, and showing found words struck through in the theme colour. Selections
 * enter through the static OnWordSelectedMethod event and verdicts come back through
 * OnWordSelectedIsCorrect, which RecordVerdicts collects. Tests of drawing seed EngineRandom first
 * so that a failing case can be repeated, while tests of judging and marking use WithList to set a
 * fixed list. ReadsInGrid searches the letters independently of the placement code.
 */
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.WordContent;

namespace WordSearch.Game.Tests.Gameplay;

public sealed class WordsToSearchTests
{
    /// <summary>
    /// Pairs four modes with five seeds, giving 20 cases for each theory that uses it.
    /// </summary>
    public static TheoryData<GameMode, int> ModesAndSeeds()
    {
        var data = new TheoryData<GameMode, int>();
        foreach (var mode in new[] { GameMode.Easy, GameMode.Medium, GameMode.Hard, GameMode.Extreme })
        {
            foreach (var seed in new[] { 1, 7, 42, 1234, 99991 })
            {
                data.Add(mode, seed);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ModesAndSeeds))]
    public void Drawn_words_fill_the_budget_and_the_last_word_may_carry_it_past(GameMode mode, int seed)
    {
        using var t = new ThemedBoard();
        EngineRandom.Seed(seed);

        // Without a placement the drawn list stays whole, so the budget rule can be seen as drawn.
        t.Words._PlaceWordsInGrid = null;
        t.Words.CreateWords(mode);

        var words = t.Words.GetWordsToSearch();
        var (rows, columns) = GridHelper.GetGridSize(mode);
        var budget = GridHelper.GetMaxWordLetters(mode);
        var sum = words.Sum(w => w.Length);
        Assert.Equal(Math.Min(rows, columns), t.Words.GetMaxLettersPerGrid());
        // A word longer than the grid's shorter side could not lie in every direction, so that
        // side is the upper limit.
        Assert.All(words, w => Assert.InRange(w.Length, 3, Math.Min(rows, columns)));
        Assert.All(words, w => Assert.Equal(w.ToUpperInvariant(), w));
        Assert.Equal(words.Count, words.Distinct(StringComparer.Ordinal).Count());
        Assert.True(sum >= budget, $"{sum} letters for a budget of {budget}");
        // Together with the check above, this pins where drawing stops. With a budget of 20,
        // lengths 8, 7 and 6 pass, because 15 is still short and 21 is enough; a fourth word would
        // fail.
        Assert.True(sum - words[^1].Length < budget, "a word was drawn after the budget was spent");
        Assert.Equal(string.Join(" ", words), t.Words.TxtWordsToSearch!.Text);
        Assert.True(t.Host.LogSink.Contains(LogLevel.Error, "WordsToSearch -> AddWordsInGrid: there is no word placement to hide the words"));
    }

    [Theory]
    [MemberData(nameof(ModesAndSeeds))]
    public void Every_listed_word_of_a_new_game_reads_in_the_grid_along_a_straight_line(GameMode mode, int seed)
    {
        using var t = new ThemedBoard();
        // Seeding must come before the layout, which draws the words and letters.
        EngineRandom.Seed(seed);
        var cells = BoardTemplates.LayOutNewGame(t.Creator, t.Words, mode);
        var (rows, columns) = GridHelper.GetGridSize(mode);
        // Cells are listed row by row, the order ReadsInGrid relies on when it turns a row and
        // column into an index.
        var letters = cells.Select(c => c.GetLetter()).ToArray();

        Assert.Equal(rows * columns, cells.Count);
        Assert.All(letters, l => Assert.Equal(1, l?.Length));
        Assert.All(cells, c => Assert.Equal(c.GetLetter(), c.txtSqr!.Text));

        var words = t.Words.GetWordsToSearch();
        Assert.NotEmpty(words);
        foreach (var word in words)
        {
            Assert.True(ReadsInGrid(letters!, rows, columns, word), $"\"{word}\" is not in the grid");
        }

        var removed = t.Words._PlaceWordsInGrid!.GetWordsToRemove();
        // A word that found no place must not stay listed, or the player could never finish the
        // game.
        Assert.All(removed, w => Assert.DoesNotContain(w, words));

        // The list shown is the plain list of the words kept, without any tag.
        Assert.Equal(string.Join(" ", words), t.Words.TxtWordsToSearch!.Text);
        Assert.DoesNotContain('<', t.Words.TxtWordsToSearch.Text);
    }

    [Fact]
    public void Words_that_found_no_place_leave_the_list_and_nothing_replaces_them()
    {
        using var t = new ThemedBoard();
        t.Creator.CreateGrid(GameMode.Easy);
        var cells = t.Creator.GetGridSquareScripts();

        // Every cell already holds Q, so only a word of Qs could still be placed.
        foreach (var cell in cells)
        {
            cell.SetLetter('Q');
        }

        // The placement must be given the prefilled cells before CreateWords runs, because that
        // call both draws the words and tries to place them.
        t.Words._PlaceWordsInGrid!.InitData(cells, GameMode.Easy);
        t.Words.CreateWords(GameMode.Easy);

        Assert.Empty(t.Words.GetWordsToSearch());
        Assert.Equal(string.Empty, t.Words.TxtWordsToSearch!.Text);
        Assert.NotEmpty(t.Words._PlaceWordsInGrid.GetWordsToRemove());
        Assert.True(t.Host.LogSink.Contains(LogLevel.Warning, "backFire Triggered, max amount reached for word " + t.Words._PlaceWordsInGrid.GetWordsToRemove()[0]));
    }

    /// <summary>
    /// An exact match wins over a reversed one: RATS marks RATS although STAR, its reverse, stands
    /// earlier in the list. DRIB is not listed itself, so it marks BIRD.
    /// </summary>
    [Theory]
    [InlineData("BIRD", "BIRD")]
    [InlineData("DRIB", "BIRD")]
    [InlineData("LEVEL", "LEVEL")]
    [InlineData("STAR", "STAR")]
    [InlineData("RATS", "RATS")]
    public void Listed_word_is_found_forwards_or_backwards(string selected, string marked)
    {
        using var t = WithList(["ART", "BIRD", "LEVEL", "STAR", "RATS"], []);
        var verdicts = RecordVerdicts();

        EventsWordSearch.OnWordSelectedMethod(selected);

        Assert.Equal(["correct"], verdicts);
        Assert.Equal([marked], t.Words.GetWordsFound());
    }

    /// <summary>
    /// The match is on whole words and is case-sensitive, so BIRDS, ARTS and bird fail. BIRD and
    /// DRIB fail because BIRD is already found and its reverse is not listed separately.
    /// </summary>
    [Theory]
    [InlineData("BIRDS")]
    [InlineData("bird")]
    [InlineData("ARTS")]
    [InlineData("")]
    [InlineData("BIRD")]
    [InlineData("DRIB")]
    public void Anything_else_is_wrong_and_changes_nothing(string selected)
    {
        using var t = WithList(["ART", "BIRD", "LEVEL"], ["BIRD"]);
        var textBefore = t.Words.TxtWordsToSearch!.Text;
        var verdicts = RecordVerdicts();

        EventsWordSearch.OnWordSelectedMethod(selected);

        Assert.Equal(["wrong"], verdicts);
        Assert.Equal(["BIRD"], t.Words.GetWordsFound());
        Assert.Equal(textBefore, t.Words.TxtWordsToSearch.Text);
        Assert.DoesNotContain(t.Host.LogSink.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The first STAR marks itself. The second finds that entry taken and falls back to the
    /// reverse, RATS; the third has nothing left to mark.
    /// </summary>
    [Fact]
    public void A_found_word_selected_again_marks_its_reverse_when_that_is_listed()
    {
        using var t = WithList(["STAR", "RATS", "ART"], []);
        var verdicts = RecordVerdicts();

        EventsWordSearch.OnWordSelectedMethod("STAR");
        EventsWordSearch.OnWordSelectedMethod("STAR");
        EventsWordSearch.OnWordSelectedMethod("STAR");

        Assert.Equal(["correct", "correct", "wrong"], verdicts);
        Assert.Equal(["STAR", "RATS"], t.Words.GetWordsFound());
    }

    [Fact]
    public void The_last_word_announces_the_end_before_the_verdict()
    {
        using var t = WithList(["ART", "BIRD"], []);
        var verdicts = RecordVerdicts();
        // Writes into the same list as the verdicts, so the order of the two events can be
        // compared.
        EventsGeneral.OnGameIsFinished += () => verdicts.Add("finished");

        EventsWordSearch.OnWordSelectedMethod("TRA");
        Assert.Equal(["correct"], verdicts);
        EventsWordSearch.OnWordSelectedMethod("BIRD");

        Assert.Equal(["correct", "finished", "correct"], verdicts);
        Assert.Equal(["ART", "BIRD"], t.Words.GetWordsFound());
    }

    [Fact]
    public void Found_words_are_struck_through_in_the_theme_colour_at_forty_percent()
    {
        using var t = WithList(["ART", "BIRD", "CAT"], ["BIRD"], theme: new Color(1f, 0f, 0f));

        // An alpha of 0.4 is 102 of 255, or 66 in hexadecimal, the last two digits of the tag.
        Assert.Equal("ART <color=#FF000066><s>BIRD</s></color> CAT", t.Words.TxtWordsToSearch!.Text);

        // The text element reads the tags: the found word is struck through in that colour.
        var runs = t.Words.TxtWordsToSearch.Runs;
        var struck = Assert.Single(runs, r => r.StrikeThrough);
        // The run's start and length index into the text with its tags, not into the visible
        // letters alone.
        Assert.Equal("BIRD", t.Words.TxtWordsToSearch.Text.Substring(struck.Start, struck.Length));
        Assert.Equal(new Color(1f, 0f, 0f, 102f / 255f), struck.Color);

        EventsWordSearch.OnWordSelectedMethod("CAT");
        // Marks follow the order of the list, not the order in which words were found.
        Assert.Equal("ART <color=#FF000066><s>BIRD</s></color> <color=#FF000066><s>CAT</s></color>", t.Words.TxtWordsToSearch.Text);
    }

    /// <summary>
    /// Each channel is multiplied by 255 and cut: 0.5 gives 127.5 and so 7F, 0.999 gives 254.7 and
    /// so FE. The last row sits on either side of one step, with 0.0039 giving 0.99 and so 00, and
    /// 0.0041 giving 1.05 and so 01.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0.4f, "FF000066")]
    [InlineData(0.5f, 0.999f, 0.2f, 0.4f, "7FFE3366")]
    [InlineData(0.0039f, 0.0041f, 0.9961f, 1f, "0001FEFF")]
    public void Mark_colour_digits_are_truncated_not_rounded(float r, float g, float b, float a, string digits) =>
        Assert.Equal(digits, WordsToSearch.ColorDigits(new Color(r, g, b, a)));

    [Fact]
    public void After_a_theme_change_the_marks_take_the_new_colour_when_the_fades_end()
    {
        using var t = WithList(["ART", "BIRD"], ["ART"]);
        var oldText = t.Words.TxtWordsToSearch!.Text;
        var cellFade = t.CellColors(0);

        t.Persistent().ChangeThemeByIndex(1);
        var frames = 0;
        // Steps until the list's text changes. The limit of 100 frames keeps the test from hanging
        // if it never does; the text check after the loop then fails.
        while (t.Words.TxtWordsToSearch.Text == oldText && frames < 100)
        {
            t.Host.Step();
            frames++;
            if (t.Words.TxtWordsToSearch.Text == oldText)
            {
                // As long as the old text stands, the cell must still be fading, so the list
                // cannot be late; the check after the loop shows that it was not early.
                Assert.True(cellFade.lerpActive, "the list waited longer than the cells' fade");
            }
        }

        // The same frame in which the cells show their end colours.
        Assert.False(cellFade.lerpActive);
        var mark = WordsToSearch.ColorDigits(ThemedBoard.ThemeB.ThemeColor.WithAlpha(0.4f));
        Assert.Equal($"<color=#{mark}><s>ART</s></color> BIRD", t.Words.TxtWordsToSearch.Text);
        Assert.False(t.Words.switchingColors);
    }

    /// <summary>
    /// No frame is stepped after SetWords, so marks and category must be written by that call. A
    /// null category shows as empty text but is still returned as null.
    /// </summary>
    [Theory]
    [InlineData("Animals", "Animals")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Resumed_game_shows_its_marks_and_its_category_at_once(string? category, string shown)
    {
        using var t = new ThemedBoard();
        t.Words.SetWords(["ART", "BIRD"], ["BIRD"], category);

        var mark = WordsToSearch.ColorDigits(ThemedBoard.ThemeA.ThemeColor.WithAlpha(0.4f));
        Assert.Equal($"ART <color=#{mark}><s>BIRD</s></color>", t.Words.TxtWordsToSearch!.Text);
        Assert.Equal(shown, t.Words.txtCategory!.Text);
        Assert.Equal(category, t.Words.GetSelectedCategory());
    }

    [Theory]
    [InlineData(GameMode.Easy, 3)]
    [InlineData(GameMode.Extreme, 8)]
    public void Category_game_draws_from_one_category_and_shows_it(GameMode mode, int seed)
    {
        using var t = new ThemedBoard();
        EngineRandom.Seed(seed);
        t.Creator.CreateGrid(mode);
        var cells = t.Creator.GetGridSquareScripts();
        // Placement gets its cells here, since CreateWordsWithCategory hides the words as well as
        // drawing them.
        t.Words._PlaceWordsInGrid!.InitData(cells, mode);

        t.Words.CreateWordsWithCategory(mode);

        var category = t.Words.GetSelectedCategory();
        Assert.Contains(category, CategorizedWordsListData.Categories);
        Assert.Equal(category, t.Words.txtCategory!.Text);
        // Category entries go through the same normalising and upper-casing as listed words;
        // compared raw, they might not match.
        var entries = CategorizedWordsListData.GetWordsFromCategory(category!)
            .Select(e => CategorizedWordsListData.NormalizeWord(e).ToUpperInvariant()).ToHashSet();
        Assert.All(t.Words.GetWordsToSearch(), w => Assert.Contains(w, entries));
        var (rows, columns) = GridHelper.GetGridSize(mode);
        var letters = cells.Select(c => c.GetLetter()!).ToArray();
        Assert.All(t.Words.GetWordsToSearch(), w => Assert.True(ReadsInGrid(letters, rows, columns, w), w));
    }

    [Fact]
    public void List_subscribes_only_while_active()
    {
        using var t = WithList(["ART"], []);
        var verdicts = RecordVerdicts();

        t.Words.Owner.SetActive(false);
        EventsWordSearch.OnWordSelectedMethod("ART");
        // An inactive list gives no verdict at all, not even "wrong".
        Assert.Empty(verdicts);

        t.Words.Owner.SetActive(true);
        EventsWordSearch.OnWordSelectedMethod("ART");
        Assert.Equal(["correct"], verdicts);
    }

    [Fact]
    public void Long_lists_shrink_their_letters_to_stay_in_their_box()
    {
        using var t = new ThemedBoard();
        EngineRandom.Seed(5);
        BoardTemplates.LayOutNewGame(t.Creator, t.Words, GameMode.Extreme);
        var text = t.Words.TxtWordsToSearch!;

        // Shrinking stops at the smallest allowed size, so a list may overflow its box only once
        // it has reached that size.
        Assert.True(text.PreferredHeight <= text.Rect.Height || text.FontSize == WordsToSearch.MinListFontSize);
        Assert.True(text.FontSize < BoardTemplates.WordsFontSize, "forty-odd words do not fit at the full size");

        // A short list must return to the full size, so the size cannot simply carry over from the
        // list before.
        t.Words.SetWords(["ART", "BIRD"], [], null);
        Assert.Equal(BoardTemplates.WordsFontSize, text.FontSize);
    }

    /// <summary>
    /// Builds an Easy board and shows a fixed list on it. The theme colour is set before SetWords
    /// because the marks are written with the colour of that moment. The caller disposes the
    /// returned board.
    /// </summary>
    private static ThemedBoard WithList(List<string> words, List<string> found, Color? theme = null)
    {
        var t = new ThemedBoard();
        if (theme is { } c)
        {
            t.Persistent().ThemeColor = c;
        }

        t.Creator.CreateGrid(GameMode.Easy);
        t.Host.Step();
        t.Words.SetWords(words, found, null);
        return t;
    }

    /// <summary>
    /// Subscribe before sending selections, as only later verdicts are recorded. Each verdict adds
    /// one entry, so the tests also catch an event raised twice or not at all.
    /// </summary>
    private static List<string> RecordVerdicts()
    {
        var verdicts = new List<string>();
        EventsWordSearch.OnWordSelectedIsCorrect += ok => verdicts.Add(ok ? "correct" : "wrong");
        return verdicts;
    }

    /// <summary>
    /// Tries each cell as a start and walks in eight directions, counting matching letters until
    /// the word ends or a letter differs. In a grid of 10 columns, row 2 and column 3 is index 23.
    /// </summary>
    private static bool ReadsInGrid(string[] letters, int rows, int columns, string word)
    {
        var steps = new (int Row, int Column)[] { (0, -1), (0, 1), (-1, 0), (1, 0), (-1, -1), (-1, 1), (1, -1), (1, 1) };
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                foreach (var (dr, dc) in steps)
                {
                    var k = 0;
                    var (r, c) = (row, column);
                    // The bounds are tested before the index is computed: a column of -1 would
                    // otherwise read the last cell of the previous row.
                    while (k < word.Length && r >= 0 && r < rows && c >= 0 && c < columns && letters[(r * columns) + c] == word[k].ToString())
                    {
                        k++;
                        r += dr;
                        c += dc;
                    }

                    if (k == word.Length)
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }
}
