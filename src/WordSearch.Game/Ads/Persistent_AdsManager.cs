using WordSearch.Engine.Core;
using WordSearch.Engine.Diagnostics;
using WordSearch.Engine.Scenes;
using WordSearch.Game.Common;
using WordSearch.Game.Progress;
using WordSearch.Game.Shell;

namespace WordSearch.Game.Ads;

/// <summary>
/// Shows the game's ads: a banner on the gameplay screen on a randomised timer, interstitials at
/// chosen moments under a chance-and-countdown rule, and rewarded videos on request. Its clock is
/// the frame loop; it lives across every scene.
/// </summary>
public sealed class Persistent_AdsManager : PersistentService<Persistent_AdsManager>
{
    /// <summary>The emulator marker in the SDK's test-device list.</summary>
    public const string SimulatorTestDevice = "SIMULATOR";

    public bool IsTestMode;
    public bool canShowAds = true;
    public IAdsBanner? bannerView;
    public IAdsInterstitial? interstitialAd;
    public IAdsRewarded? rewardedAd;
    public RewardedAdVideoType RewardedAdType = RewardedAdVideoType.Hint_gp;
    public bool BannerIsShowing;
    public float BannerTimer;
    public float TimeNextTryRequestBanner;
    public readonly int MaxChance = 10;
    public int ChanceToShowBanner = 5;
    public int ChanceToShowInterstitial = 3;
    public int SequentialInterstitial = 2;

    /// <summary>The SDK the ads come from (authored with the service); the offline stand-in when none is given.</summary>
    public IAdsSdk? Sdk { get; set; }

    /// <summary>The production units (authored with the service); read from the shipped file when none are given.</summary>
    public UtilGameNames? GameNames { get; set; }

    /// <summary>Asked once at creation: may this player be shown banners and interstitials (yes while there is no player record).</summary>
    public Func<bool> ReadCanShowAds { get; set; } = static () => Persistent_PlayerData.Instance?.CanShowAds() ?? true;

    /// <summary>Asked once at creation: the game data's test-mode flag.</summary>
    public Func<bool> ReadIsTestMode { get; set; } = static () => Persistent_GameData.Instance?.IsTestMode ?? false;

    /// <summary>The SDK's notices waiting for the next frame step.</summary>
    public AdsMainThreadQueue MainThreadQueue { get; } = new();

    /// <summary>
    /// The rewarded video was closed, or could not be shown after it loaded; the flag says whether its
    /// reward had been earned by then.
    /// A reward earned is announced on the event hub as always; this notice is how whoever asked for
    /// the video learns that an attempt ended without one.
    /// </summary>
    public event Action<bool>? RewardedVideoClosed;

    private IAdsSdk TheSdk => Sdk ??= new DesktopAdsSdk(DesktopAdsSettings.Load(DesktopAdsSettings.DefaultPath));

    private UtilGameNames Names => GameNames ??= UtilGameNames.Load(UtilGameNames.DefaultPath);

    public bool IsBunnerShowing() => BannerIsShowing;

    public string GetBannerId() =>
        IsTestMode ? TheSdk.SampleBannerUnitId : CheckedId(Names.BannerId, nameof(UtilGameNames.BannerId));

    public string GetInterstitialID() =>
        IsTestMode ? TheSdk.SampleInterstitialUnitId : CheckedId(Names.InterstitialId, nameof(UtilGameNames.InterstitialId));

    public string GetRewardedVideoID() =>
        IsTestMode ? TheSdk.SampleRewardedUnitId : CheckedId(Names.RewardedVideoID, nameof(UtilGameNames.RewardedVideoID));

    /// <summary>One interstitial opportunity; the location does not change the decision.</summary>
    public void TryLoadInterstitial(SceneLocation location)
    {
        _ = location;
        if (!canShowAds)
        {
            return;
        }

        var a = EngineRandom.Range(0, MaxChance);
        if (a > ChanceToShowInterstitial)
        {
            if (ChanceToShowInterstitial <= 4)
            {
                ChanceToShowInterstitial++;
            }

            SequentialInterstitial--;
            return;
        }

        if (SequentialInterstitial <= 0)
        {
            ShowInterstitial();
            SequentialInterstitial = 2;
        }
        else
        {
            SequentialInterstitial--;
        }

        ChanceToShowInterstitial = Math.Max(ChanceToShowInterstitial - 3, 1);
    }

    public void HideBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
        BannerIsShowing = false;
    }

    /// <summary>Loads and shows a rewarded video; not held back by <see cref="canShowAds"/>.</summary>
    public void RequestRewardedVideo(RewardedAdVideoType _typeFor)
    {
        RewardedAdType = _typeFor;
        rewardedAd?.Destroy();
        rewardedAd = null;
        TheSdk.LoadRewarded(GetRewardedVideoID(), OnRewardedLoaded);
    }

    public void ForceRequestInterstitial(bool istestMode)
    {
        IsTestMode = istestMode;
        ShowInterstitial();
    }

    public void ForceRequestRewarded(bool istestMode)
    {
        IsTestMode = istestMode;
        RequestRewardedVideo(RewardedAdVideoType.Hint_gp);
    }

    public void ForceRequestBanner(bool istestMode)
    {
        IsTestMode = istestMode;
        if (BannerIsShowing)
        {
            HideBanner();
        }
        else
        {
            RequestBanner();
        }
    }

    public void ForceShowBanner()
    {
        if (bannerView is not null && !BannerIsShowing)
        {
            bannerView.Show();
            BannerIsShowing = true;
        }
    }

    protected override void OnServiceCreate()
    {
        canShowAds = ReadCanShowAds();
        BannerIsShowing = false;
        BannerTimer = 0f;
        TimeNextTryRequestBanner = EngineRandom.Range(5, 20);

        TheSdk.SetEventDispatcher(MainThreadQueue.Post);
        TheSdk.Initialize(RequestInterstitial);

        IsTestMode = ReadIsTestMode();
        if (IsTestMode)
        {
            TheSdk.SetTestDeviceIds([SimulatorTestDevice, Names.TestDeviceId]);
        }
    }

    protected override void OnFrame(float deltaTime)
    {
        MainThreadQueue.Drain();

        if (BannerIsShowing)
        {
            if (BannerTimer > 0f)
            {
                BannerTimer -= deltaTime;
            }
            else
            {
                HideBanner();
            }
        }

        if (TimeNextTryRequestBanner > 0f && canShowAds)
        {
            TimeNextTryRequestBanner -= deltaTime;
            if (TimeNextTryRequestBanner <= 0f)
            {
                TryRequestBanner();
                RearmBannerTimer();
            }
        }
    }

    private static string CheckedId(string id, string name)
    {
        if (string.IsNullOrWhiteSpace(id) || id.Length <= 9)
        {
            Log.Warning("ID: " + name + " is not set!");
        }

        return id;
    }

    private void TryRequestBanner()
    {
        if (!canShowAds || BannerIsShowing)
        {
            return;
        }

        var a = EngineRandom.Range(0, MaxChance);
        if (a > ChanceToShowBanner)
        {
            ChanceToShowBanner++;
            return;
        }

        if (Runtime?.Scenes.ActiveScene.Name != UtilNames.Scene_GamePlay)
        {
            return;
        }

        RequestBanner();
        ChanceToShowBanner = 5;
    }

    private void RearmBannerTimer()
    {
        if (!canShowAds)
        {
            return;
        }

        var upper = ChanceToShowBanner switch
        {
            5 => 120,
            6 => 90,
            7 => 70,
            8 => 60,
            _ => 50,
        };
        TimeNextTryRequestBanner = EngineRandom.Range(30, upper);
    }

    private void RequestBanner()
    {
        if (!canShowAds || BannerIsShowing)
        {
            return;
        }

        HideBanner();
        var banner = TheSdk.CreateBanner(GetBannerId(), AdsBannerSize.AnchoredAdaptivePortraitFullWidth, AdsBannerPosition.Bottom);
        bannerView = banner;

        // A notice may still be queued for a banner that was replaced or removed meanwhile.
        banner.Loaded += () =>
        {
            if (ReferenceEquals(banner, bannerView))
            {
                BannerIsShowing = true;
            }
        };
        banner.Load();
        BannerTimer = EngineRandom.Range(50, 370);
    }

    private void ShowInterstitial()
    {
        if (!canShowAds)
        {
            return;
        }

        if (interstitialAd is not null && interstitialAd.CanShowAd())
        {
            interstitialAd.Show();
        }
        else
        {
            RequestInterstitial();
        }
    }

    private void RequestInterstitial()
    {
        if (!canShowAds)
        {
            return;
        }

        interstitialAd?.Destroy();
        interstitialAd = null;
        TheSdk.LoadInterstitial(GetInterstitialID(), OnInterstitialLoaded);
    }

    private void OnInterstitialLoaded(IAdsInterstitial? ad, string? error)
    {
        if (ad is null || error is not null)
        {
            ad?.Destroy();
            return;
        }

        // Two loads can be under way at once; the one held last is kept, none is left undestroyed.
        if (interstitialAd is not null && !ReferenceEquals(interstitialAd, ad))
        {
            interstitialAd.Destroy();
        }

        interstitialAd = ad;
        ad.Closed += RequestInterstitial;
        ad.ShowFailed += _ => RequestInterstitial();
    }

    private void OnRewardedLoaded(IAdsRewarded? ad, string? error)
    {
        if (ad is null || error is not null)
        {
            ad?.Destroy();
            EventsGeneral.OnRewardedVideoCloseOrFinishMethod();
            EventsGeneral.OnRewardedVideoFinishMethod(false, RewardedAdType);
            return;
        }

        if (rewardedAd is not null && !ReferenceEquals(rewardedAd, ad))
        {
            rewardedAd.Destroy();
        }

        rewardedAd = ad;
        if (ad.CanShowAd())
        {
            var earned = false;
            ad.Closed += () =>
            {
                if (ReferenceEquals(rewardedAd, ad))
                {
                    RewardedVideoClosed?.Invoke(earned);
                }
            };
            ad.Show(() =>
            {
                earned = true;
                EventsGeneral.OnRewardedVideoCloseOrFinishMethod();
                EventsGeneral.OnRewardedVideoFinishMethod(true, RewardedAdType);
            });
        }
        else
        {
            // Nothing shows and the hub hears nothing; the one who asked still learns the attempt is over.
            RewardedVideoClosed?.Invoke(false);
        }
    }
}
