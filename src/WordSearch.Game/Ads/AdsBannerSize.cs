namespace WordSearch.Game.Ads;

/// <summary>How the SDK sizes a banner.</summary>
public enum AdsBannerSize
{
    /// <summary>The full screen width, the height the SDK picks for a portrait screen of that width.</summary>
    AnchoredAdaptivePortraitFullWidth = 0,
}
