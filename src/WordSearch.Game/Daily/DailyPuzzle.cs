using WordSearch.Game.Common;
using WordSearch.Game.Progress;

namespace WordSearch.Game.Daily;

/// <summary>
/// The rules of the daily puzzle: which difficulty a day has, the seed its board is drawn from, which
/// days can be played, which are won, and the daily streak.
/// <para>
/// The seed of a day comes from the calendar alone, so every player on every machine gets the same
/// board for the same local date, whatever <c>--seed</c> says: the calendar gives the day its
/// difficulty and its running number among the days of that difficulty since the calendar's start
/// (<see cref="DailyChallengeData.GetIndexGameForPeriod"/>), and
/// <c>seed = 0x5753_4441_494C_5900 + (difficulty number × 2³²) + running number</c> (64-bit, the
/// difficulty numbered Easy 1, Medium 2, Hard 3, Extreme 4). The board's words, their placement and
/// the filler letters are then drawn in that order from a <see cref="Puzzle.PuzzleRandom"/> with
/// that seed. Two days never share a seed: within a difficulty the running number differs. Changing
/// any of this changes every daily puzzle.
/// </para>
/// </summary>
public static class DailyPuzzle
{
    /// <summary>The fixed part of every daily seed ("WSDAILY" in ASCII, one byte left free).</summary>
    public const ulong SeedBase = 0x5753_4441_494C_5900UL;

    /// <summary>The first day the calendar has.</summary>
    public static readonly DateTime FirstDay = new(DailyChallengeData.GetStartingYear(), DailyChallengeData.GetStartingMonth(), 1, 0, 0, 0, DateTimeKind.Local);

    public static GameMode DifficultyOf(DailyDate date)
    {
        ArgumentNullException.ThrowIfNull(date);
        return DailyChallengeData.GetType(date.Day);
    }

    public static ulong SeedOf(DailyDate date)
    {
        ArgumentNullException.ThrowIfNull(date);
        var period = DailyChallengeData.GetIndexGameForPeriod(date.Year, date.Month, date.Day);
        return unchecked(SeedBase + ((ulong)(uint)period.type << 32) + (uint)period.index);
    }

    /// <summary>A day that has a puzzle: a real day from the calendar's first day up to today.</summary>
    public static bool HasPuzzle(DailyDate date, DateTime today)
    {
        ArgumentNullException.ThrowIfNull(date);
        return date.IsValid && date.ToDate() >= FirstDay && date.ToDate() <= today.Date;
    }

    /// <summary>The record of the day's win, or null while the day is not won.</summary>
    public static DailyChallengeData? WinOf(IReadOnlyList<DailyChallengeData>? won, DailyDate date)
    {
        ArgumentNullException.ThrowIfNull(date);
        if (won is null)
        {
            return null;
        }

        foreach (var entry in won)
        {
            if (entry is not null && entry.Year == date.Year && entry.Month == date.Month && entry.Day == date.Day)
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>The record handed to the player record when the day is won.</summary>
    public static DailyChallengeData NewChallenge(DailyDate date)
    {
        ArgumentNullException.ThrowIfNull(date);
        return new DailyChallengeData { Year = date.Year, Month = date.Month, Day = date.Day };
    }
}
