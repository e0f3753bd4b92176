using WordSearch.Engine.Scenes;
using WordSearch.Game.Ads;
using WordSearch.Game.Themes;

namespace WordSearch.Game.Shell;

/// <summary>
/// The win screen's own start: sent straight to the main menu when the services were never made in
/// this run, otherwise it offers the ad manager an interstitial.
/// </summary>
public sealed class WinGameCustom_WorkStation : Component
{
    private bool redirected;

    protected override void OnCreate()
    {
        if (Persistent_ColorsManager.Instance is null)
        {
            // The main menu holds the boot that makes the services.
            redirected = true;
            Runtime?.Scenes.LoadScene(0);
        }
    }

    protected override void OnStart()
    {
        if (!redirected)
        {
            Persistent_AdsManager.Instance?.TryLoadInterstitial(SceneLocation.GameWin);
        }
    }
}
