using WordSearch.Game.Puzzle;

namespace WordSearch.Game.Tests.Puzzle;

/// <summary>A letter cell without a screen: remembers its letter and how often it was set.</summary>
internal sealed class FakeSquare(string? letter = null) : ILetterSquare
{
    public string? Letter { get; private set; } = letter;

    public int Sets { get; private set; }

    public void SetLetter(char letter)
    {
        Letter = letter.ToString();
        Sets++;
    }
}
