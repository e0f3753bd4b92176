using System.Globalization;
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Progress;
using WordSearch.Game.Screens.Kit;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Screens;

/// <summary>
/// Assembles the Statistics screen: the top bar, five tabs, six counters on cards, and below them
/// either the pie chart of the wins per difficulty with its key (the "all" tab) or the table of the
/// ten fastest games (a difficulty tab).
/// </summary>
public static class StatisticsScene
{
    public const string Title = "Statistics";
    public const string StationName = "Statistics_WorkStation";
    /// <summary>
    /// Measured downwards from the top edge of the safe area. Positions grow upwards in this
    /// layout, so it is negated wherever it is used as an anchored position.
    /// </summary>
    public const float TabsTop = 192f;
    public const float TabHeight = 96f;
    public const float CounterCardHeight = 168f;

    /// <summary>The tab labels, "all" first, then the difficulties in order; the difficulty tabs pass their label as the mode.</summary>
    public static readonly string[] TabLabels = ["All", "Easy", "Medium", "Hard", "Extreme"];

    /// <summary>The counters' captions in the order of the fields.</summary>
    public static readonly string[] CounterCaptions = ["Games Started", "Games Won", "Win Rate", "Perfect Games", "Current Streak", "Best Streak"];

    /// <summary>The pie's colours per difficulty: four roles apart in hue or lightness, each at least 3 : 1 against the page and the panel in every theme.</summary>
    public static readonly ColorUiType[] WedgeRoles = [ColorUiType.Accent, ColorUiType.ThemeColor, ColorUiType.ChartThird, ColorUiType.TextAccent];
    /// <summary>
    /// Matched by index with WedgeRoles, and both arrays go to the pie together, so an added
    /// difficulty needs an entry in each.
    /// </summary>
    public static readonly float[] WedgeOpacities = [1f, 1f, 1f, 1f];

    private const float TopContainerTop = TabsTop + TabHeight + KitLook.Gap;
    private const float CaptionHeight = 56f;

    // Larger text breaks a counter's caption in two lines: at 200 % the caption's row holds two lines of
    // its doubled size, and the card grows by as much.
    private const float CaptionGrowShare = 1.4f;

    // What the portrait column has to spare under the pie's block, and under the chart of a difficulty.
    private const float PieBlockSpare = 16f;
    private const float WideNumberGrowShare = 68f / 92f;
    private const float WideRowGrowShare = 0.4f;
    private const float WideSummaryGrowShare = 24f / 56f;
    private const float ChartBlockSpare = 56f;

    // The pie's heading grows 56 -> 80 at 200 %, the chart below it moving down.
    private const float HeadingHeight = 56f;
    private const float HeadingGrowShare = 24f / 56f;

    // The daily streak breaks in two lines at 200 %, into the room the month's map leaves under it (it
    // needs 335 of its 400 for six weeks).
    private const float StreakHeight = 56f;
    private const float StreakGrowShare = 64f / 56f;
    private const float PieSize = 440f;
    private const float TableRowHeight = 60f;
    private const float TableHeaderHeight = 64f;
    private const float TableHeight = TableHeaderHeight + (Statistics_WorkStation.TableRows * TableRowHeight) + (2f * KitLook.Gap);
    private const float ChartHeight = 280f;
    private const float LegendTop = 88f + PieSize + KitLook.Gap;

    // Larger text grows the pie's key into the gap under it: 88 of the 104 before the daily block at 200 %.
    private const float LegendGrowShare = 32f / 56f;
    private const float DailyTop = LegendTop + 56f + KitLook.GroupGap;
    private const float MonthWidth = 392f;
    private const float PieSeparatorWidth = 8f;

    public const string EmptyPieName = "txtNoWins";

    private const float TabLabelInset = 10f;
    private const float TabSpacing = 12f;
    public const string EmptyPieText = "No wins yet";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = ScreenKit.Canvas(scene);
        var safe = ScreenKit.SafeArea(canvas);

        ScreenKit.TopBarWithTheme(safe, Title, out var home);

        var wide = new List<(ScreenObject Object, Vector2 Position, Vector2 Size, Vector2 Scale)>();
        var tabs = Tabs(safe, wide, out var tabButtons, out var covers, out var labels);
        var tabColors = tabs.AddComponent<ColorUI_Statistics>(c =>
        {
            c.txt_all = labels[0];
            c.txt_easy = labels[1];
            c.txt_medium = labels[2];
            c.txt_hard = labels[3];
            c.txt_extreme = labels[4];
        });

        // The screen is built each time it opens: the cards are laid out for the text size chosen then.
        var captionHeight = KitGrowsWithText.HeightAt(CaptionHeight, CaptionGrowShare, UiText.TextScale);
        var cardHeight = CounterCardHeight + (captionHeight - CaptionHeight);
        var topContainerHeight = (2f * cardHeight) + KitLook.Gap;
        var bottomContainerTop = TopContainerTop + topContainerHeight + KitLook.Margin;

        // In portrait the taller cards push the blocks below them down; the pie and the bar chart give
        // way to them, the texts keep their room. Two columns have the room and keep the full sizes.
        var pushed = 2f * (cardHeight - CounterCardHeight);
        var headingGrowth = KitGrowsWithText.HeightAt(HeadingHeight, HeadingGrowShare, UiText.TextScale) - HeadingHeight;
        var pieScale = (PieSize - MathF.Max(0f, pushed + headingGrowth - PieBlockSpare)) / PieSize;
        var chartHeight = ChartHeight - MathF.Max(0f, pushed - ChartBlockSpare);

        var top = new ScreenObject("TopContainer");
        top.Rect.SetAnchors(Anchors.StretchTop, Anchors.Top);
        top.Rect.AnchoredPosition = new Vector2(0f, -TopContainerTop);
        top.Rect.SizeDelta = new Vector2(-2f * KitLook.Margin, topContainerHeight);
        safe.AddChild(top);
        if (UiText.TextScale > 1f)
        {
            // Two columns set the tabs in two rows at a larger text size: the cards start under them.
            wide.Add((top, new Vector2(0f, -(TopContainerTop + TabHeight + TabSpacing)), top.Rect.SizeDelta, Vector2.One));
        }
        var counters = Counters(top, cardHeight, captionHeight, wide);

        var bottom = new ScreenObject("BottomContainer");
        bottom.Rect.Stretch(KitLook.Margin, KitLook.Margin, KitLook.Margin, bottomContainerTop);
        safe.AddChild(bottom);
        var pieBlock = PieBlock(bottom, pieScale, wide, out var pie);
        var tableBlock = TableBlock(bottom, wide, out var dates, out var times);
        var chartBlock = ChartBlock(bottom, chartHeight, wide, out var summary, out var bars, out var barsEmpty);
        DailyBlock(pieBlock, pieScale, headingGrowth, wide, out var streak, out var month, out var categories);

        var station = new ScreenObject(StationName);
        var fields = station.AddComponent<Statistics_Fields>(f =>
        {
            f._NumberCounterGamesSarted = counters[0];
            f._NumberCounterGamesFinished = counters[1];
            f._NumberCounterPercentageCompleted = counters[2];
            f._NumberCounterPerfectGames = counters[3];
            f._NumberCounterCurrentWinStreak = counters[4];
            f._NumberCounterBestWinStreak = counters[5];
        });
        var layout = station.AddComponent<StatisticsContainerControl>(c =>
        {
            c.objectsAll = [pieBlock];
            c.objectsDifficulty = [tableBlock, chartBlock];
            c.RtTopContainer = top.Rect;
            c.RtBottomContainer = bottom.Rect;

            // Authored so that after the "all" adjustment the two blocks sit where this screen draws them.
            c.Initial_TopContainer_Height = topContainerHeight + c.AmountToIncrease;
            c.Initial_BottomContainer_OffsetTop = -bottomContainerTop - c.AmountToIncrease;
        });
        var charts = station.AddComponent<StatisticsCharts>(c =>
        {
            c.txtSummary = summary;
            c.Bars = bars;
            c.txtBarsEmpty = barsEmpty;
            c.BarTemplate = () => ScreenKit.Image("Bar", ImageShape.RoundedRectangle, ColorUiType.ThemeColor, 8f);
            c.txtStreak = streak;
            c.Month = month;
            c.DayTemplate = won => won
                ? ScreenKit.Image("Day", ImageShape.RoundedRectangle, ColorUiType.ThemeColor, 10f)
                : ScreenKit.Image("Day", ImageShape.RoundedRectangle, ColorUiType.GP_BackPanel, 10f);
            c.txtCategories = categories;
        });
        var workStation = station.AddComponent<Statistics_WorkStation>(w =>
        {
            w._Charts = charts;
            w.gobjImgAll = covers[0];
            w.gobjEasy = covers[1];
            w.gobjMedium = covers[2];
            w.gobjHard = covers[3];
            w.gobjExtreme = covers[4];
            w.txtDates = dates;
            w.txtTimes = times;
            w._statsContainerControl = layout;
            w._PieGraph = pie;
            w._ClrUiStatistics = tabColors;
            w._Statistics_Fields = fields;
        });
        station.AddComponent<ScreenBack>(b => b.OnBack = workStation.OnClick_MainMenu);
        station.AddComponent<StatisticsWideLayout>(w =>
        {
            w.Root = canvas;
            w.Tabs = tabs;
            w.Top = top;
            w.Bottom = bottom;
            w.WideTop = TabsTop;
            w.Margin = KitLook.Margin;
            w.WidePlaces = wide;
            w.Arranged = charts.LayBarsAgain;
        });
        scene.Add(station);

        home.OnClick += workStation.OnClick_MainMenu;
        tabButtons[0].OnClick += () => workStation.InitStatistic_All(true);
        for (var i = 1; i < TabLabels.Length; i++)
        {
            var mode = TabLabels[i];
            tabButtons[i].OnClick += () => workStation.InitStatistic_Mode(mode);
        }

        scene.Add(SceneLoaderTemplate.Create());
    }

    /// <summary>
    /// Five pills in the theme colour; over each a cover in the background colour, a little smaller,
    /// so an unselected tab reads as an outline and the selected one as a filled pill.
    /// </summary>
    private static ScreenObject Tabs(ScreenObject parent, List<(ScreenObject Object, Vector2 Position, Vector2 Size, Vector2 Scale)> wide, out UiButton[] buttons, out ScreenObject[] covers, out UiText[] labels)
    {
        var row = new ScreenObject("Tabs");
        row.Rect.SetAnchors(Anchors.StretchTop, Anchors.Top);
        row.Rect.AnchoredPosition = new Vector2(0f, -TabsTop);
        row.Rect.SizeDelta = new Vector2(-2f * KitLook.Margin, TabHeight);
        parent.AddChild(row);

        const float spacing = TabSpacing;
        var width = (1080f - (2f * KitLook.Margin) - (spacing * (TabLabels.Length - 1))) / TabLabels.Length;

        // In two columns a larger text size sets the tabs three over two, each wider.
        var inTwoRows = UiText.TextScale > 1f;
        const int perRow = 3;
        var wideWidth = (1080f - (2f * KitLook.Margin) - (spacing * (perRow - 1))) / perRow;
        if (inTwoRows)
        {
            wide.Add((row, row.Rect.AnchoredPosition, new Vector2(row.Rect.SizeDelta.X, (2f * TabHeight) + spacing), Vector2.One));
        }

        buttons = new UiButton[TabLabels.Length];
        covers = new ScreenObject[TabLabels.Length];
        labels = new UiText[TabLabels.Length];
        for (var i = 0; i < TabLabels.Length; i++)
        {
            var pill = ScreenKit.StretchedShape("Tab_" + TabLabels[i], ImageShape.RoundedRectangle, TabHeight * 0.5f, ColorUiType.ThemeColor);
            pill.RaycastTarget = true;
            pill.Owner.Rect.Place(Anchors.Left, Anchors.Left, new Vector2(i * (width + spacing), 0f), new Vector2(width, TabHeight));
            buttons[i] = pill.Owner.AddComponent<UiButton>();
            row.AddChild(pill.Owner);
            if (inTwoRows)
            {
                var y = (i < perRow ? 1f : -1f) * ((TabHeight + spacing) * 0.5f);
                wide.Add((pill.Owner, new Vector2((i % perRow) * (wideWidth + spacing), y), new Vector2(wideWidth, TabHeight), Vector2.One));
            }

            var cover = ScreenKit.StretchedShape("gobj" + TabLabels[i], ImageShape.RoundedRectangle, (TabHeight * 0.5f) - 4f, ColorUiType.Background);
            cover.Owner.Rect.Stretch(4f, 4f, 4f, 4f);
            pill.Owner.AddChild(cover.Owner);
            covers[i] = cover.Owner;

            // Larger names keep clear of the pill's outline.
            var label = new ScreenObject("txt" + TabLabels[i]);
            label.Rect.Stretch(TabLabelInset, 0f, TabLabelInset, 0f);
            labels[i] = label.AddComponent<UiText>(t =>
            {
                t.Text = TabLabels[i];
                t.FontSize = 36f;
                t.Alignment = TextAlignment.MiddleCenter;
                t.RaycastTarget = false;
                t.Color = Color.Clear;
            });
            pill.Owner.AddChild(label);
        }

        return row;
    }

    /// <summary>Six cards in two rows of three: the number on top, its caption under it (in two lines at a larger text size).</summary>
    private static NumberCounter[] Counters(ScreenObject parent, float cardHeight, float captionHeight, List<(ScreenObject Object, Vector2 Position, Vector2 Size, Vector2 Scale)> wide)
    {
        var counters = new NumberCounter[CounterCaptions.Length];
        var width = (1080f - (2f * KitLook.Margin) - (2f * KitLook.Gap)) / 3f;

        // Two columns leave room under the cards: there the numbers grow too (92 -> 160 at 200 %).
        var numberHeight = CounterCardHeight - 76f;
        var wideNumberHeight = KitGrowsWithText.HeightAt(numberHeight, WideNumberGrowShare, UiText.TextScale);
        var wideCardHeight = cardHeight + (wideNumberHeight - numberHeight);
        for (var i = 0; i < CounterCaptions.Length; i++)
        {
            var card = ScreenKit.Panel("Counter_" + i.ToString(CultureInfo.InvariantCulture), 32f);
            var column = i % 3;
            var line = i / 3;
            card.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(column * (width + KitLook.Gap), -line * (cardHeight + KitLook.Gap)), new Vector2(width, cardHeight));
            parent.AddChild(card);
            wide.Add((card, new Vector2(column * (width + KitLook.Gap), -line * (wideCardHeight + KitLook.Gap)), new Vector2(width, wideCardHeight), Vector2.One));

            var suffix = i == 2 ? "%" : string.Empty;
            var number = ScreenKit.StretchedText("txtNumber", "0" + suffix, 72f, ColorUiType.ThemeColor, TextAlignment.MiddleCenter);
            number.Owner.Rect.SetAnchors(Anchors.StretchTop, Anchors.Top);
            number.Owner.Rect.SizeDelta = new Vector2(-24f, numberHeight);
            number.Owner.Rect.AnchoredPosition = new Vector2(0f, -12f);
            card.AddChild(number.Owner);
            wide.Add((number.Owner, number.Owner.Rect.AnchoredPosition, new Vector2(-24f, wideNumberHeight), Vector2.One));
            counters[i] = number.Owner.AddComponent<NumberCounter>(c => c.AppendString = suffix);

            var caption = ScreenKit.StretchedText("txtCaption", CounterCaptions[i], KitLook.CaptionSize, ColorUiType.TextDimmed, TextAlignment.MiddleCenter);
            caption.Owner.Rect.SetAnchors(Anchors.StretchBottom, Anchors.Bottom);
            caption.Owner.Rect.SizeDelta = new Vector2(-24f, captionHeight);
            caption.Owner.Rect.AnchoredPosition = new Vector2(0f, 16f);
            caption.WordWrap = captionHeight > CaptionHeight;
            card.AddChild(caption.Owner);
        }

        return counters;
    }

    /// <summary>
    /// The "all" tab's block: a heading, the pie on a disc of the panel colour (or "No wins yet" in its
    /// place), and the key of the four difficulties, evenly spaced.
    /// </summary>
    private static ScreenObject PieBlock(ScreenObject parent, float pieScale, List<(ScreenObject Object, Vector2 Position, Vector2 Size, Vector2 Scale)> wide, out PieGraph pie)
    {
        var block = new ScreenObject("PieBlock");
        block.Rect.Stretch();
        parent.AddChild(block);

        var headingHeight = KitGrowsWithText.HeightAt(HeadingHeight, HeadingGrowShare, UiText.TextScale);
        var headingGrowth = headingHeight - HeadingHeight;
        var heading = ScreenKit.StretchedText("txtPieHeading", "Games won by difficulty", 40f, ColorUiType.TextDimmed, TextAlignment.MiddleCenter);
        heading.Owner.Rect.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(984f, headingHeight));
        block.AddChild(heading.Owner);

        var pieAt = new Vector2(0f, -88f - headingGrowth);
        // The chart shrinks from its top edge as a whole, its separators with it.
        var disc = ScreenKit.StretchedShape("imgPieBack", ImageShape.Circle, 0f, ColorUiType.GP_BackPanel);
        var chart = new ScreenObject("PieGraph");
        var separators = new ScreenObject("PieSeparators");
        foreach (var part in new[] { disc.Owner, chart, separators })
        {
            part.Rect.Place(Anchors.Top, Anchors.Top, pieAt, new Vector2(PieSize, PieSize));
            part.Rect.Scale = new Vector2(pieScale);
            block.AddChild(part);
            wide.Add((part, pieAt, new Vector2(PieSize, PieSize), Vector2.One));
        }

        var empty = ScreenKit.Text(EmptyPieName, EmptyPieText, KitLook.HeadingSize, ColorUiType.TextDimmed);
        empty.Rect.Place(Anchors.Top, Anchors.Top, pieAt, new Vector2(PieSize, PieSize * pieScale));
        empty.SetActive(false);
        block.AddChild(empty);
        wide.Add((empty, pieAt, new Vector2(PieSize, PieSize), Vector2.One));

        var shrunk = PieSize * (1f - pieScale);
        var legend = new ScreenObject("PieLegend");
        legend.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -LegendTop - headingGrowth + shrunk), new Vector2(984f, KitGrowsWithText.HeightAt(56f, LegendGrowShare, UiText.TextScale)));
        block.AddChild(legend);
        wide.Add((legend, new Vector2(0f, -LegendTop - headingGrowth), legend.Rect.SizeDelta, Vector2.One));
        var keys = new UiImage?[4];
        var labels = new UiText[4];
        for (var i = 0; i < 4; i++)
        {
            var key = new ScreenObject("Key_" + TabLabels[i + 1]);
            key.Rect.Place(Anchors.Left, Anchors.Left, Vector2.Zero, new Vector2(0f, KitGrowsWithText.HeightAt(56f, LegendGrowShare, UiText.TextScale)));
            legend.AddChild(key);

            var swatch = new ScreenObject("imgKey");
            swatch.Rect.Place(Anchors.Left, Anchors.Left, Vector2.Zero, new Vector2(PieLegend.SwatchSize, PieLegend.SwatchSize));
            keys[i] = swatch.AddComponent<UiImage>(img =>
            {
                img.Shape = ImageShape.RoundedRectangle;
                img.CornerRadius = 10f;
                img.RaycastTarget = false;
                img.Color = Color.Clear;
            });
            key.AddChild(swatch);

            var label = ScreenKit.StretchedText("txtKey", TabLabels[i + 1], 36f, ColorUiType.TextAccent, TextAlignment.MiddleLeft);
            label.Owner.Rect.Stretch(PieLegend.SwatchSize + PieLegend.SwatchGap, 0f, 0f, 0f);
            key.AddChild(label.Owner);
            labels[i] = label;
        }

        legend.AddComponent<PieLegend>(l => l.Labels = labels);

        pie = chart.AddComponent<PieGraph>(p =>
        {
            p.wedgeTemplate = Wedge;
            p.WedgeModes = keys;
            p.wedgeRoles = WedgeRoles;
            p.wedgeOpacities = WedgeOpacities;
            p.Back = disc.Owner;
            p.EmptyState = empty;
            p.SeparatorContainer = separators;
            p.separatorTemplate = Separator;
        });
        return block;
    }

    /// <summary>A line in the page's colour from the chart's centre to its rim, pointing up until turned.</summary>
    private static ScreenObject Separator()
    {
        var o = ScreenKit.Image("Separator", ImageShape.Rectangle, ColorUiType.Background);
        o.Rect.AnchorMin = Anchors.Center;
        o.Rect.AnchorMax = Anchors.Center;
        // The pivot is the bottom end, which sits on the chart's centre, so turning the line
        // swings its far end around the rim.
        o.Rect.Pivot = Anchors.Bottom;
        o.Rect.AnchoredPosition = Vector2.Zero;
        // Half the pie is 360; the extra 2 carries the line just past the rim so that no sliver of
        // wedge shows at its end.
        o.Rect.SizeDelta = new Vector2(PieSeparatorWidth, (PieSize * 0.5f) + 2f);
        return o;
    }

    /// <summary>
    /// Each wedge spans the whole chart and shows its share through the radial fill, so all wedges
    /// have the same centre. Its clear colour keeps it unseen until the pie colours it.
    /// </summary>
    private static ScreenObject Wedge()
    {
        var o = new ScreenObject(PieGraph.WedgeName);
        o.Rect.Stretch();
        o.AddComponent<UiImage>(i =>
        {
            i.FillRadial = true;
            i.RaycastTarget = false;
            i.Color = Color.Clear;
        });
        return o;
    }

    /// <summary>
    /// Under the table of a difficulty: the average and best time, and a bar per win of the last
    /// thirty on a panel (or "No wins yet" in their place).
    /// </summary>
    private static ScreenObject ChartBlock(ScreenObject parent, float chartHeight, List<(ScreenObject Object, Vector2 Position, Vector2 Size, Vector2 Scale)> wide, out UiText summary, out ScreenObject bars, out UiText empty)
    {
        var block = new ScreenObject("ChartBlock");
        block.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -(TableHeight + KitLook.Gap)), new Vector2(984f, 56f + KitLook.Gap + ChartHeight));
        parent.AddChild(block);
        wide.Add((block, new Vector2(0f, -(WideTableHeight(UiText.TextScale) + KitLook.Gap)), block.Rect.SizeDelta, Vector2.One));

        // In two columns the average and best line grows too (56 -> 80 at 200 %), the chart under it.
        var wideSummary = KitGrowsWithText.HeightAt(56f, WideSummaryGrowShare, UiText.TextScale);
        summary = ScreenKit.StretchedText("txtSummary", string.Empty, 40f, ColorUiType.TextAccent, TextAlignment.MiddleCenter);
        summary.Owner.Rect.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(984f, 56f));
        block.AddChild(summary.Owner);
        wide.Add((summary.Owner, Vector2.Zero, new Vector2(984f, wideSummary), Vector2.One));

        var panel = ScreenKit.Panel("ChartPanel");
        panel.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -(56f + KitLook.Gap)), new Vector2(984f, chartHeight));
        block.AddChild(panel);
        // In two columns the caption breaks in two lines at a larger text size, the panel growing for it.
        var wideCaption = KitGrowsWithText.HeightAt(40f, 1f, UiText.TextScale);
        wide.Add((panel, new Vector2(0f, -(wideSummary + KitLook.Gap)), new Vector2(984f, ChartHeight + (wideCaption - 40f)), Vector2.One));

        var caption = ScreenKit.StretchedText("txtChartCaption", "Last 30 wins, oldest first: higher is slower", 28f, ColorUiType.TextDimmed, TextAlignment.MiddleLeft);
        caption.Owner.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(KitLook.Margin, -8f), new Vector2(984f - (2f * KitLook.Margin), 40f));
        panel.AddChild(caption.Owner);
        caption.WordWrap = UiText.TextScale > 1f;
        wide.Add((caption.Owner, caption.Owner.Rect.AnchoredPosition, new Vector2(984f - (2f * KitLook.Margin), wideCaption), Vector2.One));

        bars = new ScreenObject("Bars");
        bars.Rect.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0f, KitLook.Gap), new Vector2(984f - (2f * KitLook.Margin), chartHeight - 56f - (2f * KitLook.Gap)));
        panel.AddChild(bars);
        wide.Add((bars, bars.Rect.AnchoredPosition, new Vector2(984f - (2f * KitLook.Margin), ChartHeight - 56f - (2f * KitLook.Gap)), Vector2.One));

        empty = ScreenKit.StretchedText("txtBarsEmpty", StatisticsCharts.NoWins, KitLook.HeadingSize, ColorUiType.TextDimmed, TextAlignment.MiddleCenter);
        empty.Owner.Rect.Stretch(0f, 48f, 0f, 0f);
        if (UiText.TextScale > 1f)
        {
            // Grown, it keeps to the bars' room, clear of the caption over them.
            empty.Owner.Rect.Stretch(0f, KitLook.Gap, 0f, 56f);
            var top = 56f + (wideCaption - 40f);
            wide.Add((empty.Owner, new Vector2(0f, (KitLook.Gap - top) * 0.5f), new Vector2(0f, -(KitLook.Gap + top)), Vector2.One));
        }

        panel.AddChild(empty.Owner);
        return block;
    }

    /// <summary>
    /// Under the pie: the daily streak and this month's days as a small map at the left, the games won
    /// and the best time per category at the right.
    /// </summary>
    private static void DailyBlock(ScreenObject parent, float pieScale, float headingGrowth, List<(ScreenObject Object, Vector2 Position, Vector2 Size, Vector2 Scale)> wide, out UiText streak, out ScreenObject month, out UiText categories)
    {
        var block = new ScreenObject("DailyBlock");
        block.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -DailyTop - headingGrowth + (PieSize * (1f - pieScale))), new Vector2(984f, 56f + KitLook.Gap + 400f));
        parent.AddChild(block);
        wide.Add((block, new Vector2(0f, -DailyTop - headingGrowth), block.Rect.SizeDelta, Vector2.One));

        var streakHeight = KitGrowsWithText.HeightAt(StreakHeight, StreakGrowShare, UiText.TextScale);
        streak = ScreenKit.StretchedText("txtStatsStreak", string.Empty, 36f, ColorUiType.TextAccent, TextAlignment.MiddleLeft);
        streak.Owner.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(MonthWidth + 40f, streakHeight));
        streak.WordWrap = streakHeight > StreakHeight;
        block.AddChild(streak.Owner);

        month = new ScreenObject("MonthMap");
        month.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0f, -(streakHeight + KitLook.Gap)), new Vector2(MonthWidth, 400f - (streakHeight - StreakHeight)));
        block.AddChild(month);

        categories = ScreenKit.StretchedText("txtCategories", string.Empty, 32f, ColorUiType.TextDimmed, TextAlignment.TopLeft);
        categories.RichText = false;

        // At a larger text size a long line breaks rather than shrinking back.
        categories.WordWrap = UiText.TextScale > 1f;
        categories.Owner.Rect.Place(Anchors.TopRight, Anchors.TopRight, Vector2.Zero, new Vector2(984f - MonthWidth - KitLook.GroupGap, 56f + KitLook.Gap + 400f));
        block.AddChild(categories.Owner);
    }

    /// <summary>The difficulty tabs' block: a panel with a header and ten rows of rank, date and time.</summary>
    private static ScreenObject TableBlock(ScreenObject parent, List<(ScreenObject Object, Vector2 Position, Vector2 Size, Vector2 Scale)> wide, out UiText?[] dates, out UiText?[] times)
    {
        const float headerHeight = TableHeaderHeight;
        const float rowHeight = TableRowHeight;
        var block = ScreenKit.Panel("TableBlock");
        block.Rect.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(984f, TableHeight));
        parent.AddChild(block);

        // Two columns have the room for taller rows (60 -> 84 at 200 %), the chart moving down under them.
        var wideHeader = KitGrowsWithText.HeightAt(headerHeight, WideRowGrowShare, UiText.TextScale);
        var wideRow = KitGrowsWithText.HeightAt(rowHeight, WideRowGrowShare, UiText.TextScale);
        wide.Add((block, Vector2.Zero, new Vector2(984f, WideTableHeight(UiText.TextScale)), Vector2.One));

        var header = AddRow(block, "Header", KitLook.Gap, headerHeight, "#", "Date", "Time", KitLook.CaptionSize, ColorUiType.TextDimmed);
        wide.Add((header.Row, new Vector2(0f, -KitLook.Gap), new Vector2(-2f * KitLook.Margin, wideHeader), Vector2.One));
        dates = new UiText?[Statistics_WorkStation.TableRows];
        times = new UiText?[Statistics_WorkStation.TableRows];
        for (var r = 0; r < Statistics_WorkStation.TableRows; r++)
        {
            var rank = (r + 1).ToString(CultureInfo.InvariantCulture);
            var (row, date, time) = AddRow(block, "Row_" + rank, KitLook.Gap + headerHeight + (r * rowHeight), rowHeight, rank, Statistics_WorkStation.EmptyCell, Statistics_WorkStation.EmptyCell, 36f, ColorUiType.TextAccent);
            wide.Add((row, new Vector2(0f, -(KitLook.Gap + wideHeader + (r * wideRow))), new Vector2(-2f * KitLook.Margin, wideRow), Vector2.One));
            dates[r] = date;
            times[r] = time;
        }

        return block;
    }

    /// <summary>The table's height in two columns at a text size.</summary>
    private static float WideTableHeight(float textScale) =>
        KitGrowsWithText.HeightAt(TableHeaderHeight, WideRowGrowShare, textScale) + (Statistics_WorkStation.TableRows * KitGrowsWithText.HeightAt(TableRowHeight, WideRowGrowShare, textScale)) + (2f * KitLook.Gap);

    /// <summary>A row of the table; its three texts take the row's height, whatever it is.</summary>
    private static (ScreenObject Row, UiText Date, UiText Time) AddRow(ScreenObject table, string name, float top, float height, string rank, string date, string time, float size, ColorUiType role)
    {
        var row = new ScreenObject(name);
        row.Rect.SetAnchors(Anchors.StretchTop, Anchors.Top);
        row.Rect.AnchoredPosition = new Vector2(0f, -top);
        row.Rect.SizeDelta = new Vector2(-2f * KitLook.Margin, height);
        table.AddChild(row);

        var rankText = ScreenKit.StretchedText("txtRank", rank, size, ColorUiType.TextDimmed, TextAlignment.MiddleLeft);
        InRow(rankText.Owner, 0f, 0f, 96f);
        row.AddChild(rankText.Owner);

        var dateText = ScreenKit.StretchedText("txtDate", date, size, role, TextAlignment.MiddleLeft);
        InRow(dateText.Owner, 0f, 120f, 480f);
        row.AddChild(dateText.Owner);

        var timeText = ScreenKit.StretchedText("txtTime", time, size, role, TextAlignment.MiddleRight);
        InRow(timeText.Owner, 1f, 0f, 300f);
        row.AddChild(timeText.Owner);
        return (row, dateText, timeText);
    }

    /// <summary>A text at a side of its row (0 left, 1 right), as high as the row.</summary>
    private static void InRow(ScreenObject text, float side, float x, float width)
    {
        text.Rect.AnchorMin = new Vector2(side, 0f);
        text.Rect.AnchorMax = new Vector2(side, 1f);
        text.Rect.Pivot = new Vector2(side, 0.5f);
        text.Rect.AnchoredPosition = new Vector2(x, 0f);
        text.Rect.SizeDelta = new Vector2(width, 0f);
    }
}
