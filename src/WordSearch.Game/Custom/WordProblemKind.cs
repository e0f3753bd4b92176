namespace WordSearch.Game.Custom;

/// <summary>Why an entry of the player's list does not go into the puzzle as it is.</summary>
public enum WordProblemKind
{
    /// <summary>Fewer than three letters once cleaned.</summary>
    TooShort,

    /// <summary>Longer than the longest line of the chosen grid.</summary>
    TooLong,

    /// <summary>Holds characters that are no letter A to Z even after accents are folded away.</summary>
    NotLetters,

    /// <summary>The same word as an earlier entry; the two are merged into one.</summary>
    Duplicate,

    /// <summary>Past the most words a puzzle holds.</summary>
    TooMany,
}
