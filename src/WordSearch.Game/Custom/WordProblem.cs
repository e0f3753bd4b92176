using System.Globalization;

namespace WordSearch.Game.Custom;

/// <summary>
/// One entry of the player's list that is left out or merged, with the reason in words; <see cref="Parts"/>
/// are the words a refused entry with spaces would give, split at them, when each would fit (else null).
/// </summary>
public sealed record WordProblem(string Entry, string Word, WordProblemKind Kind, string Detail, IReadOnlyList<string>? Parts = null)
{
    /// <summary>The line shown under the words: the entry as typed and why (for one that splits, what it holds, beside the button that splits it).</summary>
    public string Message => Parts is { Count: > 1 } parts
        ? string.Format(CultureInfo.InvariantCulture, "{0}: {1} words on one line", Entry, parts.Count)
        : Reason;

    private string Reason => Kind switch
    {
        WordProblemKind.TooShort => string.Format(CultureInfo.InvariantCulture, "{0}: fewer than {1} letters", Entry, CustomWords.MinLetters),
        WordProblemKind.TooLong => string.Format(CultureInfo.InvariantCulture, "{0}: longer than the grid's longest line ({1} letters)", Entry, Detail),
        WordProblemKind.NotLetters => string.Format(CultureInfo.InvariantCulture, "{0}: {1} is not a letter A-Z", Entry, Detail),
        WordProblemKind.Duplicate => string.Format(CultureInfo.InvariantCulture, "{0}: the same as {1}, merged", Entry, Detail),
        _ => string.Format(CultureInfo.InvariantCulture, "{0}: a puzzle holds at most {1} words", Entry, CustomWords.MaxWords),
    };
}
