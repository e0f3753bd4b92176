/*
 * Goes to the overlay at most once and reports the outcome through Closed or ShowFailed, both
 * posted through the SDK object instead of being raised inside the call.
 */
namespace WordSearch.Game.Ads;

/// <summary>A stand-in interstitial: a full-window card that the player closes with its button.</summary>
public sealed class DesktopAdsInterstitial : IAdsInterstitial
{
    private readonly DesktopAdsSdk sdk;

    internal DesktopAdsInterstitial(DesktopAdsSdk sdk) => this.sdk = sdk;

    public event Action? Closed;

    public event Action<string>? ShowFailed;

    public bool WasShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>An interstitial shows once.</summary>
    public bool CanShowAd() => !WasShown && !IsDestroyed;

    public void Show()
    {
        if (!CanShowAd() || sdk.Overlay is null)
        {
            // Destroyed is tested first, so an ad both shown and destroyed reports that reason.
            var reason = IsDestroyed ? "The ad was destroyed" : WasShown ? "The ad was already shown" : "Nowhere to show the ad";
            sdk.Post(() => ShowFailed?.Invoke(reason));
            return;
        }

        // Stays set after closing, so a second Show ends in ShowFailed.
        WasShown = true;
        sdk.Overlay.ShowInterstitial(this);
    }

    public void Destroy()
    {
        IsDestroyed = true;
        sdk.Overlay?.Dismiss(this);
    }

    internal void OnClosedByPlayer() => sdk.Post(() => Closed?.Invoke());
}
