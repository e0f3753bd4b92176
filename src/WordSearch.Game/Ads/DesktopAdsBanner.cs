/*
 * After Load the SDK object keeps the delay, then the banner marks itself loaded and hands itself
 * to the overlay; Destroy ends its use for good.
 */
namespace WordSearch.Game.Ads;

/// <summary>A stand-in banner: once loaded it shows itself as the bar along the bottom of the window.</summary>
public sealed class DesktopAdsBanner : IAdsBanner
{
    private readonly DesktopAdsSdk sdk;
    private readonly string unitId;

    internal DesktopAdsBanner(DesktopAdsSdk sdk, string unitId, AdsBannerPosition position)
    {
        this.sdk = sdk;
        this.unitId = unitId;
        Position = position;
    }

    public event Action? Loaded;

    public AdsBannerPosition Position { get; }

    public bool IsLoaded { get; private set; }

    public bool IsDestroyed { get; private set; }

    public void Load() => sdk.After(sdk.Settings.LoadSeconds, () =>
    {
        // Checked when the delay ends, since Destroy may have come meanwhile; a failed load stops
        // here without raising Loaded.
        if (IsDestroyed || sdk.LoadFailure(unitId) is not null)
        {
            return;
        }

        // Set before Show, which does nothing until the banner is loaded.
        IsLoaded = true;
        Show();
        sdk.Post(() => Loaded?.Invoke());
    });

    public void Show()
    {
        if (IsLoaded && !IsDestroyed)
        {
            sdk.Overlay?.ShowBanner(this);
        }
    }

    public void Destroy()
    {
        IsDestroyed = true;
        sdk.Overlay?.Dismiss(this);
    }
}
