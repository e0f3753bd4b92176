using System.Text.Json.Serialization;
using WordSearch.Game.Common;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// A game in progress as the saved-game file holds it. The keys are the field names, always in this
/// order; the difficulty is written as its number.
/// </summary>
public sealed class SavedGameData
{
    [JsonPropertyOrder(0)]
    public GameMode Difficulty;

    /// <summary>Empty for a game drawn from the general word list; never written as null.</summary>
    [JsonPropertyOrder(1)]
    public string Category = string.Empty;

    /// <summary>One one-letter text per cell, in grid-index order.</summary>
    [JsonPropertyOrder(2)]
    public List<string> GridLetters = [];

    [JsonPropertyOrder(3)]
    public List<string> Words = [];

    /// <summary>In the order the player found them.</summary>
    [JsonPropertyOrder(4)]
    public List<string> WordsFound = [];

    /// <summary>One per line drawn over a found word, in drawing order.</summary>
    [JsonPropertyOrder(5)]
    public List<LineRendererPoints> LineRenderers = [];

    /// <summary>Elapsed game time in seconds.</summary>
    [JsonPropertyOrder(6)]
    public float DeltaTimer;
}
