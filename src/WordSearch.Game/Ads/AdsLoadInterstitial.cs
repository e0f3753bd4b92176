using WordSearch.Engine.Scenes;

namespace WordSearch.Game.Ads;

/// <summary>Offers an interstitial opportunity when its screen starts.</summary>
public sealed class AdsLoadInterstitial : Component
{
    /// <summary>The screen this component sits on (authored with the screen).</summary>
    public SceneLocation _SceneLocation = SceneLocation.MainMenu;

    protected override void OnStart() => Persistent_AdsManager.Instance?.TryLoadInterstitial(_SceneLocation);
}
