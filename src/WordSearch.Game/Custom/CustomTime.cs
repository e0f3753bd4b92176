namespace WordSearch.Game.Custom;

/// <summary>One won custom game in the short list of times: the puzzle's title, the time in seconds and the day (yyyy-MM-dd).</summary>
public sealed class CustomTime
{
    public string Title = string.Empty;
    public float Seconds;
    public string Date = string.Empty;
}
