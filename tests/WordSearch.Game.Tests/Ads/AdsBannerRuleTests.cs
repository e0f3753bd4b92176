/*
 * Checks when the ads manager asks for a banner, how long the banner stays up and when it is taken
 * down. The tests set the manager's timers and chance level directly, step the host by frames of a
 * quarter second, and read the outcome from the manager and from the calls recorded by the test
 * SDK. Random draws are fixed by seeding EngineRandom, so the order in which the manager draws is
 * part of what is checked. A load report takes effect only in the next step.
 */
using WordSearch.Engine.Core;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Ads;
using WordSearch.Game.Common;

namespace WordSearch.Game.Tests.Ads;

public class AdsBannerRuleTests
{
    /// <summary>
    /// A quarter has an exact binary form, so timers counted down in these steps can be compared
    /// without a tolerance.
    /// </summary>
    private const float Frame = 0.25f;

    // level, draw, on the gameplay screen -> level after, a banner asked for, upper bound of the re-armed timer
    [Theory]
    [InlineData(5, 5, true, 5, true, 120)] // (level + 1) in 10: 5 is a hit at level 5
    [InlineData(5, 6, true, 6, false, 90)] // a miss raises the level
    [InlineData(6, 7, true, 7, false, 70)]
    [InlineData(7, 8, true, 8, false, 60)]
    [InlineData(8, 9, true, 9, false, 50)]
    [InlineData(9, 9, true, 5, true, 120)] // at 9 every draw hits, and a banner sets the level back to 5
    [InlineData(8, 0, false, 8, false, 60)] // a hit off the gameplay screen leaves the level alone
    [InlineData(7, 8, false, 8, false, 60)] // a miss off the gameplay screen still raises it
    public void An_attempt_follows_the_chance_level_and_re_arms_from_it(int level, int draw, bool onGamePlay, int levelAfter, bool requested, int upper)
    {
        using var rig = new AdsStage();
        var m = rig.Manager;
        if (onGamePlay)
        {
            rig.OpenScene(UtilNames.Scene_GamePlay);
        }

        m.ChanceToShowBanner = level;
        // Half a frame is left, so a single step runs the timer out and makes exactly one attempt.
        m.TimeNextTryRequestBanner = Frame / 2;
        // Seeding comes last, right before the step, because any other draw in between would use
        // up the chosen number.
        var seed = AdsStage.NextDrawIs(draw);

        rig.Host.Step(1, Frame);

        Assert.Equal(levelAfter, m.ChanceToShowBanner);
        Assert.Equal(requested ? 1 : 0, rig.Sdk.CountCalls("CreateBanner"));

        // The same source again: the draw, the banner's time when one was asked for, then the re-arm.
        EngineRandom.Seed(seed);
        _ = EngineRandom.Range(0, 10);
        if (requested)
        {
            // The value matches the draw exactly, since a banner that has not loaded does not
            // count down yet.
            Assert.Equal(EngineRandom.Range(50, 370), m.BannerTimer);
        }

        // The upper bound is exclusive and belongs to the level after the attempt: 120 at level 5,
        // then 90, 70, 60 and 50 at level 9. A higher level therefore means a sooner retry.
        Assert.Equal(EngineRandom.Range(30, upper), m.TimeNextTryRequestBanner);
        Assert.InRange(m.TimeNextTryRequestBanner, 30, upper - 1);
    }

    [Fact]
    public void A_banner_is_asked_for_at_the_bottom_at_full_width_and_shows_when_loaded()
    {
        using var rig = new AdsStage();
        var m = rig.Manager;
        rig.OpenScene(UtilNames.Scene_GamePlay);

        // This bypasses both the timer and the chance draw, and false picks the configured unit
        // instead of the sample one.
        m.ForceRequestBanner(false);

        Assert.Equal(
            ["CreateBanner pub-1111222233334444/1000000001 AnchoredAdaptivePortraitFullWidth Bottom", "Banner.Load"],
            rig.Sdk.Calls.Where(c => c.Contains("Banner", StringComparison.Ordinal)));
        Assert.False(m.IsBunnerShowing());
        Assert.InRange(m.BannerTimer, 50, 369);

        rig.Sdk.Banners[0].ReportLoaded();
        // The report is only noted at this point; the manager acts on it during the following
        // step.
        Assert.False(m.IsBunnerShowing());
        rig.Host.Step(1, Frame);
        Assert.True(m.IsBunnerShowing());
    }

    [Fact]
    public void The_banner_timer_counts_down_only_while_showing_and_then_takes_the_banner_down()
    {
        using var rig = new AdsStage();
        var m = rig.Manager;
        // A very long attempt timer keeps the automatic attempts out of the frames counted here.
        m.TimeNextTryRequestBanner = 10_000f;
        rig.OpenScene(UtilNames.Scene_GamePlay);
        m.ForceRequestBanner(false);
        m.BannerTimer = 1f;

        // Three frames pass without a load report, and the banner's time is untouched.
        rig.Host.Step(3, Frame);
        Assert.Equal(1f, m.BannerTimer);

        rig.Sdk.Banners[0].ReportLoaded();
        var seen = new List<(bool Showing, float Timer)>();
        for (var i = 0; i < 6; i++)
        {
            rig.Host.Step(1, Frame);
            seen.Add((m.BannerIsShowing, m.BannerTimer));
        }

        // The loaded notice lands in the first frame, whose step already counts.
        Assert.Equal([(true, 0.75f), (true, 0.5f), (true, 0.25f), (true, 0f), (false, 0f), (false, 0f)], seen);
        Assert.True(rig.Sdk.Banners[0].Destroyed);
        Assert.Null(m.bannerView);
    }

    [Fact]
    public void The_attempt_timer_runs_with_frame_time_and_waits_while_a_banner_shows()
    {
        using var rig = new AdsStage();
        var m = rig.Manager;
        // The first wait is a whole number of seconds from 5 to 19.
        Assert.InRange(m.TimeNextTryRequestBanner, 5, 19);
        Assert.Equal(MathF.Floor(m.TimeNextTryRequestBanner), m.TimeNextTryRequestBanner);

        m.TimeNextTryRequestBanner = 1f;
        // The attempt timer also runs before the gameplay screen is opened: 1 - 2 x 0.25 = 0.5.
        rig.Host.Step(2, Frame);
        Assert.Equal(0.5f, m.TimeNextTryRequestBanner);

        rig.OpenScene(UtilNames.Scene_GamePlay);
        m.ForceRequestBanner(false);
        rig.Sdk.Banners[0].ReportLoaded();
        rig.Host.Step(1, Frame);
        // Level 7 re-arms below 70, hence the range up to 69 further down; a draw would have moved
        // the level to 8 or 5.
        m.ChanceToShowBanner = 7;
        m.TimeNextTryRequestBanner = Frame / 2;

        rig.Host.Step(1, Frame);

        // A banner on screen: no draw, no new banner, the level as it was; the timer is re-armed from it.
        Assert.Equal(7, m.ChanceToShowBanner);
        Assert.Equal(1, rig.Sdk.CountCalls("CreateBanner"));
        Assert.InRange(m.TimeNextTryRequestBanner, 30, 69);
    }

    [Fact]
    public void An_attempt_timer_at_zero_stays_stopped()
    {
        using var rig = new AdsStage();
        var m = rig.Manager;
        rig.OpenScene(UtilNames.Scene_GamePlay);
        // Zero means disarmed, not due: an attempt follows only when a positive timer runs out.
        // The 400 frames make 100 seconds, and neither a request nor a re-arm may happen in them.
        m.TimeNextTryRequestBanner = 0f;

        rig.Host.Step(400, Frame);

        Assert.Equal(0f, m.TimeNextTryRequestBanner);
        Assert.Equal(0, rig.Sdk.CountCalls("CreateBanner"));
    }

    [Fact]
    public void A_loaded_notice_of_a_banner_already_replaced_or_removed_is_ignored()
    {
        using var rig = new AdsStage();
        var m = rig.Manager;
        rig.OpenScene(UtilNames.Scene_GamePlay);
        m.ForceRequestBanner(false);
        var first = rig.Sdk.Banners[0];

        // The banner is destroyed before its report arrives, so the late report must not mark
        // anything as showing.
        m.HideBanner();
        first.ReportLoaded();
        rig.Host.Step(1, Frame);

        Assert.True(first.Destroyed);
        Assert.False(m.BannerIsShowing);

        // A second request while the first still loads drops the first.
        m.ForceRequestBanner(false);
        m.ForceRequestBanner(false);
        // Both banners report, but only the one the manager still holds may count. Index 0 is the
        // banner hidden above, so these are 1 and 2.
        rig.Sdk.Banners[1].ReportLoaded();
        rig.Sdk.Banners[2].ReportLoaded();
        rig.Host.Step(1, Frame);
        Assert.True(rig.Sdk.Banners[1].Destroyed);
        Assert.True(m.BannerIsShowing);
        Assert.Same(rig.Sdk.Banners[2], m.bannerView);
    }

    [Fact]
    public void The_test_controls_toggle_the_banner_and_show_one_that_is_held_back()
    {
        using var rig = new AdsStage();
        var m = rig.Manager;
        rig.OpenScene(UtilNames.Scene_GamePlay);

        // Passing true asks for the sample unit and switches test mode on.
        m.ForceRequestBanner(true);
        Assert.Equal("sample/banner00001", rig.Sdk.Banners[0].UnitId);
        Assert.True(m.IsTestMode);

        // No load report has been given, so this shows the banner without waiting for one. The
        // second call finds it already showing and does not show it again.
        m.ForceShowBanner();
        Assert.Equal(1, rig.Sdk.Banners[0].Shows);
        Assert.True(m.BannerIsShowing);
        m.ForceShowBanner();
        Assert.Equal(1, rig.Sdk.Banners[0].Shows);

        // With a banner on screen, the request takes it down and puts up no other, which is why
        // the next show call has nothing to act on. While a banner is still loading, a request
        // replaces it instead.
        m.ForceRequestBanner(false);
        Assert.False(m.BannerIsShowing);
        Assert.True(rig.Sdk.Banners[0].Destroyed);
        Assert.False(m.IsTestMode);

        m.ForceShowBanner();
        Assert.Equal(1, rig.Sdk.Banners[0].Shows);
        Assert.False(m.BannerIsShowing);
    }

    [Fact]
    public void Screens_with_the_companions_hide_the_banner_and_offer_an_interstitial_when_they_start()
    {
        using var rig = new AdsStage(settings: scene =>
        {
            var o = new ScreenObject("Ads");
            o.AddComponent<AdsBannerHide>();
            o.AddComponent<AdsLoadInterstitial>(c => c._SceneLocation = SceneLocation.Settings);
            scene.Add(o);
        });
        var m = rig.Manager;
        // Automatic attempts are held off so that the only banner is the one requested below.
        m.TimeNextTryRequestBanner = 10_000f;
        rig.Host.Step();
        Assert.Equal(2, m.SequentialInterstitial);

        rig.OpenScene(UtilNames.Scene_GamePlay);
        m.ForceRequestBanner(false);
        rig.Sdk.Banners[0].ReportLoaded();
        rig.Host.Step();
        Assert.True(m.BannerIsShowing);

        // The draw is fixed before the scene opens, because the companion components act when that
        // scene starts.
        AdsStage.NextDrawIs(9);
        rig.OpenScene(UtilNames.Scene_Settings);
        rig.Host.Step();

        Assert.False(m.BannerIsShowing);
        Assert.True(rig.Sdk.Banners[0].Destroyed);
        // The counter went from 2 to 1 with this start of the settings screen, which shows that
        // the interstitial companion ran again.
        Assert.Equal(1, m.SequentialInterstitial);
        Assert.Equal(4, m.ChanceToShowInterstitial);
    }
}
