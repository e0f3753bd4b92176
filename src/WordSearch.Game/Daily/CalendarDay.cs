using WordSearch.Game.Common;
using WordSearch.Game.Progress;

namespace WordSearch.Game.Daily;

/// <summary>One day as the calendar shows it: the date, what it offers, and its win when it is won.</summary>
public sealed record CalendarDay(DailyDate Date, DayState State, DailyChallengeData? Win);
