/*
 * Fills the statistics screen from the player record and switches it between the tab for all games
 * and the four difficulty tabs. OnStart leads to InitStatistics, which sets the opening layout,
 * shows the "all" tab and draws the pie. InitStatistic_All and InitStatistic_Mode each refresh the
 * whole tab: colours, visible objects, tab images, counters, table and charts. On a difficulty tab
 * the assist filters narrow the table and charts, while the counters take the record unfiltered.
 * ModeSet remembers the last difficulty asked for, so that ReSetTable can build it again. The
 * screen's parts and the persistent stores may be null, and those calls are then skipped or
 * replaced by defaults.
 */
using System.Globalization;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Settings;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Progress;

/// <summary>The statistics screen: its five tabs, the time table, the pie chart and the way back.</summary>
public sealed class Statistics_WorkStation : Component
{
    public const int TableRows = 10;
    public const string EmptyCell = "-";

    public ScreenObject? gobjImgAll;
    public ScreenObject? gobjEasy;
    public ScreenObject? gobjMedium;
    public ScreenObject? gobjHard;
    public ScreenObject? gobjExtreme;
    /// <summary>
    /// Indexed by table row in step with txtTimes; SetRow skips a row without a label, so either
    /// array may be shorter than TableRows.
    /// </summary>
    public UiText?[] txtDates = [];
    public UiText?[] txtTimes = [];
    public StatisticsContainerControl? _statsContainerControl;
    public PieGraph? _PieGraph;
    public ColorUI_Statistics? _ClrUiStatistics;
    public Statistics_Fields? _Statistics_Fields;

    /// <summary>The figures and charts beyond the counters.</summary>
    public StatisticsCharts? _Charts;
    public SceneLoader? _sceneLoader;

    /// <summary>The difficulty tab shown last.</summary>
    public string ModeSet = string.Empty;

    /// <summary>
    /// Pads to at least two characters and cuts nothing: 5 gives "05", 123 stays "123".
    /// </summary>
    public static string FormatTimeZero(int n) => n.ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');

    /// <summary>A game time as the table shows it: minutes and seconds, with hours in front once there are any.</summary>
    public static string Float_To_Time(float time)
    {
        // TimeSpan.FromSeconds throws on NaN and on values beyond its range, so non-finite and
        // negative times become 0 and huge ones are capped well inside the range. Fractions of a
        // second are not shown: 65.9 gives "01:05", 3725 gives "01:02:05".
        var span = TimeSpan.FromSeconds(float.IsFinite(time) && time > 0f ? Math.Min(time, TimeSpan.MaxValue.TotalSeconds / 2) : 0d);
        var minutes = FormatTimeZero(span.Minutes);
        var seconds = FormatTimeZero(span.Seconds);
        return span.Hours == 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1}", minutes, seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", FormatTimeZero(span.Hours), minutes, seconds);
    }

    public void OnClick_MainMenu()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        // The settings are saved before the scene change is asked for.
        Persistent_PlayerSettings.Instance?.SavePlayerSettings();
        SceneLoader.ToMainMenu(_sceneLoader, this);
    }

    public void InitStatistics()
    {
        _statsContainerControl?.SetInitial();
        InitStatistic_All(false);
        // The pie is drawn here and not on a tab change, since it compares the difficulties with
        // each other. The order is easy, medium, hard, extreme, and a missing record counts as 0.
        if (_PieGraph is not null && Persistent_PlayerData.Instance is { } player)
        {
            _PieGraph.MakeGraph(
            [
                player.GameData_Easy?.Games_Finished ?? 0,
                player.GameData_Medium?.Games_Finished ?? 0,
                player.GameData_Hard?.Games_Finished ?? 0,
                player.GameData_Extreme?.Games_Finished ?? 0,
            ]);
        }
    }

    /// <summary>
    /// InitStatistics passes false, so opening the screen makes no click sound.
    /// </summary>
    public void InitStatistic_All(bool playSound)
    {
        if (playSound)
        {
            Persistent_AudioManager.Instance?.OnPlay_UI();
        }

        if (_ClrUiStatistics is not null)
        {
            _ClrUiStatistics.selectedMode = GameMode.None;
            _ClrUiStatistics.UpdateColorsInstant();
        }

        SetActive_ObjectsAll(true);
        SetActiveGobjImgType("all");
        _Statistics_Fields?.ShowFields_All();
        // Empty lists turn every row to EmptyCell, so no times of a difficulty shown earlier
        // remain.
        SetTable_Date_Time([], []);
        _Charts?.ShowAll();
    }

    public void InitStatistic_Mode(string mode)
    {
        mode ??= string.Empty;
        ModeSet = mode;
        Persistent_AudioManager.Instance?.OnPlay_UI();
        SetActive_ObjectsAll(false);

        // Invariant lower case makes the match independent of the caller's casing and of the
        // system culture.
        var key = mode.ToLowerInvariant();
        var player = Persistent_PlayerData.Instance;
        GameDataStatistic? statistic = null;
        var gameMode = GameMode.None;
        switch (key)
        {
            case Persistent_PlayerData.KeyEasy:
                statistic = player?.GameData_Easy;
                gameMode = GameMode.Easy;
                break;
            case Persistent_PlayerData.KeyMedium:
                statistic = player?.GameData_Medium;
                gameMode = GameMode.Medium;
                break;
            case Persistent_PlayerData.KeyHard:
                statistic = player?.GameData_Hard;
                gameMode = GameMode.Hard;
                break;
            case Persistent_PlayerData.KeyExtreme:
                statistic = player?.GameData_Extreme;
                gameMode = GameMode.Extreme;
                break;
            default:
                Log.Warning($"Statistics_WorkStation -> InitStatistic_Mode: {mode} is not a difficulty");
                break;
        }

        // An unknown mode leaves the tab images and colours as they were; the figures below are
        // then those of an empty statistic.
        if (gameMode != GameMode.None)
        {
            SetActiveGobjImgType(key);
            if (_ClrUiStatistics is not null)
            {
                _ClrUiStatistics.selectedMode = gameMode;
                _ClrUiStatistics.UpdateColorsInstant();
            }
        }

        // Without a record an empty one is shown, so the previous tab's figures do not stay on
        // screen.
        statistic ??= new GameDataStatistic();
        _Statistics_Fields?.InitFields_Mode(statistic);
        var shown = CleanGameModeStatisticWithGameAssists(statistic);
        SetTable_Date_Time(shown.TopGames_Date, shown.TopGames_Time);
        _Charts?.ShowDifficulty(gameMode, shown.TopGames_Time);
    }

    public void SetActive_ObjectsAll(bool isAllActive) => _statsContainerControl?.SetActive_ObjectsAll(isAllActive);

    /// <summary>
    /// Switches off the image of the chosen tab and switches on the other four. The comparison is
    /// ordinal, so the mode must be "all" or a key exactly as Persistent_PlayerData spells it.
    /// </summary>
    public void SetActiveGobjImgType(string mode)
    {
        gobjImgAll?.SetActive(!string.Equals(mode, "all", StringComparison.Ordinal));
        gobjEasy?.SetActive(!string.Equals(mode, Persistent_PlayerData.KeyEasy, StringComparison.Ordinal));
        gobjMedium?.SetActive(!string.Equals(mode, Persistent_PlayerData.KeyMedium, StringComparison.Ordinal));
        gobjHard?.SetActive(!string.Equals(mode, Persistent_PlayerData.KeyHard, StringComparison.Ordinal));
        gobjExtreme?.SetActive(!string.Equals(mode, Persistent_PlayerData.KeyExtreme, StringComparison.Ordinal));
    }

    /// <summary>The won games that pass the assist filters of the settings store, fastest first.</summary>
    public GameDataStatistic CleanGameModeStatisticWithGameAssists(GameDataStatistic gameModeStatistic)
    {
        ArgumentNullException.ThrowIfNull(gameModeStatistic);
        // The filtered games go into a new object, so the player's record keeps its full lists.
        var clean = new GameDataStatistic
        {
            Games_Started = gameModeStatistic.Games_Started,
            Games_Finished = gameModeStatistic.Games_Finished,
        };

        var settings = Persistent_PlayerSettings.Instance;
        // True lets in games that used the assist, false leaves them out; without a settings store
        // nothing is filtered.
        var hints = settings?.GetSettingState(UtilNames.StatGA_Hint) ?? true;
        var refills = settings?.GetSettingState(UtilNames.StatGA_RefillLives) ?? true;
        var assists = gameModeStatistic.lst_GamesUsedAssists ?? [];
        var dates = gameModeStatistic.TopGames_Date ?? [];
        var times = gameModeStatistic.TopGames_Time ?? [];
        // The three lists are parallel by index, and walking them upwards keeps the order of the
        // record.
        for (var i = 0; i < assists.Count; i++)
        {
            // A file whose lists disagree in length keeps only the games it fully describes.
            if (i >= dates.Count || i >= times.Count)
            {
                break;
            }

            var used = assists[i] ?? new GameUsedAssists();
            if ((hints || !used.Hint) && (refills || !used.LivesRefreshed))
            {
                clean.TopGames_Date.Add(dates[i]);
                clean.TopGames_Time.Add(times[i]);
            }
        }

        return clean;
    }

    public void SetTable_Date_Time(List<string> topGames_Date, List<float> topGames_Time)
    {
        ArgumentNullException.ThrowIfNull(topGames_Date);
        ArgumentNullException.ThrowIfNull(topGames_Time);
        // Every row is written each time: with 3 games rows 0 to 2 are filled and 3 to 9 cleared.
        // Games beyond the tenth are not shown.
        for (var r = 0; r < TableRows; r++)
        {
            if (r < topGames_Date.Count && r < topGames_Time.Count)
            {
                SetRowValues(r, topGames_Date[r], topGames_Time[r]);
            }
            else
            {
                ClearRowValues(r);
            }
        }
    }

    public void SetRowValues(int rowIndex, string dateValue, float timeValue) =>
        SetRow(rowIndex, dateValue ?? EmptyCell, Float_To_Time(timeValue));

    public void ClearRowValues(int rowIndex) => SetRow(rowIndex, EmptyCell, EmptyCell);

    /// <summary>
    /// Runs the whole tab again, sound included, so the assist filters are read afresh; does
    /// nothing until a difficulty has been asked for.
    /// </summary>
    public void ReSetTable()
    {
        if (!string.IsNullOrEmpty(ModeSet))
        {
            InitStatistic_Mode(ModeSet);
        }
    }

    protected override void OnStart()
    {
        _sceneLoader = SceneLoader.FindFor(this);

        InitStatistics();
    }

    /// <summary>
    /// Date and time are checked apart, so a row lacking one label still shows the other.
    /// </summary>
    private void SetRow(int rowIndex, string date, string time)
    {
        if (rowIndex >= 0 && rowIndex < txtDates.Length && txtDates[rowIndex] is { } d)
        {
            d.Text = date;
        }

        if (rowIndex >= 0 && rowIndex < txtTimes.Length && txtTimes[rowIndex] is { } t)
        {
            t.Text = time;
        }
    }
}
