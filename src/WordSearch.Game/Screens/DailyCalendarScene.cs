using System.Globalization;
using System.Numerics;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Common;
using WordSearch.Game.Daily;
using WordSearch.Game.Gameplay;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Shell;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens;

/// <summary>
/// Assembles the daily-puzzle calendar: the top bar, the month with its arrows, the weekday names, a
/// cell per day (its number, its difficulty, and for a won day a check mark with the time), the daily
/// streak and the tickets, and the two dialogs (no tickets left; a game in progress).
/// </summary>
public static class DailyCalendarScene
{
    public const string SceneName = UtilNames.Scene_DailyPuzzle;
    public const string Title = "Daily Puzzle";
    public const string ControllerName = "DailyCalendar";
    public const string GridName = "CalendarGrid";
    public const string InfoName = "CalendarInfo";

    /// <summary>
    /// Seven columns of 130 with six gaps of 12 make a grid 982 wide; check that sum against the
    /// canvas before widening a cell.
    /// </summary>
    public const float CellWidth = 130f;
    public const float CellHeight = 150f;
    public const float CellGap = 12f;

    // A won day's last line: the check mark and the time beside it.
    private const float WonCheckSize = 24f;
    private const float WonTimeSize = 27f;

    // A locked day's lock in the high-contrast theme, under the day's two lines.
    private const float LockSize = 28f;

    private const float MonthTop = 216f;
    private const float WeekdaysTop = 360f;
    private const float WeekdaysHeight = 56f;

    // At 200 % the names take 88 of the 96 between the month row and the days.
    private const float WeekdaysGrowShare = 0.57f;

    // At 200 % a day's number and difficulty take 64 each, the lines ending 8 above the cell's bottom.
    private const float DayNumberGrowShare = 0.23f;
    private const float DayCaptionGrowShare = 0.6f;
    private const float DaysTop = 424f;

    // Larger text makes the days taller (150 -> 180 at 200 %): a won day's three lines grow into it, and
    // the others keep their lines and gain room under them.
    private const float CellGrowShare = 0.2f;

    // A won day above 100 %: the check mark beside the number, so the time has its line to itself; at
    // 200 % the lines take 63, 57 and 43 of the cell's 180, 8 clear of its border at the top and bottom.
    private const float WonInset = 8f;
    private const float WonNumberGrowShare = 23f / 40f;
    private const float WonCaptionGrowShare = 17f / 40f;
    private const float WonTimeGrowShare = 3f / 40f;

    /// <summary>A day's height at a text size.</summary>
    public static float CellHeightAt(float textScale) => KitGrowsWithText.HeightAt(CellHeight, CellGrowShare, textScale);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);

        var canvas = ScreenKit.Canvas(scene);
        var safe = ScreenKit.SafeArea(canvas);

        var root = new ScreenObject(ControllerName);
        root.Rect.Stretch();
        safe.AddChild(root);

        // Built anew each time it opens: the days are as tall as the text size chosen then asks.
        var cellHeight = CellHeightAt(UiText.TextScale);
        var calendar = root.AddComponent<DailyCalendarController>(c =>
        {
            c.CellSize = new Vector2(CellWidth, cellHeight);
            c.CellGap = CellGap;
        });
        root.AddComponent<ScreenBack>(b => b.OnBack = calendar.OnClick_MainMenu);

        ScreenKit.TopBarWithTheme(root, Title, out var home);
        home.OnClick += calendar.OnClick_MainMenu;

        // The month, the weekday names and the days in one column, the streak, tickets and rule in another:
        // a wide window grows the first and sets the second beside it.
        var grid = new ScreenObject(GridName);
        grid.Rect.Stretch();
        root.AddChild(grid);
        var info = new ScreenObject(InfoName);
        info.Rect.Stretch();

        BuildMonthRow(grid, calendar);

        var gridWidth = (7 * CellWidth) + (6 * CellGap);
        var weekdays = new ScreenObject("Weekdays");
        weekdays.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -WeekdaysTop), new Vector2(gridWidth, WeekdaysHeight));
        for (var i = 0; i < 7; i++)
        {
            var name = ScreenKit.Text("txtWeekday" + i.ToString(CultureInfo.InvariantCulture), DailyCalendarController.WeekdayNames[i], KitLook.CaptionSize, ColorUiType.TextDimmed);
            name.Rect.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(i * (CellWidth + CellGap), 0f), new Vector2(CellWidth, WeekdaysHeight));

            // Larger text grows the names upwards into the room under the month row.
            name.AddComponent<KitGrowsWithText>(g =>
            {
                g.BaseHeight = WeekdaysHeight;
                g.Share = WeekdaysGrowShare;
            });
            weekdays.AddChild(name);
        }

        grid.AddChild(weekdays);

        var days = new ScreenObject("Days");
        days.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -DaysTop), new Vector2(gridWidth, (6 * cellHeight) + (5 * CellGap)));
        grid.AddChild(days);
        calendar.Days = days;
        calendar.DayCellTemplate = DayCell;

        var infoTop = DaysTop + (6 * cellHeight) + (5 * CellGap) + KitLook.GroupGap;
        var streak = ScreenKit.Text("txtStreak", string.Empty, KitLook.HeadingSize * 0.75f, ColorUiType.TextAccent);
        streak.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -infoTop), new Vector2(KitLook.ContentWidth, 72f));
        root.AddChild(info);
        info.AddChild(streak);
        calendar.StreakText = streak.GetComponent<UiText>();

        var tickets = ScreenKit.Text("txtTickets", string.Empty, KitLook.BodySize, ColorUiType.ThemeColor);
        tickets.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -(infoTop + 80f)), new Vector2(KitLook.ContentWidth, 60f));
        info.AddChild(tickets);
        calendar.TicketsText = tickets.GetComponent<UiText>();

        var rule = ScreenKit.Body("txtRule", "Today's puzzle is free. An earlier day costs one ticket.");
        rule.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -(infoTop + 150f)), new Vector2(KitLook.ContentWidth, 120f));
        info.AddChild(rule);

        var (noTickets, message) = OfferTemplates.RewardedOfferDialog("MsgNoTickets", "No tickets left", "btnWatchForTicket", calendar.OnClick_WatchForTicket);
        root.AddChild(noTickets.Root);
        calendar.MsgNoTickets = noTickets.Animator;
        calendar.NoTicketsLabel = message;

        var exists = GameExistsDialog(calendar);
        root.AddChild(exists.Root);
        calendar.MsgGameExists = exists.Animator;

        root.AddComponent<DailyCalendarWideLayout>(w =>
        {
            w.Root = root;
            w.Calendar = grid;
            w.Info = info;
            w.CalendarTop = MonthTop;
            w.DaysTop = DaysTop;
            w.CalendarBottom = infoTop - KitLook.GroupGap;
            w.InfoTop = infoTop;
        });

        scene.Add(SceneLoaderTemplate.Create());
    }

    /// <summary>One day: its number at the top, its difficulty under it, and for a won day a check mark with the time.</summary>
    public static ScreenObject DayCell(CalendarDay day)
    {
        ArgumentNullException.ThrowIfNull(day);
        var number = day.Date.Day.ToString(CultureInfo.InvariantCulture);
        var cell = ScreenKit.TileButton("Day" + number, new Vector2(CellWidth, CellHeightAt(UiText.TextScale)), number, day.State == DayState.Today);
        var label = ScreenKit.LabelOf(cell);
        label.FontSize = KitLook.BodySize;
        var won = day.State == DayState.Won && day.Win is not null;
        if (won && UiText.TextScale > 1f)
        {
            WonAtLargerText(cell, label, day);
            return cell;
        }

        // A day not won has room left under its two lines: larger text grows them into it (a won day's
        // three lines fill the cell already).
        var numberHeight = won ? 40f : KitGrowsWithText.HeightAt(52f, DayNumberGrowShare, UiText.TextScale);
        var captionHeight = won ? 40f : KitGrowsWithText.HeightAt(40f, DayCaptionGrowShare, UiText.TextScale);
        label.Owner.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, won ? -8f : -12f), new Vector2(CellWidth, numberHeight));

        var difficulty = ScreenKit.AddDetail(cell, ShortName(DailyPuzzle.DifficultyOf(day.Date)));
        difficulty.Name = "txtDifficulty";
        Caption(difficulty, won ? -48f : -(14f + numberHeight), captionHeight);

        if (won)
        {
            // The check mark says "won" by its shape, not by a colour alone; it stands on the last line
            // beside the time, the two centred together, clear of the cell's border.
            var time = ScreenKit.AddDetail(cell, TimerController.FormatClock(day.Win!.Won_Time));
            time.Name = "txtTime";
            Caption(time, -90f);
            var ui = time.GetComponent<UiText>()!;
            ui.FontSize = WonTimeSize;
            time.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(WonCheckSize * 0.5f + 2f, -90f), new Vector2(CellWidth - 8f - WonCheckSize, 40f));

            var check = KitIcons.Check(WonCheckSize, ColorUiType.ThemeColor);
            check.Name = "imgWon";
            check.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(-45f, -100f), new Vector2(WonCheckSize));
            cell.AddChild(check);
        }

        // The day lays its number and captions in rows of its own: the captions never share the number's
        // line, so the room a button's label gives a caption at its right end does not apply.
        foreach (var room in cell.GetComponentsInChildren<KitDetailRoom>(includeInactive: true))
        {
            room.Enabled = false;
        }

        if (day.State == DayState.Locked)
        {
            Lock(cell);
        }

        return cell;
    }

    /// <summary>
    /// A day still to come is dimmed; in the high-contrast theme it keeps its full contrast and shows a
    /// lock under its lines instead.
    /// </summary>
    private static void Lock(ScreenObject cell)
    {
        var dim = cell.AddComponent<GroupAlpha>(g => g.Alpha = LockedDayLook.DimAlpha);
        var glyph = KitIcons.Lock(LockSize, ColorUiType.TextAccent);
        glyph.Name = LockedDayLook.GlyphName;
        glyph.Rect.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0f, WonInset), new Vector2(LockSize));
        cell.AddChild(glyph);
        cell.AddComponent<LockedDayLook>(l =>
        {
            l.Dim = dim;
            l.Glyph = glyph;
            l.Colors = cell.GetComponent<ColorUI_Manage_Button>();
        });
    }

    /// <summary>A won day above 100 %: the number with the check mark at its right, the difficulty, then the time on a line of its own.</summary>
    private static void WonAtLargerText(ScreenObject cell, UiText label, CalendarDay day)
    {
        var scale = UiText.TextScale;
        var numberHeight = KitGrowsWithText.HeightAt(40f, WonNumberGrowShare, scale);
        var captionHeight = KitGrowsWithText.HeightAt(40f, WonCaptionGrowShare, scale);
        var timeHeight = KitGrowsWithText.HeightAt(40f, WonTimeGrowShare, scale);
        var checkSize = KitGrowsWithText.HeightAt(WonCheckSize, 4f / 24f, scale);

        label.Owner.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(WonInset, -WonInset), new Vector2(CellWidth - (2f * WonInset) - checkSize - 4f, numberHeight));
        var check = KitIcons.Check(checkSize, ColorUiType.ThemeColor);
        check.Name = "imgWon";
        check.Rect.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-WonInset, -WonInset - ((numberHeight - checkSize) * 0.5f)), new Vector2(checkSize));
        cell.AddChild(check);

        var difficulty = ScreenKit.AddDetail(cell, ShortName(DailyPuzzle.DifficultyOf(day.Date)));
        difficulty.Name = "txtDifficulty";
        Caption(difficulty, -(WonInset + numberHeight), captionHeight);

        var time = ScreenKit.AddDetail(cell, TimerController.FormatClock(day.Win!.Won_Time));
        time.Name = "txtTime";
        Caption(time, -(WonInset + numberHeight + captionHeight), timeHeight);
        time.GetComponent<UiText>()!.FontSize = WonTimeSize;
        time.Rect.SizeDelta = new Vector2(CellWidth - (2f * WonInset), timeHeight);

        foreach (var room in cell.GetComponentsInChildren<KitDetailRoom>(includeInactive: true))
        {
            room.Enabled = false;
        }
    }

    /// <summary>
    /// The difficulty as a day's cell can hold it at caption size: the long names are cut short, since
    /// a smaller type would be unreadable in the first window.
    /// </summary>
    public static string ShortName(GameMode mode) => mode switch
    {
        GameMode.Medium => "Med.",
        GameMode.Extreme => "Extr.",
        _ => mode.ToString(),
    };

    private static void Caption(ScreenObject text, float top, float height = 40f)
    {
        var ui = text.GetComponent<UiText>()!;
        ui.FontSize = KitLook.CaptionSize;
        ui.Alignment = TextAlignment.MiddleCenter;

        // A caption grown taller keeps a little more clear of the cell's sides too.
        var width = height > 40f ? CellWidth - 16f : CellWidth - 8f;
        text.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, top), new Vector2(width, height));
    }

    private static void BuildMonthRow(ScreenObject parent, DailyCalendarController calendar)
    {
        var month = ScreenKit.Stepper("Month", calendar.OnClick_PreviousMonth, calendar.OnClick_NextMonth);
        month.Root.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -MonthTop), month.Root.Rect.SizeDelta);
        parent.AddChild(month.Root);
        calendar.MonthText = month.Label;
        calendar.PreviousButton = month.Previous;
        calendar.NextButton = month.Next;
    }

    /// <summary>
    /// The backdrop, the close button and "Keep my game" just close the pop-up; only "Play this
    /// day" goes on to the controller.
    /// </summary>
    private static DialogParts GameExistsDialog(DailyCalendarController calendar)
    {
        var dialog = KitDialog.Dialog("MsgDailyGameExists", "Game in progress");
        var popUp = dialog.Root.AddComponent<MessagePopUpController>();
        dialog.Backdrop.OnClick += popUp.OnClose_BackgroundClick;
        dialog.Close!.OnClick += popUp.OnClose;
        dialog.Panel.AddChild(KitDialog.Row(ScreenKit.Body("txtMessage", "Playing this day replaces your unfinished game and ends your win streak."), 160f));
        dialog.Panel.AddChild(ScreenKit.PrimaryButton("btnPlayDaily", "Play this day", () =>
        {
            // The pop-up is told to close before the controller starts the day over, so the dialog
            // is dealt with before the saved game is replaced.
            popUp.OnClose();
            calendar.OnClick_StartOverSavedGame();
        }));
        dialog.Panel.AddChild(ScreenKit.SecondaryButton("btnKeepGame", "Keep my game", popUp.OnClose));
        return dialog;
    }
}
