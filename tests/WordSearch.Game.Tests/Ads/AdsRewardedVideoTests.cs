/*
 * Follows a rewarded video from request to outcome through the two general events that AdsStage
 * records as text. A request starts a load, a loaded video is shown without a further call, and
 * the result is raised only once a frame has delivered the SDK's notice. CloseOrFinish comes
 * before Finish, which carries success and the type of the request.
 */
using WordSearch.Game.Common;

namespace WordSearch.Game.Tests.Ads;

public class AdsRewardedVideoTests
{
    [Theory]
    [InlineData(RewardedAdVideoType.Hint_gp)]
    [InlineData(RewardedAdVideoType.DcTicket)]
    public void A_failed_load_raises_close_or_finish_then_a_failure_with_the_type(RewardedAdVideoType type)
    {
        using var rig = new AdsStage();
        rig.Manager.RequestRewardedVideo(type);
        Assert.Equal(type, rig.Manager.RewardedAdType);

        rig.Sdk.CompleteRewarded(false);
        // The failure is still queued here, so listeners hear nothing until the frame runs.
        Assert.Empty(rig.Events);
        rig.Host.Step();

        Assert.Equal(["CloseOrFinish", $"Finish False {type}"], rig.Events);
        Assert.Null(rig.Manager.rewardedAd);
    }

    [Fact]
    public void A_loaded_video_shows_at_once_and_the_earned_reward_raises_close_or_finish_then_success()
    {
        using var rig = new AdsStage();
        rig.Manager.RequestRewardedVideo(RewardedAdVideoType.QuickNote_gp);
        var ad = rig.Sdk.CompleteRewarded(true)!;
        rig.Host.Step();

        Assert.Equal(1, ad.Shows);
        Assert.Same(ad, rig.Manager.rewardedAd);
        Assert.Empty(rig.Events);

        ad.ReportRewardEarned();
        rig.Host.Step();

        Assert.Equal(["CloseOrFinish", "Finish True QuickNote_gp"], rig.Events);
    }

    [Fact]
    public void A_video_the_sdk_cannot_show_raises_nothing()
    {
        using var rig = new AdsStage();
        rig.Manager.RequestRewardedVideo(RewardedAdVideoType.Hint_gp);
        var (_, done) = rig.Sdk.RewardedLoads[0];
        // The fake is built by hand because a video is shown as soon as its load is delivered, so
        // CanShow must already be false by then.
        var ad = new RecordingAdsSdk.FakeRewarded(rig.Sdk) { CanShow = false };
        rig.Sdk.Notify(() => done(ad, null));
        rig.Host.Step(30);

        Assert.Equal(0, ad.Shows);
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void A_new_request_destroys_the_held_video_and_the_test_control_asks_for_a_hint()
    {
        using var rig = new AdsStage();
        rig.Manager.RequestRewardedVideo(RewardedAdVideoType.DcTicket);
        var first = rig.Sdk.CompleteRewarded(true)!;
        rig.Host.Step();

        rig.Manager.ForceRequestRewarded(true);

        Assert.True(first.Destroyed);
        // The old video is let go when the request is made, not when its replacement arrives.
        Assert.Null(rig.Manager.rewardedAd);
        Assert.Equal(RewardedAdVideoType.Hint_gp, rig.Manager.RewardedAdType);
        // The stage is not in test mode, so the true argument alone selects the sample unit.
        Assert.Equal("sample/reward00001", rig.Sdk.RewardedLoads[^1].UnitId);

        var video = rig.Sdk.CompleteRewarded(true)!;
        rig.Host.Step();
        video.ReportRewardEarned();
        rig.Host.Step();
        // Only the new request reports; the replaced DcTicket video ends without an event.
        Assert.Equal(["CloseOrFinish", "Finish True Hint_gp"], rig.Events);
    }
}
