/*
 * Stands in for the advertising SDK in tests: requests are written to one log, and their callbacks
 * are kept rather than run. The test later ends a request through a Complete or Report method,
 * which hands the stored callback or event to Notify. With a dispatcher set, Notify posts instead
 * of running, so the effect may show only once that dispatcher has been served. The nested ads
 * write to the log of the SDK that made them, so the order of calls between SDK and ads can be
 * read from a single list.
 */
using WordSearch.Game.Ads;

namespace WordSearch.Game.Tests.Ads;

/// <summary>
/// An advertising SDK that records what it is asked and lets the test decide when and how each load
/// ends. Its notices go through the dispatcher it was given, as the real one's do.
/// </summary>
public sealed class RecordingAdsSdk : IAdsSdk
{
    /// <summary>
    /// Null until SetEventDispatcher is called; until then notices run directly inside the
    /// reporting call.
    /// </summary>
    private Action<Action>? post;

    /// <summary>
    /// An entry is the method name, followed by its arguments for the create and load calls;
    /// entries from the nested ads start with "Banner.", "Interstitial." or "Rewarded.".
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Kept after CompleteInitialize, so completing twice runs the callback twice; a second
    /// Initialize replaces it.
    /// </summary>
    public Action? PendingInitialize { get; private set; }

    public List<FakeBanner> Banners { get; } = [];

    /// <summary>
    /// Completed loads are not removed, so the count is the number of loads asked for, and
    /// completing twice answers the same load twice.
    /// </summary>
    public List<(string UnitId, Action<IAdsInterstitial?, string?> Done)> InterstitialLoads { get; } = [];

    public List<(string UnitId, Action<IAdsRewarded?, string?> Done)> RewardedLoads { get; } = [];

    public IReadOnlyList<string>? TestDeviceIds { get; private set; }

    public string SampleBannerUnitId => "sample/banner00001";

    public string SampleInterstitialUnitId => "sample/inter000001";

    public string SampleRewardedUnitId => "sample/reward00001";

    public void SetEventDispatcher(Action<Action> post)
    {
        Calls.Add("SetEventDispatcher");
        this.post = post;
    }

    public void Initialize(Action onInitialized)
    {
        Calls.Add("Initialize");
        PendingInitialize = onInitialized;
    }

    public void SetTestDeviceIds(IReadOnlyList<string> deviceIds)
    {
        Calls.Add("SetTestDeviceIds");
        // Copied, so a later change to the caller's list does not alter what was recorded.
        TestDeviceIds = [.. deviceIds];
    }

    public IAdsBanner CreateBanner(string unitId, AdsBannerSize size, AdsBannerPosition position)
    {
        Calls.Add($"CreateBanner {unitId} {size} {position}");
        var b = new FakeBanner(this, unitId);
        Banners.Add(b);
        return b;
    }

    public void LoadInterstitial(string unitId, Action<IAdsInterstitial?, string?> onLoaded)
    {
        Calls.Add($"LoadInterstitial {unitId}");
        InterstitialLoads.Add((unitId, onLoaded));
    }

    public void LoadRewarded(string unitId, Action<IAdsRewarded?, string?> onLoaded)
    {
        Calls.Add($"LoadRewarded {unitId}");
        RewardedLoads.Add((unitId, onLoaded));
    }

    /// <summary>
    /// Matches the start of the entry, so "LoadRewarded" counts loads for any unit id, while
    /// "Banner" counts Load, Show and Destroy together.
    /// </summary>
    public int CountCalls(string prefix) => Calls.Count(c => c.StartsWith(prefix, StringComparison.Ordinal));

    public void CompleteInitialize() => Notify(PendingInitialize ?? throw new InvalidOperationException("Initialize was not asked for."));

    /// <summary>Ends the latest interstitial load with an ad, or with an error.</summary>
    public FakeInterstitial? CompleteInterstitial(bool success)
    {
        // Throws when no interstitial load has been asked for, so a test can't complete a request
        // that was never made.
        var (_, done) = InterstitialLoads[^1];
        var ad = success ? new FakeInterstitial(this) : null;
        // Just one of the two arguments is set: the ad with a null error, or a null ad with "No
        // fill". The ad is returned at once, even if the dispatcher has not yet run the callback.
        Notify(() => done(ad, success ? null : "No fill"));
        return ad;
    }

    /// <summary>
    /// Works like CompleteInterstitial; canShow is set before the notice goes out, so the receiver
    /// already sees it through CanShowAd. It has no effect when success is false.
    /// </summary>
    public FakeRewarded? CompleteRewarded(bool success, bool canShow = true)
    {
        var (_, done) = RewardedLoads[^1];
        var ad = success ? new FakeRewarded(this) { CanShow = canShow } : null;
        Notify(() => done(ad, success ? null : "No fill"));
        return ad;
    }

    /// <summary>A notice as the SDK gives it: through the dispatcher once there is one.</summary>
    public void Notify(Action notice)
    {
        if (post is null)
        {
            notice();
        }
        else
        {
            post(notice);
        }
    }

    public sealed class FakeBanner(RecordingAdsSdk sdk, string unitId) : IAdsBanner
    {
        public event Action? Loaded;

        public string UnitId { get; } = unitId;

        public bool Destroyed { get; private set; }

        public int Shows { get; private set; }

        public void Load() => sdk.Calls.Add("Banner.Load");

        public void Show()
        {
            sdk.Calls.Add("Banner.Show");
            Shows++;
        }

        public void Destroy()
        {
            sdk.Calls.Add("Banner.Destroy");
            Destroyed = true;
        }

        /// <summary>
        /// Loaded is read when the notice runs, not when it is posted, so a handler removed in
        /// between is not called.
        /// </summary>
        public void ReportLoaded() => sdk.Notify(() => Loaded?.Invoke());
    }

    public sealed class FakeInterstitial(RecordingAdsSdk sdk) : IAdsInterstitial
    {
        public event Action? Closed;

        public event Action<string>? ShowFailed;

        public bool CanShow { get; set; } = true;

        public bool Destroyed { get; private set; }

        public int Shows { get; private set; }

        /// <summary>
        /// Destroy makes this false for good, since Destroyed is never reset, whereas a test may
        /// switch CanShow back and forth.
        /// </summary>
        public bool CanShowAd() => CanShow && !Destroyed;

        public void Show()
        {
            // Logged and counted without asking CanShowAd, so Shows tells how often the code under
            // test really asked for it.
            sdk.Calls.Add("Interstitial.Show");
            Shows++;
        }

        public void Destroy()
        {
            sdk.Calls.Add("Interstitial.Destroy");
            Destroyed = true;
        }

        public void ReportClosed() => sdk.Notify(() => Closed?.Invoke());

        public void ReportShowFailed() => sdk.Notify(() => ShowFailed?.Invoke("broken"));
    }

    public sealed class FakeRewarded(RecordingAdsSdk sdk) : IAdsRewarded
    {
        /// <summary>
        /// The callback of the latest Show, null before the first one.
        /// </summary>
        private Action? earned;

        public event Action? Closed;

        public bool CanShow { get; set; } = true;

        public bool Destroyed { get; private set; }

        public int Shows { get; private set; }

        public bool CanShowAd() => CanShow && !Destroyed;

        public void Show(Action onRewardEarned)
        {
            sdk.Calls.Add("Rewarded.Show");
            Shows++;
            earned = onRewardEarned;
        }

        public void Destroy()
        {
            sdk.Calls.Add("Rewarded.Destroy");
            Destroyed = true;
        }

        /// <summary>
        /// The null check happens before Notify, so reporting a reward for an ad never shown throws
        /// in the test itself and not later in the dispatcher.
        /// </summary>
        public void ReportRewardEarned() => sdk.Notify(earned ?? throw new InvalidOperationException("The ad was not shown."));

        public void ReportClosed() => sdk.Notify(() => Closed?.Invoke());
    }
}
