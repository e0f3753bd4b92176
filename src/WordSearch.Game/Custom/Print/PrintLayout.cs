using WordSearch.Engine.Drawing;

namespace WordSearch.Game.Custom.Print;

/// <summary>
/// Lays a puzzle out on paper, once for the PDF and the PNG alike: the title, a line to write a name
/// and the date on, the grid in large letters in a frame as wide as the page lets it be, the words in
/// alphabetical order below, the puzzle's code to play it on screen, and a line on how words run; the answer key
/// is the same page with each word's line drawn over the grid.
/// </summary>
public static class PrintLayout
{
    public const double Margin = 42;
    public const double TitleSize = 26;
    public const double WordSize = 16;
    public const double MinWordSize = 7;

    /// <summary>The grid gives up width only so that the words keep at least this size.</summary>
    public const double ReadableWordSize = 12;

    public const double NameLineSize = 11;
    public const double CodeSize = 8;
    public const double HintSize = 10;

    /// <summary>How wide a capital of the printed font is, roughly, as a share of its size.</summary>
    public const double LetterWidth = 0.72;

    /// <summary>A share of the size that no capital or digit of the printed font is wider than, bar W and M.</summary>
    public const double WideLetterWidth = 0.8;

    public const string Hint = "Words run across, down or diagonally, forwards or backwards.";
    public const string AnswerHeading = "Answers";
    public const string NameLine = "Name ____________________";
    public const string DateLine = "Date ______________";
    public const string CodeHeading = "To play it on screen: Create a Puzzle, Play a Code, and type";

    public static readonly Color Ink = new(0.1f, 0.1f, 0.12f);
    public static readonly Color Dimmed = new(0.4f, 0.4f, 0.45f);
    public static readonly Color AnswerLine = new(0.2f, 0.45f, 0.85f, 0.4f);

    // Room between the frame and its letters, and between the parts of the page.
    private const double FramePad = 8;
    private const double PartGap = 20;
    private const double LineSpacing = 1.5;
    private const double WordGap = 1.8;
    private const double CodeSpacing = 1.45;

    /// <summary>The puzzle's page, and with <paramref name="answerKey"/> a second page with the answers.</summary>
    public static List<Picture> Lay(PrintablePuzzle puzzle, PaperSize paper, bool answerKey)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var pages = new List<Picture> { Page(puzzle, paper, answers: false) };
        if (answerKey)
        {
            pages.Add(Page(puzzle, paper, answers: true));
        }

        return pages;
    }

    /// <summary>One page of the puzzle: its letters and words, or with <paramref name="answers"/> its answer key.</summary>
    public static Picture Page(PrintablePuzzle puzzle, PaperSize paper, bool answers)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var (width, height) = Papers.Points(paper);
        var room = width - (2 * Margin);
        var items = new List<PictureItem>();
        var y = Margin;
        items.Add(new PictureItem(PictureItemKind.Text, width / 2, y + (TitleSize * 0.6), 0, 0, TitleSize, Ink, puzzle.Title));
        y += TitleSize * 1.5;
        if (answers)
        {
            items.Add(new PictureItem(PictureItemKind.Text, width / 2, y + 6, 0, 0, 14, Dimmed, AnswerHeading));
            y += 24;
        }
        else
        {
            // Written over the page's width as a centred text is placed: by its middle.
            items.Add(new PictureItem(PictureItemKind.Text, Margin + (TextWidth(NameLine, NameLineSize) / 2), y + 6, 0, 0, NameLineSize, Dimmed, NameLine));
            items.Add(new PictureItem(PictureItemKind.Text, width - Margin - (TextWidth(DateLine, NameLineSize) / 2), y + 6, 0, 0, NameLineSize, Dimmed, DateLine));
            y += 24;
        }

        // From the bottom up: the hint, then the code.
        var bottom = height - Margin;
        items.Add(new PictureItem(PictureItemKind.Text, width / 2, bottom, 0, 0, HintSize, Dimmed, Hint));
        bottom -= HintSize * 1.5;
        if (puzzle.Code is { } code)
        {
            var lines = CodeLines(code, room);
            bottom -= lines.Count * CodeSize * CodeSpacing;
            for (var i = 0; i < lines.Count; i++)
            {
                items.Add(new PictureItem(PictureItemKind.Text, width / 2, bottom + ((i + 0.5) * CodeSize * CodeSpacing), 0, 0, CodeSize, Ink, lines[i]));
            }

            bottom -= CodeSize * CodeSpacing;
            items.Add(new PictureItem(PictureItemKind.Text, width / 2, bottom + (CodeSize * CodeSpacing / 2), 0, 0, CodeSize, Dimmed, CodeHeading));
        }

        bottom -= PartGap / 2;

        // The grid is as wide as the page, unless the words would then be too small to read.
        var top = y + FramePad + 4;
        var wordsNeed = puzzle.Words.Count == 0 ? 0 : WordsHeight(puzzle.Words, room, ReadableWordSize);
        var tall = bottom - top - FramePad - PartGap - wordsNeed;
        var cell = Math.Max(4, Math.Min((room - (2 * FramePad)) / puzzle.Columns, tall / puzzle.Rows));
        var gridWidth = cell * puzzle.Columns;
        var gridHeight = cell * puzzle.Rows;
        var left = (width - gridWidth) / 2;
        items.Add(new PictureItem(PictureItemKind.Frame, left - FramePad, top - FramePad, left + gridWidth + FramePad, top + gridHeight + FramePad, 1.2, Ink));
        if (answers)
        {
            foreach (var (first, last) in puzzle.Answers)
            {
                var (x1, y1) = CellCenter(first, puzzle.Columns, left, top, cell);
                var (x2, y2) = CellCenter(last, puzzle.Columns, left, top, cell);
                items.Add(new PictureItem(PictureItemKind.Line, x1, y1, x2, y2, cell * 0.72, AnswerLine));
            }
        }

        for (var i = 0; i < puzzle.Letters.Count; i++)
        {
            var (x, cy) = CellCenter(i, puzzle.Columns, left, top, cell);
            items.Add(new PictureItem(PictureItemKind.Text, x, cy, 0, 0, cell * 0.58, Ink, puzzle.Letters[i]));
        }

        var listTop = top + gridHeight + FramePad + PartGap;
        AddWords(items, puzzle.Words, Margin, listTop, room, bottom - listTop);
        return new Picture(width, height, items);
    }

    /// <summary>How wide a line of capitals, digits and spaces comes out at that size, at most.</summary>
    public static double TextWidth(string text, double size)
    {
        ArgumentNullException.ThrowIfNull(text);
        var width = 0.0;
        foreach (var c in text)
        {
            width += c switch
            {
                ' ' => 0.35,
                'W' or 'M' or 'm' or 'w' => 1.05,
                _ => WideLetterWidth,
            };
        }

        return width * size;
    }

    /// <summary>
    /// The code in groups of four, as many groups to a line as fit in the width; a line is never
    /// broken inside a group, so each reads back as written.
    /// </summary>
    public static List<string> CodeLines(string code, double width)
    {
        var groups = PuzzleCode.Grouped(code).Split(' ');
        var lines = new List<string>();
        var line = string.Empty;
        foreach (var group in groups)
        {
            var longer = line.Length == 0 ? group : line + " " + group;
            if (line.Length > 0 && TextWidth(longer, CodeSize) > width)
            {
                lines.Add(line);
                line = group;
            }
            else
            {
                line = longer;
            }
        }

        if (line.Length > 0)
        {
            lines.Add(line);
        }

        return lines;
    }

    private static (double X, double Y) CellCenter(int index, int columns, double left, double top, double cell) =>
        (left + (((index % columns) + 0.5) * cell), top + (((index / columns) + 0.5) * cell));

    // The words in alphabetical order in lines across the width, a wide gap between them; where
    // each starts, from the top left, at that size.
    private static List<(string Word, double X, double Y)> Flow(IReadOnlyList<string> words, double width, double size)
    {
        var placed = new List<(string, double, double)>();
        var gap = size * WordGap;
        var (x, y) = (0.0, 0.0);
        foreach (var word in words.Order(StringComparer.Ordinal))
        {
            var w = TextWidth(word, size);
            if (x > 0 && x + w > width)
            {
                (x, y) = (0, y + (size * LineSpacing));
            }

            placed.Add((word, x, y));
            x += w + gap;
        }

        return placed;
    }

    // The height of the words at that size.
    private static double WordsHeight(IReadOnlyList<string> words, double width, double size) =>
        Flow(words, width, size)[^1].Y + (size * LineSpacing);

    // The words at the largest size that fits the height, each line centred.
    private static void AddWords(List<PictureItem> items, IReadOnlyList<string> words, double left, double top, double width, double height)
    {
        if (words.Count == 0)
        {
            return;
        }

        var size = WordSize;
        while (size > MinWordSize && WordsHeight(words, width, size) > height)
        {
            size -= 0.5;
        }

        foreach (var line in Flow(words, width, size).GroupBy(p => p.Y))
        {
            var last = line.Last();
            var used = last.X + TextWidth(last.Word, size);
            var start = left + ((width - used) / 2);
            foreach (var (word, x, y) in line)
            {
                items.Add(new PictureItem(PictureItemKind.Text, start + x, top + y, 0, 0, size, Ink, word, Centered: false));
            }
        }
    }
}
