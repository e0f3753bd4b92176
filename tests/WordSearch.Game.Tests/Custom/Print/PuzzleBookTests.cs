/*
 * Tests the printed puzzle book from making to paper. PuzzleBook.Make picks the puzzles from a
 * difficulty, a category and a seed, Lay turns them into pages and PuzzlePdf.Write into a PDF,
 * which is opened again and read through PdfText. Other tests stop earlier: at the puzzles, to
 * check their words, number and repeatability, or at the page items, to measure positions before
 * any PDF exists.
 */
using UglyToad.PdfPig;
using WordSearch.Engine.Drawing;
using WordSearch.Game.Common;
using WordSearch.Game.Custom;
using WordSearch.Game.Custom.Print;
using WordSearch.Game.WordContent;

namespace WordSearch.Game.Tests.Custom.Print;

public class PuzzleBookTests
{
    [Theory]
    [InlineData(GameMode.Easy, null, 3, PaperSize.A4)]
    [InlineData(GameMode.Medium, "Animals", 2, PaperSize.Letter)]
    [InlineData(GameMode.Hard, "Countries", 2, PaperSize.A4)]
    [InlineData(GameMode.Extreme, null, 2, PaperSize.Letter)]
    public void Every_page_of_the_book_is_the_board_its_printed_code_opens_with_the_answers_at_the_end(GameMode difficulty, string? category, int count, PaperSize paper)
    {
        var puzzles = PuzzleBook.Make(difficulty, category, count, 77u);
        var title = PuzzleBook.BookTitle(difficulty, category, count);
        var bytes = PuzzlePdf.Write(PuzzleBook.Lay(puzzles, paper), title, out var error);
        Assert.Null(error);
        using var pdf = PdfDocument.Open(bytes!);
        // Each puzzle takes one page and its answers another, so a code or word list that spilled
        // onto a further page would show here.
        Assert.Equal(2 * count, pdf.NumberOfPages);
        var (width, height) = Papers.Points(paper);
        for (var i = 0; i < count; i++)
        {
            var page = pdf.GetPage(i + 1);
            // A precision of 0 compares whole points, which lets through the fractions in paper
            // sizes.
            Assert.Equal(width, page.Width, 0);
            Assert.Equal(height, page.Height, 0);

            // What Play a Code makes of the printed code is the printed board, row for row.
            var decoded = PdfText.Code(page);
            Assert.NotNull(decoded);
            Assert.Equal(puzzles[i].Seed, decoded.Seed);
            Assert.Equal(puzzles[i].Words, decoded.Words);
            var board = decoded.Generate();
            Assert.Empty(board.Missing);
            var lines = PdfText.Lines(page);
            // PdfText.Lines drops spaces, so the title has to lose its own before the two can
            // match. It must be the topmost line.
            Assert.Equal(decoded.Title.Replace(" ", string.Empty, StringComparison.Ordinal), lines[0]);
            Assert.DoesNotContain(PrintLayout.AnswerHeading, lines);
            for (var row = 0; row < board.Rows; row++)
            {
                Assert.Contains(board.Row(row), lines);
            }

            foreach (var word in board.Words)
            {
                // Words printed side by side share a baseline and come back as one joined line, so
                // the word is looked for inside a line, not as a whole one.
                Assert.Contains(lines, l => l.Contains(word, StringComparison.Ordinal));
            }

            // Its answers come after every puzzle, in the same order, on the same board.
            var answers = PdfText.Lines(pdf.GetPage(count + i + 1));
            // Pages count from 1 and the answers follow all the puzzles: in a book of three, the
            // second puzzle is on page 2 and its answers on page 5.
            Assert.Equal(lines[0], answers[0]);
            Assert.Contains(PrintLayout.AnswerHeading, answers);
            for (var row = 0; row < board.Rows; row++)
            {
                Assert.Contains(board.Row(row), answers);
            }
        }
    }

    [Theory]
    [InlineData(GameMode.Easy, null)]
    [InlineData(GameMode.Medium, "Fruits")]
    [InlineData(GameMode.Hard, "Body Parts")]
    [InlineData(GameMode.Extreme, "Architecture")]
    [InlineData(GameMode.Extreme, null)]
    public void A_books_puzzles_hold_only_placed_words_of_their_list_and_differ_from_each_other(GameMode difficulty, string? category)
    {
        var puzzles = PuzzleBook.Make(difficulty, category, 6, 5u);
        Assert.Equal(6, puzzles.Count);
        var pool = PuzzleBook.Pool(difficulty, category);
        // A word no longer than the grid's shorter side fits in any direction, diagonals included.
        var longest = Math.Min(GridSize(difficulty).Rows, GridSize(difficulty).Columns);
        foreach (var puzzle in puzzles)
        {
            Assert.Equal(difficulty, puzzle.Size);
            Assert.InRange(puzzle.Words.Count, 3, CustomWords.MaxWords);
            Assert.Equal(puzzle.Words.Count, puzzle.Words.Distinct().Count());
            Assert.All(puzzle.Words, w => Assert.Contains(w, pool));
            Assert.All(puzzle.Words, w => Assert.InRange(w.Length, CustomWords.MinLetters, longest));
            // A word the generator could not place would be printed in the list but be impossible
            // to find.
            Assert.Empty(puzzle.Generate().Missing);

            // The code holds it whole: read back, it is the same puzzle.
            var read = PuzzleCode.Decode(PuzzleCode.Encode(puzzle), out var error);
            Assert.Null(error);
            Assert.Equal(puzzle.Words, read!.Words);
        }

        // Different seeds alone would not do, as two puzzles could still ask for the same words;
        // the joined word lists must differ too.
        Assert.Equal(6, puzzles.Select(p => p.Seed).Distinct().Count());
        Assert.Equal(6, puzzles.Select(p => string.Join(",", p.Words)).Distinct().Count());
        if (category is not null)
        {
            // The category's entries are normalized first because the puzzles hold their words in
            // that form; compared raw, an entry with a space or small letters might not match.
            var entries = CategorizedWordsListData.GetWordsFromCategory(category).Select(CustomWords.Normalize).ToHashSet();
            Assert.All(puzzles.SelectMany(p => p.Words), w => Assert.Contains(w, entries));
        }
    }

    /// <summary>
    /// A number outside the range is brought to the nearest end, not refused: 0 and -4 give one
    /// puzzle, 51 gives fifty.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(1, 1)]
    [InlineData(50, 50)]
    [InlineData(51, 50)]
    public void A_book_holds_one_to_fifty_puzzles(int asked, int made) =>
        Assert.Equal(made, PuzzleBook.Make(GameMode.Easy, null, asked, 1u).Count);

    [Fact]
    public void The_same_seed_makes_the_same_book_and_another_seed_another()
    {
        var first = PuzzleBook.Make(GameMode.Medium, "Sports", 4, 900u);
        var again = PuzzleBook.Make(GameMode.Medium, "Sports", 4, 900u);
        var other = PuzzleBook.Make(GameMode.Medium, "Sports", 4, 901u);
        Assert.Equal(first.Select(PuzzleCode.Encode), again.Select(PuzzleCode.Encode));
        // Neighbouring seeds must not share even one puzzle, so the codes are compared as sets and
        // not only position by position.
        Assert.Empty(first.Select(PuzzleCode.Encode).Intersect(other.Select(PuzzleCode.Encode)));
    }

    /// <summary>
    /// The share is the least part of the width between the margins that the grid must fill. Letter
    /// is wider but shorter than A4, and its share is the lower one at each difficulty.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, PaperSize.A4, 0.99)]
    [InlineData(GameMode.Easy, PaperSize.Letter, 0.97)]
    [InlineData(GameMode.Medium, PaperSize.A4, 0.97)]
    [InlineData(GameMode.Medium, PaperSize.Letter, 0.9)]
    [InlineData(GameMode.Hard, PaperSize.A4, 0.85)]
    [InlineData(GameMode.Hard, PaperSize.Letter, 0.75)]
    [InlineData(GameMode.Extreme, PaperSize.A4, 0.7)]
    [InlineData(GameMode.Extreme, PaperSize.Letter, 0.6)]
    public void The_grid_takes_the_width_it_can_and_the_words_and_code_keep_to_the_page_without_touching(GameMode difficulty, PaperSize paper, double share)
    {
        foreach (var puzzle in PuzzleBook.Make(difficulty, null, 3, 12u))
        {
            var page = PrintLayout.Page(PrintablePuzzle.FromCustom(puzzle), paper, answers: false);
            var frame = Assert.Single(page.Items, i => i.Kind == PictureItemKind.Frame);
            // The puzzle's words are the texts that are not centred; the count below confirms that
            // nothing else slips in.
            var words = page.Items.Where(i => i.Kind == PictureItemKind.Text && !i.Centered).ToList();
            var heading = Assert.Single(page.Items, i => i.Text == PrintLayout.CodeHeading);
            // Only the first line of a code starts with the prefix. Later lines are recognised by
            // standing below the heading, being longer than four characters and not being the
            // hint.
            var codeLines = page.Items.Where(i => i.Text.StartsWith(PuzzleCode.Prefix, StringComparison.Ordinal) || (i.Y1 > heading.Y1 && i.Text.Length > 4 && i.Text != PrintLayout.Hint)).ToList();
            Assert.NotEmpty(codeLines);
            Assert.Equal(puzzle.Words.Count, words.Count);

            // The grid takes the page's width, as far as the words then still read at a good size.
            var gridWidth = frame.X2 - frame.X1;
            Assert.True(gridWidth >= (page.Width - (2 * PrintLayout.Margin)) * share, $"the grid is {gridWidth:0} wide");
            Assert.InRange(frame.X1, PrintLayout.Margin - 0.01, page.Width);
            Assert.InRange(frame.X2, 0, page.Width - PrintLayout.Margin + 0.01);
            if (words.Min(w => w.Size) < PrintLayout.ReadableWordSize)
            {
                Assert.Fail($"the words are printed at {words.Min(w => w.Size)} pt");
            }

            // Top to bottom: the grid, the words, the code, each clear of the next and within the margins.
            Assert.All(words, w => Assert.True(w.Y1 > frame.Y2, $"{w.Text} runs into the grid"));
            // Y grows down the page. A word reaches from Y1 to Y1 plus its size, while a centred
            // text has Y1 at its middle: a heading of size 10 at 700 begins at 695, and the words
            // must end above that.
            Assert.All(words, w => Assert.True(w.Y1 + w.Size < heading.Y1 - (heading.Size / 2), $"{w.Text} runs into the code"));
            Assert.All(words, w => Assert.InRange(w.X1 + PrintLayout.TextWidth(w.Text, w.Size), 0, page.Width - PrintLayout.Margin + 1));
            // Code lines are centred, so it is enough that their width fits between the margins.
            Assert.All(codeLines, c => Assert.InRange(PrintLayout.TextWidth(c.Text, c.Size), 0, page.Width - (2 * PrintLayout.Margin)));
            Assert.All(codeLines, c => Assert.InRange(c.Y1 + (c.Size / 2), 0, page.Height - PrintLayout.Margin));
        }
    }

    private static (int Rows, int Columns) GridSize(GameMode difficulty) => WordSearch.Game.Puzzle.GridHelper.GetGridSize(difficulty);
}
