using WordSearch.Engine.Diagnostics;
using WordSearch.Game.Common;

namespace WordSearch.Game.Ads;

/// <summary>
/// One offer of a rewarded video for a purpose (a hint, a ticket): asks the ad manager for the video
/// and answers once, with the reward only when the video was watched to its end and reported a
/// success for this purpose. An attempt ends without reward when the video fails to load or show
/// (the hub's finish notice with no success) or is closed before its reward (the ad manager's close
/// notice). The owner ends the offer with <see cref="Cancel"/> when its screen goes.
/// </summary>
public sealed class RewardedOffer
{
    private readonly RewardedAdVideoType purpose;
    private readonly Action onReward;
    private readonly Action onNoReward;
    private Persistent_AdsManager? manager;

    public RewardedOffer(RewardedAdVideoType purpose, Action onReward, Action onNoReward)
    {
        ArgumentNullException.ThrowIfNull(onReward);
        ArgumentNullException.ThrowIfNull(onNoReward);
        this.purpose = purpose;
        this.onReward = onReward;
        this.onNoReward = onNoReward;
    }

    /// <summary>A video has been asked for and has not ended yet.</summary>
    public bool IsWaiting => manager is not null;

    /// <summary>Asks for the video; a second request while one is waiting is ignored.</summary>
    public void Request()
    {
        if (IsWaiting)
        {
            return;
        }

        if (Persistent_AdsManager.Instance is not { } ads)
        {
            Log.Error("RewardedOffer: there is no ad manager; no video can be offered");
            onNoReward();
            return;
        }

        manager = ads;
        EventsGeneral.OnRewardedVideoFinish += OnFinish;
        ads.RewardedVideoClosed += OnClosed;
        ads.RequestRewardedVideo(purpose);
    }

    /// <summary>Stops listening; nothing is answered after this.</summary>
    public void Cancel()
    {
        EventsGeneral.OnRewardedVideoFinish -= OnFinish;
        if (manager is not null)
        {
            manager.RewardedVideoClosed -= OnClosed;
        }

        manager = null;
    }

    private void OnFinish(bool success, RewardedAdVideoType typeFor)
    {
        if (typeFor != purpose)
        {
            return;
        }

        Cancel();
        if (success)
        {
            onReward();
        }
        else
        {
            onNoReward();
        }
    }

    // A video closed after its reward has already answered through the finish notice.
    private void OnClosed(bool rewardEarned)
    {
        if (rewardEarned)
        {
            return;
        }

        Cancel();
        onNoReward();
    }
}
