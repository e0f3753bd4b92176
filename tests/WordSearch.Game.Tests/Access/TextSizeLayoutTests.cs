using WordSearch.Engine.Drawing;
using WordSearch.Game.Common;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Settings;
using WordSearch.Game.Tests.Rigs;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Tests.Access;

/// <summary>
/// Every screen at the largest text size, in portrait and wide windows: the same words are shown (a
/// list that scrolls is read page by page, through its keys), some grow, and no two texts meet that did
/// not already meet at the usual size (the test fonts' boxes, 0.6 of the size a letter, stand for the
/// drawn words).
/// </summary>
public sealed class TextSizeLayoutTests
{
    // The statistics screen with a difficulty's tab chosen: the table and the bar chart.
    private const string StatisticsOfADifficulty = "Statistics, Easy";

    public static TheoryData<string, float, float, bool> Screens
    {
        get
        {
            var data = new TheoryData<string, float, float, bool>();
            foreach (var screen in new[] { "MainMenu", UtilNames.Scene_Settings, UtilNames.Scene_Statistics, StatisticsOfADifficulty, UtilNames.Scene_DailyPuzzle, UtilNames.Scene_CreatePuzzle, "Easy", "Extreme", "Won" })
            {
                data.Add(screen, 540f, 960f, true);
                data.Add(screen, 1600f, 900f, true);
                data.Add(screen, 1280f, 800f, true);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void At_200_percent_every_word_stays_shown_and_none_meets_another_anew(string screen, float width, float height, bool grows)
    {
        var usualPages = Pages(screen, width, height, 100);
        var largePages = Pages(screen, width, height, 200);
        var usual = Shown(usualPages);
        var large = Shown(largePages);

        // The same words are shown, however the lines break.
        Assert.Equal(Words(usual), Words(large));

        // Some text grows on every screen (the board's letters follow their cells and stay).
        var was = SizeOfWords(usual);
        var grown = SizeOfWords(large).Where(w => w.Key.Length > 2 && w.Value > 1.25f * was[w.Key]).Select(w => w.Key).ToList();
        Assert.True(grown.Count > 0 || !grows, string.Join(", ", SizeOfWords(large).Where(w => w.Key.Length > 2).Take(8).Select(w => $"{w.Key} {was[w.Key]}->{w.Value}")));
        var before = usualPages.SelectMany(Meetings).ToHashSet();
        var fresh = largePages.SelectMany(Meetings).Distinct().Except(before).ToList();
        Assert.Empty(fresh);
    }

    [Theory]
    // difficulty, the kind's caption, window
    [InlineData(GameMode.Easy, "Animals", 540f, 960f)]
    [InlineData(GameMode.Extreme, "Architecture", 540f, 960f)]
    [InlineData(GameMode.Extreme, "Architecture", 1600f, 900f)]
    [InlineData(GameMode.Hard, "Electronics", 1280f, 800f)]
    [InlineData(GameMode.Medium, "Body Parts", 1920f, 1080f)]
    public void With_the_timer_on_the_caption_line_grows_and_its_three_labels_keep_apart(GameMode mode, string theme, float width, float height)
    {
        var usual = Pages(mode.ToString(), width, height, 100, timer: true, theme: theme);
        var large = Pages(mode.ToString(), width, height, 200, timer: true, theme: theme);
        var was = SizeOfWords(Shown(usual));
        var now = SizeOfWords(Shown(large));

        // The difficulty and the count at the player's size; the kind larger too, as far as the middle lets it.
        Assert.True(now[mode.ToString()] > 1.25f * was[mode.ToString()], $"{mode}: {was[mode.ToString()]} -> {now[mode.ToString()]}");
        Assert.True(now["/"] > 1.25f * was["/"], $"count: {was["/"]} -> {now["/"]}");
        var kind = theme.Split(' ')[0];
        Assert.True(now[kind] > was[kind], $"{kind}: {was[kind]} -> {now[kind]}");

        // Nothing meets that did not already (the three labels, the list under them, the top bar above).
        var before = usual.SelectMany(Meetings).ToHashSet();
        Assert.Empty(large.SelectMany(Meetings).Distinct().Except(before));
    }

    [Theory]
    [InlineData(GameMode.Easy, 540f, 960f)]
    [InlineData(GameMode.Easy, 1600f, 900f)]
    [InlineData(GameMode.Medium, 1280f, 800f)]
    [InlineData(GameMode.Hard, 540f, 960f)]
    [InlineData(GameMode.Extreme, 540f, 960f)]
    [InlineData(GameMode.Extreme, 1600f, 900f)]
    [InlineData(GameMode.Extreme, 1280f, 800f)]
    public void At_200_percent_the_list_of_words_is_drawn_at_twice_its_own_size_on_every_difficulty(GameMode mode, float width, float height)
    {
        using var game = new GameRig(61);
        game.Host.Resize(width, height);
        Persistent_PlayerSettings.Instance!.ChangeAccess(a => a.TextSize = 200);
        game.OpenGame(mode);
        game.Host.StepSeconds(1f);
        var list = game.Controller._wordsToSearch!.TxtWordsToSearch!;

        // Its own size: the portrait list's or the wide column's, whatever the usual size shrinks it to.
        Assert.Equal(2f * list.FontSize, list.DrawnFontSize);
        var drawn = game.Host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text && ReferenceEquals(c.Source, list.Text)).ToList();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, c => Assert.Equal(list.DrawnFontSize, c.Value));
    }

    /// <summary>Texts whose rectangles grow (or whose lines break) with the text size, by a word of each, in the three window shapes.</summary>
    public static TheoryData<string, string, float, float> GrowingTexts
    {
        get
        {
            var data = new TheoryData<string, string, float, float>();
            foreach (var (screen, word) in new[] { ("Easy", "Hint"), ("Extreme", "Hint") })
            {
                data.Add(screen, word, 540f, 960f);
                data.Add(screen, word, 1600f, 900f);
                data.Add(screen, word, 1280f, 800f);
            }

            // The header in the top bar (the timer off): in a wide window it is at a larger size already.
            data.Add("Easy", "Easy", 540f, 960f);

            // The calendar's weekday names.
            data.Add(UtilNames.Scene_DailyPuzzle, "Mon", 540f, 960f);
            data.Add(UtilNames.Scene_DailyPuzzle, "Sun", 1600f, 900f);
            data.Add(UtilNames.Scene_DailyPuzzle, "Wed", 1280f, 800f);

            // A day's difficulty, on the days not won.
            data.Add(UtilNames.Scene_DailyPuzzle, "Easy", 540f, 960f);
            data.Add(UtilNames.Scene_DailyPuzzle, "Med.", 1600f, 900f);
            data.Add(UtilNames.Scene_DailyPuzzle, "Med.", 1280f, 800f);

            // The main menu's chests, by what they hold ("wins" is in the day's caption above them too).
            data.Add("MainMenu", "hints", 540f, 960f);
            data.Add("MainMenu", "hints", 1600f, 900f);
            data.Add("MainMenu", "hint", 1280f, 800f);

            // The statistics cards' captions (in two lines), the pie's heading and the daily streak; in two
            // columns the cards' numbers too.
            foreach (var (word, width, height) in new[] { ("Perfect", 540f, 960f), ("Started", 1600f, 900f), ("Current", 1280f, 800f), ("difficulty", 540f, 960f), ("streak:", 1280f, 800f), ("0%", 1600f, 900f), ("0%", 1280f, 800f) })
            {
                data.Add(UtilNames.Scene_Statistics, word, width, height);
            }

            // The create screen's fields: their placeholders (the typed text is drawn the same way).
            data.Add(UtilNames.Scene_CreatePuzzle, "(optional)", 540f, 960f);
            data.Add(UtilNames.Scene_CreatePuzzle, "(optional)", 1600f, 900f);
            data.Add(UtilNames.Scene_CreatePuzzle, "commas", 1280f, 800f);

            // A difficulty's tab in two columns: the chart's caption.
            data.Add(StatisticsOfADifficulty, "slower", 1600f, 900f);
            data.Add(StatisticsOfADifficulty, "slower", 1280f, 800f);

            // The themes' names under their swatches.
            data.Add(UtilNames.Scene_Settings, "Contrast", 540f, 960f);
            data.Add(UtilNames.Scene_Settings, "Classic", 1600f, 900f);
            data.Add(UtilNames.Scene_Settings, "Contrast", 1280f, 800f);

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(GrowingTexts))]
    public void At_200_percent_these_texts_grow_and_at_100_they_stay(string screen, string word, float width, float height)
    {
        var usual = SizeOfWords(Texts(screen, width, height, 100));
        var large = SizeOfWords(Texts(screen, width, height, 200));
        Assert.True(large[word] > 1.25f * usual[word], $"{word}: {usual[word]} -> {large[word]}");
    }

    [Theory]
    [InlineData(540f, 960f)]
    [InlineData(1600f, 900f)]
    [InlineData(1280f, 800f)]
    public void At_200_percent_the_pie_key_grows(float width, float height)
    {
        // By the key's own labels: the tabs above show the same names and grow anyway.
        using var game = new GameRig(61);
        game.Host.Resize(width, height);
        Persistent_PlayerSettings.Instance!.ChangeAccess(a => a.TextSize = 200);
        game.Open(UtilNames.Scene_Statistics);
        game.Host.StepSeconds(1f);
        var legend = game.Host.Get("PieLegend");
        foreach (var key in legend.Children)
        {
            var label = key.FindChild("txtKey")!.GetComponent<Engine.Ui.Text.UiText>()!;
            Assert.True(label.DrawnFontSize > 1.25f * label.FontSize, $"{label.Text}: {label.DrawnFontSize}");
        }
    }

    [Theory]
    [InlineData(1600f, 900f)]
    [InlineData(1280f, 800f)]
    public void At_200_percent_in_two_columns_the_statistics_tabs_take_two_rows_and_every_name_grows(float width, float height)
    {
        using var game = new GameRig(61);
        game.Host.Resize(width, height);
        Persistent_PlayerSettings.Instance!.ChangeAccess(a => a.TextSize = 200);
        game.Open(UtilNames.Scene_Statistics);
        game.Host.StepSeconds(1f);
        var pills = StatisticsScene.TabLabels.Select(n => game.Host.Get("Tab_" + n)).ToList();
        foreach (var pill in pills)
        {
            var label = pill.GetComponentsInChildren<Engine.Ui.Text.UiText>(includeInactive: false)[0];
            Assert.True(label.DrawnFontSize > 1.25f * label.FontSize, $"{label.Text}: {label.DrawnFontSize}");
            foreach (var other in pills.Where(p => p != pill))
            {
                var (a, b) = (pill.Rect.WorldBounds, other.Rect.WorldBounds);
                Assert.False(MathF.Min(a.Max.X, b.Max.X) > MathF.Max(a.X, b.X) && MathF.Min(a.Max.Y, b.Max.Y) > MathF.Max(a.Y, b.Y), $"{pill.Name} meets {other.Name}");
            }
        }

        // The cards start under the second row.
        var lowest = pills.Min(p => p.Rect.WorldBounds.Y);
        Assert.True(game.Host.Get("Counter_0").Rect.WorldBounds.Max.Y < lowest);
    }

    [Fact]
    public void A_new_text_size_applies_at_once_to_the_open_screen()
    {
        using var game = new GameRig(62);
        game.Open(UtilNames.Scene_Settings);
        var row = game.Host.Get(Settings_WorkStation.RowPrefix + UtilNames.Setting_ShowTimer);
        var title = game.Host.Get("txtTitle").GetComponent<Engine.Ui.Text.UiText>()!;
        Assert.Equal(SettingsScene.RowHeight, row.Rect.SizeDelta.Y);
        var before = title.DrawnFontSize;

        Persistent_PlayerSettings.Instance!.ChangeAccess(a => a.TextSize = 200);
        game.Host.Step(2);

        Assert.Equal(1.5f * SettingsScene.RowHeight, row.Rect.SizeDelta.Y);
        Assert.True(title.DrawnFontSize > 1.25f * before);

        Persistent_PlayerSettings.Instance.ChangeAccess(a => a.TextSize = 100);
        game.Host.Step(2);
        Assert.Equal(SettingsScene.RowHeight, row.Rect.SizeDelta.Y);
        Assert.Equal(before, title.DrawnFontSize);
    }

    private static List<(string Text, RectF Box, float Size, int At)> Texts(string screen, float width, float height, int percent) =>
        Pages(screen, width, height, percent).SelectMany(p => p).ToList();

    /// <summary>What the screen draws; a gameplay list that scrolls, page by page (Shift+Page Down), one list of texts a page.</summary>
    private static List<List<(string Text, RectF Box, float Size, int At)>> Pages(string screen, float width, float height, int percent, bool timer = false, string? theme = null)
    {
        using var game = new GameRig(61);
        game.Host.Resize(width, height);
        Persistent_PlayerSettings.Instance!.ChangeAccess(a => a.TextSize = percent);
        Persistent_PlayerSettings.Instance.UpdateSettingState(UtilNames.Setting_ShowTimer, timer);
        if (Enum.TryParse<GameMode>(screen, out var mode) && theme is not null)
        {
            game.OpenGame(mode, theme: theme);
            screen = string.Empty;
        }

        switch (screen)
        {
            case "":
                break;
            case "MainMenu":
                game.ToMainMenu();
                break;
            case "Easy":
                game.OpenGame(GameMode.Easy);
                break;
            case "Extreme":
                game.OpenGame(GameMode.Extreme);
                break;
            case StatisticsOfADifficulty:
                game.Open(UtilNames.Scene_Statistics);
                game.Host.StepSeconds(1f);
                game.Host.Click(game.Host.Get("Tab_Easy"));
                break;
            case "Won":
                // The win screen with its finished board: an Easy game played to its last word.
                game.OpenGame(GameMode.Easy);
                game.FindWords(int.MaxValue);
                game.Host.Step(2);
                Assert.Equal(UtilNames.Scene_WinGame, game.Scene);
                break;
            default:
                game.Open(screen);
                break;
        }

        game.Host.StepSeconds(1f);
        var list = game.Host.Find(BoardTemplates.WordsTextName)?.GetComponent<Engine.Ui.Text.UiText>();
        var pages = new List<List<(string Text, RectF Box, float Size, int At)>> { Drawn(game, list) };
        if (list is { Overflows: true })
        {
            var first = -1;
            while (list.FirstLine != first && pages.Count < 100)
            {
                first = list.FirstLine;
                game.Host.Tap(Engine.Input.InputKey.PageDown, Engine.Input.KeyModifiers.Shift);
                game.Host.Step();
                pages.Add(Drawn(game, list));
            }
        }

        return pages;
    }

    /// <summary>Every text of the first page, and the list's pieces that the later pages brought into view.</summary>
    private static List<(string Text, RectF Box, float Size, int At)> Shown(List<List<(string Text, RectF Box, float Size, int At)>> pages)
    {
        var shown = pages[0].ToList();
        var seen = shown.Where(t => t.At >= 0).Select(t => t.At).ToHashSet();
        shown.AddRange(pages.Skip(1).SelectMany(p => p).Where(t => t.At >= 0 && seen.Add(t.At)));
        return shown;
    }

    /// <summary>The texts drawn in the last frame; a piece of the list of words carries where it starts in the list's text.</summary>
    private static List<(string Text, RectF Box, float Size, int At)> Drawn(GameRig game, Engine.Ui.Text.UiText? list)
    {
        var fonts = game.Host.Fonts;

        // A text in the page's colour is not seen (the timer while it is switched off).
        var page = Persistent_ColorsManager.Instance?.Background;
        return [.. game.Host.Renderer.Commands
            .Where(c => c.Kind == DrawKind.Text && c.Length > 0 && c.Color.A > 0f && c.Color != page)
            .Select(c =>
            {
                var w = fonts.MeasureWidth(c.Source!, c.Start, c.Length, c.Value);
                var box = new RectF(c.Rect.X, c.Rect.Y - c.Value, w, c.Value).TransformBounds(c.World);
                return (c.Source!.Substring(c.Start, c.Length), box, c.Value, list is not null && ReferenceEquals(c.Source, list.Text) ? c.Start : -1);
            })];
    }

    private static Dictionary<string, float> SizeOfWords(List<(string Text, RectF Box, float Size, int At)> texts) =>
        texts.SelectMany(t => t.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(w => (Word: w, t.Size)))
            .GroupBy(w => w.Word, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.Max(w => w.Size), StringComparer.Ordinal);

    private static List<string> Words(List<(string Text, RectF Box, float Size, int At)> texts) =>
        [.. texts.SelectMany(t => t.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Order(StringComparer.Ordinal)];

    /// <summary>The pairs of texts whose boxes overlap (by more than a hair), named by their words.</summary>
    private static HashSet<string> Meetings(List<(string Text, RectF Box, float Size, int At)> texts)
    {
        var met = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var (a, b) = (texts[i].Box, texts[j].Box);
                var across = MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X);
                var down = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
                if (across > 1f && down > 1f)
                {
                    met.Add(string.CompareOrdinal(texts[i].Text, texts[j].Text) < 0 ? texts[i].Text + " | " + texts[j].Text : texts[j].Text + " | " + texts[i].Text);
                }
            }
        }

        return met;
    }
}
