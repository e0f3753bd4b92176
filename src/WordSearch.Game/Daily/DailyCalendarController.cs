using System.Globalization;
using System.Numerics;
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Animation;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Ads;
using WordSearch.Game.Common;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Progress;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Daily;

/// <summary>
/// The daily-puzzle calendar: one month at a time (this month first, earlier months back to the
/// calendar's first), each day with its difficulty, the won days with their mark and time, the daily
/// streak and the tickets. Today's puzzle is free; an earlier day costs a ticket, and with none left a
/// rewarded video can earn one. A saved daily puzzle of the pressed day is resumed, free.
/// </summary>
public sealed class DailyCalendarController : Component
{
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";

    public const string NoTicketsText = "Earlier days cost one ticket each, and you have none left. Watch a short video to earn one?";
    public const string NoRewardText = "The video ended early, so no ticket this time. Try again?";

    /// <summary>Monday first, as the calendar's columns.</summary>
    public static readonly IReadOnlyList<string> WeekdayNames = ["Mon", "Tue", "Wed", "Thu", "Fri", "Sat", "Sun"];

    public UiText? MonthText;
    public UiText? StreakText;
    public UiText? TicketsText;
    public UiButton? PreviousButton;
    public UiButton? NextButton;

    /// <summary>The element the day cells are laid out in, seven columns from its top left.</summary>
    public ScreenObject? Days;

    public Vector2 CellSize = new(128f, 150f);
    public float CellGap = 12f;

    /// <summary>Builds the cell of one day; the calendar places it and wires its press.</summary>
    public Func<CalendarDay, ScreenObject>? DayCellTemplate;

    /// <summary>Asks to watch a video for a ticket when an earlier day is pressed with none left.</summary>
    public UiAnimator? MsgNoTickets;

    public UiText? NoTicketsLabel;

    /// <summary>Asks before a daily puzzle replaces the game in progress.</summary>
    public UiAnimator? MsgGameExists;

    private SceneLoader? loader;

    private RewardedOffer? ticketOffer;
    private DailyDate? pending;

    /// <summary>The month shown.</summary>
    public int ShownYear { get; private set; }

    public int ShownMonth { get; private set; }

    public bool CanGoBack =>
        (ShownYear * 12) + ShownMonth > (DailyPuzzle.FirstDay.Year * 12) + DailyPuzzle.FirstDay.Month;

    public bool CanGoForward => (ShownYear * 12) + ShownMonth < (GameClock.Today.Year * 12) + GameClock.Today.Month;

    /// <summary>"March 2026".</summary>
    public static string MonthTitle(int year, int month) =>
        string.Create(CultureInfo.InvariantCulture, $"{CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(month)} {year}");

    /// <summary>What each day of a month offers, from the player's won days and today's date.</summary>
    public static List<CalendarDay> MonthDays(int year, int month, IReadOnlyList<DailyChallengeData>? won, DateTime today)
    {
        var days = new List<CalendarDay>(31);
        for (var d = 1; d <= DateTime.DaysInMonth(year, month); d++)
        {
            var date = new DailyDate(year, month, d);
            var win = DailyPuzzle.WinOf(won, date);
            var state = win is not null ? DayState.Won
                : !DailyPuzzle.HasPuzzle(date, today) ? DayState.Locked
                : date.ToDate() == today.Date ? DayState.Today
                : DayState.Earlier;
            days.Add(new CalendarDay(date, state, win));
        }

        return days;
    }

    public void OnClick_PreviousMonth()
    {
        if (!CanGoBack)
        {
            return;
        }

        Persistent_AudioManager.Instance?.OnPlay_UI();
        (ShownYear, ShownMonth) = ShownMonth == 1 ? (ShownYear - 1, 12) : (ShownYear, ShownMonth - 1);
        Refresh();
    }

    public void OnClick_NextMonth()
    {
        if (!CanGoForward)
        {
            return;
        }

        Persistent_AudioManager.Instance?.OnPlay_UI();
        (ShownYear, ShownMonth) = ShownMonth == 12 ? (ShownYear + 1, 1) : (ShownYear, ShownMonth + 1);
        Refresh();
    }

    public void OnClick_MainMenu()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        SceneLoader.ToMainMenu(loader, this);
    }

    /// <summary>A day pressed: resumed when it is the saved game, otherwise started (for a ticket if it is an earlier day).</summary>
    public void OnClick_Day(DailyDate date)
    {
        ArgumentNullException.ThrowIfNull(date);
        var today = GameClock.Today;
        var won = Persistent_PlayerData.Instance?.lstDailyChallengeData;
        if (!DailyPuzzle.HasPuzzle(date, today) || DailyPuzzle.WinOf(won, date) is not null)
        {
            return;
        }

        Persistent_AudioManager.Instance?.OnPlay_UI();
        if (SavedDailyDate() == date)
        {
            Open(date, resume: true);
            return;
        }

        var isToday = date.ToDate() == today.Date;
        if (!isToday && (Persistent_PlayerData.Instance?.DcTicketsAvailable ?? 0) <= 0)
        {
            if (NoTicketsLabel is not null)
            {
                NoTicketsLabel.Text = NoTicketsText;
            }

            MsgNoTickets?.SetTrigger(OpenTrigger);
            return;
        }

        if (ActiveGameData.CanResume())
        {
            pending = date;
            MsgGameExists?.SetTrigger(OpenTrigger);
            return;
        }

        Start(date);
    }

    /// <summary>The answer to the saved-game question: the game in progress gives way and its win streak ends, as for any new game.</summary>
    public void OnClick_StartOverSavedGame()
    {
        if (pending is not { } date)
        {
            return;
        }

        pending = null;
        Persistent_PlayerData.Instance?.GameStatisticBreakStreak(DailyPuzzle.DifficultyOf(date));
        Start(date);
    }

    /// <summary>Watching a video for a ticket; the ticket comes only with a video watched to its end.</summary>
    public void OnClick_WatchForTicket()
    {
        Persistent_AudioManager.Instance?.OnPlay_UI();
        ticketOffer ??= new RewardedOffer(RewardedAdVideoType.DcTicket, OnTicketEarned, OnNoTicket);
        ticketOffer.Request();
    }

    /// <summary>Shows the month again: title, streak, tickets, arrows and every day.</summary>
    public void Refresh()
    {
        var today = GameClock.Today;
        var player = Persistent_PlayerData.Instance;
        var won = player?.lstDailyChallengeData;
        if (MonthText is not null)
        {
            MonthText.Text = MonthTitle(ShownYear, ShownMonth);
        }

        if (StreakText is not null)
        {
            var streak = DailyStreak.Of(won, today);
            StreakText.Text = string.Create(CultureInfo.InvariantCulture, $"Daily streak: {streak} {(streak == 1 ? "day" : "days")}");
        }

        if (TicketsText is not null)
        {
            TicketsText.Text = string.Create(CultureInfo.InvariantCulture, $"Tickets: {player?.DcTicketsAvailable ?? 0}");
        }

        if (PreviousButton is not null)
        {
            PreviousButton.Interactable = CanGoBack;
        }

        if (NextButton is not null)
        {
            NextButton.Interactable = CanGoForward;
        }

        LayDays(MonthDays(ShownYear, ShownMonth, won, today));
    }

    /// <summary>Opened without the boot scene there are no services: back to the main menu, which creates them.</summary>
    protected override void OnCreate()
    {
        if (Persistent_ColorsManager.Instance is null)
        {
            Runtime?.Scenes.LoadScene(0);
        }
    }

    protected override void OnStart()
    {
        loader = SceneLoader.FindFor(this);
        var today = GameClock.Today;
        (ShownYear, ShownMonth) = (today.Year, today.Month);
        if (!CanGoBack && today < DailyPuzzle.FirstDay)
        {
            (ShownYear, ShownMonth) = (DailyPuzzle.FirstDay.Year, DailyPuzzle.FirstDay.Month);
        }

        Refresh();
    }

    protected override void OnDisable()
    {
        ticketOffer?.Cancel();
        ticketOffer = null;
    }

    private static bool IsShowing(UiAnimator? dialog) => dialog?.Owner.GetComponent<GroupAlpha>() is { Alpha: > 0f };

    private static DailyDate? SavedDailyDate()
    {
        if (!ActiveGameData.CanResume())
        {
            return null;
        }

        var saved = ActiveGameData.LoadGameData();
        return saved.Daily is { IsValid: true } day && DailyPuzzle.DifficultyOf(day) == saved.Difficulty ? day : null;
    }

    private void Open(DailyDate date, bool resume)
    {
        if (Persistent_GameSettings.Instance is not { } settings)
        {
            Log.Error("DailyCalendarController: the game settings do not exist; the daily puzzle can't open");
            return;
        }

        settings.SetKind(new DailyGame(date), isDailyChallenge: true);
        settings.SetDailyChallengeData(DailyPuzzle.NewChallenge(date));
        settings.SetTheme(null, false);
        settings.SetContinuePreviousGame(resume);
        if (loader is not null)
        {
            loader.LoadLevel(UtilNames.Scene_GamePlay);
        }
        else
        {
            Runtime?.Scenes.LoadScene(UtilNames.Scene_GamePlay);
        }
    }

    private void Start(DailyDate date)
    {
        if (date.ToDate() != GameClock.Today.Date)
        {
            Persistent_PlayerData.Instance?.RemoveDcTickets(1);
        }

        Open(date, resume: false);
    }

    private void OnTicketEarned()
    {
        Persistent_PlayerData.Instance?.AddDcTickets(1);
        MsgNoTickets?.SetTrigger(CloseTrigger);
        Refresh();
    }

    private void OnNoTicket()
    {
        if (NoTicketsLabel is not null)
        {
            NoTicketsLabel.Text = NoRewardText;
        }
    }

    private void LayDays(List<CalendarDay> days)
    {
        if (Days is null || DayCellTemplate is null)
        {
            return;
        }

        foreach (var old in Days.Children.ToList())
        {
            old.Destroy();
        }

        var first = DailyDate.WeekColumn(new DateTime(ShownYear, ShownMonth, 1, 0, 0, 0, DateTimeKind.Local));
        for (var i = 0; i < days.Count; i++)
        {
            var day = days[i];
            var slot = first + i;
            var cell = DayCellTemplate(day);
            var at = new Vector2((slot % 7) * (CellSize.X + CellGap), -(slot / 7) * (CellSize.Y + CellGap));
            cell.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, at, CellSize);
            cell.Name = "Day" + day.Date.Day.ToString(CultureInfo.InvariantCulture);
            if (cell.GetComponent<UiButton>() is { } button)
            {
                button.Interactable = day.State is DayState.Today or DayState.Earlier;

                // A won day takes no press but is no faded one: it keeps its colours, and its text its contrast.
                if (day.State == DayState.Won && cell.GetComponent<ColorUI_Manage_Button>() is { } colors)
                {
                    colors.KeepColorWhenDisabled = true;
                }

                var date = day.Date;
                button.OnClick += () => OnClick_Day(date);
            }

            Days.AddChild(cell);
        }
    }
}
