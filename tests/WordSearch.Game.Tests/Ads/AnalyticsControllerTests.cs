using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Ads;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Tests.Ads;

public class AnalyticsControllerTests
{
    private readonly List<string> sent = [];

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
    public void EachOperationSendsOneEventWithOneTextValue(Action operation, string expected)
    {
        using var host = Boot(testMode: false);

        operation();

        Assert.Equal([expected], sent);
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void InTestModeNothingReachesTheSdk(Action operation, string expected)
    {
        _ = expected;
        using var host = Boot(testMode: true);

        operation();

        Assert.Empty(sent);
    }

    [Fact]
    public void TheDesktopSinkWritesOneLogLine()
    {
        using var host = new HeadlessHost([new SceneDefinition("MainMenu", _ => { })]);
        host.Start();

        AnalyticsController.RewardedAd_DailyRewardChest(3);

        Assert.True(host.LogSink.Contains(LogLevel.Info, "Analytics: RewardedAd Description=DrChest_3"));
        Assert.Single(host.LogSink.Entries);
    }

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
        public void SendCustomEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
            into.Add(eventName + string.Concat(values.Select(v => $" {v.Key}={v.Value}")));
    }
}
