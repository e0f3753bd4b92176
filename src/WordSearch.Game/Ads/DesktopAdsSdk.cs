using WordSearch.Engine.Core;
using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Ads;

/// <summary>
/// The advertising SDK of the desktop build: local and offline, nothing is fetched. A banner is a bar
/// along the bottom of the window marked as an advertisement, an interstitial a full-window card with
/// a close button, a rewarded ad a card with a short countdown after which the reward is earned.
/// Loads finish after a short delay of frame time, and a share of them can be set to fail.
/// </summary>
public sealed class DesktopAdsSdk : IAdsSdk
{
    public const string OverlayName = "AdsStandIn";

    /// <summary>Above every screen, so the ads cover what a real ad would cover.</summary>
    public const int OverlaySortOrder = 1000;

    private readonly List<Pending> pending = [];
    private readonly List<Pending> due = [];
    private readonly Random failures = EngineRandom.CreateGenerator();
    private Action<Action> post = static notice => notice();
    private List<string> testDeviceIds = [];

    public DesktopAdsSdk(DesktopAdsSettings? settings = null) => Settings = settings ?? new DesktopAdsSettings();

    public DesktopAdsSettings Settings { get; }

    public string SampleBannerUnitId => "local-sample/0000000001";

    public string SampleInterstitialUnitId => "local-sample/0000000002";

    public string SampleRewardedUnitId => "local-sample/0000000003";

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<string> TestDeviceIds => testDeviceIds;

    /// <summary>The object that draws the stand-in ads and drives its delays; null until initialised in a running scene.</summary>
    public DesktopAdsOverlay? Overlay { get; private set; }

    public void SetEventDispatcher(Action<Action> post)
    {
        ArgumentNullException.ThrowIfNull(post);
        this.post = post;
    }

    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        EnsureOverlay();
        After(Settings.LoadSeconds, () =>
        {
            IsInitialized = true;
            Post(onInitialized);
        });
    }

    public void SetTestDeviceIds(IReadOnlyList<string> deviceIds)
    {
        ArgumentNullException.ThrowIfNull(deviceIds);
        testDeviceIds = [.. deviceIds];
    }

    public IAdsBanner CreateBanner(string unitId, AdsBannerSize size, AdsBannerPosition position) =>
        new DesktopAdsBanner(this, unitId, position);

    public void LoadInterstitial(string unitId, Action<IAdsInterstitial?, string?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        After(Settings.LoadSeconds, () =>
        {
            if (LoadFailure(unitId) is { } error)
            {
                Post(() => onLoaded(null, error));
                return;
            }

            var ad = new DesktopAdsInterstitial(this);
            Post(() => onLoaded(ad, null));
        });
    }

    public void LoadRewarded(string unitId, Action<IAdsRewarded?, string?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        After(Settings.LoadSeconds, () =>
        {
            if (LoadFailure(unitId) is { } error)
            {
                Post(() => onLoaded(null, error));
                return;
            }

            var ad = new DesktopAdsRewarded(this);
            Post(() => onLoaded(ad, null));
        });
    }

    /// <summary>Moves the load delays on by a frame's time; the overlay calls it every frame.</summary>
    public void Advance(float deltaTime)
    {
        due.Clear();
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var p = pending[i];
            p.Remaining -= deltaTime;
            if (p.Remaining <= 0f)
            {
                pending.RemoveAt(i);
                due.Add(p);
            }
        }

        // Oldest first, as they were asked for.
        for (var i = due.Count - 1; i >= 0; i--)
        {
            due[i].Run();
        }

        due.Clear();
    }

    internal void After(float seconds, Action run) => pending.Add(new Pending(seconds, run));

    internal void Post(Action notice) => post(notice);

    /// <summary>Why a load fails, or null when it succeeds.</summary>
    internal string? LoadFailure(string unitId)
    {
        if (string.IsNullOrWhiteSpace(unitId))
        {
            return "Invalid ad unit";
        }

        return Settings.LoadFailShare > 0f && failures.NextDouble() < Settings.LoadFailShare ? "No fill" : null;
    }

    private void EnsureOverlay()
    {
        if (Overlay is { Owner.IsDestroyed: false } || EngineRuntime.Current is not { } runtime)
        {
            return;
        }

        var o = DesktopAdsOverlay.Build(this);
        Overlay = o.GetComponent<DesktopAdsOverlay>();
        runtime.Scenes.ActiveScene.Add(o);
        o.MarkPersistent();
    }

    private sealed class Pending(float seconds, Action run)
    {
        public float Remaining { get; set; } = seconds;

        public Action Run { get; } = run;
    }
}
