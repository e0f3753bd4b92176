namespace WordSearch.Game.Progress;

/// <summary>One daily challenge. A new record has every field zero or empty.</summary>
public sealed class DailyChallengeData
{
    public int Year;
    public int Month;
    public int Day;

    /// <summary>The date of the win in the short date format of the player's culture.</summary>
    public string Won_OnDay = string.Empty;

    /// <summary>Seconds.</summary>
    public float Won_Time;
}
