/*
 * Checks the ad manager as a long-lived service: its start-up order with the SDK, its single
 * instance, its choice of ad units and its handling of players without ads. Most tests drive a
 * manager made by AdsStage over a recording SDK and compare the recorded calls, loads and log
 * entries. SDK notices go through a dispatcher into the manager's main-thread queue, which is
 * drained when the host steps a frame. A test therefore has to step after completing something in
 * the SDK before it can see the effect. The last test drives that queue directly.
 */
using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Ads;
using WordSearch.Game.Common;

namespace WordSearch.Game.Tests.Ads;

public class AdsManagerServiceTests
{
    [Fact]
    public void Creation_hands_the_sdk_the_dispatcher_before_initialising_and_preloads_an_interstitial_when_done()
    {
        using var rig = new AdsStage();

        // Both calls are made while the object is being created, before a frame is stepped. The
        // dispatcher has to come first, or the notice that initialisation is done would have no
        // route to the main thread.
        Assert.Equal(["SetEventDispatcher", "Initialize"], rig.Sdk.Calls);
        Assert.Null(rig.Sdk.TestDeviceIds);

        rig.Sdk.CompleteInitialize();
        // Completion has only queued a notice so far; the preload starts when the next frame
        // handles it.
        Assert.Equal(0, rig.Sdk.CountCalls("LoadInterstitial"));
        rig.Host.Step();

        Assert.Equal(["LoadInterstitial pub-1111222233334444/1000000002"], rig.Sdk.Calls.Skip(2));
    }

    [Fact]
    public void In_test_mode_the_emulator_and_the_test_phone_are_test_devices_and_the_sample_units_are_used()
    {
        using var rig = new AdsStage(testMode: true, names: new UtilGameNames { TestDeviceId = "FEDCBA9876543210FEDCBA9876543210" });
        var m = rig.Manager;

        Assert.True(m.IsTestMode);
        Assert.Equal(["SIMULATOR", "FEDCBA9876543210FEDCBA9876543210"], rig.Sdk.TestDeviceIds);

        rig.Sdk.CompleteInitialize();
        rig.Host.Step();
        rig.OpenScene(UtilNames.Scene_GamePlay);
        m.ForceRequestBanner(true);
        m.RequestRewardedVideo(RewardedAdVideoType.DcTicket);

        // This load is the preload, which no caller passed a flag to, so the sample unit follows
        // from the manager's own test mode.
        Assert.Equal("sample/inter000001", rig.Sdk.InterstitialLoads[0].UnitId);
        Assert.Equal("sample/banner00001", rig.Sdk.Banners[0].UnitId);
        Assert.Equal("sample/reward00001", rig.Sdk.RewardedLoads[0].UnitId);
        Assert.DoesNotContain(rig.Host.LogSink.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_second_object_of_the_service_destroys_itself_and_changes_nothing()
    {
        using var rig = new AdsStage();
        rig.Manager.ChanceToShowInterstitial = 5;

        // The arguments differ from the first object's on purpose: had the second one taken over,
        // canShowAds would now be false and the chance level would no longer be 5.
        var second = rig.Create(canShowAds: false, testMode: true, AdsStage.GoodNames);

        Assert.Null(second);
        Assert.Same(rig.Manager, Persistent_AdsManager.Instance);
        Assert.True(rig.Manager.canShowAds);
        Assert.Equal(5, rig.Manager.ChanceToShowInterstitial);
        Assert.Equal(1, rig.Sdk.CountCalls("Initialize"));
    }

    [Fact]
    public void The_service_lives_across_scenes()
    {
        using var rig = new AdsStage();
        // The rule stops at no lower bound for this number, and -3 differs from the starting 2, so
        // a manager created anew would be noticed.
        rig.Manager.SequentialInterstitial = -3;

        rig.OpenScene(UtilNames.Scene_GamePlay);
        rig.OpenScene(UtilNames.Scene_Settings);

        Assert.Same(rig.Manager, Persistent_AdsManager.Instance);
        Assert.False(rig.Manager.Owner.IsDestroyed);
        Assert.Equal(-3, rig.Manager.SequentialInterstitial);
    }

    [Fact]
    public void Without_ads_for_this_player_no_banner_or_interstitial_is_ever_asked_for_but_rewarded_videos_work()
    {
        using var rig = new AdsStage(canShowAds: false);
        var m = rig.Manager;
        var timer = m.TimeNextTryRequestBanner;
        rig.Sdk.CompleteInitialize();
        rig.OpenScene(UtilNames.Scene_GamePlay);

        for (var i = 0; i < 20; i++)
        {
            // Draw 0 would hit at every level, so with ads allowed these 20 opportunities would be
            // certain to ask for or show something. Level and countdown staying at 3 and 2 shows
            // that the rule is not even run.
            AdsStage.NextDrawIs(0);
            m.TryLoadInterstitial(SceneLocation.GameWin);
        }

        m.ForceRequestInterstitial(false);
        m.ForceRequestBanner(false);
        // These 24,000 frames give a periodic banner request ample time to appear, yet the timer
        // must not move at all.
        rig.Host.Step(60 * 400);

        Assert.Equal(0, rig.Sdk.CountCalls("LoadInterstitial"));
        Assert.Equal(0, rig.Sdk.CountCalls("CreateBanner"));
        Assert.Equal(timer, m.TimeNextTryRequestBanner);
        Assert.Equal((3, 2), (m.ChanceToShowInterstitial, m.SequentialInterstitial));

        m.RequestRewardedVideo(RewardedAdVideoType.ChestWinExtra_dw);
        var video = rig.Sdk.CompleteRewarded(true)!;
        rig.Host.Step();
        video.ReportRewardEarned();
        rig.Host.Step();

        Assert.Equal(["CloseOrFinish", "Finish True ChestWinExtra_dw"], rig.Events);
    }

    public static TheoryData<string, bool> Ids => new()
    {
        { string.Empty, true },
        { "          ", true },
        { "123456789", true },
        { "1234567890", false },
        { "pub-1111222233334444/1000000001", false },
    };

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_production_unit_that_is_empty_blank_or_too_short_is_warned_about_on_every_request_and_still_used(string id, bool warned)
    {
        using var rig = new AdsStage(names: new UtilGameNames { BannerId = id, InterstitialId = id, RewardedVideoID = id });
        var m = rig.Manager;
        rig.OpenScene(UtilNames.Scene_GamePlay);

        // Initialisation is never completed here, so no preload adds a third interstitial warning.
        // Two rounds show that the warning is repeated and not given just once.
        for (var i = 0; i < 2; i++)
        {
            m.ForceRequestBanner(false);
            m.ForceRequestInterstitial(false);
            m.RequestRewardedVideo(RewardedAdVideoType.Hint_gp);
        }

        var log = rig.Host.LogSink;
        Assert.Equal(warned ? 2 : 0, log.Count("ID: BannerId is not set!"));
        Assert.Equal(warned ? 2 : 0, log.Count("ID: InterstitialId is not set!"));
        Assert.Equal(warned ? 2 : 0, log.Count("ID: RewardedVideoID is not set!"));
        Assert.All(rig.Sdk.Banners, b => Assert.Equal(id, b.UnitId));
        Assert.All(rig.Sdk.InterstitialLoads, l => Assert.Equal(id, l.UnitId));
        Assert.All(rig.Sdk.RewardedLoads, l => Assert.Equal(id, l.UnitId));
        // Log messages must not reveal the configured unit, which the last data row would expose.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("1111222233334444", StringComparison.Ordinal));
    }

    [Fact]
    public void Notices_from_another_thread_wait_for_the_frame_and_run_on_the_main_thread()
    {
        using var rig = new AdsStage();
        var m = rig.Manager;
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        // Replaces the manager's dispatcher with one that posts to the same queue but also notes
        // the thread each notice runs on. It must be in place before the SDK thread raises
        // anything.
        rig.Sdk.SetEventDispatcher(notice => m.MainThreadQueue.Post(() =>
        {
            ranOn.Add(Environment.CurrentManagedThreadId);
            notice();
        }));
        rig.OpenScene(UtilNames.Scene_GamePlay);
        // Puts the timed banner request far off, so that the banner reported below is the one
        // forced here.
        m.TimeNextTryRequestBanner = 10_000f;
        m.ForceRequestBanner(false);
        m.RequestRewardedVideo(RewardedAdVideoType.QuickNote_gp);

        var sdkThread = new Thread(() =>
        {
            rig.Sdk.CompleteInitialize();
            rig.Sdk.Banners[0].ReportLoaded();
            rig.Sdk.CompleteRewarded(false);
        });
        sdkThread.Start();
        // Joining first means all three notices have been posted, so the checks below show they
        // are waiting and not merely late.
        sdkThread.Join();

        Assert.Equal(0, rig.Sdk.CountCalls("LoadInterstitial"));
        Assert.False(m.BannerIsShowing);
        Assert.Empty(rig.Events);
        Assert.Equal(3, m.MainThreadQueue.Count);

        rig.Host.Step();

        Assert.Equal(1, rig.Sdk.CountCalls("LoadInterstitial"));
        Assert.True(m.BannerIsShowing);
        Assert.Equal(["CloseOrFinish", "Finish False QuickNote_gp"], rig.Events);
        Assert.Equal(0, m.MainThreadQueue.Count);
        Assert.Equal([mainThread, mainThread, mainThread], ranOn);
    }

    [Fact]
    public void A_notice_posted_while_the_queue_drains_waits_for_the_next_frame()
    {
        var queue = new AdsMainThreadQueue();
        var order = new List<string>();
        queue.Post(() =>
        {
            order.Add("first");
            // A drain runs only what was queued when it began. Otherwise a notice that keeps
            // posting another could hold up the frame for ever.
            queue.Post(() => order.Add("posted by first"));
        });
        queue.Post(() => order.Add("second"));

        queue.Drain();
        Assert.Equal(["first", "second"], order);

        queue.Drain();
        Assert.Equal(["first", "second", "posted by first"], order);
    }
}
