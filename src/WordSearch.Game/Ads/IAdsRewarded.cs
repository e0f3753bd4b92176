namespace WordSearch.Game.Ads;

/// <summary>One loaded rewarded ad of the SDK.</summary>
public interface IAdsRewarded
{
    bool CanShowAd();

    /// <summary>Shows the ad; <paramref name="onRewardEarned"/> is called when the player has earned the reward.</summary>
    void Show(Action onRewardEarned);

    void Destroy();
}
