using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Text;
using WordSearch.Game.Ads;
using WordSearch.Game.Common;
using WordSearch.Game.Screens;

using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>What a player does on the daily calendar and with a rewarded video, as steps of a <see cref="GameRig"/>.</summary>
internal static class DailySteps
{
    /// <summary>From the main menu to the calendar through its button.</summary>
    public static void OpenCalendar(this GameRig game)
    {
        Assert.Equal(0, game.Host.ActiveScene.BuildIndex);
        game.Host.Click(game.Host.Get("btnDailyPuzzle"));
        game.Host.Step(2);
        Assert.Equal(DailyCalendarScene.SceneName, game.Host.ActiveScene.Name);
    }

    public static ScreenObject Day(this GameRig game, int day) => game.Host.Get(DailyCalendarScene.ControllerName).FindDescendant("Day" + day)!;

    public static bool DayIsPlayable(this GameRig game, int day) => game.Day(day).GetComponent<UiButton>()!.Interactable;

    public static string Text(this GameRig game, string name) => game.Host.Get(name).GetComponent<UiText>()!.Text;

    /// <summary>Presses a day; when it opens the gameplay screen, lets that screen start.</summary>
    public static void PressDay(this GameRig game, int day)
    {
        game.Host.Click(game.Day(day));
        game.Host.Step(2);
    }

    /// <summary>Plays every word of the open game; the win screen opens with the last.</summary>
    public static void FindAllWords(this GameRig game)
    {
        game.FindWords(game.Words.Count);
        Assert.Equal(UtilNames.Scene_WinGame, game.Host.ActiveScene.Name);
    }

    /// <summary>The stand-in's rewarded card, once the video has loaded and shows.</summary>
    public static ScreenObject WaitForRewardedCard(this GameRig game)
    {
        for (var i = 0; i < 120 && game.Host.Find(DesktopAdsOverlay.RewardedName) is null; i++)
        {
            game.Host.Step();
        }

        return game.Host.Get(DesktopAdsOverlay.RewardedName);
    }

    /// <summary>Watches the rewarded video: to its end and then closes it, or closes it at once.</summary>
    public static void WatchRewarded(this GameRig game, bool toTheEnd)
    {
        var card = game.WaitForRewardedCard();
        if (toTheEnd)
        {
            game.Host.StepSeconds(6f);
        }

        game.Host.Click(card.FindDescendant(DesktopAdsOverlay.CloseButtonName)!);
        game.Host.Step(3);
        Assert.Null(game.Host.Find(DesktopAdsOverlay.RewardedName));
    }
}
