/*
 * Carries one rewarded ad through a single showing: Show stores the reward callback and hands the
 * ad to the overlay, and the countdown and close notices go back to the game through the SDK's
 * dispatcher.
 */
namespace WordSearch.Game.Ads;

/// <summary>A stand-in rewarded ad: a card with a countdown; when it runs out the reward is earned.</summary>
public sealed class DesktopAdsRewarded : IAdsRewarded
{
    private readonly DesktopAdsSdk sdk;
    private Action? onRewardEarned;

    internal DesktopAdsRewarded(DesktopAdsSdk sdk) => this.sdk = sdk;

    public event Action? Closed;

    public bool WasShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool RewardEarned { get; private set; }

    public bool CanShowAd() => !WasShown && !IsDestroyed && sdk.Overlay is not null;

    public void Show(Action onRewardEarned)
    {
        ArgumentNullException.ThrowIfNull(onRewardEarned);
        if (!CanShowAd())
        {
            return;
        }

        WasShown = true;
        this.onRewardEarned = onRewardEarned;
        sdk.Overlay!.ShowRewarded(this, sdk.Settings.RewardSeconds);
    }

    public void Destroy()
    {
        IsDestroyed = true;
        sdk.Overlay?.Dismiss(this);
    }

    /// <summary>
    /// Closed is read when the dispatcher runs the notice, so handlers added while it is queued
    /// still hear it.
    /// </summary>
    internal void OnClosedByPlayer() => sdk.Post(() => Closed?.Invoke());

    internal void OnCountdownFinished()
    {
        // Grants the reward at most once, and not before Show has stored a callback or after
        // Destroy.
        if (RewardEarned || IsDestroyed || onRewardEarned is not { } earned)
        {
            return;
        }

        RewardEarned = true;
        sdk.Post(earned);
    }
}
