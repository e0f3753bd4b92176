using System.Text;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Files;

namespace WordSearch.Game.Custom.Print;

/// <summary>
/// Prints a puzzle into the player's "Word Search" folder: a PDF (the puzzle, and its answers on a
/// second page when asked) or PNG images (one per page). Files are named after the title and never
/// replace one already there. Every outcome comes back as a line for the player.
/// </summary>
public static class PuzzlePrint
{
    /// <summary>PNG images are drawn at 150 pixels an inch (a page is in points, 72 an inch).</summary>
    public const double PngScale = 150.0 / 72.0;

    public const string PngNeedsWindow = "Save as PNG works in the game's window.";

    /// <summary>A file name from the title: letters, digits, single spaces, dashes and underscores; "Word Search puzzle" when nothing is left.</summary>
    public static string Stem(string title)
    {
        var sb = new StringBuilder();
        foreach (var c in title ?? string.Empty)
        {
            if (char.IsLetterOrDigit(c) || c is '-' or '_')
            {
                sb.Append(c);
            }
            else if ((char.IsWhiteSpace(c) || c == ' ') && sb.Length > 0 && sb[^1] != ' ')
            {
                // Spaces, and what was left out between them, come down to one.
                sb.Append(' ');
            }
        }

        var stem = sb.ToString().Trim();
        if (stem.Length > 60)
        {
            stem = stem[..60].Trim();
        }

        return stem.Length == 0 ? "Word Search puzzle" : stem;
    }

    /// <summary>The folder's path for the name that is not taken yet: "stem.ext", then "stem (2).ext" and so on.</summary>
    public static string FreePath(string folder, string stem, string extension)
    {
        var path = Path.Combine(folder, stem + extension);
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{stem} ({n}){extension}");
        }

        return path;
    }

    /// <summary>Writes the PDF; its path, or null with the reason in <paramref name="message"/>.</summary>
    public static string? SavePdf(PrintablePuzzle puzzle, PaperSize paper, bool answerKey, out string message)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        return SavePdf(PrintLayout.Lay(puzzle, paper, answerKey), puzzle.Title, out message);
    }

    /// <summary>Writes a book of puzzles, their answer pages at the end, as one PDF; its path, or null with the reason.</summary>
    public static string? SaveBookPdf(IReadOnlyList<CustomPuzzle> puzzles, string title, PaperSize paper, out string message)
    {
        ArgumentNullException.ThrowIfNull(puzzles);
        return SavePdf(PuzzleBook.Lay(puzzles, paper), title, out message);
    }

    private static string? SavePdf(List<Picture> pages, string title, out string message)
    {
        var bytes = PuzzlePdf.Write(pages, title, out var error);
        if (bytes is null)
        {
            message = error ?? "The puzzle can't be printed.";
            return null;
        }

        if (PlayerFolder.Ensure() is not { } folder)
        {
            message = "The folder " + PlayerFolder.Path + " can't be made.";
            return null;
        }

        var path = FreePath(folder, Stem(title), ".pdf");
        try
        {
            SafeFile.WriteAllBytes(path, bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"PuzzlePrint: can't write {path}: {ex.Message}");
            message = "The PDF could not be written to " + folder + ".";
            return null;
        }

        message = "Saved as " + path;
        return path;
    }

    /// <summary>Writes a PNG per page; their paths, or null with the reason in <paramref name="message"/>.</summary>
    public static List<string>? SavePng(IPictureWriter? writer, PrintablePuzzle puzzle, PaperSize paper, bool answerKey, out string message)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        if (writer is null)
        {
            message = PngNeedsWindow;
            return null;
        }

        if (PlayerFolder.Ensure() is not { } folder)
        {
            message = "The folder " + PlayerFolder.Path + " can't be made.";
            return null;
        }

        var pages = PrintLayout.Lay(puzzle, paper, answerKey);
        var stem = Stem(puzzle.Title);
        var paths = new List<string>();
        for (var i = 0; i < pages.Count; i++)
        {
            var path = FreePath(folder, i == 0 ? stem : stem + " answers", ".png");
            if (!writer.SavePng(pages[i], PngScale, path, out var error))
            {
                Log.Error($"PuzzlePrint: can't write {path}: {error}");
                message = error ?? "The image could not be written.";
                return null;
            }

            paths.Add(path);
        }

        message = "Saved as " + string.Join(" and ", paths);
        return paths;
    }
}
