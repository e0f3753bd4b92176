using System.Globalization;
using System.Text.Json.Serialization;

namespace WordSearch.Game.Common;

/// <summary>A calendar day as the daily puzzle names it: the local date's year, month and day of the month.</summary>
public sealed record DailyDate
{
    [JsonConstructor]
    public DailyDate(int year, int month, int day)
    {
        Year = year;
        Month = month;
        Day = day;
    }

    [JsonPropertyOrder(0)]
    public int Year { get; init; }

    [JsonPropertyOrder(1)]
    public int Month { get; init; }

    [JsonPropertyOrder(2)]
    public int Day { get; init; }

    public static DailyDate Of(DateTime date) => new(date.Year, date.Month, date.Day);

    /// <summary>The column of a date in a calendar's week, 0 for Monday.</summary>
    public static int WeekColumn(DateTime date) => ((int)date.DayOfWeek + 6) % 7;

    /// <summary>A real day of the Gregorian calendar (years 1 to 9999).</summary>
    [JsonIgnore]
    public bool IsValid => Year is >= 1 and <= 9999 && Month is >= 1 and <= 12 && Day >= 1 && Day <= DateTime.DaysInMonth(Year, Month);

    /// <summary>The day at local midnight; only for a <see cref="IsValid"/> day.</summary>
    public DateTime ToDate() => new(Year, Month, Day, 0, 0, 0, DateTimeKind.Local);

    /// <summary>"March 3", in English like every text of the game.</summary>
    public string ShortLabel() =>
        string.Create(CultureInfo.InvariantCulture, $"{CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(Math.Clamp(Month, 1, 12))} {Day}");
}
