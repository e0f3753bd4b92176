namespace WordSearch.Game.Ads;

/// <summary>The screens as numbers, as an interstitial opportunity names where it comes from.</summary>
public enum SceneLocation
{
    MainMenu = 0,
    Settings = 2,
    Statistics = 3,
    GamePlay = 4,
    GameWin = 5,
}
