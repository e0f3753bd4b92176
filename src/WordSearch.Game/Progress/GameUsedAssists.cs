namespace WordSearch.Game.Progress;

/// <summary>The assists one won game used. Word search offers none, so it reports all four false.</summary>
public sealed class GameUsedAssists
{
    public bool Hint { get; set; }

    public bool QuickNotes { get; set; }

    public bool CheckPuzzle { get; set; }

    public bool LivesRefreshed { get; set; }

    public bool CheckIfAnyAssistIsUsed() => Hint || QuickNotes || CheckPuzzle || LivesRefreshed;
}
