/*
 * Runs the ad manager over the desktop SDK, which draws its own ad cards, and checks what a player
 * would see and which reward events follow. Boot builds a two-scene host, subscribes to the reward
 * events and creates the manager with the given settings. Time passes only through host.Step, so
 * the tests turn delays into frames of a tenth of a second. Cards are found by their overlay names
 * and closed by clicking, and the manager's fields show which ad it holds.
 */
using WordSearch.Engine.Hosting;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Ads;
using WordSearch.Game.Common;

namespace WordSearch.Game.Tests.Ads;

public class DesktopAdsStandInTests
{
    /// <summary>
    /// Ten frames make a second, so a load of 0.5 seconds needs about five of them.
    /// </summary>
    private const float Frame = 0.1f;

    private readonly List<string> events = [];

    [Fact]
    public void After_the_load_delays_the_interstitial_shows_as_a_full_window_card_and_closing_it_loads_another()
    {
        using var host = Boot(new DesktopAdsSettings { LoadSeconds = 0.5f }, out var m);
        Assert.Null(host.Find(DesktopAdsOverlay.InterstitialName));

        // After 0.4 seconds the 0.5-second load cannot be done; the 20 frames that follow leave
        // plenty of time for it.
        host.Step(4, Frame);
        Assert.Null(m.interstitialAd);
        host.Step(20, Frame);
        var first = Assert.IsType<DesktopAdsInterstitial>(m.interstitialAd);

        m.ForceRequestInterstitial(false);
        host.Step(1, Frame);
        var card = host.Get(DesktopAdsOverlay.InterstitialName);
        Assert.Contains(DesktopAdsOverlay.AdLabel, host.Renderer.Texts());
        Assert.Equal(new(0f, 0f, 1080f, 1920f), card.Rect.WorldBounds);

        host.Click(host.Get(DesktopAdsOverlay.CloseButtonName));
        host.Step(2, Frame);

        Assert.Null(host.Find(DesktopAdsOverlay.InterstitialName));
        Assert.True(first.IsDestroyed);
        Assert.Null(m.interstitialAd);
        // The replacement was asked for when the card closed and needs its own 0.5 seconds, which
        // is why nothing is held two frames after the click but an ad is there after six more.
        host.Step(6, Frame);
        Assert.NotNull(m.interstitialAd);
        Assert.NotSame(first, m.interstitialAd);
    }

    [Fact]
    public void The_banner_is_a_bar_along_the_bottom_marked_as_an_advertisement_until_it_is_hidden()
    {
        using var host = Boot(new DesktopAdsSettings { LoadSeconds = 0.5f }, out var m);
        // Keeps the timed request out of the way, so the bar comes from the forced request alone.
        m.TimeNextTryRequestBanner = 10_000f;
        host.Runtime.Scenes.LoadScene(UtilNames.Scene_GamePlay);
        host.Step(1, Frame);

        m.ForceRequestBanner(false);
        host.Step(7, Frame);

        Assert.True(m.IsBunnerShowing());
        var bar = host.Get(DesktopAdsOverlay.BannerName);
        Assert.Equal(new(0f, 0f, 1080f, DesktopAdsOverlay.BannerHeight), bar.Rect.WorldBounds);
        Assert.Contains(DesktopAdsOverlay.AdLabel, host.Renderer.Texts());

        // In a wide window it lies only right of where a board can reach: under the gameplay screen's side column.
        host.Resize(1600f, 900f);
        // The width is whatever the canvas has beyond 1920, so the bar ends at the right edge. The
        // same object is moved on each resize, not made again.
        Assert.Equal(new(1920f, 0f, host.Runtime.Canvas.Width - 1920f, DesktopAdsOverlay.BannerHeight), bar.Rect.WorldBounds);
        host.Resize(540f, 960f);
        Assert.Equal(new(0f, 0f, 1080f, DesktopAdsOverlay.BannerHeight), bar.Rect.WorldBounds);

        m.HideBanner();
        host.Step(1, Frame);

        Assert.Null(host.Find(DesktopAdsOverlay.BannerName));
        Assert.DoesNotContain(DesktopAdsOverlay.AdLabel, host.Renderer.Texts());
    }

    [Fact]
    public void A_rewarded_card_counts_down_then_grants_the_reward_and_closes()
    {
        using var host = Boot(new DesktopAdsSettings { LoadSeconds = 0.2f, RewardSeconds = 3f }, out var m);

        m.RequestRewardedVideo(RewardedAdVideoType.ChestWinExtra_dw);
        // Loading takes about two of these four frames, leaving roughly 2.8 seconds on the card.
        // The text rounds up, so it reads 3.
        host.Step(4, Frame);
        Assert.Contains("Reward in 3", host.Renderer.Texts());

        // Some 2.2 seconds have now been shown, and the remaining 0.8 rounds up to 1. The reward
        // is not granted before the countdown ends.
        host.Step(20, Frame);
        Assert.Contains("Reward in 1", host.Renderer.Texts());
        Assert.Empty(events);

        host.Step(12, Frame);
        Assert.Contains(DesktopAdsOverlay.RewardEarnedText, host.Renderer.Texts());
        // The reward is granted at the end of the countdown while the card is still open, so it
        // does not depend on the click below.
        Assert.Equal(["CloseOrFinish", "Finish True ChestWinExtra_dw"], events);

        host.Click(host.Get(DesktopAdsOverlay.CloseButtonName));
        Assert.Null(host.Find(DesktopAdsOverlay.RewardedName));
        // Four more seconds, longer than the whole countdown, show that closing does not raise the
        // events a second time.
        host.Step(40, Frame);
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void A_rewarded_card_closed_before_its_countdown_ends_earns_nothing()
    {
        using var host = Boot(new DesktopAdsSettings { LoadSeconds = 0.2f, RewardSeconds = 3f }, out var m);
        m.RequestRewardedVideo(RewardedAdVideoType.Hint_gp);
        host.Step(5, Frame);

        host.Click(host.Get(DesktopAdsOverlay.CloseButtonName));
        // Five seconds would be enough for the 3-second countdown to finish if it went on after
        // closing. Not even CloseOrFinish is raised.
        host.Step(50, Frame);

        Assert.Null(host.Find(DesktopAdsOverlay.RewardedName));
        Assert.Empty(events);
    }

    [Fact]
    public void With_every_load_set_to_fail_no_ad_shows_and_the_rewarded_video_reports_a_failure()
    {
        // A share of 1 makes every load fail, so the outcome does not hang on a random draw.
        using var host = Boot(new DesktopAdsSettings { LoadSeconds = 0.2f, LoadFailShare = 1f }, out var m);
        m.TimeNextTryRequestBanner = 10_000f;
        host.Runtime.Scenes.LoadScene(UtilNames.Scene_GamePlay);
        // Gives the preload its 0.2 seconds to fail before the requests below are made.
        host.Step(5, Frame);

        m.ForceRequestBanner(false);
        m.ForceRequestInterstitial(false);
        m.RequestRewardedVideo(RewardedAdVideoType.DcTicket);
        host.Step(10, Frame);

        Assert.False(m.BannerIsShowing);
        Assert.Null(m.interstitialAd);
        Assert.Null(host.Find(DesktopAdsOverlay.BannerName));
        Assert.Equal(["CloseOrFinish", "Finish False DcTicket"], events);
    }

    [Fact]
    public void An_empty_unit_never_loads()
    {
        var sdk = new DesktopAdsSdk(new DesktopAdsSettings { LoadSeconds = 0f });
        var results = new List<string?>();
        // Two spaces count as an empty unit. The refusal comes through the callback as a null ad
        // with an error text, not as an exception.
        sdk.LoadInterstitial("  ", (ad, error) => results.Add(ad is null ? error : "ad"));
        sdk.LoadRewarded("local-sample/0000000003", (ad, error) => results.Add(ad is null ? error : "ad"));

        // Even with a delay of zero, the valid load needs the SDK's time to advance before its
        // result is in.
        sdk.Advance(0.01f);

        Assert.Equal(["Invalid ad unit", "ad"], results);
    }

    [Fact]
    public void The_stand_in_survives_scene_changes_and_is_made_once()
    {
        using var host = Boot(new DesktopAdsSettings(), out _);
        host.Runtime.Scenes.LoadScene(UtilNames.Scene_GamePlay);
        host.Step(1, Frame);
        host.Runtime.Scenes.LoadScene(0);
        host.Step(1, Frame);

        // The overlay is a persistent root, so loading a scene neither removes it nor adds a
        // second one, even on returning to the first scene.
        Assert.Single(host.Runtime.PersistentRoots, r => r.Name == DesktopAdsSdk.OverlayName);
    }

    private HeadlessHost Boot(DesktopAdsSettings settings, out Persistent_AdsManager manager)
    {
        var host = new HeadlessHost(
        [
            new SceneDefinition("MainMenu", _ => { }),
            new SceneDefinition(UtilNames.Scene_GamePlay, _ => { }),
        ]);
        host.Start();
        EventsGeneral.OnRewardedVideoCloseOrFinish += () => events.Add("CloseOrFinish");
        EventsGeneral.OnRewardedVideoFinish += (ok, type) => events.Add($"Finish {ok} {type}");
        var o = host.Runtime.Instantiate(
            () =>
            {
                var t = new ScreenObject("_AdsManager");
                // The SDK and names are set in this callback because the manager already calls the
                // SDK while it is being created; setting them on the returned object would be too
                // late.
                t.AddComponent<Persistent_AdsManager>(a =>
                {
                    a.Sdk = new DesktopAdsSdk(settings);
                    a.GameNames = AdsStage.GoodNames;
                });
                return t;
            },
            "_AdsManager");
        manager = o.GetComponent<Persistent_AdsManager>()!;
        return host;
    }
}
