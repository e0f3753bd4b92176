using System.Globalization;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Progress;
using WordSearch.Game.Puzzle;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Daily;

/// <summary>
/// The puzzle of a calendar day: drawn from the day's own generator, placement included, so it comes
/// out the same everywhere; labelled with the day; its first win joins the daily list; "Play Again"
/// goes back to the calendar; the saved game names the day.
/// </summary>
public sealed class DailyGame : GameKind
{
    public DailyGame(DailyDate day)
        : base(DailyPuzzle.DifficultyOf(day ?? throw new ArgumentNullException(nameof(day))))
    {
        Day = day;
    }

    public DailyDate Day { get; }

    public override string PlayAgainScene => UtilNames.Scene_DailyPuzzle;

    /// <summary>The daily puzzle a saved game names, or null for any other; a day that is no puzzle of the board's difficulty is logged and played as a plain game.</summary>
    public static GameKind? FromSavedGame(SavedGameData data, GameMode difficulty)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Daily is not { } day)
        {
            return null;
        }

        if (day.IsValid && DailyPuzzle.DifficultyOf(day) == difficulty)
        {
            return new DailyGame(day);
        }

        Log.Warning($"GameController -> SetGridFromFile: the saved game names the day {day.Year}-{day.Month}-{day.Day}, which is no daily puzzle of {difficulty}; it goes on as a plain game");
        return null;
    }

    public override void DrawBoard(GameController game)
    {
        ArgumentNullException.ThrowIfNull(game);
        using (EngineRandom.Use(new PuzzleRandom(DailyPuzzle.SeedOf(Day))))
        {
            // The placement's generator is taken afresh inside the scope, so nothing drawn before counts.
            game.ReadyPlacement();
            game.DrawWords(null, false);
        }
    }

    public override string Label(GameController game) => "Daily · " + Day.ShortLabel();

    /// <summary>A day is won once: a second win of the same day (the saved game resumed after the day was won some other way) counts as a game but adds no second entry to the daily list.</summary>
    public override List<GameWinData> RecordWin(GameController game, out int position)
    {
        var won = Persistent_PlayerData.Instance?.lstDailyChallengeData;
        var challenge = DailyPuzzle.WinOf(won, Day) is null ? DailyPuzzle.NewChallenge(Day) : null;
        var rows = RecordInPlayerRecord(game, challenge, out position);

        // The day leads the rows, and the daily streak, this win counted, closes them.
        var streak = DailyStreak.Of(Persistent_PlayerData.Instance?.lstDailyChallengeData, GameClock.Today);
        rows.Insert(0, new GameWinData("Puzzle", Label(game)));
        rows.Add(new GameWinData("Daily streak", string.Create(CultureInfo.InvariantCulture, $"{streak} {(streak == 1 ? "day" : "days")}")));
        return rows;
    }

    public override void MarkSavedGame(SavedGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        record.Daily = Day;
    }

    public override void Resumed(Persistent_GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetKind(this, isDailyChallenge: true);
        settings.SetDailyChallengeData(DailyPuzzle.NewChallenge(Day));
    }
}
