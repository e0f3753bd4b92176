namespace WordSearch.Game.Daily;

/// <summary>What a day of the calendar offers.</summary>
public enum DayState
{
    /// <summary>Not come yet, or before the calendar's first day: nothing to play.</summary>
    Locked,

    /// <summary>An earlier day not won yet: it costs a ticket.</summary>
    Earlier,

    /// <summary>Today, not won yet: free.</summary>
    Today,

    /// <summary>Won: its mark and time show, and it is not played again.</summary>
    Won,
}
