using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Ads;

/// <summary>
/// The stand-in ads on screen, on a persistent object above every scene: the banner bar, the
/// interstitial card and the rewarded card. Its frame step also moves the stand-in SDK's delays on.
/// </summary>
public sealed class DesktopAdsOverlay : Component
{
    public DesktopAdsSdk? Sdk { get; set; }

    public DesktopAdsBanner? ShownBanner { get; private set; }

    public DesktopAdsInterstitial? ShownInterstitial { get; private set; }

    public DesktopAdsRewarded? ShownRewarded { get; private set; }

    /// <summary>Seconds left before the shown rewarded ad grants its reward.</summary>
    public float RewardSecondsLeft { get; private set; }

    public void ShowBanner(DesktopAdsBanner banner) => ShownBanner = banner;

    public void ShowInterstitial(DesktopAdsInterstitial ad) => ShownInterstitial = ad;

    public void ShowRewarded(DesktopAdsRewarded ad, float seconds)
    {
        ShownRewarded = ad;
        RewardSecondsLeft = seconds;
        if (seconds <= 0f)
        {
            ad.OnCountdownFinished();
        }
    }

    /// <summary>The player closes the card on top.</summary>
    public void OnClick_Close()
    {
        if (ShownRewarded is { } rewarded)
        {
            ShownRewarded = null;
            _ = rewarded;
            return;
        }

        if (ShownInterstitial is { } interstitial)
        {
            ShownInterstitial = null;
            interstitial.OnClosedByPlayer();
        }
    }

    /// <summary>An ad destroyed by its owner leaves the screen without a notice.</summary>
    public void Dismiss(object ad)
    {
        if (ReferenceEquals(ad, ShownBanner))
        {
            ShownBanner = null;
        }

        if (ReferenceEquals(ad, ShownInterstitial))
        {
            ShownInterstitial = null;
        }

        if (ReferenceEquals(ad, ShownRewarded))
        {
            ShownRewarded = null;
        }
    }

    protected override void OnFrame(float deltaTime)
    {
        Sdk?.Advance(deltaTime);
        if (ShownRewarded is { RewardEarned: false } rewarded && RewardSecondsLeft > 0f)
        {
            RewardSecondsLeft -= deltaTime;
            if (RewardSecondsLeft <= 0f)
            {
                RewardSecondsLeft = 0f;
                rewarded.OnCountdownFinished();
            }
        }
    }
}
