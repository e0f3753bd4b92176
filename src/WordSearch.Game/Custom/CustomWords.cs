using System.Globalization;
using System.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Custom;

/// <summary>
/// The player's own words. Stricter than the built-in lists' cleaning: capitals; spaces, hyphens and
/// apostrophes removed; accented letters folded to their base letter (and the few letters that are two
/// in English, such as ß and Æ, spelled out). An entry is taken when what remains is 3 letters or more
/// of A to Z and fits the grid's longest line; a second entry that comes out the same is merged.
/// </summary>
public static class CustomWords
{
    public const int MinLetters = 3;

    /// <summary>The most words one puzzle holds; the grid would be all words and the code too long.</summary>
    public const int MaxWords = 60;

    /// <summary>The longest straight line of a grid: its longer side (the rows of the two tall grids).</summary>
    public static int LongestLine(GameMode size)
    {
        var (rows, columns) = GridHelper.GetGridSize(size);
        return Math.Max(rows, columns);
    }

    /// <summary>The entries of the text: one a line, or separated by commas; blank ones are skipped.</summary>
    public static List<string> Entries(string text)
    {
        var entries = new List<string>();
        foreach (var part in (text ?? string.Empty).Split(['\n', '\r', ','], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            entries.Add(part);
        }

        return entries;
    }

    /// <summary>The entry as the puzzle spells it (it may still hold characters outside A to Z).</summary>
    public static string Normalize(string entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var sb = new StringBuilder(entry.Length);
        foreach (var c in entry.Normalize(NormalizationForm.FormD))
        {
            if (char.IsWhiteSpace(c) || IsHyphen(c) || IsApostrophe(c) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark)
            {
                continue;
            }

            sb.Append(c switch
            {
                'ß' or 'ẞ' => "SS",
                'æ' or 'Æ' => "AE",
                'œ' or 'Œ' => "OE",
                'ø' or 'Ø' => "O",
                'ł' or 'Ł' => "L",
                'đ' or 'Đ' => "D",
                'þ' or 'Þ' => "TH",
                'ı' => "I",
                _ => char.ToUpperInvariant(c).ToString(),
            });
        }

        return sb.ToString().Normalize(NormalizationForm.FormC);
    }

    /// <summary>The words of the text for a grid of that size, and what was left out or merged.</summary>
    public static WordListCheck Check(string text, GameMode size)
    {
        var longest = LongestLine(size);
        var words = new List<string>();
        var firstEntry = new Dictionary<string, string>(StringComparer.Ordinal);
        var problems = new List<WordProblem>();
        foreach (var entry in Entries(text))
        {
            var word = Normalize(entry);
            var foreign = ForeignCharacters(word);
            if (foreign.Length > 0)
            {
                problems.Add(new WordProblem(entry, word, WordProblemKind.NotLetters, foreign, SplitParts(entry, size)));
            }
            else if (word.Length < MinLetters)
            {
                problems.Add(new WordProblem(entry, word, WordProblemKind.TooShort, string.Empty));
            }
            else if (word.Length > longest)
            {
                problems.Add(new WordProblem(entry, word, WordProblemKind.TooLong, longest.ToString(CultureInfo.InvariantCulture), SplitParts(entry, size)));
            }
            else if (firstEntry.TryGetValue(word, out var earlier))
            {
                problems.Add(new WordProblem(entry, word, WordProblemKind.Duplicate, earlier));
            }
            else if (words.Count >= MaxWords)
            {
                problems.Add(new WordProblem(entry, word, WordProblemKind.TooMany, string.Empty));
            }
            else
            {
                firstEntry[word] = entry;
                words.Add(word);
            }
        }

        return new WordListCheck(words, problems);
    }

    /// <summary>
    /// The words an entry with spaces makes, split at them ("spatula whisk ladle"), when there are two or
    /// more and each is a word the grid takes; otherwise null.
    /// </summary>
    public static List<string>? SplitParts(string entry, GameMode size)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var parts = entry.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return parts.Length > 1 && Array.TrueForAll(parts, p => IsPlayable(Normalize(p), size)) ? [.. parts] : null;
    }

    /// <summary>
    /// The text with every refused entry that <see cref="SplitParts"/> can split written as its words,
    /// apart by commas; everything else stays as typed.
    /// </summary>
    public static string SplitAtSpaces(string text, GameMode size)
    {
        var lines = (text ?? string.Empty).Split('\n');
        for (var l = 0; l < lines.Length; l++)
        {
            var pieces = lines[l].Split(',');
            for (var i = 0; i < pieces.Length; i++)
            {
                var entry = pieces[i].Trim();
                if (entry.Length > 0 && !IsPlayable(Normalize(entry), size) && SplitParts(entry, size) is { } parts)
                {
                    var lead = pieces[i][..(pieces[i].Length - pieces[i].TrimStart().Length)];
                    var tail = pieces[i][pieces[i].TrimEnd().Length..];
                    pieces[i] = lead + string.Join(", ", parts) + tail;
                }
            }

            lines[l] = string.Join(',', pieces);
        }

        return string.Join('\n', lines);
    }

    /// <summary>Whether a word is one the puzzle can hold in a grid of that size.</summary>
    public static bool IsPlayable(string word, GameMode size) =>
        word.Length >= MinLetters && word.Length <= LongestLine(size) && ForeignCharacters(word).Length == 0;

    private static bool IsHyphen(char c) => c is '-' or '\u2010' or '\u2011' or '\u2012' or '\u2013' or '\u2014' or '\u2015' or '\u2212' or '\u00AD';

    private static bool IsApostrophe(char c) => c is '\'' or '\u2018' or '\u2019' or '\u02BC' or '`' or '\u00B4';

    // The distinct characters outside A to Z, in the order they first appear.
    private static string ForeignCharacters(string word)
    {
        var sb = new StringBuilder();
        foreach (var c in word)
        {
            if (c is < 'A' or > 'Z' && sb.ToString().IndexOf(c, StringComparison.Ordinal) < 0)
            {
                sb.Append(c);
            }
        }

        return sb.ToString();
    }
}
