using System.Text.Json.Serialization;
using WordSearch.Game.Common;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// A game in progress as the saved-game file holds it. The keys are the field names, always in this
/// order; the difficulty is written as its number.
/// <para>
/// After the seven keys every game writes come the optional ones, each only when it applies and left
/// out otherwise (null), so that a plain game's file is exactly what it has always been and an older
/// build, which skips keys it does not know, still reads a file that has them. A new optional key is
/// a nullable member with the next order number and the same ignore rule.
/// </para>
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

    /// <summary>The calendar day of a daily puzzle; null for every other game.</summary>
    [JsonPropertyOrder(7)]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public DailyDate? Daily;

    /// <summary>True once a hint has been used in this game; null (left out) until then.</summary>
    [JsonPropertyOrder(8)]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? HintsUsed;

    /// <summary>
    /// A puzzle of the player's own (its title and code); left out for every other game, so their files
    /// stay as they were. It comes after the daily puzzle's optional keys.
    /// </summary>
    [JsonPropertyOrder(9)]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public SavedCustomGame? Custom;

    /// <summary>
    /// The words whose hint mark is showing (their first cell ringed, the word not found yet), in the
    /// order they were hinted; left out when no mark shows, so a game without one writes what it always did.
    /// </summary>
    [JsonPropertyOrder(10)]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<string>? Hinted;
}
