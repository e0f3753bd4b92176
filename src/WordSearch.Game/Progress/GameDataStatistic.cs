using System.Globalization;
using WordSearch.Engine.Core;

namespace WordSearch.Game.Progress;

/// <summary>
/// The statistics of one difficulty. Entry i of <see cref="TopGames_Time"/>, <see cref="TopGames_Date"/>
/// and <see cref="lst_GamesUsedAssists"/> belong to the same won game, fastest first; nothing is ever removed.
/// </summary>
public sealed class GameDataStatistic
{
    /// <summary>The difficulty's key in lower case: "easy", "medium", "hard" or "extreme".</summary>
    public string Type;

    public int Games_Started;

    public int Games_Finished;

    /// <summary>Null only in a record read from a file written before the list existed, until it is repaired.</summary>
    public List<GameUsedAssists>? lst_GamesUsedAssists;

    /// <summary>The day of each won game in the player's short date format of that moment.</summary>
    public List<string> TopGames_Date;

    /// <summary>Seconds, ascending.</summary>
    public List<float> TopGames_Time;

    public HashSet<int> Seen_Puzzles;

    public int PerfectGames;

    public int CurrentWinStreak;

    public int BestWinStreak;

    public GameDataStatistic(string type)
    {
        Type = (type ?? string.Empty).ToLowerInvariant();
        lst_GamesUsedAssists = [];
        TopGames_Date = [];
        TopGames_Time = [];
        Seen_Puzzles = [];
    }

    /// <summary>An empty placeholder. It still gets its lists, so that no reader meets a missing one.</summary>
    public GameDataStatistic()
        : this(string.Empty)
    {
    }

    /// <summary>Today as the statistics write it: the short date of the current culture.</summary>
    public static string TodayText() => GameClock.Today.ToString("d", CultureInfo.CurrentCulture);

    /// <summary>Records a won game and returns its rank among all won games of the difficulty (1 = fastest).</summary>
    public int SetNewScore(float delta_time, GameUsedAssists gameUsedAssits)
    {
        ArgumentNullException.ThrowIfNull(gameUsedAssits);
        UpdatePerfectGame(gameUsedAssits.CheckIfAnyAssistIsUsed());
        UpdateWinStreak();

        var assists = lst_GamesUsedAssists ??= [];
        for (var i = 0; i < TopGames_Time.Count; i++)
        {
            // Strictly greater: a time equal to stored ones ranks after all of them.
            if (TopGames_Time[i] > delta_time)
            {
                TopGames_Date.Insert(i, TodayText());
                TopGames_Time.Insert(i, delta_time);
                assists.Insert(Math.Min(i, assists.Count), gameUsedAssits);
                return i + 1;
            }
        }

        return AddToLists(delta_time, gameUsedAssits);
    }

    /// <summary>Appends a won game at the end of the three lists and returns the new number of entries.</summary>
    public int AddToLists(float delta_time, GameUsedAssists gameUsedAssists)
    {
        TopGames_Date.Add(TodayText());
        TopGames_Time.Add(delta_time);
        (lst_GamesUsedAssists ??= []).Add(gameUsedAssists);
        return TopGames_Time.Count;
    }

    public void UpdatePerfectGame(bool areAssistsUsed)
    {
        if (!areAssistsUsed)
        {
            PerfectGames++;
        }
    }

    public void UpdateWinStreak()
    {
        CurrentWinStreak++;
        if (CurrentWinStreak > BestWinStreak)
        {
            BestWinStreak = CurrentWinStreak;
        }
    }

    public void BreakWinStreak() => CurrentWinStreak = 0;

    /// <summary>Whole percent, the remainder dropped: 2 won of 3 started is 66.</summary>
    public float GetWinRatePercentage()
    {
        if (Games_Started >= 1 && Games_Finished == Games_Started)
        {
            return 100;
        }

        if (Games_Finished <= 0 || Games_Started <= 0)
        {
            return 0;
        }

        return (int)((long)Games_Finished * 100 / Games_Started);
    }

    /// <summary>
    /// Gives a record from an older file an assists entry for every won game: the missing ones read as
    /// games that used no assist.
    /// </summary>
    public void CheckIfGameAssistsIsUpdated()
    {
        if (lst_GamesUsedAssists is not null && lst_GamesUsedAssists.Count >= TopGames_Time.Count)
        {
            return;
        }

        lst_GamesUsedAssists ??= [];
        while (lst_GamesUsedAssists.Count < TopGames_Time.Count)
        {
            lst_GamesUsedAssists.Add(new GameUsedAssists());
        }
    }
}
