namespace WordSearch.Game.Ads;

/// <summary>Where the SDK places a banner on the screen.</summary>
public enum AdsBannerPosition
{
    Bottom = 0,
    Top = 1,
}
