/*
 * Calls the static AnalyticsController and checks what reaches its sink. Boot starts a headless
 * host with a chosen test mode and then installs a Recording sink that writes into the sent list,
 * so it must run before the operation under test. The remaining tests use the JSON lines sink
 * instead, once through the controller and once directly with a small cap, and read the files back
 * from disk.
 */
using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Ads;
using WordSearch.Game.Common;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Tests.Ads;

public class AnalyticsControllerTests
{
    /// <summary>
    /// Shared with the Recording sink, which appends to this same list. xUnit makes a new instance
    /// of the class for each case, so it starts empty.
    /// </summary>
    private readonly List<string> sent = [];

    /// <summary>
    /// Each row pairs a call with the text Recording makes of it. The enum and string forms of
    /// GamesStarted_Difficulty must give the same event and key, and a chest number is appended as
    /// it is, so -10 gives DrChest_-10.
    /// </summary>
    public static TheoryData<Action, string> Operations => new()
    {
        { () => AnalyticsController.GamesStarted_Difficulty(GameMode.Extreme), "GameStarted Difficulty=Extreme" },
        { () => AnalyticsController.GamesStarted_Difficulty(GameMode.None), "GameStarted Difficulty=None" },
        { () => AnalyticsController.GamesStarted_Difficulty("daily easy"), "GameStarted Difficulty=daily easy" },
        { () => AnalyticsController.GamesFinished("12"), "GamesFinished Number=12" },
        { () => AnalyticsController.RewardedAd_WatchedFor("Hint_gp"), "RewardedAd Description=Hint_gp" },
        { () => AnalyticsController.RewardedAd_DailyRewardChest(2), "RewardedAd Description=DrChest_2" },
        { () => AnalyticsController.RewardedAd_DailyRewardChest(-10), "RewardedAd Description=DrChest_-10" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_sends_one_event_with_one_text_value(Action operation, string expected)
    {
        using var host = Boot(testMode: false);

        operation();

        // Comparing the whole list also fails on a second event or an extra value, since either
        // would change the text.
        Assert.Equal([expected], sent);
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void In_test_mode_nothing_reaches_the_sdk(Action operation, string expected)
    {
        // The rows are shared with the sending test, so that the same operations shown to send are
        // shown to be silent; the expected text has no use here.
        _ = expected;
        using var host = Boot(testMode: true);

        operation();

        Assert.Empty(sent);
    }

    [Fact]
    public void The_desktop_sink_appends_one_json_line_per_event_and_a_log_line()
    {
        // Boot is not used, because its Recording sink would keep the events away from the log and
        // the file.
        using var host = new HeadlessHost([new SceneDefinition("MainMenu", _ => { })]);
        host.Start();
        GameClock.SetNow(new DateTime(2026, 3, 4, 5, 6, 7));

        AnalyticsController.RewardedAd_DailyRewardChest(3);
        AnalyticsController.GamesStarted_Difficulty(GameMode.Hard);

        Assert.True(host.LogSink.Contains(LogLevel.Info, "Analytics: RewardedAd Description=DrChest_3"));
        var lines = File.ReadAllLines(JsonLinesAnalyticsSink.FilePath);
        Assert.Equal(2, lines.Length);
        using var first = System.Text.Json.JsonDocument.Parse(lines[0]);
        Assert.Equal("RewardedAd", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("DrChest_3", first.RootElement.GetProperty("values").GetProperty("Description").GetString());
        // The clock was set above, so the start of the stamp is known; the prefix match leaves
        // open any fraction or zone after the seconds.
        Assert.StartsWith("2026-03-04T05:06:07", first.RootElement.GetProperty("time").GetString(), StringComparison.Ordinal);
        using var second = System.Text.Json.JsonDocument.Parse(lines[1]);
        Assert.Equal("Hard", second.RootElement.GetProperty("values").GetProperty("Difficulty").GetString());
    }

    /// <summary>
    /// Past its cap the file is rolled before the line that would cross it: every file stays under the
    /// cap, three older ones are kept, and read oldest first they hold the last events in order, none
    /// missing between them.
    /// </summary>
    [Theory]
    [InlineData(600, 40)]
    [InlineData(2000, 200)]
    public void The_desktop_file_rolls_at_its_cap_keeping_three_older_files(long cap, int events)
    {
        using var host = new HeadlessHost([new SceneDefinition("MainMenu", _ => { })]);
        host.Start();
        var sink = new JsonLinesAnalyticsSink(cap);

        for (var i = 1; i <= events; i++)
        {
            // Each event carries its own number, so the lines that survive show which events were
            // kept and in what order.
            sink.SendCustomEvent("GamesFinished", new Dictionary<string, string> { ["Number"] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        }

        // Oldest first: a higher suffix means an older file, and the one without a suffix is still
        // being written. Reading in this order should give rising numbers.
        string[] kept = [JsonLinesAnalyticsSink.FilePath + ".3", JsonLinesAnalyticsSink.FilePath + ".2", JsonLinesAnalyticsSink.FilePath + ".1", JsonLinesAnalyticsSink.FilePath];
        // The lower bound of 1 demands that each file holds something, and reading the length of a
        // missing file throws, so all four must exist.
        Assert.All(kept, f => Assert.InRange(new FileInfo(f).Length, 1, cap));
        Assert.False(File.Exists(JsonLinesAnalyticsSink.FilePath + ".4"));
        var numbers = kept.SelectMany(File.ReadAllLines).Select(l =>
        {
            using var json = System.Text.Json.JsonDocument.Parse(l);
            return int.Parse(json.RootElement.GetProperty("values").GetProperty("Number").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        }).ToList();
        // The kept numbers must be an unbroken run ending at the last event. With 40 events and 30
        // lines kept, that is 11 to 40.
        Assert.Equal(Enumerable.Range(events - numbers.Count + 1, numbers.Count), numbers);
        // Had nothing been dropped, the run above would simply be 1 to the last event and prove
        // nothing about rolling.
        Assert.True(numbers.Count < events, "nothing was rolled away");
    }

    /// <summary>
    /// Returns a started host that the caller must dispose. The sink is replaced last, once the
    /// host has started and the object carrying the test mode flag exists.
    /// </summary>
    private HeadlessHost Boot(bool testMode)
    {
        var host = new HeadlessHost([new SceneDefinition("MainMenu", _ => { })]);
        host.Start();
        host.Runtime.Instantiate(
            () =>
            {
                var o = new ScreenObject("_GameData");
                o.AddComponent<Persistent_GameData>(c => c._IsTestMode = testMode);
                return o;
            },
            "_GameData");
        AnalyticsController.Sink = new Recording(sent);
        return host;
    }

    private sealed class Recording(List<string> into) : IAnalyticsSink
    {
        /// <summary>
        /// Every value is added as " key=value", so an event with two values would show both and
        /// not match a one-value expectation.
        /// </summary>
        public void SendCustomEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
            into.Add(eventName + string.Concat(values.Select(v => $" {v.Key}={v.Value}")));
    }
}
