namespace WordSearch.Game.Ads;

/// <summary>One loaded rewarded ad of the SDK.</summary>
public interface IAdsRewarded
{
    /// <summary>The shown ad's full-screen content was closed by the player, whether or not the reward was earned.</summary>
    event Action? Closed;

    bool CanShowAd();

    /// <summary>Shows the ad; <paramref name="onRewardEarned"/> is called when the player has earned the reward.</summary>
    void Show(Action onRewardEarned);

    void Destroy();
}
