namespace WordSearch.Game.Ads;

/// <summary>
/// The advertising SDK as the ad manager uses it. Every notice it gives (initialisation done, loads,
/// banner loaded, full-screen closed or failed, reward earned) goes through the dispatcher it was
/// handed, so the game hears them on its main thread.
/// </summary>
public interface IAdsSdk
{
    /// <summary>The public sample unit of each format, used in test mode.</summary>
    string SampleBannerUnitId { get; }

    string SampleInterstitialUnitId { get; }

    string SampleRewardedUnitId { get; }

    /// <summary>From now on every notice is handed to <paramref name="post"/> instead of being called directly.</summary>
    void SetEventDispatcher(Action<Action> post);

    void Initialize(Action onInitialized);

    /// <summary>Devices that are always served test ads.</summary>
    void SetTestDeviceIds(IReadOnlyList<string> deviceIds);

    IAdsBanner CreateBanner(string unitId, AdsBannerSize size, AdsBannerPosition position);

    /// <summary>Loads an interstitial; the completion gives the ad, or null and an error text.</summary>
    void LoadInterstitial(string unitId, Action<IAdsInterstitial?, string?> onLoaded);

    /// <summary>Loads a rewarded ad; the completion gives the ad, or null and an error text.</summary>
    void LoadRewarded(string unitId, Action<IAdsRewarded?, string?> onLoaded);
}
