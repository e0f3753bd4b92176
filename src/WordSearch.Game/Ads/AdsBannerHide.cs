using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Ads;

/// <summary>Takes the banner down when its screen starts.</summary>
public sealed class AdsBannerHide : Component
{
    protected override void OnStart() => Persistent_AdsManager.Instance?.HideBanner();
}
