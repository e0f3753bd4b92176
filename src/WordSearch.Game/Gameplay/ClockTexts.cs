using System.Globalization;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// Every text the clock can show, made once an hour of playing time at a time and kept for the rest of
/// the run: "mm:ss" in the first hour, "hh:mm:ss" after it. A running clock then shows a text made
/// before and allocates nothing as its seconds turn, in this game and every one after it; an hour's
/// 3,600 texts take about 120 KB and are made the first time a clock reaches that hour.
/// </summary>
internal static class ClockTexts
{
    private const int SecondsAnHour = 3600;

    private static readonly string[] TwoDigits = [.. Enumerable.Range(0, 100).Select(n => n.ToString("00", CultureInfo.InvariantCulture))];

    // By the hour within the day; an hour's texts by its second. Made where first asked for: the same
    // texts whichever thread makes them, so two making one hour at once only make it twice.
    private static readonly string[]?[] Hours = new string[24][];

    /// <summary>The two digits of 0 to 99.</summary>
    public static string Digits(int n) => TwoDigits[n];

    /// <summary>The clock's text at <paramref name="hours"/> (0 to 23), <paramref name="minutes"/> and <paramref name="seconds"/> (0 to 59).</summary>
    public static string Of(int hours, int minutes, int seconds) =>
        (Hours[hours] ??= MakeHour(hours))[(minutes * 60) + seconds];

    private static string[] MakeHour(int hours)
    {
        var texts = new string[SecondsAnHour];
        for (var i = 0; i < texts.Length; i++)
        {
            var mm = TwoDigits[i / 60];
            var ss = TwoDigits[i % 60];
            texts[i] = hours == 0 ? string.Concat(mm, ":", ss) : string.Create(CultureInfo.InvariantCulture, $"{TwoDigits[hours]}:{mm}:{ss}");
        }

        return texts;
    }
}
