using WordSearch.Engine.Core;

namespace WordSearch.Game.Progress;

/// <summary>
/// The snapshot of the player record that goes to and comes from "player.idt": the fields of
/// <see cref="Persistent_PlayerData"/>, in the same order. Statistics and the challenge list are shared
/// with the service, not copied.
/// </summary>
public sealed class PlayerData
{
    public int version_data;
    public int CounterGamesStarted;
    public int CounterRateus;
    public GameDataStatistic GameData_Easy;
    public GameDataStatistic GameData_Medium;
    public GameDataStatistic GameData_Hard;
    public GameDataStatistic GameData_Extreme;
    public int CurrentWinStreak;
    public int BestWinStreak;

    /// <summary>Null when a stored record had none.</summary>
    public List<DailyChallengeData>? lstDailyChallengeData;

    public int ActiveTheme;
    public int HintsAvailable;
    public int QuickNotesAvailable;
    public int DcTicketsAvailable;
    public DateTime DR_lastDate;
    public int DR_wins;
    public bool DR_winCollect1;
    public bool DR_winCollect2;
    public bool DR_winCollect3;

    public PlayerData(Persistent_PlayerData PlayerInfo)
    {
        ArgumentNullException.ThrowIfNull(PlayerInfo);
        version_data = PlayerInfo.version_data;
        CounterGamesStarted = PlayerInfo.CounterGamesStarted;
        CounterRateus = PlayerInfo.CounterRateus;
        GameData_Easy = PlayerInfo.GameData_Easy;
        GameData_Medium = PlayerInfo.GameData_Medium;
        GameData_Hard = PlayerInfo.GameData_Hard;
        GameData_Extreme = PlayerInfo.GameData_Extreme;
        CurrentWinStreak = PlayerInfo.CurrentWinStreak;
        BestWinStreak = PlayerInfo.BestWinStreak;
        lstDailyChallengeData = PlayerInfo.lstDailyChallengeData;
        ActiveTheme = PlayerInfo.ActiveTheme;
        HintsAvailable = PlayerInfo.HintsAvailable;
        QuickNotesAvailable = PlayerInfo.QuickNotesAvailable;
        DcTicketsAvailable = PlayerInfo.DcTicketsAvailable;
        DR_lastDate = PlayerInfo.DR_lastDate;
        DR_wins = PlayerInfo.DR_wins;
        DR_winCollect1 = PlayerInfo.DR_winCollect1;
        DR_winCollect2 = PlayerInfo.DR_winCollect2;
        DR_winCollect3 = PlayerInfo.DR_winCollect3;
    }

    /// <summary>A record with the defaults of a new player, for the file reader to fill member by member.</summary>
    internal PlayerData()
    {
        GameData_Easy = new GameDataStatistic(Persistent_PlayerData.KeyEasy);
        GameData_Medium = new GameDataStatistic(Persistent_PlayerData.KeyMedium);
        GameData_Hard = new GameDataStatistic(Persistent_PlayerData.KeyHard);
        GameData_Extreme = new GameDataStatistic(Persistent_PlayerData.KeyExtreme);
        lstDailyChallengeData = [];
        DR_lastDate = GameClock.Today;
    }
}
