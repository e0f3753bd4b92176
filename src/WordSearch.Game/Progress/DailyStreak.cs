using WordSearch.Game.Common;

namespace WordSearch.Game.Progress;

/// <summary>The daily streak of the player record's won days, which the calendar, the win and the statistics show.</summary>
public static class DailyStreak
{
    /// <summary>
    /// Consecutive calendar days won, counted back from today; a today not won yet does not break the
    /// streak, which then counts back from yesterday. Entries that name no real day are skipped.
    /// </summary>
    public static int Of(IReadOnlyList<DailyChallengeData>? won, DateTime today)
    {
        if (won is null)
        {
            return 0;
        }

        var days = new HashSet<DateTime>();
        foreach (var entry in won)
        {
            if (entry is not null && new DailyDate(entry.Year, entry.Month, entry.Day) is { IsValid: true } day)
            {
                days.Add(day.ToDate().Date);
            }
        }

        var cursor = today.Date;
        if (!days.Contains(cursor))
        {
            cursor = cursor.AddDays(-1);
        }

        var streak = 0;
        while (days.Contains(cursor) && cursor > DateTime.MinValue.AddDays(1))
        {
            streak++;
            cursor = cursor.AddDays(-1);
        }

        return streak;
    }
}
