/*
 * Keeps three prebuilt objects, a banner bar and two cards, and shows or hides them according to
 * three properties that hold the ads now up. Build makes the tree; the Show methods, Dismiss and
 * the close handler change a property and then call Refresh, which switches the objects. OnFrame
 * advances the SDK and the reward countdown, whose end the ad learns through OnCountdownFinished.
 * A rewarded ad goes before an interstitial, both in what is visible and in what a press on Close
 * ends.
 */
using System.Globalization;
using System.Numerics;
using WordSearch.Engine.Drawing;
using WordSearch.Engine.Scenes;
using WordSearch.Engine.Ui;
using WordSearch.Engine.Ui.Controls;
using WordSearch.Engine.Ui.Focus;
using WordSearch.Engine.Ui.Layout;
using WordSearch.Engine.Ui.Text;

namespace WordSearch.Game.Ads;

/// <summary>
/// The stand-in ads on screen, on a persistent object above every scene: the banner bar along the
/// bottom, the interstitial card and the rewarded card, each over the whole window. Its frame step
/// also moves the stand-in SDK's delays on. The stand-in has its own neutral colours: an ad is not
/// part of the game's themes.
/// </summary>
public sealed class DesktopAdsOverlay : Component
{
    /// <summary>The banner's height in canvas units; the gameplay screen keeps this much free at its bottom.</summary>
    public const float BannerHeight = 160f;

    public const string BannerName = "AdBanner";
    public const string InterstitialName = "AdInterstitial";
    public const string RewardedName = "AdRewarded";
    public const string CloseButtonName = "AdClose";
    public const string AdLabel = "Advertisement";
    public const string RewardEarnedText = "Reward earned";

    private static readonly Color BarColor = new(0.13f, 0.14f, 0.17f);
    private static readonly Color BadgeColor = new(0.98f, 0.78f, 0.2f);
    private static readonly Color CardColor = new(0.97f, 0.97f, 0.98f);
    private static readonly Color InkColor = new(0.12f, 0.13f, 0.16f);
    private static readonly Color MutedInk = new(0.38f, 0.4f, 0.45f);
    private static readonly Color ButtonColor = new(0.16f, 0.42f, 0.86f);
    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.82f);

    /// <summary>
    /// Build assigns these after adding the component, so they are null until then and the methods
    /// that use them check for it.
    /// </summary>
    private ScreenObject? bannerBar;
    private ScreenObject? interstitialCard;
    private ScreenObject? rewardedCard;
    private UiText? countdownText;
    /// <summary>
    /// The whole second last written to the countdown text, or -1 for none; the text is rewritten
    /// only when this number changes.
    /// </summary>
    private int shownCountdown = -1;

    public DesktopAdsSdk? Sdk { get; set; }

    public DesktopAdsBanner? ShownBanner { get; private set; }

    public DesktopAdsInterstitial? ShownInterstitial { get; private set; }

    public DesktopAdsRewarded? ShownRewarded { get; private set; }

    /// <summary>Seconds left before the shown rewarded ad grants its reward.</summary>
    public float RewardSecondsLeft { get; private set; }

    /// <summary>The stand-in's object tree: nothing shows until an ad does.</summary>
    public static ScreenObject Build(DesktopAdsSdk sdk)
    {
        var root = new ScreenObject(DesktopAdsSdk.OverlayName) { SortOrder = DesktopAdsSdk.OverlaySortOrder };
        root.Rect.Stretch();
        var overlay = root.AddComponent<DesktopAdsOverlay>(c => c.Sdk = sdk);
        overlay.bannerBar = root.AddChild(BuildBanner());
        overlay.interstitialCard = root.AddChild(BuildCard(InterstitialName, AdLabel, "A full-screen advertisement would be shown here.", overlay, out _));
        // The body starts empty because UpdateCountdown writes it, and its text component is kept
        // for that.
        overlay.rewardedCard = root.AddChild(BuildCard(RewardedName, "Rewarded advertisement", string.Empty, overlay, out var countdown));
        overlay.countdownText = countdown;
        // No ad is set yet, so this hides all three objects.
        overlay.Refresh();
        return root;
    }

    public void ShowBanner(DesktopAdsBanner banner)
    {
        // Replaces a banner already up without telling it.
        ShownBanner = banner;
        Refresh();
    }

    public void ShowInterstitial(DesktopAdsInterstitial ad)
    {
        ShownInterstitial = ad;
        Refresh();
    }

    public void ShowRewarded(DesktopAdsRewarded ad, float seconds)
    {
        ShownRewarded = ad;
        RewardSecondsLeft = Math.Max(seconds, 0f);
        // After a finished ad the text reads "Reward earned" while this field still holds 1;
        // without the reset, a new one-second ad would keep that old text.
        shownCountdown = -1;
        if (RewardSecondsLeft <= 0f)
        {
            // OnFrame counts only from above 0, so an ad with no waiting time must be told here.
            ad.OnCountdownFinished();
        }

        Refresh();
    }

    /// <summary>The player closes the card on top; a rewarded ad closed before its countdown ends earns nothing.</summary>
    public void OnClick_Close()
    {
        // One press closes one ad, the rewarded one first, as Refresh shows it in preference; an
        // interstitial still set underneath then becomes visible again.
        if (ShownRewarded is { } rewarded)
        {
            // Cleared before the ad is told, so that another ad shown during that call is not
            // wiped afterwards.
            ShownRewarded = null;
            rewarded.OnClosedByPlayer();
        }
        else if (ShownInterstitial is { } interstitial)
        {
            ShownInterstitial = null;
            interstitial.OnClosedByPlayer();
        }

        Refresh();
    }

    /// <summary>An ad destroyed by its owner leaves the screen without a notice.</summary>
    public void Dismiss(object ad)
    {
        // Compared by identity, so destroying an ad that is no longer up, such as a replaced
        // banner, leaves the current one on screen.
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

        Refresh();
    }

    protected override void OnEnable()
    {
        if (Runtime is { } runtime)
        {
            runtime.CanvasChanged += OnCanvasChanged;
        }

        // Canvas changes made while the overlay was disabled were not heard, so the bar is placed
        // again for the current canvas.
        PlaceBanner();
    }

    protected override void OnDisable()
    {
        if (Runtime is { } runtime)
        {
            // Pairs with OnEnable; without it, enabling again would subscribe the handler twice.
            runtime.CanvasChanged -= OnCanvasChanged;
        }
    }

    protected override void OnFrame(float deltaTime)
    {
        // Comes before the countdown, so an ad shown during this call already has this frame's
        // time taken off.
        Sdk?.Advance(deltaTime);
        // Both conditions stop the count once the reward is earned or the time is used up, so one
        // showing calls OnCountdownFinished at most once.
        if (ShownRewarded is { RewardEarned: false } rewarded && RewardSecondsLeft > 0f)
        {
            RewardSecondsLeft -= deltaTime;
            if (RewardSecondsLeft <= 0f)
            {
                // A frame of 0.016 s with 0.01 s left would leave -0.006, so the remainder is set
                // to 0 before the ad is told.
                RewardSecondsLeft = 0f;
                rewarded.OnCountdownFinished();
            }

            UpdateCountdown();
        }
    }

    private void OnCanvasChanged(CanvasFit fit) => PlaceBanner();

    /// <summary>
    /// Along the whole bottom of a portrait canvas. In a wide one, only under the gameplay screen's side
    /// column, right of where the board can reach (a board is never wider than the canvas is high).
    /// </summary>
    private void PlaceBanner()
    {
        if (bannerBar is null)
        {
            return;
        }

        var canvas = Runtime?.Canvas ?? CanvasFit.Design;
        if (canvas.IsWide)
        {
            // The width is what remains beside a square as wide as the design height: a canvas 400
            // units wider than that height gets a bar 400 units wide, against the right edge.
            bannerBar.Rect.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(canvas.Width - CanvasFit.DesignHeight, BannerHeight));
        }
        else
        {
            // The anchors are set again because the wide branch replaces them; between stretched
            // anchors, a width of 0 means as wide as the parent.
            bannerBar.Rect.SetAnchors(Anchors.StretchBottom, Anchors.Bottom);
            bannerBar.Rect.AnchoredPosition = Vector2.Zero;
            bannerBar.Rect.SizeDelta = new Vector2(0f, BannerHeight);
        }
    }

    private static ScreenObject BuildBanner()
    {
        var bar = new ScreenObject(BannerName);
        // Starts in the portrait position; PlaceBanner moves it when the canvas calls for it.
        bar.Rect.SetAnchors(Anchors.StretchBottom, Anchors.Bottom);
        bar.Rect.AnchoredPosition = Vector2.Zero;
        bar.Rect.SizeDelta = new Vector2(0f, BannerHeight);
        bar.AddComponent<UiImage>(i => i.Color = BarColor);

        var badge = bar.AddChild(new ScreenObject("AdBadge"));
        badge.Rect.Place(Anchors.Left, Anchors.Left, new Vector2(48f, 0f), new Vector2(96f, 56f));
        badge.AddComponent<UiImage>(i =>
        {
            i.Color = BadgeColor;
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = 12f;
            i.RaycastTarget = false;
        });
        AddText(badge, "Ad", 36f, InkColor, TextAlignment.MiddleCenter);

        var label = bar.AddChild(new ScreenObject("AdLabel"));
        // The badge ends at 48 + 96 = 144, so an inset of 168 leaves 24 units between it and the
        // label.
        label.Rect.Stretch(168f, 0f, 48f, 0f);
        AddText(label, AdLabel, 40f, Color.White, TextAlignment.MiddleLeft);
        return bar;
    }

    /// <summary>
    /// Both cards share this layout. The body's text component is handed back so that the caller
    /// can rewrite it later, and the overlay is needed only for its close handler.
    /// </summary>
    private static ScreenObject BuildCard(string name, string title, string body, DesktopAdsOverlay overlay, out UiText bodyText)
    {
        var screen = new ScreenObject(name);
        screen.Rect.Stretch();

        // The backdrop takes every press, as a full-screen ad does; every key stops here too, and the
        // back key closes the ad as its button does, so nothing under the ad hears any of them.
        screen.AddComponent<UiImage>(i => i.Color = Backdrop);
        screen.AddComponent<FocusScope>(f =>
        {
            f.Modal = true;
            f.OnBack = overlay.OnClick_Close;
        });

        var card = screen.AddChild(new ScreenObject("AdCard"));
        card.Rect.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(936f, 1040f));
        card.AddComponent<UiImage>(i =>
        {
            i.Color = CardColor;
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = 48f;
        });

        var badge = card.AddChild(new ScreenObject("AdBadge"));
        // Y grows upwards, so -48 moves the badge down from the card's top edge, while the
        // button's +72 lifts it from the bottom.
        badge.Rect.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(48f, -48f), new Vector2(96f, 56f));
        badge.AddComponent<UiImage>(i =>
        {
            i.Color = BadgeColor;
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = 12f;
            i.RaycastTarget = false;
        });
        AddText(badge, "Ad", 36f, InkColor, TextAlignment.MiddleCenter);

        var heading = card.AddChild(new ScreenObject("AdTitle"));
        heading.Rect.Place(Anchors.Top, Anchors.Top, new Vector2(0f, -168f), new Vector2(840f, 96f));
        AddText(heading, title, 64f, InkColor, TextAlignment.MiddleCenter);

        var text = card.AddChild(new ScreenObject("AdBody"));
        text.Rect.Place(Anchors.Center, Anchors.Center, new Vector2(0f, 32f), new Vector2(760f, 320f));
        bodyText = AddText(text, body, 44f, MutedInk, TextAlignment.MiddleCenter);
        bodyText.WordWrap = true;

        var button = card.AddChild(new ScreenObject(CloseButtonName));
        button.Rect.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0f, 72f), new Vector2(600f, 144f));
        var image = button.AddComponent<UiImage>(i =>
        {
            i.Color = ButtonColor;
            i.Shape = ImageShape.RoundedRectangle;
            i.CornerRadius = 32f;
        });
        // The handler belongs to the overlay, not to an ad: it looks up which ad is showing at the
        // moment of the press, so one prebuilt card serves one ad after another.
        button.AddComponent<UiButton>(b => b.TargetGraphic = image).OnClick += overlay.OnClick_Close;
        AddText(button, "Close", 52f, Color.White, TextAlignment.MiddleCenter);
        return screen;
    }

    /// <summary>
    /// The text sits on a child stretched over the parent, so its alignment refers to the parent's
    /// whole rectangle. It takes no presses, which leaves those on the "Close" label to the button.
    /// </summary>
    private static UiText AddText(ScreenObject parent, string text, float size, Color color, TextAlignment alignment)
    {
        var o = parent.AddChild(new ScreenObject("Text"));
        o.Rect.Stretch();
        return o.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = alignment;
            t.RaycastTarget = false;
        });
    }

    private void UpdateCountdown()
    {
        // Also covers a countdown notice that led to the ad being dismissed before OnFrame got
        // here.
        if (countdownText is null || ShownRewarded is null)
        {
            return;
        }

        if (ShownRewarded.RewardEarned || RewardSecondsLeft <= 0f)
        {
            countdownText.Text = RewardEarnedText;
            return;
        }

        // Rounded up, so 4.2 seconds left reads 5 and the last part of a second reads 1; 0 never
        // appears, as the branch above takes it.
        var seconds = (int)MathF.Ceiling(RewardSecondsLeft);
        if (seconds != shownCountdown)
        {
            shownCountdown = seconds;
            countdownText.Text = string.Create(CultureInfo.InvariantCulture, $"Reward in {seconds}");
        }
    }

    /// <summary>
    /// Visibility follows from the three Shown properties alone, so a change to one of them must be
    /// followed by a call here. An interstitial hidden by a rewarded ad stays set.
    /// </summary>
    private void Refresh()
    {
        bannerBar?.SetActive(ShownBanner is not null);
        interstitialCard?.SetActive(ShownInterstitial is not null && ShownRewarded is null);
        rewardedCard?.SetActive(ShownRewarded is not null);
        if (ShownRewarded is not null)
        {
            // Writes the text at once, so the card does not open with what the previous ad left
            // there.
            UpdateCountdown();
        }
    }
}
