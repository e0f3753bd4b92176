using System.Globalization;
using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// Whether a saved game can be played on to its end on a board of the given size: its letters fill
/// the board one each, every listed word lies on the board along one of the eight directions, the
/// found words are listed words and not all of them, and nothing in it is larger than a game of that
/// board could make. A saved game that fails is never resumed, or it would come back at every start.
/// </summary>
public static class SavedGameCheck
{
    /// <summary>Why the saved game cannot be resumed on a rows × columns board, or null when it can.</summary>
    public static string? Problem(SavedGameData data, int rows, int columns)
    {
        ArgumentNullException.ThrowIfNull(data);
        var cells = rows * columns;
        if (data.GridLetters.Count != cells)
        {
            return Text($"{data.GridLetters.Count} letters for the {cells} cells of the board");
        }

        if (data.Words.Count == 0)
        {
            return "it lists no words";
        }

        if (data.Words.Count > cells)
        {
            return Text($"it lists {data.Words.Count} words, more than the {cells} cells of the board hold");
        }

        var longest = Math.Max(rows, columns);
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var word in data.Words)
        {
            if (ProblemOfWord(word, longest) is { } problem)
            {
                return problem;
            }

            if (!listed.Add(word))
            {
                return Text($"\"{word}\" is listed twice");
            }
        }

        if (CellProblem(data.GridLetters, listed) is { } cellProblem)
        {
            return cellProblem;
        }

        var found = new HashSet<string>(StringComparer.Ordinal);
        foreach (var word in data.WordsFound)
        {
            if (!listed.Contains(word))
            {
                return Text($"the found word \"{word}\" is not in the list");
            }

            if (!found.Add(word))
            {
                return Text($"\"{word}\" is found twice");
            }
        }

        if (found.Count == listed.Count)
        {
            return "every word is already found";
        }

        if (data.LineRenderers.Count > data.WordsFound.Count)
        {
            return Text($"{data.LineRenderers.Count} lines for {data.WordsFound.Count} found words");
        }

        var letters = new char[cells];
        for (var i = 0; i < cells; i++)
        {
            letters[i] = data.GridLetters[i][0];
        }

        foreach (var word in data.Words)
        {
            if (!LiesOnBoard(word, letters, rows, columns))
            {
                return Text($"\"{word}\" is nowhere on the board");
            }
        }

        return null;
    }

    /// <summary>Whether the word reads along a straight line of the board in one of the eight directions.</summary>
    public static bool LiesOnBoard(string word, char[] letters, int rows, int columns)
    {
        ArgumentNullException.ThrowIfNull(word);
        ArgumentNullException.ThrowIfNull(letters);
        for (var start = 0; start < letters.Length; start++)
        {
            if (letters[start] != word[0])
            {
                continue;
            }

            foreach (var direction in Enum.GetValues<Direction>())
            {
                if (ReadsFrom(word, letters, rows, columns, start, direction))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool ReadsFrom(string word, char[] letters, int rows, int columns, int start, Direction direction)
    {
        var (dRow, dColumn) = Step(direction);
        var row = start / columns;
        var column = start % columns;
        for (var k = 1; k < word.Length; k++)
        {
            row += dRow;
            column += dColumn;
            if (row < 0 || row >= rows || column < 0 || column >= columns || letters[(row * columns) + column] != word[k])
            {
                return false;
            }
        }

        return true;
    }

    private static (int Row, int Column) Step(Direction direction) => direction switch
    {
        Direction.ToLeft => (0, -1),
        Direction.ToRight => (0, 1),
        Direction.ToTop => (-1, 0),
        Direction.ToBottom => (1, 0),
        Direction.ToTopLeft => (-1, -1),
        Direction.ToTopRight => (-1, 1),
        Direction.ToBottomLeft => (1, -1),
        _ => (1, 1),
    };

    private static string? ProblemOfWord(string word, int longest)
    {
        if (word.Length == 0)
        {
            return "it lists an empty word";
        }

        if (word.Length > longest)
        {
            return Text($"\"{word}\" is longer than the board's longest line of {longest}");
        }

        foreach (var c in word)
        {
            if (char.IsLower(c) || !IsPlainCharacter(c))
            {
                return Text($"\"{word}\" holds the character U+{(int)c:X4}, which no word of the game has");
            }
        }

        return null;
    }

    private static string? CellProblem(List<string> gridLetters, HashSet<string> listed)
    {
        var inWords = new HashSet<char>();
        foreach (var word in listed)
        {
            inWords.UnionWith(word);
        }

        for (var i = 0; i < gridLetters.Count; i++)
        {
            var letter = gridLetters[i];
            if (letter.Length != 1)
            {
                return Text($"cell {i} holds \"{letter}\", not one letter");
            }

            var c = letter[0];
            if (c is not (>= 'A' and <= 'Z') && !inWords.Contains(c))
            {
                return Text($"cell {i} holds U+{(int)c:X4}, which is neither A to Z nor in a listed word");
            }
        }

        return null;
    }

    /// <summary>Letters, apostrophes, hyphens and the like; no control, format, combining or surrogate code.</summary>
    private static bool IsPlainCharacter(char c) => char.GetUnicodeCategory(c) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
        _ => true,
    };

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
