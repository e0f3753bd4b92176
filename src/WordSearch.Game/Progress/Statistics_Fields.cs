/*
 * Adds up the statistics of the four difficulties and puts either those totals or the figures of
 * one difficulty on the same set of counters. OnCreate takes the shared player record and works
 * the totals out into the All_ fields; ShowFields_All copies them to the counters later, while
 * InitFields_Mode writes a difficulty straight to the counters and leaves the totals alone. Going
 * back to the "all" tab therefore needs no new summing, but a later change of the record shows in
 * the totals only after InitFields_All runs again.
 */
using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Progress;

/// <summary>The six counters of the statistics screen and the totals of its "all" tab.</summary>
public sealed class Statistics_Fields : Component
{
    public NumberCounter? _NumberCounterGamesSarted;
    public NumberCounter? _NumberCounterGamesFinished;
    public NumberCounter? _NumberCounterPercentageCompleted;
    public NumberCounter? _NumberCounterPerfectGames;
    public NumberCounter? _NumberCounterCurrentWinStreak;
    public NumberCounter? _NumberCounterBestWinStreak;

    /// <summary>Kept for the daily challenges; this screen never sets them.</summary>
    public NumberCounter? _NumberCounterDcCompleted;
    public NumberCounter? _NumberCounterDcTrophies;

    public int All_GamesStarted;
    public int All_GamesFinished;
    public float All_PercentageCompleted;
    public int All_PerfectGames;
    public int All_CurrentWinStreak;
    public int All_BestWinStreak;
    public int All_DcCompleted;
    public int All_DcTrophies;

    public Persistent_PlayerData? _PlayerData;

    public void InitFields_All()
    {
        // Reset first, so that a call without a player record leaves zeros and not the totals of
        // an earlier call.
        All_GamesStarted = 0;
        All_GamesFinished = 0;
        All_PerfectGames = 0;
        All_CurrentWinStreak = 0;
        All_BestWinStreak = 0;
        All_PercentageCompleted = 0;
        if (_PlayerData is not { } player)
        {
            return;
        }

        // Summed wide: the counts of four difficulties must not wrap around.
        long started = 0;
        long finished = 0;
        long perfect = 0;
        foreach (var s in new[] { player.GameData_Easy, player.GameData_Medium, player.GameData_Hard, player.GameData_Extreme })
        {
            if (s is null)
            {
                continue;
            }

            started += s.Games_Started;
            finished += s.Games_Finished;
            perfect += s.PerfectGames;
        }

        All_GamesStarted = Clamp(started);
        All_GamesFinished = Clamp(finished);
        All_PerfectGames = Clamp(perfect);
        if (All_GamesStarted >= 1 && All_GamesStarted == All_GamesFinished)
        {
            All_PercentageCompleted = 100;
        }
        else if (All_GamesFinished >= 1)
        {
            // Whole percent, rounded down: 3 finished of 7 started gives 300 / 7 = 42. The product
            // is taken as a long because an int would overflow above about 21 million finished
            // games, and a start count of 0 gives 0 instead of a division by zero.
            All_PercentageCompleted = All_GamesStarted > 0 ? (int)((long)All_GamesFinished * 100 / All_GamesStarted) : 0;
        }

        // The streaks come from the record itself: adding up those of the difficulties would not
        // give one unbroken run of wins.
        All_CurrentWinStreak = player.CurrentWinStreak;
        All_BestWinStreak = player.BestWinStreak;
    }

    public void ShowFields_All()
    {
        Set(_NumberCounterGamesSarted, All_GamesStarted);
        Set(_NumberCounterGamesFinished, All_GamesFinished);
        Set(_NumberCounterPercentageCompleted, (int)All_PercentageCompleted);
        Set(_NumberCounterPerfectGames, All_PerfectGames);
        Set(_NumberCounterCurrentWinStreak, All_CurrentWinStreak);
        Set(_NumberCounterBestWinStreak, All_BestWinStreak);
    }

    public void InitFields_Mode(GameDataStatistic gameDataStatistic)
    {
        ArgumentNullException.ThrowIfNull(gameDataStatistic);
        Set(_NumberCounterGamesSarted, gameDataStatistic.Games_Started);
        Set(_NumberCounterGamesFinished, gameDataStatistic.Games_Finished);
        // The cast cuts off any fraction, so 66.7 shows as 66.
        Set(_NumberCounterPercentageCompleted, (int)gameDataStatistic.GetWinRatePercentage());
        Set(_NumberCounterPerfectGames, gameDataStatistic.PerfectGames);
        Set(_NumberCounterCurrentWinStreak, gameDataStatistic.CurrentWinStreak);
        Set(_NumberCounterBestWinStreak, gameDataStatistic.BestWinStreak);
    }

    public void CaculateDailyChallenges()
    {
    }

    protected override void OnCreate()
    {
        _PlayerData = Persistent_PlayerData.Instance;
        InitFields_All();
    }

    /// <summary>
    /// Brings a sum back to int range: below 0 it becomes 0, above int.MaxValue it becomes
    /// int.MaxValue.
    /// </summary>
    private static int Clamp(long n) => (int)Math.Clamp(n, 0, int.MaxValue);

    private static void Set(NumberCounter? counter, int value)
    {
        if (counter is not null)
        {
            counter.Value = value;
        }
    }
}
