namespace WordSearch.Game.Ads;

/// <summary>One loaded interstitial of the SDK.</summary>
public interface IAdsInterstitial
{
    /// <summary>The full-screen content was closed by the player.</summary>
    event Action? Closed;

    /// <summary>The full-screen content could not be shown; the text says why.</summary>
    event Action<string>? ShowFailed;

    bool CanShowAd();

    void Show();

    void Destroy();
}
