using WordSearch.Engine.Core;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;

namespace WordSearch.Game.Progress;

/// <summary>
/// The player record for the whole run: statistics per difficulty, streaks, the rating counter and the
/// small consumable counters. Loaded from "player.idt" when the service is created; every change except
/// a streak break and the start counters is written back at once.
/// </summary>
public sealed class Persistent_PlayerData : PersistentService<Persistent_PlayerData>
{
    public const string KeyEasy = "easy";
    public const string KeyMedium = "medium";
    public const string KeyHard = "hard";
    public const string KeyExtreme = "extreme";

    /// <summary>The data version a record has after the upgrade.</summary>
    public const int CurrentDataVersion = 2;

    /// <summary>The most of each consumable a player can hold.</summary>
    public const int MaxCounter = 99;

    public int version_data;
    public int CounterGamesStarted;
    public int CounterRateus;
    public GameDataStatistic GameData_Easy = new(KeyEasy);
    public GameDataStatistic GameData_Medium = new(KeyMedium);
    public GameDataStatistic GameData_Hard = new(KeyHard);
    public GameDataStatistic GameData_Extreme = new(KeyExtreme);
    public int CurrentWinStreak;
    public int BestWinStreak;
    public List<DailyChallengeData> lstDailyChallengeData = [];
    public int ActiveTheme;
    public int HintsAvailable;
    public int QuickNotesAvailable;
    public int DcTicketsAvailable;
    public DateTime DR_lastDate;
    public int DR_wins;
    public bool DR_winCollect1;
    public bool DR_winCollect2;
    public bool DR_winCollect3;

    protected override void OnServiceCreate()
    {
        Init();
        LoadPlayerData();
    }

    /// <summary>Every field back to a new player's value.</summary>
    public void Init()
    {
        version_data = 0;
        CounterGamesStarted = 0;
        CounterRateus = 0;
        GameData_Easy = new GameDataStatistic(KeyEasy);
        GameData_Medium = new GameDataStatistic(KeyMedium);
        GameData_Hard = new GameDataStatistic(KeyHard);
        GameData_Extreme = new GameDataStatistic(KeyExtreme);
        CurrentWinStreak = 0;
        BestWinStreak = 0;
        lstDailyChallengeData = [];
        ActiveTheme = 0;
        HintsAvailable = 0;
        QuickNotesAvailable = 0;
        DcTicketsAvailable = 0;
        DR_lastDate = GameClock.Today;
        DR_wins = 0;
        DR_winCollect1 = false;
        DR_winCollect2 = false;
        DR_winCollect3 = false;
    }

    /// <summary>Fills the record from the file, upgrades it and counts this start of the application.</summary>
    public void LoadPlayerData()
    {
        var stored = PlayerData_SaveSystem.LoadPlayer();
        if (stored is not null)
        {
            CounterGamesStarted = stored.CounterGamesStarted;
            CounterRateus = stored.CounterRateus;

            GameData_Easy = stored.GameData_Easy;
            GameData_Medium = stored.GameData_Medium;
            GameData_Hard = stored.GameData_Hard;
            GameData_Extreme = stored.GameData_Extreme;
            GameData_Easy.CheckIfGameAssistsIsUpdated();
            GameData_Medium.CheckIfGameAssistsIsUpdated();
            GameData_Hard.CheckIfGameAssistsIsUpdated();
            GameData_Extreme.CheckIfGameAssistsIsUpdated();

            CurrentWinStreak = stored.CurrentWinStreak;
            BestWinStreak = stored.BestWinStreak;
            lstDailyChallengeData = stored.lstDailyChallengeData ?? [];
            ActiveTheme = stored.ActiveTheme;
            HintsAvailable = stored.HintsAvailable;
            QuickNotesAvailable = stored.QuickNotesAvailable;
            DcTicketsAvailable = stored.DcTicketsAvailable;

            DR_lastDate = stored.DR_lastDate;
            DR_wins = stored.DR_wins;
            DR_winCollect1 = stored.DR_winCollect1;
            DR_winCollect2 = stored.DR_winCollect2;
            DR_winCollect3 = stored.DR_winCollect3;

            // The daily reward belongs to one day; it rolls over only here, at the start of a run.
            var today = GameClock.Today;
            if (DR_lastDate < today)
            {
                DR_lastDate = today;
                DR_wins = 0;
                DR_winCollect1 = false;
                DR_winCollect2 = false;
                DR_winCollect3 = false;
            }

            version_data = stored.version_data;
        }

        UpdatePerVersion();

        // Counted in memory only; they reach the file with the next save of the run.
        CounterGamesStarted++;
        CounterRateus++;
    }

    /// <summary>Brings an older record (or a new player) to the current version with the starting counters.</summary>
    public void UpdatePerVersion()
    {
        if (version_data >= CurrentDataVersion)
        {
            return;
        }

        if (HintsAvailable == 0)
        {
            HintsAvailable = 2;
        }

        if (QuickNotesAvailable == 0)
        {
            QuickNotesAvailable = 1;
        }

        if (DcTicketsAvailable == 0)
        {
            DcTicketsAvailable = 3;
        }

        version_data = CurrentDataVersion;
        SavePlayerData();
    }

    public void SavePlayerData() => PlayerData_SaveSystem.SavePlayer(this);

    /// <summary>A change whose save failed is tried once more when the game goes to the background or quits.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && PlayerData_SaveSystem.LastSaveFailed)
        {
            SavePlayerData();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (PlayerData_SaveSystem.LastSaveFailed)
        {
            SavePlayerData();
        }
    }

    /// <summary>Counts a new game (not a resumed one) of the difficulty, then saves.</summary>
    public void NewGameStarted(GameMode gameMode)
    {
        var statistic = GetStatistic(gameMode);
        if (statistic is not null)
        {
            statistic.Games_Started++;
        }

        SavePlayerData();
    }

    public void NewGameStarted(string level)
    {
        if (TryGetGameMode(level, out var mode))
        {
            NewGameStarted(mode);
        }
    }

    /// <summary>
    /// Records a won game and returns the rank of its time among the difficulty's won games (1 = fastest),
    /// or 0 when the difficulty is none of the four. The overall streak and the daily counter count either way.
    /// </summary>
    public int GameFinished(GameMode gameMode, float delta_time, GameUsedAssists? gameUsedAssits, DailyChallengeData? dcData)
    {
        gameUsedAssits ??= new GameUsedAssists();
        if (dcData is not null)
        {
            dcData.Won_Time = delta_time;
            dcData.Won_OnDay = GameDataStatistic.TodayText();
            lstDailyChallengeData.Add(dcData);
        }

        DR_wins++;
        UpdateWinStreak();

        var statistic = GetStatistic(gameMode);
        if (statistic is null)
        {
            SavePlayerData();
            return 0;
        }

        statistic.Games_Finished++;
        var position = statistic.SetNewScore(delta_time, gameUsedAssits);
        SavePlayerData();
        return position;
    }

    public int GameFinished(string level, float delta_time, GameUsedAssists? gameUsedAssits, DailyChallengeData? dcData) =>
        TryGetGameMode(level, out var mode) ? GameFinished(mode, delta_time, gameUsedAssits, dcData) : 0;

    /// <summary>The overall streak, all difficulties together.</summary>
    public void UpdateWinStreak()
    {
        CurrentWinStreak++;
        if (CurrentWinStreak > BestWinStreak)
        {
            BestWinStreak = CurrentWinStreak;
        }
    }

    /// <summary>Ends the difficulty's streak and the overall one. Not saved here: the next save carries it.</summary>
    public void GameStatisticBreakStreak(GameMode gameMode)
    {
        GetStatistic(gameMode)?.BreakWinStreak();
        CurrentWinStreak = 0;
    }

    public void GameStatisticBreakStreak(string selectedMode)
    {
        if (TryGetGameMode(selectedMode, out var mode))
        {
            GameStatisticBreakStreak(mode);
        }
    }

    public void AddHints(int ammount)
    {
        HintsAvailable = Bounded(HintsAvailable, ammount);
        SavePlayerData();
    }

    public void RemoveHints(int ammount)
    {
        HintsAvailable = Bounded(HintsAvailable, -(long)ammount);
        SavePlayerData();
    }

    public void AddQuickNotes(int ammount)
    {
        QuickNotesAvailable = Bounded(QuickNotesAvailable, ammount);
        SavePlayerData();
    }

    public void RemoveQuickNotes(int ammount)
    {
        QuickNotesAvailable = Bounded(QuickNotesAvailable, -(long)ammount);
        SavePlayerData();
    }

    public void AddDcTickets(int ammount)
    {
        DcTicketsAvailable = Bounded(DcTicketsAvailable, ammount);
        SavePlayerData();
    }

    public void RemoveDcTickets(int ammount)
    {
        DcTicketsAvailable = Bounded(DcTicketsAvailable, -(long)ammount);
        SavePlayerData();
    }

    /// <summary>
    /// The difficulty's own set of seen puzzle numbers (not a copy); emptied first when it holds the whole
    /// cycle of <paramref name="numberPuzzles"/>, so the cycle starts again.
    /// </summary>
    public HashSet<int> GetSeenPuzzles(GameMode gameMode, int numberPuzzles)
    {
        var statistic = GetStatistic(gameMode);
        if (statistic is null)
        {
            return [];
        }

        if (statistic.Seen_Puzzles.Count == numberPuzzles)
        {
            statistic.Seen_Puzzles.Clear();
        }

        return statistic.Seen_Puzzles;
    }

    public HashSet<int> GetSeenPuzzles(string level, int numberPuzzles) =>
        TryGetGameMode(level, out var mode) ? GetSeenPuzzles(mode, numberPuzzles) : [];

    public void AddAndSaveSeenPuzzle(GameMode gameMode, int selected_grid_data)
    {
        GetStatistic(gameMode)?.Seen_Puzzles.Add(selected_grid_data);
        SavePlayerData();
    }

    public void AddAndSaveSeenPuzzle(string level, int selected_grid_data)
    {
        if (TryGetGameMode(level, out var mode))
        {
            AddAndSaveSeenPuzzle(mode, selected_grid_data);
        }
    }

    /// <summary>Ads wait until the record has been upgraded once.</summary>
    public bool CanShowAds() => version_data != 0;

    /// <summary>The statistic of one of the four difficulties; null for any other value.</summary>
    public GameDataStatistic? GetStatistic(GameMode gameMode) => gameMode switch
    {
        GameMode.Easy => GameData_Easy,
        GameMode.Medium => GameData_Medium,
        GameMode.Hard => GameData_Hard,
        GameMode.Extreme => GameData_Extreme,
        _ => null,
    };

    /// <summary>Difficulty names are compared in lower case with "easy", "medium", "hard" and "extreme".</summary>
    public static bool TryGetGameMode(string? level, out GameMode mode)
    {
        mode = level?.ToLowerInvariant() switch
        {
            KeyEasy => GameMode.Easy,
            KeyMedium => GameMode.Medium,
            KeyHard => GameMode.Hard,
            KeyExtreme => GameMode.Extreme,
            _ => GameMode.None,
        };
        return mode != GameMode.None;
    }

    // In long arithmetic, so that a huge amount can neither wrap around nor push past the bounds.
    private static int Bounded(int held, long change) => (int)Math.Clamp(held + change, 0, MaxCounter);
}
