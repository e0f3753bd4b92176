namespace WordSearch.Game.Daily;

/// <summary>Where one of the day's chests stands.</summary>
public enum ChestState
{
    /// <summary>Its goal is not reached yet today.</summary>
    Locked,

    /// <summary>Its goal is reached and it has not been opened.</summary>
    Ready,

    /// <summary>Opened today: its hints are given.</summary>
    Opened,
}
