using WordSearch.Engine.Scenes;
using WordSearch.Game.Ads;

namespace WordSearch.Game.Screens.Templates;

/// <summary>The authored object of the ad manager, as the boot step creates it.</summary>
public static class AdsServiceTemplate
{
    /// <summary>The desktop build: the offline stand-in SDK and the shipped units, both read from the game's Assets/Ads folder.</summary>
    public static ScreenObject AdsManager()
    {
        var o = new ScreenObject("_AdsManager");
        o.AddComponent<Persistent_AdsManager>(m =>
        {
            m.Sdk = new DesktopAdsSdk(DesktopAdsSettings.Load(DesktopAdsSettings.DefaultPath));
            m.GameNames = UtilGameNames.Load(UtilGameNames.DefaultPath);
        });
        return o;
    }
}
