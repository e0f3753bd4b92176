using WordSearch.Engine.Drawing;

namespace WordSearch.Game.Custom.Print;

/// <summary>
/// Lays a puzzle out on paper, once for the PDF and the PNG alike: the title, the grid in large
/// letters in a frame, the words in columns below and a line on how words run; the answer key is the
/// same page with each word's line drawn over the grid.
/// </summary>
public static class PrintLayout
{
    public const double Margin = 42;
    public const double TitleSize = 26;
    public const double WordSize = 16;
    public const double MinWordSize = 7;

    /// <summary>How wide a capital of the printed font is, roughly, as a share of its size.</summary>
    public const double LetterWidth = 0.72;

    public const string Hint = "Words run across, down or diagonally, forwards or backwards.";
    public const string AnswerHeading = "Answers";

    public static readonly Color Ink = new(0.1f, 0.1f, 0.12f);
    public static readonly Color Dimmed = new(0.4f, 0.4f, 0.45f);
    public static readonly Color AnswerLine = new(0.2f, 0.45f, 0.85f, 0.4f);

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

    private static Picture Page(PrintablePuzzle puzzle, PaperSize paper, bool answers)
    {
        var (width, height) = Papers.Points(paper);
        var items = new List<PictureItem>();
        var y = Margin;
        items.Add(new PictureItem(PictureItemKind.Text, width / 2, y + (TitleSize * 0.6), 0, 0, TitleSize, Ink, puzzle.Title));
        y += TitleSize * 1.6;
        if (answers)
        {
            items.Add(new PictureItem(PictureItemKind.Text, width / 2, y + 6, 0, 0, 14, Dimmed, AnswerHeading));
            y += 24;
        }

        var room = width - (2 * Margin);
        var cell = Math.Min(room / puzzle.Columns, (height - (2 * Margin)) * 0.58 / puzzle.Rows);
        var gridWidth = cell * puzzle.Columns;
        var gridHeight = cell * puzzle.Rows;
        var left = (width - gridWidth) / 2;
        var top = y + 8;
        items.Add(new PictureItem(PictureItemKind.Frame, left - 8, top - 8, left + gridWidth + 8, top + gridHeight + 8, 1.2, Ink));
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

        var listTop = top + gridHeight + 36;
        var bottom = height - Margin - 24;
        AddWords(items, puzzle.Words, Margin, listTop, room, bottom - listTop);
        items.Add(new PictureItem(PictureItemKind.Text, width / 2, height - Margin, 0, 0, 10, Dimmed, Hint));
        return new Picture(width, height, items);
    }

    private static (double X, double Y) CellCenter(int index, int columns, double left, double top, double cell) =>
        (left + (((index % columns) + 0.5) * cell), top + (((index / columns) + 0.5) * cell));

    // The words in columns as wide as the longest word; smaller type when they would run off the page.
    private static void AddWords(List<PictureItem> items, IReadOnlyList<string> words, double left, double top, double width, double height)
    {
        if (words.Count == 0)
        {
            return;
        }

        var longest = words.Max(w => w.Length);
        var size = WordSize;
        while (true)
        {
            var columnWidth = (longest * size * LetterWidth) + (size * 2);
            // Up to eight words a column, in as few columns as that takes and as fit across.
            var fit = Math.Clamp((int)(width / columnWidth), 1, 6);
            var columns = Math.Min(fit, Math.Max(1, (words.Count + 7) / 8));
            var rows = (words.Count + columns - 1) / columns;
            if ((rows * size * 1.6 <= height && (columns == fit || rows <= 8)) || size <= MinWordSize)
            {
                var used = Math.Min(width, columns * columnWidth);
                var start = left + ((width - used) / 2);
                for (var i = 0; i < words.Count; i++)
                {
                    var column = i / rows;
                    var row = i % rows;
                    items.Add(new PictureItem(PictureItemKind.Text, start + (column * columnWidth) + size, top + (row * size * 1.6), 0, 0, size, Ink, words[i], Centered: false));
                }

                return;
            }

            size -= 1;
        }
    }
}
