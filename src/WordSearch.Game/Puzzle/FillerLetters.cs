using WordSearch.Engine.Core;

namespace WordSearch.Game.Puzzle;

/// <summary>The letters that fill the cells no hidden word uses.</summary>
public static class FillerLetters
{
    /// <summary>Twenty-five letters: Y is left out of the filler, though hidden words may hold it.</summary>
    public const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXZ";

    /// <summary>One letter of <see cref="Alphabet"/>, each equally likely, from the engine-wide source.</summary>
    public static char Draw() => Alphabet[EngineRandom.Range(0, Alphabet.Length)];
}
