using System.Globalization;
using WordSearch.Engine.Core;
using WordSearch.Game.Common;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Ads;

/// <summary>
/// The game's named analytics events. Each sends one custom event with one text value, except in a
/// test-mode build, whose plays would only muddy the numbers.
/// </summary>
public static class AnalyticsController
{
    private static readonly Func<bool> GameDataTestMode = static () => Persistent_GameData.Instance?.IsTestMode ?? false;

    static AnalyticsController() => StaticRegistry.Register(Reset);

    /// <summary>Where the events go; the log on the desktop.</summary>
    public static IAnalyticsSink Sink { get; set; } = new JsonLinesAnalyticsSink();

    /// <summary>The game data's test-mode flag, asked before every send.</summary>
    public static Func<bool> ReadIsTestMode { get; set; } = GameDataTestMode;

    public static void GamesStarted_Difficulty(GameMode gameMode) => GamesStarted_Difficulty(gameMode.ToString());

    public static void GamesStarted_Difficulty(string value) => TriggerAnalyticEvent("GameStarted", "Difficulty", value);

    public static void GamesFinished(string value) => TriggerAnalyticEvent("GamesFinished", "Number", value);

    public static void RewardedAd_WatchedFor(string value) => TriggerAnalyticEvent("RewardedAd", "Description", value);

    public static void RewardedAd_DailyRewardChest(int reward_chestNo) =>
        RewardedAd_WatchedFor(string.Format(CultureInfo.InvariantCulture, "DrChest_{0}", reward_chestNo));

    private static void TriggerAnalyticEvent(string eventName, string info, string value)
    {
        if (ReadIsTestMode())
        {
            return;
        }

        var values = new Dictionary<string, string> { [info] = value };
        Sink.SendCustomEvent(eventName, values);
    }

    private static void Reset()
    {
        Sink = new JsonLinesAnalyticsSink();
        ReadIsTestMode = GameDataTestMode;
    }
}
