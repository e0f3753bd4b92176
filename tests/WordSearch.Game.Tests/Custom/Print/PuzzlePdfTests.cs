/*
 * Tests the PDF of a single puzzle at three depths. The finished file is opened with PdfPig and
 * its text, fonts and code are compared with the puzzle; the page items from PrintLayout are
 * checked for answer lines and for words that leave the page; and the raw bytes are searched for
 * streams whose length or checksum is wrong. The puzzle Zoo serves all but the test of many words.
 */
using UglyToad.PdfPig;
using UglyToad.PdfPig.Content;
using WordSearch.Engine.Drawing;
using WordSearch.Game.Common;
using WordSearch.Game.Custom;
using WordSearch.Game.Custom.Print;

namespace WordSearch.Game.Tests.Custom.Print;

public class PuzzlePdfTests
{
    /// <summary>
    /// The title has a space, a dash and accented letters, so both the embedded font and the
    /// printed code have to carry more than plain capitals. The fixed seed gives the same board in
    /// each test.
    /// </summary>
    private static readonly CustomPuzzle Zoo = new("Zoo Day — été", ["LION", "TIGER", "ZEBRA", "GIRAFFE", "HIPPOPOTAMUS", "OWL"], GameMode.Hard, 2024u);

    private static List<string> Lines(Page page) => PdfText.Lines(page);

    /// <summary>
    /// Brings a title to the form PdfText.Lines returns, which has no spaces.
    /// </summary>
    private static string NoSpaces(string s) => string.Concat(s.Where(c => !char.IsWhiteSpace(c)));

    [Theory]
    [InlineData(PaperSize.A4, false, 1)]
    [InlineData(PaperSize.Letter, true, 2)]
    public void The_pdf_holds_the_title_every_grid_row_and_every_word_with_a_second_page_for_the_answers(PaperSize paper, bool answerKey, int pageCount)
    {
        var puzzle = PrintablePuzzle.FromCustom(Zoo);
        var bytes = PuzzlePdf.Write(PrintLayout.Lay(puzzle, paper, answerKey), puzzle.Title, out var error);
        Assert.Null(error);
        using var pdf = PdfDocument.Open(bytes!);
        Assert.Equal(pageCount, pdf.NumberOfPages);
        var (width, height) = Papers.Points(paper);
        foreach (var page in pdf.GetPages())
        {
            Assert.Equal(width, page.Width, 0);
            Assert.Equal(height, page.Height, 0);
            var lines = Lines(page);
            Assert.Equal(NoSpaces(puzzle.Title), lines[0]);
            for (var row = 0; row < puzzle.Rows; row++)
            {
                Assert.Contains(puzzle.Row(row), lines);
            }

            foreach (var word in Zoo.Words)
            {
                Assert.Contains(lines, l => l.Contains(word, StringComparison.Ordinal));
            }

            // One font for everything, the game's own, embedded: no standard font stands in.
            var fonts = page.Letters.Select(l => l.FontName).Distinct().ToList();
            Assert.Single(fonts);
            Assert.DoesNotContain("Helvetica", fonts[0], StringComparison.OrdinalIgnoreCase);
        }

        // The code under the puzzle opens the same puzzle on screen.
        var code = PdfText.Code(pdf.GetPage(1));
        Assert.NotNull(code);
        Assert.Equal(Zoo.Words, code.Words);
        Assert.Equal((Zoo.Seed, Zoo.Size, Zoo.Title), (code.Seed, code.Size, code.Title));

        if (answerKey)
        {
            Assert.Contains(PrintLayout.AnswerHeading, Lines(pdf.GetPage(2)));
            Assert.DoesNotContain(PrintLayout.AnswerHeading, Lines(pdf.GetPage(1)));
        }
    }

    [Fact]
    public void The_answer_key_draws_one_line_per_word_from_its_first_to_its_last_cell()
    {
        var puzzle = PrintablePuzzle.FromCustom(Zoo);
        // Answers are matched to words by index below, so the words must keep the order the
        // generator gave them.
        Assert.Equal(Zoo.Generate().Words, puzzle.Words);
        for (var i = 0; i < puzzle.Words.Count; i++)
        {
            // Walking straight from the first cell to the last spells the word.
            var (first, last) = puzzle.Answers[i];
            // A cell index is row times columns plus column. With 10 columns, a word from 12 to 45
            // starts at row 1, column 2 and ends at row 4, column 5; both signs are 1 and its four
            // letters stand at 12, 23, 34 and 45.
            var (r, c) = (first / puzzle.Columns, first % puzzle.Columns);
            var dr = Math.Sign((last / puzzle.Columns) - r);
            var dc = Math.Sign((last % puzzle.Columns) - c);
            var spelled = string.Concat(Enumerable.Range(0, puzzle.Words[i].Length).Select(k => puzzle.Letters[((r + (k * dr)) * puzzle.Columns) + c + (k * dc)]));
            Assert.Equal(puzzle.Words[i], spelled);
            // Spelling the word checks only the start and the direction. An answer line that ended
            // too early or too late would pass that, so the cell of the last letter is compared as
            // well.
            Assert.Equal(last, ((r + ((spelled.Length - 1) * dr)) * puzzle.Columns) + c + ((spelled.Length - 1) * dc));
        }

        var pages = PrintLayout.Lay(puzzle, PaperSize.A4, answerKey: true);
        // The lines would give the puzzle away, so the first page must have none.
        Assert.DoesNotContain(pages[0].Items, i => i.Kind == PictureItemKind.Line);
        Assert.Equal(puzzle.Answers.Count, pages[1].Items.Count(i => i.Kind == PictureItemKind.Line));
    }

    [Fact]
    public void Many_words_stay_on_the_page_in_columns()
    {
        // Two letters counted in base 26 make the words differ, from WAAXYZQWERTY to WCHXYZQWERTY.
        // At twelve letters each, sixty of them can't simply run down one column at a good size.
        var words = Enumerable.Range(0, 60).Select(i => "W" + (char)('A' + (i / 26)) + (char)('A' + (i % 26)) + "XYZQWERTY").ToList();
        var puzzle = PrintablePuzzle.FromCustom(new CustomPuzzle("Many", words, GameMode.Extreme, 3u));
        foreach (var paper in new[] { PaperSize.A4, PaperSize.Letter })
        {
            var page = PrintLayout.Lay(puzzle, paper, false)[0];
            var texts = page.Items.Where(i => i.Kind == PictureItemKind.Text && !i.Centered).ToList();
            // The count comes from the puzzle, not from the sixty asked for, so the page must show
            // exactly the words the puzzle holds.
            Assert.Equal(puzzle.Words.Count, texts.Count);
            Assert.All(texts, t => Assert.InRange(t.Y1 + t.Size, 0, page.Height - PrintLayout.Margin));
            Assert.All(texts, t => Assert.InRange(t.X1 + (t.Text.Length * t.Size * PrintLayout.LetterWidth), 0, page.Width - PrintLayout.Margin + 1));
        }
    }

    [Fact]
    public void Every_stream_of_the_pdf_is_whole_and_the_font_is_embedded()
    {
        var puzzle = PrintablePuzzle.FromCustom(Zoo);
        var bytes = PuzzlePdf.Write(PrintLayout.Lay(puzzle, PaperSize.A4, answerKey: true), puzzle.Title, out _)!;
        // Latin-1 turns each byte into one character, so a position in the text is also an offset
        // into the bytes. The slices below depend on that; an encoding with longer characters
        // would shift them.
        var text = System.Text.Encoding.Latin1.GetString(bytes);

        // A compressed stream must inflate to its end; an unfinished one is a broken file to a strict reader.
        var streams = System.Text.RegularExpressions.Regex.Matches(text, @"<<([^>]*?)/Length (\d+)([^>]*?)>>\s*stream\r?\n");
        // A match ends right after the line break that follows "stream", so the match's index plus
        // its length is where the data begins.
        Assert.NotEmpty(streams);
        foreach (System.Text.RegularExpressions.Match m in streams)
        {
            var length = int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
            // The declared length must lead straight to "endstream". Twelve characters leave room
            // for its nine letters and a line break before them, which the trim removes.
            Assert.StartsWith("endstream", text.Substring(m.Index + m.Length + length, 12).TrimStart(), StringComparison.Ordinal);
            if (m.Value.Contains("FlateDecode", StringComparison.Ordinal))
            {
                // The runtime's reader forgives a missing end, so the check at the end is compared by hand.
                using var inflate = new System.IO.Compression.ZLibStream(new MemoryStream(bytes, m.Index + m.Length, length), System.IO.Compression.CompressionMode.Decompress);
                using var plain = new MemoryStream();
                inflate.CopyTo(plain);
                var end = m.Index + m.Length + length;
                // A zlib stream ends with the Adler-32 of its uncompressed data, highest byte
                // first. These four bytes are put together in that order and compared with a sum
                // worked out from the inflated data.
                var stored = ((uint)bytes[end - 4] << 24) | ((uint)bytes[end - 3] << 16) | ((uint)bytes[end - 2] << 8) | bytes[end - 1];
                Assert.Equal(Adler32(plain.ToArray()), stored);
            }
        }

        Assert.Contains("/FontFile2", text, StringComparison.Ordinal);
        Assert.Contains("DejaVu", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Computes the checksum zlib defines: a is 1 plus the sum of the bytes, b the sum of each a
    /// along the way, both modulo 65521. A single byte of 1 makes both 2 and the result 0x00020002;
    /// no data gives 1.
    /// </summary>
    private static uint Adler32(byte[] data)
    {
        uint a = 1, b = 0;
        foreach (var d in data)
        {
            // Reducing at each step keeps both sums under 65521, so they can't overflow and each
            // fits its half of the result.
            a = (a + d) % 65521;
            b = (b + a) % 65521;
        }

        return (b << 16) | a;
    }
}
