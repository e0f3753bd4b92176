using WordSearch.Game.Common;

namespace WordSearch.Game.Progress;

/// <summary>
/// One daily challenge, and the calendar that gives each day its difficulty (by the day of the month)
/// and its running number among the days of that difficulty since 1 November 2021.
/// A new record has every field zero or empty.
/// </summary>
public sealed class DailyChallengeData
{
    /// <summary>Last day of a month that is easy.</summary>
    public const int dayEasy = 9;

    /// <summary>Last day of a month that is medium.</summary>
    public const int dayMedium = 21;

    /// <summary>Last day of a month that is hard; later days are extreme.</summary>
    public const int dayHard = 28;

    private const int StartingYear = 2021;
    private const int StartingMonth = 11;

    public int Year;
    public int Month;
    public int Day;

    /// <summary>The date of the win in the short date format of the player's culture.</summary>
    public string Won_OnDay = string.Empty;

    /// <summary>Seconds.</summary>
    public float Won_Time;

    /// <summary>The result of the calendar lookup: the day's difficulty and its 1-based number among that difficulty's days.</summary>
    public readonly record struct structIndexPeriod(GameMode type, int index);

    public static GameMode GetType(int day)
    {
        if (day <= dayEasy)
        {
            return GameMode.Easy;
        }

        if (day <= dayMedium)
        {
            return GameMode.Medium;
        }

        return day <= dayHard ? GameMode.Hard : GameMode.Extreme;
    }

    /// <summary>The days of <paramref name="type"/> from day 1 up to and including <paramref name="day"/> of a month.</summary>
    public static int GetIndexForMonth(GameMode type, int day) => type switch
    {
        GameMode.Easy => Math.Min(dayEasy, day),
        GameMode.Medium => Math.Min(dayMedium, day) - dayEasy,
        GameMode.Hard => Math.Min(dayHard, day) - dayMedium,
        _ => day - dayHard,
    };

    /// <summary>The days of <paramref name="type"/> in a whole year.</summary>
    public static int GetIndexForYear(GameMode type, bool isLeap) => type switch
    {
        GameMode.Easy => 108,
        GameMode.Medium => 144,
        GameMode.Hard => 84,
        _ => isLeap ? 30 : 29,
    };

    /// <summary>The days of <paramref name="type"/> in the calendar's first year, which has only November and December.</summary>
    public static int GetDaysForStartingYear(GameMode type) => type switch
    {
        GameMode.Easy => dayEasy * 2,
        GameMode.Medium => (dayMedium - dayEasy) * 2,
        GameMode.Hard => (dayHard - dayMedium) * 2,
        _ => 61 - (dayHard * 2),
    };

    public static int GetStartingYear() => StartingYear;

    public static int GetStartingMonth() => StartingMonth;

    public static structIndexPeriod GetIndexGameForPeriod(int year, int month, int day)
    {
        var type = GetType(day);
        var index = 0;

        for (var y = StartingYear; y < year; y++)
        {
            index += y == StartingYear ? GetDaysForStartingYear(type) : GetIndexForYear(type, IsLeapYear(y));
        }

        // A month number above 12 counts the whole year, never a thirteenth month.
        var lastWholeMonth = Math.Min(month - 1, 12);
        for (var m = year == StartingYear ? StartingMonth : 1; m <= lastWholeMonth; m++)
        {
            index += GetIndexForMonth(type, DaysInMonth(year, m));
        }

        index += GetIndexForMonth(type, day);
        return new structIndexPeriod(type, index);
    }

    // Own rules rather than DateTime's, which throw outside years 1 to 9999.
    private static bool IsLeapYear(int year) => (year % 4 == 0 && year % 100 != 0) || year % 400 == 0;

    private static int DaysInMonth(int year, int month) => month switch
    {
        2 => IsLeapYear(year) ? 29 : 28,
        4 or 6 or 9 or 11 => 30,
        _ => 31,
    };
}
