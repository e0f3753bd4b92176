/*
 * Checks that a full-window ad takes all input while it shows and hands control back once it is
 * closed. Each test drives a whole game through GameRig, asks the ads manager for an ad, and steps
 * time until its card is up. It then sends keys, clicks or focus changes and looks at the scene,
 * the overlay and the game clock. The first test works over the win screen, the second over a
 * running game.
 */
using WordSearch.Engine.Input;
using WordSearch.Game.Ads;
using WordSearch.Game.Common;
using WordSearch.Game.Screens;
using WordSearch.Game.Screens.Templates;
using WordSearch.Game.Tests.Rigs;

namespace WordSearch.Game.Tests.EndToEnd;

/// <summary>A full-window ad over the win screen takes every key and press; it can only be closed.</summary>
public class AdInputTests
{
    public enum AdKind
    {
        Interstitial,
        Rewarded,
    }

    public enum CloseWith
    {
        CloseButton,
        BackKey,
        EnterOnTheFocusedClose,
    }

    [Theory]
    [InlineData(AdKind.Interstitial, CloseWith.BackKey)]
    [InlineData(AdKind.Interstitial, CloseWith.CloseButton)]
    [InlineData(AdKind.Interstitial, CloseWith.EnterOnTheFocusedClose)]
    [InlineData(AdKind.Rewarded, CloseWith.BackKey)]
    [InlineData(AdKind.Rewarded, CloseWith.CloseButton)]
    public void Nothing_under_an_ad_hears_a_key_or_a_press_and_the_back_key_closes_it_as_its_button_does(AdKind kind, CloseWith closeWith)
    {
        using var game = new GameRig(51);
        game.Open(UtilNames.Scene_WinGame);
        var ads = Persistent_AdsManager.Instance!;
        var overlay = game.Host.Get(DesktopAdsSdk.OverlayName).GetComponent<DesktopAdsOverlay>()!;
        var rewards = new List<bool>();
        // Collects every outcome that is reported, success or not; the list must still be empty
        // after the ad is closed early.
        EventsGeneral.OnRewardedVideoFinish += (ok, _) => rewards.Add(ok);
        game.Host.StepSeconds(1f);
        // Taken before the ad is shown, because the manager moves on to another instance once this
        // one closes, and the check at the end needs the one that was shown.
        var interstitial = ads.interstitialAd as DesktopAdsInterstitial;
        if (kind == AdKind.Interstitial)
        {
            ads.ForceRequestInterstitial(false);
            Assert.NotNull(interstitial);
        }
        else
        {
            ads.RequestRewardedVideo(RewardedAdVideoType.Hint_gp);
        }

        game.Host.StepSeconds(1f);
        var card = game.Host.Get(kind == AdKind.Interstitial ? DesktopAdsOverlay.InterstitialName : DesktopAdsOverlay.RewardedName);
        // The point is worked out now so that the later click lands where the menu button lies
        // beneath the ad.
        var menuButton = game.CenterOf(WinGameScene.MainMenuButtonName);

        // Keys that would move or press something on the screen, its shortcuts, and a click on its button.
        foreach (var key in new[] { InputKey.Tab, InputKey.Down, InputKey.P, InputKey.F1 })
        {
            game.Host.Tap(key);
        }

        game.Host.Tap(InputKey.N, KeyModifiers.Control);
        game.Host.Click(menuButton);
        game.Host.Step(2);
        // Had any key, the shortcut or the click got through, the scene would have changed or the
        // card would be gone.
        Assert.Equal(UtilNames.Scene_WinGame, game.Scene);
        Assert.True(card.ActiveInHierarchy);

        switch (closeWith)
        {
            case CloseWith.BackKey:
                game.Host.Tap(InputKey.Escape);
                break;
            case CloseWith.CloseButton:
                game.Host.Click(card.FindDescendant(DesktopAdsOverlay.CloseButtonName)!);
                break;
            case CloseWith.EnterOnTheFocusedClose:
                game.Host.Tap(InputKey.Enter);
                break;
        }

        game.Host.Step(2);
        Assert.False(card.ActiveInHierarchy);
        Assert.Equal(UtilNames.Scene_WinGame, game.Scene);
        // Hiding the card is not enough: the overlay must also forget the ad, or it would go on
        // counting it as shown.
        Assert.Null(overlay.ShownInterstitial);
        Assert.Null(overlay.ShownRewarded);
        // Closing a rewarded ad early raises no finish event at all, not even one that reports
        // failure.
        Assert.Empty(rewards);
        if (interstitial is not null && kind == AdKind.Interstitial)
        {
            // Closed by the player: the manager lets the shown ad go and loads the next one.
            Assert.True(interstitial.IsDestroyed);
        }

        // With the ad gone the back key is the screen's again.
        game.Host.Tap(InputKey.Escape);
        game.Host.Step(2);
        Assert.Equal(0, game.Host.ActiveScene.BuildIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_window_ad_over_a_game_stops_its_clock_and_its_closing_lets_the_game_go_on_unless_the_window_was_left(bool windowLeft)
    {
        using var game = new GameRig(52, drawEachFrame: false);
        game.OpenGame(GameMode.Easy);
        game.Host.StepSeconds(1f);
        Persistent_AdsManager.Instance!.RequestRewardedVideo(RewardedAdVideoType.Hint_gp);
        game.Host.StepSeconds(1f);
        Assert.NotNull(game.Host.Find(DesktopAdsOverlay.RewardedName));
        // Read once the ad is up; two more seconds must leave it exactly the same.
        var time = game.Timer.delta_time;
        game.Host.StepSeconds(2f);
        Assert.Equal(time, game.Timer.delta_time);
        if (windowLeft)
        {
            // Losing focus pauses the game by itself, and that pause must outlast the ad even
            // though focus has come back.
            game.Host.WindowFocus(false);
            game.Host.WindowFocus(true);
        }

        game.Host.Tap(InputKey.Escape);
        game.Host.StepSeconds(1f);
        Assert.Null(game.Host.Find(DesktopAdsOverlay.RewardedName));
        Assert.Equal(UtilNames.Scene_GamePlay, game.Scene);
        // Both outcomes in one check: if the window was left, the pause panel is showing; if not,
        // there is none.
        Assert.Equal(windowLeft, game.Host.Find(PauseTemplates.PausedPanelName) is not null);
        // The clock stays at the old time only if the window was left; otherwise the second
        // stepped after closing must have moved it.
        Assert.Equal(windowLeft, game.Timer.delta_time == time);
    }
}
