using UglyToad.PdfPig.Content;
using WordSearch.Game.Custom;

namespace WordSearch.Game.Tests.Custom.Print;

/// <summary>A printed page's text read back: lines of letters on one baseline, and the code printed on it.</summary>
internal static class PdfText
{
    // Letters on one baseline, left to right, spaces dropped; the lines from the top of the page down.
    public static List<string> Lines(Page page) =>
        [.. page.Letters
            .Where(l => !string.IsNullOrWhiteSpace(l.Value))
            .GroupBy(l => Math.Round(l.StartBaseLine.Y, 1))
            .OrderByDescending(g => g.Key)
            .Select(g => string.Concat(g.OrderBy(l => l.StartBaseLine.X).Select(l => l.Value)))];

    /// <summary>The puzzle of the code printed on the page (its lines from "WS-" on, joined), or null when none reads.</summary>
    public static CustomPuzzle? Code(Page page)
    {
        var lines = Lines(page);
        var first = lines.FindIndex(l => l.StartsWith(PuzzleCode.Prefix, StringComparison.Ordinal));
        if (first < 0)
        {
            return null;
        }

        for (var end = first + 1; end <= lines.Count; end++)
        {
            if (PuzzleCode.Decode(string.Concat(lines.Skip(first).Take(end - first)), out _) is { } puzzle)
            {
                return puzzle;
            }
        }

        return null;
    }
}
