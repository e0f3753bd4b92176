/*
 * Drives a RewardedOffer through the recording SDK and checks the answers it gives. Each test
 * requests a video, ends the load or the ad by hand, and steps the host so that posted notices can
 * run before the next event is reported. Answers are gathered in a list, which shows their number
 * as well as their kind.
 */
using WordSearch.Game.Ads;
using WordSearch.Game.Common;

namespace WordSearch.Game.Tests.Ads;

/// <summary>One offer of a rewarded video answers exactly once, with the reward only for a video watched to its end.</summary>
public class RewardedOfferTests
{
    /// <summary>
    /// The two callbacks write "reward" or "none" into the returned list.
    /// </summary>
    private static (RewardedOffer Offer, List<string> Answers) Offer(RewardedAdVideoType purpose)
    {
        var answers = new List<string>();
        return (new RewardedOffer(purpose, () => answers.Add("reward"), () => answers.Add("none")), answers);
    }

    public static TheoryData<string, string[]> Endings => new()
    {
        { "load fails", ["none"] },
        { "watched to the end, then closed", ["reward"] },
        { "closed before the end", ["none"] },
        { "cannot be shown", ["none"] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Each_way_a_video_ends_gives_one_answer(string ending, string[] expected)
    {
        using var rig = new AdsStage();
        var (offer, answers) = Offer(RewardedAdVideoType.DcTicket);
        offer.Request();
        Assert.True(offer.IsWaiting);

        if (ending == "load fails")
        {
            rig.Sdk.CompleteRewarded(false);
            rig.Host.Step();
        }
        else
        {
            // In the "cannot be shown" case neither a reward nor a close is reported below, so the
            // one "none" has to come from the refused show.
            var ad = rig.Sdk.CompleteRewarded(true, canShow: ending != "cannot be shown")!;
            rig.Host.Step();
            if (ending == "watched to the end, then closed")
            {
                ad.ReportRewardEarned();
                rig.Host.Step();
            }

            if (ending != "cannot be shown")
            {
                ad.ReportClosed();
                rig.Host.Step();
            }
        }

        // Comparing the whole list catches a second answer: a reward followed by a close must give
        // "reward" alone, not "reward" and then "none".
        Assert.Equal(expected, answers);
        Assert.False(offer.IsWaiting);
    }

    [Fact]
    public void A_finish_for_another_purpose_and_anything_after_a_cancel_are_not_answered()
    {
        using var rig = new AdsStage();
        var (offer, answers) = Offer(RewardedAdVideoType.Hint_gp);
        offer.Request();

        // The flag is true, so the differing purpose is what keeps this offer waiting.
        EventsGeneral.OnRewardedVideoFinishMethod(true, RewardedAdVideoType.DcTicket);
        Assert.Empty(answers);
        Assert.True(offer.IsWaiting);

        // A second request while one is waiting asks for no second video.
        offer.Request();
        Assert.Single(rig.Sdk.RewardedLoads);

        offer.Cancel();
        var ad = rig.Sdk.CompleteRewarded(true)!;
        rig.Host.Step();
        // This throws for an ad that was not shown, so the test also needs the late video to be
        // shown after the cancel; what stays away is the offer's answer.
        ad.ReportRewardEarned();
        rig.Host.Step();
        Assert.Empty(answers);
    }
}
